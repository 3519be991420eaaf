/*
 * Runs this assembly's benchmarks as the command-line arguments select.
 */
using BenchmarkDotNet.Running;

// The named type only locates the assembly.
BenchmarkSwitcher.FromAssembly(typeof(Korvath.Bench.MixedTweenBenchmark).Assembly).Run(args);
