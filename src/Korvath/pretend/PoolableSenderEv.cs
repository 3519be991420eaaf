namespace Korvath.Pretend;

/// <summary>Sent when an object is taken from its pool or returned to it.</summary>
public sealed class PoolableSenderEv : BaseSenderEv
{
    public PoolableSenderEv()
    {
    }

    /// <summary>A copy of the template's two ids.</summary>
    public PoolableSenderEv(BaseSenderEv template)
        : base(template)
    {
    }
}
