using System.Numerics;

namespace Korvath.Tween;

/// <summary>Conversions between the arrays of numbers of the array-based tween API and the vectors the core plays.</summary>
static class TweenValue
{
    public const int MaxLanes = 4;

    /// <summary>The first up to four numbers as a vector, the rest 0.</summary>
    public static Vector4 From(float[] values)
    {
        // A constant message: a target's array write may run every frame, and a built one would allocate.
        Stage.Verify.That(values.Length <= MaxLanes, "a tween value has at most four numbers");
        var vector = Vector4.Zero;
        for (var i = 0; i < values.Length; i++)
            vector[i] = values[i];
        return vector;
    }

    /// <summary>The first <paramref name="lanes"/> numbers of the vector, in a new array.</summary>
    public static float[] ToArray(Vector4 vector, int lanes)
    {
        var values = new float[lanes];
        for (var i = 0; i < lanes; i++)
            values[i] = vector[i];
        return values;
    }
}
