namespace Korvath.Pretend;

/// <summary>A press event that says whether the press is held or released.</summary>
public sealed class PressSenderEv : BaseSenderEv
{
    public PressType m_type;

    public PressSenderEv()
    {
    }

    /// <summary>A copy of the template's two ids, with the phase.</summary>
    public PressSenderEv(BaseSenderEv template, PressType type)
        : base(template)
    {
        m_type = type;
    }
}
