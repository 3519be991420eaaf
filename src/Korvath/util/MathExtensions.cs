namespace Korvath;

/// <summary>Clamping, rounding, angles and nearest-point helpers.</summary>
public static partial class MathExtensions
{
    const float RadToDeg = 57.29578f;

    // About zero: relative 1e-6, but never tighter than 8 times the smallest positive float.
    const float RelativeTolerance = 0.000001f;
    const float AbsoluteTolerance = float.Epsilon * 8;

    /// <summary>Whether two floats are equal within the float tolerance (relative 1e-6, at least 8 times the smallest float).</summary>
    public static bool Approximately(float a, float b) =>
        MathF.Abs(b - a) < MathF.Max(RelativeTolerance * MathF.Max(MathF.Abs(a), MathF.Abs(b)), AbsoluteTolerance);

    public static T Clamp<T>(T val, T lower, T upper) where T : IComparable<T>
    {
        if (val.CompareTo(lower) < 0)
            return lower;
        if (val.CompareTo(upper) > 0)
            return upper;
        return val;
    }

    public static bool IsWithin(int val, int lower, int upper) => lower <= val && val <= upper;

    public static int Flip(int i) => -i;

    /// <summary>Rounds to two decimals, halves to even.</summary>
    public static float Round(float f) => MathF.Round(f * 100, MidpointRounding.ToEven) / 100;

    /// <summary>The direction of (x, y) in degrees from the positive x axis, plus an offset, in [0, 360).</summary>
    public static float AngleBetween(float x, float y, float angleOffset = 0)
    {
        var angle = MathF.Atan2(y, x) * RadToDeg + angleOffset;
        if (angle < 0)
            angle += 360;
        return angle % 360;
    }

    public static float ClampAngle(float angle, float min, float max)
    {
        if (angle < 0)
            angle += 360;
        if (angle > 360)
            angle -= 360;
        return Math.Clamp(angle, min, max);
    }

    /// <summary>The value closest to the candidate; the earliest wins ties. The candidate itself when the list is empty.</summary>
    public static float GetNearestPointf(float candidate, IReadOnlyList<float> lists)
    {
        var nearest = candidate;
        var best = float.PositiveInfinity;
        for (var i = 0; i < lists.Count; i++)
        {
            var distance = MathF.Abs(lists[i] - candidate);
            if (distance < best)
            {
                best = distance;
                nearest = lists[i];
            }
        }
        return nearest;
    }

    /// <summary>The value closest to the candidate; the earliest wins ties. The candidate itself when the list is empty.</summary>
    public static int GetNearestPointi(int candidate, IReadOnlyList<int> list)
    {
        var nearest = candidate;
        var best = long.MaxValue;
        for (var i = 0; i < list.Count; i++)
        {
            var distance = Math.Abs((long)list[i] - candidate);
            if (distance < best)
            {
                best = distance;
                nearest = list[i];
            }
        }
        return nearest;
    }

    /// <summary>Seconds as "m:ss"; whole hours are dropped.</summary>
    public static string SecToString(int sec)
    {
        var minutes = sec % 3600 / 60;
        var seconds = sec % 60;
        return string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0}:{1:00}", minutes, seconds);
    }
}
