/*
 * Checks how an untagged bag reacts to being dropped and what it displays. OpenCashier waits out
 * the ride, so each test starts with the bag at rest at the end of the belt.
 */
using System.Numerics;

namespace Tumblewick.Tests.Supermarket;

/// <summary>An untagged bag of the shipped checkout, dragged by the host's pointers.</summary>
public sealed class TSMCashierBagTests : IDisposable
{
    readonly TestHost m_shop = new TestHost().WithAisles();

    public void Dispose() => m_shop.Dispose();

    [Fact]
    public void A_bag_dropped_off_the_scale_returns_to_the_end_of_the_belt_in_a_third_of_a_second_and_can_be_tried_again()
    {
        m_shop.OpenCashier("dairy", "pizza");
        var bag = m_shop.FrontBag;
        // The resting place is read before the drag, so the return is compared with where this bag
        // really lay.
        var end = bag.Rect.AnchoredPosition;

        m_shop.Drag(bag.Rect.WorldPosition, new Vector2(640, 650));

        Assert.False(bag.HasScaled);
        Assert.Empty(m_shop.Choices);
        m_shop.Wait(0.3f);
        Assert.Equal(end, bag.Rect.AnchoredPosition);
        Assert.True(bag.IsDraggable());
        m_shop.DropOnScale();
        Assert.True(bag.HasScaled);
        Assert.False(bag.IsDraggable());
        Assert.Equal(new Vector2(-110, 75), bag.Rect.AnchoredPosition);
    }

    [Fact]
    public void A_bag_shows_its_grocery_at_most_ninety_across_and_no_tag_until_stamped()
    {
        m_shop.OpenCashier("dairy", "pizza");
        var content = m_shop.FrontBag.Node.Find("Content")!;

        Assert.Equal("grocery/pizza", content.GetBehaviour<Stage.Image>()!.Sprite!.Name);
        // The longer side of the picture is fitted to 90 and the other follows from its shape, so
        // only the maximum is fixed.
        Assert.Equal(90, MathF.Max(content.Rect.Size.X, content.Rect.Size.Y), 3);
        Assert.False(m_shop.FrontBag.IsStamped);
    }
}
