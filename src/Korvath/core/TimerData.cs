namespace Korvath.Chrono;

/// <summary>The state of a count-up timer: its limit, the time counted so far and the speed it counts at.</summary>
public sealed class TimerData
{
    public TimerData(float max)
        : this(max, 1)
    {
    }

    public TimerData(float max, float multiplier)
    {
        Max = max;
        Multiplier = multiplier;
    }

    public TimerData(TimerData other)
    {
        Max = other.Max;
        Cur = other.Cur;
        Multiplier = other.Multiplier;
    }

    /// <summary>The limit in seconds.</summary>
    public float Max { get; set; }

    /// <summary>The time counted so far, in seconds.</summary>
    public float Cur { get; set; }

    /// <summary>The factor applied to every time step; 1 is normal speed.</summary>
    public float Multiplier { get; set; }
}
