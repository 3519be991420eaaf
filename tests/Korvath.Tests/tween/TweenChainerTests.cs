/*
 * Runs the chainer and tween components from scene JSON on a headless stage, where host frames
 * drive the tweens. Each test steps the host once before it uses the chainer's Tweener, and then
 * plays or looks up tweens by id. A frame lasts 0.0625 s, an exact binary fraction, so the 0.25 s
 * count takes four steps of 25.
 */
using Korvath.Tween;
using Stage;

namespace Korvath.Tests.Tween;

public sealed class TweenChainerTests : IDisposable
{
    /// <summary>
    /// The chainer lists no ids to play at start, so the text keeps Score until a test plays the
    /// count.
    /// </summary>
    readonly TweenScene m_scene = new($$"""
        { "name": "Counter", "components": [
            { "type": "Text", "Value": "Score" },
            { "type": "TweenNumber", "m_tweenData": { "m_id": "tw_count" }, "m_type": "Text",
              "m_numData": { "m_from": 0, "m_to": 100, "m_timeData": {{TweenScene.Time(0.25f)}} } },
            { "type": "TweenChainer", "m_tweenerType": "StepByStep" } ],
          "children": [ { "name": "Sleeping", "active": false, "components": [
            { "type": "Image" },
            { "type": "TweenScale", "m_tweenData": { "m_id": "tw_pop" }, "m_type": "UiRect",
              "m_scaleData": [ { "m_scale": [2, 2], "m_tween": { "m_timeData": {{TweenScene.Time(0.5f)}} } } ] } ] } ] }
        """, frameTime: 0.0625f);

    public void Dispose() => m_scene.Dispose();

    [Fact]
    public void Nothing_plays_at_start_without_ids_and_a_later_play_by_id_runs_on_the_chainers_frames()
    {
        var text = m_scene.Find("Counter").GetBehaviour<Text>()!;
        var chainer = m_scene.Find("Counter").GetBehaviour<TweenChainer>()!;
        m_scene.Stage.Host.Step();
        Assert.False(chainer.Tweener!.IsPlaying);
        Assert.Equal("Score", text.Value);

        Assert.True(chainer.Play("tw_count"));
        var shown = new List<string>();
        for (var i = 0; i < 6; i++)
        {
            m_scene.Stage.Host.Step();
            shown.Add(text.Value);
        }

        // One delay frame, four steps and one ending frame; the count begins at m_from.
        Assert.Equal(["0", "25", "50", "75", "100", "100"], shown);
        Assert.False(chainer.Tweener.IsPlaying);
    }

    [Fact]
    public void Tweens_on_inactive_descendants_are_registered_too()
    {
        m_scene.Stage.Host.Step();
        var chainer = m_scene.Find("Counter").GetBehaviour<TweenChainer>()!;

        // The tween sits on an inactive child, so finding it shows that the chainer registers its
        // whole tree.
        Assert.NotNull(chainer.Tweener!.GetExistingTween("tw_pop"));
        Assert.False(chainer.Play("tw_none"));
    }

    [Fact]
    public void Replay_fast_forwards_what_runs_and_stop_drops_it()
    {
        var text = m_scene.Find("Counter").GetBehaviour<Text>()!;
        var chainer = m_scene.Find("Counter").GetBehaviour<TweenChainer>()!;
        m_scene.Stage.Host.Step();
        chainer.Play("tw_count");
        m_scene.Stage.Host.RunFrames(2);

        chainer.Replay();
        // Replay takes the running count from 25 straight to its end, with no frame in between.
        // The tween can then be played again by id.
        Assert.Equal("100", text.Value);
        chainer.Play("tw_count");
        m_scene.Stage.Host.RunFrames(2);
        chainer.Stop();
        m_scene.Stage.Host.RunFrames(2);

        // The two frames after the second Play are the delay frame and the step to 25; the two
        // after Stop change nothing.
        Assert.Equal("25", text.Value);
        Assert.False(chainer.Tweener!.IsTweenPlaying("tw_count"));
    }
}
