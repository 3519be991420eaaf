using System.Diagnostics;
using System.Text.Json;
using Korvath.Locale;
using Stage;

namespace Supermarket;

/// <summary>
/// Runs seeded random hands over a host for a number of pointer events, following the scenes wherever the buttons it
/// hits take it, and reports exceptions, error lines, the scenes shown, the saves' health and memory. Headless, it
/// hands each frame's states to the headless backend's script; in the window it is the backend's pointer source,
/// merged after the mouse and the touches.
/// </summary>
public sealed class Monkey : IPointerSource
{
    /// <summary>The first finger's pointer id in the window, clear of the mouse's, the touches' and the autoplay hand's.</summary>
    public const int WindowPointers = 2000;

    /// <summary>How many times a run measures memory, at even steps of its events.</summary>
    public const int MemorySamples = 10;

    /// <summary>Frames each scene shows in each language on the tour: one to load it, the rest to lay out and draw it.</summary>
    const int TourFrames = 4;

    readonly StageHost m_host;
    readonly HeadlessBackend? m_backend;
    readonly MonkeyHands m_hands;
    readonly List<PointerState> m_frame = [];
    readonly int m_seed;
    readonly int m_firstPointer;

    /// <summary>A monkey that drives a headless host through its backend's script.</summary>
    public Monkey(StageHost host, HeadlessBackend backend, int seed)
        : this(host, seed, firstPointer: 0) => m_backend = backend;

    /// <summary>A monkey for a window: the caller makes it the desktop backend's pointer source before the run.</summary>
    public Monkey(StageHost host, int seed)
        : this(host, seed, WindowPointers)
    {
    }

    Monkey(StageHost host, int seed, int firstPointer)
    {
        m_host = host;
        m_seed = seed;
        m_firstPointer = firstPointer;
        m_hands = new MonkeyHands(seed);
    }

    /// <summary>Asked before each frame; a run ends early, quitting and checking the saves as usual, once it says so.</summary>
    public Func<bool> StopRequested { get; init; } = () => false;

    /// <summary>
    /// Whether every scene of the build list shows once in every language before the hands start, so each picture,
    /// sound, text and font page a run could meet has loaded before memory is first measured; its error lines
    /// count as the run's, its scenes are not counted as visited.
    /// </summary>
    public bool Tour { get; init; }

    /// <summary>Starts the host in a scene (or the first), sends the events, quits so the scene saves, then checks the saves.</summary>
    public MonkeyReport Run(string? scene, int events)
    {
        var report = new MonkeyReport { Seed = m_seed };
        void Count(LogLine line) => CountLine(report, line);
        void Visit(SceneInfo info) => report.Visit(info.Name);
        m_host.Log.Written += Count;
        try
        {
            m_host.Start(scene);
            if (Tour)
                ShowEveryScene(scene ?? m_host.Scenes.NameAt(0)!, report);
            m_host.SceneLoaded += Visit;
            Play(events, report);
        }
        finally
        {
            m_host.Log.Written -= Count;
            m_host.SceneLoaded -= Visit;
        }
        CheckSaves(m_host.Data.Path, report);
        return report;
    }

    /// <summary>
    /// Called by the desktop backend once a frame, after the mouse and the touches: the fingers' states this frame.
    /// Random hands keep their gestures in frames, whatever the frame time, as a fast child's hands may.
    /// </summary>
    public void AddPointers(List<PointerState> pointers, float frameTime)
    {
        foreach (var state in m_frame)
            pointers.Add(state with { Id = state.Id + m_firstPointer });
    }

    void Play(int events, MonkeyReport report)
    {
        var nextSample = events / MemorySamples;
        while ((report.Events < events || m_hands.IsBusy) && !m_host.CloseRequested && !StopRequested())
        {
            if (!m_hands.IsBusy)
                report.Events += m_hands.Gesture(m_host.Roots, m_host.Screen.Size);
            Feed();
            Step(report);
            report.Visit(m_host.CurrentScene.Name);
            if (!m_hands.IsBusy && report.Events >= nextSample)
            {
                report.Samples.Add(Memory(report.Events));
                nextSample += Math.Max(1, events / MemorySamples);
            }
        }
        m_host.Quit();
    }

