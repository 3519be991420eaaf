/*
 * Tests X11ButtonEvents at two levels: directly, with clicks faked on a virtual display, and
 * through the whole program, where a click on the menu has to load the store scene. The direct
 * test polls with Take until enough changes have come, while the program test reacts to lines of
 * the program's output. Each test instance has its own temporary data folder, made in the
 * constructor and deleted in Dispose.
 */
namespace Stage.Raylib.Tests;

/// <summary>The button's own events on a virtual display, clicked through the X test extension, and the real program's window clicked the same way.</summary>
public sealed class X11ButtonEventsTests : IDisposable
{
    readonly string m_data = Path.Combine(Path.GetTempPath(), "raylib-buttons-" + Guid.NewGuid().ToString("N"));

    public X11ButtonEventsTests()
    {
        Directory.CreateDirectory(m_data);
        // Has to exist before the program starts, as the program gets this folder through --data.
        File.WriteAllText(Path.Combine(m_data, "privacypolicy.txt"), """{"m_firstStart":false}""");
    }

    public void Dispose() => Directory.Delete(m_data, recursive: true);

    [Theory]
    [InlineData(null, "the window is not on an X display")]
    [InlineData("", "the window is not on an X display")]
    [InlineData(":4242", "the display :4242 cannot be opened")]
    public void Without_an_x_display_there_are_no_button_events_and_one_info_line_says_why(string? display, string problem)
    {
        // The log is captured before TryOpen runs, since the one line it writes is what gets
        // checked.
        var log = new Log();
        var lines = log.StartCapture();

        var events = X11ButtonEvents.TryOpen(display, log);

        Assert.Null(events);
        var line = Assert.Single(lines);
        Assert.Equal((LogLevel.Info, $"pointer: no button events from XInput 2 ({problem}); a click shorter than a frame may be lost"), (line.Level, line.Message));
    }

    [WindowFact]
    public void Clicks_come_as_presses_and_releases_in_order_and_presses_only_while_accepted()
    {
        using var display = VirtualDisplay.Start();
        using var pointer = new FakePointer(display.Name);
        // TryOpen gives null when it cannot open the display, so a failure here shows up at the
        // first use of events.
        using var events = X11ButtonEvents.TryOpen(display.Name, new Log())!;

        // Both clicks are sent before the first Take, so the four changes must have been kept in
        // order until they were read.
        pointer.Click();
        pointer.Click();
        var accepted = Take(events, 4, acceptPresses: true);
        pointer.Click();
        // The click sends a press and a release but only the release is let through, so a single
        // change is awaited; an accepted press would put true first.
        var refused = Take(events, 1, acceptPresses: false);

        Assert.Equal([true, false, true, false], accepted);
        Assert.Equal([false], refused);
    }

    [WindowFact]
    public void A_click_shorter_than_a_frame_on_the_menus_play_button_opens_the_store_lobby()
    {
        using var display = VirtualDisplay.Start();
        using var pointer = new FakePointer(display.Name);

        // The play button's centre in the 1280 x 720 window; the program ends by itself if the click is lost.
        var run = ProgramRun.Watch(display.Name, line =>
        {
            // The click waits for the menu to be loaded, as before that there is no button to hit.
            // The callback returns true only at the store's line, which is what the test waits
            // for.
            if (line.EndsWith("scene Menu loaded", StringComparison.Ordinal))
            {
                pointer.MoveTo("Supermarket", 640, 395);
                pointer.Click();
            }
            return line.EndsWith("scene Store loaded", StringComparison.Ordinal);
        }, "--content", Repository.Content, "--data", m_data, "--window", "1280x720", "--frames", "600");

        Assert.True(run.Output.Contains("scene Store loaded", StringComparison.Ordinal), run.ToString());
    }

    /// <summary>Takes until the changes of so many events have come; the server hands faked input on a moment later.</summary>
    static List<bool> Take(X11ButtonEvents events, int count, bool acceptPresses)
    {
        var changes = new List<bool>();
        var deadline = DateTime.UtcNow.AddSeconds(10);
        // After ten seconds the loop gives up and returns what it has, so missing events fail the
        // caller's comparison instead of hanging the test.
        while (changes.Count < count && DateTime.UtcNow < deadline)
        {
            Thread.Sleep(10);
            events.Take(acceptPresses);
            changes.AddRange(events.Changes.ToArray());
        }
        return changes;
    }
}
