using Korvath;
using Korvath.Audio;
using Stage;

namespace Tumblewick.Supermarket;

/// <summary>
/// One section of an expired-food shelf: a few of its candidate groceries, drawn at random, have spoiled and must go
/// into the bin; the others stay hidden. The section is clean once each spoiled one is in the bin.
/// </summary>
public sealed class TSMRottenSegment : Behaviour
{
    const float PointerDuration = 1;

    [Authored] int m_maxItem = 3;

    TSMRottenItem[] m_rottenItems = [];
    readonly List<TSMRottenItem> m_remainingRottens = [];
    TSMRottenMode? m_controller;
    LayoutRect? m_trashArea;
    TSMHandPointer? m_pointer;
    SfxManager? m_sfxManager;

    /// <summary>Every candidate of the section, in hierarchy order.</summary>
    public IReadOnlyList<TSMRottenItem> RottenItems => m_rottenItems;

    /// <summary>The spoiled groceries not yet in the bin, in the order they were drawn.</summary>
    public IReadOnlyList<TSMRottenItem> RemainingRottens => m_remainingRottens;

    public bool IsClean => m_remainingRottens.Count == 0;

    /// <summary>Runs once, by the mode, before the scene starts, sections in play order: draws the spoiled groceries and hides the rest.</summary>
    public void InitRottenSegment(SfxManager? sfxManager, TSMRottenMode controller, LayoutRect? trashArea, TSMHandPointer? pointer)
    {
        m_sfxManager = sfxManager;
        m_controller = controller;
        m_pointer = pointer;
        m_rottenItems = [.. Node.GetBehavioursInDescendants<TSMRottenItem>(includeInactive: true)];
        foreach (var item in m_rottenItems)
            item.Node.SetActive(false);
        foreach (var index in MathExtensions.GetUniqueRandomValue(0, m_rottenItems.Length, m_maxItem))
        {
            var item = m_rottenItems[index];
            item.InitRottenItem(this);
            item.Node.SetActive(true);
            m_remainingRottens.Add(item);
        }
        m_trashArea = trashArea;
    }

    /// <summary>Every frame, from the mode: each grocery's flight, pulse and shrink.</summary>
    public void UpdateRottenSegment(float dt)
    {
        for (var i = 0; i < m_rottenItems.Length; i++)
            m_rottenItems[i].UpdateRottenItem(dt);
    }

    /// <summary>Shows the hand gliding from the first spoiled grocery left to the bin, over and over.</summary>
    public void MovePointer()
    {
        if (m_remainingRottens.Count == 0 || m_pointer == null || m_trashArea == null)
            return;
        m_pointer.Show(true).Move(m_remainingRottens[0].UiRect.WorldPosition, m_trashArea.WorldPosition, PointerDuration);
    }

    /// <summary>
    /// A spoiled grocery was dropped. When it overlaps the bin it becomes the bin's, where it was, and "item_drop"
    /// plays; the hand shows the next one, or the section is clean.
    /// </summary>
    public bool IsItemTrashed(TSMRottenItem item)
    {
        if (m_trashArea == null || !RectExt.Intersects(m_trashArea.RectWorldPos(), item.UiRect.RectWorldPos()))
            return false;
        item.Node.SetParent(m_trashArea.Node, keepWorldPlacement: true);
        m_remainingRottens.Remove(item);
        if (m_remainingRottens.Count > 0)
            MovePointer();
        else
            m_controller?.OnSegmentDone();
        m_sfxManager?.PlaySound(Constants.SfxItemDrop);
        return true;
    }

    /// <summary>A spoiled grocery was picked up: the hand goes.</summary>
    public void OnItemStartDrag(TSMRottenItem item) => m_pointer?.Show(false);
}
