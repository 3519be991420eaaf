using System.Numerics;
using Korvath;
using Korvath.UI;
using Stage;

namespace Tumblewick.Supermarket;

/// <summary>
/// A grocery in the scanner's cart area: picked up, it grows to its full size and follows the finger; put down
/// anywhere, it drops onto the counter, slides onto the belt, rides to the scanner, is scanned, and leaves the screen.
/// It goes through the belt's states once and can be picked up only once.
/// </summary>
public sealed class ScannerItem : TSMPopulatedItem
{
    public const int m_stateIdle = 0;
    public const int m_stateToBeltArea = 1;
    public const int m_stateWaiToMove = 2;
    public const int m_stateMoveToScan = 3;
    public const int m_stateScan = 4;
    public const int m_stateOutOfScreen = 5;

    public const float m_durationMoveToStartBelt = 0.2f;
    public const float m_durationWaitToMove = 0.01f;
    public const float m_durationMoveToScan = 0.8f;
    public const float m_durationScan = 0.3f;
    public const float m_durationMoveToOutOfScreen = 0.5f;

    /// <summary>The larger side of a grocery lying in the cart area, at most.</summary>
    public const float HeapMaxSize = 80;

    // How fast a picked-up grocery grows toward its full size, in units per second.
    const float GrowSpeed = 1000;

    [Authored] Vector2 m_posConveyorStart;
    [Authored] Vector2 m_posConveyorEnd;
    [Authored] Vector2 m_posOutOfScreen;
    string m_price = "";
    ScannerMode? m_controller;
    bool m_isToNativeSize;
    bool m_isFirstTimeDrag;
    int m_state;

    /// <summary>The price in cents, as decimal digits.</summary>
    public string Price => m_price;

    /// <summary>Where it is on its way: one of the m_state values.</summary>
    public int State => m_state;

    /// <summary>Growing toward its full size while carried.</summary>
    public bool IsGrowing => m_isToNativeSize;

    public Vector2 PosConveyorStart => m_posConveyorStart;

    public Vector2 PosConveyorEnd => m_posConveyorEnd;

    public Vector2 PosOutOfScreen => m_posOutOfScreen;

    /// <summary>Runs once, by the scanner mode, right after the grocery was made: as any laid-out grocery, no larger than 80 in the heap.</summary>
    public void InitScannerItem(ScannerMode controller, string id, Sprite? sprite, Vector2 pos, string price)
    {
        InitPopulatedItem(controller, id, sprite, pos);
        m_contentRect.SetMaxSize(HeapMaxSize);
        m_controller = controller;
        m_price = price;
    }

    /// <summary>Every frame, from the mode: the move, then the growing while it is carried.</summary>
    public override void UpdatePopulateItem(float dt)
    {
        base.UpdatePopulateItem(dt);
        if (!m_isToNativeSize)
            return;
        var size = m_contentRect.Size;
        var wide = size.X > size.Y;
        var larger = (wide ? size.X : size.Y) + dt * GrowSpeed;
        var full = wide ? m_nativeSize.X : m_nativeSize.Y;
        if (larger >= full)
        {
            m_isToNativeSize = false;
            larger = full;
        }
        m_content!.SetMaxSize(larger);
    }

    /// <summary>The first pick-up only: the grocery starts to grow and moves into the drag area, staying where it is on screen.</summary>
    public override void OnStartSwipe(SwipeEventData swipe)
    {
        if (m_isToNativeSize || m_isFirstTimeDrag || m_controller?.DragArea == null)
            return;
        m_isToNativeSize = true;
        m_isFirstTimeDrag = true;
        Node.SetParent(m_controller.DragArea.Node, keepWorldPlacement: true);
    }

    /// <summary>The finger moved: so does the grocery, by the movement in canvas units.</summary>
    public override void OnSwiping(SwipeEventData swipe)
    {
        if (m_isDraggable)
            m_uiRect.SetScaledPos(swipe.Delta);
    }

    /// <summary>Let go anywhere: it stands on the counter and slides to the start of the belt.</summary>
    public override void OnEndSwipe(SwipeEventData swipe)
    {
        if (!m_isDraggable || m_controller == null)
            return;
        m_uiRect.SetRotation(0);
        m_controller.ItemOnScanner(this);
        m_isDraggable = false;
        if (m_controller.DropArea != null)
            Node.SetParent(m_controller.DropArea.Node, keepWorldPlacement: true);
        m_contentRect.SetPos(new Vector2(0, m_contentRect.Height * 0.5f));
        MoveTo(m_posConveyorStart, m_durationMoveToStartBelt);
        m_state = m_stateToBeltArea;
    }

    /// <summary>A move ended: the belt's next step.</summary>
    protected override void CheckStateDone()
    {
        switch (m_state)
        {
            case m_stateToBeltArea:
                m_state = m_stateWaiToMove;
                MoveTo(m_uiRect.Pos(), m_durationWaitToMove);
                break;
            case m_stateWaiToMove:
                m_state = m_stateMoveToScan;
                MoveTo(m_posConveyorEnd, m_durationMoveToScan);
                break;
            case m_stateMoveToScan:
                m_state = m_stateScan;
                MoveTo(m_uiRect.Pos(), m_durationScan);
                m_controller?.OnItemScanned(this);
                break;
            case m_stateScan:
                m_state = m_stateOutOfScreen;
                MoveTo(m_posOutOfScreen, m_durationMoveToOutOfScreen);
                break;
            case m_stateOutOfScreen:
                m_controller?.RemoveItem(this);
                break;
        }
    }
}
