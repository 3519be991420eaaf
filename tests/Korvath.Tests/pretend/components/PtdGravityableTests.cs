using System.Numerics;
using Korvath.Pretend;
using Korvath.Tests.Fixtures.Drag;
using static Korvath.Tests.Fixtures.Drag.DragContent;

namespace Korvath.Tests.Pretend;

public sealed class PtdGravityableTests : IDisposable
{
    const float FrameTime = 1f / 60;

    readonly DragScene m_scene = new();

    public PtdGravityableTests() => Journal.Clear();

    public void Dispose() => m_scene.Dispose();

    PtdObject Apple => m_scene.Object("Apple");

    PtdGravityable Gravity => m_scene.Component<PtdGravityable>("Apple");

    Vector2 Position => Apple.RootTransform.AnchoredPosition;

    /// <summary>
    /// The apple, 100 x 100 at <paramref name="at"/>, a drag that falls; with <paramref name="floorTop"/> a floor
    /// 1920 wide whose top edge lies there.
    /// </summary>
    void StartApple(Vector2 at, float? floorTop, string gravity = """{ "type": "PtdGravityable" }""")
    {
        var apple = Item("Apple", at, new Vector2(100, 100), $"""{Drag}, {gravity}""");
        var floor = floorTop is { } top
            ? ", " + Item("Floor", new Vector2(0, top - 20), new Vector2(1920, 40), """{ "type": "PtdGroundable", "m_groundArea": "#floor" }""")
            : "";
        m_scene.Start(apple + floor);
    }

    const string Drag = """{ "type": "PtdDraggable" }""";

    /// <summary>Lets go of the apple after moving it by 0.8 of <paramref name="by"/>; the frame of the release has run.</summary>
    void Drop(Vector2 from, Vector2 by)
    {
        m_scene.Drag(from, by, steps: 10);
        m_scene.RunScript();
    }

    /// <summary>Runs frames until the apple stops falling, at most <paramref name="limit"/>; the frames it took, and its heights on the way.</summary>
    (int Frames, List<float> Heights) Settle(int limit = 200)
    {
        var heights = new List<float>();
        var frames = 0;
        while (Gravity.ShouldFall && frames < limit)
        {
            m_scene.Step();
            frames++;
            heights.Add(Position.Y);
        }
        return (frames, heights);
    }

    [Fact]
    public void A_dropped_object_falls_faster_every_frame_by_a_fixed_step()
    {
        StartApple(new Vector2(0, 300), floorTop: -380);

        Drop(new Vector2(0, 300), new Vector2(500, 0));
        var first = Position.Y;
        m_scene.Step();
        var second = Position.Y;
        m_scene.Step();

        // 180, then 240, then 300 units a second, one frame each; the first fall is in the frame of the release.
        Assert.Equal(300 - 180 * FrameTime, first, 3);
        Assert.Equal(first - 240 * FrameTime, second, 3);
        Assert.Equal(second - 300 * FrameTime, Position.Y, 3);
        Assert.True(Gravity.ShouldFall);
        Assert.False(Apple.IsInAction);
    }

    // Ground 100 below: it touches down in the 12th frame at 840 a second. 110 below: in the 13th at 900, and bounces.
    [Theory]
    [InlineData(100, 12, 102, 0)]
    [InlineData(110, 13, 117, 10)]
    public void An_object_that_lands_slower_than_900_stops_at_once_and_one_at_900_bounces_back_to_where_it_touched_down(
        float gap, int touchDown, float fallen, float bounce)
    {
        StartApple(new Vector2(0, 300), floorTop: 250 - gap);

        Drop(new Vector2(0, 300), new Vector2(500, 0));
        var (frames, heights) = Settle();

        var landed = 300 - fallen;
        Assert.Equal(landed, heights[touchDown - 2], 2);
        Assert.Equal(landed + bounce, heights.Skip(touchDown - 2).Max(), 1);
        Assert.Equal(landed, Position.Y, 2);
        // The release frame falls first. A plain landing is reported the frame after touching down; a bounce lasts nine
        // frames and is reported the frame after it ends.
        Assert.Equal(bounce == 0 ? touchDown : touchDown + 9, frames);
        Assert.False(Apple.IsInAction);
        Assert.False(Gravity.BeganLanded);
    }

    [Theory]
    [InlineData(899, 899, true)]
    [InlineData(900, -300, false)]
    public void Touching_down_at_899_stops_and_at_900_goes_back_up_at_a_third(float speed, float after, bool groundedAtOnce)
    {
        StartApple(Vector2.Zero, floorTop: null);
        Gravity.ShouldFall = true;
        Gravity.Speed = speed;

        Gravity.BeganLanded = true;

        Assert.Equal(after, Gravity.Speed);
        Assert.Equal(groundedAtOnce, Gravity.HasGrounded(FrameTime));
    }

