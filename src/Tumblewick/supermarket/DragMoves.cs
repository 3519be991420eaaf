using Korvath;
using Korvath.Generic;
using Korvath.UI;
using Stage;

namespace Tumblewick.Supermarket;

/// <summary>What every dragged thing of the store shares: its drag gestures, and the straight-line moves it makes.</summary>
static class DragMoves
{
    /// <summary>A gesture recogniser on the node in drag mode, calling the three swipe steps.</summary>
    public static CGestureHandler Hook(Node node, OnStartSwipe start, OnSwiping swiping, OnEndSwipe end)
    {
        var handler = new CGestureHandler(node);
        handler.SetDraggable();
        handler.OnStartSwipeListeners += start;
        handler.OnSwipingListeners += swiping;
        handler.OnEndSwipeListeners += end;
        return handler;
    }

    /// <summary>Advances a move and places the rectangle on it; true on the frame after it reached its end, when the move is dropped.</summary>
    public static bool Advance(ref CLerp? lerper, LayoutRect rect, float dt)
    {
        if (lerper == null)
            return false;
        if (lerper.IsLerping(dt, out var position))
        {
            rect.SetPos(position);
            return false;
        }
        lerper = null;
        return true;
    }
}
