using System.Diagnostics;
using System.Numerics;
using System.Reflection;
using Stage;

namespace Testing;

/// <summary>
/// A headless host for one test over temporary content and data folders, which go when the test is done, with its log
/// captured. The host is made on first use, so content is written before then; a restart is a new host on a new
/// backend over the same folders. Each test project adds what its own tests need as extensions over this one.
/// </summary>
sealed class TestHost : IDisposable
{
    const string NodeModules = "node_modules";
    const string RunPrefix = "test-hosts-";

    static readonly StageOptions s_defaults = new();
    static readonly Lazy<string> s_runFolder = new(CreateRunFolder);

    readonly string m_root = Path.Combine(s_runFolder.Value, Guid.NewGuid().ToString("N"));
    StageHost? m_host;

    public TestHost(Vector2? screen = null)
    {
        ContentDir = Path.Combine(m_root, "content");
        DataDir = Path.Combine(m_root, "data");
        Directory.CreateDirectory(ContentDir);
        Directory.CreateDirectory(DataDir);
        Backend = new HeadlessBackend(screen);
    }

    public string ContentDir { get; }

    public string DataDir { get; }

    public HeadlessBackend Backend { get; private set; }

    /// <summary>The assemblies whose behaviours content may name: the test project's own, unless a test sets others.</summary>
    public List<Assembly> Assemblies { get; } = [typeof(TestHost).Assembly];

    public TimeSpan WebTimeout { get; init; } = s_defaults.WebTimeout;

    public long WebSizeLimit { get; init; } = s_defaults.WebSizeLimit;

    /// <summary>The named values the program would hand to content behaviours, such as a feed address.</summary>
    public Dictionary<string, string> Settings { get; } = [];

    /// <summary>The host, made on first use.</summary>
    public StageHost Host => m_host ??= CreateHost();

    public IReadOnlyList<LogLine> Log => Host.Log.Captured;

    /// <summary>The captured lines at one level, as plain messages.</summary>
    public List<string> Lines(LogLevel level) => [.. Log.Where(l => l.Level == level).Select(l => l.Message)];

    /// <summary>Copies the shipped content with the tests' own files under the test's folder, so a test may change any file of it without touching the checkout.</summary>
    public TestHost WithShippedContent() => WithContent(TestContent.Root);

    /// <summary>Copies a content folder under the test's own; an installed art pack in it is linked, not copied.</summary>
    public TestHost WithContent(string folder)
    {
        foreach (var entry in Directory.EnumerateFileSystemEntries(folder))
        {
            if (Path.GetFileName(entry) == NodeModules)
            {
                // The art pack is far too big to copy for every test, and only ever read.
                var target = new DirectoryInfo(entry).ResolveLinkTarget(returnFinalTarget: true)?.FullName ?? entry;
                Directory.CreateSymbolicLink(Path.Combine(ContentDir, NodeModules), target);
                continue;
            }
            var files = Directory.Exists(entry) ? Directory.EnumerateFiles(entry, "*", SearchOption.AllDirectories) : [entry];
            foreach (var file in files)
            {
                var copy = Path.Combine(ContentDir, Path.GetRelativePath(folder, file));
                Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
                File.Copy(file, copy, overwrite: true);
            }
        }
        return this;
    }

    /// <summary>The place of a content file the test is about to write: its folders made, and no link in the way.</summary>
    public string ContentPath(string path)
    {
        Verify.That(!path.StartsWith(NodeModules, StringComparison.Ordinal), $"tests write their own content, not into the linked art pack ({path})");
        var full = Path.Combine(ContentDir, path);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        return full;
    }

    public TestHost Write(string path, string text)
    {
        File.WriteAllText(ContentPath(path), text);
        return this;
    }

    public TestHost Write(string path, byte[] bytes)
    {
        File.WriteAllBytes(ContentPath(path), bytes);
        return this;
    }

    /// <summary>Writes the build list of scenes.</summary>
    public TestHost Scenes(params IEnumerable<string> names) =>
        Write("scenes/build.json", $$"""{ "scenes": [{{string.Join(", ", names.Select(n => $"\"{n}\""))}}] }""");

