using BenchmarkDotNet.Attributes;

namespace Supermarket.Bench;

/// <summary>
/// The game's start as a whole process, from launch to its exit after the first drawn frame (`--frames 1`), against
/// a bare Raylib-cs program that opens the same window and draws one frame (and the same program compiled ahead of time). Needs a display (run it under xvfb-run on
/// a machine without one).
/// </summary>
public class FirstFrameBenchmark : ProcessStartBenchmark
{
    protected override string Baseline => nameof(BareWindow);

    [Benchmark(Baseline = true)]
    public void BareWindow() => LaunchedProcess.Run(LaunchedProcess.Dll(Baseline));

    [Benchmark]
    public void BareWindowNative() => LaunchedProcess.Run(LaunchedProcess.Native(Baseline));

    [Benchmark]
    public void Game() => RunGame("--window", "1280x720", "--frames", "1");
}
