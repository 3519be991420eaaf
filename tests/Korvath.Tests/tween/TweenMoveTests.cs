/*
 * Checks that a move component on one node can move another: m_otherTarget picks the box by its
 * id, while the tween stays registered with the chainer of its own node.
 */
using System.Numerics;

namespace Korvath.Tests.Tween;

public sealed class TweenMoveTests : IDisposable
{
    readonly TweenScene m_scene = new($$"""
        { "name": "Mover", "components": [
            { "type": "TweenMove", "m_tweenData": { "m_id": "tw_move", "m_otherTarget": "#box" }, "m_type": "UiRect",
              "m_moveData": [ { "m_pos": [100, 0], "m_tween": { "m_tweenType": "By", "m_easeType": "InOutQuad", "m_timeData": {{TweenScene.Time(0.25f)}} } } ] },
            { "type": "TweenChainer", "m_playOnStart": ["tw_move"] } ] },
        { "name": "Box", "id": "box", "rect": { "position": [10, 20] } }
        """, frameTime: 0.0625f);

    public void Dispose() => m_scene.Dispose();

    [Fact]
    public void A_move_with_another_target_moves_that_node_under_its_own_id()
    {
        var box = m_scene.Find("Box");
        var xs = new List<float>();

        for (var i = 0; i < 6; i++)
        {
            m_scene.Stage.Host.Step();
            xs.Add(box.Rect.AnchoredPosition.X);
        }

        // The first frame plays the tween and ends its delay. InOutQuad then gives 0.125, 0.5,
        // 0.875 and 1 at the quarters, so By 100 from 10 shows 22.5, 60, 97.5 and 110; the last
        // frame ends it.
        Assert.Equal([10f, 22.5f, 60f, 97.5f, 110f, 110f], xs);
        Assert.Equal(new Vector2(0, 0), m_scene.Find("Mover").Rect.AnchoredPosition);
        Assert.False(m_scene.Chainer("Mover").IsTweenPlaying("tw_move"));
        Assert.NotNull(m_scene.Chainer("Mover").GetExistingTween("tw_move"));
    }
}
