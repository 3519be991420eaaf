using Korvath.UI;

namespace Korvath.Pretend;

/// <summary>
/// One play object inside a scrolling strip: a swipe that starts on the object scrolls the strip for as long as the
/// object belongs to the parent object it had when the strip was set up. Taken out, by a drag or an attach, it
/// scrolls nothing; put back under that parent, it scrolls the strip again.
/// </summary>
public sealed class ScrollableCell
{
    readonly PtdScrollable m_container;
    readonly PtdObject m_object;
    readonly PtdObject? m_parent;
    bool m_isListenerAdded;

    // Made once, so that adding and taking out the listeners every so often allocates nothing.
    readonly OnStartSwipe m_onBegin;
    readonly OnSwiping m_onScroll;
    readonly OnEndSwipe m_onEnd;

    /// <summary>Gives the object swipe recognition, remembers its parent object and starts scrolling the strip with it.</summary>
    public ScrollableCell(PtdScrollable container, PtdObject ptdObject)
    {
        m_container = container;
        m_object = ptdObject;
        m_onBegin = container.OnBeginScroll;
        m_onScroll = container.OnScroll;
        m_onEnd = container.OnEndScroll;
        ptdObject.InitGestureHandler();
        ptdObject.Gestures!.SetDraggable();
        m_parent = ptdObject.Parent;
        AddListeners();
    }

    /// <summary>Whether the object's swipes scroll the strip now.</summary>
    public bool IsListenerAdded => m_isListenerAdded;

    public PtdScrollable Container => m_container;

    public PtdObject Object => m_object;

    /// <summary>Every frame, from the strip: scrolls with the object only while it still belongs to its remembered parent object.</summary>
    public void UpdateCell()
    {
        if (m_object.Parent != m_parent)
            RemoveListeners();
        else
            AddListeners();
    }

    public void AddListeners()
    {
        if (m_isListenerAdded)
            return;
        var gestures = m_object.Gestures!;
        gestures.OnStartSwipeListeners += m_onBegin;
        gestures.OnSwipingListeners += m_onScroll;
        gestures.OnEndSwipeListeners += m_onEnd;
        m_isListenerAdded = true;
    }

    public void RemoveListeners()
    {
        if (!m_isListenerAdded)
            return;
        var gestures = m_object.Gestures!;
        gestures.OnStartSwipeListeners -= m_onBegin;
        gestures.OnSwipingListeners -= m_onScroll;
        gestures.OnEndSwipeListeners -= m_onEnd;
        m_isListenerAdded = false;
    }
}
