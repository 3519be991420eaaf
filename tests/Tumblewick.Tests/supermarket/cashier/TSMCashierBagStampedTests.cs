/*
 * Follows tagged bags from the belt to the register and on into the carrier bag, by dragging them
 * and comparing their positions after timed waits. The constructor brings the shop to the start of
 * the ringing-up phase, and each test then moves the front tagged bag. A bag may be dragged from
 * the belt, is held on the register until it has a price, and may then be dragged again.
 */
using System.Numerics;

namespace Tumblewick.Tests.Supermarket;

/// <summary>A tagged bag of the shipped checkout, rung up and dragged by the host's pointers.</summary>
public sealed class TSMCashierBagStampedTests : IDisposable
{
    readonly TestHost m_shop = new TestHost().WithAisles();

    public TSMCashierBagStampedTests()
    {
        m_shop.OpenCashier("dairy", "custard", "pizza");
        m_shop.TagFront();
        // Both bags must be tagged, since tagged bags come back only after the last untagged one
        // is done.
        m_shop.TagFront();
    }

    public void Dispose() => m_shop.Dispose();

    [Fact]
    public void An_unpriced_bag_dropped_off_the_register_goes_back_to_the_belt_and_one_on_it_waits_there_undraggable()
    {
        var bag = m_shop.FrontTaggedBag;
        var end = bag.Rect.AnchoredPosition;

        m_shop.Drag(bag.Rect.WorldPosition, new Vector2(200, 650));
        m_shop.Wait(0.35f);

        Assert.Equal(end, bag.Rect.AnchoredPosition);
        Assert.False(m_shop.Cashier.Register!.IsTappable);
        m_shop.DropOnRegister();
        Assert.True(bag.IsPlacedOnRegister);
        Assert.False(bag.IsDraggable());
        Assert.Equal(new Vector2(-10, 45), bag.Rect.AnchoredPosition);
    }

    [Fact]
    public void A_priced_bag_dropped_outside_the_carrier_bag_returns_to_the_register_and_dropped_in_it_shrinks_away_and_the_next_comes()
    {
        var bag = m_shop.FrontTaggedBag;
        m_shop.DropOnRegister();
        m_shop.Type("2 5 Total");
        m_shop.Wait(0.45f);

        m_shop.Drag(bag.Rect.WorldPosition, new Vector2(100, 650));
        m_shop.Wait(0.35f);
        // A priced bag falls back to its resting spot on the register, not to the belt.
        Assert.Equal(new Vector2(-10, 45), bag.Rect.AnchoredPosition);
        Assert.True(bag.IsDraggable());

        m_shop.Drag(bag.Rect.WorldPosition, m_shop.At(CashierHost.View + "/CarrierBag"));
        Assert.Contains("bag_insert", m_shop.Played);
        m_shop.Wait(0.3f);
        // The bag first settles at the carrier bag's spot and shrinks there. The waits of 0.3 and
        // 0.25 seconds look at these two stages separately.
        Assert.Equal(new Vector2(560, -230), bag.Rect.AnchoredPosition);
        Assert.False(bag.IsDraggable());
        m_shop.Wait(0.25f);

        Assert.False(bag.Node.ActiveSelf);
        Assert.Equal(0, bag.Rect.LocalScale.X, 3);
        // One bag is still to be rung up, so the front has moved on and the closing praise must
        // not have played.
        Assert.NotSame(bag, m_shop.FrontTaggedBag);
        Assert.DoesNotContain("cashier_excellent", m_shop.Played);
        Assert.Contains("item_drop", m_shop.Played);
    }
}
