using Korvath.Core;
using Stage;

namespace Korvath.Pretend;

/// <summary>Reports achievements to the engine's achievement system on events; without such a system it reports nothing.</summary>
public sealed class PtdAchievementTask : PtdComponentActive
{
    [Authored] AchievementTaskEv[] m_shouldAchieveEvs = [];
    IAchievementSystem? m_system;

    /// <summary>Runs once after every object of the scene has been set up: takes the achievement system.</summary>
    public override void InitComponent(ISceneStarter sceneStarter, IGameController gameController)
    {
        base.InitComponent(sceneStarter, gameController);
        m_system = sceneStarter.Engine?.GetSystem<IAchievementSystem>();
        if (m_system == null)
            Stage.Log.Warning($"achievement task {Node.Path} of ptd object {Owner.ObjectId}: there is no achievement system; no achievement is reported");
    }

    /// <summary>Runs for every event routed to the owner: the activators first; then, while active, the first matching entry reports its achievement.</summary>
    public override bool OnReceiveEvent(BaseSenderEv ev, EventScope scope)
    {
        base.OnReceiveEvent(ev, scope);
        if (!IsActive || FirstMatch(m_shouldAchieveEvs, ev, scope) is not { } entry)
            return false;
        m_system?.AddAchievement(entry.m_id);
        return true;
    }

    /// <summary>Runs once, when the scene learns its receivers: the patterns <see cref="OnReceiveEvent"/> tests.</summary>
    protected override void ListReceivers(ReceiverList receivers) => receivers.Add(m_shouldAchieveEvs);
}
