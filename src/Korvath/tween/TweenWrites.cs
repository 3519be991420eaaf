using System.Numerics;
using Stage;

namespace Korvath.Tween;

/// <summary>How each kind of tween value is written into its element; the targets and a tween's own element share them.</summary>
static class TweenWrites
{
    public static void Position(LayoutRect rect, Vector4 value) => rect.AnchoredPosition = new Vector2(value.X, value.Y);

    public static void Scale(LayoutRect rect, Vector4 value) => rect.SetScale(new Vector2(value.X, value.Y));

    public static void Alpha(Graphic graphic, Vector4 value) => graphic.Color = graphic.Color.WithAlpha(value.X);

    /// <summary>Replaces r, g, b, a in that order by the first <paramref name="lanes"/> values; the other channels keep theirs.</summary>
    public static void Color(Graphic graphic, Vector4 value, int lanes)
    {
        if (lanes == 4)
        {
            graphic.Color = new Color(value.X, value.Y, value.Z, value.W);
            return;
        }
        var color = graphic.Color;
        graphic.Color = new Color(
            lanes > 0 ? value.X : color.R,
            lanes > 1 ? value.Y : color.G,
            lanes > 2 ? value.Z : color.B,
            color.A);
    }

    /// <summary>Below full opacity the group takes no pointers and its buttons no clicks.</summary>
    public static void GroupAlpha(GroupAlpha group, Vector4 value)
    {
        var alpha = value.X;
        group.Interactable = alpha >= 1;
        group.BlocksPointer = alpha >= 1;
        group.Alpha = alpha;
    }
}
