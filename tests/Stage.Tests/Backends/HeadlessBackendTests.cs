/*
 * Drives a HeadlessBackend by script and checks the pointer states it puts into an InputFrame. A
 * test queues steps with calls such as Press, States, Circle or Flicks, then pulls one frame at a
 * time through the Frame helper, which hands back a copy of that frame's pointers. The order of
 * calls matters: a step shows only in a later frame, and a pointer without a new step keeps its
 * last state. xUnit builds a new instance for each test, so the backend and frame start empty.
 */
using System.Numerics;

namespace Stage.Tests.Backends;

public sealed class HeadlessBackendTests
{
    static readonly Vector2 s_point = new(100, 200);

    readonly HeadlessBackend m_backend = new();
    readonly InputFrame m_frame = new();

    [Fact]
    public void A_quick_tap_reports_a_down_and_an_up_state_in_one_frame_and_the_pointer_then_stays_up()
    {
        m_backend.QuickTap(s_point, pointer: 3);

        // Both states land in the first frame, down before up; the second frame has just the up
        // state, so the down is not repeated.
        Assert.Equal([new PointerState(3, s_point, true), new PointerState(3, s_point, false)], Frame());
        Assert.Equal([new PointerState(3, s_point, false)], Frame());
    }

    [Fact]
    public void Scripted_states_come_in_their_order_before_the_pointers_the_step_leaves_alone_and_each_pointer_stays_in_its_last()
    {
        var held = new PointerState(0, s_point, true);
        var states = new[] { new PointerState(2, Vector2.One, true), new PointerState(1, Vector2.Zero, true), new PointerState(2, Vector2.One, false) };
        m_backend.Press(s_point).States(states);

        // Uses up the press, so that the frame after it takes the scripted states while pointer 0
        // is merely held.
        Frame();

        Assert.Equal([.. states, held], Frame());
        // With no step left each pointer reports once: pointer 2 went down and up, so only its up
        // state remains. Sorting by Id keeps the order of pointers out of this check.
        Assert.Equal([held, states[1], states[2]], Frame().OrderBy(p => p.Id));
    }

    [Fact]
    public void A_frame_of_no_states_is_refused()
    {
        var error = Assert.Throws<InvalidOperationException>(() => m_backend.States());

        Assert.Equal("a frame of pointer states needs at least one state", error.Message);
    }

    [Fact]
    public void A_circling_pointer_goes_down_at_its_point_then_round_its_circle_a_step_a_frame_until_released()
    {
        // The centre lies one radius to the left, which puts the starting point at angle 0 of the
        // circle.
        var centre = s_point - new Vector2(50, 0);
        m_backend.Circle(s_point, 50, pointer: 2);

        Assert.Equal([new PointerState(2, s_point, true)], Frame());
        for (var i = 1; i <= 3; i++)
        {
            var angle = i * HeadlessBackend.CircleStep;
            var expected = centre + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * 50;
            var state = Assert.Single(Frame());
            Assert.True(state.IsDown);
            Assert.InRange(Vector2.Distance(expected, state.Position), 0, 1e-4f);
        }
        m_backend.Release(2);
        var released = Assert.Single(Frame());
        Assert.False(released.IsDown);
        Assert.Equal([released], Frame());
    }

    [Fact]
    public void A_circling_pointer_circles_on_with_no_script_left()
    {
        m_backend.Circle(s_point, 50);
        Frame();

        // 200 distinct positions show that the pointer neither halts nor lands on an earlier spot.
        var positions = Enumerable.Range(0, 200).Select(_ => Assert.Single(Frame()).Position).ToList();

        Assert.Equal(0, m_backend.PendingSteps);
        Assert.Equal(200, positions.Distinct().Count());
        Assert.All(positions, p => Assert.InRange(Vector2.Distance(s_point - new Vector2(50, 0), p), 49.99f, 50.01f));
    }

    [Fact]
    public void Flicks_go_down_move_across_let_go_wait_and_come_back_the_other_way_until_released()
    {
        var to = s_point + new Vector2(40, 0);
        m_backend.Flicks(s_point, to, flickFrames: 2, glideFrames: 2);

        // Each flick takes four frames: down at x 100, moves to 120 and 140, up at 140. The way
        // back starts in the fifth frame, and the ninth begins the next round.
        var states = Enumerable.Range(0, 9).Select(_ => Assert.Single(Frame())).ToList();
        m_backend.Release();

        Assert.Equal(
        [
            new PointerState(0, s_point, true), new PointerState(0, s_point + new Vector2(20, 0), true), new PointerState(0, to, true), new PointerState(0, to, false),
            new PointerState(0, to, true), new PointerState(0, s_point + new Vector2(20, 0), true), new PointerState(0, s_point, true), new PointerState(0, s_point, false),
            new PointerState(0, s_point, true),
        ], states);
        // The release comes after that frame's move.
        var released = new PointerState(0, s_point + new Vector2(20, 0), false);
        Assert.Equal([released], Frame());
        Assert.Equal([released], Frame());
    }

    [Fact]
    public void A_flick_without_a_frame_to_move_or_glide_in_is_refused()
    {
        var error = Assert.Throws<InvalidOperationException>(() => m_backend.Flicks(s_point, Vector2.Zero, flickFrames: 0, glideFrames: 1));

        Assert.Equal("a flick needs at least one frame of moving and one of gliding, not 0 and 1", error.Message);
    }

    List<PointerState> Frame()
    {
        // The one InputFrame is reused, so old states must go first; the returned list is a copy
        // that outlives the next clear.
        m_frame.Clear();
        m_backend.BeginFrame(m_frame);
        return [.. m_frame.Pointers];
    }
}
