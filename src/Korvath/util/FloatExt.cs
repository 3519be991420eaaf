using System.Numerics;
using Stage;

namespace Korvath;

/// <summary>Value vectors as vectors and colours.</summary>
public static class FloatExt
{
    public static Vector2 ToVector2(this float[] self) => new(self[0], self[1]);

    public static Color ToColor(this float[] f) => new(f[0], f[1], f[2], f[3]);
}
