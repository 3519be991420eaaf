using System.Numerics;

namespace Korvath.Tween;

/// <summary>
/// One segment of a play as the tween core runs it: a delay, then an eased interpolation from a start vector to an
/// end vector. A tween keeps its segments side by side in one array that every later play reuses, so neither
/// playing nor a frame allocates.
/// </summary>
struct TweenSegment
{
    // Records built without time data (default array slots) run at once and take no time.
    static readonly TimeData s_noTime = new();

    Vector4 m_start;
    Vector4 m_end;
    TimeData? m_time;
    Easing m_ease;
    Phase m_phase;

    // The running clock: the time counted and its limit, the delay's first and then the interpolation's.
    float m_elapsed;
    float m_limit;

    enum Phase : byte
    {
        Delay,
        Lerp,
        Over,
    }

    public TweenSegment(Vector4 start, Vector4 end, TweenData data)
    {
        m_start = start;
        m_end = end;
        m_time = data.m_timeData;
        m_ease = data.m_easeType;
    }

    readonly TimeData Time => m_time ?? s_noTime;

    /// <summary>Back to the start, with a new delay drawn from the delay range and no interpolation yet.</summary>
    public void Replay()
    {
        m_phase = Phase.Delay;
        m_elapsed = 0;
        m_limit = Time.m_delay.GetRand();
    }

    /// <summary>
    /// Advances one frame and gives the value to show; false once the segment is over. A clock has run out once the
    /// time counted passes its limit. The frame that ends the delay draws the duration and shows the start (so even
    /// no delay costs a frame); the frame that passes the duration shows nothing new and returns false.
    /// </summary>
    public bool Step(float dt, out Vector4 value)
    {
        m_elapsed += dt;
        if (m_phase == Phase.Lerp)
        {
            if (m_elapsed <= m_limit)
            {
                value = Interpolate(Share());
                return true;
            }
            m_phase = Phase.Over;
        }
        else if (m_phase == Phase.Delay)
        {
            if (!(m_elapsed <= m_limit))
            {
                m_limit = Time.m_duration.GetRand();
                m_elapsed = 0;
                m_phase = Phase.Lerp;
            }
            value = m_start;
            return true;
        }
        value = default;
        return false;
    }

    /// <summary>Ends the segment and gives its exact end value.</summary>
    public Vector4 Done()
    {
        m_phase = Phase.Over;
        return m_end;
    }

    /// <summary>Exchanges start and end, for a pass played backwards.</summary>
    public void Swap() => (m_start, m_end) = (m_end, m_start);

    /// <summary>The share of the duration counted; a segment without length is at its end once any time has passed.</summary>
    readonly float Share()
    {
        if (m_limit > 0)
            return m_elapsed / m_limit;
        return m_elapsed > 0 ? 1 : 0;
    }

    /// <summary>The eased share is clamped to [0, 1], so overshooting curves never leave the start–end interval.</summary>
    readonly Vector4 Interpolate(float share)
    {
        var eased = Math.Clamp(CEasings.GetEasing(share, m_ease), 0f, 1f);
        return m_start + eased * (m_end - m_start);
    }
}
