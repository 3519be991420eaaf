using BenchmarkDotNet.Attributes;
using Tumblewick.Supermarket;

namespace Tumblewick.Bench;

/// <summary>
/// One whole frame of the shipped store lobby while its confetti falls: the popper tapped, sixty pieces falling,
/// turning, drifting and starting again above the screen, over the hall and its customer-service desk.
/// </summary>
[MemoryDiagnoser]
public class ConfettiFrameBenchmark
{
    ShippedGame m_game = null!;

    [GlobalSetup]
    public void Setup()
    {
        m_game = new ShippedGame("Store");
        var popper = m_game.Host.Find("/Canvas/Main/Hall/ServiceCorner/Popper")!.Rect.GetWorldCorners();
        m_game.Backend.Tap((popper[0] + popper[2]) / 2);
        // Warm the caches and let the pieces fall for a while, some of them starting again.
        m_game.Host.RunFrames(600);
        if (m_game.Host.FindBehaviour<TSMConfettiController>() is not { IsAnimated: true })
            throw new InvalidOperationException("the confetti is not falling");
    }

    [GlobalCleanup]
    public void Cleanup() => m_game.Dispose();

    [Benchmark]
    public void Frame() => m_game.Host.Step();
}
