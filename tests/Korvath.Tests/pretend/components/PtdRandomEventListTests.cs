/*
 * Drives a random event list through a probe called the watcher. StartList builds the list and its
 * removals, and Send broadcasts events as the watcher and returns what the list sent in answer, in
 * order. Send reads the answers straight after broadcasting, without stepping a frame, so the list
 * has to respond within the broadcast itself.
 */
using System.Numerics;
using Korvath.Pretend;
using Korvath.Tests.Fixtures.Drag;
using static Korvath.Tests.Fixtures.Drag.DragContent;

namespace Korvath.Tests.Pretend;

public sealed class PtdRandomEventListTests : IDisposable
{
    readonly DragScene m_scene = new();

    public void Dispose() => m_scene.Dispose();

    // Event ids compare ignoring case, so the removal of "a" has an event id of its own.
    static readonly (string EventId, string Entry)[] s_removals = [("DropA", "A"), ("DropLowerA", "a"), ("DropZ", "Z")];

    /// <summary>A random list of <paramref name="entries"/> (event ids, from "list") picked from at "Pick" and taken from by the removals, from the watcher; "Empty" when nothing is left.</summary>
    DragScene StartList(params string[] entries)
    {
        var list = string.Join(", ", entries.Select(id => Sender("list", id)));
        var removals = string.Join(", ", s_removals.Select(r =>
            $$"""{ "m_type": "Global", "m_eventId": "{{r.EventId}}", "m_senderId": "watcher", "m_evToRemove": "{{r.Entry}}" }"""));
        var component = $$"""
            { "type": "PtdRandomEventList", "m_onRandomEvs": [ {{Receiver("Global", "Pick", "watcher")}} ], "m_eventList": [ {{list}} ],
              "m_onRemoveList": [ {{removals}} ], "m_onEmptyList": {{Sender("list", "Empty")}} }
            """;
        return m_scene.Start($"{Item("List", new Vector2(0, 300), new Vector2(100, 100), component)}, {Item("Watcher", new Vector2(0, -300), new Vector2(100, 100), Probe())}", audio: false);
    }

    ContactProbe Watcher => m_scene.Component<ContactProbe>("Watcher");

    List<string> Send(params string[] eventIds)
    {
        // Forgetting earlier events makes the result cover this call alone, so a test can call
        // Send repeatedly.
        Watcher.Heard.Clear();
        foreach (var eventId in eventIds)
            Watcher.BroadcastEvent(new BaseSenderEv("watcher", eventId));
        return [.. Watcher.Heard.Where(ev => ev.m_senderId == "list").Select(ev => ev.m_eventId)];
    }

    [Fact]
    public void A_pick_sends_one_entry_at_random_and_keeps_it_in_the_list()
    {
        StartList("A", "B");

        // If both entries are equally likely, 64 picks miss one of them with a chance of 2 in
        // 2^64; the count of 64 shows that no pick used an entry up.
        var picks = Send([.. Enumerable.Repeat("Pick", 64)]);

        Assert.Equal(64, picks.Count);
        Assert.Equal(["A", "B"], picks.Distinct().Order());
    }

    [Theory]
    [InlineData("A B", "DropA", "B")]
    [InlineData("A A B", "DropA", "A B")]
    [InlineData("A B", "DropLowerA", "A B")]
    [InlineData("A B", "DropZ", "A B")]
    public void A_removal_takes_out_the_first_entry_with_exactly_that_event_id(string entries, string removal, string left)
    {
        StartList(entries.Split(' '));

        // Something is left in the list in all four cases, so the removal must not send "Empty".
        Assert.Empty(Send(removal));

        Assert.Equal(left, string.Join(' ', m_scene.Component<PtdRandomEventList>("List").Entries.Select(ev => ev.m_eventId)));
    }

    [Fact]
    public void Taking_out_the_last_entry_sends_the_empty_list_event_once_and_later_picks_send_nothing()
    {
        StartList("A");

        Assert.Equal(["Empty"], Send("DropA"));
        // The list is already empty here, so a second removal must not announce it again and a
        // pick has nothing to send.
        Assert.Empty(Send("DropA", "Pick"));
    }
}
