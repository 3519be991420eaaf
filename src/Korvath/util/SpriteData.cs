/*
 * Pairs a string id with an optional sprite, both reassignable after construction.
 */
using Stage;

namespace Korvath;

/// <summary>A sprite under an id.</summary>
public sealed class SpriteData
{
    public string m_id = "";
    /// <summary>
    /// Stays null until assigned.
    /// </summary>
    public Sprite? m_sprite;

    public SpriteData()
    {
    }

    public SpriteData(string id, Sprite? sprite)
    {
        m_id = id;
        m_sprite = sprite;
    }
}
