using System.Numerics;
using System.Text.Json;
using Korvath.Audio;
using Korvath.Core;
using Korvath.Locale;
using Korvath.Pretend;
using PrivacyPolicy;
using RateGameSystem;
using Stage;
using Tumblewick.Pretend;

namespace Tumblewick.Tests;

/// <summary>
/// The shipped game on a headless host: a temporary content folder that links every shipped file, with a build list
/// that opens the menu first (then the shipped scenes and any a test adds), and a fresh data folder that survives
/// restarts. The log is captured. Pointers are scripted through the headless backend at the places nodes are drawn.
/// </summary>
sealed class AppStage : IDisposable
{
    readonly string m_root = Path.Combine(Path.GetTempPath(), "tumblewick-tests-" + Guid.NewGuid().ToString("N"));
    readonly List<string> m_extraScenes = [];
    StageHost? m_host;

    public AppStage()
    {
        ContentDir = Path.Combine(m_root, "content");
        DataDir = Path.Combine(m_root, "data");
        Directory.CreateDirectory(DataDir);
        LinkedContent.Create(ContentDir);
    }

    public string ContentDir { get; }

    public string DataDir { get; }

    public HeadlessBackend Backend { get; private set; } = new();

    public StageHost Host => m_host ?? throw new InvalidOperationException("the app has not started");

    public KorEngine Engine => KorEngine.Instance ?? throw new InvalidOperationException("no engine is running");

    public TmblwkPtdSystem App => Engine.GetSystem<TmblwkPtdSystem>()!;

    public SfxManager Sfx => Engine.GetSystem<AudioSystem>()!.GetManager<SfxManager>()!;

    public TmblwkPtdLocale Locale => Engine.GetSystem<TmblwkPtdLocale>()!;

    public TmblwkPtdParentalGate Gate => Engine.GetSystem<TmblwkPtdParentalGate>()!;

    public RateGameManager Rate => Engine.GetSystem<RateGameManager>()!;

    public PrivacyPolicyManager Privacy => Engine.GetSystem<PrivacyPolicyManager>()!;

    public PtdPersister PtdData => Engine.GetSystem<Korvath.Serialization.GamePersisters>()!.GetPersister<PtdPersister>()!;

    public List<string> Lines(LogLevel level) => [.. Host.Log.Captured.Where(l => l.Level == level).Select(l => l.Message)];

    public string DataPath(string name) => Path.Combine(DataDir, name);

    public string ReadData(string name) => File.ReadAllText(DataPath(name));

    public AppStage WriteData(string name, string text)
    {
        File.WriteAllText(DataPath(name), text);
        return this;
    }

    /// <summary>Marks the privacy consent as given, so the menu is not covered by it.</summary>
    public AppStage Consented() => WriteData("privacypolicy.txt", """{"m_firstStart":false}""");

    /// <summary>Adds a scene of the test's own to the build list, after the shipped ones.</summary>
    public AppStage AddScene(string name, string json)
    {
        File.WriteAllText(Path.Combine(ContentDir, "scenes", name + ".json"), json);
        m_extraScenes.Add(name);
        return this;
    }

    /// <summary>Replaces a shipped content file with the test's own text, for the run only.</summary>
    public AppStage ReplaceContent(string relativePath, string? text)
    {
        var path = Path.Combine(ContentDir, relativePath);
        UnlinkFolders(relativePath);
        File.Delete(path);
        if (text != null)
            File.WriteAllText(path, text);
        return this;
    }

    /// <summary>Starts the game at its first scene, the menu, and runs the first frame.</summary>
    public AppStage Start()
    {
        WriteBuildList();
        m_host = new StageHost(new StageOptions
        {
            ContentRoot = ContentDir,
            DataFolder = DataDir,
            Backend = Backend,
            Assemblies = [typeof(KorEngine).Assembly, typeof(TmblwkPtdSystem).Assembly],
        });
        m_host.Log.StartCapture();
        m_host.Start();
        m_host.Step();
        return this;
    }

    /// <summary>Ends the run as the program does, then starts it again on the same data folder.</summary>
    public AppStage Restart()
    {
        Stop();
        Backend = new HeadlessBackend();
        return Start();
    }

    public void Step(int frames = 1) => Host.RunFrames(frames);

    /// <summary>Runs frames for a number of seconds of frame time.</summary>
    public void Wait(float seconds) => Step((int)MathF.Ceiling(seconds / Backend.FrameTime) + 1);

    public Node Find(string path) => Host.Find(path) ?? throw new InvalidOperationException($"no node {path}");

    /// <summary>Presses and releases at the centre of a node as it is drawn, and runs the frames that takes.</summary>
    public void Tap(string path) => TapAt(Find(path).Rect.WorldPosition);

    public void TapAt(Vector2 screen)
    {
        Backend.Tap(screen);
        Step(2);
    }

    /// <summary>The text on a node, as drawn.</summary>
    public string TextOf(string path) => Find(path).GetBehaviour<Text>()!.Value;

    /// <summary>The texts of every localised text under a root, by node path.</summary>
    public Dictionary<string, string> LocalisedTexts(string root)
    {
        var texts = new Dictionary<string, string>();
        foreach (var text in Find(root).GetBehavioursInDescendants<LocaleText>(includeInactive: true))
            texts[text.Node.Path] = text.Node.GetBehaviour<Text>()!.Value;
        return texts;
    }

    public bool IsPlaying(string clip) => Sfx.IsSoundPlaying(clip);

    public void Stop()
    {
        m_host?.Quit();
        m_host?.Dispose();
        m_host = null;
    }

    public void Dispose()
    {
        Stop();
        try
        {
            Directory.Delete(m_root, recursive: true);
        }
        catch (IOException)
        {
        }
    }

    /// <summary>Turns the linked folders on the way to a file into real folders of links, so one file can be replaced.</summary>
    void UnlinkFolders(string relativePath)
    {
        var parts = relativePath.Split('/');
        var current = ContentDir;
        var shipped = TestContent.Root;
        for (var i = 0; i < parts.Length - 1; i++)
        {
            current = Path.Combine(current, parts[i]);
            shipped = Path.Combine(shipped, parts[i]);
            if (new DirectoryInfo(current).LinkTarget == null)
                continue;
            Directory.Delete(current);
            Directory.CreateDirectory(current);
            foreach (var entry in Directory.EnumerateFileSystemEntries(shipped))
                LinkedContent.Link(entry, Path.Combine(current, Path.GetFileName(entry)));
        }
    }

    /// <summary>The menu first, then the shipped scenes in their order, then the test's own.</summary>
    void WriteBuildList()
    {
        using var shipped = JsonDocument.Parse(File.ReadAllText(Path.Combine(Repository.Content, "scenes", "build.json")),
            new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
        var names = new List<string> { "Menu" };
        foreach (var name in shipped.RootElement.GetProperty("scenes").EnumerateArray().Select(e => e.GetString()!))
        {
            if (!names.Contains(name))
                names.Add(name);
        }
        names.AddRange(m_extraScenes.Where(n => !names.Contains(n)));
        File.WriteAllText(Path.Combine(ContentDir, "scenes", "build.json"), JsonSerializer.Serialize(new { scenes = names }));
    }
}
