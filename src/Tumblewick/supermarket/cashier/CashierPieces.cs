using Korvath;
using Korvath.UI;
using Stage;

namespace Tumblewick.Supermarket;

/// <summary>Set-up steps that the checkout's bags and stamp share.</summary>
static class CashierPieces
{
    /// <summary>A gesture recogniser on the node in drag mode, telling the three listeners.</summary>
    public static CGestureHandler Draggable(Node node, OnStartSwipe start, OnSwiping swiping, OnEndSwipe end)
    {
        var handler = new CGestureHandler(node);
        handler.SetDraggable();
        handler.OnStartSwipeListeners += start;
        handler.OnSwipingListeners += swiping;
        handler.OnEndSwipeListeners += end;
        return handler;
    }

    /// <summary>Shows a grocery's picture at its native size, shrunk to at most <paramref name="maxSize"/> across.</summary>
    public static void ShowPicture(Image? image, Sprite? sprite, float maxSize)
    {
        if (image == null)
            return;
        image.Sprite = sprite;
        image.SetMaxSize(maxSize);
    }
}
