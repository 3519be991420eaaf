namespace Korvath.Pretend;

/// <summary>Sent when a component's tween has ended.</summary>
public sealed class TweenSenderEv : BaseSenderEv
{
    public TweenSenderEv()
    {
    }

    /// <summary>A copy of the template's two ids.</summary>
    public TweenSenderEv(BaseSenderEv template)
        : base(template)
    {
    }
}
