/*
 * Runs a PtdParticleController on a board and checks how it builds its particles, when a run
 * starts and ends, and how events narrow the choice of pictures. The constructor writes the
 * picture files first, because the scene started by each test loads them. Ring sends the bell's
 * events that the effect listens for; the result is read from IsAnimated, the particles and the
 * "PARTICLE DONE" lines in the log.
 */
using System.Numerics;
using Korvath.Pretend;
using Korvath.Tests.Fixtures.Drag;
using Stage;
using static Korvath.Tests.Fixtures.Pretend.EffectContent;

namespace Korvath.Tests.Pretend;

public sealed class PtdParticleControllerTests : IDisposable
{
    const string Done = "PARTICLE DONE";

    readonly DragScene m_scene = new();

    public PtdParticleControllerTests() => WritePictures(m_scene.Stage);

    public void Dispose() => m_scene.Dispose();

    PtdParticleController Effect => m_scene.Component<PtdParticleController>("Board");

    void Ring(string eventId) => m_scene.Component<ContactProbe>("Bell").BroadcastEvent(new BaseSenderEv("bell", eventId));

    /// <summary>
    /// Counts the runs finished since the test began; it is not set back between runs, so a second
    /// run brings it to 2.
    /// </summary>
    int DoneLines => m_scene.Stage.Lines(LogLevel.Info).Count(l => l == Done);

    [Fact]
    public void The_effect_makes_its_particles_once_from_the_template_hidden_under_its_node()
    {
        m_scene.Start(Particles("Twinkle", 3));

        var fx = m_scene.Node("/Canvas/Main/Board/Fx");
        // The node stays inactive until a run starts, yet its particles exist already.
        Assert.False(fx.ActiveSelf);
        Assert.Equal(["particle0", "particle1", "particle2"], fx.Children.Select(c => c.Name));
        Assert.All(fx.Children, c => Assert.False(c.GetBehaviour<Image>()!.PointerTarget));
        Assert.All(fx.Children, c => Assert.Contains(c.GetBehaviour<Image>()!.Sprite!.Name, Pictures));
        Assert.All(fx.Children, c => Assert.IsType<PtdTwinkle>(c.GetBehaviour<PtdParticle>()));
    }

    [Fact]
    public void A_run_without_loop_ends_once_every_confetti_has_fallen_out_and_faded()
    {
        m_scene.Start(Particles("Confetti", 10));

        Ring("Start");
        Assert.True(Effect.IsAnimated);
        Assert.True(m_scene.Node("/Canvas/Main/Board/Fx").ActiveSelf);
        // The confetti has to fall through the whole area before it fades, so this wait is much
        // longer than the 2 seconds other kinds get.
        m_scene.Stage.Wait(20);

        Assert.False(Effect.IsAnimated);
        Assert.False(m_scene.Node("/Canvas/Main/Board/Fx").ActiveSelf);
        Assert.Equal(1, DoneLines);
    }

    [Fact]
    public void A_start_during_a_run_is_ignored_and_one_after_it_starts_a_new_run()
    {
        // The delay is in hundredths of a second: 10 to 10 makes each particle show after 0.1 s,
        // which keeps the timing below free of chance.
        m_scene.Start(Particles("Splash", 4, Range("m_showDelay", 10, 10)));

        Ring("Start");
        m_scene.Stage.Wait(0.5f);
        // After 0.5 s the particles are past their delay but within their life of 1 s, so a
        // restart would change these flags.
        var playing = Effect.GetParticles().Select(p => p.IsPlaying).ToList();
        Ring("Start");
        Assert.Equal(playing, Effect.GetParticles().Select(p => p.IsPlaying));
        m_scene.Stage.Wait(2);
        Assert.Equal(1, DoneLines);

        Ring("Start");
        Assert.True(Effect.IsAnimated);
        m_scene.Stage.Wait(2);
        Assert.Equal(2, DoneLines);
    }

    [Fact]
    public void A_stop_during_a_looping_run_lets_every_particle_finish_its_cycle_and_the_run_ends()
    {
        m_scene.Start(Particles("Splash", 4, """, "m_isLoop": true""" + Range("m_showDelay", 10, 10)));

        Ring("Start");
        // A splash cycle takes a little over a second, so 4 seconds cover several; a run without
        // loop would have logged its end by now.
        m_scene.Stage.Wait(4);
        Assert.True(Effect.IsAnimated);
        Assert.Equal(0, DoneLines);
        Ring("Stop");
        // Stop only prevents further cycles; the wait gives the current one time to reach its end.
        m_scene.Stage.Wait(2);

        Assert.False(Effect.IsAnimated);
        Assert.Equal(1, DoneLines);
    }

