/*
 * Checks the pointing hand's glide, pulse and hiding by calling UpdateHandPointer with a fixed
 * time step. The constructor puts a hand under a canvas and calls InitHandPointer, so each test
 * begins with a hidden hand, and those that move or pulse it show it first. Positions and scales
 * are sampled after each update and compared with the times asked for.
 */
using System.Numerics;
using Stage;
using Tumblewick.Supermarket;

namespace Tumblewick.Tests.Supermarket;

/// <summary>A pointing hand on a canvas of a bare host, advanced by the test as a mode would.</summary>
public sealed class TSMHandPointerTests : IDisposable
{
    const float Dt = 0.1f;

    readonly TestHost m_stage = new TestHost().WithAisles();
    readonly TSMHandPointer m_hand;

    public TSMHandPointerTests()
    {
        var host = m_stage.Host;
        var canvas = host.CreateNode("Canvas");
        canvas.AddBehaviour<Canvas>();
        canvas.AddBehaviour<ScreenScaler>();
        var node = host.CreateNode("Hand", canvas);
        m_hand = node.AddBehaviour<TSMHandPointer>();
        m_hand.InitHandPointer();
    }

    public void Dispose() => m_stage.Dispose();

    [Fact]
    public void The_hand_starts_hidden()
    {
        Assert.False(m_hand.Node.ActiveSelf);
    }

    [Fact]
    public void The_hand_glides_rests_as_long_then_jumps_back_and_glides_again()
    {
        m_hand.Show(true).Move(new Vector2(100, 100), new Vector2(300, 100), 0.5f);
        var xs = new List<float>();
        for (var i = 0; i < 16; i++)
        {
            // The glide covers 200 units in 0.5 s, so each step of 0.1 s moves the hand 40: 140,
            // 180 and so on to 300.
            m_hand.UpdateHandPointer(Dt);
            xs.Add(MathF.Round(m_hand.Rect.WorldPosition.X));
        }

        // Glide 0.5 s and reach the end; rest until the rest has run past 0.5 s; then glide again from the first point.
        Assert.Equal([140, 180, 220, 260, 300, 300, 300, 300, 300, 300, 300, 300, 140, 180, 220, 260], xs);
    }

    [Fact]
    public void The_pulse_swells_to_a_twentieth_more_in_half_a_second_and_back()
    {
        m_hand.Show(true).Pulse();
        var scales = new List<float>();
        for (var i = 0; i < 24; i++)
        {
            m_hand.UpdateHandPointer(Dt);
            scales.Add(m_hand.Rect.LocalScale.X);
        }

        var top = scales.IndexOf(scales.Max());
        Assert.Equal(1.05f, scales[top], 3);
        Assert.InRange(top, 4, 7);
        // Eight samples from the top hold the way down to 1, and those after them hold the next
        // swell, so the pulse must repeat.
        Assert.Equal(1f, scales.Skip(top).Take(8).Min(), 3);
        Assert.Equal(1.05f, scales.Skip(top + 8).Max(), 3);
    }

    [Fact]
    public void Hiding_the_hand_forgets_its_glide_and_pulse()
    {
        m_hand.Show(true).Move(new Vector2(100, 100), new Vector2(300, 100), 0.5f).Pulse();
        m_hand.UpdateHandPointer(Dt);
        var place = m_hand.Rect.WorldPosition;

        // This update after hiding would carry the hand on from 140 to 180 if the glide were still
        // kept.
        m_hand.Show(false).UpdateHandPointer(Dt);

        Assert.False(m_hand.Node.ActiveSelf);
        Assert.Equal(place, m_hand.Rect.WorldPosition);
    }
}
