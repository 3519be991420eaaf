/*
 * Chooses between a headless and a windowed run and turns the outcome into an exit code. Main
 * passes the console's writers to Run, which parses the arguments, then calls RunHeadless or
 * Windowed.Run. Both build their host from HostOptions, so they share the content lookup and the
 * behaviour assemblies.
 */
using System.Reflection;
using Stage;

namespace Supermarket;

/// <summary>Starts the game: reads the command line, sets up the host on a backend, runs frames until the window closes.</summary>
public static class Program
{
    public const int ExitUsage = 1;
    public const int ExitContent = 2;
    public const int ExitNoDisplay = 3;

    // Behaviours that content files may name live in these assemblies.
    static readonly string[] s_behaviourAssemblies = ["Korvath", "Tumblewick", "Supermarket"];

    public static int Main(string[] args) => Run(args, Console.Out, Console.Error);

    public static int Run(IReadOnlyList<string> args, TextWriter output, TextWriter errors)
    {
        var options = CommandLine.Parse(args, out var error);
        // A help request parses without an error, so the usage goes to output with code 0; a
        // failed parse sends its message and the usage to errors with ExitUsage.
        if (options == null || options.Help)
        {
            if (error != null)
                errors.WriteLine($"error: {error}");
            (error != null ? errors : output).WriteLine(CommandLine.Usage);
            return error != null ? ExitUsage : 0;
        }
        try
        {
            return options.Headless ? RunHeadless(options, output) : Windowed.Run(options, output, errors);
        }
        catch (ContentException e)
        {
            errors.WriteLine($"content error: {e.Message}");
            return ExitContent;
        }
    }

    /// <summary>Where the content folder is: as given, else next to the program, else in the working folder.</summary>
    public static string FindContent(CommandLine options)
    {
        // A given folder is returned without an existence test; only the default has a fallback.
        if (options.ContentRoot != null)
            return options.ContentRoot;
        var beside = Path.Combine(AppContext.BaseDirectory, "content");
        return Directory.Exists(beside) ? beside : "content";
    }

    public static StageOptions HostOptions(CommandLine options, IBackend? backend, Log? log = null) => new()
    {
        Log = log,
        ContentRoot = FindContent(options),
        DataFolder = options.DataFolder,
        Backend = backend,
        Assemblies = BehaviourAssemblies(),
        LogToConsole = true,
        LogToFile = true,
    };

    static int RunHeadless(CommandLine options, TextWriter output)
    {
        using var host = new StageHost(HostOptions(options, new HeadlessBackend()));
        host.Start(options.Scene);
        // Frames is not null here, because CommandLine.Check refuses --headless without it.
        host.RunFrames(options.Frames!.Value);
        host.Quit();
        output.WriteLine($"ran {host.Time.Frame} frames: scene {host.CurrentScene.Name}, {CountNodes(host.Roots)} nodes");
        return 0;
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
