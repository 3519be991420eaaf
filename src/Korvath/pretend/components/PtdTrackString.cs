using Stage;

namespace Korvath.Pretend;

/// <summary>Sends the remembered names of app-wide records as events: each found name is the id of an event with no sender id.</summary>
public sealed class PtdTrackString : PtdTrackerBase
{
    [Authored] TrackerEv[] m_trackEvs = [];

    protected override void Track(PtdPersister persister)
    {
        foreach (var entry in m_trackEvs)
        {
            if (RecordOf(entry, persister).TryGetString(entry.m_recordId, out var name))
                BroadcastEvent(new BaseSenderEv("", name));
            else
                BroadcastNotFound(entry.m_onNotFoundEv);
        }
    }
}
