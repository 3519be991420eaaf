/*
 * Plays the checkout as a whole: groceries come over from the cart, every bag is tagged, then
 * every tagged bag is rung up and bagged, and Done leads to the store. The untagged and tagged
 * bags form two queues whose front bag is the one in play, and the second queue starts moving only
 * when the first is empty. Most steps go through the CashierHost helpers, which wait out the
 * animations; tests that look at a moment within an animation do their own waiting. The remaining
 * tests cover an empty cart, a checkout opened without shopping, and an aisle without data.
 */
using Stage;
using Tumblewick.Supermarket;

namespace Tumblewick.Tests.Supermarket;

/// <summary>The shipped register checkout, played through the host's pointer dispatch from the dairy aisle to the store.</summary>
public sealed class TSMCashierModeTests : IDisposable
{
    readonly TestHost m_shop = new TestHost().WithAisles();

    public void Dispose() => m_shop.Dispose();

    [Fact]
    public void The_dairy_aisles_groceries_are_tagged_rung_up_and_bagged_one_by_one_and_done_leads_to_the_store()
    {
        m_shop.Start("DairyAisle");
        // The cart is filled exactly to MaxItem, because a full cart makes the aisle change to the
        // checkout without a tap.
        for (var i = 0; i < m_shop.Mode.MaxItem; i++)
            m_shop.Cart(i % 2 == 0 ? "Milk1" : "Cheese1");
        // The cart must be read before the scene changes, since the checkout takes the groceries
        // out of the system and leaves it empty.
        var carted = m_shop.System.GetCurrentGroceries().Select(g => g.Id).ToList();
        m_shop.Wait(2.6f);
        Assert.Equal("Cashier", m_shop.Host.CurrentScene.Name);
        m_shop.Step(2);
        var cashier = m_shop.Cashier;
        // Bags keep the cart's order, and duplicates stay separate bags: milk, cheese, milk gives
        // three.
        Assert.Equal(carted, cashier.UnstampedBags.Select(b => b.Id));
        Assert.Equal(carted.Count, cashier.StampedBags.Count);
        Assert.Empty(m_shop.System.GetCurrentGroceries());
        Assert.Equal("store/checkout_dairy", m_shop.Find(CashierHost.View + "/Background").GetBehaviour<Image>()!.Sprite!.Name);
        Assert.Contains(Constants.SfxVoiceCheckoutRegister, m_shop.Played);
        m_shop.Wait(1.6f);

        for (var i = 0; i < carted.Count; i++)
        {
            // Checked before each tagging, so HasScaled may turn true only after the last bag and
            // not after the first.
            Assert.False(cashier.HasScaled);
            m_shop.TagFront();
        }

        Assert.True(cashier.HasScaled);
        Assert.Empty(cashier.UnstampedBags);
        Assert.Contains(m_shop.Played, c => c is "great_job" or "super_job");
        // There are seven amounts, so MaxItem may not exceed seven here. They mix one, two and
        // three digits to cover padding as well as full entries.
        var amounts = new[] { "1 2 3", "7", "4 5", "9 9 9", "2 0 5", "3", "6 1" };
        for (var i = 0; i < carted.Count; i++)
            m_shop.RingUpFront(amounts[i]);

        Assert.Empty(cashier.StampedBags);
        // Keys are separated by spaces, so "1 2 3" counts as 123 cents. With three bags the total
        // would be 123 + 7 + 45 = 175.
        Assert.Equal(amounts.Take(carted.Count).Sum(a => int.Parse(a.Replace(" ", ""), System.Globalization.CultureInfo.InvariantCulture)), cashier.Register!.Total);
        // Key clicks are left out of the search, so that it finds the last voice line and not the
        // last button press.
        Assert.Equal(Constants.SfxVoiceExcellent, m_shop.Played.Last(c => c.StartsWith("cashier_", StringComparison.Ordinal) && c != Constants.SfxCashierButton));
        Assert.Equal(carted.Count, m_shop.Played.Count(c => c == Constants.SfxPlaceTag));
        Assert.Equal(carted.Count, m_shop.Played.Count(c => c == Constants.SfxBagInsert));
        Assert.Equal(carted.Count, m_shop.Played.Count(c => c == Constants.SfxItemDrop));
        Assert.Empty(m_shop.Lines(LogLevel.Error));

        m_shop.Tap("/Canvas/Done");
        m_shop.Step(2);

        Assert.Equal("Store", m_shop.Host.CurrentScene.Name);
    }

    [Fact]
    public void Each_bag_rides_the_belt_in_a_second_and_a_half_while_the_belt_runs_and_waits_hidden_before_its_turn()
    {
        // The scene is loaded by hand because OpenCashier would wait until the ride is over, and
        // this test has to see it under way.
        m_shop.Start("Menu");
        m_shop.System.SelectedAisle = "dairy";
        m_shop.System.AddCurrentGrocery("dairy", "milk");
        m_shop.System.AddCurrentGrocery("dairy", "egg");
        m_shop.Host.LoadScene("Cashier");
        m_shop.Step(2);
        var cashier = m_shop.Cashier;
        var front = m_shop.FrontBag;

        Assert.True(cashier.Owner.Tweener.IsTweenPlaying("conveyor"));
        Assert.True(front.Node.ActiveSelf);
        Assert.All(cashier.UnstampedBags.Skip(1), b => Assert.False(b.Node.ActiveSelf));
        Assert.All(cashier.StampedBags, b => Assert.False(b.Node.ActiveSelf));
        Assert.False(front.IsDraggable());
        // The ride takes 1.5 seconds: at 1.4 the bag must still be locked, and at 1.6 it must be
        // free and the belt stopped.
        m_shop.Wait(1.4f);
        Assert.False(front.IsDraggable());
        m_shop.Wait(0.2f);

        Assert.True(front.IsDraggable());
        Assert.Equal(new System.Numerics.Vector2(-350, 45), front.Rect.AnchoredPosition);
        Assert.False(cashier.Owner.Tweener.IsTweenPlaying("conveyor"));
    }

