namespace Korvath;

/// <summary>A duration and a delay, each a range of seconds; shared by the records that use it, so a clamp sticks.</summary>
public sealed class TimeData
{
    public RangeData m_duration;
    public RangeData m_delay;

    public TimeData()
    {
    }

    public TimeData(float duration)
        : this(new RangeData(duration))
    {
    }

    public TimeData(float duration, float delay)
        : this(new RangeData(duration), new RangeData(delay))
    {
    }

    public TimeData(RangeData duration)
        : this(duration, new RangeData(0))
    {
    }

    public TimeData(RangeData duration, RangeData delay)
    {
        m_duration = duration;
        m_delay = delay;
    }
}
