using System.Numerics;

namespace Stage;

/// <summary>
/// Scales a canvas so that content authored for a reference resolution fits the screen. A scene that adapts only to
/// a range of shapes names the range: on a screen outside it the canvas keeps to the safe area, the largest centred
/// rectangle of the nearest shape in the range, and bars fill the rest of the screen.
/// </summary>
public sealed class ScreenScaler : Behaviour
{
    public Vector2 ReferenceResolution = new(1920, 1080);
    public ScaleMode Mode = ScaleMode.MatchWidthOrHeight;

    /// <summary>0 matches the width, 1 the height, values between weigh the two.</summary>
    public float Match = 0.5f;

    /// <summary>The narrowest shape (width ÷ height) the canvas takes; a narrower screen gets bars above and below. 0: any.</summary>
    public float MinAspect;

    /// <summary>The widest shape (width ÷ height) the canvas takes; a wider screen gets bars at the sides. 0: any.</summary>
    public float MaxAspect;

    /// <summary>The colour of the bars beside the safe area.</summary>
    public Color BarColor = Color.FromBytes(0x2A, 0x2A, 0x2E);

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

    /// <summary>The part of the screen the canvas covers, in screen pixels: all of it when its shape is in range.</summary>
    public Rect SafeAreaFor(Vector2 screen)
    {
        var whole = new Rect(Vector2.Zero, screen);
        if (screen.X <= 0 || screen.Y <= 0)
            return whole;
        var aspect = screen.X / screen.Y;
        if (MinAspect > 0 && aspect < MinAspect)
            return Centred(screen, new Vector2(screen.X, MathF.Round(screen.X / MinAspect)));
        if (MaxAspect > 0 && aspect > MaxAspect)
            return Centred(screen, new Vector2(MathF.Round(screen.Y * MaxAspect), screen.Y));
        return whole;
    }

    static Rect Centred(Vector2 screen, Vector2 size) => new(MathF.Floor((screen.X - size.X) / 2), MathF.Floor((screen.Y - size.Y) / 2), size.X, size.Y);
}
