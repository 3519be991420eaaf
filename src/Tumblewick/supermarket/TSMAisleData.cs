using Korvath;
using Stage;

namespace Tumblewick.Supermarket;

/// <summary>
/// One aisle's data, a behaviour on the root of the asset "aisledata/" + id: its groceries, the checkout picture,
/// and which customer and cashier the checkout scenes show. Every scene that loads the aisle shares one instance,
/// so the id index built once stays valid.
/// </summary>
public sealed class TSMAisleData : Behaviour
{
    /// <summary>The aisle id; the asset is found under "aisledata/" followed by it.</summary>
    public string Id = "";

    /// <summary>The background the cashier scene shows for this aisle.</summary>
    public Sprite? BgSprite;

    /// <summary>A picture of the aisle's customer, for the people who author the scenes; the game does not read it.</summary>
    public Sprite? CustomerSprite;

    public float CustomerSpriteMaxSize;

    [Authored] int m_customerIndex;
    [Authored] int m_cashierIndex;

    public GroceryItemData[] GroceryItems = [];

    readonly Dictionary<string, GroceryItemData> m_items = new(StringComparer.Ordinal);

    /// <summary>Which customer character the checkout scenes show.</summary>
    public int CustomerIndex => m_customerIndex;

    /// <summary>Which cashier character the checkout scenes show.</summary>
    public int CashierIndex => m_cashierIndex;

    /// <summary>
    /// Builds the id index in authored order; the walk stops at the first id the index already holds, so a second
    /// call adds nothing and a repeated id ends the walk.
    /// </summary>
    public void InitData()
    {
        foreach (var item in GroceryItems)
        {
            if (item == null)
                continue;
            if (!m_items.TryAdd(item.Id, item))
                return;
        }
    }

    /// <summary>The grocery with this id, or none (also before <see cref="InitData"/>).</summary>
    public GroceryItemData? GetGroceryItem(string id) => string.IsNullOrEmpty(id) ? null : m_items.GetValueOrDefault(id);

    /// <summary>Where the first grocery whose id equals <paramref name="id"/>, ignoring case, is in the authored list; -1 when none.</summary>
    public int GetGroceryItemIndex(string id)
    {
        for (var i = 0; i < GroceryItems.Length; i++)
        {
            if (GroceryItems[i]?.Id.IsEqual(id) == true)
                return i;
        }
        return -1;
    }

    /// <summary>
    /// Up to <paramref name="count"/> distinct groceries in the order drawn, never the one named by
    /// <paramref name="exception"/>; fewer when the aisle cannot supply that many.
    /// </summary>
    public GroceryItemData[] GetRandomGroceryItems(int count, string exception)
    {
        var excluded = string.IsNullOrEmpty(exception) ? -1 : GetGroceryItemIndex(exception);
        int[]? exceptions = excluded >= 0 ? [excluded] : null;
        var positions = MathExtensions.GetUniqueRandomValue(0, GroceryItems.Length, count, exceptions);
        var items = new GroceryItemData[positions.Count];
        var i = 0;
        foreach (var position in positions)
            items[i++] = GroceryItems[position];
        return items;
    }
}
