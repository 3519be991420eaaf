namespace Korvath.Pretend;

/// <summary>A pattern that moves a selection by a step.</summary>
public sealed class SelectableEv : BaseReceiverEv
{
    public int m_delta;
}
