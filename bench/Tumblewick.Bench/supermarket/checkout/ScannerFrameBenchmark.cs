using System.Numerics;
using BenchmarkDotNet.Attributes;
using Tumblewick.Supermarket;

namespace Tumblewick.Bench;

/// <summary>
/// One whole frame of the shipped scanner checkout, the game's systems included, with eight fruits spread along the
/// belt on their way to the scanner: pointer dispatch, the systems' and the play scene's updates (every grocery's move,
/// the scanner's and the cashier's poses, the hidden card reader), and the draw list of the scene. Once the fruits are
/// put down the frame time is cut to a microsecond, so they are still riding however many frames are measured.
/// </summary>
[MemoryDiagnoser]
public class ScannerFrameBenchmark
{
    const int Groceries = 8;

    // Where a child lets the fruits go: on the counter beside the cart, at a 1920 x 1080 screen.
    static readonly Vector2 s_counter = new(900, 330);

    ShippedGame m_game = null!;

    [GlobalSetup]
    public void Setup()
    {
        m_game = new ShippedGame("Menu");
        var system = Korvath.Core.KorEngine.Of(m_game.Host)!.GetSystem<TSMSystem>()!;
        system.GetAisleData("fruit")!.InitData();
        foreach (var fruit in new[] { "apple", "banana", "orange", "pear", "lemon", "peach", "kiwi", "grapes" })
            system.AddCurrentGrocery("fruit", fruit);
        system.SelectedAisle = "fruit";
        m_game.Host.LoadScene("Scanner");
        m_game.Host.RunFrames(2);
        var mode = m_game.Host.FindBehaviour<ScannerMode>()!;
        foreach (var item in mode.Items.Reverse().ToList())
        {
            m_game.Backend.Drag(item.Rect.WorldPosition, s_counter, 3);
            m_game.Host.RunFrames(5);
        }
        m_game.Backend.FrameTime = 1e-6f;
        // Warm the caches.
        m_game.Host.RunFrames(120);
        if (mode.Items.Count != Groceries || mode.Items.Any(i => i.State is < ScannerItem.m_stateToBeltArea or > ScannerItem.m_stateMoveToScan))
            throw new InvalidOperationException("the eight fruits are not all on their way along the belt");
    }

    [GlobalCleanup]
    public void Cleanup() => m_game.Dispose();

    [Benchmark]
    public void Frame() => m_game.Host.Step();
}
