namespace Stage;

/// <summary>How a screen scaler turns the screen size into a scale factor.</summary>
public enum ScaleMode
{
    /// <summary>Two to the power of the weighted mean of the width and height log2 ratios.</summary>
    MatchWidthOrHeight,

    /// <summary>The smaller ratio: the whole reference area stays on screen.</summary>
    Expand,

    /// <summary>The larger ratio: the reference area fills the screen.</summary>
    Shrink,
}
