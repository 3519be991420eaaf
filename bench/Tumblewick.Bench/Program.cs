/*
 * Runs the frame allocation check if its switch appears anywhere, otherwise hands the arguments to
 * BenchmarkDotNet.
 */
using BenchmarkDotNet.Running;
using Tumblewick.Bench;

if (args.Contains(FrameAllocationRun.Switch))
    return FrameAllocationRun.Run(args, Console.Out);
BenchmarkSwitcher.FromAssembly(typeof(AisleFrameBenchmark).Assembly).Run(args);
return 0;
