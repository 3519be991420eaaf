using BenchmarkDotNet.Attributes;
using Stage;

namespace Supermarket.Bench;

/// <summary>
/// One round trip between the menu and the fruit aisle on the headless host, the game's systems included: each load
/// destroys the old scene, builds the new one from its content file, runs its creation hooks and its first frames.
/// The allocated bytes per round trip are what a scene change costs the collector.
/// </summary>
[MemoryDiagnoser]
public class SceneChangeBenchmark
{
    string m_data = "";
    StageHost m_host = null!;

    [GlobalSetup]
    public void Setup()
    {
        m_data = BenchContent.NewDataFolder();
        m_host = new StageHost(new StageOptions
        {
            ContentRoot = BenchContent.Root,
            DataFolder = m_data,
            Backend = new HeadlessBackend(),
            Assemblies = Program.BehaviourAssemblies(),
        });
        m_host.Start("Menu");
        m_host.RunFrames(3);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        m_host.Dispose();
        Directory.Delete(m_data, recursive: true);
    }

    [Benchmark]
    public void MenuAisleRoundTrip()
    {
        m_host.LoadScene("FruitAisle");
        m_host.RunFrames(3);
        m_host.LoadScene("Menu");
        m_host.RunFrames(3);
    }
}
