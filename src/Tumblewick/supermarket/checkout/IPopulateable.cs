namespace Tumblewick.Supermarket;

/// <summary>A checkout mode that lays out the cart's groceries as draggable ones of its own.</summary>
public interface IPopulateable
{
    /// <summary>Makes one draggable grocery for a cart entry.</summary>
    void PopulateItems(GroceryItemData itemData);
}
