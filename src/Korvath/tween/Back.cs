namespace Korvath.Tween;

/// <summary>Overshooting curves: they leave [0, 1] on the way.</summary>
public static class Back
{
    /// <summary>The overshoot of <see cref="In"/> and <see cref="Out"/>.</summary>
    public static readonly float s;

    /// <summary>The overshoot of <see cref="InOut"/>: the float value of 1.70158 × 1.525.</summary>
    public static readonly float s2;

    static Back()
    {
        s = 1.70158f;
        s2 = 2.5949094f;
    }

    public static float In(float k) => k * k * ((s + 1f) * k - s);

    public static float Out(float k)
    {
        var n = k - 1f;
        return n * n * ((s + 1f) * n + s) + 1f;
    }

    public static float InOut(float k)
    {
        var m = k * 2f;
        if (m < 1f)
            return 0.5f * (m * m * ((s2 + 1f) * m - s2));
        var n = m - 2f;
        return 0.5f * (n * n * ((s2 + 1f) * n + s2) + 2f);
    }
}
