using System.Numerics;

namespace Stage;

/// <summary>Scales a canvas so that content authored for a reference resolution fits the screen.</summary>
public sealed class ScreenScaler : Behaviour
{
    public Vector2 ReferenceResolution = new(1920, 1080);
    public ScaleMode Mode = ScaleMode.MatchWidthOrHeight;

    /// <summary>0 matches the width, 1 the height, values between weigh the two.</summary>
    public float Match = 0.5f;

    public float ScaleFactorFor(Vector2 screen)
    {
        if (screen.X <= 0 || screen.Y <= 0 || ReferenceResolution.X <= 0 || ReferenceResolution.Y <= 0)
            return 1;
        var ratioX = screen.X / ReferenceResolution.X;
        var ratioY = screen.Y / ReferenceResolution.Y;
        return Mode switch
        {
            ScaleMode.Expand => MathF.Min(ratioX, ratioY),
            ScaleMode.Shrink => MathF.Max(ratioX, ratioY),
            _ => MathF.Pow(2, float.Lerp(MathF.Log2(ratioX), MathF.Log2(ratioY), Math.Clamp(Match, 0, 1))),
        };
    }
}
