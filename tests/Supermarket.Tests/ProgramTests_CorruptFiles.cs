namespace Supermarket.Tests;

/// <summary>
/// The real program started on a data folder whose every save file is broken the same way: it starts (exit 0), keeps
/// each file it cannot use aside byte for byte, starts with the defaults, and its next start says nothing at all.
/// The short form tries a few ways, the long form every named one, several programs at a time.
/// </summary>
public sealed partial class ProgramTests
{
    static readonly string[] s_headlessWays = ["4 KB of NULs", "a link to a good file outside"];
    static readonly string[] s_windowWays = ["a UTF-16 text with its byte-order mark"];

    [Fact]
    [Trait("Category", Reliability.Category)]
    public void Started_on_broken_save_files_the_program_keeps_them_aside_starts_with_the_defaults_and_starts_clean_next_time()
    {
        var fresh = FreshSaves(display: null);
        var ways = Reliability.IsLong ? [.. SaveFileVariants.Named(SaveFiles.Good(SaveFiles.Persisted[0])[0]).Select(v => v.Name)] : s_headlessWays;

        var failures = Tried(ways, way => StartsOnBroken(way, SaveFiles.Persisted, fresh, display: null));

        Reliability.Report("corrupt files: the built program, headless, every save file broken at once", ways.Length, failures.Count);
        Assert.True(failures.Count == 0, string.Join("\n", failures));
    }

    [WindowFact]
    [Trait("Category", Reliability.Category)]
    public void Started_on_a_broken_window_settings_file_the_window_opens_with_the_defaults_and_opens_clean_next_time()
    {
        using var display = VirtualDisplay.Start();
        var fresh = FreshSaves(display.Name);
        var ways = Reliability.IsLong ? [.. SaveFileVariants.Named(SaveFiles.Good(SaveFiles.Window)[0]).Select(v => v.Name)] : s_windowWays;

        var failures = Tried(ways, way => StartsOnBroken(way, [SaveFiles.Window], fresh, display.Name));

        Reliability.Report("corrupt files: the built program in a window, window.json broken", ways.Length, failures.Count);
        Assert.True(failures.Count == 0, string.Join("\n", failures));
    }

    /// <summary>Each way tried on its own folder, several at a time; what failed, with why.</summary>
    static List<string> Tried(string[] ways, Action<string> attempt)
    {
        var failures = new System.Collections.Concurrent.ConcurrentBag<string>();
        Parallel.ForEach(ways, new ParallelOptions { MaxDegreeOfParallelism = 4 }, way =>
        {
            try
            {
                attempt(way);
            }
            catch (Exception e)
            {
                failures.Add($"{way}: {e.Message}");
            }
        });
        return [.. failures.Order(StringComparer.Ordinal)];
    }

    void StartsOnBroken(string way, string[] files, FreshStart fresh, string? display)
    {
        var data = Path.Combine(m_temp, "broken-" + Guid.NewGuid().ToString("N"));
        var outside = Path.Combine(data + "-outside", "good.txt");
        Directory.CreateDirectory(data);
        Directory.CreateDirectory(Path.GetDirectoryName(outside)!);
        File.WriteAllText(outside, "not the game's");
        var variants = files.ToDictionary(f => f, f => SaveFileVariants.Named(SaveFiles.Good(f)[0]).Single(v => v.Name == way));
        foreach (var (file, variant) in variants)
            variant.Plant(Path.Combine(data, file), outside);

        var first = StartOn(data, display);

        Assert.True(first.ExitCode == 0, first.ToString());
        Assert.DoesNotContain("exception", first.Errors, StringComparison.OrdinalIgnoreCase);
        foreach (var (file, variant) in variants)
        {
            var path = Path.Combine(data, file);
            if (variant.StaysInPlace)
                Assert.True(variant.IsAt(path, outside), $"{file} was moved");
            else if (Path.Exists(path + ".bad-1") || new FileInfo(path + ".bad-1").LinkTarget != null)
                Assert.True(variant.IsAt(path + ".bad-1", outside) && (file == SaveFiles.Window || File.ReadAllText(path) == fresh.Saves[file]), $"{file} was not kept aside for the defaults: {first}");
        }
        Assert.Equal("not the game's", File.ReadAllText(outside));

        var next = StartOn(data, display);

        Assert.True(next.ExitCode == 0, next.ToString());
        if (variants.Values.All(v => !v.StaysInPlace))
            Assert.True(Said(next).All(l => fresh.Said.Contains(l) || SaveFiles.IsFallback(l)), $"the next start was not clean: {next}");
        Assert.DoesNotContain(files, file => Path.Exists(Path.Combine(data, file + ".bad-2")));
    }

    /// <summary>
    /// The save files as a first start on an empty folder leaves them (the window's holds where the window was, so it
    /// is left out), and the warnings and errors such a start gives on this machine (such as having no sound device).
    /// </summary>
    FreshStart FreshSaves(string? display)
    {
        var data = Path.Combine(m_temp, "fresh");
        var run = StartOn(data, display);
        Assert.True(run.ExitCode == 0, run.ToString());
        return new(SaveFiles.Persisted.ToDictionary(f => f, f => File.ReadAllText(Path.Combine(data, f))), Said(run));
    }

    static string[] Said(ProgramRun run) =>
        [.. run.Errors.Split('\n').Where(static l => l.StartsWith("[warning]", StringComparison.Ordinal) || l.StartsWith("[error]", StringComparison.Ordinal))];

    sealed record FreshStart(Dictionary<string, string> Saves, string[] Said);

    static ProgramRun StartOn(string data, string? display) => display == null
        ? ProgramRun.Start(null, "--content", Repository.Content, "--data", data, "--headless", "--frames", "3")
        : ProgramRun.Start(display, "--content", Repository.Content, "--data", data, "--frames", "3");
}
