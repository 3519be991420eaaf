using Korvath.Core;
using Korvath.Pretend;
using RateGameSystem;
using Stage;

namespace Tumblewick.Pretend;

/// <summary>Opens the rate prompt on events, with or without asking whether its counter is due.</summary>
public sealed class PtdShowRateGame : PtdComponentActive
{
    [Authored] BaseReceiverEv[] m_shouldShowRateGame = [];
    [Authored] bool m_isCheckCounter;
    RateGameManager? m_system;

    /// <summary>Runs once after every object of the scene has been set up: takes the rate prompt.</summary>
    public override void InitComponent(ISceneStarter sceneStarter, IGameController gameController)
    {
        base.InitComponent(sceneStarter, gameController);
        m_system = sceneStarter.Engine?.GetSystem<RateGameManager>();
        if (m_system == null)
            Stage.Log.Warning($"rate prompt opener {Node.Path} of ptd object {Owner.ObjectId}: there is no rate prompt to open");
    }

    /// <summary>Runs for every event routed to the owner: the activators first; then, while active, a matching event opens the prompt.</summary>
    public override bool OnReceiveEvent(BaseSenderEv ev, EventScope scope)
    {
        base.OnReceiveEvent(ev, scope);
        if (!IsActive || m_system == null || FirstMatch(m_shouldShowRateGame, ev, scope) == null)
            return false;
        m_system.Show(m_isCheckCounter);
        return true;
    }

    /// <summary>Runs once, when the scene learns its receivers: the patterns <see cref="OnReceiveEvent"/> tests.</summary>
    protected override void ListReceivers(ReceiverList receivers) => receivers.Add(m_shouldShowRateGame);
}
