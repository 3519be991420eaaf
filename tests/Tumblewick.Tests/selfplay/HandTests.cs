/*
 * Checks the pointer states a Hand gives for a tap, a hold and a drag. A test queues one gesture,
 * Drain then takes states from Next until IsBusy turns false, and the assertions read the
 * resulting list as one state per frame. The expected counts are worked out from durations, at the
 * hand's own 60 frames a second or at a frame time passed in. xUnit makes a new instance per test
 * case, so a gesture starts from a hand at s_rest with nothing queued.
 */
using System.Numerics;
using Stage;
using Tumblewick.SelfPlay;

namespace Tumblewick.Tests.SelfPlay;

/// <summary>The self-play hand's gestures, frame by frame, as a mouse or a finger makes them.</summary>
public sealed class HandTests
{
    // At 60 frames a second a hand travels for 8 frames and a tap stays down for 5.
    const int TravelFrames = 8;
    const int TapFrames = 5;

    static readonly Vector2 s_rest = new(100, 100);
    static readonly Vector2 s_target = new(500, 300);

    readonly Hand m_hand = new(s_rest, 1f / 60f);

    [Fact]
    public void A_tap_travels_up_to_its_point_then_stays_down_there_a_moment_and_lifts()
    {
        m_hand.Tap(s_target);

        var states = Drain();

        // The extra state is the lift: 8 travelling, 5 down and 1 up make 14.
        Assert.Equal(TravelFrames + TapFrames + 1, states.Count);
        Assert.All(states[..TravelFrames], s => Assert.False(s.IsDown));
        // The whole way is about 447 units, so the first frame must end within about 112 of the
        // rest point.
        Assert.True(Vector2.Distance(states[0].Position, s_rest) < Vector2.Distance(s_target, s_rest) / 4, "the travel jumps");
        Assert.All(states[TravelFrames..^1], s => Assert.Equal(new PointerState(0, s_target, true), s));
        Assert.Equal(new PointerState(0, s_target, false), states[^1]);
    }

    [Theory]
    [InlineData(0.5f, 30)]
    [InlineData(1.4f, 84)]
    public void A_hold_stays_down_for_its_seconds(float seconds, int frames)
    {
        m_hand.Hold(s_target, seconds);

        // The count follows from seconds times 60: 0.5 gives 30 and 1.4 gives 84.
        Assert.Equal(frames, Drain().Count(s => s.IsDown));
    }

    /// <summary>A window's frames take their real time: a fast one sees more frames of each stroke, a slow one fewer, never none.</summary>
    [Theory]
    [InlineData(1f / 144f, 20, 12)]
    [InlineData(1f / 20f, 3, 2)]
    [InlineData(0.5f, 1, 1)]
    public void At_any_frame_time_a_tap_travels_and_stays_down_for_the_same_time_and_each_part_shows_in_a_frame(float frameTime, int travel, int down)
    {
        m_hand.Tap(s_target);

        var states = Drain(frameTime);

        // At 60 a second, 8 travel frames last 0.133 s; at 144 that is 19.2 frames, so 20 are
        // needed, and at 20 it is 2.67, so 3.
        Assert.Equal(travel + down + 1, states.Count);
        Assert.All(states[..travel], s => Assert.False(s.IsDown));
        // The last travelling frame already stands on the target, still up, so the press does not
        // move the pointer.
        Assert.Equal(s_target, states[travel - 1].Position);
        Assert.All(states[travel..^1], s => Assert.Equal(new PointerState(0, s_target, true), s));
        Assert.Equal(new PointerState(0, s_target, false), states[^1]);
    }

    [Theory]
    [InlineData(1f / 30f, 42)]
    [InlineData(1f / 120f, 168)]
    public void A_hold_stays_down_for_its_seconds_at_a_windows_frame_time(float frameTime, int frames)
    {
        m_hand.Hold(s_target, 1.4f);

        Assert.Equal(frames, Drain(frameTime).Count(s => s.IsDown));
    }

    [Fact]
    public void A_drag_presses_at_its_start_moves_over_its_frames_and_lets_go_at_its_end()
    {
        m_hand.Drag(s_target, s_rest, 10 / 60f);

        // The approach to the drag's start is dropped; what remains runs from the press through to
        // the lift.
        var down = Drain().SkipWhile(s => !s.IsDown).ToList();

        Assert.Equal(s_target, down[0].Position);
        Assert.Equal(10 + 3, down.Count);
        // X goes from 500 down to 100, so no state may lie right of the one before; equal
        // neighbours pass, as the hand may stand still.
        Assert.True(down.Select(s => s.Position.X).Zip(down.Skip(1).Select(s => s.Position.X)).All(p => p.Second <= p.First), "the drag goes back");
        Assert.Equal(new PointerState(0, s_rest, false), down[^1]);
    }

    [Fact]
    public void An_idle_hand_stays_as_it_last_was()
    {
        m_hand.Tap(s_target);
        Drain();

        Assert.False(m_hand.IsBusy);
        Assert.Equal(new PointerState(0, s_target, false), m_hand.Next());
    }

    /// <summary>
    /// Without a frame time the hand uses the one from its constructor. The list ends with the
    /// lift, because the hand stays busy until that state has been taken.
    /// </summary>
    List<PointerState> Drain(float? frameTime = null)
    {
        var states = new List<PointerState>();
        while (m_hand.IsBusy)
            states.Add(frameTime is { } time ? m_hand.Next(time) : m_hand.Next());
        return states;
    }
}
