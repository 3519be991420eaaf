using System.Numerics;
using Korvath;
using Korvath.Generic;
using Korvath.Tween;
using Korvath.UI;
using Stage;

namespace Tumblewick.Supermarket;

/// <summary>
/// A spoiled grocery on an expired-food shelf: it pulses gently until picked up. Dropped on the bin it falls in and
/// shrinks away; dropped anywhere else it flies back to its place, no longer pulsing.
/// </summary>
public sealed class TSMRottenItem : Behaviour
{
    const float PulseScale = 1.05f;
    const float PulseDuration = 0.5f;
    const float MoveDuration = 0.3f;
    const float ShrinkDuration = 0.2f;

    // Where a thrown grocery comes to rest, in the bin's space: just inside its opening.
    static readonly Vector2 s_inBin = new(0, 50);

    Vector2 m_posInit;
    TSMRottenSegment? m_controller;
    CGestureHandler? m_dragHandler;
    CLerp? m_lerper;
    bool m_isDraggable;
    ITween? m_tweenPulse;
    ITween? m_tweenScale;

    public LayoutRect UiRect { get; private set; } = null!;

    public bool IsDraggable => m_isDraggable;

    public bool IsPulsing => m_tweenPulse != null;

    /// <summary>Runs once, by its section, when it is chosen: remembers its place, listens for drags and starts to pulse.</summary>
    public void InitRottenItem(TSMRottenSegment controller)
    {
        m_controller = controller;
        UiRect = Rect;
        m_posInit = UiRect.Pos();
        m_dragHandler = DragMoves.Hook(Node, OnStartSwipe, OnSwiping, OnEndSwipe);
        SetPulse(true);
        m_isDraggable = true;
    }

    /// <summary>Every frame, from its section: the flight, the pulse and the shrink, each dropped once it has ended.</summary>
    public void UpdateRottenItem(float dt)
    {
        DragMoves.Advance(ref m_lerper, UiRect, dt);
        if (m_tweenPulse != null && !m_tweenPulse.UpdateTween(dt))
            m_tweenPulse = null;
        if (m_tweenScale != null && !m_tweenScale.UpdateTween(dt))
            m_tweenScale = null;
    }

    /// <summary>Starts the pulse to 1.05 times its size and back, without end; or stops it where it is.</summary>
    public void SetPulse(bool flag)
    {
        if (!flag)
        {
            m_tweenPulse = null;
            return;
        }
        m_tweenPulse = new CTweenScale(Node, Vector2.One * PulseScale, PulseDuration, new LoopData(-1, Loop.Yoyo), 0, Easing.Linear, TargetType.UiRect);
        m_tweenPulse.Play();
    }

    /// <summary>A swipe began: the grocery is drawn above the shelf, the hand goes and the pulse stops.</summary>
    public void OnStartSwipe(SwipeEventData ev)
    {
        if (!m_isDraggable || m_controller == null)
            return;
        m_lerper = null;
        Node.SetAsLastSibling();
        m_controller.OnItemStartDrag(this);
        SetPulse(false);
    }

    /// <summary>The finger moved: so does the grocery, by the movement in canvas units.</summary>
    public void OnSwiping(SwipeEventData ev)
    {
        if (m_isDraggable)
            UiRect.SetScaledPos(ev.Delta);
    }

    /// <summary>The finger let go: into the bin, shrinking away, or back to its place.</summary>
    public void OnEndSwipe(SwipeEventData ev)
    {
        if (!m_isDraggable || m_controller == null)
            return;
        var trashed = m_controller.IsItemTrashed(this);
        m_isDraggable = !trashed;
        m_lerper = new CLerp(UiRect.Pos(), trashed ? s_inBin : m_posInit, MoveDuration);
        if (!trashed)
            return;
        m_tweenScale = new CTweenScale(Node, Vector2.Zero, ShrinkDuration, 0, Easing.Linear, TargetType.UiRect);
        m_tweenScale.Play();
    }
}
