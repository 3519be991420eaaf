using Korvath.Pretend;

namespace Korvath.Tests.Fixtures.Pretend;

/// <summary>
/// An active component that writes every event offered to it to the journal as "object.label &lt;- event scope",
/// reacts to the first of its receivers that matches while it is active, and may answer with an event of its own;
/// it fails on one event id when asked to. It hears every event unless told to list its receivers, as the framework's
/// components do.
/// </summary>
public sealed class EventProbe : PtdComponentActive
{
    public string Label = "";
    public BaseReceiverEv[] Receivers = [];
    public bool HasReply;
    public BaseSenderEv Reply = new();
    public string ThrowOn = "";
    public bool ListsReceivers;

    public override bool OnReceiveEvent(BaseSenderEv ev, EventScope scope)
    {
        base.OnReceiveEvent(ev, scope);
        if (ev.m_eventId == ThrowOn)
            throw new InvalidOperationException($"probe fails on {ThrowOn}");
        Journal.Write($"{Owner.ObjectId}.{Label} <- {ev.m_eventId} {scope}");
        if (!IsActive)
            return false;
        foreach (var receiver in Receivers)
        {
            if (!receiver.Matches(ev, scope, ignoreScope: false))
                continue;
            Journal.Write($"{Owner.ObjectId}.{Label} reacts to {ev.m_eventId}");
            if (HasReply)
                BroadcastEvent(Reply);
            return true;
        }
        return false;
    }

    /// <summary>Runs once, when the scene learns its receivers: lists them when told to, else hears every event.</summary>
    protected override void ListReceivers(ReceiverList receivers)
    {
        if (ListsReceivers)
            receivers.Add(Receivers);
        else
            receivers.HearEverything();
    }
}
