namespace Korvath.Pretend;

/// <summary>A pattern that changes a count, optionally from zero.</summary>
public sealed class CounterEv : BaseReceiverEv
{
    public bool m_resetFirst;
    public int m_delta;
}
