/*
 * Picks one run by command-line switch and returns its result as the exit code; with no such
 * switch, BenchmarkDotNet gets the arguments.
 */
using BenchmarkDotNet.Running;
using Supermarket.Bench;

// The checks run in order, so when several switches are given the first one tested here wins.
if (args.Contains(SceneChangeRun.Switch))
    return SceneChangeRun.Run(args, Console.Out, Console.Error);
if (args.Contains(DrawCallsRun.Switch))
    return DrawCallsRun.Run(Console.Out, Console.Error);
if (args.Contains(SoftwareFrameRun.Switch))
    return SoftwareFrameRun.Run(args, Console.Out);
if (args.Contains(SoftwareFrameRun.ChildSwitch))
    return SoftwareFrameRun.RunChild(args, Console.Out, Console.Error);
if (args.Contains(SoftwareFrameRun.ScreenshotsSwitch))
    return SoftwareFrameRun.WriteScreenshots(args, Console.Out, Console.Error);
if (args.Contains(StartupRatios.Switch))
    return StartupRatios.Run(args, Console.Out);
BenchmarkSwitcher.FromAssembly(typeof(SceneChangeBenchmark).Assembly).Run(args);
return 0;
