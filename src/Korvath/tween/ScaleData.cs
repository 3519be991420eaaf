/*
 * Pairs a two-number scale with its timing and exposes both through IVectorSegment, padded with
 * zeros to four numbers.
 */
using System.Numerics;

namespace Korvath.Tween;

/// <summary>One scale segment.</summary>
public struct ScaleData : IVectorSegment
{
    public Vector2 m_scale;
    public TweenData m_tween;

    public ScaleData()
    {
        m_tween = new TweenData();
    }

    public ScaleData(Vector2 scale, TweenData tween)
    {
        m_scale = scale;
        m_tween = tween;
    }

    /// <summary>
    /// Fixed to TweenType.To, so the scale is an end value; a relative one needs the TweenData
    /// constructor.
    /// </summary>
    public ScaleData(Vector2 scale, float duration, Easing ease, float delay = 0)
        : this(scale, new TweenData(TweenType.To, ease, new TimeData(duration, delay)))
    {
    }

    public readonly TweenData Tween => m_tween;

    public readonly Vector4 Value => new(m_scale, 0, 0);
}
