using Korvath;
using Stage;

namespace Tumblewick.Supermarket;

public sealed partial class TSMCashierMode
{
    const int ChoiceCount = 3;

    readonly List<SpriteData> m_choices = [];

    /// <summary>
    /// A bag was let go: on the scale, the pictures are offered, the bag's own among them, each selector one. With no
    /// selector at all the stamp is shown at once, so the child can always go on.
    /// </summary>
    public bool IsBagPlacedOnScale(TSMCashierBag bag)
    {
        if (m_scale == null || !RectExt.Intersects(bag.UiRect.RectAgainstRoot(), m_scale.RectAgainstRoot()))
            return false;
        if (m_selectors.Length == 0)
        {
            Stage.Log.Warning($"cashier mode on {Node.Path} has no pictures to choose from; the stamp is shown at once");
            ShowStamp();
        }
        else
        {
            OfferChoices(bag);
        }
        PlaySound(Constants.SfxItemToCart);
        return true;
    }

    /// <summary>A picture was tapped: the bag's own shows the stamp; any other is a gentle no, and the choices stay.</summary>
    public void OnSelectorTapped(string id)
    {
        if (m_unstampedBags.Count == 0)
            return;
        if (id.IsEqual(m_unstampedBags.Peek().Id))
        {
            ShowStamp();
            return;
        }
        PlaySound(Constants.SfxUndoButton);
    }

    /// <summary>The stamp was let go: the bag on the scale is tagged, and true; false when no bag waits there.</summary>
    public bool IsStampPlacedOnBag()
    {
        if (m_unstampedBags.Count == 0)
            return false;
        var bag = m_unstampedBags.Peek();
        if (!bag.HasScaled || bag.IsStamped)
            return false;
        bag.SetStamped(true);
        PlaySound(Constants.SfxPlaceTag);
        return true;
    }

    /// <summary>
    /// Runs when a tagged bag's leaving move has ended: the next bag rides in, or, after the last, praise, and the
    /// tagged bags come back to be rung up.
    /// </summary>
    public void OnBagDone()
    {
        if (m_unstampedBags.Count > 0)
            m_unstampedBags.Dequeue().Node.SetActive(false);
        if (m_unstampedBags.Count > 0)
        {
            MoveUnstampedBag();
            return;
        }
        PlaySound(MathExtensions.GetRandom().Next(2) == 0 ? Constants.SfxVoiceGreatJob : Constants.SfxVoiceSuperJob);
        m_hasScaled = true;
        MoveStampedBag();
        PlayTween(s_register);
    }

    /// <summary>
    /// Hands the bag's own grocery and up to two others to the selectors, shuffled. There are never more choices than
    /// selectors, and the bag's own is always one of them, so the right picture can never be left out.
    /// </summary>
    void OfferChoices(TSMCashierBag bag)
    {
        var count = Math.Min(ChoiceCount, m_selectors.Length);
        m_choices.Clear();
        m_choices.Add(new SpriteData(bag.Id, bag.Sprite));
        foreach (var other in Decoys(count - 1, bag.Id))
            m_choices.Add(new SpriteData(other.Id, other.Sprite));
        m_choices.Shuffle();
        for (var i = 0; i < m_selectors.Length; i++)
        {
            if (i < m_choices.Count)
                m_selectors[i].SetData(m_choices[i].m_id, m_choices[i].m_sprite);
            else
                m_selectors[i].Show(false);
        }
    }

    /// <summary>
    /// Other groceries to offer beside the bag's own: from the checkout's aisle, or, without one, from the other
    /// groceries of this checkout, so that a checkout opened with no aisle still offers a choice.
    /// </summary>
    IEnumerable<GroceryItemData> Decoys(int count, string id)
    {
        if (count <= 0)
            return [];
        if (m_aisleData != null)
            return m_aisleData.GetRandomGroceryItems(count, id);
        var others = m_groceries.Where(g => !g.Id.IsEqual(id)).DistinctBy(g => g.Id, StringComparer.OrdinalIgnoreCase).ToList();
        others.Shuffle();
        return others.Take(count);
    }

    void ShowStamp()
    {
        m_stamp?.Show(true);
        foreach (var selector in m_selectors)
            selector.Show(false);
        PlaySound(Constants.SfxDing);
        PlaySound(Constants.SfxPrintTag);
    }
}
