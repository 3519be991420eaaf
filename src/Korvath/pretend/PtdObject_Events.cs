namespace Korvath.Pretend;

public sealed partial class PtdObject
{
    /// <summary>Hands a routed event to every active component, in initialisation order, whatever the earlier ones answered.</summary>
    public void OnReceiveEvent(BaseSenderEv ev, EventScope scope) => Deliver(ev, scope, trace: false);

    /// <summary>
    /// Whether an event that <paramref name="other"/> sent reaches this object in the sibling scope: when the sender
    /// has a parent, its parent and the objects with the same parent are its siblings; when it has none, its
    /// children are. So a sender with a parent does not count its own children as siblings.
    /// </summary>
    public bool IsSibling(PtdObject? other)
    {
        if (other == null)
            return false;
        if (other.Parent != null)
            return this == other.Parent || (Parent != null && Parent == other.Parent);
        return Parent == other;
    }

    /// <summary>
    /// Delivers to each active component; a component that fails is logged and the rest still hear the event. With
    /// <paramref name="trace"/>, every component that reacted is named to the debug hook.
    /// </summary>
    internal void Deliver(BaseSenderEv ev, EventScope scope, bool trace) =>
        m_activeComps.Run(new DeliverStep(ev, scope, trace ? Stage : null), Stage.Log);

    /// <summary>Delivers to one of the active components as <see cref="Deliver"/> does to each.</summary>
    internal void DeliverTo(IActiveComponent component, BaseSenderEv ev, EventScope scope, bool trace) =>
        m_activeComps.RunOn(component, new DeliverStep(ev, scope, trace ? Stage : null), Stage.Log);
}
