namespace Korvath.Pretend;

/// <summary>Remembers the latest event in app-wide records: each record id holds the received event's id.</summary>
public sealed class PtdRecordString : PtdRecorderBase
{
    protected override void Record(string recordId, SaveObjectData saveObjectData, BaseSenderEv ev) =>
        saveObjectData.InsertPair(new KVData(recordId, ev.m_eventId));
}
