/*
 * Plays the drawing board: crayons leave dots on a sheet, taps stick stars on it, and a tick
 * celebrates the list. DrawLine queues a whole stroke on the backend, from pick-up to release, and
 * steps the app until it is done. Dots, DotsWithPlaces and Stickers copy the sheet's current state
 * into new lists, which lets a test compare the sheet before and after a restart.
 */
using System.Numerics;
using Korvath.Pretend;
using Stage;

namespace Tumblewick.Tests.Content;

/// <summary>The shipped drawing board on the app, played through the pointer as a child would.</summary>
public sealed class DrawingBoardSceneTests : IDisposable
{
    const string Main = "/Canvas/Main";

    readonly TestHost m_app = new TestHost().WithApp();

    public DrawingBoardSceneTests() => m_app.Consented().Start("DrawingBoard");

    public void Dispose() => m_app.Dispose();

    Vector2 At(string path) => m_app.Find($"{Main}/{path}").Rect.WorldPosition;

    T Component<T>(string path) where T : class => m_app.Find($"{Main}/{path}").GetBehaviour<T>()!;

    /// <summary>The colours of the dots on the sheet, in stock order.</summary>
    List<Color> Dots => [.. Component<PtdCanvas>("Paper").Renderers.Where(d => d.Node.ActiveSelf).Select(d => d.Color)];

    /// <summary>Picks up a crayon and draws a line across the sheet through a number of points, then lets go.</summary>
    void DrawLine(string crayon, float y, int points)
    {
        var from = At(crayon);
        // The two short moves start the drag by the crayon itself, before the finger jumps to the
        // sheet.
        m_app.Backend.Press(from).Move(from + new Vector2(20, 0)).Move(from + new Vector2(40, 0));
        // The tip stands 136 above the crayon's centre, turned with it; the line runs over the middle of the sheet.
        var paper = At("Paper");
        // Points lie 20 apart from 300 left of the sheet's centre, so ten of them run from -300 to
        // -120. The finger stays 130 below the wanted height, to allow for the tip: with y 100 it
        // moves 30 below the centre.
        for (var i = 0; i < points; i++)
            m_app.Backend.Move(new Vector2(paper.X - 300 + i * 20, paper.Y + y - 130));
        m_app.Backend.Release();
        // The release is queued as well, so the crayon has been let go when the method returns.
        while (m_app.Backend.PendingSteps > 0)
            m_app.Step();
    }

    [Fact]
    public void The_board_opens_with_a_blank_sheet_and_without_a_warning()
    {
        m_app.Wait(1);

        Assert.Equal("Draw your shopping list", m_app.TextOf($"{Main}/Title/Label"));
        Assert.Empty(Dots);
        Assert.Empty(m_app.Lines(LogLevel.Warning));
        Assert.Empty(m_app.Lines(LogLevel.Error));
    }

    [Fact]
    public void Crayons_draw_in_their_colours_and_the_magic_one_in_the_last_pots_colour()
    {
        DrawLine("Red", 100, 10);
        m_app.TapCentre($"{Main}/PotPink");
        DrawLine("Magic", -100, 10);
        m_app.Wait(1);

        var red = Component<PtdDrawer>("Red").DrawColor;
        var pink = ColorOf("#F06EAAFF");
        // Each point leaves one dot, and the pick-up moves leave none. The red line was drawn
        // first, so its ten dots come before the ten pink ones.
        Assert.Equal([.. Enumerable.Repeat(red, 10), .. Enumerable.Repeat(pink, 10)], Dots);
        Assert.Equal(pink, m_app.Find($"{Main}/Magic").GetBehaviour<Image>()!.Color);
        Assert.Equal(At("Red"), m_app.Find($"{Main}/Red").Rect.WorldPosition);
    }

