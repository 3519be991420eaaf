using Korvath;
using Korvath.Audio;
using Stage;

namespace Tumblewick.Supermarket;

/// <summary>
/// One section of a restock shelf: a few of its places, drawn at random, are emptied and their groceries sent to the
/// tray; the section is full once the child has put each back.
/// </summary>
public sealed class TSMRestockSegment : Behaviour
{
    [Authored] int m_maxItem = 4;

    SfxManager? m_sfxManager;
    TSMRestockMode? m_controller;
    TSMRestockItem[] m_items = [];
    readonly List<TSMRestockItem> m_remainingItems = [];

    /// <summary>Every place of the section, in hierarchy order.</summary>
    public IReadOnlyList<TSMRestockItem> Items => m_items;

    /// <summary>The chosen places still empty, in the order they were drawn.</summary>
    public IReadOnlyList<TSMRestockItem> RemainingItems => m_remainingItems;

    /// <summary>
    /// Runs once, by the mode, before the scene starts, sections in play order: draws the places to empty and gives
    /// each grocery a tray place. A drawn place the tray has no room for stays stocked, since nothing could fill it.
    /// </summary>
    public void InitRestockSegment(SfxManager? sfxManager, TSMRestockMode controller)
    {
        m_sfxManager = sfxManager;
        m_controller = controller;
        m_items = [.. Node.GetBehavioursInDescendants<TSMRestockItem>(includeInactive: true)];
        foreach (var item in m_items)
            item.InitRestockItem();
        var drawn = MathExtensions.GetUniqueRandomValue(0, m_items.Length, m_maxItem);
        for (var i = 0; i < m_items.Length; i++)
        {
            if (!drawn.Contains(i))
                m_items[i].Show(true, twitch: false);
        }
        foreach (var index in drawn)
            Empty(m_items[index]);
    }

    /// <summary>Every frame, from the mode: the places' twitches.</summary>
    public void UpdateRestockSegment(float dt)
    {
        for (var i = 0; i < m_items.Length; i++)
            m_items[i].UpdateRestockItem(dt);
    }

    /// <summary>The section's turn: the tray's silhouettes of its groceries turn to colour, one for every empty place.</summary>
    public void ActivateSegment()
    {
        foreach (var item in m_remainingItems)
            m_controller?.ActivateInventoryItem(item.Id);
    }

    /// <summary>
    /// A tray grocery was dropped. It fills an empty place of its own grocery that it overlaps: the place shows it with
    /// "restock", and <paramref name="nextItem"/> is the next empty place, or the section is done.
    /// </summary>
    public bool IsItemInSegment(TSMInventoryItem inventoryItem, out TSMRestockItem? nextItem)
    {
        nextItem = null;
        var place = PlaceUnder(inventoryItem);
        if (place == null)
            return false;
        m_sfxManager?.PlaySound(Constants.SfxRestock);
        place.Show(true);
        m_remainingItems.Remove(place);
        // Used before the hand looks for the next grocery, so that it never starts from the one just placed.
        inventoryItem.SetUsed();
        if (m_remainingItems.Count > 0)
            nextItem = m_remainingItems[0];
        else
            m_controller?.OnSegmentDone();
        return true;
    }

    /// <summary>The first empty place, or null once the section is full.</summary>
    public TSMRestockItem? GetFirstItem() => m_remainingItems.Count > 0 ? m_remainingItems[0] : null;

    void Empty(TSMRestockItem item)
    {
        if (m_controller != null && m_controller.SetInventoryItem(item.Id, item.Sprite))
        {
            item.ShowGap();
            m_remainingItems.Add(item);
            return;
        }
        Stage.Log.Warning($"restock section {Node.Path}: the tray has no room for {item.Id} of {item.Node.Name}; the place stays stocked");
        item.Show(true, twitch: false);
    }

    // Of two empty places of one grocery, the one the grocery is dropped on is filled.
    TSMRestockItem? PlaceUnder(TSMInventoryItem inventoryItem)
    {
        var dropped = inventoryItem.UiRect.RectWorldPos();
        foreach (var place in m_remainingItems)
        {
            if (place.Id.IsEqual(inventoryItem.Id) && RectExt.Intersects(place.DropRect, dropped))
                return place;
        }
        return null;
    }
}
