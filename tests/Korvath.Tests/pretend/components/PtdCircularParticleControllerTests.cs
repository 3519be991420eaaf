/*
 * Tests the effect that turns pictures round a circle: their resting places, their turning speed
 * and their state after a stop. StartRing writes the pictures and starts a board whose effect
 * listens for start and stop events, Ring sends those events from the bell, and the tests read the
 * particles' positions and colours directly. The effect's node stays hidden until the start event
 * and is hidden again by the stop event, while its particles can be read throughout.
 */
using System.Numerics;
using Korvath.Pretend;
using Korvath.Tests.Fixtures.Drag;
using Stage;
using static Korvath.Tests.Fixtures.Pretend.EffectContent;

namespace Korvath.Tests.Pretend;

public sealed class PtdCircularParticleControllerTests : IDisposable
{
    static readonly Color s_red = new(1, 0, 0);

    readonly DragScene m_scene = new();

    public PtdCircularParticleControllerTests() => WritePictures(m_scene.Stage);

    public void Dispose() => m_scene.Dispose();

    PtdCircularParticleController Effect => m_scene.Component<PtdCircularParticleController>("Board");

    void Ring(string eventId) => m_scene.Component<ContactProbe>("Bell").BroadcastEvent(new BaseSenderEv("bell", eventId));

    /// <summary>Four pictures round a circle 400 wide; the single picture p1 is red, or white, which leaves it untinted.</summary>
    void StartRing(string colour, string speed = "")
    {
        // The fragment below begins with a comma because it continues the component's JSON object;
        // a speed passed in must bring its own leading comma for the same reason.
        WritePictures(m_scene.Stage);
        m_scene.Start(Board("PtdCircularParticleController", $$"""
            , "m_total": 4, "m_sprites": ["fx/p1"], "m_colors": ["{{colour}}"], "m_onStartParticleEv": [{{Start}}], "m_onStopParticleEv": [{{Stop}}] {{speed}}
            """));
    }

    [Fact]
    public void The_pictures_wait_hidden_evenly_round_a_circle_as_wide_as_the_area()
    {
        StartRing("#FF0000FF");

        Assert.False(m_scene.Node("/Canvas/Main/Board/Fx").ActiveSelf);
        var homes = Effect.GetParticles().Select(p => p.Rect.AnchoredPosition).ToList();
        // Four pictures stand a quarter turn apart, starting at angle 0 on the right, at a radius
        // of 200, half the width of 400.
        DragScene.AssertNear(new Vector2(200, 0), homes[0]);
        DragScene.AssertNear(new Vector2(0, 200), homes[1]);
        DragScene.AssertNear(new Vector2(-200, 0), homes[2]);
        DragScene.AssertNear(new Vector2(0, -200), homes[3]);
        Assert.All(Effect.GetParticles(), p => Assert.Equal(s_red, p.Image.Color));
    }

    [Theory]
    [InlineData("", 3)]
    [InlineData(""", "m_speed": 1""", 1)]
    public void A_started_ring_turns_at_its_speed_or_three_radians_a_second_until_stopped(string speed, float radiansPerSecond)
    {
        StartRing("#FFFFFFFF", speed);

        Ring("Start");
        m_scene.Stage.Wait(0.5f);
        // Uses the number of frames that really run rather than 0.5 s itself, so rounding to whole
        // frames cannot shift the expected angle. At 3 radians a second it comes to about 1.5
        // radians.
        var angle = radiansPerSecond * m_scene.Stage.Frames(0.5f) * m_scene.Backend.FrameTime;
        // The angle adds up frame by frame in floats, so the place is compared to a hundredth of a unit.
        Assert.InRange(Vector2.Distance(new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * 200, Effect.GetParticles()[0].Rect.AnchoredPosition), 0, 0.01f);
        Assert.True(m_scene.Node("/Canvas/Main/Board/Fx").ActiveSelf);
        Ring("Stop");

        Assert.False(m_scene.Node("/Canvas/Main/Board/Fx").ActiveSelf);
        Assert.All(Effect.GetParticles(), p => Assert.False(p.IsAnimating));
        // Stopping leaves the pictures fully transparent as well as still, though their node is
        // already hidden.
        Assert.All(Effect.GetParticles(), p => Assert.Equal(Color.White.WithAlpha(0), p.Image.Color));
        Assert.Equal(["PARTICLE DONE"], m_scene.Stage.Lines(LogLevel.Info).Where(l => l.StartsWith("PARTICLE", StringComparison.Ordinal)));
    }
}
