using System.Numerics;
using BenchmarkDotNet.Attributes;
using Korvath.Tween;
using Stage;

namespace Korvath.Bench;

/// <summary>
/// One frame of 64,000 running fades, each looping back and forth for ever with one of the 25 easings, against a
/// plain loop that eases the same 64,000 alphas into the same images.
/// </summary>
[MemoryDiagnoser]
public class FloatTweenBenchmark
{
    const int TweenCount = 64_000;
    const float FrameTime = RunningTweens.FrameTime;

    readonly RunningTweens m_tweens = new(TweenCount);
    readonly PlainTween[] m_plain = new PlainTween[TweenCount];
    readonly Image[] m_plainImages = new Image[TweenCount];

    [GlobalSetup]
    public void Setup()
    {
        var loop = new LoopData(-1, Loop.Yoyo);
        for (var i = 0; i < TweenCount; i++)
        {
            var duration = 0.5f + i % 7 * 0.1f;
            var ease = (Easing)(i % 25);
            var node = new Node("Item" + i);
            node.AddBehaviour<Image>();
            var tween = new CTweenFade("fade", TargetType.Image, node, [new FadeData(0, new TweenData(TweenType.To, ease, new TimeData(duration)))], loop);
            m_tweens.Play(tween);
            m_plainImages[i] = new Node("Plain" + i).AddBehaviour<Image>();
            m_plain[i] = new PlainTween(Vector4.One, Vector4.Zero, duration, ease);
        }
        // Long enough for every tween to have turned at least once, so the loop path is warm too.
        for (var frame = 0; frame < 120; frame++)
        {
            Tweens();
            PlainLoop();
        }
    }

    [Benchmark(Baseline = true)]
    public void PlainLoop()
    {
        var plain = m_plain;
        var images = m_plainImages;
        for (var i = 0; i < plain.Length; i++)
        {
            var image = images[i];
            image.Color = image.Color.WithAlpha(plain[i].Step(FrameTime).X);
        }
    }

    [Benchmark]
    public int Tweens() => m_tweens.Frame();
}
