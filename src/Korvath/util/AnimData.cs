using Stage;

namespace Korvath.Generic;

/// <summary>A named flip-book of sprites.</summary>
public sealed class AnimData
{
    public string Id = "";
    public Sprite[] Sprites = [];

    /// <summary>When above 0, each frame is shown at its native size limited to this size.</summary>
    public float MaxSize;
}
