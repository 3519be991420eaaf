/*
 * Eases progress with four parabolas in Out; In mirrors that curve, and InOut joins half-size
 * copies of both at 0.5.
 */
namespace Korvath.Tween;

/// <summary>Bouncing-ball curves; <see cref="Out"/> touches 1 at each breakpoint.</summary>
public static class Bounce
{
    public static float In(float k) => 1f - Out(1f - k);

    public static float Out(float k)
    {
        if (k < 0.36363637f)
            return 7.5625f * k * k;
        if (k < 0.72727275f)
        {
            // Centred on the interval: at k = 0.36363637 n is about -0.18182, so the square term
            // adds 0.25 and gives 1.
            var n = k - 0.54545456f;
            return 7.5625f * n * n + 0.75f;
        }
        if (k < 0.90909094f)
        {
            var n = k - 0.8181818f;
            return 7.5625f * n * n + 0.9375f;
        }
        var last = k - 0.95454544f;
        return 7.5625f * last * last + 0.984375f;
    }

    public static float InOut(float k)
    {
        if (k < 0.5f)
            return In(k * 2f) * 0.5f;
        return Out(k * 2f - 1f) * 0.5f + 0.5f;
    }
}
