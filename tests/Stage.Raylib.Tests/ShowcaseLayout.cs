using System.Numerics;

namespace Stage.Raylib.Tests;

/// <summary>A headless host showing a scene of the test content, to learn where things are drawn.</summary>
sealed class ShowcaseLayout : IDisposable
{
    readonly string m_data = Path.Combine(Path.GetTempPath(), "raylib-layout-" + Guid.NewGuid().ToString("N"));

    public ShowcaseLayout(Vector2 screen, string scene = "Showcase", string? content = null)
    {
        Backend = new HeadlessBackend(screen);
        Host = new StageHost(new StageOptions
        {
            ContentRoot = content ?? TestContent.Root,
            DataFolder = m_data,
            Backend = Backend,
            Assemblies = Supermarket.Program.BehaviourAssemblies(),
        });
        Host.Start(scene);
        Host.Step();
    }

    public StageHost Host { get; }

    public HeadlessBackend Backend { get; }

    /// <summary>The screen rectangle (origin bottom-left) of the first item drawn for a sprite.</summary>
    public Rect SpriteBounds(string sprite) => Bounds(item => item.Kind == DrawKind.Quad && item.Sprite?.Name == sprite, sprite);

    public Rect TextBounds(string text) => Bounds(item => item.Kind == DrawKind.Text && item.Text == text, text);

    public void Dispose()
    {
        Host.Dispose();
        if (Directory.Exists(m_data))
            Directory.Delete(m_data, recursive: true);
    }

    Rect Bounds(Func<DrawItem, bool> match, string what)
    {
        foreach (var item in Backend.LastDrawList!.Items)
        {
            if (!match(item))
                continue;
            var min = Vector2.Min(Vector2.Min(item.BottomLeft, item.TopLeft), Vector2.Min(item.TopRight, item.BottomRight));
            var max = Vector2.Max(Vector2.Max(item.BottomLeft, item.TopLeft), Vector2.Max(item.TopRight, item.BottomRight));
            return Rect.FromMinMax(min, max);
        }
        throw new InvalidOperationException("nothing drawn for " + what);
    }
}
