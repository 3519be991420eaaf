/*
 * Builds a complete StageHost for one test and removes its files afterwards. The constructor
 * prepares the folders, lets the caller fill the content folder, creates the host and starts the
 * log capture, so Host, Backend and Log are ready once it returns. The canvas and image helpers
 * then add nodes to that running host.
 */
using System.Numerics;

namespace Stage.Tests;

/// <summary>A headless host over temporary content and data folders, with helpers to build a canvas in code.</summary>
sealed class TestStage : IDisposable
{
    /// <summary>
    /// The GUID gives each instance its own folder, so tests running in parallel do not meet in the
    /// same files.
    /// </summary>
    readonly string m_root = Path.Combine(Path.GetTempPath(), "stage-tests-" + Guid.NewGuid().ToString("N"));

    public TestStage(Vector2? screen = null, Action<string>? writeContent = null)
    {
        ContentDir = Path.Combine(m_root, "content");
        DataDir = Path.Combine(m_root, "data");
        Directory.CreateDirectory(ContentDir);
        Directory.CreateDirectory(DataDir);
        // Has to run before the host is created, so that files written here exist by the time the
        // host looks at its content.
        writeContent?.Invoke(ContentDir);
        Backend = new HeadlessBackend(screen ?? new Vector2(1920, 1080));
        Host = new StageHost(new StageOptions
        {
            ContentRoot = ContentDir,
            DataFolder = DataDir,
            Backend = Backend,
            Assemblies = [typeof(TestStage).Assembly],
        });
        Log = Host.Log.StartCapture();
    }

    public StageHost Host { get; }

    public HeadlessBackend Backend { get; }

    public IReadOnlyList<LogLine> Log { get; }

    public string ContentDir { get; }

    public string DataDir { get; }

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

    public void Dispose()
    {
        // The host goes first so that it is finished with its files before the folder is deleted.
        // An IOException from the deletion is swallowed: a leftover temporary folder does not fail
        // a test.
        Host.Dispose();
        try
        {
            Directory.Delete(m_root, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
