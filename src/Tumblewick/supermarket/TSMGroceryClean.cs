using Korvath.Core;
using Korvath.Pretend;
using Stage;

namespace Tumblewick.Supermarket;

/// <summary>Empties the cart of <see cref="TSMSystem"/> when its event arrives.</summary>
public sealed class TSMGroceryClean : PtdComponentActive
{
    [Authored] BaseReceiverEv m_onClearGroceryData = new();
    TSMSystem? m_system;

    /// <summary>Runs once when the scene's objects are initialised: finds the supermarket system.</summary>
    public override void InitComponent(ISceneStarter sceneStarter, IGameController gameController)
    {
        base.InitComponent(sceneStarter, gameController);
        m_system = sceneStarter.Engine?.GetSystem<TSMSystem>();
    }

    /// <summary>Runs for every event routed to the owner: after the activators, an active component that hears its event clears the cart.</summary>
    public override bool OnReceiveEvent(BaseSenderEv ev, EventScope scope)
    {
        base.OnReceiveEvent(ev, scope);
        if (!IsActive || !m_onClearGroceryData.Matches(ev, scope, ignoreScope: false))
            return false;
        m_system?.ClearCurrentGroceries();
        return true;
    }

    /// <summary>Runs once, when the scene learns its receivers: the patterns <see cref="OnReceiveEvent"/> tests.</summary>
    protected override void ListReceivers(ReceiverList receivers) => receivers.Add(m_onClearGroceryData);
}
