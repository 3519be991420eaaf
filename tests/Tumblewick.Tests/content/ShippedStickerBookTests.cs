/*
 * Plays through the sticker book and the lobby's panels by tapping node paths, then reads which
 * nodes are active. Each test has its own TestHost, since xUnit builds a new instance per test,
 * and drives it in turns: a tap, then steps or a wait so that a scene change or fade can finish
 * before the next check. Stickers turns the visible sticker art into one string, which lets a test
 * compare the page at once, before and after a restart.
 */
using Tumblewick.Tests.Supermarket;

namespace Tumblewick.Tests.Content;

/// <summary>The shipped sticker book, reached from the lobby and filled from an aisle, through the host's pointer dispatch.</summary>
public sealed class ShippedStickerBookTests : IDisposable
{
    const string Book = "/Canvas/Main";

    readonly TestHost m_app = new TestHost().WithAisles();

    public void Dispose() => m_app.Dispose();

    bool Shown(string path) => m_app.Find(path).ActiveInHierarchy;

    /// <summary>
    /// The array fixes the order of the result, whatever order the stickers were earned in: with
    /// only first and bonus shown it gives "first bonus".
    /// </summary>
    string Stickers() => string.Join(' ', new[] { "first", "ten", "bagged", "cash", "bonus" }
        .Where(key => Shown($"{Book}/StickersPage/{StickerNode(key)}/Art")));

    static string StickerNode(string key) => key == "bonus" ? "Bonus" : "Sticker_" + key;

    [Fact]
    public void A_grocery_carted_earns_its_sticker_the_lobby_panel_opens_the_book_and_the_card_game_and_stickers_last_across_a_restart()
    {
        m_app.Start("FruitAisle");
        m_app.Cart("Apple2");
        m_app.Host.LoadScene("Store");
        m_app.Step(2);

        m_app.Tap($"{Book}/Panels/BookButton");
        m_app.Wait(0.5f);
        Assert.True(Shown($"{Book}/Panels/BookPanel"));
        m_app.Tap($"{Book}/Panels/BookPanel/Card/Open");
        m_app.Step(2);

        Assert.Equal("StickerBook", m_app.Host.CurrentScene.Name);
        Assert.Equal("first bonus", Stickers());
        Assert.Contains("sparkle", m_app.Played);
        Assert.False(Shown($"{Book}/StickersPage/Gold/Sticker"));

        m_app.Wait(0.5f);
        m_app.Tap($"{Book}/TabGame");
        m_app.Wait(0.5f);
        Assert.Equal((false, true), (Shown($"{Book}/StickersPage"), Shown($"{Book}/GamePage")));
        foreach (var card in new[] { "Card1", "Card2", "Card3" })
            m_app.Tap($"{Book}/GamePage/{card}");
        m_app.Step();
        Assert.True(Shown($"{Book}/GamePage/Puzzle/Done"));
        Assert.Contains("cheer", m_app.Played);

        m_app.Restart().Start("StickerBook");

        Assert.Equal("first bonus", Stickers());
        // The stickers are shown again without being earned again, so their sound must not play.
        Assert.DoesNotContain("sparkle", m_app.Played);
        // Compared in order: the carted grocery comes before the card game.
        Assert.Equal(["first_groceries", "card_game"], m_app.PtdData.Achievements);
        Assert.Equal((true, false), (Shown($"{Book}/StickersPage"), Shown($"{Book}/GamePage")));
        Assert.Empty(m_app.Lines(Stage.LogLevel.Error));
    }

    [Fact]
    public void The_lobby_shows_one_panel_at_a_time_fading_the_old_one_out_while_the_new_one_comes_in_and_the_backdrop_closes_it()
    {
        const string Panels = Book + "/Panels";
        m_app.Start("Store");

        m_app.Tap($"{Panels}/ServiceButton");
        m_app.Wait(0.5f);
        var service = (Shown($"{Panels}/ServicePanel"), Shown($"{Panels}/BookPanel"));
        m_app.Tap($"{Panels}/BookButton");
        // Read straight after the tap with no wait, while the old panel is still fading, so both
        // panels count as shown.
        var switching = (Shown($"{Panels}/ServicePanel"), Shown($"{Panels}/BookPanel"));
        m_app.Wait(0.5f);
        var book = (Shown($"{Panels}/ServicePanel"), Shown($"{Panels}/BookPanel"));
        m_app.TapAt(m_app.Find($"{Panels}/BookPanel/Dim").Rect.WorldPosition + new System.Numerics.Vector2(0, 420));
        m_app.Wait(0.5f);

        Assert.Equal(((true, false), (true, true), (false, true)), (service, switching, book));
        Assert.False(Shown($"{Panels}/BookPanel"));
        Assert.Equal("Store", m_app.Host.CurrentScene.Name);
    }
}
