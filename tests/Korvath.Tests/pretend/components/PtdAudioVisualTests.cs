/*
 * Drives a lamp and a switch in a test scene to pin down what an audio-visual entry does on an
 * event: its tween, its sound, the tween id it saves and its done event. Each test builds the
 * scene with StartLamp, sends an event id from the switch, lets time pass, then reads the lamp's
 * scale and what the switch's probe wrote to Journal. StartLamp has to run first, because the
 * other helpers look up objects it creates. Journal is shared static state, so the constructor
 * empties it before each test.
 */
using System.Numerics;
using Korvath.Pretend;
using Korvath.Tests.Fixtures.Drag;
using static Korvath.Tests.Fixtures.Drag.DragContent;

namespace Korvath.Tests.Pretend;

public sealed class PtdAudioVisualTests : IDisposable
{
    readonly DragScene m_scene = new();

    public PtdAudioVisualTests() => Journal.Clear();

    public void Dispose() => m_scene.Dispose();

    /// <summary>
    /// A saved lamp whose "glow" from "switch" grows it to twice its size in 0.5 s with the sound "pick" and then
    /// sends "grown", and whose "halt" stops that growth and sends "halted". Its glow child breathes for ever from
    /// the start. The switch hears every event.
    /// </summary>
    DragScene StartLamp(string tweenId = "tw_grow")
    {
        // In this raw string single braces are plain JSON and doubled ones insert values. The
        // parameter changes the glow entry alone; the halt entry names tw_grow whatever is passed.
        var entries = $$"""
            { "type": "PtdAudioVisual", "m_onStartTweenIds": ["tw_idle"], "m_audioVisualEvs": [
                { "m_type": "Global", "m_eventId": "glow", "m_senderId": "switch", "m_tween": { "m_tweenId": "{{tweenId}}" },
                  "m_sfxs": [ { "m_sfxName": "{{PickSound}}" } ], "m_onDoneTweenEv": {{Sender("lamp", "grown")}} },
                { "m_type": "Global", "m_eventId": "halt", "m_senderId": "switch", "m_tween": { "m_tweenId": "tw_grow", "m_shouldStop": true },
                  "m_onDoneTweenEv": {{Sender("lamp", "halted")}} } ] },
            { "type": "TweenScale", "m_tweenData": { "m_id": "tw_grow" }, "m_type": "UiRect",
              "m_scaleData": [ { "m_scale": [2, 2], "m_tween": { "m_timeData": { "m_duration": { "m_min": 0.5, "m_max": 0.5 } } } } ] }
            """;
        var glow = DragContent.Node("Glow", Vector2.Zero, new Vector2(50, 50), """
            { "type": "TweenScale", "m_tweenData": { "m_id": "tw_idle" }, "m_type": "UiRect", "m_loopData": { "m_loopCount": -1, "m_loopType": "Yoyo" },
              "m_scaleData": [ { "m_scale": [1.5, 1.5], "m_tween": { "m_timeData": { "m_duration": { "m_min": 0.5, "m_max": 0.5 } } } } ] }
            """);
        return m_scene.Start($"""
            {Item("Lamp", new Vector2(0, 0), new Vector2(100, 100), entries, glow, saveable: true)},
            {Item("Switch", new Vector2(400, 0), new Vector2(100, 100), """{ "type": "EventProbe", "Label": "probe" }""")}
            """);
    }

    /// <summary>
    /// Looked up through the running controller at each use, because a scene change builds a new
    /// lamp while m_scene.Object still returns the one from the first visit.
    /// </summary>
    PtdObject Lamp => m_scene.Host.FindBehaviour<PtdGameController>()!.GetObjectById("Lamp")!;

    float LampScale => Lamp.RootTransform.LocalScale.X;

    void Send(string eventId) => m_scene.Game.BroadcastEvent(m_scene.Object("Switch"), new BaseSenderEv("switch", eventId));

    /// <summary>
    /// The probe also journals the switch's own broadcasts, with the scope Internal; dropping those
    /// leaves what the lamp sent.
    /// </summary>
    List<string> Heard => [.. Journal.Entries.Where(e => e.StartsWith("Switch.probe <- ", StringComparison.Ordinal) && !e.EndsWith("Internal", StringComparison.Ordinal))];

    [Fact]
    public void An_entry_plays_its_tween_and_sounds_remembers_the_tween_and_sends_its_done_event_when_the_tween_ends()
    {
        StartLamp();

        Send("glow");
        // Half of the 0.5 s growth, so the scale lies between 1 and 2 and the done event is still
        // due.
        m_scene.Stage.Wait(0.25f);

        Assert.Equal([PickSound], m_scene.Played);
        Assert.True(m_scene.Object("Lamp").ObjectData.TryGetString("last_tween0", out var saved));
        Assert.Equal("tw_grow", saved);
        Assert.Empty(Heard);
        Assert.InRange(LampScale, 1.1f, 1.9f);

        m_scene.Stage.Wait(0.3f);

        Assert.Equal(["Switch.probe <- grown Global"], Heard);
        Assert.Equal(2, LampScale);
    }

    [Fact]
    public void On_the_next_visit_the_object_starts_at_the_end_of_its_last_tween_while_its_start_tweens_play_on()
    {
        StartLamp();
        Send("glow");
        // Leaves the scene 0.2 s into a 0.5 s growth, so a scale of exactly 2 on the next visit
        // must come from jumping to the tween's end.
        m_scene.Stage.Wait(0.2f);

        m_scene.Game.ToScene("Play");
        // Emptied after leaving, so that the final check covers the new visit: restoring the tween
        // sends no "grown".
        Journal.Clear();
        m_scene.Step(2);

        Assert.NotSame(m_scene.Object("Lamp"), Lamp);
        Assert.Equal(2, LampScale);
        Assert.True(Lamp.Tweener.IsTweenPlaying("tw_idle"));
        var glow = m_scene.Node("/Canvas/Main/Lamp/Glow").Rect;
        var breathing = glow.LocalScale.X;
        m_scene.Step(3);
        Assert.NotEqual(breathing, glow.LocalScale.X);
        Assert.Empty(Heard);
    }

    [Fact]
    public void The_stop_flag_sends_its_done_event_at_once_and_the_stopped_group_calls_its_own_back_on_the_next_update()
    {
        StartLamp();
        Send("glow");
        m_scene.Step(5);
        var stoppedAt = LampScale;

        Send("halt");

        // No frame has run since the broadcast, so "halted" went out within it; "grown" needs the
        // step below.
        Assert.Equal(["Switch.probe <- halted Global"], Heard);
        m_scene.Step();
        Assert.Equal(["Switch.probe <- halted Global", "Switch.probe <- grown Global"], Heard);
        // As long as the whole growth, so a tween that was still running would have changed the
        // scale.
        m_scene.Stage.Wait(0.5f);
        Assert.Equal(stoppedAt, LampScale);
        Assert.Equal(2, Heard.Count);
    }

    [Fact]
    public void A_tween_id_the_object_does_not_have_is_logged_at_the_start_and_its_entry_still_plays_its_sounds()
    {
        StartLamp(tweenId: "tw_missing");

        Send("glow");
        m_scene.Stage.Wait(0.6f);

        Assert.Equal(["audio-visual /Canvas/Main/Lamp of ptd object Lamp: tween tw_missing is not a tween of the object; it does not play"], m_scene.Warnings);
        Assert.Equal([PickSound], m_scene.Played);
        Assert.Empty(Heard);
        Assert.Equal(1, LampScale);
    }
}
