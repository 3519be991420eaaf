/*
 * Taps the tiles of the shipped store map and checks which scene opens, what the system remembers
 * as selected and when the message box steps in. A tile opens its aisle unless five of that
 * aisle's groceries are already in the cart, and the checkout opens the cashier unless the cart is
 * empty. The tests use the MapHost helpers: Carted fills the cart without shopping, and OpenAisle
 * taps a tile and steps the frame that loads its scene.
 */
using Stage;
using Tumblewick.Supermarket;

namespace Tumblewick.Tests.Supermarket;

/// <summary>The shipped store map through the pointer: its tiles open their aisles, and the message box refuses a full lane and an empty checkout.</summary>
public sealed class TSMIncrementalMapTests : IDisposable
{
    /// <summary>
    /// Both messages are compared letter for letter with the text in the box, so a change of
    /// wording in the game must be made here too.
    /// </summary>
    const string LaneFull = "You already have 5 items from this lane in your cart! Time for another lane!";
    const string EmptyCart = "Your cart is empty! Choose a lane and do some shopping before checking out!";

    readonly TestHost m_game = new TestHost().WithAisles();

    public void Dispose() => m_game.Dispose();

    [Fact]
    public void The_map_has_a_tile_with_pictures_for_each_of_the_six_aisles_in_order_and_names_itself_after_its_scene()
    {
        m_game.Start("Map");

        Assert.Equal("Map", m_game.Map.Data.Id);
        Assert.Equal(["fruit", "vegetables", "dairy", "bakery", "drinks", "snacks"], m_game.Map.Data.AisleIds);
        // Counts direct children that show a picture; the null-conditional access passes over
        // children without an Image or a sprite.
        Assert.All(m_game.Map.Aisles, tile => Assert.True(tile.Node.Children.Count(c => c.GetBehaviour<Image>()?.Sprite != null) >= 3, tile.Node.Path));
        Assert.False(m_game.Alert.IsShown);
        Assert.Empty(m_game.Lines(LogLevel.Warning));
        Assert.Empty(m_game.Lines(LogLevel.Error));
    }

    [Theory]
    [InlineData("AisleFruit", "MapFruit", "fruit")]
    [InlineData("AisleBakery", "MapBakery", "bakery")]
    [InlineData("AisleSnacks", "MapSnacks", "snacks")]
    public void A_tap_on_a_tile_opens_its_aisle_with_the_map_selected(string tile, string scene, string aisle)
    {
        m_game.Start("Map");

        m_game.OpenAisle(tile);

        Assert.Equal(scene, m_game.Scene);
        Assert.Equal(aisle, m_game.System.SelectedAisle);
        // The map is remembered along with the aisle when the aisle opens; compare the refused
        // tile below, where it stays null.
        Assert.Equal("Map", m_game.System.SelectedIncrementalMap!.Id);
        Assert.Contains("pop", m_game.Played);
    }

    [Fact]
    public void A_tile_whose_aisle_has_five_groceries_in_the_cart_shows_the_lane_alert_stays_on_the_map_and_still_selects_the_aisle()
    {
        m_game.Start("Map");
        // Five is the number at which a lane counts as full, so this is the smallest cart that is
        // refused.
        m_game.Carted("dairy", 5);

        m_game.OpenAisle("AisleDairy");

        Assert.Equal("Map", m_game.Scene);
        Assert.True(m_game.Alert.IsShown);
        Assert.Equal("Lane done!", m_game.TextOf(MapHost.AlertTitle));
        Assert.Equal(LaneFull, m_game.TextOf(MapHost.AlertText));
        Assert.Equal("dairy", m_game.System.SelectedAisle);
        // The refusal comes after the aisle is selected but before the map is, so code that reads
        // both must expect this half-set state.
        Assert.Null(m_game.System.SelectedIncrementalMap);
    }

    [Fact]
    public void The_alerts_button_closes_it_with_a_pop_and_another_lane_then_opens()
    {
        m_game.Start("Map");
        m_game.Carted("fruit", 5);
        m_game.OpenAisle("AisleFruit");
        // Opening the refused tile may already have played the sound, so the count is taken here
        // and only the increase is checked.
        var pops = m_game.TimesPlayed("pop");

        m_game.TapCentre(MapHost.AlertYes);
        m_game.Step();
        m_game.OpenAisle("AisleDrinks");

        // One pop for the box's button and one for the drinks tile, which also shows that the
        // closed box no longer blocks the map.
        Assert.Equal(pops + 2, m_game.TimesPlayed("pop"));
        Assert.Equal("MapDrinks", m_game.Scene);
    }

    [Fact]
    public void The_checkout_with_an_empty_cart_shows_the_empty_cart_alert()
    {
        m_game.Start("Map");

        m_game.TapCentre($"{MapHost.Tiles}/Checkout");
        m_game.Step();

        Assert.Equal("Map", m_game.Scene);
        Assert.Equal("Empty cart!", m_game.TextOf(MapHost.AlertTitle));
        Assert.Equal(EmptyCart, m_game.TextOf(MapHost.AlertText));
        Assert.Contains("pop", m_game.Played);
    }

    [Fact]
    public void The_checkout_with_one_grocery_of_the_maps_aisles_opens_the_cashier()
    {
        m_game.Start("Map");
        // One grocery is the smallest cart that may check out.
        m_game.Carted("vegetables", 1);

        m_game.TapCentre($"{MapHost.Tiles}/Checkout");
        m_game.Step();

        Assert.Equal(Constants.SceneCashier, m_game.Scene);
    }

    [Fact]
    public void A_tap_with_no_aisle_id_is_logged_and_opens_nothing()
    {
        m_game.Start("Map");

        // Called directly to pass the null id; the message then ends right after "id = ", because
        // null adds no text.
        m_game.Map.SelectAisle("MapFruit", null);
        m_game.Step();

        Assert.Equal("Map", m_game.Scene);
        Assert.Contains("cant find aisle data in TSMSystem with id = ", m_game.Lines(LogLevel.Error));
    }
}
