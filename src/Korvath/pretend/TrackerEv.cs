namespace Korvath.Pretend;

/// <summary>What a tracker looks up in the saved or temporary record, with the event sent when it is not there.</summary>
public class TrackerEv
{
    public string m_recordId = "";
    public bool m_isTemporary;
    public BaseSenderEv m_onNotFoundEv = new();
}
