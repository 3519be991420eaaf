/*
 * Checks how a PtdShowGameParticle borrows particle effects from the list shared by the whole
 * game. StartShop builds the effects, the window and the bell; Ring then broadcasts the event the
 * window listens for, and the tests look at which shared effect runs, where it stands and which
 * sounds were played.
 */
using System.Numerics;
using Korvath.Pretend;
using Korvath.Tests.Fixtures.Drag;
using static Korvath.Tests.Fixtures.Drag.DragContent;
using static Korvath.Tests.Fixtures.Pretend.EffectContent;

namespace Korvath.Tests.Pretend;

public sealed class PtdShowGameParticleTests : IDisposable
{
    readonly DragScene m_scene = new();

    /// <summary>
    /// The effects name these pictures as their sprites, so the files are written before StartShop
    /// loads the scene.
    /// </summary>
    public PtdShowGameParticleTests() => WritePictures(m_scene.Stage);

    public void Dispose() => m_scene.Dispose();

    /// <summary>
    /// Two shared splash effects, "fxa" and "fxb", that never start on their own; a window at (600, −300) whose
    /// "Show" from "bell" calls one up at its corner spot (650, −250) with the sound "pick".
    /// </summary>
    void StartShop()
    {
        var effect = (string id) => Node("Fx" + id, Vector2.Zero, Area, $$"""
            { "type": "PtdParticleController", "m_type": "Splash", "m_total": 3, "m_sprites": {{PictureList}}, "m_template": "#dot{{id}}" }
            """, Node("Dot", Vector2.Zero, new Vector2(8, 8), """{ "type": "Image" }""", id: "dot" + id), id: "fx" + id);
        var show = $$"""{ "type": "PtdShowGameParticle", "m_onShowGameParticleEvs": [{{Receiver("Global", "Show", "bell")}}], "m_particleArea": "#spot", "m_particleSfx": "{{PickSound}}" }""";
        // Set before Start, which builds the scene with it. The order of this list decides which
        // idle effect is taken first.
        m_scene.GameFields = """, "m_gameParticles": ["#fxa", "#fxb"]""";
        m_scene.Start($"{Item("Effects", Vector2.Zero, Area, "", $"{effect("a")}, {effect("b")}")}, "
            + $"{Item("Window", new Vector2(600, -300), new Vector2(200, 200), show, Node("Spot", new Vector2(50, 50), new Vector2(10, 10), id: "spot"))}, {Bell}");
    }

    PtdParticleController Shared(string id) => m_scene.Node("/Canvas/Main/Effects/Fx" + id).GetBehaviour<PtdParticleController>()!;

    void Ring() => m_scene.Component<ContactProbe>("Bell").BroadcastEvent(new BaseSenderEv("bell", "Show"));

    /// <summary>
    /// All three calls come within one frame: the first takes "fxa", the second "fxb" because "fxa"
    /// is already running, and the third finds both busy. Two sounds rather than three show that a
    /// call without an effect is silent as well.
    /// </summary>
    [Fact]
    public void Each_call_starts_the_first_idle_shared_effect_at_the_area_with_its_sound_and_a_third_finds_none()
    {
        StartShop();

        Ring();
        Ring();
        Ring();

        Assert.True(Shared("a").IsAnimated);
        Assert.True(Shared("b").IsAnimated);
        var spot = m_scene.Node("/Canvas/Main/Window/Spot").Rect.WorldPosition;
        DragScene.AssertNear(spot, Shared("a").Rect.WorldPosition);
        DragScene.AssertNear(spot, Shared("b").Rect.WorldPosition);
        m_scene.Step();
        Assert.Equal([PickSound, PickSound], m_scene.Played);
    }

    /// <summary>
    /// The wait outlasts a run. "fxa" is then taken again because it comes first in the list, so
    /// "fxb" stays idle.
    /// </summary>
    [Fact]
    public void An_effect_whose_run_has_ended_can_be_called_up_again()
    {
        StartShop();

        Ring();
        m_scene.Stage.Wait(5);
        Assert.False(Shared("a").IsAnimated);
        Ring();

        Assert.True(Shared("a").IsAnimated);
        Assert.False(Shared("b").IsAnimated);
    }
}
