using Korvath.Audio;

namespace Korvath.Pretend;

/// <summary>A pattern that plays sounds.</summary>
public sealed class AudioEv : BaseReceiverEv
{
    public SfxData[] m_sfxs = [];
}
