using System.Numerics;
using Stage;

namespace Korvath;

public static partial class UiRectExtensions
{
    /// <summary>
    /// A screen point as an anchored position in a full-screen canvas: the point's place in the part of the screen the
    /// canvas covers, scaled to the canvas's size delta, from its centre.
    /// </summary>
    public static Vector2 ScreenToAnchoredPos(this LayoutRect canvasRt, Vector2 screenPos)
    {
        var area = canvasRt.Node.GetBehaviour<Canvas>() is { IsLetterboxed: true } canvas
            ? canvas.Viewport
            : new Rect(Vector2.Zero, canvasRt.Node.Host?.Screen.Size ?? Vector2.Zero);
        var point = screenPos - area.Min;
        var viewport = new Vector2(area.Width > 0 ? point.X / area.Width : 0, area.Height > 0 ? point.Y / area.Height : 0);
        var size = canvasRt.SizeDelta;
        return new Vector2(viewport.X * size.X - size.X / 2, viewport.Y * size.Y - size.Y / 2);
    }

    public static void SetFromScreenPos(this LayoutRect rt, LayoutRect canvasRt, Vector2 screenPos) =>
        rt.AnchoredPosition = canvasRt.ScreenToAnchoredPos(screenPos);

    /// <summary>A screen-pixel vector (a pointer delta) in canvas units: divided by the root rectangle's scale.</summary>
    public static Vector2 GetScaledPos(this LayoutRect rt, Vector2 screenPos)
    {
        var scale = RootOf(rt).Scale();
        return new Vector2(screenPos.X / scale.X, screenPos.Y / scale.Y);
    }

    /// <summary>Moves the rectangle by a screen-pixel vector converted to canvas units.</summary>
    public static void SetScaledPos(this LayoutRect rt, Vector2 screenPos) => rt.AddPos(rt.GetScaledPos(screenPos));

    /// <summary>The root rectangle's position divided by its scale: half the canvas size, in canvas units, for a screen canvas.</summary>
    public static Vector2 CenterRootPoint(this LayoutRect rt)
    {
        var root = RootOf(rt);
        var scale = root.Scale();
        var position = RootPosition(root);
        return new Vector2(position.X / scale.X, position.Y / scale.Y);
    }

    /// <summary>The screen scaler on the root node, or, when it has none and asked to, the first one below the root.</summary>
    public static ScreenScaler? GetRootScaler(this LayoutRect rt, bool shouldFindInChildren = false)
    {
        var root = rt.Node.Root;
        return root.GetBehaviour<ScreenScaler>()
            ?? (shouldFindInChildren ? root.GetBehaviourInDescendants<ScreenScaler>(includeInactive: true) : null);
    }

    public static LayoutRect? GetRootScalerRect(this LayoutRect rt, bool shouldFindInChildren = false) =>
        rt.GetRootScaler(shouldFindInChildren)?.Rect;
}
