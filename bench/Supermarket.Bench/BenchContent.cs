using System.Reflection;
using System.Text.Json;
using Stage;

namespace Supermarket.Bench;

/// <summary>The checkout's shipped content, and a fresh data folder in which the privacy consent is already given.</summary>
static class BenchContent
{
    public static string Root => Path.Combine(Repository, "content");

    /// <summary>The checkout this benchmark was built from.</summary>
    public static string Repository => Metadata("RepositoryRoot");

    /// <summary>The folder name of the build configuration this benchmark was built in, such as "release".</summary>
    public static string Configuration => Metadata("Configuration").ToLowerInvariant();

    /// <summary>Every scene of the build list, in build order.</summary>
    public static string[] Scenes()
    {
        using var build = JsonDocument.Parse(File.ReadAllText(Path.Combine(Root, "scenes", "build.json")),
            new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
        return [.. build.RootElement.GetProperty("scenes").EnumerateArray().Select(e => e.GetString()!)];
    }

    /// <summary>A host over the shipped content and the game's behaviours, on a backend and a data folder.</summary>
    public static StageOptions HostOptions(string data, IBackend backend, Log log) => new()
    {
        Log = log,
        ContentRoot = Root,
        DataFolder = data,
        Backend = backend,
        Assemblies = Program.BehaviourAssemblies(),
    };

    /// <summary>A new data folder; the first start's privacy consent would otherwise cover every scene.</summary>
    public static string NewDataFolder()
    {
        var folder = Path.Combine(Path.GetTempPath(), "supermarket-bench-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        File.WriteAllText(Path.Combine(folder, "privacypolicy.txt"), """{"m_firstStart":false}""");
        return folder;
    }

    static string Metadata(string key) =>
        typeof(BenchContent).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>().First(a => a.Key == key).Value!;
}
