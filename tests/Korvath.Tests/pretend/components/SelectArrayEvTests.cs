/*
 * Checks how a key selector steps through its array when sender events match its patterns, and how
 * a key is selected directly. Matches is both a question and a command: a matching event also
 * moves the selection by that pattern's delta, so the tests read GetSelected afterwards. Selector
 * builds the common set-up used by the tests.
 */
using Korvath.Pretend;

namespace Korvath.Tests.Pretend;

public sealed class SelectArrayEvTests
{
    static readonly BaseSenderEv s_next = new("arrow", "Next");

    /// <summary>Keys to choose from, stepped by "Next" (+1) and "Back" (−1) from "arrow" in the global scope, starting at an index.</summary>
    static SelectArrayEv Selector(string[] keys, int start)
    {
        var selector = new SelectArrayEv
        {
            m_ids = keys,
            m_selectEvs =
            [
                new SelectableEv { m_type = EventScope.Global, m_eventId = "Next", m_senderId = "arrow", m_delta = 1 },
                new SelectableEv { m_type = EventScope.Global, m_eventId = "Back", m_senderId = "arrow", m_delta = -1 },
            ],
        };
        // An empty array has no keys[start] to read, so the selector then keeps its initial
        // selection.
        if (start < keys.Length)
            selector.SetSelected(keys[start]);
        return selector;
    }

    /// <summary>
    /// Steps stop at the ends and do not wrap: Next from index 2 stays on "c" and Back from 0 stays
    /// on "a", yet Matches still returns true.
    /// </summary>
    [Theory]
    [InlineData(0, "Next", "b")]
    [InlineData(2, "Next", "c")]
    [InlineData(0, "Back", "a")]
    [InlineData(2, "Back", "b")]
    public void A_matching_step_moves_the_selection_within_the_keys(int start, string eventId, string selected)
    {
        var selector = Selector(["a", "b", "c"], start);

        Assert.True(selector.Matches(new BaseSenderEv("arrow", eventId), EventScope.Global, ignoreScope: false));
        Assert.Equal(selected, selector.GetSelected());
    }

    [Theory]
    [InlineData(EventScope.Sibling, false, false)]
    [InlineData(EventScope.Sibling, true, true)]
    [InlineData(EventScope.Global, false, true)]
    public void The_step_patterns_match_by_the_event_rule_with_the_scope_ignored_when_asked(EventScope scope, bool ignoreScope, bool matches)
    {
        var selector = Selector(["a", "b", "c"], 0);

        // A Sibling event fails the Global patterns unless the scope is ignored, and a failed
        // match must leave "a" selected.
        Assert.Equal(matches, selector.Matches(s_next, scope, ignoreScope));
        Assert.Equal(matches ? "b" : "a", selector.GetSelected());
    }

    [Theory]
    [InlineData("b", "b")]
    [InlineData("B", "a")]
    [InlineData("", "a")]
    [InlineData("z", "a")]
    public void Setting_a_key_selects_only_an_exactly_equal_one(string key, string selected)
    {
        var selector = Selector(["a", "b", "c"], 0);

        selector.SetSelected(key);

        Assert.Equal(selected, selector.GetSelected());
    }

    [Fact]
    public void The_last_equal_key_wins()
    {
        // "a" stands at 0 and 2. The later one is taken, so Next lands on index 3, "c"; from index
        // 0 it would have given "b".
        var selector = Selector(["a", "b", "a", "c"], 3);

        selector.SetSelected("a");
        selector.Matches(s_next, EventScope.Global, ignoreScope: false);

        Assert.Equal("c", selector.GetSelected());
    }

    [Fact]
    public void Without_keys_a_step_still_matches_and_nothing_is_selected()
    {
        var selector = Selector([], 0);

        Assert.True(selector.Matches(s_next, EventScope.Global, ignoreScope: false));
        Assert.Equal("", selector.GetSelected());
        // The keys are replaced after the step. Getting "a" shows that the step over an empty
        // array did not leave the index at 1.
        selector.m_ids = ["a", "b"];
        Assert.Equal("a", selector.GetSelected());
    }
}
