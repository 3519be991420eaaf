/*
 * Holds plain rectangle arithmetic in whatever space the caller uses; nothing checks that sizes
 * are non-negative.
 */
using System.Numerics;

namespace Stage;

/// <summary>An axis-aligned rectangle by its lower-left corner and size.</summary>
public readonly record struct Rect(Vector2 Min, Vector2 Size)
{
    public Rect(float x, float y, float width, float height) : this(new Vector2(x, y), new Vector2(width, height))
    {
    }

    public Vector2 Max => Min + Size;

    public Vector2 Center => Min + Size * 0.5f;

    public float X => Min.X;

    public float Y => Min.Y;

    public float Width => Size.X;

    public float Height => Size.Y;

    /// <summary>
    /// Edges count as inside, so a point on a border shared by two rectangles is in both.
    /// </summary>
    public bool Contains(Vector2 point) =>
        point.X >= Min.X && point.Y >= Min.Y && point.X <= Min.X + Size.X && point.Y <= Min.Y + Size.Y;

    /// <summary>
    /// Strict comparisons: rectangles that merely touch do not overlap.
    /// </summary>
    public bool Overlaps(Rect other) =>
        other.Max.X > Min.X && other.Min.X < Max.X && other.Max.Y > Min.Y && other.Min.Y < Max.Y;

    public Rect Intersect(Rect other)
    {
        var min = Vector2.Max(Min, other.Min);
        var max = Vector2.Min(Max, other.Max);
        // Disjoint spans clamp to zero size: 0..10 and 20..30 give width 0 at 20.
        return new Rect(min, Vector2.Max(max - min, Vector2.Zero));
    }

    public static Rect FromMinMax(Vector2 min, Vector2 max) => new(min, max - min);
}
