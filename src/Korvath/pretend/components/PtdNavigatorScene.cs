using Korvath.Audio;
using Korvath.Core;
using Stage;

namespace Korvath.Pretend;

/// <summary>Takes the child to another scene on events, with sounds on the way; the scene saves as it is left.</summary>
public sealed class PtdNavigatorScene : PtdComponentActive
{
    [Authored] NavigatorSceneEv[] m_navSceneEvs = [];
    SfxManager? m_sfxManager;

    /// <summary>Runs once after every object of the scene has been set up: takes the sound manager.</summary>
    public override void InitComponent(ISceneStarter sceneStarter, IGameController gameController)
    {
        base.InitComponent(sceneStarter, gameController);
        m_sfxManager = sceneStarter.Engine?.GetSystem<AudioSystem>()?.GetManager<SfxManager>();
    }

    /// <summary>Runs for every event routed to the owner: the activators first; then, while active, the first matching entry plays its sounds and leaves for its scene.</summary>
    public override bool OnReceiveEvent(BaseSenderEv ev, EventScope scope)
    {
        base.OnReceiveEvent(ev, scope);
        if (!IsActive || FirstMatch(m_navSceneEvs, ev, scope) is not { } entry)
            return false;
        m_sfxManager?.PlaySound(entry.m_sfxs);
        GameController!.ToScene(entry.m_sceneId);
        return true;
    }

    /// <summary>Runs once, when the scene learns its receivers: the patterns <see cref="OnReceiveEvent"/> tests.</summary>
    protected override void ListReceivers(ReceiverList receivers) => receivers.Add(m_navSceneEvs);
}
