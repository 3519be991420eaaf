using System.Numerics;

namespace Stage;

/// <summary>One entry of a frame's draw list. Corners are screen pixels, origin bottom-left, y up.</summary>
public struct DrawItem
{
    public DrawKind Kind;
    public Node? Node;
    public Sprite? Sprite;
    public Vector2 BottomLeft;
    public Vector2 TopLeft;
    public Vector2 TopRight;
    public Vector2 BottomRight;
    public Color Color;
    public string? Text;
    public FontAsset? Font;

    /// <summary>The text's drawn size in screen pixels.</summary>
    public float FontSize;

    /// <summary>The text's lines, laid out in its rectangle in canvas units at its drawn size.</summary>
    public TextLayout? Layout;
    public TextAlignment Alignment;
    public bool Wrap;

    /// <summary>For clip pushes: the screen rectangle, already intersected with any enclosing clip.</summary>
    public Rect Clip;
}
