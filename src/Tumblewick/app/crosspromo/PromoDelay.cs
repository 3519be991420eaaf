namespace CrossPromo;

/// <summary>A countdown of frame time that the promotion views start, cancel and tick; it allocates nothing, so views keep one.</summary>
public struct PromoDelay
{
    // Seconds left; below 0 while nothing waits.
    float m_left;

    public PromoDelay() => m_left = -1;

    public readonly bool IsWaiting => m_left >= 0;

    public void Start(float seconds) => m_left = seconds;

    public void Cancel() => m_left = -1;

    /// <summary>A show after <paramref name="delay"/> seconds: true when it is due now (no delay), else the wait starts.</summary>
    public bool Begin(int delay)
    {
        if (delay <= 0)
            return true;
        Start(delay);
        return false;
    }

    /// <summary>Counts a frame; true on the frame the wait ends, after which nothing waits.</summary>
    public bool Tick(float dt)
    {
        if (m_left < 0)
            return false;
        m_left -= dt;
        return m_left < 0;
    }
}
