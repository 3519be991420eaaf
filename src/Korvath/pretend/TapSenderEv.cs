using Korvath.Audio;

namespace Korvath.Pretend;

/// <summary>A tap's event, with the sounds the tap plays.</summary>
public sealed class TapSenderEv : BaseSenderEv
{
    public SfxData[] m_sfxs = [];

    public TapSenderEv()
    {
    }

    /// <summary>A copy of the template's two ids, without sounds.</summary>
    public TapSenderEv(BaseSenderEv template)
        : base(template)
    {
    }
}
