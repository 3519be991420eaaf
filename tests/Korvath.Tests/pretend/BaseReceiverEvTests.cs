/*
 * Checks when a receiver accepts an event. Matches compares the event id by the receiver's event
 * comparison and, unless told to ignore the scope, also requires the scope to equal the receiver's
 * own and, outside Internal, the sender id to pass a second comparison. Each theory varies one of
 * these conditions and holds the others at values that pass, so a failing row points at a single
 * rule.
 */
using Korvath.Pretend;

namespace Korvath.Tests.Pretend;

public sealed class BaseReceiverEvTests
{
    /// <summary>
    /// The sender defaults agree with the "apple" events used below, so tests about ids or scopes
    /// are not decided by the sender check.
    /// </summary>
    static BaseReceiverEv Receiver(EventScope type, string eventId, ComparisonType eventCompare, string senderId = "apple", ComparisonType senderCompare = ComparisonType.Match) =>
        new() { m_type = type, m_eventId = eventId, m_compareEvType = eventCompare, m_senderId = senderId, m_compareSenderType = senderCompare };

    [Theory]
    [InlineData("drop", "Drop", true)]
    [InlineData("DROP", "drop", true)]
    [InlineData("drop", "Drop_1", false)]
    [InlineData("", "", false)]
    [InlineData("drop", "", false)]
    public void Match_compares_ignoring_case_and_never_matches_an_empty_id(string pattern, string eventId, bool matches) =>
        Assert.Equal(matches, Receiver(EventScope.Global, pattern, ComparisonType.Match).Matches(new BaseSenderEv("apple", eventId), EventScope.Global, false));

    /// <summary>
    /// StartsWith, EndsWith and Contain respect case, while NotEqual ignores it: "x" against "X"
    /// counts as equal. NotEqual is the exact opposite of Match, which rejects empty ids, so two
    /// empty ids are "not equal". An empty pattern is contained in any id, even an empty one.
    /// </summary>
    [Theory]
    [InlineData(ComparisonType.StartsWith, "drop", "Drop_1", false)]
    [InlineData(ComparisonType.StartsWith, "Drop", "Drop_1", true)]
    [InlineData(ComparisonType.EndsWith, "_1", "Drop_1", true)]
    [InlineData(ComparisonType.EndsWith, "_1", "Drop_10", false)]
    [InlineData(ComparisonType.Contain, "op_", "Drop_1", true)]
    [InlineData(ComparisonType.Contain, "OP", "Drop_1", false)]
    [InlineData(ComparisonType.Contain, "", "Drop_1", true)]
    [InlineData(ComparisonType.Contain, "", "", true)]
    [InlineData(ComparisonType.NotEqual, "x", "y", true)]
    [InlineData(ComparisonType.NotEqual, "x", "", true)]
    [InlineData(ComparisonType.NotEqual, "x", "X", false)]
    [InlineData(ComparisonType.NotEqual, "", "", true)]
    public void The_other_comparisons_take_the_event_id_as_the_value_and_the_pattern_as_what_it_is_tested_against(ComparisonType compare, string pattern, string eventId, bool matches) =>
        Assert.Equal(matches, Receiver(EventScope.Global, pattern, compare).Matches(new BaseSenderEv("apple", eventId), EventScope.Global, false));

    [Theory]
    [InlineData(EventScope.Internal, EventScope.Internal, true)]
    [InlineData(EventScope.Global, EventScope.Internal, false)]
    [InlineData(EventScope.Global, EventScope.Sibling, false)]
    [InlineData(EventScope.Sibling, EventScope.Global, false)]
    [InlineData(EventScope.Sibling, EventScope.Sibling, true)]
    public void A_receiver_listens_in_its_one_scope(EventScope type, EventScope scope, bool matches) =>
        Assert.Equal(matches, Receiver(type, "Drop", ComparisonType.Match).Matches(new BaseSenderEv("apple", "Drop"), scope, false));

    /// <summary>
    /// The receiver expects "basket" but the event comes from "whoever", so just the scope that
    /// skips the sender check can match.
    /// </summary>
    [Theory]
    [InlineData(EventScope.Internal, true)]
    [InlineData(EventScope.Global, false)]
    [InlineData(EventScope.Sibling, false)]
    public void The_sender_id_is_compared_outside_the_internal_scope_only(EventScope scope, bool matches) =>
        Assert.Equal(matches, Receiver(scope, "Drop", ComparisonType.Match, "basket").Matches(new BaseSenderEv("whoever", "Drop"), scope, false));

    [Theory]
    [InlineData("Basket", ComparisonType.Match, true)]
    [InlineData("bask", ComparisonType.StartsWith, true)]
    [InlineData("Bask", ComparisonType.StartsWith, false)]
    [InlineData("basket", ComparisonType.NotEqual, false)]
    [InlineData("cart", ComparisonType.NotEqual, true)]
    public void The_sender_id_is_compared_by_its_own_comparison(string pattern, ComparisonType compare, bool matches) =>
        Assert.Equal(matches, Receiver(EventScope.Sibling, "Drop", ComparisonType.Match, pattern, compare).Matches(new BaseSenderEv("basket", "Drop"), EventScope.Sibling, false));

    [Fact]
    public void Ignoring_the_scope_matches_on_the_event_id_alone()
    {
        // With the last argument true, neither the Global scope nor the wrong sender blocks the
        // first event. The second has the right scope and sender and still fails on its event id.
        var receiver = Receiver(EventScope.Internal, "Drop", ComparisonType.Match, "basket");

        Assert.True(receiver.Matches(new BaseSenderEv("whoever", "Drop"), EventScope.Global, true));
        Assert.False(receiver.Matches(new BaseSenderEv("basket", "Lift"), EventScope.Internal, true));
    }
}
