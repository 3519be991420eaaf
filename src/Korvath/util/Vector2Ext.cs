using System.Numerics;

namespace Korvath;

/// <summary>Conversions and comparisons of 2-D vectors.</summary>
public static class Vector2Ext
{
    public static float[] ToFloats(this Vector2 self) => [self.X, self.Y];

    public static Vector2 ClampVec2(Vector2 v, Vector2 min, Vector2 max) =>
        new(Math.Clamp(v.X, min.X, max.X), Math.Clamp(v.Y, min.Y, max.Y));

    /// <summary>Both components equal within the float tolerance.</summary>
    public static bool IsEqual(this Vector2 lhs, Vector2 rhs) =>
        MathExtensions.Approximately(lhs.X, rhs.X) && MathExtensions.Approximately(lhs.Y, rhs.Y);
}
