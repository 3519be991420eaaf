using System.Numerics;
using Stage;

namespace Korvath.Tests;

/// <summary>
/// A headless host over temporary content and data folders, knowing the framework's and the tests' behaviours,
/// with its log captured and helpers to write content files and build a canvas in code.
/// </summary>
sealed class KorvathStage : IDisposable
{
    readonly string m_root = Path.Combine(Path.GetTempPath(), "korvath-tests-" + Guid.NewGuid().ToString("N"));
    StageHost? m_host;

    public KorvathStage(Vector2? screen = null)
    {
        ContentDir = Path.Combine(m_root, "content");
        DataDir = Path.Combine(m_root, "data");
        Directory.CreateDirectory(ContentDir);
        Directory.CreateDirectory(DataDir);
        Backend = new HeadlessBackend(screen ?? new Vector2(1920, 1080));
    }

    public string ContentDir { get; }

    public string DataDir { get; }

    public HeadlessBackend Backend { get; }

    /// <summary>The host, made on first use: content files must be written before then.</summary>
    public StageHost Host => m_host ??= CreateHost();

    public IReadOnlyList<LogLine> Log => Host.Log.Captured;

    /// <summary>The captured lines at one level, as plain messages.</summary>
    public List<string> Lines(LogLevel level) => [.. Log.Where(l => l.Level == level).Select(l => l.Message)];

    public KorvathStage Write(string path, string text)
    {
        var full = Path.Combine(ContentDir, path);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        File.WriteAllText(full, text);
        return this;
    }

    /// <summary>Writes the build list of scenes.</summary>
    public KorvathStage Scenes(params string[] names) =>
        Write("scenes/build.json", $$"""{ "scenes": [{{string.Join(", ", names.Select(n => $"\"{n}\""))}}] }""");

    public string DataPath(string name) => Path.Combine(DataDir, name);

    /// <summary>A root canvas scaled for 1920 x 1080.</summary>
    public Node AddCanvas(string name = "Canvas")
    {
        var node = Host.CreateNode(name);
        node.AddBehaviour<Canvas>();
        node.AddBehaviour<ScreenScaler>();
        return node;
    }

    /// <summary>An image centred on a point of its parent, which takes pointers.</summary>
    public Node AddImage(Node parent, string name, Vector2 position, Vector2 size)
    {
        var node = Host.CreateNode(name, parent);
        node.Rect.AnchoredPosition = position;
        node.Rect.SizeDelta = size;
        node.AddBehaviour<Image>();
        return node;
    }

    public void Dispose()
    {
        m_host?.Dispose();
        try
        {
            Directory.Delete(m_root, recursive: true);
        }
        catch (IOException)
        {
        }
    }

    StageHost CreateHost()
    {
        var host = new StageHost(new StageOptions
        {
            ContentRoot = ContentDir,
            DataFolder = DataDir,
            Backend = Backend,
            Assemblies = [typeof(Korvath.Core.KorEngine).Assembly, typeof(KorvathStage).Assembly],
        });
        host.Log.StartCapture();
        return host;
    }
}