    [Fact]
    public void An_object_that_touches_ground_below_the_bottom_edge_is_pushed_up_to_10_inside_at_no_less_than_500()
    {
        // The screen's bottom edge is at −540; the floor's top lies on it.
        StartApple(Vector2.Zero, floorTop: -540);

        Drop(Vector2.Zero, new Vector2(500, 0));
        while (!Gravity.BeganLanded)
            m_scene.Step();
        var touchedDown = Position.Y;
        var push = Gravity.Speed;
        var (_, heights) = Settle();

        // It touched down 493 units lower, 3 out of the screen: it rests 13 higher, so −6 × 13 is slower than −500.
        Assert.Equal(-493, touchedDown, 1);
        Assert.Equal(-500, push);
        Assert.True(heights.Max() > -480);
        Assert.Equal(-480, Position.Y, 3);
        Assert.False(Apple.IsInAction);
    }

    [Fact]
    public void An_object_that_lands_off_the_left_edge_slides_right_at_350_until_it_is_on_the_screen()
    {
        // The horizontal test uses the whole width: at −900 the apple reaches 1000 from the centre, past 960.
        StartApple(new Vector2(-400, 0), floorTop: -50);

        Drop(new Vector2(-400, 0), new Vector2(-625, 0));
        Assert.Equal(-900, Position.X, 3);
        var (frames, _) = Settle();

        Assert.Equal(-900 + 7 * 350 * FrameTime, Position.X, 2);
        // The release frame falls and touches down, seven frames slide, and the eighth finds it on the screen.
        Assert.Equal(8, frames);
    }

    [Fact]
    public void A_drop_onto_nothing_falls_out_of_the_screen_and_never_lands()
    {
        StartApple(Vector2.Zero, floorTop: null);

        Drop(Vector2.Zero, new Vector2(500, 0));
        var (frames, _) = Settle(limit: 300);

        Assert.Equal(300, frames);
        Assert.True(Position.Y < -5000);
        Assert.True(Gravity.ShouldFall);
        Assert.False(Gravity.BeganLanded);
    }

    [Theory]
    [InlineData(false, 12)]
    [InlineData(true, 1)]
    public void A_generated_landing_area_lands_instead_of_the_objects_own_rectangle(bool useOtherArea, int settled)
    {
        // The generated area is three times the apple's height, centred: its bottom is 100 lower, on the floor.
        StartApple(new Vector2(0, 300), floorTop: 150, gravity: $$"""
            { "type": "PtdGravityable", "m_useOtherArea": {{(useOtherArea ? "true" : "false")}},
              "m_otherArea": { "m_reference": "#apple", "m_parent": "#apple", "m_id": "feet", "m_sizeMultiplier": [1, 3] } }
            """);

        Drop(new Vector2(0, 300), new Vector2(500, 0));
        var (frames, _) = Settle();

        Assert.Equal(settled, frames);
        Assert.Equal(useOtherArea, m_scene.Host.Find("/Canvas/Main/Apple/feet") != null);
    }

    [Fact]
    public void A_landing_area_that_cannot_be_made_is_logged_and_the_objects_own_rectangle_lands()
    {
        StartApple(new Vector2(0, 300), floorTop: 150, gravity: """{ "type": "PtdGravityable", "m_useOtherArea": true, "m_otherArea": { "m_id": "feet" } }""");

        Drop(new Vector2(0, 300), new Vector2(500, 0));
        var (frames, _) = Settle();

        Assert.Equal(["gravityable /Canvas/Main/Apple of ptd object Apple: its landing area is not made: it needs a reference and a live parent rectangle; the object's own rectangle lands"], m_scene.Errors);
        Assert.Equal(12, frames);
    }

    [Fact]
    public void A_bounce_cut_short_leaves_nothing_pending_for_the_next_landing()
    {
        StartApple(Vector2.Zero, floorTop: null);
        Gravity.ShouldFall = true;
        Gravity.Speed = 1200;
        Gravity.BeganLanded = true;

        // A collision stops the bounce; the object lands again 200 lower, slowly.
        Gravity.ShouldFall = false;
        Apple.RootTransform.AnchoredPosition = new Vector2(0, -200);
        Gravity.ShouldFall = true;
        Gravity.BeganLanded = true;

        Assert.True(Gravity.HasGrounded(FrameTime));
        Assert.Equal(new Vector2(0, -200), Position);
    }
}
