/*
 * Lets BenchmarkDotNet choose and run this assembly's benchmarks from the arguments.
 */
using BenchmarkDotNet.Running;

BenchmarkSwitcher.FromAssembly(typeof(Stage.Bench.FrameBenchmark).Assembly).Run(args);
