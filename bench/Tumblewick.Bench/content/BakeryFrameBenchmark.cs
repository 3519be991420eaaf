using BenchmarkDotNet.Attributes;

namespace Tumblewick.Bench;

/// <summary>
/// One whole frame of the shipped bakery, the game's systems included, while a finger circles with the cherries it
/// picked up: the stand's treats walk their path, the cake's toppings row and the cookie tray's stack hold their
/// places, and the box, the oven's pool and the destruction controller watch for something to do.
/// </summary>
[MemoryDiagnoser]
public class BakeryFrameBenchmark
{
    ShippedGame m_game = null!;

    [GlobalSetup]
    public void Setup()
    {
        m_game = new ShippedGame("Bakery");
        var cherries = m_game.Host.Find("/Canvas/Main/Cherries")!.Rect;
        var treat = m_game.Host.Find("/Canvas/Main/Carousel/Cupcake")!.Rect;
        var (start, treatStart) = (cherries.WorldPosition, treat.AnchoredPosition);
        m_game.Backend.Circle(start, 200);
        // Warm the caches and let the drag begin.
        m_game.Host.RunFrames(120);
        if (cherries.WorldPosition == start || treat.AnchoredPosition == treatStart)
            throw new InvalidOperationException("the cherries do not follow the finger or the stand does not turn");
    }

    [GlobalCleanup]
    public void Cleanup() => m_game.Dispose();

    [Benchmark]
    public void Frame() => m_game.Host.Step();
}
