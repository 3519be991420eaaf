namespace Korvath.Chrono;

/// <summary>
/// Counts frame time fed by its owner up to a limit. It has run out once the counted time is strictly
/// greater than the limit, so a step that lands exactly on the limit still counts as running.
/// </summary>
public sealed class Timer
{
    readonly TimerData m_data;

    public Timer(TimerData data) => m_data = new TimerData(data);

    public Timer(int max)
        : this((float)max)
    {
    }

    public Timer(float max) => m_data = new TimerData(max);

    /// <summary>Counts a step; true while the counted time is at most the limit.</summary>
    public bool UpdateTimer(float dT)
    {
        m_data.Cur += m_data.Multiplier * dT;
        return m_data.Cur <= m_data.Max;
    }

    public void Reset() => m_data.Cur = 0;

    /// <summary>Gives time back, never below 0 nor above the limit.</summary>
    public void AddTime(float time) => m_data.Cur = Math.Clamp(m_data.Cur - time, 0, Math.Max(m_data.Max, 0));

    public float GetCurrentTime() => m_data.Cur;

    /// <summary>The time left; negative once the limit has passed.</summary>
    public float GetDeltaTime() => m_data.Max - m_data.Cur;

    /// <summary>
    /// The counted share of the limit, not clamped. A timer without length is either not started (0)
    /// or already past its end (1), so callers that scale by it never see an infinity or NaN.
    /// </summary>
    public float GetPercentage()
    {
        if (m_data.Max > 0)
            return m_data.Cur / m_data.Max;
        return m_data.Cur > 0 ? 1 : 0;
    }

    /// <summary>Starts the timer again with a new limit, for owners that reuse one timer across many runs.</summary>
    internal void Restart(float max)
    {
        m_data.Max = max;
        m_data.Cur = 0;
    }
}
