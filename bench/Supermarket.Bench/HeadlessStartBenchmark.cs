using BenchmarkDotNet.Attributes;

namespace Supermarket.Bench;

/// <summary>
/// The game's headless start as a whole process (`--headless --frames 1`: the menu loaded and one frame run), against
/// a bare .NET program that prints one line.
/// </summary>
public class HeadlessStartBenchmark : ProcessStartBenchmark
{
    [Benchmark(Baseline = true)]
    public void BareProgram() => LaunchedProcess.Run(LaunchedProcess.Dll("BareProgram"));

    [Benchmark]
    public void Game() => RunGame("--headless", "--frames", "1");
}
