using System.Text.Json;
using System.Text.RegularExpressions;
using Tumblewick.SelfPlay;

namespace Supermarket.Tests;

/// <summary>The game playing itself headless over the shipped content, from a first start at the menu back to it.</summary>
public sealed partial class ProgramTests
{
    /// <summary>
    /// The second run starts from what the first saved, so the save files are read back by the game itself, which
    /// keeps aside any it cannot read.
    /// </summary>
    [Fact]
    public void A_headless_autoplay_finishes_every_scene_of_the_route_twice_with_no_error_line_and_leaves_valid_save_files()
    {
        var route = Route.Shipped();
        foreach (var run in new[] { "first start", "second start" })
        {
            m_out.GetStringBuilder().Clear();

            var code = Run("--content", Repository.Content, "--data", Data, "--headless", "--autoplay");

            var summary = m_out.ToString().Trim();
            Assert.True(code == 0, $"{run}: {summary}");
            Assert.StartsWith($"autoplay finished back at Menu after {route.Count - 1} scenes:", summary);
            Assert.Equal(route[..^1].Select(p => p.Scene), FinishedScenes().Matches(summary).Select(m => m.Groups[1].Value));
            Assert.DoesNotContain(File.ReadAllLines(Path.Combine(Data, "log.txt")), l => l.StartsWith("[error]", StringComparison.Ordinal));
        }
        Assert.Equal("", m_errors.ToString());
        Assert.DoesNotContain(Directory.GetFiles(Data), f => f.Contains(".bad-", StringComparison.Ordinal));
        Assert.Contains(Path.Combine(Data, "ptddata.txt"), Saves());
        foreach (var save in Saves())
            JsonDocument.Parse(File.ReadAllText(save)).Dispose();
    }

    [WindowFact]
    public void In_the_window_the_autoplays_hand_joins_the_input_accepts_the_consent_and_plays_from_the_menu_into_the_lobby()
    {
        using var display = VirtualDisplay.Start();

        var run = ProgramRun.Start(display.Name, "--content", Repository.Content, "--data", Data, "--autoplay", "--frames", "300");

        Assert.True(run.ExitCode == 0, run.ToString());
        var log = File.ReadAllLines(Path.Combine(Data, "log.txt"));
        Assert.Contains("[info] autoplay plays Store", log);
        Assert.DoesNotContain(log, l => l.StartsWith("[error]", StringComparison.Ordinal));
    }

    /// <summary>The save files the runs left in the data folder: every text file but the logs.</summary>
    IEnumerable<string> Saves() => Directory.GetFiles(Data, "*.txt").Where(f => !Path.GetFileName(f).StartsWith("log", StringComparison.Ordinal));

    [GeneratedRegex(@" (\w+) \d+\.\d s[,;]")]
    private static partial Regex FinishedScenes();
}
