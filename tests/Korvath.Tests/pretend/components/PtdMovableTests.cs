using System.Numerics;
using Korvath.Tests.Fixtures.Drag;
using static Korvath.Tests.Fixtures.Drag.DragContent;

namespace Korvath.Tests.Pretend;

public sealed class PtdMovableTests : IDisposable
{
    readonly DragScene m_scene = new();

    public PtdMovableTests() => m_scene.Backend.FrameTime = 0.1f;

    public void Dispose() => m_scene.Dispose();

    /// <summary>A carousel whose one child, at <paramref name="at"/>, walks (0, 0), (100, 0), (100, 100) at one segment a second.</summary>
    void StartCarousel(Vector2 at, bool loop = false, string points = "[0, 0], [100, 0], [100, 100]")
    {
        var movable = $$"""{ "type": "PtdMovable", "m_points": [ {{points}} ], "m_speed": 1, "m_shouldLoop": {{(loop ? "true" : "false")}} }""";
        m_scene.Start(Item("Carousel", Vector2.Zero, new Vector2(600, 600), movable, Node("Cupcake", at, new Vector2(50, 50))));
    }

    Vector2 Cupcake => m_scene.Node("/Canvas/Main/Carousel/Cupcake").Rect.AnchoredPosition;

    [Fact]
    public void A_child_halfway_along_the_second_segment_walks_on_from_there_and_stops_on_the_last_point()
    {
        StartCarousel(new Vector2(100, 50));

        // The first frame has already moved it a tenth of the segment on.
        DragScene.AssertNear(new Vector2(100, 60), Cupcake);
        m_scene.Step(2);
        DragScene.AssertNear(new Vector2(100, 80), Cupcake);
        m_scene.Step(10);
        Assert.Equal(new Vector2(100, 100), Cupcake);
    }

    [Fact]
    public void A_looping_path_starts_again_from_its_first_point()
    {
        StartCarousel(new Vector2(100, 75), loop: true);

        // From 85 on the first frame: 95, the last point (and the path starts again), then 10 and 20 along the first segment.
        m_scene.Step(4);

        DragScene.AssertNear(new Vector2(20, 0), Cupcake);
    }

    [Fact]
    public void A_path_of_one_point_is_logged_and_its_children_stay()
    {
        StartCarousel(new Vector2(30, 40), points: "[0, 0]");

        m_scene.Step(3);

        Assert.Equal(new Vector2(30, 40), Cupcake);
        Assert.Equal(["movable /Canvas/Main/Carousel of ptd object Carousel has a path of 1 point(s); a path needs two, so its children stay where they are"], m_scene.Errors);
    }
}
