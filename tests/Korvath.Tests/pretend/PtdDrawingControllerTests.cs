/*
 * Plays scripted drags on a drawing board and checks what the canvas and its controller make of
 * them. Each test gets its own started DragScene. Hold leaves the crayon in mid-drag, so a test
 * can look at the controller or send an event before it releases the pointer and runs the scene
 * on.
 */
using System.Numerics;
using Korvath.Pretend;
using Korvath.Tests.Fixtures.Drag;
using static Korvath.Tests.Fixtures.Pretend.DrawingContent;

namespace Korvath.Tests.Pretend;

public sealed class PtdDrawingControllerTests : IDisposable
{
    readonly DragScene m_scene = new();

    public PtdDrawingControllerTests() => m_scene.Start($"{Board(8, recycle: false)}, {Crayons}");

    public void Dispose() => m_scene.Dispose();

    PtdCanvas Canvas => m_scene.Component<PtdCanvas>("Board");

    /// <summary>
    /// Leaves out renderers whose node is inactive, so the list holds the shown dots, in the
    /// canvas's order.
    /// </summary>
    List<Stage.Color> Colours => [.. Canvas.Renderers.Where(d => d.Node.ActiveSelf).Select(d => d.Color)];

    /// <summary>Presses the crayon and moves the pointer through these offsets; the second move starts the swipe, each further one moves the crayon.</summary>
    void Hold(params int[] xs)
    {
        m_scene.Backend.Press(m_scene.Screen(Crayon));
        foreach (var x in xs)
            m_scene.Backend.Move(m_scene.Screen(Crayon + new Vector2(x, 0)));
        // Nothing has released the pointer by now, so the drag is still under way when Hold
        // returns.
        m_scene.RunScript();
    }

    [Fact]
    public void The_crayon_is_held_from_the_start_to_the_end_of_its_drag()
    {
        Hold(50, 100);
        var controller = m_scene.Game.Controllers.OfType<PtdDrawingController>().Single();
        Assert.Same(m_scene.Component<PtdDrawer>("Crayon"), controller.Drawer);
        m_scene.Backend.Release();
        m_scene.Run();

        Assert.Null(controller.Drawer);
    }

    [Fact]
    public void A_colour_event_changes_the_colour_of_later_dots_only()
    {
        Hold(50, 100, 200);
        m_scene.Component<ContactProbe>("Bell").BroadcastEvent(new BaseSenderEv("bell", "Blue"));
        // Hold accounts for the two red dots; this move follows the event and gives the blue one.
        m_scene.Backend.Move(m_scene.Screen(Crayon + new Vector2(300, 0)));
        m_scene.Backend.Release();
        m_scene.Run();

        Assert.Equal([Red, Red, Blue], Colours);
    }

    [Fact]
    public void Dragging_an_object_without_a_drawer_over_the_canvas_draws_nothing()
    {
        m_scene.Drag(Pencil, new Vector2(400, -200), steps: 4).Run();

        Assert.Empty(Colours);
    }
}
