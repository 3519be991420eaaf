using Stage;

namespace Korvath.Tween;

/// <summary>One frame of a sprite sequence and how long it shows.</summary>
public sealed class SpriteAnimData
{
    public Sprite? m_sprite;

    /// <summary>Seconds the frame is shown.</summary>
    public float m_duration;

    /// <summary>When above 0, the image takes the sprite's size, fitted to this maximum.</summary>
    public float m_maxSize;
}