    /// <summary>This frame's states: headless into the backend's script, in the window kept for the backend to ask.</summary>
    void Feed()
    {
        m_hands.NextFrame(m_frame);
        if (m_backend == null)
            return;
        if (m_frame.Count == 0)
            m_backend.Wait(1);
        else
            m_backend.States([.. m_frame]);
    }

    void Step(MonkeyReport report)
    {
        try
        {
            m_host.Step();
        }
        catch (Exception e) when (e is not ContentException)
        {
            report.Exceptions++;
            report.AddFault($"frame {m_host.Time.Frame} in {m_host.CurrentScene.Name}: {e}");
        }
        report.Frames++;
    }

    /// <summary>The tour: each scene of the build list in each language the game has texts for, then back to the start.</summary>
    void ShowEveryScene(string start, MonkeyReport report)
    {
        if (FindLocale() is { } locale)
            ShowInEveryLanguage(locale, report);
        else
            ShowScenes(report);
        Show(start, report);
    }

    void ShowInEveryLanguage(LocalizationManager locale, MonkeyReport report)
    {
        var shown = locale.Lang;
        foreach (var language in Enum.GetNames<LocaleCode>())
        {
            if (!locale.HasLanguage(language))
                continue;
            locale.Lang = language;
            ShowScenes(report);
        }
        locale.Lang = shown;
    }

    void ShowScenes(MonkeyReport report)
    {
        foreach (var scene in m_host.Scenes.Names)
            Show(scene, report);
    }

    void Show(string scene, MonkeyReport report)
    {
        m_host.LoadScene(scene);
        for (var frame = 0; frame < TourFrames; frame++)
            Step(report);
    }

    LocalizationManager? FindLocale()
    {
        var found = new List<LocalizationManager>();
        foreach (var root in m_host.Roots)
            root.GetBehavioursInDescendants(found, includeInactive: true);
        return found.Count > 0 ? found[0] : null;
    }

    static void CountLine(MonkeyReport report, LogLine line)
    {
        if (line.Level != LogLevel.Error)
            return;
        report.ErrorLines++;
        // The host's guard logs a failed call with the exception it caught.
        if (line.Message.Contains(" failed in ", StringComparison.Ordinal))
            report.Exceptions++;
        report.AddFault(line.Message);
    }

    /// <summary>
    /// Managed memory and the process's resident set after a full collection that also gives the collector's free
    /// memory back to the system, so the figure is what the game holds rather than what the collector keeps in hand.
    /// </summary>
    static MemorySample Memory(int events)
    {
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        GC.WaitForPendingFinalizers();
        using var process = Process.GetCurrentProcess();
        return new MemorySample(events, GC.GetTotalMemory(forceFullCollection: false), process.WorkingSet64);
    }

    /// <summary>Every save in the data folder still parses, and none was kept aside as unusable.</summary>
    static void CheckSaves(string folder, MonkeyReport report)
    {
        foreach (var file in Directory.EnumerateFiles(folder))
        {
            var name = Path.GetFileName(file);
            if (name.Contains(".bad-", StringComparison.Ordinal))
                report.InvalidSaves.Add($"{name}: kept aside as unusable");
            else if (IsSave(name) && !Parses(file, out var problem))
                report.InvalidSaves.Add($"{name}: {problem}");
        }
    }

    static bool IsSave(string name) =>
        !name.StartsWith("log", StringComparison.Ordinal) && name != "instance.lock"
        && (name.EndsWith(".txt", StringComparison.Ordinal) || name.EndsWith(".json", StringComparison.Ordinal));

    static bool Parses(string file, out string? problem)
    {
        problem = null;
        try
        {
            using var document = JsonDocument.Parse(File.ReadAllText(file));
            return true;
        }
        catch (Exception e) when (e is JsonException or IOException)
        {
            problem = e.Message;
            return false;
        }
    }
}
