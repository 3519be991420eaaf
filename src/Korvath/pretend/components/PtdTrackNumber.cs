using System.Globalization;
using Stage;

namespace Korvath.Pretend;

/// <summary>
/// Sends events when recorded counts reach thresholds. A repeatable threshold sends its done event every time the
/// count is tracked at or above it; any other fires once for the whole life of the save data. The processed record
/// remembers each fired threshold as a pair of the record id and the threshold, so one record id can carry several
/// one-time thresholds.
/// </summary>
public sealed class PtdTrackNumber : PtdTrackerBase
{
    [Authored] TrackNumberEv[] m_trackEvs = [];

    protected override void Track(PtdPersister persister)
    {
        foreach (var entry in m_trackEvs)
            Track(entry, RecordOf(entry, persister), persister.GetProcessedRecord());
    }

    void Track(TrackNumberEv entry, SaveObjectData record, SaveObjectData processed)
    {
        if (!record.TryGetInt(entry.m_recordId, out var count))
        {
            BroadcastNotFound(entry.m_onNotFoundEv);
            return;
        }
        if (count < entry.m_threshold)
            return;
        if (!entry.m_isRepeatable)
        {
            var threshold = entry.m_threshold.ToString(CultureInfo.InvariantCulture);
            if (processed.TryGetPairWithValue(entry.m_recordId, threshold, out _))
                return;
            processed.AddPair(new KVData(entry.m_recordId, threshold));
        }
        BroadcastEvent(entry.m_onDoneEv);
    }
}
