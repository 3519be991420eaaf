namespace Korvath.Pretend;

/// <summary>A pattern that makes a copy of an object at a size.</summary>
public sealed class CloneableEv : BaseReceiverEv
{
    public float m_nativeSizeRatio;
    public float m_maxSize;
}
