using Stage;
using Stage.Raylib;

namespace Supermarket.Bench;

/// <summary>
/// The GL draw calls of a steady fruit-aisle frame in a real 1280 x 720 window, the figure the desktop backend's
/// batching is judged by: prints the count as its last line. Needs a display (run it under xvfb-run on a machine
/// without one).
/// </summary>
static class DrawCallsRun
{
    public const string Switch = "--draw-calls";

    // Two seconds at 60 frames a second: the aisle's opening tweens have finished and every picture and glyph is drawn.
    const int Frames = 120;

    public static int Run(TextWriter output, TextWriter errors)
    {
        var data = BenchContent.NewDataFolder();
        var log = new Log();
        var options = new DesktopOptions { Width = 1280, Height = 720, SizeGiven = true, VSync = false, Title = "Draw calls" };
        var backend = DesktopBackend.TryCreate(options, log, out var error);
        if (backend == null)
        {
            errors.WriteLine($"error: {error}");
            return Program.ExitNoDisplay;
        }
        try
        {
            using var host = new StageHost(BenchContent.HostOptions(data, backend, log));
            host.Start("FruitAisle");
            host.RunFrames(Frames);
            output.WriteLine($"draw calls per frame, FruitAisle ({host.DrawList.Count} items in the draw list):");
            output.WriteLine(backend.DrawCalls);
            host.Quit();
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
        return 0;
    }
}
