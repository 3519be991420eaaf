using System.Numerics;
using Stage;

namespace Korvath;

public static partial class UiRectExtensions
{
    /// <summary>The width and height, each rounded to two decimals when asked.</summary>
    public static Vector2 Size(this LayoutRect trans, bool shouldRound = false)
    {
        var size = trans.Size;
        return shouldRound ? new Vector2(MathExtensions.Round(size.X), MathExtensions.Round(size.Y)) : size;
    }

    public static float Width(this LayoutRect trans) => trans.Width;

    public static float Height(this LayoutRect trans) => trans.Height;

    /// <summary>Resizes around the pivot: the lower-left offset moves by −d × pivot and the upper-right by d × (1 − pivot).</summary>
    public static void SetSize(this LayoutRect trans, Vector2 newSize)
    {
        var change = newSize - trans.Size;
        trans.SizeDelta += change;
    }

    /// <summary>Takes the rectangle's size, and unless <paramref name="ignorePos"/> its position too.</summary>
    public static void SetSize(this LayoutRect rt, Rect rect, bool ignorePos)
    {
        if (!ignorePos)
            rt.AnchoredPosition = new Vector2(rect.X, rect.Y);
        rt.SetSize(new Vector2(rect.Width, rect.Height));
    }

    public static void SetWidth(this LayoutRect trans, float w) => trans.SetSize(new Vector2(w, trans.Height));

    public static void SetHeight(this LayoutRect trans, float h) => trans.SetSize(new Vector2(trans.Width, h));

    public static void DivideSize(this LayoutRect trans, float divider) => trans.SetSize(trans.Size / divider);

    public static void MultiplySize(this LayoutRect trans, float multiplier) => trans.SetSize(trans.Size * multiplier);

    /// <summary>Shrinks the rectangle, keeping its aspect, so its larger side is at most <paramref name="maxSize"/>; never enlarges it.</summary>
    public static void SetMaxSize(this LayoutRect trans, float maxSize)
    {
        var size = trans.Size;
        var larger = MathF.Max(size.X, size.Y);
        if (maxSize < larger)
            trans.SetSize(size * (maxSize / larger));
    }

    /// <summary>The offset of the anchor point from the rectangle's size: (anchor.x × w, anchor.y × h).</summary>
    public static Vector2 AnchorFromSize(this LayoutRect rt, Vector2 anchor) => anchor * rt.Size;
}
