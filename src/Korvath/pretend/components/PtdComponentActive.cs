using Korvath.Core;
using Stage;

namespace Korvath.Pretend;

/// <summary>
/// The base of components that take part in events. Activator events switch it on or off, and its state is kept
/// in the owner's record under "active" and the component id. A derived component first passes each event here,
/// then, if it is active, acts on the first of its own receivers that matches.
/// </summary>
public abstract class PtdComponentActive : PtdComponentBase, IActiveComponent
{
    [Authored] protected bool m_isInactive;
    [Authored] protected ActivatorEv[] m_activateEvs = [];
    IGameController? m_gameController;

    public bool IsActive { get; set; }

    /// <summary>The scene's game controller, once the component is initialised.</summary>
    protected IGameController? GameController => m_gameController;

    /// <summary>Runs once after every object of the scene has been set up: keeps the game controller and takes the authored active state.</summary>
    public override void InitComponent(ISceneStarter sceneStarter, IGameController gameController)
    {
        m_gameController = gameController;
        IsActive = !m_isInactive;
    }

    /// <summary>Runs for saved objects after the parent is restored: a saved active state replaces the authored one.</summary>
    public override void OnLoaded()
    {
        if (Owner.ObjectData.TryGetInt(ActiveKey, out var value))
            IsActive = value == 1;
    }

    /// <summary>Runs when the destroyed owner starts to respawn: back to the authored active state.</summary>
    public override void Reinit() => IsActive = !m_isInactive;

    /// <summary>
    /// Runs for every event routed to the owner: the first activator that matches in this scope sets the active
    /// state and writes it into the owner's record, even when the state does not change. True when one matched.
    /// </summary>
    public virtual bool OnReceiveEvent(BaseSenderEv ev, EventScope scope)
    {
        foreach (var activator in m_activateEvs)
        {
            if (!activator.Matches(ev, scope, ignoreScope: false))
                continue;
            IsActive = activator.m_flag;
            Owner.ObjectData.InsertPair(new KVData(ActiveKey, activator.m_flag ? 1 : 0));
            return true;
        }
        return false;
    }

    /// <summary>
    /// Runs once per component, when the scene learns its receivers after every object is initialised: adds every
    /// pattern this type's <see cref="OnReceiveEvent"/> tests beyond the activators, which are added already. The scene
    /// then hands the component only events whose id one of them matches. This default hears every event; a type that
    /// overrides <see cref="OnReceiveEvent"/> overrides this too, and lists its patterns only when it reacts through
    /// them alone.
    /// </summary>
    protected virtual void ListReceivers(ReceiverList receivers) => receivers.HearEverything();

    /// <summary>Adds the activators, then the patterns of <see cref="ListReceivers"/>.</summary>
    internal void DeclareReceivers(ReceiverList receivers) => ListReceivers(receivers.Add(m_activateEvs));

    /// <summary>Sends the event from the owner through the scene's routing; an event with no ids is dropped.</summary>
    public void BroadcastEvent(BaseSenderEv ev)
    {
        if (!ev.IsSendable())
            return;
        var controller = Verify.NotNull(m_gameController, $"component {GetType().Name} broadcasts {ev} before its object was initialised");
        controller.BroadcastEvent(Owner, ev);
    }

    /// <summary>The first of <paramref name="receivers"/> that matches the event in this scope, or none.</summary>
    protected static T? FirstMatch<T>(T[] receivers, BaseSenderEv ev, EventScope scope)
        where T : BaseReceiverEv
    {
        foreach (var receiver in receivers)
        {
            if (receiver.Matches(ev, scope, ignoreScope: false))
                return receiver;
        }
        return null;
    }

    string ActiveKey => SaveKeys.IsActive + ComponentId;
}
