using Stage;

namespace Tumblewick.Supermarket;

/// <summary>An aisle mode, as its draggable groceries see it.</summary>
public interface IGroceryMode
{
    /// <summary>Runs when a grocery is dropped: decides whether it goes into the cart, and does everything that follows when it does.</summary>
    bool IsInCart(IGroceryItem item);

    /// <summary>The layer a picked-up grocery moves into so that it draws above the shelves.</summary>
    LayoutRect DragLayer();
}
