using System.Numerics;
using BenchmarkDotNet.Attributes;
using Tumblewick.Supermarket;

namespace Tumblewick.Bench;

/// <summary>
/// One whole frame of the shipped store map, the game's systems included, while a finger circles over its aisle
/// tiles: pointer dispatch over the tiles and the checkout, the greeter by the map, and the draw list of the tiles'
/// pictures and names.
/// </summary>
[MemoryDiagnoser]
public class MapFrameBenchmark
{
    ShippedGame m_game = null!;

    [GlobalSetup]
    public void Setup()
    {
        m_game = new ShippedGame("Map");
        if (m_game.Host.FindBehaviour<TSMIncrementalMap>() is not { Aisles.Count: 6 })
            throw new InvalidOperationException("the map has not set up its six aisle tiles");
        m_game.Backend.Circle(new Vector2(1220, 640), 250);
        // Warm the caches and let the finger move.
        m_game.Host.RunFrames(120);
        if (m_game.Host.CurrentScene.Name != "Map")
            throw new InvalidOperationException("the circling finger left the map");
    }

    [GlobalCleanup]
    public void Cleanup() => m_game.Dispose();

    [Benchmark]
    public void Frame() => m_game.Host.Step();
}
