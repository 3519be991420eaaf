namespace Korvath.Pretend;

/// <summary>One key of a picture table and the pictures under it, each under its value.</summary>
public sealed class ArrayImageData
{
    public string m_id = "";
    public SpriteData[] m_valueData = [];
}
