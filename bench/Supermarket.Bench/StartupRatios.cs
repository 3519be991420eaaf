using System.Globalization;
using BenchmarkDotNet.Reports;
using BenchmarkDotNet.Running;

namespace Supermarket.Bench;

/// <summary>
/// The start and memory rows of the performance table, each against its baseline measured in the same run, printed as
/// `measure: ratio x`: the two start benchmarks (medians), resident memory of the game as ./play runs it after 600
/// frames of the fruit aisle against the bare window after 600 frames, and the longest frame of the first change into
/// the fruit aisle against a steady menu frame (medians of a few fresh processes each). Needs a display (run it under
/// xvfb-run on a machine without one).
/// </summary>
static class StartupRatios
{
    public const string Switch = "--startup-ratios";

    const string Aisle = "FruitAisle";
    const int ResidentFrames = 600;
    const int Runs = 3;
    const string ResidentLine = "resident bytes: ";
    const int SceneChangeAt = 120;
    const string SteadyLine = "steady frame ms: ";
    const string LongestLine = "longest frame after the change ms: ";

    /// <summary>
    /// Measures one row ("first-frame", "headless", "resident" or "scene-change") and prints its figure last, or
    /// every row as `measure: figure` when none is named.
    /// </summary>
    public static int Run(string[] args, TextWriter output)
    {
        var at = Array.IndexOf(args, Switch);
        var only = at + 1 < args.Length ? args[at + 1] : null;
        var rows = new (string Name, string Measure, Func<string> Figure)[]
        {
            ("first-frame", "process start to first drawn frame", () => StartFigure(BenchmarkRunner.Run<FirstFrameBenchmark>(), nameof(FirstFrameBenchmark.BareWindowNative), "window")),
            ("headless", "headless start", () => StartFigure(BenchmarkRunner.Run<HeadlessStartBenchmark>(), nameof(HeadlessStartBenchmark.BareProgramNative), "program")),
            ("resident", $"resident memory, {Aisle} after {ResidentFrames} frames", ResidentFigure),
            ("scene-change", "longest frame of a scene change (first time into an aisle, in the window)", SceneChangeFigure),
        };
        if (only != null && !rows.Any(r => r.Name == only))
        {
            output.WriteLine($"error: no row {only}; the rows are {string.Join(", ", rows.Select(r => r.Name))}");
            return 1;
        }
        var figures = rows.Where(r => only == null || r.Name == only).Select(r => (r.Measure, Figure: r.Figure())).ToList();
        foreach (var (measure, figure) in figures)
            output.WriteLine(only == null ? $"{measure}: {figure}" : figure);
        return 0;
    }

    /// <summary>
    /// The game published as ./play runs it, in the fruit aisle for 600 frames on a fresh data folder, against the bare
    /// window: the resident bytes each prints after its last frame.
    /// </summary>
    static (double Game, double Bare) ResidentBytes()
    {
        var game = PrintedNumber(RunGame("--scene", Aisle, "--frames", $"{ResidentFrames}", "--print-resident"), ResidentLine);
        var bare = ParseNumbers(LaunchedProcess.Run(LaunchedProcess.Dll("BareWindow"), "--frames", $"{ResidentFrames}", "--resident"))[0];
        return (game, bare);
    }

    /// <summary>The median ratio over a few fresh pairs of processes, with the median resident sizes.</summary>
    static string ResidentFigure()
    {
        LaunchedProcess.PublishGame();
        var runs = Enumerable.Range(0, Runs).Select(_ => ResidentBytes()).ToArray();
        var ratio = Median([.. runs.Select(r => r.Game / r.Bare)]);
        var (game, bare) = (Median([.. runs.Select(r => r.Game)]) / (1 << 20), Median([.. runs.Select(r => r.Bare)]) / (1 << 20));
        return string.Create(CultureInfo.InvariantCulture, $"{Ratio(ratio)} (game {game:0} MiB, bare window {bare:0} MiB)");
    }

    /// <summary>
    /// The game published as ./play runs it, vsync off, in the menu for 120 frames, then asked for the fruit aisle as a
    /// tap would, for 120 frames more: the median ratio over a few fresh processes of the longest frame after the change
    /// to the median of the last 60 menu frames, with the median times.
    /// </summary>
    static string SceneChangeFigure()
    {
        LaunchedProcess.PublishGame();
        var runs = Enumerable.Range(0, Runs)
            .Select(_ => RunGame("--scene", "Menu", "--frames", $"{2 * SceneChangeAt}", "--print-scene-change", Aisle))
            .Select(printed => (Steady: PrintedNumber(printed, SteadyLine), Longest: PrintedNumber(printed, LongestLine)))
            .ToArray();
        var ratio = Median([.. runs.Select(r => r.Longest / r.Steady)]);
        var steady = Median([.. runs.Select(r => r.Steady)]);
        var longest = Median([.. runs.Select(r => r.Longest)]);
        return string.Create(CultureInfo.InvariantCulture, $"{Ratio(ratio)} (longest frame {longest:0} ms, steady frame {steady:0.0} ms)");
    }

    /// <summary>The published game in a 1280x720 window on a fresh data folder, to its end; what it printed.</summary>
    static string RunGame(params string[] arguments)
    {
        var data = BenchContent.NewDataFolder();
        try
        {
            return LaunchedProcess.Run(LaunchedProcess.Game, ["--content", BenchContent.Root, "--data", data, "--window", "1280x720", .. arguments]);
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }

    /// <summary>The number after the start of the one printed line that begins with it.</summary>
    static double PrintedNumber(string printed, string start) =>
        double.Parse(printed.Split('\n').Single(l => l.StartsWith(start, StringComparison.Ordinal))[start.Length..], CultureInfo.InvariantCulture);

    /// <summary>The game's median against the baseline's (`dotnet X.dll`), then against the same baseline compiled ahead of time.</summary>
    static string StartFigure(Summary summary, string nativeBaseline, string what)
    {
        var game = Median(summary, "Game");
        var baseline = Median(summary, summary.Reports.Single(r => r.BenchmarkCase.Descriptor.Baseline).BenchmarkCase.Descriptor.WorkloadMethod.Name);
        var native = Median(summary, nativeBaseline);
        return $"{Ratio(game / baseline)} ({Ratio(game / native)} against the bare {what} compiled ahead of time)";
    }

    static double Median(Summary summary, string method) =>
        summary.Reports.Single(r => r.BenchmarkCase.Descriptor.WorkloadMethod.Name == method).ResultStatistics!.Median;

    static double Median(double[] values)
    {
        Array.Sort(values);
        return values.Length % 2 == 1 ? values[values.Length / 2] : (values[values.Length / 2 - 1] + values[values.Length / 2]) / 2;
    }

    static double[] ParseNumbers(string line) =>
        [.. line.Split(' ', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries).Select(n => double.Parse(n, CultureInfo.InvariantCulture))];

    static string Ratio(double ratio) => ratio.ToString("0.00", CultureInfo.InvariantCulture) + "x";
}
