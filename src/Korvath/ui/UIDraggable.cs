using Stage;

namespace Korvath.UI;

/// <summary>A panel the finger drags freely: it comes to the top of its siblings when a swipe starts and then follows every move.</summary>
public sealed class UIDraggable : Behaviour
{
    CGestureHandler m_gestureHandler = null!;
    LayoutRect m_uiRect = null!;

    /// <summary>When the node is first active: starts listening to swipes on it.</summary>
    protected override void OnCreated()
    {
        m_uiRect = Rect;
        m_gestureHandler = new CGestureHandler(Node);
        m_gestureHandler.SetDraggable();
        m_gestureHandler.OnStartSwipeListeners = OnStartDrag;
        m_gestureHandler.OnSwipingListeners = OnDrag;
    }

    void OnStartDrag(SwipeEventData ev) => Node.SetAsLastSibling();

    void OnDrag(SwipeEventData ev) => m_uiRect.SetScaledPos(ev.Delta);
}
