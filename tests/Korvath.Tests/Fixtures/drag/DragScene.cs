using System.Numerics;
using Korvath.Core;
using Korvath.Pretend;
using Korvath.Serialization;
using Stage;

namespace Korvath.Tests.Fixtures.Drag;

/// <summary>
/// A headless run of one play scene written by <see cref="DragContent"/>, on a screen whose canvas scale is the
/// screen size over 1920 x 1080, with helpers to find objects and components, to turn canvas positions into screen
/// pixels, and to run scripted pointers to their end.
/// </summary>
sealed class DragScene : IDisposable
{
    public DragScene(Vector2? screen = null)
    {
        Stage = new TestHost(screen).WithFramework();
        Stage.Scenes("Play");
        DragContent.WriteSystems(Stage);
    }

    public TestHost Stage { get; }

    public StageHost Host => Stage.Host;

    public HeadlessBackend Backend => Stage.Backend;

    public PtdGameController Game { get; private set; } = null!;

    /// <summary>More fields of the game controller, with a leading comma, for the scene <see cref="Start"/> writes.</summary>
    public string GameFields { get; set; } = "";

    /// <summary>The canvas scale: screen pixels per canvas unit.</summary>
    public float Scale => Backend.ScreenSize.X / 1920;

    /// <summary>The clips played so far, in order.</summary>
    public List<string> Played => [.. Backend.TimedAudio.Played.Select(p => p.Clip)];

    /// <summary>Controllers that join the scene before it starts, after its own.</summary>
    public List<IComponentController> JoiningControllers { get; } = [];

    /// <summary>Writes the scene, loads it, joins the joining controllers, and runs its first frame, so every object has started.</summary>
    public DragScene Start(string objects, bool layerGroup = false, bool audio = true, params string[] moreSystems)
    {
        DragContent.WriteScene(Stage, objects, GameFields, layerGroup, audio, moreSystems);
        Host.Start();
        Game = Host.FindBehaviour<PtdGameController>()!;
        foreach (var controller in JoiningControllers)
            Game.AddComponentController(controller);
        Host.Step();
        return this;
    }

    /// <summary>A later visit: loads the scene again and runs its first frame.</summary>
    public DragScene Revisit()
    {
        Host.LoadScene("Play");
        Host.Step();
        Game = Host.FindBehaviour<PtdGameController>()!;
        Host.Step();
        return this;
    }

    /// <summary>A later run: the program quits, starts again over the same data and runs the scene's first frame.</summary>
    public DragScene Rerun()
    {
        Stage.Restart();
        Host.Start();
        Game = Host.FindBehaviour<PtdGameController>()!;
        Host.Step();
        return this;
    }

    /// <summary>The play-scene save data of the running engine.</summary>
    public PtdPersister Persister => KorEngine.Of(Host)!.GetSystem<GamePersisters>()!.GetPersister<PtdPersister>()!;

    public PtdObject Object(string id) => Game.GetObjectById(id)!;

    public T Component<T>(string id) where T : class => Object(id).ComponentSystem.GetComponent<T>()!;

    public Node Node(string path) => Host.Find(path)!;

    /// <summary>The screen pixel over a position of the main screen (the screen centre is its origin).</summary>
    public Vector2 Screen(Vector2 canvasPosition) => Backend.ScreenSize / 2 + canvasPosition * Scale;

    /// <summary>A press on a canvas position, a move by <paramref name="by"/> canvas units in equal steps, and a release.</summary>
    public DragScene Drag(Vector2 from, Vector2 by, int steps)
    {
        // Each point is the press point plus a share of the way, so an axis the drag does not move stays exact.
        var start = Screen(from);
        var way = by * Scale;
        Backend.Press(start);
        for (var i = 1; i <= steps; i++)
            Backend.Move(start + way * (i / (float)steps));
        Backend.Release();
        return this;
    }

    /// <summary>Runs every scripted pointer step, then one more frame.</summary>
    public void Run()
    {
        RunScript();
        Host.Step();
    }

    /// <summary>Runs every scripted pointer step; the last frame run is the one of the last step.</summary>
    public void RunScript()
    {
        while (Backend.PendingSteps > 0)
            Host.Step();
    }

    public void Step(int frames = 1) => Host.RunFrames(frames);

    public List<string> Errors => Stage.Lines(LogLevel.Error);

    public List<string> Warnings => Stage.Lines(LogLevel.Warning);

    public void Dispose() => Stage.Dispose();

    /// <summary>Equal to within a thousandth: scripted pointer steps are interpolated in floats.</summary>
    public static void AssertNear(Vector2 expected, Vector2 actual)
    {
        Assert.Equal(expected.X, actual.X, 3);
        Assert.Equal(expected.Y, actual.Y, 3);
    }
}
