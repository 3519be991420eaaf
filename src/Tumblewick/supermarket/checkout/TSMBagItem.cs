using System.Numerics;
using Korvath;
using Korvath.UI;
using Stage;

namespace Tumblewick.Supermarket;

/// <summary>
/// A grocery on the bagging counter: dragged, it follows the finger; let go anywhere, it flies up above the bag,
/// drops in while it shrinks, and stays there. Each grocery is bagged once.
/// </summary>
public sealed class TSMBagItem : TSMPopulatedItem
{
    public const int m_stateMoveUp = 1;
    public const int m_stateMoveDown = 2;
    public const int m_stateMoveDone = 3;

    /// <summary>Where a let-go grocery flies to, above the bag, and where it drops to, inside it.</summary>
    public static readonly Vector2 AboveBag = new(0, 160);
    public static readonly Vector2 InBag = new(0, -70);

    public const float DurationUp = 0.3f;
    public const float DurationDown = 0.2f;

    /// <summary>The scale a bagged grocery shrinks to, and how fast, per second.</summary>
    public const float MinScale = 0.2f;
    const float ShrinkSpeed = 5;

    int m_state;
    TSMBagMode? m_controller;
    bool m_isScalingDown;

    /// <summary>Where it is on its way into the bag: 0 on the counter, then the m_state values.</summary>
    public int State => m_state;

    public bool IsScalingDown => m_isScalingDown;

    /// <summary>Runs once, by the bag mode, right after the grocery was made: as any laid-out grocery, standing on the counter line.</summary>
    public void InitBagItem(TSMBagMode controller, string id, Sprite? sprite, Vector2 pos)
    {
        InitPopulatedItem(controller, id, sprite, pos);
        m_uiRect.SetY(m_contentRect.Height * 0.5f);
        m_controller = controller;
    }

    /// <summary>Every frame, from the mode: the flight, then the shrinking.</summary>
    public override void UpdatePopulateItem(float dt)
    {
        base.UpdatePopulateItem(dt);
        ScaleDown(dt);
    }

    /// <summary>While it drops into the bag the picture shrinks to a fifth of its size.</summary>
    public void ScaleDown(float dt)
    {
        if (!m_isScalingDown)
            return;
        var s = m_contentRect.LocalScale.X - dt * ShrinkSpeed;
        if (s <= MinScale)
        {
            m_isScalingDown = false;
            s = MinScale;
        }
        m_contentRect.SetScale(new Vector2(s, s));
    }

    /// <summary>A drag began: the grocery moves into the drag area, staying where it is on screen.</summary>
    public override void OnStartSwipe(SwipeEventData swipe)
    {
        if (m_isDraggable && m_controller?.DragArea != null)
            Node.SetParent(m_controller.DragArea, keepWorldPlacement: true);
    }

    /// <summary>The finger moved: so does the grocery, by the movement in canvas units.</summary>
    public override void OnSwiping(SwipeEventData swipe)
    {
        if (m_isDraggable)
            m_uiRect.SetScaledPos(swipe.Delta);
    }

    /// <summary>Let go anywhere: it flies up above the bag.</summary>
    public override void OnEndSwipe(SwipeEventData swipe)
    {
        if (!m_isDraggable || m_controller == null)
            return;
        m_isDraggable = false;
        if (m_controller.GetItemPlaceArea() is { } above)
            Node.SetParent(above, keepWorldPlacement: true);
        MoveTo(AboveBag, DurationUp);
        m_state = m_stateMoveUp;
        m_controller.OnItemEndSwipe();
    }

    /// <summary>A move ended: from above the bag it drops in, shrinking; once in, it stays with the bagged groceries.</summary>
    protected override void CheckStateDone()
    {
        switch (m_state)
        {
            case m_stateMoveUp:
                m_state = m_stateMoveDown;
                MoveTo(InBag, DurationDown);
                m_isScalingDown = true;
                break;
            case m_stateMoveDown:
                m_state = m_stateMoveDone;
                if (m_controller?.GetItemStayArea() is { } stay)
                    Node.SetParent(stay, keepWorldPlacement: true);
                m_controller?.OnItemInBag();
                break;
        }
    }
}
