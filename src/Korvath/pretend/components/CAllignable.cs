using System.Numerics;
using Korvath.Chrono;
using Stage;

namespace Korvath.Pretend;

/// <summary>One item of an arrangement on its way from where it stood when the arrangement began to its place.</summary>
public sealed class CAllignable
{
    readonly LayoutRect m_uiRect;
    readonly Vector2 m_start;
    readonly Vector2 m_end;
    readonly Timer m_timer;
    readonly float m_duration;

    public CAllignable(LayoutRect rt, Vector2 end, float time)
    {
        m_uiRect = rt;
        m_start = rt.AnchoredPosition;
        m_end = end;
        m_duration = time;
        m_timer = new Timer(time);
    }

    /// <summary>The item's place.</summary>
    public Vector2 End => m_end;

    /// <summary>
    /// Runs every frame from its arranger: the item moves the share of the way that the elapsed time is of the
    /// duration, and stays on its place after that. An arrangement without duration puts it there at once, even on a
    /// frame that takes no time, where the share would be nought over nought.
    /// </summary>
    public void Arrange(float dt)
    {
        m_timer.UpdateTimer(dt);
        var t = m_duration > 0 ? Math.Clamp(m_timer.GetCurrentTime() / m_duration, 0, 1) : 1;
        m_uiRect.AnchoredPosition = m_start + (m_end - m_start) * t;
    }
}
