using System.Numerics;
using Korvath.Tween;

namespace Korvath.Bench;

/// <summary>
/// The hand-written loop a tween is measured against: one struct per value in a contiguous array, going back and
/// forth between two vectors with an easing, the eased share clamped as the tween core clamps it.
/// </summary>
struct PlainTween
{
    public Vector4 m_from;
    public Vector4 m_to;
    public float m_elapsed;
    public float m_duration;
    public Easing m_ease;

    public PlainTween(Vector4 from, Vector4 to, float duration, Easing ease)
    {
        m_from = from;
        m_to = to;
        m_duration = duration;
        m_ease = ease;
    }

    /// <summary>Advances one frame and gives the value; at the end of a pass the ends swap, as in a yo-yo.</summary>
    public Vector4 Step(float dt)
    {
        m_elapsed += dt;
        if (m_elapsed > m_duration)
        {
            (m_from, m_to) = (m_to, m_from);
            m_elapsed = 0;
        }
        var eased = Math.Clamp(CEasings.GetEasing(m_elapsed / m_duration, m_ease), 0f, 1f);
        return m_from + eased * (m_to - m_from);
    }
}