    [Fact]
    public void After_the_last_tag_the_register_bounces_the_tagged_bags_come_back_and_the_view_zooms_on_the_register_and_out()
    {
        m_shop.OpenCashier("dairy", "butter");
        var cashier = m_shop.Cashier;
        var bag = m_shop.FrontBag;
        m_shop.DropOnScale();
        m_shop.TapNode(m_shop.Choice("butter")!.Node);
        m_shop.Stamp(bag.Rect.WorldPosition);
        // TagFront would also wait for the next ride and miss the bounce. This wait ends just
        // after the tagged bag has left, while the register's tween is still playing.
        m_shop.Wait(1.05f);

        Assert.True(cashier.HasScaled);
        Assert.False(bag.Node.ActiveSelf);
        Assert.True(cashier.Owner.Tweener.IsTweenPlaying("onregister"));
        Assert.True(m_shop.FrontTaggedBag.Node.ActiveSelf);
        m_shop.Wait(1.6f);

        m_shop.DropOnRegister();
        var view = m_shop.Find(CashierHost.View).Rect;
        // The view is enlarged to 1.3 while an amount is being typed and returns to 1 after Total.
        // Positions on the register must therefore be looked up anew after each zoom.
        Assert.Equal(1.3f, view.LocalScale.X, 3);
        Assert.True(cashier.Register!.IsTappable);
        m_shop.Type("5 Total");
        m_shop.Wait(0.45f);

        Assert.Equal(1f, view.LocalScale.X, 3);
        Assert.True(m_shop.FrontTaggedBag.IsRegistered);
        Assert.Equal("$0.05", m_shop.FrontTaggedBag.Price);
    }

    [Fact]
    public void An_empty_cart_gives_a_checkout_without_bags_that_only_greets_and_still_leads_on_to_the_store()
    {
        // With no aisle and no groceries the checkout stays empty, unlike one opened with an aisle
        // selected, which fills itself with five.
        m_shop.OpenCashier("");

        Assert.Empty(m_shop.Cashier.UnstampedBags);
        Assert.Empty(m_shop.Cashier.StampedBags);
        Assert.Contains(Constants.SfxVoiceCheckoutRegister, m_shop.Played);
        string[] play = [Constants.SfxItemToCart, Constants.SfxDing, Constants.SfxPrintTag, Constants.SfxPlaceTag, Constants.SfxBagInsert, Constants.SfxItemDrop];
        // None of the sounds of tagging, ringing up or bagging may be heard, which shows that no
        // step ran by itself without a bag.
        Assert.DoesNotContain(m_shop.Played, play.Contains);
        Assert.True(m_shop.Find("/Canvas/Done").ActiveInHierarchy);

        m_shop.Tap("/Canvas/Done");
        m_shop.Step(2);

        Assert.Equal("Store", m_shop.Host.CurrentScene.Name);
    }

    [Fact]
    public void A_checkout_opened_without_shopping_gets_five_groceries_of_its_aisle()
    {
        m_shop.OpenCashier("fruit");

        // Distinct makes this demand five different groceries, not just five bags.
        Assert.Equal(5, m_shop.Cashier.UnstampedBags.Select(b => b.Id).Distinct().Count());
        Assert.Equal("store/checkout_fruit", m_shop.Find(CashierHost.View + "/Background").GetBehaviour<Image>()!.Sprite!.Name);
    }

    /// <summary>
    /// A blank aisle is not looked up and logs nothing. An unknown one is looked up twice, by the
    /// mode and by the people, so the same error is expected two times.
    /// </summary>
    [Theory]
    [InlineData("", new string[0])]
    // The checkout's people look the aisle up too, and say so as well.
    [InlineData("plums", new[] { "aisle data aisledata/plums doesnt exist", "aisle data aisledata/plums doesnt exist" })]
    public void Without_the_selected_aisles_data_a_drop_on_the_scale_offers_the_checkouts_own_groceries_and_play_goes_on(string aisle, string[] errors)
    {
        m_shop.Start("DairyAisle");
        m_shop.Cart("Milk1");
        m_shop.Cart("Cheese1");
        m_shop.Cart("Butter1");
        // The aisle is changed only after the cart is filled, so the bags hold dairy groceries
        // while the aisle's own data cannot be found.
        m_shop.System.SelectedAisle = aisle;
        m_shop.Host.LoadScene("Cashier");
        m_shop.Step(2);
        m_shop.Wait(1.6f);
        var bag = m_shop.FrontBag;

        m_shop.DropOnScale();

        Assert.True(bag.HasScaled);
        // The cart holds exactly three different groceries, so the three pictures are fully
        // determined; sorting removes their random order.
        Assert.Equal(["butter", "cheese", "milk"], m_shop.Choices.Order());
        Assert.Null(m_shop.Cashier.AisleData);
        // The fruit background is the fallback when the aisle has no data.
        Assert.Equal("store/checkout_fruit", m_shop.Find(CashierHost.View + "/Background").GetBehaviour<Image>()!.Sprite!.Name);
        m_shop.TapNode(m_shop.Choice(bag.Id)!.Node);
        Assert.True(m_shop.Cashier.Stamp!.Node.ActiveSelf);
        Assert.Equal(errors, m_shop.Lines(LogLevel.Error));
    }
}
