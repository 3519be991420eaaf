/*
 * Shapes progress for the Expo easings, testing only the ends that each power formula misses.
 */
namespace Korvath.Tween;

/// <summary>Powers-of-two curves, pinned to their exact ends.</summary>
public static class Exponential
{
    /// <summary>
    /// Unpinned, 0 would give 2^-10, about 0.001.
    /// </summary>
    public static float In(float k) => MathExtensions.Approximately(k, 0f) ? 0f : MathF.Pow(2f, 10f * (k - 1f));

    public static float Out(float k) => MathExtensions.Approximately(k, 1f) ? 1f : 1f - MathF.Pow(2f, -10f * k);

    public static float InOut(float k)
    {
        if (MathExtensions.Approximately(k, 0f))
            return 0f;
        if (MathExtensions.Approximately(k, 1f))
            return 1f;
        var m = k * 2f;
        if (m < 1f)
            return 0.5f * MathF.Pow(2f, 10f * (m - 1f));
        // The halves meet at 0.5: m = 1 gives 0.5 × (2 − 1).
        return 0.5f * (2f - MathF.Pow(2f, -10f * (m - 1f)));
    }
}
