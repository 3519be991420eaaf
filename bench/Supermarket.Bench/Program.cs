using BenchmarkDotNet.Running;
using Supermarket.Bench;

if (args.Contains(SceneChangeRun.Switch))
    return SceneChangeRun.Run(args, Console.Out, Console.Error);
if (args.Contains(DrawCallsRun.Switch))
    return DrawCallsRun.Run(Console.Out, Console.Error);
BenchmarkSwitcher.FromAssembly(typeof(SceneChangeBenchmark).Assembly).Run(args);
return 0;
