namespace Tumblewick.Supermarket;

public sealed partial class TSMSystem
{
    /// <summary>Puts a grocery taken from an aisle into the cart, after the ones taken from that aisle before.</summary>
    public void AddCurrentGrocery(string aisle, string item)
    {
        if (!m_currentGroceries.TryGetValue(aisle, out var list))
            m_currentGroceries[aisle] = list = [];
        list.Add(new GrocerySaveData(item, aisle));
    }

    /// <summary>Empties the cart and forgets the store map and the loaded aisles; the selected aisle and the map visit stay.</summary>
    public void ClearCurrentGroceries()
    {
        m_currentGroceries.Clear();
        SelectedIncrementalMap = null;
        m_aisleDatas = [];
    }

    /// <summary>
    /// The whole cart as groceries: shopping a single aisle, the first loaded aisle's (five random ones when nothing
    /// was taken from it); shopping a map, every loaded aisle's in load order. Nothing when no aisle is loaded.
    /// </summary>
    public List<GroceryItemData> GetCurrentGroceries()
    {
        if (SelectedIncrementalMap == null)
            return m_aisleDatas.Count == 0 ? [] : GetCurrentGroceries(m_aisleDatas[0], canRandom: true);
        var all = new List<GroceryItemData>();
        foreach (var aisle in m_aisleDatas)
            all.AddRange(GetCurrentGroceries(aisle, canRandom: false));
        return all;
    }

    /// <summary>
    /// The groceries taken from one aisle, in cart order; an entry that is not in the aisle is logged and skipped.
    /// With nothing taken, five random groceries of the aisle when <paramref name="canRandom"/>, else none.
    /// </summary>
    public List<GroceryItemData> GetCurrentGroceries(TSMAisleData aisleData, bool canRandom)
    {
        if (m_currentGroceries.TryGetValue(aisleData.Id, out var entries))
        {
            var items = new List<GroceryItemData>(entries.Count);
            foreach (var entry in entries)
            {
                var item = aisleData.GetGroceryItem(entry.Id);
                if (item == null)
                {
                    Stage.Log.Warning($"cart entry {entry.Id} is not a grocery of aisle {aisleData.Id}; skipped");
                    continue;
                }
                items.Add(item);
            }
            return items;
        }
        return canRandom ? [.. aisleData.GetRandomGroceryItems(5, "")] : [];
    }

    /// <summary>How many groceries the cart holds from this aisle.</summary>
    public int GetCurrentGroceriesTotal(string aisleID) =>
        m_currentGroceries.TryGetValue(aisleID, out var list) ? list.Count : 0;

    public int GetGroceriesCount(string[] aisleIds)
    {
        var count = 0;
        foreach (var id in aisleIds)
            count += GetCurrentGroceriesTotal(id);
        return count;
    }

    /// <summary>How many groceries the cart holds from the aisles of the selected store map; 0 without one.</summary>
    public int GetIncrementalGroceriesCount() =>
        SelectedIncrementalMap == null ? 0 : GetGroceriesCount(SelectedIncrementalMap.AisleIds);
}
