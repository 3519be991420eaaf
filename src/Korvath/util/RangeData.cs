namespace Korvath;

/// <summary>A range of values with a random pick; every tween duration and delay is drawn from one.</summary>
public struct RangeData
{
    const float Limit = 1000;

    public float m_min;
    public float m_max;

    /// <summary>Set once the range has been clamped; later clamps do nothing.</summary>
    public bool m_hasClamped;

    public RangeData(float def)
        : this(def, def)
    {
    }

    public RangeData(float min, float max)
    {
        m_min = min;
        m_max = max;
    }

    /// <summary>Clamps the range once: the minimum to [0, 1000], the maximum to [minimum, 1000].</summary>
    public void Clamp()
    {
        if (m_hasClamped)
            return;
        m_min = Math.Clamp(m_min, 0, Limit);
        m_max = Math.Clamp(m_max, m_min, Limit);
        m_hasClamped = true;
    }

    /// <summary>Clamps, then the maximum when both ends are about equal, else a uniform draw in [min, max) from a fresh generator.</summary>
    public float GetRand()
    {
        Clamp();
        if (MathExtensions.Approximately(m_min, m_max))
            return m_max;
        return m_min + (m_max - m_min) * (float)MathExtensions.GetRandom().NextDouble();
    }
}
