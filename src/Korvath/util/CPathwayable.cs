using System.Numerics;

namespace Korvath;

/// <summary>Follows a polyline segment by segment, forwards or backwards.</summary>
public sealed class CPathwayable
{
    readonly Waypoint[] m_wayPoints;
    int m_curIdx;

    /// <summary>One segment per pair of consecutive points; at least two points.</summary>
    public CPathwayable(IReadOnlyList<Vector2> points, float speed)
    {
        Stage.Verify.That(points.Count >= 2, $"a path needs at least two points, not {points.Count}");
        m_wayPoints = new Waypoint[points.Count - 1];
        for (var i = 0; i < m_wayPoints.Length; i++)
            m_wayPoints[i] = new Waypoint(points[i], points[i + 1], speed);
    }

    public Vector2 Cur { get; private set; }

    /// <summary>Moves the current segment; false once the path has ended in the direction of travel.</summary>
    public bool Moving(float dt, bool isBackwards)
    {
        var segment = m_wayPoints[m_curIdx];
        var moving = segment.Moving(dt, isBackwards);
        Cur = segment.Cur;
        if (moving)
            return true;
        if (isBackwards ? m_curIdx == 0 : m_curIdx == m_wayPoints.Length - 1)
            return false;
        m_curIdx += isBackwards ? -1 : 1;
        return true;
    }

    public void Reset()
    {
        m_curIdx = 0;
        foreach (var waypoint in m_wayPoints)
            waypoint.Reset();
    }

    /// <summary>Starts the path where a point already is: on the segment whose midpoint is nearest, at the matching progress.</summary>
    public void SetProgress(Vector2 curPos)
    {
        Reset();
        var segment = GetNearestPoint(curPos);
        var length = Vector2.Distance(segment.Min, segment.Max);
        segment.Progress = length > 0 ? Math.Clamp(Vector2.Distance(curPos, segment.Min) / length, 0, 1) : 0;
    }

    /// <summary>Makes the segment whose midpoint is nearest to <paramref name="curPos"/> current (the earliest on ties) and returns it.</summary>
    public Waypoint GetNearestPoint(Vector2 curPos)
    {
        var best = float.PositiveInfinity;
        for (var i = 0; i < m_wayPoints.Length; i++)
        {
            var distance = Vector2.Distance(m_wayPoints[i].Mid, curPos);
            if (distance < best)
            {
                best = distance;
                m_curIdx = i;
            }
        }
        return m_wayPoints[m_curIdx];
    }
}
