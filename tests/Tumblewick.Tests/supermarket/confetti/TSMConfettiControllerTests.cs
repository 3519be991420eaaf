/*
 * Checks the life of the confetti pieces in the Store scene: made once and hidden, shown and
 * falling after a tap on the popper, hidden again by the next tap. While they fall, a piece that
 * leaves the bottom is put back above the area, so positions are checked against ranges measured
 * from the area's centre. The last test builds a small scene of its own, because the shipped area
 * is not low enough to squeeze the start band.
 */
using Stage;
using Tumblewick.Supermarket;

namespace Tumblewick.Tests.Supermarket;

/// <summary>The lobby's confetti: hidden until the party popper is tapped, falling and starting again above the screen, hidden again at the next tap.</summary>
public sealed class TSMConfettiControllerTests : IDisposable
{
    const string Popper = "/Canvas/Main/Hall/ServiceCorner/Popper";

    readonly TestHost m_game = new TestHost().WithAisles();

    public void Dispose() => m_game.Dispose();

    /// <summary>
    /// Looked up afresh on each use and including inactive nodes, so it is found whether or not its
    /// node is showing.
    /// </summary>
    TSMConfettiController Confetti => m_game.Host.FindBehaviour<TSMConfettiController>(includeInactive: true)!;

    [Fact]
    public void The_pieces_are_made_once_each_a_small_picture_and_all_hidden()
    {
        m_game.Start("Store");
        m_game.Step();

        Assert.Equal(60, Confetti.Confetties.Count);
        // Compares names in order, confetti0 to confetti59, so a duplicate or a gap fails as well
        // as a wrong count.
        Assert.Equal(Enumerable.Range(0, 60).Select(i => "confetti" + i), Confetti.Confetties.Select(p => p.Node.Name));
        Assert.All(Confetti.Confetties, p => Assert.False(p.Node.ActiveSelf));
        Assert.All(Confetti.Confetties, p => Assert.InRange(p.Node.Rect.Width, 10, 40));
    }

    [Fact]
    public void A_tap_on_the_popper_sets_the_confetti_falling_and_the_next_tap_hides_it()
    {
        m_game.Start("Store");
        m_game.Step();
        m_game.TapCentre(Popper);
        var piece = Confetti.Confetties[0].Node.Rect;
        var y = piece.AnchoredPosition.Y;

        // Half a second is at least 35 units at the slowest speed of 70. A much longer wait could
        // let the piece start again at the top and end higher than it began.
        m_game.Wait(0.5f);

        Assert.True(Confetti.IsAnimated);
        Assert.All(Confetti.Confetties, p => Assert.True(p.Node.ActiveSelf));
        Assert.True(piece.AnchoredPosition.Y < y, "the piece falls");
        m_game.Wait(1);
        m_game.TapCentre(Popper);
        Assert.False(Confetti.IsAnimated);
        Assert.All(Confetti.Confetties, p => Assert.False(p.Node.ActiveSelf));
        Assert.Contains("cheer", m_game.Played);
    }

    [Fact]
    public void A_piece_that_falls_out_of_the_bottom_starts_again_above_the_area()
    {
        m_game.Start("Store");
        m_game.Step();
        m_game.TapCentre(Popper);
        var height = m_game.Find("/Canvas/Main/Confetti").Rect.Height;

        // The slowest piece falls 70 units a second from at most 1.5 heights above the centre.
        m_game.Wait(2 * height / 70 + 1);

        // A piece may be up to 40 units below the bottom edge before it is back on top, where it
        // starts at 1.5 heights at most. For a height of 700 the range is -390 to 1050.
        Assert.All(Confetti.Confetties, p => Assert.InRange(p.Node.Rect.AnchoredPosition.Y, -height * 0.5f - 30 - 10, height * 1.5f));
    }

    [Theory]
    [InlineData(20)]
    [InlineData(0)]
    public void An_area_lower_than_the_start_band_still_starts_its_pieces_above_it(float height)
    {
        // With two dollar signs, single braces are plain JSON and only the doubled ones around
        // height are filled in.
        m_game.AddScene("LowConfetti", $$"""
            { "nodes": [
              { "template": "systems/engine" },
              { "name": "Starter", "components": [{ "type": "SceneStarter", "m_sceneControllerObjs": ["#game"] }] },
              { "name": "Game", "id": "game", "components": [{ "type": "PtdGameController", "m_screenId": "low", "m_mainScreen": "#main", "m_objectRoot": "#main" }] },
              { "name": "Main", "id": "main", "rect": { "size": [400, {{height}}] }, "children": [
                { "name": "Confetti", "components": [
                  { "type": "PtdObject" },
                  { "type": "TSMConfettiController", "m_template": "#piece", "m_area": "#main", "m_total": 5,
                    "m_onStartConfettiEv": { "m_type": "Global", "m_eventId": "start" } }
                ], "children": [ { "name": "Piece", "id": "piece", "components": [{ "type": "Image" }, { "type": "TSMConfetti" }] } ] }
              ] }
            ] }
            """);

        m_game.Start("LowConfetti");
        m_game.Step(2);

        Assert.Empty(m_game.Lines(LogLevel.Error));
        Assert.Equal(5, Confetti.Confetties.Count);
        // The start lies 30 above the top edge: 40 for height 20 and 30 for height 0. The band's
        // usual upper end of 1.5 heights would be 30 and 0, no higher than that, so all five
        // pieces must share the lower end instead of failing on an empty or reversed range.
        Assert.All(Confetti.Confetties, p => Assert.Equal(MathF.Round(height * 0.5f, MidpointRounding.ToEven) + 30, p.Node.Rect.AnchoredPosition.Y));
    }
}
