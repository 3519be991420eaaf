using System.Diagnostics;
using System.Globalization;
using Stage;
using Stage.Raylib;

namespace Supermarket;

/// <summary>Runs the game in a desktop window until it is closed (or for a number of frames).</summary>
static class Windowed
{
    public static int Run(CommandLine options, TextWriter output, TextWriter errors, QuitSignals signals)
    {
        // The window exists before the host, so both share one log from the start; a monkey prints its own faults.
        var log = new Log { WriteToConsole = options.Monkey == null };
        var backend = DesktopBackend.TryCreate(DesktopOptionsFor(options), log, out var error);
        if (backend == null)
        {
            Program.Say(errors, $"error: {error}");
            return Program.ExitNoDisplay;
        }
        using var host = new StageHost(Program.HostOptions(options, backend, log, logToConsole: options.Monkey == null));
        if (options.Monkey != null)
            return RunMonkey(options, host, backend, output, signals);
        host.Start(options.Scene);
        var attract = options.Autoplay ? new AttractMode(host, output) : null;
        backend.PointerSource = attract;
        var change = options.PrintSceneChange != null ? new SceneChangeTimes(options.PrintSceneChange, options.Frames!.Value / 2) : null;
        for (var frame = 0; !host.CloseRequested && !signals.Requested && (options.Frames == null || frame < options.Frames); frame++)
        {
            if (change != null)
                change.Step(host, frame);
            else
                host.Step();
            attract?.AfterFrame();
        }
        if (signals.Requested)
            Program.NoteSignal(host, signals);
        if (options.PrintResident)
            PrintResident(output);
        change?.Print(output);
        host.Quit();
        if (options.Screenshot != null)
            backend.SaveScreenshot(options.Screenshot);
        return 0;
    }

    /// <summary>
    /// The monkey's hands as a pointer source of the window's own input, merged after the mouse and the touches. The
    /// tour that makes a headless run's memory figures fair is left out: at the window's pace it would take minutes.
    /// </summary>
    static int RunMonkey(CommandLine options, StageHost host, DesktopBackend backend, TextWriter output, QuitSignals signals)
    {
        var monkey = new Monkey(host, options.Seed) { StopRequested = () => signals.Requested };
        backend.PointerSource = monkey;
        return Program.ReportMonkey(monkey.Run(options.Scene, options.Monkey!.Value), output);
    }

    /// <summary>The resident bytes as the last frame left them, before quitting saves and closes the window.</summary>
    static void PrintResident(TextWriter output)
    {
        using var process = Process.GetCurrentProcess();
        Program.Say(output, string.Create(CultureInfo.InvariantCulture, $"resident bytes: {process.WorkingSet64}"));
    }

    static DesktopOptions DesktopOptionsFor(CommandLine options) => new()
    {
        Width = options.Window?.Width ?? 1280,
        Height = options.Window?.Height ?? 720,
        SizeGiven = options.Window != null,
        // Timed frames are the frames' own work, not the wait for the display.
        VSync = options.PrintSceneChange == null,
        SettingsPath = Path.Combine(options.DataFolder ?? DataFolder.DefaultPath(), "window.json"),
    };
}
