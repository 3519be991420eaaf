namespace Korvath.Pretend;

public sealed partial class PtdGameController
{
    internal const string TraceTag = "PTD";

    /// <summary>
    /// Routes an event to every object in scene order, the sender's own included: as internal to the sender, as
    /// sibling to the objects the sibling rule relates to it, as global to the rest. Delivery is synchronous, so an
    /// event sent while this one is handled reaches every object before this one goes on to the next. An event from
    /// outside the play objects (no sender) is global to every object.
    /// </summary>
    public void BroadcastEvent(PtdObject? obj, BaseSenderEv ev)
    {
        if (!ev.IsSendable())
            return;
        var trace = Debugger.IsListeningOn(Stage);
        if (trace)
            Debugger.LogOn(Stage, TraceTag, $"SENDING {ev}, by PTDOBJECT with ID : {obj?.ObjectId}");
        if (m_receivers != null)
        {
            m_receivers.Route(obj, ev, trace);
            return;
        }
        // While the objects are still being initialised, not every component is registered yet: walk them all.
        for (var i = 0; i < m_objectOrder.Count; i++)
        {
            var receiver = m_objectOrder[i];
            receiver.Deliver(ev, ScopeOf(receiver, obj), trace);
        }
    }

    internal static EventScope ScopeOf(PtdObject receiver, PtdObject? sender)
    {
        if (receiver == sender)
            return EventScope.Internal;
        return receiver.IsSibling(sender) ? EventScope.Sibling : EventScope.Global;
    }
}
