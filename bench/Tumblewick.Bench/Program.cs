/*
 * Starts BenchmarkDotNet over this assembly, with the arguments selecting the benchmarks.
 */
using BenchmarkDotNet.Running;

BenchmarkSwitcher.FromAssembly(typeof(Tumblewick.Bench.AisleFrameBenchmark).Assembly).Run(args);
