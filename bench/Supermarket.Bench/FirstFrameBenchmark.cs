using BenchmarkDotNet.Attributes;

namespace Supermarket.Bench;

/// <summary>
/// The game's start as a whole process, from launch to its exit after the first drawn frame (`--frames 1`), against
/// a bare Raylib-cs program that opens the same window and draws one frame. Needs a display (run it under xvfb-run on
/// a machine without one).
/// </summary>
public class FirstFrameBenchmark : ProcessStartBenchmark
{
    [Benchmark(Baseline = true)]
    public void BareWindow() => LaunchedProcess.Run(LaunchedProcess.Dll("BareWindow"));

    [Benchmark]
    public void Game() => RunGame("--window", "1280x720", "--frames", "1");
}
