/*
 * Steps a SceneChangeTimes by hand for six frames and notes the current scene after each, then
 * reads back its printed report. Only the form of the two times is checked, since their values
 * depend on the machine.
 */
namespace Supermarket.Tests;

/// <summary>Timing a run that changes scene once, on a headless host over the shipped game.</summary>
public sealed class SceneChangeTimesTests : IDisposable
{
    readonly TestHost m_stage = new TestHost().WithShippedGame();

    public void Dispose() => m_stage.Dispose();

    [Fact]
    public void The_scene_is_asked_for_on_the_frame_of_the_change_and_both_times_are_printed()
    {
        var host = m_stage.Host;
        host.Start("Menu");
        var times = new SceneChangeTimes("Store", changeAt: 3);
        var output = new StringWriter();

        var scenes = new List<string?>();
        for (var frame = 0; frame < 6; frame++)
        {
            times.Step(host, frame);
            scenes.Add(host.CurrentScene.Name);
        }
        times.Print(output);

        // Frames 0 to 2 stay on Menu; the name is read after Step, so frame 3 must already show
        // Store.
        Assert.Equal(["Menu", "Menu", "Menu", "Store", "Store", "Store"], scenes);
        var lines = output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        Assert.Collection(lines,
            line => Assert.Matches(@"^steady frame ms: \d+\.\d\d$", line),
            line => Assert.Matches(@"^longest frame after the change ms: \d+\.\d\d$", line));
    }
}
