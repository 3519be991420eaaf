using BenchmarkDotNet.Attributes;

namespace Supermarket.Bench;

/// <summary>
/// Whole processes against a baseline process, started the way ./play starts the game (published, then `dotnet X.dll`),
/// each run on the same fresh data folder in which the privacy consent is already given.
/// </summary>
[Config(typeof(ProcessStartConfig))]
public abstract class ProcessStartBenchmark
{
    protected string Data { get; private set; } = "";

    [GlobalSetup]
    public void Setup()
    {
        LaunchedProcess.PublishGame();
        Data = BenchContent.NewDataFolder();
    }

    [GlobalCleanup]
    public void Cleanup() => Directory.Delete(Data, recursive: true);

    /// <summary>The game with these options after its content and data folders.</summary>
    protected void RunGame(params string[] options) =>
        LaunchedProcess.Run(LaunchedProcess.Game, ["--content", BenchContent.Root, "--data", Data, .. options]);
}
