using System.Numerics;
using BenchmarkDotNet.Attributes;

namespace Tumblewick.Bench;

/// <summary>
/// One whole frame of the shipped store lobby and of the play corner, the game's systems included, while a finger
/// circles on what scrolls there: the lobby's hall, with its ceiling gliding after it and the greeter waving, and the
/// play corner's snack shelf, with the room's toys, stars, jug and helper around it.
/// </summary>
[MemoryDiagnoser]
public class LobbyFrameBenchmark
{
    ShippedGame m_game = null!;

    [Params("Store", "PlayCorner")]
    public string Scene { get; set; } = "";

    [GlobalSetup]
    public void Setup()
    {
        m_game = new ShippedGame(Scene);
        var (path, from) = Scene == "Store" ? ("/Canvas/Main/Hall", new Vector2(900, 400)) : ("/Canvas/Main/Room/SnackShelf/Window/Snacks", new Vector2(1000, 440));
        var scrolled = m_game.Host.Find(path)!.Rect;
        var start = scrolled.AnchoredPosition;
        m_game.Backend.Circle(from, 200);
        // Warm the caches and let the swipe begin.
        m_game.Host.RunFrames(120);
        if (scrolled.AnchoredPosition == start)
            throw new InvalidOperationException($"{path} does not follow the finger");
    }

    [GlobalCleanup]
    public void Cleanup() => m_game.Dispose();

    [Benchmark]
    public void Frame() => m_game.Host.Step();
}
