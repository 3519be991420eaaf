using System.Diagnostics;
using System.Globalization;
using System.Runtime.InteropServices;
using Stage;
using Stage.Raylib;

namespace Supermarket.Bench;

/// <summary>
/// How long a steady 1280 x 720 frame takes when the GL is Mesa's software renderer (llvmpipe), against the 16.7 ms a
/// frame may take at 60 frames a second: each scene runs in a fresh process with the software renderer forced, once
/// with llvmpipe's own thread count and once with one thread, vsync off and every frame a sixtieth of a second of the
/// scene (<see cref="FixedStepBackend"/>), and prints the median wall time of 300 frames after two seconds of settling.
/// The last line is the fruit aisle's figure (the first scene named). Needs a display (run it under xvfb-run on a
/// machine without one). Also writes a screenshot of each scene's frame 120 into a folder, for comparing the pixels
/// of two builds.
/// </summary>
static class SoftwareFrameRun
{
    public const string Switch = "--software-frame";
    public const string ChildSwitch = "--software-frame-child";
    public const string ScreenshotsSwitch = "--screenshots";

    const int Width = 1280;
    const int Height = 720;
    const int Settle = 120;
    const int Measured = 300;
    const double Budget = 1000.0 / 60;
    const int GlRenderer = 0x1F01;

    /// <summary>`--software-frame [SCENE...]`: each scene (default the fruit aisle) in its two child processes.</summary>
    public static int Run(string[] args, TextWriter output)
    {
        var scenes = args.SkipWhile(a => a != Switch).Skip(1).ToArray();
        if (scenes.Length == 0)
            scenes = ["FruitAisle"];
        var figures = new List<string>();
        foreach (var scene in scenes)
        {
            var threaded = Child(scene, threads: null);
            var single = Child(scene, threads: 1);
            output.WriteLine($"{scene}: {threaded.Milliseconds:0.0} ms, {single.Milliseconds:0.0} ms on one thread ({threaded.Renderer})");
            figures.Add(Figure(threaded.Milliseconds, single.Milliseconds));
        }
        output.WriteLine(figures[0]);
        return 0;
    }

    /// <summary>In this process: prints the GL renderer's name, then the median frame time in milliseconds.</summary>
    public static int RunChild(string[] args, TextWriter output, TextWriter errors)
    {
        var scene = args[Array.IndexOf(args, ChildSwitch) + 1];
        return InWindow(scene, errors, (host, _) =>
        {
            host.RunFrames(Settle);
            var times = new double[Measured];
            for (var i = 0; i < times.Length; i++)
            {
                var start = Stopwatch.GetTimestamp();
                host.Step();
                times[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            }
            Array.Sort(times);
            output.WriteLine(Marshal.PtrToStringAnsi(glGetString(GlRenderer)) ?? "unknown renderer");
            output.WriteLine(times[Measured / 2].ToString("0.00", CultureInfo.InvariantCulture));
        });
    }

    /// <summary>`--screenshots DIR [SCENE...]`: frame 120 of each scene (default every scene of the build list) as DIR/SCENE.png.</summary>
    public static int WriteScreenshots(string[] args, TextWriter output, TextWriter errors)
    {
        var rest = args.SkipWhile(a => a != ScreenshotsSwitch).Skip(1).ToArray();
        var folder = rest[0];
        var scenes = rest.Length > 1 ? rest[1..] : BenchContent.Scenes();
        foreach (var scene in scenes)
        {
            var path = Path.Combine(folder, scene + ".png");
            var exit = InWindow(scene, errors, (host, backend) =>
            {
                host.RunFrames(Settle);
                backend.Window.SaveScreenshot(path);
            });
            if (exit != 0)
                return exit;
            output.WriteLine(path);
        }
        return 0;
    }

    static int InWindow(string scene, TextWriter errors, Action<StageHost, FixedStepBackend> run)
    {
        var data = BenchContent.NewDataFolder();
        var log = new Log();
        var options = new DesktopOptions { Width = Width, Height = Height, SizeGiven = true, VSync = false, Title = "Software frame" };
        var window = DesktopBackend.TryCreate(options, log, out var error);
        if (window == null)
        {
            errors.WriteLine($"error: {error}");
            return Program.ExitNoDisplay;
        }
        try
        {
            var backend = new FixedStepBackend(window);
            using var host = new StageHost(BenchContent.HostOptions(data, backend, log));
            host.Start(scene);
            run(host, backend);
            host.Quit();
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
        return 0;
    }

    static (double Milliseconds, string Renderer) Child(string scene, int? threads)
    {
        var environment = new Dictionary<string, string?> { ["LIBGL_ALWAYS_SOFTWARE"] = "1", ["GALLIUM_DRIVER"] = "llvmpipe", ["LP_NUM_THREADS"] = threads?.ToString(CultureInfo.InvariantCulture) };
        var lines = LaunchedProcess.Run(LaunchedProcess.Dll("Supermarket.Bench"), environment, ChildSwitch, scene)
            .Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        return (double.Parse(lines[^1], CultureInfo.InvariantCulture), lines[^2]);
    }

    static string Figure(double threaded, double single) => string.Create(CultureInfo.InvariantCulture,
        $"{threaded:0.0} ms, {single:0.0} ms on one thread (60 fps needs {Budget:0.0} ms)");

    [DllImport("libGL.so.1")]
    static extern nint glGetString(int name);
}
