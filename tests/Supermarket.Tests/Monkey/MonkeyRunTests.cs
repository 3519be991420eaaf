using System.Globalization;
using System.Text.Json;

namespace Supermarket.Tests;

/// <summary>
/// The built program's monkey in every shipped scene, each run on a data folder of its own: the run finds no fault,
/// then every save file it leaves is checked, and a next start reads them all without an error or a file kept aside.
/// </summary>
public sealed class MonkeyRunTests : IDisposable
{
    readonly string m_temp = Path.Combine(Path.GetTempPath(), "supermarket-monkey-runs-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(m_temp))
            Directory.Delete(m_temp, recursive: true);
    }

    [Fact]
    [Trait("Category", Reliability.Category)]
    public void The_monkey_in_every_scene_leaves_save_files_a_next_start_reads_cleanly()
    {
        var events = Reliability.Trials(100, 20_000);
        var seeds = Reliability.Trials(1, 5);
        var runs = ShippedSceneChangeTests.Scenes.SelectMany(scene => Enumerable.Range(1, seeds).Select(seed => (scene, seed))).ToArray();
        var failures = new List<string>();

        Parallel.ForEach(runs, new ParallelOptions { MaxDegreeOfParallelism = Math.Max(2, Environment.ProcessorCount / 2) }, run =>
        {
            var problems = Run(run.scene, run.seed, events);
            lock (failures)
                failures.AddRange(problems.Select(problem => $"{run.scene} seed {run.seed}: {problem}"));
        });

        Reliability.Report("monkey with save checks", runs.Length, failures.Count, $"{ShippedSceneChangeTests.Scenes.Length} scenes x {seeds} seeds x {events} events");
        Assert.True(failures.Count == 0, string.Join("\n", failures.Take(20)));
    }

    List<string> Run(string scene, int seed, int events)
    {
        var data = Path.Combine(m_temp, $"{scene}-{seed}");
        Directory.CreateDirectory(data);
        // The first start's privacy consent would cover the scene.
        File.WriteAllText(Path.Combine(data, "privacypolicy.txt"), """{"m_firstStart":false}""");
        var problems = new List<string>();
        var monkey = ProgramRun.Start(null, "--content", Repository.Content, "--data", data, "--headless", "--scene", scene,
            "--monkey", events.ToString(CultureInfo.InvariantCulture), "--seed", seed.ToString(CultureInfo.InvariantCulture));
        if (monkey.ExitCode != 0)
            problems.Add($"the monkey found faults: {monkey}");
        problems.AddRange(CheckSaves(data));
        var next = ProgramRun.Start(null, "--content", Repository.Content, "--data", data, "--headless", "--frames", "1", "--scene", scene);
        if (next.ExitCode != 0 || next.Errors.Contains("[error]", StringComparison.Ordinal) || next.Errors.Contains("kept aside", StringComparison.Ordinal))
            problems.Add($"the next start did not read the saves cleanly: {next}");
        problems.AddRange(CheckSaves(data));
        return problems;
    }

    /// <summary>Every save file in the folder is whole JSON; none was kept aside and no write was left unfinished.</summary>
    static IEnumerable<string> CheckSaves(string data)
    {
        foreach (var file in Directory.EnumerateFiles(data))
        {
            var name = Path.GetFileName(file);
            if (name.Contains(".bad-", StringComparison.Ordinal))
                yield return $"{name}: a save was kept aside as unusable";
            else if (Stage.SafeFile.IsTempName(name))
                yield return $"{name}: a write was left unfinished";
            else if (name.EndsWith(".txt", StringComparison.Ordinal) && !name.StartsWith("log", StringComparison.Ordinal) && !Parses(file))
                yield return $"{name}: not whole JSON: {File.ReadAllText(file)}";
        }
    }

    static bool Parses(string file)
    {
        try
        {
            using var document = JsonDocument.Parse(File.ReadAllText(file));
            return document.RootElement.ValueKind == JsonValueKind.Object;
        }
        catch (JsonException)
        {
            return false;
        }
    }
}
