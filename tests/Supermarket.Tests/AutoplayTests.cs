using System.Text.Json;
using System.Text.RegularExpressions;
using Tumblewick.SelfPlay;

namespace Supermarket.Tests;

/// <summary>The game playing itself headless over the shipped content, from a first start at the menu back to it.</summary>
public sealed partial class AutoplayTests : IDisposable
{
    readonly string m_temp = Path.Combine(Path.GetTempPath(), "supermarket-tests-" + Guid.NewGuid().ToString("N"));
    readonly StringWriter m_out = new();
    readonly StringWriter m_errors = new();

    public void Dispose()
    {
        if (Directory.Exists(m_temp))
            Directory.Delete(m_temp, recursive: true);
    }

    string Data => Path.Combine(m_temp, "data");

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

            var code = Program.Run(["--content", Repository.Content, "--data", Data, "--headless", "--autoplay"], m_out, m_errors);

            var summary = m_out.ToString().Trim();
            Assert.True(code == 0, $"{run}: {summary}");
            Assert.StartsWith($"autoplay finished back at Menu after {route.Count - 1} scenes:", summary);
            Assert.Equal(route[..^1].Select(p => p.Scene), FinishedScenes().Matches(summary).Select(m => m.Groups[1].Value));
            Assert.DoesNotContain(File.ReadAllLines(Path.Combine(Data, "log.txt")), l => l.StartsWith("[error]", StringComparison.Ordinal));
        }
        Assert.Equal("", m_errors.ToString());
        Assert.Equal(["log.previous.txt", "log.txt", "privacypolicy.txt", "ptddata.txt", "ratedata.txt"], SavedFiles());
        foreach (var save in new[] { "ptddata.txt", "privacypolicy.txt", "ratedata.txt" })
            JsonDocument.Parse(File.ReadAllText(Path.Combine(Data, save))).Dispose();
    }

    /// <summary>The files the runs left in the data folder, its lock aside.</summary>
    List<string> SavedFiles() =>
        [.. Directory.GetFiles(Data).Select(Path.GetFileName).OfType<string>().Where(f => f != "instance.lock").Order(StringComparer.Ordinal)];

    [GeneratedRegex(@" (\w+) \d+\.\d s[,;]")]
    private static partial Regex FinishedScenes();
}
