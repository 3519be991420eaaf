/*
 * Eases a share k from 0 to 1; InOut joins two half-height parabolas that meet at 0.5 when k is
 * 0.5.
 */
namespace Korvath.Tween;

/// <summary>Second-power curves.</summary>
public static class Quadratic
{
    public static float In(float k) => k * k;

    public static float Out(float k) => k * (2f - k);

    public static float InOut(float k)
    {
        var m = k * 2f;
        if (m < 1f)
            return 0.5f * m * m;
        var n = m - 1f;
        return -0.5f * (n * (n - 2f) - 1f);
    }
}
