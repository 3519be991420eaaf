using System.Numerics;
using Stage;

namespace Korvath.UI;

/// <summary>
/// Turns one node's pointer notifications into taps, swipes (start, move, end) and presses (start, held, end),
/// and tells the subscribed listeners; it never moves anything itself. Positions and movements are screen pixels.
/// </summary>
public sealed class CGestureHandler
{
    /// <summary>How far, in pixels, the pointer must move from where the drag began before a swipe starts.</summary>
    const float m_swipDistanceTreshold = 15;

    readonly PointerHooks m_pointerHook;
    bool m_isSwiping;
    bool m_isSwipeStarted;
    bool m_onDown;
    float m_pressTime;
    Vector2 m_beginSwipePos;

    // One delegate per hook, made once, so setting a gesture up again finds and replaces the same callback.
    readonly Action<PointerData> m_onTap;
    readonly Action<PointerData> m_onBeginDrag;
    readonly Action<PointerData> m_onDragging;
    readonly Action<PointerData> m_onEndDrag;
    readonly Action<PointerData> m_onPointerUp;
    readonly Action<PointerData> m_onPointerDown;

    /// <summary>Uses the node's pointer hooks, adding them when the node has none.</summary>
    public CGestureHandler(Node node)
    {
        m_pointerHook = node.GetBehaviour<PointerHooks>() ?? node.AddBehaviour<PointerHooks>();
        m_onTap = OnTap;
        m_onBeginDrag = OnBeginDrag;
        m_onDragging = OnDragging;
        m_onEndDrag = OnEndDrag;
        m_onPointerUp = OnPointerUp;
        m_onPointerDown = OnPointerDown;
    }

    public OnTap? OnTapListeners { get; set; }

    public OnStartSwipe? OnStartSwipeListeners { get; set; }

    public OnSwiping? OnSwipingListeners { get; set; }

    public OnEndSwipe? OnEndSwipeListeners { get; set; }

    public OnStartPress? OnStartPressListeners { get; set; }

    public OnPressing? OnPressingListeners { get; set; }

    public OnEndPress? OnEndPressListeners { get; set; }

    /// <summary>Hooks the click notification; calling it again is harmless.</summary>
    public void SetTappable() => m_pointerHook.AddPointerHookListener(PointerKind.Click, m_onTap);

    /// <summary>Hooks begin-drag, drag and end-drag; calling it again is harmless.</summary>
    public void SetDraggable()
    {
        m_pointerHook.AddPointerHookListener(PointerKind.BeginDrag, m_onBeginDrag);
        m_pointerHook.AddPointerHookListener(PointerKind.Drag, m_onDragging);
        m_pointerHook.AddPointerHookListener(PointerKind.EndDrag, m_onEndDrag);
    }

    /// <summary>Hooks pointer-up and pointer-down; calling it again is harmless.</summary>
    public void SetPressable()
    {
        m_pointerHook.AddPointerHookListener(PointerKind.Up, m_onPointerUp);
        m_pointerHook.AddPointerHookListener(PointerKind.Down, m_onPointerDown);
    }

    /// <summary>Called once a frame by the owner, after its components and tweens: counts a held press and tells the pressing listeners.</summary>
    public void UpdateHandler(float dt)
    {
        if (!m_onDown)
            return;
        m_pressTime += dt;
        OnPressingListeners?.Invoke(dt);
    }

    /// <summary>A click is a tap unless a swipe began in the same drag; the host sends the click before the end of the drag.</summary>
    void OnTap(PointerData data)
    {
        if (m_isSwipeStarted || m_isSwiping)
            return;
        OnTapListeners?.Invoke(data.Position);
    }

    void OnBeginDrag(PointerData data)
    {
        if (OnStartSwipeListeners != null)
            m_beginSwipePos = data.Position;
    }

    /// <summary>Starts the swipe once the pointer is beyond the threshold from where the drag began; then passes moves on while it stays beyond it.</summary>
    void OnDragging(PointerData data)
    {
        var beyond = Vector2.Distance(m_beginSwipePos, data.Position) > m_swipDistanceTreshold;
        if (OnStartSwipeListeners != null && !m_isSwipeStarted && beyond)
        {
            m_isSwipeStarted = true;
            OnStartSwipeListeners(new SwipeEventData(data.Delta, data.Position));
            return;
        }
        if (OnSwipingListeners != null && m_isSwipeStarted && beyond)
        {
            m_isSwiping = true;
            OnSwipingListeners(new SwipeEventData(data.Delta, data.Position));
        }
    }

    void OnEndDrag(PointerData data)
    {
        if (OnEndSwipeListeners != null && m_isSwipeStarted)
            OnEndSwipeListeners(new SwipeEventData(data.Delta, data.Position));
        m_isSwiping = false;
        m_isSwipeStarted = false;
        m_beginSwipePos = Vector2.Zero;
    }

    void OnPointerDown(PointerData data)
    {
        m_onDown = true;
        OnStartPressListeners?.Invoke();
    }

    void OnPointerUp(PointerData data)
    {
        m_onDown = false;
        if (OnEndPressListeners == null)
            return;
        OnEndPressListeners(m_pressTime);
        m_pressTime = 0;
    }
}
