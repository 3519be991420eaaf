namespace Korvath.Pretend;

/// <summary>A pattern that adds to a counter, optionally after resetting it.</summary>
public sealed class CounterDeltaEv : BaseReceiverEv
{
    public bool m_resetFirst;
    public int m_delta;
}
