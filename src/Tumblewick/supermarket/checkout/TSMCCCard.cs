using System.Numerics;
using Korvath;
using Korvath.Generic;
using Korvath.UI;
using Stage;

namespace Tumblewick.Supermarket;

/// <summary>The payment card: dragged into the reader's slot it stays there; let go anywhere else it slides home.</summary>
public sealed class TSMCCCard : Behaviour
{
    public const float m_durationBackToInitPos = 0.2f;

    // The drop rectangle is this many times the card's size: a generous target for small fingers.
    const float DropAreaScale = 8;

    [Authored] string m_id = "";
    LayoutRect m_uiRect = null!;
    CGestureHandler? m_dragHandler;
    bool m_isDraggable;
    CLerp? m_lerper;
    Vector2 m_posInit;
    TSMPaymentCC? m_controller;

    public string Id => m_id;

    /// <summary>Centred on the card's world position, eight times its width and height.</summary>
    public Rect HitRect => new(m_uiRect.WorldPosition, m_uiRect.Size * DropAreaScale);

    /// <summary>Whether a drag still moves the card; false once it is in the slot.</summary>
    public bool IsDraggable => m_isDraggable;

    /// <summary>Where the card lies until it is used.</summary>
    public Vector2 Home => m_posInit;

    /// <summary>Whether the card is sliding home.</summary>
    public bool IsGoingHome => m_lerper != null;

    /// <summary>Runs once, by the reader's set-up: remembers its home and listens for drags.</summary>
    public void Init(TSMPaymentCC controller)
    {
        m_controller = controller;
        m_uiRect = Rect;
        m_posInit = m_uiRect.Pos();
        m_dragHandler = DragMoves.Hook(Node, OnStartSwipe, OnSwiping, OnEndSwipe);
        m_isDraggable = true;
    }

    /// <summary>Every frame while the reader is open: the slide home.</summary>
    public void UpdateCard(float dt) => DragMoves.Advance(ref m_lerper, m_uiRect, dt);

    /// <summary>The card was touched: the reader stops its beckoning.</summary>
    public void OnStartSwipe(SwipeEventData swipe)
    {
        if (!m_isDraggable)
            return;
        m_lerper = null;
        m_controller?.OnStartSwipe();
    }

    /// <summary>The finger moved: so does the card, by the movement in canvas units.</summary>
    public void OnSwiping(SwipeEventData swipe)
    {
        if (m_isDraggable)
            m_uiRect.SetScaledPos(swipe.Delta);
    }

    /// <summary>The finger let go: into the slot for good, or home.</summary>
    public void OnEndSwipe(SwipeEventData swipe)
    {
        if (!m_isDraggable || m_controller == null)
            return;
        m_isDraggable = !m_controller.IsCardInMachine(this);
        if (m_isDraggable)
            m_lerper = new CLerp(m_uiRect.Pos(), m_posInit, m_durationBackToInitPos);
    }
}
