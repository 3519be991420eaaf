using System.Numerics;
using Stage;
using Tumblewick.SelfPlay;

namespace Tumblewick.Tests.SelfPlay;

/// <summary>The self-play hand's gestures, frame by frame, as a mouse or a finger makes them.</summary>
public sealed class HandTests
{
    static readonly Vector2 s_rest = new(100, 100);
    static readonly Vector2 s_target = new(500, 300);

    readonly Hand m_hand = new(s_rest, 1f / 60f);

    [Fact]
    public void A_tap_travels_up_to_its_point_then_stays_down_there_a_moment_and_lifts()
    {
        m_hand.Tap(s_target);

        var states = Drain();

        Assert.Equal(Hand.TravelFrames + Hand.TapFrames + 1, states.Count);
        Assert.All(states[..Hand.TravelFrames], s => Assert.False(s.IsDown));
        Assert.True(Vector2.Distance(states[0].Position, s_rest) < Vector2.Distance(s_target, s_rest) / 4, "the travel jumps");
        Assert.All(states[Hand.TravelFrames..^1], s => Assert.Equal(new PointerState(0, s_target, true), s));
        Assert.Equal(new PointerState(0, s_target, false), states[^1]);
    }

    [Theory]
    [InlineData(0.5f, 30)]
    [InlineData(1.4f, 84)]
    public void A_hold_stays_down_for_its_seconds(float seconds, int frames)
    {
        m_hand.Hold(s_target, seconds);

        Assert.Equal(frames, Drain().Count(s => s.IsDown));
    }

    [Fact]
    public void A_drag_presses_at_its_start_moves_over_its_frames_and_lets_go_at_its_end()
    {
        m_hand.Drag(s_target, s_rest, 10);

        var down = Drain().SkipWhile(s => !s.IsDown).ToList();

        Assert.Equal(s_target, down[0].Position);
        Assert.Equal(10 + 3, down.Count);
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

    List<PointerState> Drain()
    {
        var states = new List<PointerState>();
        while (m_hand.IsBusy)
            states.Add(m_hand.Next());
        return states;
    }
}
