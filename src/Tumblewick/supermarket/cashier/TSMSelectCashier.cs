using Korvath.Core;
using Korvath.Pretend;
using Stage;

namespace Tumblewick.Supermarket;

/// <summary>Chooses the aisle a checkout uses: when its event arrives, the supermarket's selected aisle becomes the authored one.</summary>
public sealed class TSMSelectCashier : PtdComponentActive
{
    [Authored] BaseReceiverEv m_aisleEv = new();
    [Authored] string m_aisleId = "";
    TSMSystem? m_system;

    /// <summary>Runs once with the scene's objects: takes the supermarket system.</summary>
    public override void InitComponent(ISceneStarter sceneStarter, IGameController gameController)
    {
        base.InitComponent(sceneStarter, gameController);
        m_system = sceneStarter.Engine?.GetSystem<TSMSystem>();
    }

    /// <summary>Runs for every event of the scene, after the base handling: the authored event selects the aisle and is handled.</summary>
    public override bool OnReceiveEvent(BaseSenderEv ev, EventScope scope)
    {
        var handled = base.OnReceiveEvent(ev, scope);
        if (!IsActive || !m_aisleEv.Matches(ev, scope, ignoreScope: false))
            return handled;
        if (m_system != null)
            m_system.SelectedAisle = m_aisleId;
        return true;
    }

    /// <summary>Runs once, when the scene learns its receivers: the patterns <see cref="OnReceiveEvent"/> tests.</summary>
    protected override void ListReceivers(ReceiverList receivers) => receivers.Add(m_aisleEv);
}
