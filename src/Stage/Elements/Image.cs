using System.Numerics;

namespace Stage;

/// <summary>Draws a sprite in the node's rectangle, or a flat colour rectangle when it has none.</summary>
public sealed class Image : Graphic
{
    public Sprite? Sprite;

    /// <summary>Fits the sprite inside the rectangle without stretching it.</summary>
    public bool PreserveAspect;

    /// <summary>Repeats the sprite across the rectangle at <see cref="TileSize"/> instead of stretching it, as a wallpaper.</summary>
    public bool Tiled;

    /// <summary>The size of one copy of a tiled sprite, in canvas units; zero takes the sprite's pixel size.</summary>
    public Vector2 TileSize;

    /// <summary>The size of one copy of a tiled sprite, in canvas units.</summary>
    public Vector2 TileSizeInUnits =>
        TileSize.X > 0 && TileSize.Y > 0 || Sprite == null ? TileSize : new Vector2(Sprite.Width, Sprite.Height);

    /// <summary>Sizes the rectangle to the sprite's pixel size.</summary>
    public void SetNativeSize()
    {
        if (Sprite == null)
            return;
        Rect.SetSize(new Vector2(Sprite.Width, Sprite.Height));
    }
}
