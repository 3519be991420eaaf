using System.Numerics;
using BenchmarkDotNet.Attributes;
using Korvath.Tween;
using Stage;

namespace Korvath.Bench;

/// <summary>
/// One frame of 10,000 running tweens of every value kind but the number (move, scale, rotation, fade, colour),
/// each looping back and forth for ever, so every frame is steady state: interpolation, loop turns and writes.
/// </summary>
[MemoryDiagnoser]
public class TweenUpdateBenchmark
{
    const int TweenCount = 10_000;
    const float FrameTime = 1f / 60f;

    readonly List<ITween> m_tweens = new(TweenCount);

    [GlobalSetup]
    public void Setup()
    {
        var root = new Node("Root");
        for (var i = 0; i < TweenCount; i++)
        {
            var node = new Node("Item" + i);
            node.SetParent(root);
            node.AddBehaviour<Image>();
            var tween = Create(i, node);
            tween.Play();
            m_tweens.Add(tween);
        }
        // Long enough for every tween to have turned at least once, so the loop path is warm too.
        for (var frame = 0; frame < 120; frame++)
            Frame();
    }

    [Benchmark]
    public int Frame()
    {
        var running = 0;
        for (var i = 0; i < m_tweens.Count; i++)
        {
            if (m_tweens[i].UpdateTween(FrameTime))
                running++;
        }
        return running;
    }

    static ITween Create(int i, Node node)
    {
        var loop = new LoopData(-1, Loop.Yoyo);
        var duration = 0.5f + i % 7 * 0.1f;
        var tween = new TweenData(TweenType.To, (Easing)(i % 25), new TimeData(duration, i % 3 * 0.05f));
        return (i % 5) switch
        {
            0 => new CTweenMove("move", TargetType.UiRect, node, [new MoveData(new Vector2(i % 100, 50), tween), new MoveData(Vector2.Zero, tween)], loop),
            1 => new CTweenScale("scale", TargetType.Image, node, [new ScaleData(new Vector2(2, 0.5f), tween)], loop),
            2 => new CTweenRotation("turn", TargetType.UiRect, node, [new RotationData(90, tween)], loop),
            3 => new CTweenFade("fade", TargetType.Image, node, [new FadeData(0, tween)], loop),
            _ => new CTweenColor("tint", TargetType.Image, node, [new ColorData(new Color(1, 0, 0, 0.5f), tween)], loop),
        };
    }
}
