/*
 * Eases progress along circle arcs, with InOut joining half-size In and Out arcs at 0.5.
 */
namespace Korvath.Tween;

/// <summary>Quarter-circle curves; outside [0, 1] they give NaN.</summary>
public static class Circular
{
    public static float In(float k) => 1f - MathF.Sqrt(1f - k * k);

    public static float Out(float k)
    {
        var n = k - 1f;
        return MathF.Sqrt(1f - n * n);
    }

    public static float InOut(float k)
    {
        var m = k * 2f;
        if (m < 1f)
            return -0.5f * (MathF.Sqrt(1f - m * m) - 1f);
        // Runs from -1 to 0, so k = 0.5 gives 0.5 and k = 1 gives 1.
        var n = m - 2f;
        return 0.5f * (MathF.Sqrt(1f - n * n) + 1f);
    }
}
