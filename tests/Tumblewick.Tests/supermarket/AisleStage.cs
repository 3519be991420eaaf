using System.Numerics;
using System.Text.Json;
using Korvath.Core;
using Stage;
using Tumblewick.Supermarket;

namespace Tumblewick.Tests.Supermarket;

/// <summary>
/// The shipped aisles on a headless host: a temporary content folder that links every shipped file (scenes one by one,
/// so that a test can add a scene or a changed copy of one), a build list of the scenes a test names, a data folder in
/// which the privacy consent is already given, and the log captured. Pointers are scripted where nodes are drawn.
/// </summary>
sealed class AisleStage : IDisposable
{
    /// <summary>A checkout stand-in: it holds the engine too, which destroys itself, as in every scene after the first.</summary>
    public const string CheckoutScene = """{ "nodes": [ { "template": "systems/engine" }, { "name": "Checkout" } ] }""";

    readonly string m_root = Path.Combine(Path.GetTempPath(), "tumblewick-aisle-" + Guid.NewGuid().ToString("N"));
    StageHost? m_host;

    public AisleStage(Vector2? screen = null)
    {
        ContentDir = Path.Combine(m_root, "content");
        DataDir = Path.Combine(m_root, "data");
        Directory.CreateDirectory(DataDir);
        File.WriteAllText(Path.Combine(DataDir, "privacypolicy.txt"), """{"m_firstStart":false}""");
        Backend = new HeadlessBackend(screen ?? new Vector2(1920, 1080));
        LinkedContent.Create(ContentDir);
    }

    public string ContentDir { get; }

    public string DataDir { get; }

    public HeadlessBackend Backend { get; }

    public StageHost Host => m_host ?? throw new InvalidOperationException("the aisle has not started");

    public TSMSystem System => KorEngine.Instance!.GetSystem<TSMSystem>()!;

    public TSMGroceryMode Mode => Host.FindBehaviour<TSMGroceryMode>()!;

    /// <summary>The names of the clips played so far, in order.</summary>
    public List<string> Played => [.. Backend.TimedAudio.Played.Select(p => p.Clip)];

    public List<string> Lines(LogLevel level) => [.. Host.Log.Captured.Where(l => l.Level == level).Select(l => l.Message)];

    /// <summary>Adds a scene of the test's own, or replaces a shipped one for this run.</summary>
    public AisleStage AddScene(string name, string json)
    {
        var path = Path.Combine(ContentDir, "scenes", name + ".json");
        File.Delete(path);
        File.WriteAllText(path, json);
        return this;
    }

    /// <summary>Adds a scene that is a shipped scene with one piece of its text replaced; the piece must be there.</summary>
    public AisleStage AddVariant(string shipped, string name, string piece, string replacement)
    {
        var text = File.ReadAllText(Path.Combine(Repository.Content, "scenes", shipped + ".json"));
        Assert.Contains(piece, text);
        var at = text.IndexOf(piece, StringComparison.Ordinal);
        return AddScene(name, text[..at] + replacement + text[(at + piece.Length)..]);
    }

    /// <summary>Starts in a scene, with the checkout scenes stand-ins unless a test added its own, and runs until the aisle has started.</summary>
    public AisleStage Start(string scene)
    {
        foreach (var checkout in new[] { Constants.SceneScanner, Constants.SceneCashier })
        {
            if (!File.Exists(Path.Combine(ContentDir, "scenes", checkout + ".json")))
                AddScene(checkout, CheckoutScene);
        }
        var names = Directory.EnumerateFiles(Path.Combine(ContentDir, "scenes"), "*.json")
            .Select(Path.GetFileNameWithoutExtension).Where(n => n != "build").Order(StringComparer.Ordinal).ToList();
        // As in the game, the menu comes first, so the aisle is a game scene to the systems that tell the two apart.
        names.Remove(scene);
        names.Insert(0, scene);
        if (names.Remove("Menu"))
            names.Insert(0, "Menu");
        File.WriteAllText(Path.Combine(ContentDir, "scenes", "build.json"), JsonSerializer.Serialize(new { scenes = names }));
        var host = CreateHost();
        host.Start(scene);
        // The scene's controllers start on its first frame.
        host.Step();
        return this;
    }

    /// <summary>A host over the content that loads no scene, for behaviours a test makes itself.</summary>
    public StageHost Bare() => CreateHost();

    public void Step(int frames = 1) => Host.RunFrames(frames);

    /// <summary>Runs the frames that make up a number of seconds of frame time, rounded up.</summary>
    public void Wait(float seconds) => Step(Frames(seconds));

    public int Frames(float seconds) => (int)MathF.Ceiling(seconds / Backend.FrameTime - 1e-3f);

    public Node Find(string path) => Host.Find(path) ?? throw new InvalidOperationException($"no node {path}");

    public TSMGroceryRack Rack(string name) =>
        Host.FindBehaviour<TSMGroceryMode>()!.Racks.FirstOrDefault(r => r.Node.Name == name)
        ?? throw new InvalidOperationException($"no stocked rack {name}");

    /// <summary>The screen point of the cart's basket.</summary>
    public Vector2 Basket => Find("/Canvas/Main/Aisle/Shopper/Basket").Rect.WorldPosition;

    /// <summary>Drags from one screen point to another in a number of frames, releases, and runs the frames that takes.</summary>
    public void Drag(Vector2 from, Vector2 to, int steps = 20)
    {
        Backend.Drag(from, to, steps);
        Step(steps + 2);
    }

    /// <summary>Drags the top grocery of a rack into the cart.</summary>
    public void Cart(string rack) => Drag(Top(rack).Rect.WorldPosition, Basket);

    /// <summary>The grocery a finger picks up from a rack: the last one piled on it that is still draggable.</summary>
    public TSMGroceryItemBase Top(string rack) => Rack(rack).Items.Last(i => i.IsDraggable && i.Node.Parent == Rack(rack).Node);

    /// <summary>Holds a pointer down on a node for a number of seconds, then lets go, and runs the frames that takes.</summary>
    public void Hold(string path, float seconds)
    {
        var at = Find(path).Rect.WorldPosition;
        Backend.Press(at).Wait(Frames(seconds) - 1).Release();
        Step(Frames(seconds) + 1);
    }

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

    StageHost CreateHost()
    {
        m_host = new StageHost(new StageOptions
        {
            ContentRoot = ContentDir,
            DataFolder = DataDir,
            Backend = Backend,
            Assemblies = [typeof(KorEngine).Assembly, typeof(TSMSystem).Assembly],
        });
        m_host.Log.StartCapture();
        return m_host;
    }
}
