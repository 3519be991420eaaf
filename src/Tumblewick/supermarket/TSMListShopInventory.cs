using Korvath;
using Stage;

namespace Tumblewick.Supermarket;

/// <summary>The list panel of a shopping-list aisle: its pictures, filled in draw order, and the entries not yet carted.</summary>
public sealed class TSMListShopInventory : Behaviour
{
    readonly List<TSMListShopInventoryItem> m_items = [];
    int m_cur;

    /// <summary>The entries still wanted.</summary>
    public int Count => m_items.Count;

    public IReadOnlyList<TSMListShopInventoryItem> Items => m_items;

    /// <summary>Runs once, by its aisle, before the list is drawn: every picture below the panel, inactive ones too, in hierarchy order, all hidden until filled.</summary>
    public void InitInventory()
    {
        m_items.Clear();
        m_cur = 0;
        Node.GetBehavioursInDescendants(m_items, includeInactive: true);
        foreach (var item in m_items)
            item.Show(false);
    }

    /// <summary>Fills the next picture with a grocery; false when every picture is taken, and the grocery is left off.</summary>
    public bool OnSetInventory(string id, Sprite? sprite)
    {
        if (m_cur >= m_items.Count)
        {
            Stage.Log.Warning($"shopping list panel {Node.Path} holds {m_items.Count} pictures; {id} is left off the list");
            return false;
        }
        m_items[m_cur].SetData(id, sprite);
        m_cur++;
        return true;
    }

    /// <summary>Runs once the list is drawn: pictures left unfilled are no entries, so they neither count nor show.</summary>
    public void CloseList()
    {
        if (m_cur < m_items.Count)
            m_items.RemoveRange(m_cur, m_items.Count - m_cur);
    }

    /// <summary>Whether a grocery of this id is still wanted.</summary>
    public bool Contains(string id)
    {
        foreach (var item in m_items)
        {
            if (item.Id.IsEqual(id))
                return true;
        }
        return false;
    }

    /// <summary>The first entry of this id is carted: its picture leaves the list.</summary>
    public void OnCarted(string id)
    {
        for (var i = 0; i < m_items.Count; i++)
        {
            if (!m_items[i].Id.IsEqual(id))
                continue;
            m_items[i].OnCarted();
            m_items.RemoveAt(i);
            return;
        }
    }
}
