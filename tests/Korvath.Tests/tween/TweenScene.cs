using System.Numerics;
using Korvath.Tween;
using Stage;

namespace Korvath.Tests.Tween;

/// <summary>A headless stage with one scene, written from the nodes a test gives, under a 1920 x 1080 canvas.</summary>
sealed class TweenScene : IDisposable
{
    /// <summary>Frame times above the host's cap of 0.1 s would be cut to it.</summary>
    public TweenScene(string children, float frameTime = 1f / 60f)
    {
        Stage.Backend.FrameTime = frameTime;
        Stage.Scenes("Tweens");
        foreach (var (name, width, height) in new[] { ("s0", 100, 40), ("s1", 20, 20), ("s2", 30, 30) })
        {
            var path = Path.Combine(Stage.ContentDir, "sprites", name + ".png");
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllBytes(path, ImageCodec.EncodePng(new Texture(width, height, new byte[width * height * 4])));
        }
        Stage.Write("scenes/Tweens.json", $$"""
            { "nodes": [ { "name": "Canvas", "components": [ { "type": "Canvas" }, { "type": "ScreenScaler" } ],
                           "children": [ {{children}} ] } ] }
            """);
        Stage.Host.Start();
    }

    public TestHost Stage { get; } = new TestHost().WithFramework();

    public Node Find(string path) => Stage.Host.Find("/Canvas/" + path)!;

    public CTweenChainer Chainer(string path) => Find(path).GetBehaviour<TweenChainer>()!.Tweener!;

    public static readonly Vector2 Centre = new(960, 540);

    /// <summary>A time record of a fixed duration, as content writes it.</summary>
    public static string Time(float duration) =>
        $$"""{ "m_duration": { "m_min": {{duration}}, "m_max": {{duration}} } }""";

    public void Dispose() => Stage.Dispose();
}
