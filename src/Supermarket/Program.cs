using System.Reflection;
using Stage;

namespace Supermarket;

/// <summary>Starts the game: reads the command line, sets up the host on a backend, runs frames until the window closes.</summary>
public static class Program
{
    public const int ExitUsage = 1;
    public const int ExitContent = 2;
    public const int ExitNoDisplay = 3;
    public const int ExitFolderInUse = 4;
    public const int ExitFaults = 5;
    public const int ExitAutoplayStopped = 6;

    // Behaviours that content files may name live in these assemblies.
    static readonly string[] s_behaviourAssemblies = ["Korvath", "Tumblewick"];

    public static int Main(string[] args)
    {
        GraphicsLibrary.LoadAhead();
        return Run(args, Console.Out, Console.Error);
    }

    public static int Run(IReadOnlyList<string> args, TextWriter output, TextWriter errors)
    {
        var options = CommandLine.Parse(args, out var error);
        if (options == null || options.Help)
        {
            if (error != null)
                Say(errors, $"error: {error}");
            foreach (var line in CommandLine.Usage.Split('\n'))
                Say(error != null ? errors : output, line.TrimEnd('\r'));
            return error != null ? ExitUsage : 0;
        }
        // The folder is claimed before anything in it is read or written, the log and the window's file included.
        using var folderLock = DataFolderLock.TryTake(options.DataFolder ?? DataFolder.DefaultPath(), out var refusal, out var warning);
        if (folderLock == null)
        {
            Say(errors, $"error: {refusal}");
            return ExitFolderInUse;
        }
        if (warning != null)
            Say(errors, $"warning: {warning}");
        using var signals = new QuitSignals();
        try
        {
            if (options.Monkey != null && options.Headless)
                return RunMonkey(options, output, signals);
            if (options.SaveLoop != null)
                return SaveLoop.Run(options, output, signals);
            if (options.Gallery != null)
                return GalleryShots.Run(options.Gallery, options, output, errors);
            return options.Headless ? RunHeadless(options, output, signals) : Windowed.Run(options, output, errors, signals);
        }
        catch (ContentException e)
        {
            Say(errors, $"content error: {e.Message}");
            return ExitContent;
        }
    }

    /// <summary>
    /// Writes one line for whoever runs the program, its control characters escaped as the log's are; a console
    /// that is gone or full loses the line, and the program goes on to its proper exit code.
    /// </summary>
    internal static void Say(TextWriter writer, string line)
    {
        try
        {
            writer.WriteLine(LogText.Escape(line));
        }
        catch (IOException)
        {
            // Nobody can be told; the exit code still says how the run ended.
        }
    }

    /// <summary>Logs that a signal ends the run; the caller then quits as a closed window does, saving first.</summary>
    internal static void NoteSignal(StageHost host, QuitSignals signals) =>
        host.Log.Info($"{signals.Signal} received: saving, then quitting");

    /// <summary>Where the content folder is: as given, else next to the program, else in the working folder.</summary>
    public static string FindContent(CommandLine options)
    {
        // A given folder is returned without an existence test; only the default has a fallback.
        if (options.ContentRoot != null)
            return options.ContentRoot;
        var beside = Path.Combine(AppContext.BaseDirectory, "content");
        return Directory.Exists(beside) ? beside : "content";
    }

    public static StageOptions HostOptions(CommandLine options, IBackend? backend, Log? log = null, bool logToConsole = true) => new()
    {
        Log = log,
        ContentRoot = FindContent(options),
        DataFolder = options.DataFolder,
        Backend = backend,
        Assemblies = BehaviourAssemblies(),
        LogToConsole = logToConsole,
        LogToFile = true,
        Settings = Settings(options),
    };

    /// <summary>The values handed to content behaviours: the feed addresses given on the command line.</summary>
    static Dictionary<string, string> Settings(CommandLine options)
    {
        var settings = new Dictionary<string, string>(StringComparer.Ordinal);
        if (options.PromoFeed != null)
            settings["promo-feed"] = options.PromoFeed;
        if (options.BannerFeed != null)
            settings["banner-feed"] = options.BannerFeed;
        return settings;
    }

    static int RunHeadless(CommandLine options, TextWriter output, QuitSignals signals)
    {
        if (options.Autoplay)
            return Autoplay.RunHeadless(options, output, signals);
        using var host = new StageHost(HostOptions(options, new HeadlessBackend()));
        host.Start(options.Scene);
        for (var frame = 0; frame < options.Frames!.Value && !signals.Requested; frame++)
            host.Step();
        if (signals.Requested)
            NoteSignal(host, signals);
        host.Quit();
        Say(output, $"ran {host.Time.Frame} frames: scene {host.CurrentScene.Name}, {CountNodes(host.Roots)} nodes");
        return 0;
    }

    static int RunMonkey(CommandLine options, TextWriter output, QuitSignals signals)
    {
        var backend = new HeadlessBackend();
        // Its faults are printed below; the log file keeps every line.
        using var host = new StageHost(HostOptions(options, backend, logToConsole: false));
        var monkey = new Monkey(host, backend, options.Seed) { Tour = true, StopRequested = () => signals.Requested };
        return ReportMonkey(monkey.Run(options.Scene, options.Monkey!.Value), output);
    }

    /// <summary>Prints a monkey run's faults and its summary line; the exit code says whether it found any.</summary>
    internal static int ReportMonkey(MonkeyReport report, TextWriter output)
    {
        foreach (var fault in report.Faults)
            Say(output, $"fault: {fault}");
        foreach (var save in report.InvalidSaves)
            Say(output, $"invalid save: {save}");
        Say(output, report.Summary());
        return report.Clean ? 0 : ExitFaults;
    }

    public static int CountNodes(IReadOnlyList<Node> nodes)
    {
        var count = 0;
        // Each node adds 1 plus its whole subtree: a root with two childless children gives 3, an
        // empty list 0.
        foreach (var node in nodes)
            count += 1 + CountNodes(node.Children);
        return count;
    }

    public static List<Assembly> BehaviourAssemblies()
    {
        var assemblies = new List<Assembly>();
        // Loading by name brings an assembly in even when no code has used its types yet.
        foreach (var name in s_behaviourAssemblies)
            assemblies.Add(Assembly.Load(name));
        return assemblies;
    }
}
