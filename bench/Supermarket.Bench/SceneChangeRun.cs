using System.Diagnostics;
using System.Globalization;
using Stage;
using Stage.Raylib;

namespace Supermarket.Bench;

/// <summary>
/// Memory across scene changes in a real window: walks every shipped scene in build order for a warm-up, then makes a
/// number of further scene changes, and prints the resident and managed memory at the start, after the warm-up and at
/// the end. Whatever a scene load leaves behind shows as growth after the warm-up, when every picture, glyph and sound
/// has been met once. Needs a display (run it under xvfb-run on a machine without one).
/// </summary>
static class SceneChangeRun
{
    public const string Switch = "--scene-changes";

    // Half a second at 60 frames a second: every scene starts, draws, and its opening tweens and sounds begin.
    const int FramesPerScene = 30;

    // The goal: after the warm-up, the further changes grow resident memory by less than this.
    const double GrowthGoal = 0.10;

    public static int Run(string[] args, TextWriter output, TextWriter errors)
    {
        var warmUpWalks = Option(args, "--warmup", 20);
        var changes = Option(args, "--changes", 100);
        var data = BenchContent.NewDataFolder();
        var log = new Log();
        var backend = DesktopBackend.TryCreate(new DesktopOptions { VSync = false }, log, out var error);
        if (backend == null)
        {
            errors.WriteLine($"error: {error}");
            return Program.ExitNoDisplay;
        }
        try
        {
            using var host = new StageHost(BenchContent.HostOptions(data, backend, log));
            var scenes = BenchContent.Scenes();
            host.Start(scenes[0]);
            host.RunFrames(FramesPerScene);
            var start = Measure();
            Walk(host, scenes, warmUpWalks * scenes.Length);
            var warm = Measure();
            Walk(host, scenes, changes);
            var end = Measure();
            host.Quit();
            Report(output, scenes, warmUpWalks, changes, start, warm, end);
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
        return 0;
    }

    /// <summary>Loads the scenes one after the other, round the build list, for a number of scene changes.</summary>
    static void Walk(StageHost host, string[] scenes, int changes)
    {
        for (var i = 0; i < changes; i++)
        {
            var next = scenes[(Array.IndexOf(scenes, host.CurrentScene.Name) + 1) % scenes.Length];
            host.LoadScene(next);
            host.RunFrames(FramesPerScene);
        }
    }

    /// <summary>Resident and managed bytes once everything unreachable is collected.</summary>
    static (long Resident, long Managed) Measure()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        var managed = GC.GetTotalMemory(forceFullCollection: true);
        using var process = Process.GetCurrentProcess();
        return (process.WorkingSet64, managed);
    }

    static void Report(TextWriter output, string[] scenes, int warmUpWalks, int changes,
        (long Resident, long Managed) start, (long Resident, long Managed) warm, (long Resident, long Managed) end)
    {
        output.WriteLine($"scene changes in the window: {scenes.Length} scenes ({string.Join(", ", scenes)}), {FramesPerScene} frames each");
        output.WriteLine($"  start                                  {Line(start)}");
        output.WriteLine($"  after a warm-up of {warmUpWalks} walks ({warmUpWalks * scenes.Length} changes) {Line(warm)}");
        output.WriteLine($"  after {changes} further changes            {Line(end)}");
        var growth = (double)(end.Resident - warm.Resident) / warm.Resident;
        var managedGrowth = (double)(end.Managed - warm.Managed) / warm.Managed;
        output.WriteLine($"  growth after the warm-up: resident {Percent(growth)}, managed {Percent(managedGrowth)} (goal: resident under {Percent(GrowthGoal)}: {(growth < GrowthGoal ? "met" : "missed")})");
    }

    static string Line((long Resident, long Managed) m) => $"resident {Megabytes(m.Resident)}, managed {Megabytes(m.Managed)}";

    static string Megabytes(long bytes) => (bytes / (1024.0 * 1024.0)).ToString("0.0", CultureInfo.InvariantCulture) + " MB";

    static string Percent(double fraction) => (fraction >= 0 ? "+" : "") + (fraction * 100).ToString("0.0", CultureInfo.InvariantCulture) + " %";

    static int Option(string[] args, string name, int fallback)
    {
        var at = Array.IndexOf(args, name);
        return at >= 0 && at + 1 < args.Length && int.TryParse(args[at + 1], NumberStyles.None, CultureInfo.InvariantCulture, out var value) && value > 0
            ? value
            : fallback;
    }
}
