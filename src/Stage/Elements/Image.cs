using System.Numerics;

namespace Stage;

/// <summary>Draws a sprite in the node's rectangle, or a flat colour rectangle when it has none.</summary>
public sealed class Image : Graphic
{
    public Sprite? Sprite;

    /// <summary>Fits the sprite inside the rectangle without stretching it.</summary>
    public bool PreserveAspect;

    /// <summary>Sizes the rectangle to the sprite's pixel size.</summary>
    public void SetNativeSize()
    {
        if (Sprite == null)
            return;
        Rect.SetSize(new Vector2(Sprite.Width, Sprite.Height));
    }
}
