using BenchmarkDotNet.Attributes;
using Korvath.Core;
using Tumblewick.Supermarket;

namespace Tumblewick.Bench;

/// <summary>
/// One whole frame of the shipped register checkout, the game's systems included, while the child drags a bag round
/// a circle beside the scale: pointer dispatch, the systems' and the play scene's updates (the front bag, the
/// pictures, the register's eleven keys and their tweens), and the draw list of the counter, register and people.
/// </summary>
[MemoryDiagnoser]
public class CashierFrameBenchmark
{
    ShippedGame m_game = null!;

    [GlobalSetup]
    public void Setup()
    {
        m_game = new ShippedGame("Menu");
        var system = KorEngine.Of(m_game.Host)!.GetSystem<TSMSystem>()!;
        system.SelectedAisle = "dairy";
        foreach (var grocery in new[] { "milk", "cheese", "butter", "egg", "pizza" })
            system.AddCurrentGrocery("dairy", grocery);
        m_game.Host.LoadScene(Constants.SceneCashier);
        // The first bag rides to the end of the belt.
        m_game.Host.RunFrames(100);
        var bag = m_game.Host.FindBehaviour<TSMCashierMode>()!.UnstampedBags.First();
        m_game.Backend.Circle(bag.Rect.WorldPosition, 120);
        // Warm the caches and let the drag begin.
        var start = bag.Rect.AnchoredPosition;
        m_game.Host.RunFrames(120);
        if (bag.Rect.AnchoredPosition == start)
            throw new InvalidOperationException("the bag is not being dragged");
    }

    [GlobalCleanup]
    public void Cleanup() => m_game.Dispose();

    [Benchmark]
    public void Frame() => m_game.Host.Step();
}
