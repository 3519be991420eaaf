using System.Reflection;
using Stage;
using Tumblewick.Supermarket;

namespace Tumblewick.Bench;

/// <summary>The shipped game on a headless host over a fresh data folder, started in one scene, for the frame benchmarks.</summary>
sealed class ShippedGame : IDisposable
{
    readonly string m_data = Path.Combine(Path.GetTempPath(), "tumblewick-bench-" + Guid.NewGuid().ToString("N"));

    /// <param name="scene">The scene to start in.</param>
    /// <param name="prepare">Writes files into the fresh data folder before the start, given its path.</param>
    /// <param name="settings">The values the program would hand to content behaviours, such as a feed address.</param>
    public ShippedGame(string scene, Action<string>? prepare = null, IReadOnlyDictionary<string, string>? settings = null)
    {
        Directory.CreateDirectory(m_data);
        prepare?.Invoke(m_data);
        // The first start's privacy consent would cover the scene.
        File.WriteAllText(Path.Combine(m_data, "privacypolicy.txt"), """{"m_firstStart":false}""");
        Host = new StageHost(new StageOptions
        {
            ContentRoot = Path.Combine(RepositoryRoot(), "content"),
            DataFolder = m_data,
            Backend = Backend,
            Assemblies = [typeof(Korvath.Core.KorEngine).Assembly, typeof(TSMSystem).Assembly],
            Settings = settings ?? new Dictionary<string, string>(),
            WebTimeout = TimeSpan.FromHours(1),
        });
        Host.Start(scene);
        Host.Step();
    }

    // The record of sounds played belongs to the tests; the window keeps none, so a frame measured here does not either.
    public HeadlessBackend Backend { get; } = new(recordSounds: false);

    public StageHost Host { get; }

    public void Dispose()
    {
        Host.Dispose();
        Directory.Delete(m_data, recursive: true);
    }

    /// <summary>Every scene of the build list, in build order.</summary>
    public static IReadOnlyList<string> Scenes() => SceneCatalog.Read(Path.Combine(RepositoryRoot(), "content")).Names;

    static string RepositoryRoot() =>
        typeof(ShippedGame).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>().First(a => a.Key == "RepositoryRoot").Value!;
}
