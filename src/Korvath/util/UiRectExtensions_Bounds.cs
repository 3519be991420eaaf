using System.Numerics;
using Stage;

namespace Korvath;

public static partial class UiRectExtensions
{
    /// <summary>Whether the rectangle, moved by <paramref name="offsetPos"/>, reaches past the top or bottom half of the root.</summary>
    public static bool IsOutOfHeight(this LayoutRect rt, Vector2 offsetPos)
    {
        var root = RootOf(rt);
        return MathF.Abs(offsetPos.Y + rt.Y()) + rt.Height / 2 > RootPosition(root).Y / root.LocalScale.Y;
    }

    /// <summary>Whether the rectangle, placed against the root, reaches past the left or right half of the root.</summary>
    public static bool IsOutOfWidth(this LayoutRect rt)
    {
        var root = RootOf(rt);
        return MathF.Abs(rt.OffsetToRoot().X + rt.X()) + rt.Width / 2 > RootPosition(root).X / root.LocalScale.X;
    }

    /// <summary>
    /// Whether the rectangle, placed against the root and moved by <paramref name="ofst"/> on the tested axis, reaches
    /// past half the root's size; <paramref name="diff"/> gets by how much. Axis 1 tests half the height; axis 0
    /// tests the whole width against half the root's width. Other axes are misuse.
    /// </summary>
    public static bool IsOutOfScreen(this LayoutRect rt, int axis, float ofst, out float diff)
    {
        // A constant message: this runs every frame in some components, and a built one would allocate.
        Verify.That(axis is 0 or 1, "the axis must be 0 (x) or 1 (y)");
        var root = RootOf(rt);
        var place = rt.OffsetToRoot() + rt.Pos();
        float extent;
        float half;
        if (axis == 1)
        {
            extent = MathF.Abs(place.Y + ofst) + rt.Height / 2;
            half = root.Height / 2;
        }
        else
        {
            extent = MathF.Abs(place.X + ofst) + rt.Width;
            half = root.Width / 2;
        }
        diff = extent - half;
        return extent > half;
    }

    /// <summary>(±1, ±1): +1 on each axis where the rectangle's position is greater than <paramref name="other"/>'s.</summary>
    public static Vector2 PivotAgainstOther(this LayoutRect rt, LayoutRect other) =>
        new(rt.X() > other.X() ? 1 : -1, rt.Y() > other.Y() ? 1 : -1);

    /// <summary>
    /// A position against the screen edges: (1, 0) puts the rectangle against the right edge, (−1, 0) the left,
    /// (0, 1) the top, each moved by <paramref name="offset"/>.
    /// </summary>
    public static Vector2 AnchoredPosFromRoot(this LayoutRect rt, Vector2 anchorMultiplier, Vector2 offset)
    {
        var c = rt.CenterRootPoint();
        var m = anchorMultiplier;
        return new Vector2(offset.X + m.X * c.X - m.X * rt.Width / 2, offset.Y + m.Y * c.Y - m.Y * rt.Height / 2);
    }
}