    [Theory]
    [InlineData("Splash", 0, 0, 0, 300)]
    [InlineData("Splash", 0, 50, 0, 50)]
    [InlineData("Dust", 0, 0, 0, 60)]
    [InlineData("Twinkle", 20, 20, 20, 20)]
    public void A_show_delay_of_zero_to_zero_keeps_the_kinds_own_and_any_other_replaces_it(string kind, int min, int max, int expectedMin, int expectedMax)
    {
        m_scene.Start(Particles(kind, 2, Range("m_showDelay", min, max)));

        // Only a range with both ends zero counts as unset: 0 to 0 leaves Splash its own 0 to 300,
        // while 0 to 50 replaces it.
        Assert.All(Effect.GetParticles(), p => Assert.Equal(new PtdParticleController.ParticleRangeCustomization(expectedMin, expectedMax), p.ShowDelayRange));
    }

    [Theory]
    [InlineData(2, 2, 0.5f, "fx/p2", 15, "")]
    [InlineData(2, 9, 1, "fx/p2 fx/p3", 0, "picture range 2 to 9 reaches past its 4 pictures; it is cut to them")]
    [InlineData(-3, 0, 1, "fx/p0", 10, "picture range -3 to 0 reaches past its 4 pictures; it is cut to them")]
    public void A_picture_range_event_repicks_every_particle_from_its_pictures_cut_to_those_there_are(int start, int end, float ratio, string pictures, int side, string warning)
    {
        // Both ends are included and are cut to the indexes 0 to 3: 2 to 9 becomes 2 to 3, and -3
        // to 0 becomes 0 alone.
        var limit = $$""", "m_nativeSizeRatio": {{ratio}}, "m_limitSpriteSelectionEvs": [ { "m_type": "Global", "m_eventId": "Limit", "m_senderId": "bell", "m_limitStart": {{start}}, "m_limitEnd": {{end}} } ]""";
        m_scene.Start(Particles("Dust", 6, limit));

        Ring("Limit");

        Assert.All(Effect.GetParticles(), p => Assert.Contains(p.Image.Sprite!.Name, pictures.Split(' ')));
        // The size follows the picked picture times the ratio, such as 15 for fx/p2 at 0.5. A side
        // of 0 marks the row where two pictures are possible and no single size can be expected.
        if (side > 0)
            Assert.All(Effect.GetParticles(), p => Assert.Equal(new Vector2(side, side), p.Image.Rect.Size));
        Assert.Equal(warning.Length > 0 ? [$"particle effect /Canvas/Main/Board/Fx of ptd object Board: {warning}"] : [], m_scene.Warnings);
    }

    [Fact]
    public void A_picture_range_wholly_outside_the_pictures_changes_nothing()
    {
        // With 4 pictures the last index is 3, so nothing of 5 to 7 is left after cutting; the
        // event is dropped with one warning and no particle picks again.
        m_scene.Start(Particles("Dust", 6, """, "m_limitSpriteSelectionEvs": [ { "m_type": "Global", "m_eventId": "Limit", "m_senderId": "bell", "m_limitStart": 5, "m_limitEnd": 7 } ]"""));
        var before = Effect.GetParticles().Select(p => p.Image.Sprite!.Name).ToList();

        Ring("Limit");

        Assert.Equal(before, Effect.GetParticles().Select(p => p.Image.Sprite!.Name));
        Assert.Single(m_scene.Warnings);
    }

    [Fact]
    public void An_effect_without_pictures_keeps_the_templates_picture_and_still_runs()
    {
        m_scene.Start(Board("PtdParticleController", $$""", "m_type": "Splash", "m_total": 3, "m_onStartParticleEv": {{Start}}""" + Range("m_showDelay", 10, 10)));

        Ring("Start");
        m_scene.Stage.Wait(2);

        Assert.Equal(["particle effect /Canvas/Main/Board/Fx of ptd object Board has no pictures; its particles keep the template's picture"], m_scene.Warnings);
        // The template has no sprite of its own, so keeping its picture means null here.
        Assert.All(Effect.GetParticles(), p => Assert.Null(p.Image.Sprite));
        Assert.Equal(1, DoneLines);
    }

    [Fact]
    public void An_effect_of_no_particles_ends_each_run_at_once()
    {
        m_scene.Start(Particles("Confetti", 0));

        Ring("Start");
        // The first run is over before this call, so the second start is not ignored as one during
        // a run would be, and both are logged.
        Ring("Start");

        Assert.False(Effect.IsAnimated);
        Assert.Equal(2, DoneLines);
    }
}
