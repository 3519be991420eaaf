namespace Korvath.Pretend;

/// <summary>Sent when an object has been stuck to another.</summary>
public sealed class StickableSenderEv : BaseSenderEv
{
    public StickableSenderEv()
    {
    }

    /// <summary>A copy of the template's two ids.</summary>
    public StickableSenderEv(BaseSenderEv template)
        : base(template)
    {
    }
}
