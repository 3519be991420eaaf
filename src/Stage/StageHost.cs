namespace Stage;

/// <summary>
/// The host engine: owns the live node tree, the scenes, the frame loop, the assets and the services,
/// and runs on one backend. Everything it does happens on the thread that calls <see cref="Step"/>.
/// </summary>
public sealed partial class StageHost : IDisposable
{
    readonly InputFrame m_input = new();
    readonly PointerDispatcher m_dispatcher;
    readonly DrawListBuilder m_drawBuilder;
    bool m_quitRaised;

    public StageHost(StageOptions? options = null)
    {
        s_made.Value = this;
        Screen = new Screen(LayoutClock);
        Options = options ?? new StageOptions();
        Backend = Options.Backend ?? new HeadlessBackend();
        Log = Options.Log ?? new Log();
        Log.WriteToConsole |= Options.LogToConsole;
        Data = new DataFolder(Options.DataFolder ?? DataFolder.DefaultPath(), Log);
        if (Options.LogToFile)
            Log.OpenFile(Data.PathOf("log.txt"));
        Data.RemoveLeftovers();
        Types = new TypeRegistry([typeof(StageHost).Assembly, .. Options.Assemblies]);
        Assets = new AssetStore(Options.ContentRoot, Log);
        Content = new ContentLoader(Assets, Types);
        Assets.Content = Content;
        Typesetter = new Typesetter(Assets, Log);
        Scenes = SceneCatalog.Read(Options.ContentRoot);
        Routines = new RoutineRunner(Log, Time);
        Web = new WebClient(Log, Options.WebTimeout, Options.WebSizeLimit);
        Links = new LinkOpener(Backend, Log);
        m_dispatcher = new PointerDispatcher(this);
        m_drawBuilder = new DrawListBuilder(this);
        Screen.Apply(Backend.ScreenSize);
    }

    public StageOptions Options { get; }

    public IBackend Backend { get; }

    public Log Log { get; }

    public FrameTime Time { get; } = new();

    public Screen Screen { get; }

    public Keyboard Keyboard { get; } = new();

    public AssetStore Assets { get; }

    public TypeRegistry Types { get; }

    public ContentLoader Content { get; }

    public SceneCatalog Scenes { get; }

    public DataFolder Data { get; }

    public RoutineRunner Routines { get; }

    public WebClient Web { get; }

    public LinkOpener Links { get; }

    /// <summary>Lays texts out in their boxes with the fonts' real metrics, headless and in the window alike.</summary>
    public Typesetter Typesetter { get; }

    public IAudioOutput Audio => Backend.Audio;

    /// <summary>The draw list of the last finished frame.</summary>
    public DrawList DrawList { get; } = new();

    /// <summary>Set once the backend reported that the user closed the program.</summary>
    public bool CloseRequested { get; private set; }

    /// <summary>Raised after a scene's nodes have run their creation hooks, before any of their first-frame hooks.</summary>
    public event Action<SceneInfo>? SceneLoaded;

    /// <summary>Raised once, before the program ends, so that state can be saved.</summary>
    public event Action? Quitting;

    /// <summary>Loads the first scene at once: the named one, or the one at build index 0.</summary>
    public void Start(string? sceneName = null)
    {
        Verify.That(CurrentScene.Name == null, "the host has already started");
        using var work = Work();
        var name = sceneName ?? Scenes.NameAt(0)
            ?? throw new ContentException(SceneCatalog.FileName, "", "scenes", "the build list is empty");
        Screen.Apply(Backend.ScreenSize);
        PerformSceneLoad(name);
    }

    /// <summary>Runs one frame: input, pointer dispatch, hooks, routines and sound, end-of-frame work, then drawing.</summary>
    public void Step()
    {
        using var work = Work();
        m_input.Clear();
        Backend.BeginFrame(m_input);
        Time.Advance(m_input.FrameTime);
        Screen.Apply(m_input.ScreenSize);
        Keyboard.Apply(m_input);
        CloseRequested |= m_input.CloseRequested;

        RefreshCanvases();
        m_dispatcher.Dispatch(m_input.Pointers);
        RunFirstFrameHooks();
        RunFrameHooks(Time.Delta);
        Web.Poll();
        Routines.Update(Time.Delta);
        Backend.Audio.Update(Time.Delta);

        FinishFrame();
        RefreshCanvases();
        m_drawBuilder.Build(DrawList);
        Backend.Present(DrawList);
    }

    public void RunFrames(int count)
    {
        for (var i = 0; i < count; i++)
            Step();
    }

    /// <summary>Raises the quit notification, once; later calls do nothing.</summary>
    public void Quit()
    {
        if (m_quitRaised)
            return;
        m_quitRaised = true;
        using var work = Work();
        Notify(Quitting, "the quit notification");
    }

    public void Dispose()
    {
        Quit();
        Web.Dispose();
        Backend.Dispose();
        Typesetter.Dispose();
        Log.CloseFile();
    }
}
