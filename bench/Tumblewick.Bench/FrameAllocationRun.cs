using System.Globalization;

namespace Tumblewick.Bench;

/// <summary>
/// Bytes allocated in every single frame of every shipped scene, headless and left alone: each scene of the build
/// list starts on a fresh data folder, settles for a second, then runs a number of seconds of frames, each measured on
/// its own (a benchmark's mean per frame would hide a rare frame that allocates). A scene that opens another by itself
/// (bagging ends its round) starts again there: the load and its settling second are no steady state. Prints a line per
/// scene and, last, the most any frame allocated.
/// </summary>
static class FrameAllocationRun
{
    public const string Switch = "--frame-allocations";

    // The scene's first second is its start (pictures, glyphs, opening tweens); steady state is what follows.
    const int SettleFrames = 60;

    public static int Run(string[] args, TextWriter output)
    {
        var seconds = Option(args, "--seconds", 20);
        var most = 0L;
        foreach (var scene in ShippedGame.Scenes())
            most = Math.Max(most, Measure(scene, seconds * 60, output));
        output.WriteLine($"{most} B");
        return 0;
    }

    /// <summary>Runs the scene and prints its frames that allocate; returns the most one of them allocated.</summary>
    static long Measure(string scene, int frames, TextWriter output)
    {
        using var game = new ShippedGame(scene);
        var host = game.Host;
        host.RunFrames(SettleFrames);
        var most = 0L;
        var notes = new List<string>();
        var allocating = 0;
        var showing = host.CurrentScene.Name;
        for (var frame = 0; frame < frames; frame++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            host.Step();
            var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            var at = (SettleFrames + frame + 1) / 60.0;
            if (host.CurrentScene.Name != showing)
            {
                showing = host.CurrentScene.Name;
                notes.Add($"opens {showing} at {Seconds(at)}");
                host.RunFrames(SettleFrames);
                continue;
            }
            if (bytes == 0)
                continue;
            most = Math.Max(most, bytes);
            if (allocating++ < 10)
                notes.Add($"{bytes} B at {Seconds(at)}");
        }
        var detail = allocating == 0 ? "0 B in every frame" : $"{allocating} frames allocate";
        output.WriteLine($"{scene}: {frames} frames, {detail}{(notes.Count > 0 ? ": " + string.Join(", ", notes) : "")}");
        return most;
    }

    static string Seconds(double seconds) => seconds.ToString("0.00", CultureInfo.InvariantCulture) + " s";

    static int Option(string[] args, string name, int fallback)
    {
        var at = Array.IndexOf(args, name);
        return at >= 0 && at + 1 < args.Length && int.TryParse(args[at + 1], NumberStyles.None, CultureInfo.InvariantCulture, out var value) && value > 0
            ? value
            : fallback;
    }
}
