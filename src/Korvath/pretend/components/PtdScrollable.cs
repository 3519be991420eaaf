using System.Numerics;
using Korvath.Core;
using Korvath.UI;
using Stage;

namespace Korvath.Pretend;

/// <summary>
/// A strip of play objects that the finger scrolls along one axis within limits, gliding on after release. A swipe
/// on the strip scrolls it, and so does a swipe that starts on one of the play objects inside it while that object
/// still belongs where it was placed, unless the strip blocks its children's swipes.
/// </summary>
public sealed class PtdScrollable : PtdComponentBase, IUpdateableComponent
{
    [Authored] ScrollAxis m_axis;
    [Authored] Vector2 m_limit;
    [Authored] bool m_isChildBlock;
    ScrollableCell[] m_cells = [];
    CGestureHandler? m_gestureHandler;
    CScrollable? m_scrollable;

    /// <summary>The play objects inside the strip whose swipes may scroll it.</summary>
    public IReadOnlyList<ScrollableCell> Cells => m_cells;

    /// <summary>The scroller of the strip's rectangle, unless its axis could not be used.</summary>
    public CScrollable? Scroller => m_scrollable;

    /// <summary>
    /// Runs once after every object of the scene has been set up: listens to swipes on its own node, makes a cell of
    /// every play object on or below its node (inactive ones too) but its own, and builds the scroller over its
    /// rectangle. The owner is left out because a strip on the owner's node already hears the owner's swipes.
    /// </summary>
    public override void InitComponent(ISceneStarter sceneStarter, IGameController gameController)
    {
        m_gestureHandler = new CGestureHandler(Node);
        m_gestureHandler.SetDraggable();
        m_gestureHandler.OnStartSwipeListeners += OnBeginScroll;
        m_gestureHandler.OnSwipingListeners += OnScroll;
        m_gestureHandler.OnEndSwipeListeners += OnEndScroll;
        if (!m_isChildBlock)
            m_cells = MakeCells();
        if (m_axis == ScrollAxis.Both)
        {
            Stage.Log.Error($"scrolling strip {Node.Path} of ptd object {Owner.ObjectId} has the axis {ScrollAxis.Both}; it scrolls along one axis only, so it does not scroll");
            return;
        }
        m_scrollable = new CScrollable(Rect, m_axis, m_limit);
    }

    /// <summary>Every frame, in the owner's update: the cells follow their objects' parents first, then the strip moves or glides.</summary>
    public void UpdateComponent(float dt)
    {
        if (!m_isChildBlock)
        {
            for (var i = 0; i < m_cells.Length; i++)
                m_cells[i].UpdateCell();
        }
        m_scrollable?.UpdateScroll(dt);
    }

    public void OnBeginScroll(SwipeEventData ev) => m_scrollable?.OnBeginScroll();

    public void OnScroll(SwipeEventData ev) => m_scrollable?.OnScroll(ev.Delta);

    public void OnEndScroll(SwipeEventData ev) => m_scrollable?.OnEndScroll();

    ScrollableCell[] MakeCells()
    {
        var cells = new List<ScrollableCell>();
        foreach (var ptdObject in Node.GetBehavioursInDescendants<PtdObject>(includeInactive: true))
        {
            if (ptdObject != Owner)
                cells.Add(new ScrollableCell(this, ptdObject));
        }
        return [.. cells];
    }
}
