using BenchmarkDotNet.Attributes;

namespace Supermarket.Bench;

/// <summary>
/// Whole processes against a baseline process: the game as ./play starts it (published compiled ahead of time, one
/// native executable), the baseline as `dotnet X.dll` and, for comparison, the same baseline compiled ahead of time
/// like the game; the game runs on the same fresh data folder each time, in which the privacy consent is already given.
/// </summary>
[Config(typeof(ProcessStartConfig))]
public abstract class ProcessStartBenchmark
{
    protected string Data { get; private set; } = "";

    /// <summary>The bench project of the baseline program.</summary>
    protected abstract string Baseline { get; }

    [GlobalSetup]
    public void Setup()
    {
        LaunchedProcess.PublishGame();
        LaunchedProcess.PublishNative(Baseline);
        Data = BenchContent.NewDataFolder();
    }

    [GlobalCleanup]
    public void Cleanup() => Directory.Delete(Data, recursive: true);

    /// <summary>The game with these options after its content and data folders.</summary>
    protected void RunGame(params string[] options) =>
        LaunchedProcess.Run(LaunchedProcess.Game, ["--content", BenchContent.Root, "--data", Data, .. options]);
}
