namespace Stage;

/// <summary>Something drawn in a node's rectangle: an image or a text.</summary>
public abstract class Graphic : Behaviour
{
    public Color Color = Color.White;

    /// <summary>Whether the graphic takes pointer hits for its node.</summary>
    public bool PointerTarget = true;
}
