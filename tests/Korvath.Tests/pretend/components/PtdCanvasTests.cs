/*
 * Checks where a drawing canvas puts its dots when a crayon is dragged over it, and what it does
 * when its stock of dots runs out or is empty. The tests start a board with a given stock beside
 * the crayons, play pointer input through the scene, and compare the shown dots with expected
 * canvas positions. Dots converts screen positions back to canvas units measured from the centre,
 * and Round removes the float noise of that division so that exact comparison works.
 */
using System.Numerics;
using Korvath.Pretend;
using Korvath.Tests.Fixtures.Drag;
using static Korvath.Tests.Fixtures.Pretend.DrawingContent;

namespace Korvath.Tests.Pretend;

public sealed class PtdCanvasTests : IDisposable
{
    readonly DragScene m_scene = new();

    public void Dispose() => m_scene.Dispose();

    PtdCanvas Canvas => m_scene.Component<PtdCanvas>("Board");

    /// <summary>The shown dots, in stock order, as canvas positions.</summary>
    List<Vector2> Dots() =>
        [.. Canvas.Renderers.Where(d => d.Node.ActiveSelf).Select(d => (d.Rect.WorldPosition - m_scene.Backend.ScreenSize / 2) / m_scene.Scale)];

    [Theory]
    [InlineData(false, new float[] { -300, -200, 0 })]
    [InlineData(true, new float[] { 0, -200, -100 })]
    public void Once_the_stock_is_used_up_a_recyclable_canvas_takes_its_oldest_dot_and_any_other_moves_its_last(bool recycle, float[] xs)
    {
        m_scene.Start($"{Board(3, recycle)}, {Crayons}");

        // The first step begins the drag and the second starts the swipe where the crayon stands; each further step moves it 100.
        m_scene.Drag(Crayon, new Vector2(500, 0), steps: 5).Run();

        // Four places, -300, -200, -100 and 0, compete for three dots. Without recycling the third
        // dot moves on from -100 to 0; with recycling the first dot leaves -300 for 0, so the
        // stock order reads 0, -200, -100.
        Assert.Equal(xs.Select(x => new Vector2(x, 0)), Dots().Select(Round));
        Assert.All(Canvas.Renderers, d => Assert.Equal("Dot", d.Node.Name));
        Assert.All(Canvas.Renderers, d => Assert.Equal(new Vector2(12, 12), d.Rect.Size));
        Assert.All(Canvas.Renderers, d => Assert.Equal("/Canvas/Main/Board/Dot", d.Node.Path));
    }

    [Fact]
    public void A_crayon_held_still_over_the_canvas_lays_one_dot_there()
    {
        m_scene.Start($"{Board(5, recycle: false)}, {Crayons}");

        m_scene.Backend.Press(m_scene.Screen(Crayon));
        m_scene.Backend.Move(m_scene.Screen(Crayon + new Vector2(50, 0)));
        m_scene.Backend.Move(m_scene.Screen(Crayon + new Vector2(100, 0)));
        m_scene.RunScript();
        m_scene.Step(10);

        // The pointer stops for ten frames with stock to spare, yet a single dot appears, at the
        // crayon's starting place.
        Assert.Equal([Crayon], Dots().Select(Round));
    }

    [Fact]
    public void A_canvas_without_room_for_a_dot_says_so_and_draws_nothing()
    {
        m_scene.Start($"{Board(0, recycle: true)}, {Crayons}");

        m_scene.Drag(Crayon, new Vector2(400, 0), steps: 4).Run();

        Assert.Equal(["canvas /Canvas/Main/Board of ptd object Board has no reference dot or no room for dots; it draws nothing"], m_scene.Warnings);
        Assert.Empty(Canvas.Renderers);
        Assert.Empty(m_scene.Errors);
    }

    static Vector2 Round(Vector2 v) => new(MathF.Round(v.X, 2), MathF.Round(v.Y, 2));
}
