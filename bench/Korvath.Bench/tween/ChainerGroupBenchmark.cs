using System.Numerics;
using BenchmarkDotNet.Attributes;
using Korvath.Tween;
using Stage;

namespace Korvath.Bench;

/// <summary>
/// One frame of a tween chainer playing the named group "tw_idle" (a move and a fade on each of 24 parts, looping
/// for ever) with another id registered but not playing, measured after the group has started.
/// </summary>
[MemoryDiagnoser]
public class ChainerGroupBenchmark
{
    const float FrameTime = 1f / 60f;

    CTweenChainer m_chainer = null!;

    [GlobalSetup]
    public void Setup()
    {
        m_chainer = new CTweenChainer(TweenerType.Simultaneous);
        var loop = new LoopData(-1, Loop.Yoyo);
        for (var i = 0; i < 24; i++)
        {
            var node = new Node("Part" + i);
            node.AddBehaviour<Image>();
            var tween = new TweenData(TweenType.By, Easing.InOutBack, new TimeData(0.4f + i % 4 * 0.1f));
            m_chainer.Add(new CTweenMove("tw_idle", TargetType.UiRect, node, [new MoveData(new Vector2(0, 12), tween)], loop));
            m_chainer.Add(new CTweenFade("tw_idle", TargetType.Image, node, [new FadeData(0.5f, tween)], loop));
            m_chainer.Add(new CTweenScale("tw_show", TargetType.UiRect, node, [new ScaleData(Vector2.One * 1.2f, tween)], loop));
        }
        m_chainer.PlayExistingTween(["tw_idle"], static () => { });
        for (var frame = 0; frame < 120; frame++)
            m_chainer.Update(FrameTime);
    }

    [Benchmark]
    public bool Frame() => m_chainer.Update(FrameTime);
}
