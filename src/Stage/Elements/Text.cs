namespace Stage;

/// <summary>Draws a string in the node's rectangle.</summary>
public sealed class Text : Graphic
{
    public Text() => PointerTarget = false;

    public string Value = "";

    /// <summary>The font, or none for the default font.</summary>
    public FontAsset? Font;

    /// <summary>Size in canvas units.</summary>
    public float Size = 36;

    /// <summary>
    /// The least size in canvas units: a text too large for its rectangle shrinks down to it before it breaks lines,
    /// so a longer translation stays inside. 0 keeps the size.
    /// </summary>
    public float MinSize;

    public TextAlignment Alignment = TextAlignment.MiddleCenter;

    /// <summary>Breaks lines at the rectangle's width; with a least size, only once shrinking to it is not enough.</summary>
    public bool Wrap = true;

    /// <summary>The lines and drawn size, as the last frame laid them out.</summary>
    public TextLayout Layout { get; } = new();
}
