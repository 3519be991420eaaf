/*
 * Walks a shopping trip from the menu to the cashier on the app with its aisles, and checks the
 * way home from the map scenes. Both tests act through TestHost and then read the current scene
 * and the supermarket system. The trip depends on its waits, because the scene changes only some
 * time after the last grocery of an aisle.
 */
using System.Numerics;
using Tumblewick.Supermarket;
using Tumblewick.Tests.Supermarket;

namespace Tumblewick.Tests.Content;

/// <summary>A shopping trip across the shipped store map, through the pointer from the menu to the checkout, and the way home from every map scene.</summary>
public sealed class MapSceneTests : IDisposable
{
    readonly TestHost m_game = new TestHost().WithAisles();

    public void Dispose() => m_game.Dispose();

    [Fact]
    public void From_the_menu_through_the_lobby_and_three_aisles_of_the_map_the_fifteenth_grocery_opens_the_cashier()
    {
        m_game.Start();
        m_game.Tap("/Canvas/PlayPulse/Play");
        m_game.Step();
        Assert.Equal("Store", m_game.Scene);
        // The hall is dragged 1700 to the left before the map door is tapped.
        m_game.Drag(new Vector2(1800, 300), new Vector2(100, 300));
        m_game.TapCentre("/Canvas/Main/Hall/ServiceCorner/DoorMap");
        m_game.Step();
        Assert.Equal("Map", m_game.Scene);

        // Three aisles with five groceries each make fifteen. The check at the top of each round
        // proves that the aisle before led back to the map; after the third, the cashier must open
        // instead.
        foreach (var tile in new[] { "AisleFruit", "AisleDairy", "AisleSnacks" })
        {
            Assert.Equal("Map", m_game.Scene);
            m_game.Wait(0.5f);
            m_game.OpenAisle(tile);
            m_game.Wait(0.5f);
            m_game.CartGroceries(5);
            m_game.Wait(2.6f);
        }

        Assert.Equal(Constants.SceneCashier, m_game.Scene);
        Assert.Equal("snacks", m_game.System.SelectedAisle);
    }

    [Theory]
    [InlineData("Map")]
    [InlineData("MapFruit")]
    [InlineData("MapVegetables")]
    [InlineData("MapDairy")]
    [InlineData("MapBakery")]
    [InlineData("MapDrinks")]
    [InlineData("MapSnacks")]
    public void The_home_button_of_a_map_scene_goes_back_to_the_menu_and_empties_the_cart(string scene)
    {
        m_game.Start(scene);
        m_game.Step();
        // The cart is filled first, so that the zero at the end shows it was emptied.
        m_game.Carted("fruit", 2);

        m_game.Tap("/Canvas/Home");
        m_game.Step();

        Assert.Equal("Menu", m_game.Scene);
        Assert.Equal(0, m_game.System.GetCurrentGroceriesTotal("fruit"));
    }
}
