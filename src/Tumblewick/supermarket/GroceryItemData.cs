using Stage;

namespace Tumblewick.Supermarket;

/// <summary>One grocery of an aisle, authored inside its aisle data asset.</summary>
public sealed class GroceryItemData
{
    /// <summary>Unique within its aisle.</summary>
    public string Id = "";

    public Sprite? Sprite;

    /// <summary>In cents; shown as money by <see cref="Util.GetDisplayTotal"/>.</summary>
    public int Price;
}
