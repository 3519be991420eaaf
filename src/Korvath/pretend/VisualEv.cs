namespace Korvath.Pretend;

/// <summary>A pattern that plays or stops tweens, with the event sent when they are done.</summary>
public sealed class VisualEv : BaseReceiverEv
{
    public TweenableData[] m_data = [];
    public TweenSenderEv m_onDoneTweenEv = new();
}
