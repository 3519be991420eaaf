/*
 * Eases a share k from 0 to 1 by fifth powers; InOut's two halves both give 0.5 at k = 0.5, so
 * they join.
 */
namespace Korvath.Tween;

/// <summary>Fifth-power curves.</summary>
public static class Quintic
{
    public static float In(float k) => k * k * k * k * k;

    public static float Out(float k)
    {
        var n = k - 1f;
        return n * n * n * n * n + 1f;
    }

    public static float InOut(float k)
    {
        var m = k * 2f;
        if (m < 1f)
            return 0.5f * m * m * m * m * m;
        var n = m - 2f;
        return 0.5f * (n * n * n * n * n + 2f);
    }
}
