using System.Numerics;
using Korvath;
using Korvath.Generic;
using Korvath.Tween;
using Korvath.UI;
using Stage;

namespace Tumblewick.Supermarket;

/// <summary>
/// A tagged bag coming back to be rung up: the child drags it onto the register, and once a price is on its tag,
/// into the carrier bag, where it shrinks away and tells the mode.
/// </summary>
public sealed class TSMCashierBagStamped : Behaviour
{
    const float ContentMaxSize = 90;
    const float SettleDuration = 0.3f;
    const float ShrinkDuration = 0.5f;

    [Authored] Image? m_content;
    [Authored] Text? m_txtPrice;
    [Authored] Vector2 m_posInit;
    [Authored] Vector2 m_posConveyorEnd;
    [Authored] Vector2 m_posRegister;
    [Authored] Vector2 m_posPlasticBag;

    TSMCashierMode? m_controller;
    CGestureHandler? m_dragHandler;
    CLerp? m_lerper;
    bool m_isPlacedOnRegister;
    bool m_isRegistered;
    ITween? m_tweenScale;

    public LayoutRect UiRect => Rect;

    /// <summary>Lies on the register waiting for its price.</summary>
    public bool IsPlacedOnRegister => m_isPlacedOnRegister;

    /// <summary>A price is on its tag.</summary>
    public bool IsRegistered => m_isRegistered;

    /// <summary>The text on its price tag.</summary>
    public string Price => m_txtPrice?.Value ?? "";

    /// <summary>Runs once, by the mode, right after the bag was made: the grocery's picture, the conveyor's start and drag input.</summary>
    public void InitCashierBagStamped(TSMCashierMode cashierMode, Sprite? sprite)
    {
        m_controller = cashierMode;
        CashierPieces.ShowPicture(m_content, sprite, ContentMaxSize);
        UiRect.SetPos(m_posInit);
        m_dragHandler = DragMoves.Hook(Node, OnStartSwipe, OnSwiping, OnEndSwipe);
    }

    /// <summary>Every frame while it is the front bag of the ringing up, from the mode: advances its move, then its shrinking into the carrier bag.</summary>
    public void UpdateBag(float dt)
    {
        DragMoves.Advance(ref m_lerper, UiRect, dt);
        if (m_tweenScale == null || m_tweenScale.UpdateTween(dt))
            return;
        m_tweenScale = null;
        m_controller?.OnInsertToPlasticBag();
    }

    /// <summary>Rides the conveyor from its start to its end in <paramref name="duration"/> seconds.</summary>
    public void SetMoveOnConveyor(float duration) => m_lerper = new CLerp(m_posInit, m_posConveyorEnd, duration);

    /// <summary>The register took a price: it shows on the tag, and the bag can be dragged again.</summary>
    public void SetRegistered(string price)
    {
        m_isPlacedOnRegister = false;
        m_isRegistered = true;
        if (m_txtPrice != null)
            m_txtPrice.Value = price;
    }

    /// <summary>No move runs, it is not shrinking, and it does not lie on the register.</summary>
    public bool IsDraggable() => m_lerper == null && m_tweenScale == null && !m_isPlacedOnRegister;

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

    /// <summary>Let go: without a price, onto the register or back to the conveyor's end; with one, into the carrier bag or back to the register.</summary>
    public void OnEndSwipe(SwipeEventData ev)
    {
        if (!IsDraggable() || m_controller == null)
            return;
        if (!m_isRegistered)
        {
            m_isPlacedOnRegister = m_controller.IsBagPlacedOnRegister(this);
            m_lerper = new CLerp(UiRect.Pos(), m_isPlacedOnRegister ? m_posRegister : m_posConveyorEnd, SettleDuration);
            return;
        }
        var placed = m_controller.IsPlacedOnPlasticBag(this);
        m_lerper = new CLerp(UiRect.Pos(), placed ? m_posPlasticBag : m_posRegister, SettleDuration);
        if (!placed)
            return;
        m_tweenScale = new CTweenScale(Node, Vector2.Zero, ShrinkDuration, 0, Easing.Linear, TargetType.UiRect);
        m_tweenScale.Play();
    }
}
