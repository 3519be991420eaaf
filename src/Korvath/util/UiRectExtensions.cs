using System.Numerics;
using Stage;

namespace Korvath;

/// <summary>
/// Placement of UI layout rectangles. Position means the anchored position in the parent's canvas units; size is
/// the rectangle's own width and height; the root rectangle is that of the topmost node (the screen canvas). A
/// plain <see cref="Rect"/> built here holds the position in X and Y, which the overlap test treats as its centre.
/// </summary>
public static partial class UiRectExtensions
{
    public static Vector2 Pos(this LayoutRect rt) => rt.AnchoredPosition;

    public static float X(this LayoutRect rt) => rt.AnchoredPosition.X;

    public static float Y(this LayoutRect rt) => rt.AnchoredPosition.Y;

    public static void SetPos(this LayoutRect rt, Vector2 pos) => rt.AnchoredPosition = pos;

    /// <summary>Sets the position from the first two values.</summary>
    public static void SetPos(this LayoutRect rt, float[] pos) => rt.AnchoredPosition = new Vector2(pos[0], pos[1]);

    /// <summary>Sets the position from the first two values.</summary>
    public static void SetPos(this LayoutRect rt, List<float> pos) => rt.AnchoredPosition = new Vector2(pos[0], pos[1]);

    public static void SetX(this LayoutRect rt, float x) => rt.AnchoredPosition = rt.AnchoredPosition with { X = x };

    public static void SetY(this LayoutRect rt, float y) => rt.AnchoredPosition = rt.AnchoredPosition with { Y = y };

    public static void AddPos(this LayoutRect rt, Vector2 offset) => rt.AnchoredPosition += offset;

    public static void AddPosX(this LayoutRect rt, float delta) => rt.SetX(rt.X() + delta);

    public static void AddPosY(this LayoutRect rt, float delta) => rt.SetY(rt.Y() + delta);

    /// <summary>Limits each coordinate of the position to [min, max].</summary>
    public static void Clamp(this LayoutRect rt, Vector2 min, Vector2 max) => rt.AnchoredPosition = Vector2Ext.ClampVec2(rt.AnchoredPosition, min, max);

    /// <summary>The x and y of the local scale.</summary>
    public static Vector2 Scale(this LayoutRect rt) => new(rt.LocalScale.X, rt.LocalScale.Y);

    /// <summary>
    /// Sets the x and y of the local scale. The depth factor is written as 1: these rectangles are flat, and a
    /// depth factor of 0 would make the placement matrix singular, which breaks reparenting that keeps world placement.
    /// </summary>
    public static void SetScale(this LayoutRect rt, Vector2 scale) => rt.LocalScale = new Vector3(scale, 1);

    /// <summary>Sets the scale from the first two values.</summary>
    public static void SetScale(this LayoutRect rt, float[] scale) => rt.SetScale(new Vector2(scale[0], scale[1]));

    public static void SetDefaultScale(this LayoutRect trans) => trans.SetScale(Vector2.One);

    /// <summary>The world rotation about the screen axis in degrees, rounded to a whole degree (halves to even), in [0, 360].</summary>
    public static float Rotation(this LayoutRect rt)
    {
        var angle = rt.WorldRotation;
        if (angle < 0)
            angle += 360;
        return MathF.Round(angle, MidpointRounding.ToEven);
    }

    /// <summary>Sets the world rotation to (0, 0, <paramref name="angle"/>).</summary>
    public static void SetRotation(this LayoutRect rt, float angle) => rt.SetRotation(new Vector3(0, 0, angle));

    /// <summary>Sets the world rotation; the screen-axis part is made relative to the parent's world rotation.</summary>
    public static void SetRotation(this LayoutRect rt, Vector3 eulerAngles)
    {
        var parentRotation = rt.Node.Parent?.Rect.WorldRotation ?? 0;
        rt.LocalRotation = eulerAngles with { Z = eulerAngles.Z - parentRotation };
    }

    /// <summary>Sets the world rotation about the screen axis to <c>vals[0]</c>.</summary>
    public static void SetRotation(this LayoutRect rt, float[] vals) => rt.SetRotation(vals[0]);

    /// <summary>The position and size as a plain rectangle.</summary>
    public static Rect Rect(this LayoutRect rt1) => new(rt1.AnchoredPosition, rt1.Size);

    /// <summary>The world position (screen pixels) and size.</summary>
    public static Rect RectWorldPos(this LayoutRect rt) => new(rt.WorldPosition, rt.Size);

    /// <summary>The position summed with those of all ancestors below the root, and the size.</summary>
    public static Rect RectAgainstRoot(this LayoutRect rt) => new(rt.AnchoredPosition + rt.OffsetToRoot(), rt.Size);

    /// <summary>The position summed with those of the ancestors below <paramref name="other"/>, which must be an ancestor.</summary>
    public static Rect RectAgainstOther(this LayoutRect rt, LayoutRect other)
    {
        Verify.That(rt.Node.IsDescendantOf(other.Node), "the other rectangle must be an ancestor of the rectangle");
        var pos = rt.AnchoredPosition;
        for (var node = rt.Node.Parent; node != null && node != other.Node; node = node.Parent)
            pos += node.Rect.AnchoredPosition;
        return new Rect(pos, rt.Size);
    }

    /// <summary>The position plus <paramref name="offset"/>'s position, and the size; just <see cref="Rect(LayoutRect)"/> when both are the same.</summary>
    public static Rect RectWithOffset(this LayoutRect rt, LayoutRect offset)
    {
        if (rt == offset)
            return rt.Rect();
        return new Rect(rt.AnchoredPosition + offset.AnchoredPosition, rt.Size);
    }

    public static bool Intersects(this LayoutRect rt1, LayoutRect rt2) => RectExt.Intersects(rt1.Rect(), rt2.Rect());

    /// <summary>Whether rt1's rectangle, moved to <paramref name="offset"/>, overlaps rt2's.</summary>
    public static bool Intersects(this LayoutRect rt1, LayoutRect rt2, Vector2 offset) =>
        RectExt.Intersects(new Rect(offset, rt1.Size), rt2.Rect());

    /// <summary>The sum of the positions of all ancestors below the root; the rectangle's own is not included.</summary>
    public static Vector2 OffsetToRoot(this LayoutRect rt)
    {
        var sum = Vector2.Zero;
        for (var node = rt.Node.Parent; node is { Parent: not null }; node = node.Parent)
            sum += node.Rect.AnchoredPosition;
        return sum;
    }

    /// <summary>
    /// Half a screen canvas's size in pixels, which is its centre's offset from the corner of the part of the screen
    /// it covers (all of it unless it is letterboxed); another root's world position.
    /// </summary>
    static Vector2 RootPosition(LayoutRect root)
    {
        if (!root.IsScreenRoot)
            return root.WorldPosition;
        return root.Size * root.Scale() / 2;
    }

    static LayoutRect RootOf(LayoutRect rt) => rt.Node.Root.Rect;
}
