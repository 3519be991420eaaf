using System.Numerics;
using Korvath;
using Korvath.Generic;
using Korvath.UI;
using Stage;

namespace Tumblewick.Supermarket;

/// <summary>
/// A paper bag still to be tagged, with its grocery peeking out: it rides the conveyor, the child drags it onto the
/// scale, and once stamped it moves off and tells the mode it is done.
/// </summary>
public sealed class TSMCashierBag : Behaviour
{
    const float ContentMaxSize = 90;
    const float SettleDuration = 0.3f;
    const float LeaveDuration = 1;

    [Authored] Image? m_stamp;
    [Authored] Image? m_content;
    [Authored] Vector2 m_posInit;
    [Authored] Vector2 m_posConveyorEnd;
    [Authored] Vector2 m_posOnScan;
    [Authored] Vector2 m_posEnd;

    TSMCashierMode? m_controller;
    CGestureHandler? m_dragHandler;
    CLerp? m_lerper;
    bool m_hasScaled;
    bool m_hasDone;

    /// <summary>The id of the grocery in the bag.</summary>
    public string Id { get; private set; } = "";

    public LayoutRect UiRect => Rect;

    /// <summary>The picture of the grocery in the bag.</summary>
    public Sprite? Sprite => m_content?.Sprite;

    /// <summary>Lies on the scale.</summary>
    public bool HasScaled => m_hasScaled;

    /// <summary>Shows its tag mark.</summary>
    public bool IsStamped => m_stamp != null && m_stamp.Node.ActiveSelf;

    /// <summary>Runs once, by the mode, right after the bag was made: the grocery's picture, the conveyor's start, drag input, no tag.</summary>
    public void InitCashierBag(TSMCashierMode cashierMode, string id, Sprite? sprite)
    {
        m_controller = cashierMode;
        Id = id;
        CashierPieces.ShowPicture(m_content, sprite, ContentMaxSize);
        UiRect.SetPos(m_posInit);
        m_dragHandler = DragMoves.Hook(Node, OnStartSwipe, OnSwiping, OnEndSwipe);
        SetStamped(false);
    }

    /// <summary>Every frame while it is the front bag, from the mode: advances its move, and tells the mode once its leaving move has ended.</summary>
    public void UpdateCashierBag(float dt)
    {
        if (!DragMoves.Advance(ref m_lerper, UiRect, dt) || !m_hasDone)
            return;
        m_hasDone = false;
        m_controller?.OnBagDone();
    }

    /// <summary>Shows or hides the tag mark; a tagged bag leaves the scale for its end spot in one second.</summary>
    public void SetStamped(bool flag)
    {
        m_stamp?.Node.SetActive(flag);
        if (!flag)
            return;
        m_lerper = new CLerp(m_posOnScan, m_posEnd, LeaveDuration);
        m_hasDone = true;
    }

    /// <summary>Rides the conveyor from its start to its end in <paramref name="duration"/> seconds.</summary>
    public void SetMoveOnConveyor(float duration) => m_lerper = new CLerp(m_posInit, m_posConveyorEnd, duration);

    /// <summary>No move runs and it does not lie on the scale.</summary>
    public bool IsDraggable() => m_lerper == null && !m_hasScaled;

    /// <summary>Picked up: nothing changes until the finger moves.</summary>
    public void OnStartSwipe(SwipeEventData ev)
    {
    }

    /// <summary>The finger moved: so does the bag, by the movement in canvas units, while it may be dragged.</summary>
    public void OnSwiping(SwipeEventData ev)
    {
        if (IsDraggable())
            UiRect.SetScaledPos(ev.Delta);
    }

    /// <summary>Let go: onto the scale, or back to the conveyor's end.</summary>
    public void OnEndSwipe(SwipeEventData ev)
    {
        if (!IsDraggable() || m_controller == null)
            return;
        m_hasScaled = m_controller.IsBagPlacedOnScale(this);
        m_lerper = new CLerp(UiRect.Pos(), m_hasScaled ? m_posOnScan : m_posConveyorEnd, SettleDuration);
    }
}
