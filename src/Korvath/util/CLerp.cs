using System.Numerics;
using Korvath.Chrono;

namespace Korvath.Generic;

/// <summary>A straight-line move from one point to another over a duration, advanced by its owner.</summary>
public sealed class CLerp
{
    Vector2 m_start;
    Vector2 m_end;
    readonly float m_duration;

    // One timer for every run of the move, so a move replayed for ever allocates nothing.
    readonly Timer m_timer;
    bool m_moving;

    public CLerp(Vector2 start, Vector2 end, float duration)
    {
        m_start = start;
        m_end = end;
        m_duration = duration;
        m_timer = new Timer(duration);
        m_moving = true;
    }

    /// <summary>Starts the move again from the start point.</summary>
    public void Replay()
    {
        m_timer.Restart(m_duration);
        m_moving = true;
    }

    /// <summary>Starts a new move between two other points over the same duration, reusing this one, for owners that start a move every frame.</summary>
    public void Restart(Vector2 start, Vector2 end)
    {
        m_start = start;
        m_end = end;
        Replay();
    }

    /// <summary>
    /// Advances the move and gives the point. The call that finishes still returns true with <paramref name="cur"/>
    /// exactly on the end; the next returns false, and <paramref name="cur"/> is then not a position.
    /// </summary>
    public bool IsLerping(float dt, out Vector2 cur)
    {
        cur = Vector2.Zero;
        if (!m_moving)
            return false;
        m_timer.UpdateTimer(dt);
        var elapsed = m_timer.GetCurrentTime();
        if (elapsed > m_duration)
        {
            m_moving = false;
            cur = m_end;
            return true;
        }
        var share = m_duration > 0 ? Math.Clamp(elapsed / m_duration, 0, 1) : 0;
        cur = m_start + (m_end - m_start) * share;
        return true;
    }
}
