/*
 * Tests a counter that adds or subtracts on events and sends "Full" when a change leaves it at or
 * above its limit. StartCounter places the counter and a watcher in a scene; the watcher's probe
 * both sends the events and hears "Full". Send turns a line of event ids into "count/limit events
 * so far" notes, so a whole course of events is compared as one string.
 */
using System.Numerics;
using Korvath.Pretend;
using Korvath.Tests.Fixtures.Drag;
using static Korvath.Tests.Fixtures.Drag.DragContent;

namespace Korvath.Tests.Pretend;

public sealed class PtdCounterTests : IDisposable
{
    readonly DragScene m_scene = new();

    public void Dispose() => m_scene.Dispose();

    /// <summary>
    /// A counter with limit 3 that sends "Full" from "counter": "Add" from the watcher adds 1, "Take" takes 2 away,
    /// "Reset" starts again from 2 and "Max" sets the limit to 1.
    /// </summary>
    DragScene StartCounter(bool inactive = false)
    {
        var counter = $$"""
            { "type": "PtdCounter", "m_isInactive": {{(inactive ? "true" : "false")}}, "m_hasMaxEv": true, "m_maxCounter": 3, "m_onExceedMaxEv": {{Sender("counter", "Full")}},
              "m_deltaEvs": [ { "m_type": "Global", "m_eventId": "Add", "m_senderId": "watcher", "m_delta": 1 },
                              { "m_type": "Global", "m_eventId": "Take", "m_senderId": "watcher", "m_delta": -2 },
                              { "m_type": "Global", "m_eventId": "Reset", "m_senderId": "watcher", "m_resetFirst": true, "m_delta": 2 } ],
              "m_maxEvs": [ { "m_type": "Global", "m_eventId": "Max", "m_senderId": "watcher", "m_max": 1 } ] }
            """;
        return m_scene.Start($"{Item("Counter", new Vector2(0, 300), new Vector2(100, 100), counter)}, {Item("Watcher", new Vector2(0, -300), new Vector2(100, 100), Probe())}", audio: false);
    }

    PtdCounter Counter => m_scene.Component<PtdCounter>("Counter");

    ContactProbe Watcher => m_scene.Component<ContactProbe>("Watcher");

    /// <summary>
    /// A running total over the whole test, so the second number of a note never falls, even after
    /// a reset.
    /// </summary>
    int FullCount => Watcher.Heard.Count(ev => ev.m_eventId == "Full");

    /// <summary>Sends each event from the watcher and notes, after each, the count and how many limit events went out so far.</summary>
    List<string> Send(string events)
    {
        var seen = new List<string>();
        foreach (var eventId in events.Split(' '))
        {
            Watcher.BroadcastEvent(new BaseSenderEv("watcher", eventId));
            // Read straight after the broadcast with no frame in between, since the counter reacts
            // within the call.
            seen.Add($"{Counter.Count}/{FullCount}");
        }
        return seen;
    }

    [Theory]
    [InlineData("Add Add Add Add Add", "1/0 2/0 3/1 4/2 5/3")]
    [InlineData("Add Add Add Take Add", "1/0 2/0 3/1 1/1 2/1")]
    [InlineData("Take Take Add", "-2/0 -4/0 -3/0")]
    [InlineData("Reset Reset", "2/0 2/0")]
    [InlineData("Add Add Add Add Reset", "1/0 2/0 3/1 4/2 2/2")]
    [InlineData("Add Add Max Take Add", "1/0 2/0 2/0 0/0 1/1")]
    public void Every_change_at_or_above_the_limit_sends_the_limit_event_and_a_new_limit_is_not_compared_at_once(string events, string seen)
    {
        // In the last case the limit drops to 1 while the count is 2, and no event follows. Take
        // then brings the count to 0, and the next Add reaches 1, which sends the first "Full". A
        // reset clears the count before adding its 2, so repeating it gives 2 again.
        StartCounter();

        Assert.Equal(seen, string.Join(' ', Send(events)));
    }

    [Fact]
    public void An_inactive_counter_does_not_count()
    {
        StartCounter(inactive: true);

        Assert.Equal("0/0 0/0 0/0", string.Join(' ', Send("Add Add Add")));
        // The limit from the content is in place although the counter is inactive.
        Assert.Equal(3, Counter.Max);
    }
}
