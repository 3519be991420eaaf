using System.Reflection;
using BenchmarkDotNet.Attributes;
using Stage;
using Tumblewick.Supermarket;

namespace Tumblewick.Bench;

/// <summary>
/// One whole frame of the shipped fruit aisle, the game's systems included, while a grocery is dragged round a circle:
/// pointer dispatch, the systems' and the play scene's updates (racks, arrows, the customer's idle tweens), and the
/// draw list of the aisle's 450 nodes.
/// </summary>
[MemoryDiagnoser]
public class AisleFrameBenchmark
{
    readonly string m_data = Path.Combine(Path.GetTempPath(), "tumblewick-bench-" + Guid.NewGuid().ToString("N"));
    StageHost m_host = null!;

    [GlobalSetup]
    public void Setup()
    {
        Directory.CreateDirectory(m_data);
        // The first start's privacy consent would cover the aisle.
        File.WriteAllText(Path.Combine(m_data, "privacypolicy.txt"), """{"m_firstStart":false}""");
        var backend = new HeadlessBackend();
        m_host = new StageHost(new StageOptions
        {
            ContentRoot = Path.Combine(RepositoryRoot(), "content"),
            DataFolder = m_data,
            Backend = backend,
            Assemblies = [typeof(Korvath.Core.KorEngine).Assembly, typeof(TSMSystem).Assembly],
        });
        m_host.Start("FruitAisle");
        m_host.Step();
        var rack = m_host.FindBehaviour<TSMGroceryMode>()!.Racks.First(r => r.Node.Name == "Pear1");
        backend.Circle(rack.Items[^1].Rect.WorldPosition, 200);
        // Warm the caches and let the drag begin.
        m_host.RunFrames(120);
        if (rack.Items[^1].Node.Parent?.Name != "DragLayer")
            throw new InvalidOperationException("the grocery is not being dragged");
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        m_host.Dispose();
        Directory.Delete(m_data, recursive: true);
    }

    [Benchmark]
    public void Frame() => m_host.Step();

    static string RepositoryRoot() =>
        typeof(AisleFrameBenchmark).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>().First(a => a.Key == "RepositoryRoot").Value!;
}
