/*
 * Follows a map aisle from its opening to the scene after it, with the cart filled beforehand to
 * set up each limit. An aisle asks for five groceries less those of its own already carted, and
 * the whole trip ends at fifteen. Finishing the aisle's share leads back to the map, while the
 * fifteenth grocery leads to the cashier even when the aisle still wants more. The text and the
 * locked racks change at once; the next scene comes after a pause, which the 2.6-second waits
 * outlast.
 */
using Tumblewick.Supermarket;

namespace Tumblewick.Tests.Supermarket;

/// <summary>The shipped map aisles, opened from the map: what is left of five groceries, back to the map, and the checkout at the trip's fifteenth.</summary>
public sealed class TSMIncrementalModeTests : IDisposable
{
    const string ItemsLeft = "/Canvas/Main/Aisle/Banner/ItemsLeft";

    readonly TestHost m_game = new TestHost().WithAisles();

    public void Dispose() => m_game.Dispose();

    [Theory]
    [InlineData("AisleFruit")]
    [InlineData("AisleVegetables")]
    [InlineData("AisleDrinks")]
    public void A_map_aisle_asks_for_five_and_goes_back_to_the_map_once_they_are_carted(string tile)
    {
        m_game.Start("Map");
        m_game.OpenAisle(tile);
        m_game.Wait(0.5f);

        Assert.Equal("Drag 5 items into your basket", m_game.TextOf(ItemsLeft));
        Assert.Equal("shop_5items", m_game.AisleMode.MaxItemSound);
        m_game.CartGroceries(5);
        Assert.Equal("Well Done!", m_game.TextOf(ItemsLeft));
        m_game.Wait(2.6f);

        Assert.Equal("Map", m_game.Scene);
        Assert.Equal(5, m_game.System.GetIncrementalGroceriesCount());
    }

    [Fact]
    public void Coming_back_to_an_aisle_with_two_carted_asks_for_three_more()
    {
        m_game.Start("Map");
        m_game.Carted("dairy", 2);

        m_game.OpenAisle("AisleDairy");

        // Five less the two already carted leaves three.
        Assert.Equal("Drag 3 items into your basket", m_game.TextOf(ItemsLeft));
    }

    [Fact]
    public void The_trips_fifteenth_grocery_ends_the_aisle_at_once_and_the_cashier_follows()
    {
        m_game.Start("Map");
        m_game.Carted("fruit", 5);
        m_game.Carted("dairy", 5);
        // 5 + 5 + 3 makes 13 groceries, so the second one from the bakery is the fifteenth.
        m_game.Carted("drinks", 3);
        m_game.OpenAisle("AisleBakery");

        m_game.CartGroceries(2);

        // The bakery still wants 5 - 2 = 3, which proves that the trip's limit ended the aisle and
        // not its own share.
        Assert.Equal(3, m_game.AisleMode.RemainingItem);
        Assert.All(m_game.AisleMode.Racks.SelectMany(r => r.Items), g => Assert.False(g.IsDraggable));
        m_game.Wait(2.6f);
        Assert.Equal(Constants.SceneCashier, m_game.Scene);
        Assert.Equal("bakery", m_game.System.SelectedAisle);
    }

    [Fact]
    public void When_the_fifteenth_grocery_is_also_the_aisles_last_the_praise_plays_once_and_the_cashier_follows()
    {
        m_game.Start("Map");
        m_game.Carted("fruit", 5);
        // Ten are carted, so the fifth snack is both the aisle's last and the trip's fifteenth.
        m_game.Carted("dairy", 5);
        m_game.OpenAisle("AisleSnacks");

        m_game.CartGroceries(5);
        m_game.Wait(2.6f);

        // Both endings are reached by the same grocery, and the praise must not play for each of
        // them.
        Assert.Equal(1, m_game.TimesPlayed("great_job"));
        Assert.Equal(Constants.SceneCashier, m_game.Scene);
    }

    [Fact]
    public void An_aisle_authored_below_the_maps_limit_with_its_share_carted_finishes_at_once_and_goes_back()
    {
        m_game.AddVariant("MapFruit", "MapFruitThree", "\"m_aisleId\": \"fruit\"", "\"m_aisleId\": \"fruit\", \"m_maxItem\": 3");
        m_game.Start("Map");
        // Four is under the map's limit of five, so the aisle opens, but over this aisle's own
        // three. The remainder of 3 - 4 = -1 must come out as 0 and finish the aisle without a
        // drag.
        m_game.Carted("fruit", 4);

        // Called directly because the shipped tiles lead to the shipped scenes and not to this
        // variant.
        m_game.Map.SelectAisle("MapFruitThree", "fruit");
        m_game.Step(2);

        Assert.Equal("MapFruitThree", m_game.Scene);
        Assert.Equal(0, m_game.AisleMode.RemainingItem);
        Assert.Equal("Well Done!", m_game.TextOf(ItemsLeft));
        m_game.Wait(2.6f);
        Assert.Equal("Map", m_game.Scene);
    }

    [Fact]
    public void A_map_aisle_opened_without_the_map_goes_back_to_the_map_scene()
    {
        // Started without passing through the map, so no map has been selected to return to and
        // the SceneMap constant must serve instead.
        m_game.Start("MapVegetables");
        m_game.Step();

        m_game.CartGroceries(5);
        m_game.Wait(2.6f);

        Assert.Equal(Constants.SceneMap, m_game.Scene);
    }
}
