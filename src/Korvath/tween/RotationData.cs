/*
 * Pairs a rotation with its timing; the short constructor always makes a TweenType.To segment.
 */
namespace Korvath.Tween;

/// <summary>One rotation segment, in degrees about the screen axis.</summary>
public struct RotationData
{
    public float m_rotation;
    public TweenData m_tween;

    /// <summary>
    /// Default array slots skip this constructor, which leaves m_tween at its default value.
    /// </summary>
    public RotationData()
    {
        m_tween = new TweenData();
    }

    public RotationData(float rot, TweenData tween)
    {
        m_rotation = rot;
        m_tween = tween;
    }

    public RotationData(float rot, float duration, Easing ease, float delay = 0)
        : this(rot, new TweenData(TweenType.To, ease, new TimeData(duration, delay)))
    {
    }
}
