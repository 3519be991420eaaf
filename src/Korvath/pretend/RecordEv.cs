namespace Korvath.Pretend;

/// <summary>A pattern that records ids, in the saved or the temporary record, with the event sent once recorded.</summary>
public sealed class RecordEv : BaseReceiverEv
{
    public string[] m_recordIds = [];
    public bool m_isTemporary;
    public BaseSenderEv m_onRecordedEv = new();
}
