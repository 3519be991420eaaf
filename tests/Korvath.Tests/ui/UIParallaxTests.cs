/*
 * Moves a reference node and checks that the node following it lags behind, never overtakes it and
 * comes to rest at the reference's position plus the configured offset.
 */
using System.Numerics;
using Korvath.Tests.Tween;

namespace Korvath.Tests.UI;

public sealed class UIParallaxTests : IDisposable
{
    readonly TweenScene m_scene = new("""
        { "name": "Wall", "id": "wall", "rect": { "size": [100, 100] } },
        { "name": "Lamp", "rect": { "size": [50, 50] }, "components": [ { "type": "UIParallax", "m_reference": "#wall", "m_offset": [0, 300] } ] }
        """);

    public void Dispose() => m_scene.Dispose();

    [Fact]
    public void The_follower_trails_a_moving_reference_and_settles_within_a_unit_of_it()
    {
        var wall = m_scene.Find("Wall").Rect;
        var lamp = m_scene.Find("Lamp").Rect;
        m_scene.Stage.Host.RunFrames(30);
        // The wall still stands at the origin, so the lamp's resting place is the offset alone.
        Assert.InRange(Vector2.Distance(lamp.AnchoredPosition, new Vector2(0, 300)), 0, 1);

        for (var i = 0; i < 30; i++)
        {
            wall.AnchoredPosition += new Vector2(20, 0);
            m_scene.Stage.Host.Step();
            // The upper bound is the wall's x after this frame's move, so overshooting fails at
            // once.
            Assert.InRange(lamp.AnchoredPosition.X, 0, wall.AnchoredPosition.X);
        }
        m_scene.Stage.Host.RunFrames(30);

        // Thirty moves of 20 put the wall at x = 600.
        Assert.InRange(Vector2.Distance(lamp.AnchoredPosition, new Vector2(600, 300)), 0, 1);
    }
}