    [Fact]
    public void A_tap_on_the_sheet_sticks_a_star_there_and_the_tick_celebrates_the_list_until_tapped_again()
    {
        // The spot is off the sheet's centre, so a star that ignored the finger and landed in the
        // middle would fail the position check.
        var spot = At("Paper") + new Vector2(150, 80);
        m_app.TapAt(spot);

        var sticker = Assert.Single(m_app.Find($"{Main}/Paper/Stickers").Children);
        Assert.Equal("renderer", sticker.Name);
        Assert.Equal(spot, sticker.Rect.WorldPosition);
        Assert.Contains("pop", m_app.Backend.TimedAudio.Played.Select(p => p.Clip));

        m_app.TapCentre($"{Main}/Done");
        Assert.True(Component<PtdCircularParticleController>("Done/Ring").IsAnimated);
        Assert.True(Component<PtdParticleController>("Done/Burst").IsAnimated);
        Assert.Equal("What a great list!", m_app.TextOf($"{Main}/DoneText/Label"));
        // The same button works as a switch: the second tap has to stop the ring and hide the
        // text.
        m_app.TapCentre($"{Main}/Done");

        Assert.False(Component<PtdCircularParticleController>("Done/Ring").IsAnimated);
        Assert.False(m_app.Find($"{Main}/DoneText").ActiveSelf);
    }

    /// <summary>The places and colours of the dots on the sheet, in stock order.</summary>
    List<(Vector2 At, Color Color)> DotsWithPlaces =>
        [.. Component<PtdCanvas>("Paper").Renderers.Where(d => d.Node.ActiveSelf).Select(d => (Round(d.Rect.WorldPosition), d.Color))];

    List<Vector2> Stickers => [.. m_app.Find($"{Main}/Paper/Stickers").Children.Select(s => Round(s.Rect.WorldPosition))];

    /// <summary>
    /// Places are rounded to whole units, so tiny differences in fractions after saving and loading
    /// don't count.
    /// </summary>
    static Vector2 Round(Vector2 at) => new(MathF.Round(at.X), MathF.Round(at.Y));

    [Fact]
    public void The_drawn_dots_and_the_stuck_stars_are_on_the_sheet_again_after_a_restart()
    {
        DrawLine("Red", 100, 10);
        DrawLine("Blue", -100, 5);
        m_app.TapAt(At("Paper") + new Vector2(150, 80));
        m_app.TapAt(At("Paper") + new Vector2(-250, -60));
        m_app.Wait(1);
        // Both lists are taken before the restart, as the properties read whatever sheet the app
        // shows at the time.
        var dots = DotsWithPlaces;
        var stickers = Stickers;

        m_app.Restart().Start("DrawingBoard");
        m_app.Wait(0.5f);

        // Ten red and five blue dots make 15. The count also rules out that two empty sheets pass
        // as equal.
        Assert.Equal(15, dots.Count);
        Assert.Equal(dots, DotsWithPlaces);
        Assert.Equal(2, stickers.Count);
        Assert.Equal(stickers, Stickers);
        // Sticking a star by a tap plays a pop; stars put back at the start must come without it.
        Assert.DoesNotContain("pop", m_app.Backend.TimedAudio.Played.Select(p => p.Clip));
        Assert.Empty(m_app.Lines(LogLevel.Warning));
    }

    [Fact]
    public void After_a_restart_the_sheet_draws_on_after_its_saved_dots()
    {
        DrawLine("Red", 100, 10);
        m_app.Restart().Start("DrawingBoard");
        m_app.Wait(0.5f);

        DrawLine("Green", -100, 4);

        var red = Component<PtdDrawer>("Red").DrawColor;
        var green = Component<PtdDrawer>("Green").DrawColor;
        // New dots have to follow the saved ones in the stock: ten red, then four green, with no
        // saved dot overwritten.
        Assert.Equal([.. Enumerable.Repeat(red, 10), .. Enumerable.Repeat(green, 4)], Dots);
    }

    [Fact]
    public void The_green_door_goes_back_to_the_lobby()
    {
        m_app.TapCentre($"{Main}/DoorStore");
        m_app.Step();

        Assert.Equal("Store", m_app.Host.CurrentScene.Name);
    }

    static Color ColorOf(string hex) => Korvath.ColorExt.HexToColor(hex);
}
