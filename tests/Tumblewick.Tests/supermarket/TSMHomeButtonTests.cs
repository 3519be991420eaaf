/*
 * Taps the home button in the aisles and the showcase and checks that the menu opens, the aisle is
 * saved and the cart is emptied. The longest test goes on from the menu into a second aisle, shops
 * it to the end and compares what the checkout sees with what was carted there. A grocery left
 * over from the first aisle would show up in that comparison.
 */
using Stage;
using Tumblewick.Supermarket;

namespace Tumblewick.Tests.Supermarket;

/// <summary>The round home button of the aisles and the showcase, tapped through the host's pointer dispatch.</summary>
public sealed class TSMHomeButtonTests : IDisposable
{
    readonly TestHost m_aisle = new TestHost().WithAisles();

    public void Dispose() => m_aisle.Dispose();

    [Theory]
    [InlineData("FruitAisle", "aisle_fruit")]
    [InlineData("DairyAisle", "aisle_dairy")]
    public void A_tap_on_home_in_an_aisle_saves_the_aisle_plays_the_button_sound_and_opens_the_menu(string scene, string screenId)
    {
        m_aisle.Start(scene);
        var saved = Path.Combine(m_aisle.DataDir, "ptddata.txt");
        // Checked before the tap, because a save made when the aisle opened would satisfy the
        // later check without the button doing anything.
        Assert.False(File.Exists(saved) && File.ReadAllText(saved).Contains(screenId, StringComparison.Ordinal), "the aisle was saved before the tap");

        m_aisle.Backend.Tap(m_aisle.Find("/Canvas/Home").Rect.WorldPosition);
        m_aisle.Step(3);

        Assert.Equal("Menu", m_aisle.Host.CurrentScene.Name);
        Assert.Contains($"\"m_sceneId\":\"{screenId}\"", File.ReadAllText(saved), StringComparison.Ordinal);
        Assert.Contains("button", m_aisle.Played);
        Assert.DoesNotContain(m_aisle.Lines(LogLevel.Error), l => l.Contains("home", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("FruitAisle", "Apple2", "FruitAisle", "Pear1 Apple2", "fruit", "Scanner")]
    [InlineData("FruitAisle", "Apple2", "DairyAisle", "Milk1 Cheese1", "dairy", "Cashier")]
    [InlineData("DairyAisle", "Milk1", "FruitAisle", "Apple2 Pear1", "fruit", "Scanner")]
    public void Going_home_empties_the_cart_so_the_checkout_after_the_next_aisle_sees_only_that_aisles_groceries(
        string first, string firstRack, string second, string secondRacks, string aisleId, string checkout)
    {
        m_aisle.Start(first);
        m_aisle.Cart(firstRack);
        // Two groceries are fewer than an aisle asks for, so the first aisle is left half shopped
        // with its cart in use.
        m_aisle.Cart(firstRack);

        m_aisle.Backend.Tap(m_aisle.Find("/Canvas/Home").Rect.WorldPosition);
        m_aisle.Step(3);

        Assert.Equal("Menu", m_aisle.Host.CurrentScene.Name);
        Assert.Empty(m_aisle.System.GetCurrentGroceries());
        // GetCurrentGroceries can fill an empty cart at random while an aisle is loaded, so the
        // raw entry count is checked as well.
        Assert.Equal(0, m_aisle.System.GetGroceriesCount(["fruit", "dairy"]));

        m_aisle.Host.LoadScene(second);
        m_aisle.Step(2);
        var racks = secondRacks.Split(' ');
        var carted = new List<string>();
        // The dairy aisle may ask for five or seven, so the loop runs to MaxItem and takes the
        // racks in turn: Pear1, Apple2, Pear1, Apple2, Pear1 in the first case.
        for (var i = 0; i < m_aisle.Mode.MaxItem; i++)
        {
            var rack = racks[i % racks.Length];
            carted.Add(m_aisle.Rack(rack).Id);
            m_aisle.Cart(rack);
        }
        m_aisle.Wait(3);

        Assert.Equal(checkout, m_aisle.Host.CurrentScene.Name);
        Assert.Equal(aisleId, m_aisle.System.SelectedAisle);
        // The cashier empties the cart as it makes its bags; the scanner reads the cart as it is.
        var seen = checkout == Constants.SceneCashier
            ? m_aisle.Host.FindBehaviour<TSMCashierMode>()!.UnstampedBags.Select(b => b.Id)
            : m_aisle.System.GetCurrentGroceries().Select(g => g.Id);
        Assert.Equal(carted, seen);
    }

    [Fact]
    public void A_tap_on_home_in_the_showcase_which_has_no_play_scene_controller_opens_the_menu()
    {
        m_aisle.Start("Showcase");

        m_aisle.Backend.Tap(m_aisle.Find("/Canvas/Home").Rect.WorldPosition);
        m_aisle.Step(3);

        Assert.Equal("Menu", m_aisle.Host.CurrentScene.Name);
    }

    [Fact]
    public void A_press_that_slides_off_home_before_it_is_let_go_stays_in_the_aisle()
    {
        m_aisle.Start("FruitAisle");
        var home = m_aisle.Find("/Canvas/Home").Rect.WorldPosition;

        // The press begins on the button but ends far outside it, so it must not count as a tap.
        m_aisle.Drag(home, home + new System.Numerics.Vector2(600, -500));

        Assert.Equal("FruitAisle", m_aisle.Host.CurrentScene.Name);
    }
}
