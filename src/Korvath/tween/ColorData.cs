/*
 * Carries a colour and its timing to PlaySegments, which reads both through IVectorSegment.
 */
using System.Numerics;
using Stage;

namespace Korvath.Tween;

/// <summary>One colour segment.</summary>
public struct ColorData : IVectorSegment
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

    public readonly TweenData Tween => m_tween;

    /// <summary>
    /// A By record adds all four channels, alpha included, to the segment's start.
    /// </summary>
    public readonly Vector4 Value => new(m_color.R, m_color.G, m_color.B, m_color.A);
}
