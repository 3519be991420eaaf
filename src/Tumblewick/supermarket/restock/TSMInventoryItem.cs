using System.Numerics;
using Korvath;
using Korvath.Generic;
using Korvath.UI;
using Stage;

namespace Tumblewick.Supermarket;

/// <summary>
/// A place in the restock tray holding one grocery: a dark silhouette until its section comes, then in colour and
/// draggable. Dropped on its empty place it is used up and hides; dropped anywhere else it flies back to the tray.
/// </summary>
public sealed class TSMInventoryItem : Behaviour
{
    const float m_maxSize = 100;
    const float ReturnDuration = 0.3f;

    Image? m_content;
    TSMRestockMode? m_controller;
    CLerp? m_lerper;
    CGestureHandler? m_dragHandler;
    bool m_isDraggable;
    bool m_isUsed;
    Vector2 m_posInit;

    public LayoutRect UiRect { get; private set; } = null!;

    /// <summary>The grocery id it holds; empty while the tray place is unused.</summary>
    public string Id { get; private set; } = "";

    /// <summary>Coloured and free to drag.</summary>
    public bool IsDraggable => m_isDraggable;

    /// <summary>Holds a grocery still waiting, dark, for its section.</summary>
    public bool IsSilhouette => Id.Length > 0 && !m_isUsed && !m_isDraggable;

    /// <summary>Its grocery is on the shelf.</summary>
    public bool IsUsed => m_isUsed;

    /// <summary>Runs once, by the mode, before the scene starts: hidden until given a grocery.</summary>
    public void InitInventoryItem(TSMRestockMode controller)
    {
        m_controller = controller;
        UiRect = Rect;
        m_content = GetBehaviour<Image>();
        Show(false);
    }

    public void Show(bool flag) => Node.SetActive(flag);

    /// <summary>Gives the tray place its grocery: shown as a silhouette at most 100 across, listening for drags.</summary>
    public void SetData(string id, Sprite? sprite)
    {
        Show(true);
        Id = id;
        m_posInit = UiRect.Pos();
        if (m_content != null)
        {
            m_content.Sprite = sprite;
            m_content.SetNativeSize();
            m_content.SetMaxSize(m_maxSize);
        }
        Activate(false);
        m_dragHandler = DragMoves.Hook(Node, OnStartSwipe, OnSwiping, OnEndSwipe);
    }

    /// <summary>In colour and draggable, or dark and locked.</summary>
    public void Activate(bool flag)
    {
        m_isDraggable = flag;
        if (m_content != null)
            m_content.Color = flag ? Color.White : Color.Black;
    }

    /// <summary>Its grocery went onto the shelf: it is locked and hidden for good.</summary>
    public void SetUsed()
    {
        m_isUsed = true;
        m_isDraggable = false;
        m_lerper = null;
        Show(false);
    }

    /// <summary>Every frame, from the mode: the flight back to the tray, dropped once it has ended.</summary>
    public void UpdateInventoryItem(float dt)
    {
        DragMoves.Advance(ref m_lerper, UiRect, dt);
    }

    /// <summary>A swipe began: the grocery is drawn above the rest of the tray and the hint hand goes.</summary>
    public void OnStartSwipe(SwipeEventData ev)
    {
        if (!m_isDraggable || m_controller == null)
            return;
        m_lerper = null;
        Node.SetAsLastSibling();
        m_controller.OnDragStartInventory(this);
    }

    /// <summary>The finger moved: so does the grocery, by the movement in canvas units.</summary>
    public void OnSwiping(SwipeEventData ev)
    {
        if (m_isDraggable)
            UiRect.SetScaledPos(ev.Delta);
    }

    /// <summary>The finger let go: onto its place for good, or back to the tray.</summary>
    public void OnEndSwipe(SwipeEventData ev)
    {
        if (!m_isDraggable || m_controller == null)
            return;
        if (m_controller.IsInSegment(this))
        {
            SetUsed();
            return;
        }
        m_lerper = new CLerp(UiRect.Pos(), m_posInit, ReturnDuration);
    }
}
