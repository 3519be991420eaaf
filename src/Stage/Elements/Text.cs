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

    public TextAlignment Alignment = TextAlignment.MiddleCenter;

    /// <summary>Breaks lines at the rectangle's width.</summary>
    public bool Wrap = true;
}
