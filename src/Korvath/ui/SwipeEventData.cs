using System.Numerics;

namespace Korvath.UI;

/// <summary>A swipe notification: the pointer's movement and position, in screen pixels.</summary>
public readonly record struct SwipeEventData(Vector2 Delta, Vector2 Pos)
{
    /// <summary>Horizontal when the movement is mostly along x; ties, a zero movement included, count as vertical.</summary>
    public SwipeAxis Axis => MathF.Abs(Delta.X) > MathF.Abs(Delta.Y) ? SwipeAxis.Horizontal : SwipeAxis.Vertical;

    /// <summary>The sign of x for a horizontal movement; otherwise the negated sign of y (towards positive y gives −1).</summary>
    public int Direction => Axis == SwipeAxis.Horizontal ? Math.Sign(Delta.X) : -Math.Sign(Delta.Y);
}
