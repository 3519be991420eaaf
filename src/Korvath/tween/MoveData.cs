using System.Numerics;

namespace Korvath.Tween;

/// <summary>One move segment: a position (end, or offset for a relative move) and how it runs.</summary>
public struct MoveData : IVectorSegment
{
    public Vector2 m_pos;
    public TweenData m_tween;

    public MoveData()
    {
        m_tween = new TweenData();
    }

    public MoveData(Vector2 pos, TweenData tween)
    {
        m_pos = pos;
        m_tween = tween;
    }

    public MoveData(Vector2 pos, float duration, TweenType tweenType, Easing ease, float delay = 0)
        : this(pos, new TweenData(tweenType, ease, new TimeData(duration, delay)))
    {
    }

    /// <summary>A move whose duration is drawn from <paramref name="range"/>, without delay.</summary>
    public MoveData(Vector2 pos, RangeData range, TweenType tweenType, Easing ease)
        : this(pos, new TweenData(tweenType, ease, new TimeData(range)))
    {
    }

    public readonly TweenData Tween => m_tween;

    public readonly Vector4 Value => new(m_pos, 0, 0);
}
