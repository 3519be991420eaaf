namespace Korvath.Pretend;

/// <summary>Counts events in app-wide records: each record id goes up by one, starting from one.</summary>
public sealed class PtdRecordNumber : PtdRecorderBase
{
    protected override void Record(string recordId, SaveObjectData saveObjectData, BaseSenderEv ev)
    {
        var count = saveObjectData.TryGetInt(recordId, out var number) ? number + 1 : 1;
        saveObjectData.InsertPair(new KVData(recordId, count));
    }
}
