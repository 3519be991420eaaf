using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Engines;
using BenchmarkDotNet.Jobs;
using BenchmarkDotNet.Toolchains.InProcess.Emit;

namespace Supermarket.Bench;

/// <summary>
/// Whole processes as the operation: each run starts a program and waits for its end, so one invocation an iteration,
/// one warm-up and nine measured runs, in this process (the started programs are what is measured, not this one).
/// </summary>
sealed class ProcessStartConfig : ManualConfig
{
    public ProcessStartConfig() => AddJob(Job.Default
        .WithToolchain(InProcessEmitToolchain.Instance)
        .WithStrategy(RunStrategy.Monitoring)
        .WithLaunchCount(1)
        .WithWarmupCount(1)
        .WithIterationCount(9));
}
