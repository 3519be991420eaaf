using BenchmarkDotNet.Attributes;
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
    ShippedGame m_game = null!;

    [GlobalSetup]
    public void Setup()
    {
        m_game = new ShippedGame("FruitAisle");
        var rack = m_game.Host.FindBehaviour<TSMGroceryMode>()!.Racks.First(r => r.Node.Name == "Pear1");
        m_game.Backend.Circle(rack.Items[^1].Rect.WorldPosition, 200);
        // Warm the caches and let the drag begin.
        m_game.Host.RunFrames(120);
        if (rack.Items[^1].Node.Parent?.Name != "DragLayer")
            throw new InvalidOperationException("the grocery is not being dragged");
    }

    [GlobalCleanup]
    public void Cleanup() => m_game.Dispose();

    [Benchmark]
    public void Frame() => m_game.Host.Step();
}
