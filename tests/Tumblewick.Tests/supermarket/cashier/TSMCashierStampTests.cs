/*
 * Checks the stamp from the moment it appears until the tagged bag has made way for the next. The
 * constructor weighs the milk and taps its picture, because the stamp is hidden before that. The
 * egg waits behind it, so the change of front bag can be seen.
 */
using System.Numerics;
using Tumblewick.Supermarket;

namespace Tumblewick.Tests.Supermarket;

/// <summary>The price stamp of the shipped checkout, dragged by the host's pointers.</summary>
public sealed class TSMCashierStampTests : IDisposable
{
    readonly TestHost m_shop = new TestHost().WithAisles();

    public TSMCashierStampTests()
    {
        m_shop.OpenCashier("dairy", "milk", "egg");
        m_shop.DropOnScale();
        m_shop.TapNode(m_shop.Choice("milk")!.Node);
    }

    public void Dispose() => m_shop.Dispose();

    TSMCashierStamp Stamp => m_shop.Cashier.Stamp!;

    [Fact]
    public void While_dragged_the_stamp_shows_its_inked_picture_and_let_go_anywhere_it_goes_home_tags_the_bag_and_hides()
    {
        var home = Stamp.Rect.AnchoredPosition;
        var image = Stamp.Node.GetBehaviour<Stage.Image>()!;
        var bag = m_shop.FrontBag;

        // The drag is spread over 20 steps: after 10 the stamp is still held and inked, and after
        // 22 it has been let go.
        m_shop.Backend.Drag(Stamp.Rect.WorldPosition, new Vector2(100, 600), 20);
        m_shop.Step(10);
        Assert.Equal("checkout/stamp_inked", image.Sprite!.Name);
        m_shop.Step(12);

        Assert.Equal("checkout/stamp", image.Sprite!.Name);
        Assert.Equal(home, Stamp.Rect.AnchoredPosition);
        Assert.False(Stamp.Node.ActiveSelf);
        Assert.True(bag.IsStamped);
        Assert.Contains(Constants.SfxPlaceTag, m_shop.Played);
    }

    [Fact]
    public void A_tagged_bag_leaves_the_scale_in_a_second_and_the_next_rides_in()
    {
        var bag = m_shop.FrontBag;
        // The drop point is away from the bag on purpose, since letting go anywhere tags it.
        m_shop.Stamp(new Vector2(300, 300));
        // At 0.9 seconds the milk is still in front; at 1.1 it has left and the egg is on the
        // moving belt.
        m_shop.Wait(0.9f);
        Assert.Same(bag, m_shop.FrontBag);

        m_shop.Wait(0.2f);

        Assert.False(bag.Node.ActiveSelf);
        Assert.Equal("egg", m_shop.FrontBag.Id);
        Assert.True(m_shop.FrontBag.Node.ActiveSelf);
        Assert.True(m_shop.Cashier.Owner.Tweener.IsTweenPlaying("conveyor"));
    }
}
