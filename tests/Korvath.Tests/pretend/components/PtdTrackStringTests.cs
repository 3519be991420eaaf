/*
 * Checks that an event name recorded by a PtdRecordString is sent again by a PtdTrackString when
 * the scene is visited anew, while a name that was not recorded gives the not-found event instead.
 */
using System.Numerics;
using Korvath.Pretend;
using Korvath.Tests.Fixtures.Drag;
using static Korvath.Tests.Fixtures.Drag.DragContent;

namespace Korvath.Tests.Pretend;

public sealed class PtdTrackStringTests : IDisposable
{
    readonly DragScene m_scene = new();

    public void Dispose() => m_scene.Dispose();

    [Fact]
    public void A_remembered_name_is_sent_as_an_event_without_sender_in_a_later_visit_and_a_missing_one_sends_not_found()
    {
        // The pattern "Pay" matches any id that starts with it, and the full id "PayCard" is what
        // gets stored. The tracker's second entry looks among temporary records, where this
        // recorder puts nothing.
        var recorder = """{ "type": "PtdRecordString", "m_recordEvs": [ { "m_type": "Global", "m_eventId": "Pay", "m_senderId": "watcher", "m_compareEvType": "StartsWith", "m_recordIds": ["payment"] } ] }""";
        var tracker = $$"""
            { "type": "PtdTrackString", "m_trackEvs": [
                { "m_recordId": "payment", "m_onNotFoundEv": {{Sender("tracker", "NoPayment")}} },
                { "m_recordId": "payment", "m_isTemporary": true, "m_onNotFoundEv": {{Sender("tracker", "NoTemporary")}} } ] }
            """;
        m_scene.Start($"{Item("Tracker", new Vector2(0, 300), new Vector2(100, 100), recorder + ", " + tracker)}, {Item("Watcher", new Vector2(0, -300), new Vector2(100, 100), Probe())}", audio: false);
        // Taken before "PayCard" is sent, when neither record exists.
        var first = Heard();
        m_scene.Component<ContactProbe>("Watcher").BroadcastEvent(new BaseSenderEv("watcher", "PayCard"));

        m_scene.Revisit();

        Assert.Equal(("NoPayment NoTemporary", "PayCard NoTemporary"), (first, Heard()));
    }

    /// <summary>
    /// Events sent by the watcher itself are left out, so "PayCard" appears only when the tracker
    /// sends it, with an empty sender.
    /// </summary>
    string Heard() => string.Join(' ', m_scene.Component<ContactProbe>("Watcher").Heard
        .Where(ev => ev.m_senderId is "tracker" or "").Select(ev => ev.m_eventId));
}
