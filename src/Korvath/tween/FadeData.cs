/*
 * Holds the alpha and timing that CTweenFade.Play turns into one segment.
 */
namespace Korvath.Tween;

/// <summary>One fade segment.</summary>
public struct FadeData
{
    /// <summary>
    /// End alpha, or an offset from the segment's start when the tween type is By.
    /// </summary>
    public float m_alpha;
    public TweenData m_tween;

    public FadeData()
    {
        m_tween = new TweenData();
    }

    public FadeData(float alpha, TweenData tween)
    {
        m_alpha = alpha;
        m_tween = tween;
    }

    public FadeData(float alpha, float duration, Easing ease, float delay = 0)
        : this(alpha, new TweenData(TweenType.To, ease, new TimeData(duration, delay)))
    {
    }
}
