using System.Numerics;

namespace Korvath;

/// <summary>An image's sprite name and placement.</summary>
public struct ImageData
{
    public string m_spriteName;
    public Vector2 m_pos;
    public Vector2 m_size;

    /// <summary>Degrees.</summary>
    public float m_rotation;

    public ImageData()
    {
        m_spriteName = "";
    }

    public ImageData(string spriteName, Vector2 pos, Vector2 size, float rot)
    {
        m_spriteName = spriteName;
        m_pos = pos;
        m_size = size;
        m_rotation = rot;
    }

    /// <summary>Another sprite at the placement of <paramref name="other"/>.</summary>
    public ImageData(string spriteName, ImageData other)
        : this(spriteName, other.m_pos, other.m_size, other.m_rotation)
    {
    }
}
