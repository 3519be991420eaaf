using System.Numerics;
using Stage;

namespace Korvath.UI;

/// <summary>
/// A panel that follows the finger on its axis (or both) within limits set by the screen and its reference
/// content's size, recomputed whenever the screen size changes. There is no glide after release.
/// </summary>
public sealed class UIScrollable : Behaviour
{
    [Authored] LayoutRect? m_reference;
    [Authored] ScrollAxis m_axis;
    LayoutRect m_uiRect = null!;
    LayoutRect m_rootRect = null!;
    CGestureHandler? m_swipeHandler;
    readonly float[] m_rootSize = new float[2];
    readonly Vector2[] m_limits = new Vector2[2];
    Vector2 m_delta;

    /// <summary>The allowed range on an axis, lowest first.</summary>
    public (float Min, float Max) RangeOf(int axis) => (-m_limits[axis].X, m_limits[axis].Y);

    public Vector2 LastDelta => m_delta;

    /// <summary>On its first frame, before its first update: takes its rectangles and starts listening to swipes on its node.</summary>
    protected override void OnFirstFrame()
    {
        m_uiRect = Rect;
        m_rootRect = Node.Root.Rect;
        m_swipeHandler = new CGestureHandler(Node);
        m_swipeHandler.SetDraggable();
        m_swipeHandler.OnStartSwipeListeners = static _ => { };
        m_swipeHandler.OnSwipingListeners = OnSwiping;
        m_swipeHandler.OnEndSwipeListeners = static _ => { };
        if (m_reference == null)
            Stage.Log.Warning($"scroll panel {Node.Path} has no reference content; it scrolls over its own size");
    }

    /// <summary>Every frame: recomputes the limits of any axis whose screen size changed.</summary>
    protected override void OnFrame(float dt) => UpdateLimit();

    void OnSwiping(SwipeEventData ev)
    {
        if (m_axis == ScrollAxis.Both)
        {
            MoveOn(0, ev.Delta);
            MoveOn(1, ev.Delta);
            return;
        }
        MoveOn((int)m_axis, ev.Delta);
    }

    void MoveOn(int axis, Vector2 delta)
    {
        m_delta = m_uiRect.GetScaledPos(delta);
        var position = m_uiRect.AnchoredPosition;
        var (min, max) = RangeOf(axis);
        position[axis] = Math.Clamp(position[axis] + m_delta[axis], min, max);
        m_uiRect.AnchoredPosition = position;
    }

    void UpdateLimit()
    {
        var reference = m_reference ?? m_uiRect;
        var screen = m_rootRect.Size;
        for (var axis = 0; axis < 2; axis++)
        {
            if (MathExtensions.Approximately(screen[axis], m_rootSize[axis]))
                continue;
            m_rootSize[axis] = screen[axis];
            var half = MathF.Abs(reference.Size[axis] - screen[axis]) / 2;
            var centre = reference.AnchoredPosition[axis];
            m_limits[axis] = new Vector2(half - centre, half + centre);
            MoveToStart(axis);
        }
    }

    /// <summary>
    /// A new width puts a panel that moves sideways at the upper end of its x range, and a panel that moves both ways
    /// at the upper end of its y range after either size changed. The upper end, because the lower one of an
    /// off-centre reference lies outside the range; a vertical panel keeps its x, so it never jumps sideways.
    /// </summary>
    void MoveToStart(int axis)
    {
        var position = m_uiRect.AnchoredPosition;
        if (axis == 0 && m_axis != ScrollAxis.Vertical)
            position.X = m_limits[0].Y;
        if (m_axis == ScrollAxis.Both)
            position.Y = m_limits[1].Y;
        m_uiRect.AnchoredPosition = position;
    }
}
