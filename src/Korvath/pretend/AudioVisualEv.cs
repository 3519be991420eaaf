using Korvath.Audio;

namespace Korvath.Pretend;

/// <summary>A pattern that plays or stops a tween and plays sounds, with the event sent when the tween is done.</summary>
public sealed class AudioVisualEv : BaseReceiverEv
{
    public TweenableData m_tween = new();
    public SfxData[] m_sfxs = [];
    public TweenSenderEv m_onDoneTweenEv = new();
}
