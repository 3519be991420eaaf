namespace Stage;

/// <summary>
/// Marks a root of drawing and pointer input. A canvas on a node with no canvas above it covers the screen;
/// canvases with a higher sort order draw above and are hit first.
/// </summary>
public sealed class Canvas : Behaviour
{
    public int SortOrder;

    /// <summary>The scale factor from canvas units to screen pixels, from the node's screen scaler or 1.</summary>
    public float ScaleFactor { get; internal set; } = 1;

    /// <summary>The part of the screen a root canvas covers, in screen pixels: its scaler's safe area, or the whole screen.</summary>
    public Rect Viewport { get; internal set; }

    /// <summary>Whether a root canvas keeps to a safe area smaller than the screen, with bars beside it.</summary>
    public bool IsLetterboxed { get; internal set; }

    /// <summary>Whether no ancestor carries a canvas.</summary>
    public bool IsRoot => Node.Parent?.GetBehaviourInAncestors<Canvas>() == null;
}
