namespace Korvath.Pretend;

/// <summary>A pattern that gives a counter a new maximum.</summary>
public sealed class CounterMaxEv : BaseReceiverEv
{
    public int m_max;
}
