using Korvath.Core;
using Korvath.Pretend;
using RateGameSystem;
using Stage;

namespace Tumblewick.Pretend;

/// <summary>Counts things done in a scene towards the rate prompt, and sends an event once the count is due.</summary>
public sealed class PtdRateGameCounter : PtdComponentActive
{
    [Authored] BaseReceiverEv[] m_onAddCount = [];
    [Authored] BaseSenderEv m_onExceedMaxEv = new();
    RateGameManager? m_system;

    /// <summary>Runs once after every object of the scene has been set up: takes the rate prompt.</summary>
    public override void InitComponent(ISceneStarter sceneStarter, IGameController gameController)
    {
        base.InitComponent(sceneStarter, gameController);
        m_system = sceneStarter.Engine?.GetSystem<RateGameManager>();
        if (m_system == null)
            Stage.Log.Warning($"rate counter {Node.Path} of ptd object {Owner.ObjectId}: there is no rate prompt; nothing is counted");
    }

    /// <summary>Runs for every event routed to the owner: the activators first; then, while active, a matching event counts one and sends the due event once the count is due.</summary>
    public override bool OnReceiveEvent(BaseSenderEv ev, EventScope scope)
    {
        base.OnReceiveEvent(ev, scope);
        if (!IsActive || m_system == null || FirstMatch(m_onAddCount, ev, scope) == null)
            return false;
        m_system.AddCount();
        if (m_system.IsExceedCounter())
            BroadcastEvent(m_onExceedMaxEv);
        return true;
    }

    /// <summary>Runs once, when the scene learns its receivers: the patterns <see cref="OnReceiveEvent"/> tests.</summary>
    protected override void ListReceivers(ReceiverList receivers) => receivers.Add(m_onAddCount);
}
