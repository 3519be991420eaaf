/*
 * Checks that a string recorder stores the full id of a matching event under its record ids, with
 * later events replacing earlier ones.
 */
using System.Numerics;
using Korvath.Pretend;
using Korvath.Tests.Fixtures.Drag;
using static Korvath.Tests.Fixtures.Drag.DragContent;

namespace Korvath.Tests.Pretend;

public sealed class PtdRecordStringTests : IDisposable
{
    readonly DragScene m_scene = new();

    public void Dispose() => m_scene.Dispose();

    [Fact]
    public void Each_record_id_holds_the_id_of_the_latest_matching_event()
    {
        var recorder = """
            { "type": "PtdRecordString", "m_recordEvs": [ { "m_type": "Global", "m_eventId": "Pay", "m_senderId": "watcher", "m_compareEvType": "StartsWith", "m_recordIds": ["payment", "last"] } ] }
            """;
        m_scene.Start($"{Item("Recorder", new Vector2(0, 300), new Vector2(100, 100), recorder)}, {Item("Watcher", new Vector2(0, -300), new Vector2(100, 100), Probe())}", audio: false);
        var watcher = m_scene.Component<ContactProbe>("Watcher");

        // Both ids start with "Pay" and so match; the records must end up with "PayCash", not with
        // the pattern "Pay" or the earlier "PayCard".
        watcher.BroadcastEvent(new BaseSenderEv("watcher", "PayCard"));
        watcher.BroadcastEvent(new BaseSenderEv("watcher", "PayCash"));

        Assert.Equal("rec: payment=PayCash, last=PayCash", m_scene.Persister.GetRecord().ToString());
    }
}
