using System.Numerics;
using Korvath.Chrono;

namespace Korvath.Tween;

/// <summary>
/// One tween segment: a delay, then an eased interpolation from a start vector to an end vector. Its timers and
/// value buffers are made once and reused on every replay, so playing allocates nothing per frame.
/// </summary>
public sealed class TweenLerpData
{
    // Records built without time data (default array slots) run at once and take no time.
    static readonly TimeData s_noTime = new();

    readonly float[] m_start;
    readonly float[] m_end;
    readonly TweenData m_tweenData;
    readonly Timer m_lerpClock = new(0f);
    readonly Timer m_delayClock = new(0f);
    Timer? m_lerpTimer;
    Timer? m_delayTimer;

    // Values is replaced, never rewritten, when the segment ends or replays: a target still holding the previous
    // buffer (the end shown on the frame a loop restarts) keeps its contents. Two buffers in turn do that.
    readonly float[] m_bufferA;
    readonly float[] m_bufferB;

    public TweenLerpData(float[] start, float[] end, TweenData tweenData)
    {
        Stage.Verify.That(start.Length == end.Length, $"a segment's start ({start.Length} values) and end ({end.Length} values) must have the same length");
        m_start = [.. start];
        m_end = [.. end];
        m_tweenData = tweenData;
        m_bufferA = new float[start.Length];
        m_bufferB = new float[start.Length];
        Values = m_bufferB;
        Replay();
    }

    public TweenLerpData(float start, float end, TweenData tweenData)
        : this([start], [end], tweenData)
    {
    }

    public TweenLerpData(Vector2 start, Vector2 end, TweenData tweenData)
        : this([start.X, start.Y], [end.X, end.Y], tweenData)
    {
    }

    public TweenLerpData(float[] start, float[] end, float duration, float delay = 0)
        : this(start, end, new TweenData(new TimeData(duration, delay)))
    {
    }

    public TweenLerpData(float start, float end, float duration, float delay = 0)
        : this([start], [end], duration, delay)
    {
    }

    public TweenLerpData(Vector2 start, Vector2 end, float duration, float delay = 0)
        : this([start.X, start.Y], [end.X, end.Y], duration, delay)
    {
    }

    /// <summary>The current value: overwritten as the segment plays, replaced by another buffer when it ends or replays.</summary>
    public float[] Values { get; private set; }

    TimeData Time => m_tweenData.m_timeData ?? s_noTime;

    /// <summary>Back to the start value, with a new delay drawn from the delay range and no interpolation yet.</summary>
    public void Replay()
    {
        ReplaceValues(m_start);
        m_delayClock.Restart(Time.m_delay.GetRand());
        m_delayTimer = m_delayClock;
        m_lerpTimer = null;
    }

    /// <summary>
    /// Advances one frame; false once the segment is over. The frame that ends the delay draws the duration and
    /// moves nothing (so even no delay costs a frame); the frame that passes the duration moves nothing either.
    /// </summary>
    public bool Lerping(float dt)
    {
        if (m_delayTimer != null)
        {
            if (m_delayTimer.UpdateTimer(dt))
                return true;
            m_lerpClock.Restart(Time.m_duration.GetRand());
            m_lerpTimer = m_lerpClock;
            m_delayTimer = null;
            return true;
        }
        if (m_lerpTimer == null)
            return false;
        // Running out of the timer is the elapsed share passing 1; a zero duration runs out on its first step.
        if (!m_lerpTimer.UpdateTimer(dt))
        {
            m_lerpTimer = null;
            return false;
        }
        Interpolate(m_lerpTimer.GetPercentage());
        return true;
    }

    /// <summary>Ends the segment on its exact end value.</summary>
    public void Done()
    {
        m_lerpTimer = null;
        m_delayTimer = null;
        ReplaceValues(m_end);
    }

    /// <summary>Exchanges start and end, for a pass played backwards.</summary>
    public void Swap()
    {
        for (var i = 0; i < m_start.Length; i++)
            (m_start[i], m_end[i]) = (m_end[i], m_start[i]);
    }

    void ReplaceValues(float[] source)
    {
        var next = ReferenceEquals(Values, m_bufferA) ? m_bufferB : m_bufferA;
        source.CopyTo(next, 0);
        Values = next;
    }

    /// <summary>The eased share is clamped to [0, 1], so overshooting curves never leave the start–end interval.</summary>
    void Interpolate(float p)
    {
        var e = Math.Clamp(CEasings.GetEasing(p, m_tweenData.m_easeType), 0f, 1f);
        for (var i = 0; i < Values.Length; i++)
            Values[i] = m_start[i] + e * (m_end[i] - m_start[i]);
    }
}
