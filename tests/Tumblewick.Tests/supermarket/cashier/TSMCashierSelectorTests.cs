/*
 * Checks the choice of pictures between weighing a bag and stamping it. Dropping a bag on the
 * scale shows up to three pictures including its own; a wrong tap keeps them all, and the right
 * one hides them and brings out the stamp. Tests with fewer selectors edit the text of the shipped
 * scene and register the result under the same name before opening the checkout, so the mode has
 * to cope with whatever selectors it finds.
 */
using Tumblewick.Supermarket;

namespace Tumblewick.Tests.Supermarket;

/// <summary>The pictures offered while a bag lies on the scale, on the shipped scene and on variants with fewer of them.</summary>
public sealed class TSMCashierSelectorTests : IDisposable
{
    /// <summary>
    /// These lines must match the scene file character for character, comma included, because they
    /// are removed from it by plain text replacement.
    /// </summary>
    const string Choice1 = """{ "template": "cashier/choice", "name": "Choice1", "rect": { "position": [-520, 300] } },""";
    const string Choice2 = """{ "template": "cashier/choice", "name": "Choice2", "rect": { "position": [-300, 300] } },""";
    const string Choice3 = """{ "template": "cashier/choice", "name": "Choice3", "rect": { "position": [-80, 300] } },""";

    readonly TestHost m_shop = new TestHost().WithAisles();

    public void Dispose() => m_shop.Dispose();

    [Fact]
    public void A_bag_on_the_scale_offers_three_different_pictures_its_own_among_them_and_plays_the_drop_sound()
    {
        m_shop.OpenCashier("dairy", "egg");
        Assert.Empty(m_shop.Choices);

        m_shop.DropOnScale();

        Assert.Equal(3, m_shop.Choices.Distinct().Count());
        Assert.Contains("egg", m_shop.Choices);
        // The other pictures are drawn from the aisle's own groceries, so each id must be found in
        // its data.
        Assert.All(m_shop.Choices, id => Assert.NotNull(m_shop.Cashier.AisleData!.GetGroceryItem(id)));
        Assert.Contains(Constants.SfxItemToCart, m_shop.Played);
    }

    [Fact]
    public void A_wrong_picture_says_no_and_keeps_all_three_the_right_one_hides_them_and_shows_the_stamp()
    {
        m_shop.OpenCashier("dairy", "milk");
        m_shop.DropOnScale();
        // Which pictures accompany the milk is not fixed, so a wrong one is picked from those on
        // show.
        var wrong = m_shop.Choices.First(id => id != "milk");

        m_shop.TapNode(m_shop.Choice(wrong)!.Node);

        Assert.Equal(3, m_shop.Choices.Count);
        Assert.Contains(Constants.SfxUndoButton, m_shop.Played);
        Assert.False(m_shop.Cashier.Stamp!.Node.ActiveSelf);
        // Lets the highlight of the wrong tap fade before the next picture is tapped.
        m_shop.Wait(0.3f);

        m_shop.TapNode(m_shop.Choice("milk")!.Node);

        Assert.Empty(m_shop.Choices);
        Assert.True(m_shop.Cashier.Stamp!.Node.ActiveSelf);
        var played = m_shop.Played;
        Assert.True(played.IndexOf(Constants.SfxDing) < played.IndexOf(Constants.SfxPrintTag), "the ding does not come before the print");
    }

    [Fact]
    public void A_tap_flashes_the_highlight_and_a_second_tap_during_the_flash_is_ignored()
    {
        m_shop.OpenCashier("dairy", "milk");
        m_shop.DropOnScale();
        // A wrong picture is used because it stays on show after the tap, so its glow can be
        // followed to the end.
        var wrong = m_shop.Choice(m_shop.Choices.First(id => id != "milk"))!;
        var glow = wrong.Node.Find("Glow")!.GetBehaviour<Stage.Image>()!;

        var brightest = 0f;
        m_shop.Backend.Tap(wrong.Node.Rect.WorldPosition);
        m_shop.Step(2);
        // The second tap comes two frames after the first, well within the flash; the single sound
        // counted below shows that it was dropped.
        m_shop.Backend.Tap(wrong.Node.Rect.WorldPosition);
        for (var i = 0; i < m_shop.Frames(0.3f); i++)
        {
            m_shop.Step();
            // The peak is collected frame by frame, since the flash rises and fades within the 0.3
            // seconds and looking only at the end would miss it.
            brightest = MathF.Max(brightest, glow.Color.A);
        }

        Assert.True(brightest > 0.9f, $"the highlight did not flash: {brightest}");
        Assert.Equal(0, glow.Color.A, 3);
        Assert.Equal(1, m_shop.Played.Count(c => c == Constants.SfxUndoButton));
    }

    [Theory]
    [InlineData(true, false, 2)]
    [InlineData(false, false, 1)]
    public void With_fewer_selectors_than_three_the_bags_own_picture_is_always_offered(bool keepSecond, bool keepThird, int shown)
    {
        var scene = File.ReadAllText(Path.Combine(Repository.Content, "scenes", "Cashier.json"));
        // Replace does nothing when the text is not found, so these checks stop a changed scene
        // file from quietly leaving all three selectors in place.
        Assert.Contains(Choice2, scene);
        Assert.Contains(Choice3, scene);
        m_shop.AddScene("Cashier", scene.Replace(Choice2, keepSecond ? Choice2 : "").Replace(Choice3, keepThird ? Choice3 : ""));
        // Six bags are played because a random pick could include the right picture by luck once,
        // but hardly six times in a row.
        string[] groceries = ["milk", "cheese", "butter", "egg", "custard", "pizza"];
        m_shop.OpenCashier("dairy", groceries);

        foreach (var grocery in groceries)
        {
            m_shop.DropOnScale();
            Assert.Equal(shown, m_shop.Choices.Count);
            Assert.Contains(grocery, m_shop.Choices);
            m_shop.TapNode(m_shop.Choice(grocery)!.Node);
            // The weighed bag remains the front bag until it has left, so the stamp still goes to
            // the right one.
            m_shop.Stamp(m_shop.FrontBag.Rect.WorldPosition);
            // The first wait lets the tagged bag leave, the second lets the next ride in; without
            // both, the next drop would find no bag ready to drag.
            m_shop.Wait(1.1f);
            m_shop.Wait(1.6f);
        }

        Assert.True(m_shop.Cashier.HasScaled);
    }

    [Fact]
    public void Without_any_selector_the_stamp_is_shown_at_once_with_a_warning()
    {
        var scene = File.ReadAllText(Path.Combine(Repository.Content, "scenes", "Cashier.json"));
        Assert.Contains(Choice1, scene);
        m_shop.AddScene("Cashier", scene.Replace(Choice1, "").Replace(Choice2, "").Replace(Choice3, ""));
        m_shop.OpenCashier("dairy", "milk");

        m_shop.DropOnScale();

        Assert.Empty(m_shop.Cashier.Selectors);
        // With nothing to tap the stamp could never be earned, so the step is skipped and play can
        // go on.
        Assert.True(m_shop.Cashier.Stamp!.Node.ActiveSelf);
        Assert.Contains("cashier mode on /Canvas/Main/Checkout has no pictures to choose from; the stamp is shown at once", m_shop.Lines(Stage.LogLevel.Warning));
    }
}
