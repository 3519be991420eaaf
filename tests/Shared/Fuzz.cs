using System.Diagnostics;
using System.Globalization;
using CsCheck;
using Interlocked = System.Threading.Interlocked;

namespace Testing;

/// <summary>
/// Fuzzing of a parser of outside data with CsCheck: inputs from a generator (mostly <see cref="Mutations"/> of the
/// shipped files) handed one by one to a check that runs the parser and lets through only its documented refusal.
/// The short form, in ./test, walks a fixed sequence of inputs from a fixed seed on one thread, so a failure comes
/// back on every run; the long form samples a million inputs on several threads and shrinks a failure to a small
/// input. Both time every run and report the slowest, never asserting it.
/// </summary>
static class Fuzz
{
    public const int LongRuns = 1_000_000;

    /// <summary>A run this long counts as a hang in the figures.</summary>
    static readonly TimeSpan s_tooLong = TimeSpan.FromSeconds(1);

    /// <summary>
    /// Runs the check on <paramref name="shortRuns"/> inputs (the long form: <see cref="LongRuns"/>, on
    /// <paramref name="threads"/> threads), then reports the runs, failures and the slowest run under
    /// "fuzz: <paramref name="parser"/>". The first failure fails the test with its input.
    /// </summary>
    public static void Run<T>(string parser, Gen<T> inputs, Action<T> check, int shortRuns, Func<T, string> print, int threads = 1)
    {
        var timing = new Timing();
        void Timed(T input)
        {
            var start = Stopwatch.GetTimestamp();
            check(input);
            timing.Note(Stopwatch.GetElapsedTime(start));
        }
        var runs = Reliability.IsLong ? LongRuns : shortRuns;
        try
        {
            if (Reliability.IsLong)
                inputs.Sample(Timed, iter: runs, threads: threads, print: print);
            else
                Walk(inputs, Timed, runs, print);
        }
        catch (Exception)
        {
            Reliability.Report($"fuzz: {parser}", timing.Runs + 1, 1, $"failed after {timing.Runs} runs; {timing}");
            throw;
        }
        Reliability.Report($"fuzz: {parser}", timing.Runs, 0, timing.ToString());
    }

    /// <summary>Bytes as a failure shows them: short ones in full (as base 64), long ones written to a file it names.</summary>
    public static string Print(byte[] bytes)
    {
        if (bytes.Length <= 512)
            return $"{bytes.Length} bytes, base 64: {Convert.ToBase64String(bytes)}";
        var file = Path.Combine(Path.GetTempPath(), $"fuzz-input-{Guid.NewGuid():N}.bin");
        File.WriteAllBytes(file, bytes);
        return $"{bytes.Length} bytes, written to {file}";
    }

    /// <summary>The short form: the same inputs on every run, from one fixed generator state.</summary>
    static void Walk<T>(Gen<T> inputs, Action<T> check, int runs, Func<T, string> print)
    {
        var pcg = new PCG(stream: 18, seed: 2027);
        for (var run = 0; run < runs; run++)
        {
            var input = inputs.Generate(pcg, null, out _);
            try
            {
                check(input);
            }
            catch (Exception e)
            {
                throw new InvalidOperationException($"run {run} of the fixed sequence failed on the input {print(input)}", e);
            }
        }
    }

    /// <summary>The runs' count and slowest time, from any number of threads.</summary>
    sealed class Timing
    {
        long m_runs;
        long m_slowestTicks;
        long m_overLimit;

        public long Runs => Interlocked.Read(ref m_runs);

        public void Note(TimeSpan took)
        {
            Interlocked.Increment(ref m_runs);
            if (took > s_tooLong)
                Interlocked.Increment(ref m_overLimit);
            var seen = Interlocked.Read(ref m_slowestTicks);
            while (took.Ticks > seen)
            {
                var before = Interlocked.CompareExchange(ref m_slowestTicks, took.Ticks, seen);
                if (before == seen)
                    break;
                seen = before;
            }
        }

        public override string ToString() => string.Create(CultureInfo.InvariantCulture,
            $"slowest run {TimeSpan.FromTicks(Interlocked.Read(ref m_slowestTicks)).TotalMilliseconds:0.###} ms, {Interlocked.Read(ref m_overLimit)} over {s_tooLong.TotalSeconds:0} s");
    }
}
