using System.Numerics;

namespace Stage.Raylib;

/// <summary>
/// The whole pixels a quad fills when it is an upright rectangle: a pixel is filled when its centre lies inside, so
/// the box runs from the first centre past each edge. An edge lying almost on a row of centres is left to the
/// rasterizer, whose rounding of corners to sub-pixels then decides, so the box is only given when it is certain.
/// </summary>
readonly record struct PixelBox(int X, int Y, int Width, int Height)
{
    // Far more than the GL's rounding of a corner, in window pixels, and far less than a pixel.
    const float Margin = 1f / 64;

    /// <summary>The box of the pixels the quad fills within a screen of a size, or none when the quad is no upright rectangle or an edge is too near a centre.</summary>
    public static bool TryFrom(Vector2 bottomLeft, Vector2 topLeft, Vector2 topRight, Vector2 bottomRight, int width, int height, out PixelBox box)
    {
        box = default;
        if (bottomLeft.X != topLeft.X || bottomRight.X != topRight.X || bottomLeft.Y != bottomRight.Y || topLeft.Y != topRight.Y)
            return false;
        var min = Vector2.Min(bottomLeft, topRight);
        var max = Vector2.Max(bottomLeft, topRight);
        if (!TryFirstCentre(min.X, out var left) || !TryFirstCentre(max.X, out var right) || !TryFirstCentre(min.Y, out var bottom) || !TryFirstCentre(max.Y, out var top))
            return false;
        left = Math.Clamp(left, 0, width);
        right = Math.Clamp(right, 0, width);
        bottom = Math.Clamp(bottom, 0, height);
        top = Math.Clamp(top, 0, height);
        box = new PixelBox(left, bottom, Math.Max(0, right - left), Math.Max(0, top - bottom));
        return true;
    }

    public bool IsEmpty => Width == 0 || Height == 0;

    /// <summary>The first pixel whose centre lies past an edge, unless the edge is within the margin of a centre.</summary>
    static bool TryFirstCentre(float edge, out int pixel)
    {
        var past = edge - 0.5f;
        pixel = (int)MathF.Ceiling(past);
        return MathF.Abs(past - MathF.Round(past)) >= Margin;
    }
}
