using Stage;

namespace Tumblewick.Supermarket;

/// <summary>A grocery a child can drag from a shelf: what it is, where it can be dropped, and its picture.</summary>
public interface IGroceryItem
{
    string Id { get; }

    /// <summary>The drop rectangle in world space; its X and Y are its centre.</summary>
    Rect Rect { get; }

    Sprite? Sprite { get; }
}
