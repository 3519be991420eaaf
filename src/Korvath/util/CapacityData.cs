namespace Korvath;

/// <summary>A counter bounded by a maximum, with the starting value it resets to.</summary>
public sealed class CapacityData
{
    readonly int m_initCur;

    public CapacityData(int max)
        : this(max, 0)
    {
    }

    public CapacityData(int max, int cur)
    {
        Max = max;
        Cur = cur;
        m_initCur = cur;
    }

    public CapacityData(CapacityData other)
        : this(other.Max, other.Cur)
    {
    }

    public int Max { get; set; }

    public int Cur { get; set; }

    public bool IsAny() => Cur > 0;

    public bool IsFull() => Cur == Max;

    /// <summary>Counts one up; false when full.</summary>
    public bool Add()
    {
        if (IsFull())
            return false;
        Cur++;
        return true;
    }

    /// <summary>Counts one down, never below 0; true when it was above 0.</summary>
    public bool Remove()
    {
        var wasAny = Cur > 0;
        Cur = Math.Max(Cur - 1, 0);
        return wasAny;
    }

    public void Reset() => Cur = m_initCur;
}
