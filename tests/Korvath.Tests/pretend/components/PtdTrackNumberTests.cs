/*
 * Checks when a PtdTrackNumber reports that a recorded count has reached its thresholds. A
 * PtdRecordNumber on the same object counts each "Buy", and the tracker compares the counts at
 * start and on each "Check", sending its events to the watcher's probe. BuyAndCheck drives one
 * such round and Tracked lists the tracker's events in the order heard. Counts and spent
 * thresholds outlive the scene, which the last test relies on.
 */
using System.Numerics;
using Korvath.Pretend;
using Korvath.Tests.Fixtures.Drag;
using static Korvath.Tests.Fixtures.Drag.DragContent;

namespace Korvath.Tests.Pretend;

public sealed class PtdTrackNumberTests : IDisposable
{
    readonly DragScene m_scene = new();

    public void Dispose() => m_scene.Dispose();

    /// <summary>
    /// "Buy" from the watcher counts "bought"; the tracker, at start and on "Check", holds one-time thresholds 3
    /// ("Three") and 10 ("Ten") on "bought", a repeatable 3 ("Again"), and a key never recorded ("Never").
    /// </summary>
    void StartTracker()
    {
        var recorder = """{ "type": "PtdRecordNumber", "m_recordEvs": [ { "m_type": "Global", "m_eventId": "Buy", "m_senderId": "watcher", "m_recordIds": ["bought"] } ] }""";
        // Only the first and the last entry have a not-found event, so one missing "bought" is
        // reported once and not three times.
        var tracker = $$"""
            { "type": "PtdTrackNumber", "m_shouldTrackEvs": [ {{Receiver("Global", "Check", "watcher")}} ], "m_trackEvs": [
                { "m_recordId": "bought", "m_threshold": 3, "m_onDoneEv": {{Sender("tracker", "Three")}}, "m_onNotFoundEv": {{Sender("tracker", "Missing")}} },
                { "m_recordId": "bought", "m_threshold": 10, "m_onDoneEv": {{Sender("tracker", "Ten")}} },
                { "m_recordId": "bought", "m_threshold": 3, "m_isRepeatable": true, "m_onDoneEv": {{Sender("tracker", "Again")}} },
                { "m_recordId": "rested", "m_threshold": 1, "m_onNotFoundEv": {{Sender("tracker", "Never")}} } ] }
            """;
        m_scene.Start($$"""
            {{Item("Tracker", new Vector2(0, 300), new Vector2(100, 100), recorder + ", " + tracker)}},
            {{Item("Watcher", new Vector2(0, -300), new Vector2(100, 100), Probe())}}
            """, audio: false);
    }

    /// <summary>
    /// Looked up on each use, as a new visit or run brings a new probe with an empty list.
    /// </summary>
    ContactProbe Watcher => m_scene.Component<ContactProbe>("Watcher");

    /// <summary>Sends "Buy" so many times, then "Check", and names the tracker's events heard meanwhile.</summary>
    string BuyAndCheck(int times)
    {
        // Leaves out what was heard at start or in an earlier round, so the result belongs to this
        // check alone.
        Watcher.Heard.Clear();
        for (var i = 0; i < times; i++)
            Watcher.BroadcastEvent(new BaseSenderEv("watcher", "Buy"));
        Watcher.BroadcastEvent(new BaseSenderEv("watcher", "Check"));
        return Tracked();
    }

    string Tracked() => string.Join(' ', Watcher.Heard.Where(ev => ev.m_senderId == "tracker").Select(ev => ev.m_eventId));

    [Fact]
    public void At_the_first_start_the_unrecorded_keys_send_their_not_found_events()
    {
        StartTracker();

        Assert.Equal("Missing Never", Tracked());
    }

    /// <summary>
    /// The count runs 2, 3, 4, 10, 15. At 2 the key exists but reaches no threshold, so only
    /// "Never" is heard. Spent thresholds are kept as pairs of key and value, so 3 and 10 on one
    /// key stay apart, and the repeatable entry fires although bought=3 is on record.
    /// </summary>
    [Fact]
    public void Two_one_time_thresholds_on_one_key_each_fire_once_and_a_repeatable_one_fires_at_every_track()
    {
        StartTracker();

        Assert.Equal("Never", BuyAndCheck(2));
        Assert.Equal("Three Again Never", BuyAndCheck(1));
        Assert.Equal("Again Never", BuyAndCheck(1));
        Assert.Equal("Ten Again Never", BuyAndCheck(6));
        Assert.Equal("Again Never", BuyAndCheck(5));
        Assert.Equal("processed_rec: bought=3, bought=10", m_scene.Persister.GetProcessedRecord().ToString());
    }

    /// <summary>
    /// The count survives too: 3 from the first run and 7 more make 10, which sets off "Ten" but
    /// not "Three" again.
    /// </summary>
    [Fact]
    public void One_time_thresholds_reached_in_one_run_stay_spent_in_later_visits_and_runs_while_the_repeatable_one_fires_at_each_start()
    {
        StartTracker();
        BuyAndCheck(3);

        m_scene.Revisit();
        Assert.Equal("Again Never", Tracked());

        m_scene.Rerun();
        Assert.Equal("Again Never", Tracked());
        Assert.Equal("Ten Again Never", BuyAndCheck(7));
    }
}
