using Korvath.Pretend;

namespace Korvath.Tests.Fixtures.Drag;

/// <summary>
/// Writes every event its object receives to the journal as "object &lt;- event scope", and for a collision event
/// the contact as "(dropped area on touched area)"; it keeps the events and reacts to none.
/// </summary>
public sealed class ContactProbe : PtdComponentActive
{
    /// <summary>The events received, in order.</summary>
    public List<BaseSenderEv> Heard { get; } = [];

    public override bool OnReceiveEvent(BaseSenderEv ev, EventScope scope)
    {
        base.OnReceiveEvent(ev, scope);
        Heard.Add(ev);
        var contact = ev is CollisionSenderEv collision
            ? $" ({collision.m_data.m_colliderData?.m_id} on {collision.m_data.m_otherColliderData?.m_id})"
            : "";
        Journal.Write($"{Owner.ObjectId} <- {ev.m_eventId} {scope}{contact}");
        return false;
    }
}
