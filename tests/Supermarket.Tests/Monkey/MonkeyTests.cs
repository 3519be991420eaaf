/*
 * Sets random input on the shipped game, in process through a TestHost for the theory and the
 * tour, and as a separate program on a virtual display for the window test. xUnit builds a new
 * instance per case, so each gets a host of its own, and the constructor writes the consent file
 * before the test body runs. The in-process tests judge a report object, while the window test has
 * the exit code, the printed summary and the data folder to go by.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace Supermarket.Tests;

/// <summary>Random hands over every shipped scene: nothing throws, nothing logs an error and every save stays usable.</summary>
public sealed partial class MonkeyTests : IDisposable
{
    const int Events = 600;

    readonly TestHost m_stage = new TestHost().WithShippedGame();

    public MonkeyTests() =>
        // The first start's privacy consent would cover every scene.
        m_stage.WriteData("privacypolicy.txt", """{"m_firstStart":false}""");

    public static TheoryData<string> EveryScene => [.. ShippedSceneChangeTests.Scenes];

    public void Dispose() => m_stage.Dispose();

    [Theory]
    [MemberData(nameof(EveryScene))]
    public void A_short_monkey_in_the_scene_finds_no_fault(string scene)
    {
        // The scene's place in the array plus one, so the first scene gets seed 1 and a scene
        // keeps its seed while the array's order stands.
        var seed = Array.IndexOf(ShippedSceneChangeTests.Scenes, scene) + 1;

        var report = new Monkey(m_stage.Host, m_stage.Backend, seed).Run(scene, Events);

        Assert.Equal(scene, report.ScenesVisited[0]);
        Assert.True(report.Events >= Events);
        Assert.Empty(report.Faults);
        Assert.Equal(0, report.Exceptions);
        Assert.Empty(report.InvalidSaves);
    }

    [Fact]
    public void The_tour_shows_every_scene_in_all_twelve_languages_before_the_hands_start_and_counts_none_as_visited()
    {
        var monkey = new Monkey(m_stage.Host, m_stage.Backend, seed: 1) { Tour = true };

        var report = monkey.Run("Store", 20);

        Assert.Empty(report.Faults);
        Assert.Equal("Store", report.ScenesVisited[0]);
        // One load per language makes twelve; the count is a lower bound because the opening of
        // Store and the 20 events can add loads.
        foreach (var scene in ShippedSceneChangeTests.Scenes)
            Assert.True(m_stage.Lines(Stage.LogLevel.Info).Count(l => l == $"scene {scene} loaded") >= 12, scene);
    }

    /// <summary>The program's own run: the hands, a pointer source merged after the mouse, press their way out of the lobby.</summary>
    [WindowFact]
    public void In_the_window_the_hands_go_through_the_windows_input_leave_the_first_scene_and_find_no_fault()
    {
        using var display = VirtualDisplay.Start();

        var run = ProgramRun.Start(display.Name, "--content", Repository.Content, "--data", m_stage.DataDir, "--scene", "Store",
            "--monkey", "300", "--seed", "3");

        Assert.True(run.ExitCode == 0, run.ToString());
        var summary = WindowSummary().Match(run.Output);
        Assert.True(summary.Success, run.ToString());
        // Group 1 is the printed scene count; 2 or more means the hands got out of Store.
        Assert.True(int.Parse(summary.Groups[1].Value, CultureInfo.InvariantCulture) >= 2, run.Output);
        Assert.Empty(Directory.GetFiles(m_stage.DataDir, "*.bad-*"));
    }

    /// <summary>
    /// The pattern is part of the check: it fixes the three fault counts at 0, so a run with one
    /// invalid save fails as a missing match.
    /// </summary>
    [GeneratedRegex(@"^monkey seed 3: \d+ events in \d+ frames, 0 exceptions, 0 error lines, 0 invalid saves; scenes visited \((\d+)\): Store, ", RegexOptions.Multiline)]
    private static partial Regex WindowSummary();
}
