using System.Numerics;
using Korvath.Chrono;
using Korvath.Generic;
using Korvath.Tween;
using Stage;

namespace Tumblewick.Supermarket;

/// <summary>
/// A pointing hand that shows a child what to do: it glides from one point to another, rests there as long as the
/// glide took, jumps back and glides again until it is hidden, pulsing all the while when asked to.
/// </summary>
public sealed class TSMHandPointer : Behaviour
{
    const float PulseScale = 1.05f;
    const float PulseDuration = 0.5f;

    LayoutRect? m_uiRect;
    CLerp? m_lerper;
    ITween? m_tweenPulse;
    Timer? m_timerMoveDelay;

    /// <summary>Runs once, by the mode that shows the hand: hidden until asked for.</summary>
    public void InitHandPointer()
    {
        m_uiRect = Rect;
        Show(false);
    }

    /// <summary>Shows or hides the hand; hiding also forgets its glide, pulse and rest.</summary>
    public TSMHandPointer Show(bool flag)
    {
        Node.SetActive(flag);
        if (flag)
            return this;
        m_lerper = null;
        m_tweenPulse = null;
        m_timerMoveDelay = null;
        return this;
    }

    /// <summary>Swells to 1.05 times its unit scale and back, linearly, half a second each way, without end.</summary>
    public TSMHandPointer Pulse()
    {
        m_tweenPulse = new CTweenScale(Node, Vector2.One * PulseScale, PulseDuration, new LoopData(-1, Loop.Yoyo), 0, Easing.Linear, TargetType.UiRect);
        m_tweenPulse.Play();
        return this;
    }

    /// <summary>Glides between two world positions over <paramref name="duration"/> seconds, over and over.</summary>
    public TSMHandPointer Move(Vector2 from, Vector2 to, float duration)
    {
        m_lerper = new CLerp(from, to, duration);
        m_timerMoveDelay = new Timer(duration);
        return this;
    }

    /// <summary>Every frame, from the mode that shows the hand: the glide, or the rest after it, then the pulse.</summary>
    public void UpdateHandPointer(float dt)
    {
        if (m_lerper != null && m_uiRect != null)
        {
            if (m_lerper.IsLerping(dt, out var position))
                m_uiRect.WorldPosition = position;
            else if (m_timerMoveDelay != null && !m_timerMoveDelay.UpdateTimer(dt))
            {
                m_timerMoveDelay.Reset();
                m_lerper.Replay();
            }
        }
        m_tweenPulse?.UpdateTween(dt);
    }
}
