/*
 * Rubs a sponge carrying a PtdDragCounter over two spots with PtdDragCounterReceiver, and checks
 * how far each spot counts, which events the bell hears and when the sponge may go home. A test
 * calls StartSpill, then Grab and Wiggle, and reads the outcome from the journal, the spots'
 * counters and the played sounds. Journal is static and outlives a test, so the constructor clears
 * it; the scene belongs to one test and is disposed after it.
 */
using System.Numerics;
using Korvath.Pretend;
using Korvath.Tests.Fixtures.Drag;
using static Korvath.Tests.Fixtures.Drag.DragContent;
using static Korvath.Tests.Fixtures.Drag.RubContent;

namespace Korvath.Tests.Pretend;

public sealed class PtdDragCounterTests : IDisposable
{
    static readonly Vector2 s_finger = new(100, 0);

    readonly DragScene m_scene = new();

    public PtdDragCounterTests() => Journal.Clear();

    public void Dispose() => m_scene.Dispose();

    /// <summary>
    /// The sponge counts both spots up with the tween "tw_rub" and the sound "pick", and sends "AllClean" from
    /// "sponge"; each spot is full after 3 counts, sends "CleanA" or "CleanB" and empties at "Again" from "bell".
    /// </summary>
    void StartSpill(bool tweens = true)
    {
        var counter = $$""", "m_snapBackDuration": 0.25, "m_targets": ["#spota", "#spotb"], "m_tweenCount": "tw_rub", "m_sfxs": [ { "m_sfxName": "{{PickSound}}" } ], "m_onAllCounterDoneEv": {{Sender("sponge", "AllClean")}}""";
        // With tweens false a spot has no Rub() entry, so no tween spaces its counts out; the
        // totals must come out the same either way.
        var spot = (string name) => (tweens ? Rub() + ", " : "") + $$"""
            { "type": "PtdDragCounterReceiver", "m_maxCounter": 3, "m_evExceedCounter": {{Sender("spot", "Clean" + name)}}, "m_evResetCount": [{{Receiver("Global", "Again", "bell")}}] }
            """;
        m_scene.Start(Scene("PtdDragCounter", counter, spot("A"), spot("B")));
    }

    PtdDragCounter Counter => m_scene.Component<PtdDragCounter>("Sponge");

    PtdDragCounterReceiver Spot(string id) => m_scene.Component<PtdDragCounterReceiver>(id);

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Rubbing_two_spots_fills_each_once_and_the_set_once_with_one_sound_per_counting_step(bool tweens)
    {
        StartSpill(tweens);

        Grab(m_scene);
        // Forty frames leave room for more than the three counts needed, so a spot that counted
        // past its maximum or sent its event twice would show up below.
        Wiggle(m_scene, 40, s_finger);
        m_scene.Step(10);

        Assert.Equal(["Bell <- CleanA Global", "Bell <- CleanB Global", "Bell <- AllClean Global"], Journal.Entries);
        Assert.Equal([3, 3], new[] { Spot("SpotA").Counter, Spot("SpotB").Counter });
        // Both spots are counted in the same step, so 2 spots with 3 counts each give 3 sounds,
        // not 6.
        Assert.Equal([PickSound, PickSound, PickSound], m_scene.Played);
        Assert.True(Counter.IsDone);
    }

    [Fact]
    public void A_spot_still_playing_its_count_tween_does_not_count_again()
    {
        StartSpill();

        Grab(m_scene);
        // Three frames are too few for "tw_rub" to end, so the later contacts find the spot still
        // playing and its counter stays at 1.
        Wiggle(m_scene, 3, s_finger);

        Assert.Equal(1, Spot("SpotA").Counter);
        Assert.True(Spot("SpotA").IsPlaying);
    }

    [Fact]
    public void A_full_set_freezes_the_drag_until_a_spot_is_emptied_then_the_next_release_goes_home()
    {
        StartSpill();
        Grab(m_scene);
        Wiggle(m_scene, 40, s_finger);
        var frozen = m_scene.Object("Sponge").RootTransform.AnchoredPosition;

        // The set is full here, so neither this move of 200 to the right nor the release may shift
        // the sponge.
        m_scene.Backend.Move(m_scene.Screen(s_finger + new Vector2(200, 0)));
        m_scene.Backend.Release();
        m_scene.Run();
        Assert.Equal(frozen, m_scene.Object("Sponge").RootTransform.AnchoredPosition);
        Assert.True(m_scene.Object("Sponge").IsInAction);

        m_scene.Component<ContactProbe>("Bell").BroadcastEvent(new BaseSenderEv("bell", "Again"));
        Assert.False(Counter.IsDone);
        Assert.Equal(0, Spot("SpotA").Counter);
        // The sponge still lies where it froze, so the new drag has to pick it up there and not at
        // its start.
        m_scene.Drag(frozen, new Vector2(300, 0), steps: 5).Run();
        m_scene.Step(20);

        Assert.Equal(Sponge, m_scene.Object("Sponge").RootTransform.AnchoredPosition);
        Assert.False(m_scene.Object("Sponge").IsInAction);
    }
}
