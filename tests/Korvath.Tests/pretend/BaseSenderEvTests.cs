/*
 * Checks that a sender event counts as sendable when at least one of its two ids is filled, how it
 * prints, and which ids its constructors and derived events take over.
 */
using Korvath.Pretend;

namespace Korvath.Tests.Pretend;

public sealed class BaseSenderEvTests
{
    [Theory]
    [InlineData("", "", false)]
    [InlineData("apple", "", true)]
    [InlineData("", "Drop", true)]
    [InlineData("apple", "Drop", true)]
    public void An_event_is_sendable_unless_both_ids_are_empty(string senderId, string eventId, bool sendable) =>
        Assert.Equal(sendable, new BaseSenderEv(senderId, eventId).IsSendable());

    [Fact]
    public void Its_text_names_the_event_id_then_the_sender_id() =>
        Assert.Equal("Event ID = Drop, Sender ID = apple", new BaseSenderEv("apple", "Drop").ToString());

    [Fact]
    public void An_event_made_from_an_event_id_has_an_empty_sender_and_a_copy_takes_both_ids()
    {
        // The single-string constructor fills the event id, not the sender id, which is easy to
        // mix up with the two-string form.
        var template = new BaseSenderEv("Drop");
        var copy = new StickableSenderEv(new BaseSenderEv("apple", "Stuck"));

        Assert.Equal(("", "Drop"), (template.m_senderId, template.m_eventId));
        Assert.Equal(("apple", "Stuck"), (copy.m_senderId, copy.m_eventId));
        Assert.Equal(DragType.Ended, new DragSenderEv(template, DragType.Ended).m_type);
    }
}
