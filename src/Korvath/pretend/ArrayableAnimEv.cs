namespace Korvath.Pretend;

/// <summary>A pattern that names an arrangement step with a duration.</summary>
public sealed class ArrayableAnimEv : BaseReceiverEv
{
    public float m_duration;
}
