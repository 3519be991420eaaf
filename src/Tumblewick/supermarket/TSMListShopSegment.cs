using Korvath;
using Stage;

namespace Tumblewick.Supermarket;

/// <summary>A section of a shopping-list aisle: its racks, and the list entries drawn from them that are not yet carted.</summary>
public sealed class TSMListShopSegment : Behaviour
{
    [Authored] int m_maxItem = 4;

    TSMGroceryRack[] m_racks = [];
    readonly List<string> m_remainingItems = [];

    /// <summary>The ids drawn from this section and not yet carted.</summary>
    public IReadOnlyList<string> RemainingItems => m_remainingItems;

    /// <summary>Every entry drawn from this section is carted.</summary>
    public bool IsDone => m_remainingItems.Count == 0;

    /// <summary>
    /// Runs once, by its aisle, before the scene starts: draws up to this section's share of distinct racks at random
    /// and puts their groceries on the list. Racks the aisle left out, whose grocery it does not sell, are not drawn.
    /// </summary>
    public void InitSegment(TSMListShop controller)
    {
        m_racks = [.. Node.GetBehavioursInDescendants<TSMGroceryRack>(includeInactive: true).Where(controller.Racks.Contains)];
        m_remainingItems.Clear();
        foreach (var index in MathExtensions.GetUniqueRandomValue(0, m_racks.Length, m_maxItem))
        {
            var id = m_racks[index].Id;
            if (controller.SetInventoryItem(id))
                m_remainingItems.Add(id);
        }
    }

    public void Show(bool flag) => Node.SetActive(flag);

    /// <summary>Takes one entry of this id off the section's entries; false when the section has none.</summary>
    public bool OnCarted(string id)
    {
        for (var i = 0; i < m_remainingItems.Count; i++)
        {
            if (!m_remainingItems[i].IsEqual(id))
                continue;
            m_remainingItems.RemoveAt(i);
            return true;
        }
        return false;
    }
}
