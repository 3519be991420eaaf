namespace Tumblewick.Supermarket;

/// <summary>One grocery in the cart: which grocery, and the aisle it was taken from.</summary>
public sealed class GrocerySaveData(string id, string aisleId)
{
    public string Id = id;
    public string AisleId = aisleId;
}
