/*
 * Steps particle effects frame by frame and measures how long each kind lives and where confetti
 * starts and ends. The constructor fixes the backend's frame time to Frame, because Lives turns
 * frame counts into seconds with it. Lives and the confetti test both start a scene, ring "Start"
 * and watch the particles until the run ends or a frame limit is reached.
 */
using Korvath.Pretend;
using Korvath.Tests.Fixtures.Drag;
using static Korvath.Tests.Fixtures.Pretend.EffectContent;

namespace Korvath.Tests.Pretend;

public sealed class PtdParticleTests : IDisposable
{
    const float Frame = 1f / 60;

    readonly DragScene m_scene = new();

    public PtdParticleTests()
    {
        WritePictures(m_scene.Stage);
        m_scene.Backend.FrameTime = Frame;
    }

    public void Dispose() => m_scene.Dispose();

    PtdParticleController Effect => m_scene.Component<PtdParticleController>("Board");

    /// <summary>Starts a run of 8 particles of a kind that all show after a tenth of a second, and notes each one's life: from the frame it starts to play to the frame it starts to fade out.</summary>
    List<float> Lives(string kind)
    {
        m_scene.Start(Particles(kind, 8, Range("m_showDelay", 10, 10)));
        m_scene.Component<ContactProbe>("Bell").BroadcastEvent(new BaseSenderEv("bell", "Start"));
        var particles = Effect.GetParticles();
        var shown = new int[particles.Count];
        var lives = new float[particles.Count];
        // Frames are numbered from 1 because 0 in both arrays means not seen yet. The limit of 300
        // frames, 5 seconds, keeps a run that does not end from hanging the test.
        for (var frame = 1; frame <= 300 && Effect.IsAnimated; frame++)
        {
            m_scene.Step();
            for (var i = 0; i < particles.Count; i++)
            {
                if (shown[i] == 0 && particles[i].IsPlaying)
                    shown[i] = frame;
                // A particle first seen playing in frame 7 and hiding in frame 67 lived 60 frames,
                // or 1 second. One that never hides keeps 0 and fails the callers' range check.
                if (lives[i] == 0 && particles[i].IsHiding)
                    lives[i] = (frame - shown[i]) * Frame;
            }
        }
        return [.. lives];
    }

    [Theory]
    [InlineData("Splash", 1, 1)]
    [InlineData("Dust", 1, 3)]
    [InlineData("Spread", 1, 2.5f)]
    [InlineData("Twinkle", 0.3f, 0.35f)]
    public void Each_kind_lives_its_own_time_after_it_shows(string kind, float shortest, float longest)
    {
        var lives = Lives(kind);

        // States are only seen after whole frames, so a life may read slightly long; two frames
        // are allowed for that.
        Assert.All(lives, life => Assert.InRange(life, shortest, longest + 2 * Frame));
    }

    [Fact]
    public void A_dust_particle_lives_a_whole_number_of_seconds()
    {
        var lives = Lives("Dust");

        // The distance to the nearest whole second is compared, so 2.02 gives 0.02 and passes,
        // while 2.5 fails.
        Assert.All(lives, life => Assert.InRange(life - MathF.Round(life), -Frame, 2 * Frame));
    }

    [Fact]
    public void Confetti_starts_above_the_area_falls_and_its_life_ends_below_it()
    {
        m_scene.Start(Particles("Confetti", 6));
        var starts = Effect.GetParticles().Select(p => p.Rect.AnchoredPosition.Y).ToList();
        m_scene.Component<ContactProbe>("Bell").BroadcastEvent(new BaseSenderEv("bell", "Start"));

        var ends = new float?[6];
        for (var frame = 0; frame < 1200 && Effect.IsAnimated; frame++)
        {
            m_scene.Step();
            // Keeps the height of the first frame in which the particle hides; later frames do not
            // overwrite it.
            for (var i = 0; i < 6; i++)
                ends[i] ??= Effect.GetParticles()[i].IsHiding ? Effect.GetParticles()[i].Rect.AnchoredPosition.Y : null;
        }

        Assert.All(starts, y => Assert.True(y >= Area.Y / 2 + 30, $"start {y}"));
        // An entry still null compares as false, so a particle whose life did not end within the
        // 1200 frames fails here too.
        Assert.All(ends, y => Assert.True(y < -Area.Y / 2 - 30, $"end {y}"));
        Assert.False(Effect.IsAnimated);
    }
}
