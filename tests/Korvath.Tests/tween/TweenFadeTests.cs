/*
 * Checks with real taps that a panel faded through an alpha group blocks clicks on its child
 * button until the fade has reached full opacity.
 */
using Stage;

namespace Korvath.Tests.Tween;

public sealed class TweenFadeTests : IDisposable
{
    readonly TweenScene m_scene = new($$"""
        { "name": "Panel", "rect": { "size": [400, 400] },
          "components": [
            { "type": "TweenFade", "m_tweenData": { "m_id": "tw_show" }, "m_type": "AlphaGroup", "m_shouldFlipOnStart": true,
              "m_fadeData": [ { "m_alpha": 1, "m_tween": { "m_timeData": {{TweenScene.Time(0.5f)}} } } ] },
            { "type": "TweenChainer" } ],
          "children": [ { "name": "Button", "rect": { "size": [200, 200] }, "components": [ { "type": "Image" }, { "type": "ClickCounter" } ] } ] }
        """);

    public void Dispose() => m_scene.Dispose();

    [Fact]
    public void A_group_fade_adds_the_group_and_its_node_takes_no_taps_until_fully_shown()
    {
        var host = m_scene.Stage.Host;
        var counter = m_scene.Find("Panel/Button").GetBehaviour<ClickCounter>()!;
        host.Step();
        Assert.True(m_scene.Chainer("Panel").PlayExistingTween(["tw_show"], null));
        var group = m_scene.Find("Panel").GetBehaviour<GroupAlpha>()!;
        // The flip flag makes the play itself show 0, before another frame has run.
        Assert.Equal(0f, group.Alpha);

        m_scene.Stage.Backend.Tap(TweenScene.Centre);
        // The tap is handled by the frames that follow it. Two frames get past the delay frame but
        // stay far short of the 0.5 s fade, so alpha lies strictly between the ends.
        host.RunFrames(2);
        Assert.Equal(0, counter.Clicks);
        Assert.InRange(group.Alpha, 0.01f, 0.99f);

        // At 1/60 s a frame the fade needs 30 steps plus its delay and ending frames, so 40 more
        // are enough.
        host.RunFrames(40);
        m_scene.Stage.Backend.Tap(TweenScene.Centre);
        host.RunFrames(2);

        Assert.Equal(1f, group.Alpha);
        Assert.Equal(1, counter.Clicks);
    }
}
