using System.Numerics;

namespace Korvath;

/// <summary>One straight segment of a path, walked by progress; backwards runs at twice the speed.</summary>
public sealed class Waypoint
{
    readonly float m_speed;

    public Waypoint(Vector2 start, Vector2 end, float speed)
    {
        Min = start;
        Max = end;
        m_speed = speed;
    }

    /// <summary>The current point; (0, 0) until the first move.</summary>
    public Vector2 Cur { get; private set; }

    public Vector2 Min { get; }

    public Vector2 Max { get; }

    /// <summary>How far along the segment, in [0, 1].</summary>
    public float Progress { get; set; }

    public Vector2 Mid => (Min + Max) / 2;

    /// <summary>
    /// Moves along the segment; true while the unclamped progress is in (0, 1], so the segment reports its
    /// arrival one call after reaching an end exactly.
    /// </summary>
    public bool Moving(float dt, bool isBackwards)
    {
        var p = Progress + (isBackwards ? -2 : 1) * m_speed * dt;
        var clamped = Math.Clamp(p, 0, 1);
        Cur = Min + (Max - Min) * clamped;
        Progress = clamped;
        return p > 0 && p <= 1;
    }

    public void Reset()
    {
        Progress = 0;
        Cur = Min;
    }
}
