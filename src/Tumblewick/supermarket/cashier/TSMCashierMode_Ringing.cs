using Korvath;

namespace Tumblewick.Supermarket;

public sealed partial class TSMCashierMode
{
    /// <summary>A tagged bag without a price was let go: on the register, the view closes in and the keys come alive.</summary>
    public bool IsBagPlacedOnRegister(TSMCashierBagStamped bagStamped)
    {
        if (m_registerArea == null || !RectExt.Intersects(bagStamped.UiRect.RectAgainstRoot(), m_registerArea.RectAgainstRoot()))
            return false;
        PlayTween(s_zoomIn);
        if (m_register != null)
            m_register.IsTappable = true;
        PlaySound(Constants.SfxItemToCart);
        return true;
    }

    /// <summary>The total key took an amount: the view moves back, and the bag on the register carries it on its tag.</summary>
    public void OnBagRegistered(string price)
    {
        PlayTween(s_zoomOut);
        if (m_stampedBags.Count > 0)
            m_stampedBags.Peek().SetRegistered(price);
    }

    /// <summary>A priced bag was let go: over the carrier bag, it goes in.</summary>
    public bool IsPlacedOnPlasticBag(TSMCashierBagStamped bagStamped)
    {
        if (m_plasticArea == null || !RectExt.Intersects(bagStamped.UiRect.RectAgainstRoot(), m_plasticArea.RectAgainstRoot()))
            return false;
        PlaySound(Constants.SfxBagInsert);
        return true;
    }

    /// <summary>Runs when a bag has shrunk into the carrier bag: the next rides in, or, after the last, the cashier's praise.</summary>
    public void OnInsertToPlasticBag()
    {
        if (m_stampedBags.Count > 0)
            m_stampedBags.Dequeue().Node.SetActive(false);
        if (m_stampedBags.Count == 0)
            PlaySound(Constants.SfxVoiceExcellent);
        else
            MoveStampedBag();
        PlaySound(Constants.SfxItemDrop);
    }
}
