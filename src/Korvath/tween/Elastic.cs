namespace Korvath.Tween;

/// <summary>Spring curves of amplitude 1 and period 0.4; no <see cref="Easing"/> value selects them.</summary>
public static class Elastic
{
    const float TwoPi = 6.2831855f;
    const float Period = 0.4f;

    public static float In(float k)
    {
        if (MathExtensions.Approximately(k, 0f))
            return 0f;
        if (MathExtensions.Approximately(k, 1f))
            return 1f;
        return -MathF.Pow(2f, 10f * (k - 1f)) * MathF.Sin((k - 1.1f) * TwoPi / Period);
    }

    public static float Out(float k)
    {
        if (MathExtensions.Approximately(k, 0f))
            return 0f;
        if (MathExtensions.Approximately(k, 1f))
            return 1f;
        return MathF.Pow(2f, -10f * k) * MathF.Sin((k - 0.1f) * TwoPi / Period) + 1f;
    }

    /// <summary>Not pinned at its ends: at 0 it gives a tiny nonzero value.</summary>
    public static float InOut(float k)
    {
        var m = k * 2f;
        if (m < 1f)
            return -0.5f * MathF.Pow(2f, 10f * (m - 1f)) * MathF.Sin((m - 1.1f) * TwoPi / Period);
        return 0.5f * MathF.Pow(2f, -10f * (m - 1f)) * MathF.Sin((m - 1.1f) * TwoPi / Period) + 1f;
    }
}