    public string DataPath(string name) => Path.Combine(DataDir, name);

    public string ReadData(string name) => File.ReadAllText(DataPath(name));

    public TestHost WriteData(string name, string text)
    {
        File.WriteAllText(DataPath(name), text);
        return this;
    }

    /// <summary>Loads a scene (none: the first of the build list) and runs its first frame, on which its controllers start.</summary>
    public TestHost Start(string? scene = null)
    {
        Host.Start(scene);
        Host.Step();
        return this;
    }

    public void Step(int frames = 1) => Host.RunFrames(frames);

    /// <summary>How many frames make up a number of seconds of frame time, rounded up.</summary>
    public int Frames(float seconds) => (int)MathF.Ceiling(seconds / Backend.FrameTime - 1e-3f);

    /// <summary>Runs the frames that make up a number of seconds of frame time.</summary>
    public void Wait(float seconds) => Step(Frames(seconds));

    public Node Find(string path) => Host.Find(path) ?? throw new InvalidOperationException($"no node {path}");

    /// <summary>The text on a node, as drawn.</summary>
    public string TextOf(string path) => Find(path).GetBehaviour<Text>()!.Value;

    /// <summary>Presses and releases at the centre of a node as it is drawn, and runs the frames that takes.</summary>
    public void Tap(string path) => TapAt(Find(path).Rect.WorldPosition);

    public void TapAt(Vector2 screen)
    {
        Backend.Tap(screen);
        Step(2);
    }

    /// <summary>Drags from one screen point to another in a number of frames, releases, and runs the frames that takes.</summary>
    public void Drag(Vector2 from, Vector2 to, int steps = 20)
    {
        Backend.Drag(from, to, steps);
        Step(steps + 2);
    }

    /// <summary>A root canvas scaled for 1920 x 1080.</summary>
    public Node AddCanvas(string name = "Canvas", int sortOrder = 0)
    {
        var node = Host.CreateNode(name);
        node.AddBehaviour(new Canvas { SortOrder = sortOrder });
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

    /// <summary>Ends the run as the program does: the host quits and is gone.</summary>
    public void Stop()
    {
        m_host?.Dispose();
        m_host = null;
    }

    /// <summary>Ends the run, then makes a new host, on a new backend like the old one, over the same content and data.</summary>
    public TestHost Restart()
    {
        Stop();
        Backend = new HeadlessBackend(Backend.ScreenSize, Backend.FrameTime);
        return this;
    }

    public void Dispose()
    {
        Stop();
        DeleteQuietly(m_root);
    }

    /// <summary>
    /// The folder of this test run's hosts, removed when the run ends, so that the hosts of tests whose constructor
    /// failed go too; the folders of runs that were killed before they could clean up go at the next run.
    /// </summary>
    static string CreateRunFolder()
    {
        foreach (var folder in Directory.EnumerateDirectories(Path.GetTempPath(), RunPrefix + "*"))
        {
            if (int.TryParse(Path.GetFileName(folder)[RunPrefix.Length..], out var process) && !IsRunning(process))
                DeleteQuietly(folder);
        }
        var mine = Path.Combine(Path.GetTempPath(), RunPrefix + Environment.ProcessId);
        Directory.CreateDirectory(mine);
        AppDomain.CurrentDomain.ProcessExit += (_, _) => DeleteQuietly(mine);
        return mine;
    }

    static bool IsRunning(int process)
    {
        try
        {
            using var running = Process.GetProcessById(process);
            return !running.HasExited;
        }
        catch (ArgumentException)
        {
            return false;
        }
    }

    static void DeleteQuietly(string folder)
    {
        try
        {
            Directory.Delete(folder, recursive: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A test that made a file unreadable may leave its folder behind until the run ends or the next one starts.
        }
    }

    StageHost CreateHost()
    {
        var host = new StageHost(new StageOptions
        {
            ContentRoot = ContentDir,
            DataFolder = DataDir,
            Backend = Backend,
            Assemblies = [.. Assemblies],
            WebTimeout = WebTimeout,
            WebSizeLimit = WebSizeLimit,
            Settings = new Dictionary<string, string>(Settings),
        });
        host.Log.StartCapture();
        return host;
    }
}
