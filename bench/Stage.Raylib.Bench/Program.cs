/*
 * Passes the arguments to BenchmarkDotNet, which runs the matching benchmarks here.
 */
using BenchmarkDotNet.Running;

BenchmarkSwitcher.FromAssembly(typeof(Stage.Raylib.Bench.SpriteFrameBenchmark).Assembly).Run(args);
