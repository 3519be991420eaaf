namespace Stage;

public enum DrawKind
{
    /// <summary>A sprite, or a flat colour when it has none, stretched over four corners.</summary>
    Quad,

    /// <summary>A text laid out in the rectangle of four corners.</summary>
    Text,

    /// <summary>Clips everything after it, up to the matching pop, to a screen rectangle.</summary>
    PushClip,

    PopClip,
}
