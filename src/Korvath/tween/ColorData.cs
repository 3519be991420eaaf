using Stage;

namespace Korvath.Tween;

/// <summary>One colour segment.</summary>
public struct ColorData
{
    public Color m_color;
    public TweenData m_tween;

    public ColorData()
    {
        m_color = Color.White;
        m_tween = new TweenData();
    }

    public ColorData(Color color, TweenData tween)
    {
        m_color = color;
        m_tween = tween;
    }
}
