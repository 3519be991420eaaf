/*
 * Checks how a recorder counts events into the persister's records. StartRecorder takes entries
 * built by Entry, Send broadcasts from the watcher, and Heard counts the recorded events that came
 * back. The lifetime test then takes the same scene through Revisit and Rerun to tell saved counts
 * from temporary ones.
 */
using System.Numerics;
using Korvath.Pretend;
using Korvath.Tests.Fixtures.Drag;
using static Korvath.Tests.Fixtures.Drag.DragContent;

namespace Korvath.Tests.Pretend;

public sealed class PtdRecordNumberTests : IDisposable
{
    readonly DragScene m_scene = new();

    public void Dispose() => m_scene.Dispose();

    /// <summary>A recorder with the entries given (a JSON list without brackets) and a watcher that sends and hears events.</summary>
    void StartRecorder(string entries) =>
        m_scene.Start($$"""
            {{Item("Recorder", new Vector2(0, 300), new Vector2(100, 100), $$"""{ "type": "PtdRecordNumber", "m_recordEvs": [ {{entries}} ] }""")}},
            {{Item("Watcher", new Vector2(0, -300), new Vector2(100, 100), Probe())}}
            """, audio: false);

    /// <summary>
    /// The ids are pasted between the brackets as they are, so they must come quoted and
    /// comma-separated; an empty string gives an entry without ids.
    /// </summary>
    static string Entry(string eventId, string ids, string recorded, bool temporary = false) =>
        $$"""{ "m_type": "Global", "m_eventId": "{{eventId}}", "m_senderId": "watcher", "m_recordIds": [{{ids}}], "m_isTemporary": {{(temporary ? "true" : "false")}}, "m_onRecordedEv": {{Sender("recorder", recorded)}} }""";

    ContactProbe Watcher => m_scene.Component<ContactProbe>("Watcher");

    PtdPersister Persister => m_scene.Persister;

    void Send(string eventId, int times = 1)
    {
        for (var i = 0; i < times; i++)
            Watcher.BroadcastEvent(new BaseSenderEv("watcher", eventId));
    }

    int Heard(string eventId) => Watcher.Heard.Count(ev => ev.m_eventId == eventId);

    [Fact]
    public void One_event_counts_up_both_record_ids_and_sends_the_recorded_event_once()
    {
        StartRecorder(Entry("Buy", "\"apples\", \"fruit\"", "Counted"));

        Send("Buy", 2);

        Assert.Equal("rec: apples=2, fruit=2", Persister.GetRecord().ToString());
        // Two events with two ids each give 2 and not 4, so the recorded event goes out per event
        // and not per id.
        Assert.Equal(2, Heard("Counted"));
    }

    [Fact]
    public void Every_matching_entry_records_not_only_the_first_and_an_entry_without_ids_records_and_sends_nothing()
    {
        // The entry without ids stands in the middle, so "Second" also shows that it does not stop
        // the entries after it.
        StartRecorder($"""{Entry("Buy", "\"apples\"", "First")}, {Entry("Buy", "", "Empty")}, {Entry("Buy", "\"visits\"", "Second")}""");

        Send("Buy");

        Assert.Equal("rec: apples=1, visits=1", Persister.GetRecord().ToString());
        Assert.Equal((1, 0, 1), (Heard("First"), Heard("Empty"), Heard("Second")));
    }

    [Fact]
    public void A_temporary_count_lasts_across_visits_but_not_across_runs_while_a_saved_one_lasts_both()
    {
        StartRecorder($"""{Entry("Buy", "\"saved\"", "Counted")}, {Entry("Buy", "\"kept\"", "Counted", temporary: true)}""");
        Send("Buy", 2);

        m_scene.Revisit();
        // Both counts go from 2 to 3 here; after the rerun the saved one goes on to 4 and the
        // temporary one starts again at 1.
        Send("Buy");
        Assert.Equal(("rec: saved=3", "temporary: kept=3"), (Persister.GetRecord().ToString(), Persister.GetTemp().ToString()));

        m_scene.Rerun();
        Send("Buy");
        Assert.Equal(("rec: saved=4", "temporary: kept=1"), (Persister.GetRecord().ToString(), Persister.GetTemp().ToString()));
    }
}
