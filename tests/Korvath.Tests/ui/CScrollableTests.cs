/*
 * Checks how a scroller moves a strip along one axis within a limit, both under the finger and
 * while gliding after release. OnScroll applies a drag distance at once, and UpdateScroll is
 * called once per frame to measure the velocity during a drag and to carry the glide afterwards.
 * FlingAt runs that cycle in full, from begin to end, and hands back a scroller that has just been
 * released.
 */
using System.Numerics;
using Korvath.Tests.Tween;
using Korvath.UI;
using Stage;

namespace Korvath.Tests.UI;

public sealed class CScrollableTests : IDisposable
{
    const float Dt = 1f / 60f;

    readonly TweenScene m_scene = new("""{ "name": "Strip", "rect": { "size": [400, 100] } }""");

    public void Dispose() => m_scene.Dispose();

    LayoutRect Strip => m_scene.Find("Strip").Rect;

    /// <summary>Drags at a steady speed for long enough that the smoothed velocity has caught up with it.</summary>
    CScrollable FlingAt(float speed, Vector2 limit)
    {
        var scroller = new CScrollable(Strip, ScrollAxis.Horizontal, limit);
        scroller.OnBeginScroll();
        // 240 frames are 4 s. At 500 units a second the strip travels about 2000 units, far inside
        // the wide limits some tests pass.
        for (var i = 0; i < 240; i++)
        {
            scroller.OnScroll(new Vector2(speed * Dt, 0));
            scroller.UpdateScroll(Dt);
        }
        scroller.OnEndScroll();
        return scroller;
    }

    [Fact]
    public void Released_at_500_units_a_second_it_glides_about_54_units_and_stops_after_about_0_68_s()
    {
        var scroller = FlingAt(500, new Vector2(-100_000, 100_000));
        Assert.InRange(scroller.Velocity.X, 495, 500);
        var released = Strip.AnchoredPosition.X;

        var frames = 0;
        // The glide must reach exactly 0, not just get small. The cap of 600 frames makes a glide
        // that never ends fail the test instead of hanging it.
        while (scroller.Velocity.X != 0 && frames < 600)
        {
            scroller.UpdateScroll(Dt);
            frames++;
        }

        Assert.InRange(Strip.AnchoredPosition.X - released, 50, 56);
        Assert.InRange(frames * Dt, 0.6f, 0.75f);
    }

    [Fact]
    public void The_position_never_leaves_the_limit_while_dragged_or_gliding()
    {
        // Four seconds at 2000 would carry the strip 8000 units, so the drag itself already runs
        // into 300; the glide that follows must not push past it.
        var scroller = FlingAt(2000, new Vector2(-50, 300));
        Assert.Equal(300, Strip.AnchoredPosition.X);

        for (var i = 0; i < 60; i++)
            scroller.UpdateScroll(Dt);

        Assert.Equal(300, Strip.AnchoredPosition.X);
    }

    [Fact]
    public void A_finger_held_still_lets_the_measured_velocity_decay_towards_zero()
    {
        var scroller = FlingAt(500, new Vector2(-100_000, 100_000));
        // The finger is down again but sends no movement, so 3 s of updates must bring the
        // measured speed from nearly 500 to 2 or less.
        scroller.OnBeginScroll();
        for (var i = 0; i < 180; i++)
            scroller.UpdateScroll(Dt);

        Assert.InRange(scroller.Velocity.X, 0, 2);
    }

    [Fact]
    public void Only_the_scroll_axis_moves()
    {
        var scroller = new CScrollable(Strip, ScrollAxis.Vertical, new Vector2(-500, 500));
        // No update follows: the drag moves the strip straight away, and the 80 along x is
        // dropped.
        scroller.OnScroll(new Vector2(80, -30));

        Assert.Equal(new Vector2(0, -30), Strip.AnchoredPosition);
    }

    [Fact]
    public void A_limit_given_upside_down_is_taken_the_right_way_round()
    {
        var scroller = new CScrollable(Strip, ScrollAxis.Horizontal, new Vector2(200, -200));
        // With the bounds left as given, no position could lie between 200 and -200; once ordered,
        // 900 is held at 200.
        scroller.OnScroll(new Vector2(900, 0));

        Assert.Equal(200, Strip.AnchoredPosition.X);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-0.016f)]
    [InlineData(float.NaN)]
    public void A_frame_that_took_no_time_moves_nothing_and_leaves_the_velocity_a_number(float dt)
    {
        var scroller = FlingAt(500, new Vector2(-100_000, 100_000));
        var before = Strip.AnchoredPosition;

        // Tried once while gliding and once with the finger down, as both states pass through the
        // update. Zero distance over zero time is NaN in floating point, and it would spread to
        // later velocities and positions.
        scroller.UpdateScroll(dt);
        scroller.OnBeginScroll();
        scroller.UpdateScroll(dt);

        Assert.Equal(before, Strip.AnchoredPosition);
        Assert.False(float.IsNaN(scroller.Velocity.X));
    }

    [Fact]
    public void Both_axes_are_refused_with_the_rule_named()
    {
        var error = Assert.Throws<InvalidOperationException>(() => new CScrollable(Strip, ScrollAxis.Both, new Vector2(0, 10)));

        Assert.Equal("a scroller moves along one axis, horizontal or vertical, not Both", error.Message);
    }
}
