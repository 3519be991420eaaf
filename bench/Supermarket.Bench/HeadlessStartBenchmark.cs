using BenchmarkDotNet.Attributes;

namespace Supermarket.Bench;

/// <summary>
/// The game's headless start as a whole process (`--headless --frames 1`: the menu loaded and one frame run), against
/// a bare .NET program that prints one line (and the same program compiled ahead of time).
/// </summary>
public class HeadlessStartBenchmark : ProcessStartBenchmark
{
    protected override string Baseline => nameof(BareProgram);

    [Benchmark(Baseline = true)]
    public void BareProgram() => LaunchedProcess.Run(LaunchedProcess.Dll(Baseline));

    [Benchmark]
    public void BareProgramNative() => LaunchedProcess.Run(LaunchedProcess.Native(Baseline));

    [Benchmark]
    public void Game() => RunGame("--headless", "--frames", "1");
}
