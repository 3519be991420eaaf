using System.Numerics;
using Stage;

namespace Korvath;

/// <summary>Sprite, placement and colour operations on images.</summary>
public static class ImageExtensions
{
    /// <summary>Sets the sprite, then the rectangle's rotation, size and position from the record.</summary>
    public static void SetImageData(this Image img, Sprite? sprite, ImageData imgData)
    {
        img.Sprite = sprite;
        img.Rect.SetRotation(imgData.m_rotation);
        img.Rect.SetSize(imgData.m_size);
        img.Rect.SetPos(imgData.m_pos);
    }

    /// <summary>The sprite's name, or the empty string without a sprite.</summary>
    public static string SpriteName(this Image img) => img.Sprite?.Name ?? "";

    /// <summary>The image as a record: sprite name, position, size rounded to two decimals, rotation.</summary>
    public static ImageData ImageData(this Image img) =>
        new(img.SpriteName(), img.Rect.Pos(), img.Rect.Size(shouldRound: true), img.Rect.Rotation());

    /// <summary>Sizes the image to its sprite's pixel size, then shrinks it to fit <paramref name="maxSize"/>.</summary>
    public static void SetMaxSize(this Image img, float maxSize)
    {
        img.SetNativeSize();
        img.Rect.SetMaxSize(maxSize);
    }

    /// <summary>Replaces r, g, b, a in that order by the first up to four values; the other channels keep theirs.</summary>
    public static void SetColor(this Image img, float[] rgba) => img.Color = WithChannels(img.Color, rgba);

    public static void SetColor(this Image img, Color color) => img.Color = color;

    public static void SetAlpha(this Image img, float alpha) => img.Color = img.Color.WithAlpha(alpha);

    public static float Alpha(this Image img) => img.Color.A;

    public static void SetPos(this Image img, Vector2 pos) => img.Rect.SetPos(pos);

    /// <summary>Moves the image's node under <paramref name="parent"/>, keeping its world placement.</summary>
    public static void SetParent(this Image img, Node parent) => img.Node.SetParent(parent, keepWorldPlacement: true);

    /// <summary>A colour with its first channels replaced; more than four values is misuse.</summary>
    internal static Color WithChannels(Color color, float[] rgba)
    {
        // A constant message: colour tweens call this every frame, and a built one would allocate.
        Verify.That(rgba.Length <= 4, "a colour has at most four channels");
        return new Color(
            rgba.Length > 0 ? rgba[0] : color.R,
            rgba.Length > 1 ? rgba[1] : color.G,
            rgba.Length > 2 ? rgba[2] : color.B,
            rgba.Length > 3 ? rgba[3] : color.A);
    }
}
