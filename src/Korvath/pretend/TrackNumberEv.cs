namespace Korvath.Pretend;

/// <summary>A tracked count with the threshold that sends its done event, once or every time.</summary>
public sealed class TrackNumberEv : TrackerEv
{
    public int m_threshold;
    public bool m_isRepeatable;
    public BaseSenderEv m_onDoneEv = new();
}
