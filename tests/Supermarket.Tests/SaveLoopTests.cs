/*
 * Runs the program headless over temporary data folders and checks what its save loop leaves on
 * disk. One test starts it twice on one folder and compares the second run's output and save file.
 * The other runs several KillTrials side by side, each on its own folder, then adds up their
 * counts and fails if any of them recorded a failure.
 */
using System.Text.RegularExpressions;

namespace Supermarket.Tests;

/// <summary>The save loop, and the real program killed in the middle of its saves.</summary>
public sealed class SaveLoopTests : IDisposable
{
    readonly string m_temp = Path.Combine(Path.GetTempPath(), "supermarket-kills-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(m_temp))
            Directory.Delete(m_temp, recursive: true);
    }

    [Fact]
    public void The_save_loop_numbers_its_saves_on_from_the_one_it_loaded()
    {
        var data = Path.Combine(m_temp, "data");
        ProgramRun.Start(null, "--content", Repository.Content, "--data", data, "--headless", "--save-loop", "2");

        var run = ProgramRun.Start(null, "--content", Repository.Content, "--data", data, "--headless", "--save-loop", "3");

        Assert.Equal(0, run.ExitCode);
        // The second run loads save 2 and makes three more, so its last is 2 + 3 = 5.
        Assert.Equal("save loop: loaded 2\nsaved 3\nsaved 4\nsaved 5\n", run.Output);
        Assert.Contains($"\"v\":\"{SaveLoop.Value(5)}\"", File.ReadAllText(Path.Combine(data, "ptddata.txt")));
    }

    [Fact]
    [Trait("Category", Reliability.Category)]
    public void Killed_at_random_moments_while_saving_every_save_is_whole_and_the_old_or_the_new_one_and_the_next_start_cleans_up()
    {
        var workers = Reliability.Trials(2, Math.Max(2, Environment.ProcessorCount / 2));
        // Rounded down and then raised by one, so the larger count never totals below 10,000: 8
        // workers get 1,251 each, 10,008 in all.
        var trials = Reliability.Trials(8, 10_000 / workers + 1);
        // The array matters: a lazy query would build new KillTrials each time the results are
        // read below.
        var runs = Enumerable.Range(0, workers).Select(worker => new KillTrials(Path.Combine(m_temp, $"data{worker}"), worker + 1)).ToArray();

        Parallel.ForEach(runs, new ParallelOptions { MaxDegreeOfParallelism = workers }, run => run.Run(trials));

        var failures = runs.SelectMany(run => run.Failures).ToList();
        var caught = runs.Sum(run => run.WritesCaught);
        var newer = runs.Sum(run => run.NewerThanReported);
        // Reported before the assertion, so a failing run still prints its totals.
        Reliability.Report("kill", workers * trials, failures.Count, $"{caught} kills cut a write short (its temporary file left), {newer} left the save in flight");
        Assert.True(failures.Count == 0, string.Join("\n", Kinds(failures).Concat(failures.Take(20))));
    }

    /// <summary>How many failures of each kind, their numbers and folders left out, so a long run's thousands read at a glance.</summary>
    static IEnumerable<string> Kinds(List<string> failures) =>
        failures.GroupBy(failure => Regex.Replace(failure[(failure.IndexOf(": ", StringComparison.Ordinal) + 2)..], "[0-9]+", "N"))
            .Select(kind => $"{kind.Count()} x {kind.Key}");
}
