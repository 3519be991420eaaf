using System.Numerics;
using BenchmarkDotNet.Attributes;
using Korvath.Tween;
using Stage;

namespace Korvath.Bench;

/// <summary>
/// One frame of 64,000 running tweens of every value kind but the number (move, scale, rotation, fade, colour) on
/// images under one parent, each looping back and forth for ever, so every frame is steady state: interpolation,
/// loop turns and writes. The baseline is a plain loop that eases the same kinds of value into other images of the
/// same shape, writing each straight into its element.
/// </summary>
[MemoryDiagnoser]
public class MixedTweenBenchmark
{
    const int TweenCount = 64_000;
    const float FrameTime = RunningTweens.FrameTime;

    readonly RunningTweens m_tweens = new(TweenCount);
    readonly PlainTween[] m_plain = new PlainTween[TweenCount];
    readonly Image[] m_plainImages = new Image[TweenCount];
    float m_plainParentRotation;

    [GlobalSetup]
    public void Setup()
    {
        var root = new Node("Root");
        var plainRoot = new Node("PlainRoot");
        m_plainParentRotation = plainRoot.Rect.WorldRotation;
        for (var i = 0; i < TweenCount; i++)
        {
            var node = new Node("Item" + i);
            node.SetParent(root);
            node.AddBehaviour<Image>();
            m_tweens.Play(Create(i, node));
            var plain = new Node("Plain" + i);
            plain.SetParent(plainRoot);
            m_plainImages[i] = plain.AddBehaviour<Image>();
            m_plain[i] = CreatePlain(i);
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
            var value = plain[i].Step(FrameTime);
            var image = images[i];
            switch (i % 5)
            {
                case 0:
                    image.Rect.AnchoredPosition = new Vector2(value.X, value.Y);
                    break;
                case 1:
                    image.Rect.LocalScale = new Vector3(value.X, value.Y, 1);
                    break;
                case 2:
                    image.Rect.LocalRotation = new Vector3(0, 0, value.X - m_plainParentRotation);
                    break;
                case 3:
                    image.Color = image.Color.WithAlpha(value.X);
                    break;
                default:
                    image.Color = new Color(value.X, value.Y, value.Z, value.W);
                    break;
            }
        }
    }

    [Benchmark]
    public int Tweens() => m_tweens.Frame();

    static ITween Create(int i, Node node)
    {
        var loop = new LoopData(-1, Loop.Yoyo);
        var tween = new TweenData(TweenType.To, (Easing)(i % 25), new TimeData(Duration(i), i % 3 * 0.05f));
        return (i % 5) switch
        {
            0 => new CTweenMove("move", TargetType.UiRect, node, [new MoveData(new Vector2(i % 100, 50), tween), new MoveData(Vector2.Zero, tween)], loop),
            1 => new CTweenScale("scale", TargetType.Image, node, [new ScaleData(new Vector2(2, 0.5f), tween)], loop),
            2 => new CTweenRotation("turn", TargetType.UiRect, node, [new RotationData(90, tween)], loop),
            3 => new CTweenFade("fade", TargetType.Image, node, [new FadeData(0, tween)], loop),
            _ => new CTweenColor("tint", TargetType.Image, node, [new ColorData(new Color(1, 0, 0, 0.5f), tween)], loop),
        };
    }

    static PlainTween CreatePlain(int i)
    {
        var ease = (Easing)(i % 25);
        return (i % 5) switch
        {
            0 => new PlainTween(Vector4.Zero, new Vector4(i % 100, 50, 0, 0), Duration(i), ease),
            1 => new PlainTween(new Vector4(1, 1, 0, 0), new Vector4(2, 0.5f, 0, 0), Duration(i), ease),
            2 => new PlainTween(Vector4.Zero, new Vector4(90, 0, 0, 0), Duration(i), ease),
            3 => new PlainTween(Vector4.One, Vector4.Zero, Duration(i), ease),
            _ => new PlainTween(Vector4.One, new Vector4(1, 0, 0, 0.5f), Duration(i), ease),
        };
    }

    static float Duration(int i) => 0.5f + i % 7 * 0.1f;
}
