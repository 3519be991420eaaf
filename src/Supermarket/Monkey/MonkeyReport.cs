using System.Globalization;

namespace Supermarket;

/// <summary>What a monkey run found: its faults, the scenes it saw and the memory it measured as it went.</summary>
public sealed class MonkeyReport
{
    /// <summary>How many of the first faults are kept word for word, so a long run that goes wrong stays small.</summary>
    public const int KeptFaults = 20;

    public int Seed { get; init; }

    public int Events { get; set; }

    public int Frames { get; set; }

    /// <summary>Exceptions, whether the host's guard caught and logged them or they came out of a frame.</summary>
    public int Exceptions { get; set; }

    public int ErrorLines { get; set; }

    public List<string> InvalidSaves { get; } = [];

    /// <summary>Each scene the run showed, in the order it first came.</summary>
    public List<string> ScenesVisited { get; } = [];

    /// <summary>The first faults' texts: error lines and exceptions.</summary>
    public List<string> Faults { get; } = [];

    /// <summary>The memory measured at each tenth of the events, the last once they were all sent.</summary>
    public List<MemorySample> Samples { get; } = [];

    /// <summary>
    /// The start of the growth figures: memory once the first half of the events has shown the scenes the hands
    /// reach and warmed the code they run, so what the second half adds is what a longer run keeps adding.
    /// </summary>
    public MemorySample Start => Samples.Count > 1 ? Samples[Samples.Count / 2 - 1] : Samples.FirstOrDefault();

    public MemorySample End => Samples.LastOrDefault();

    public bool Clean => Exceptions == 0 && ErrorLines == 0 && InvalidSaves.Count == 0;

    /// <summary>Managed memory's growth over the second half, as a fraction of its start.</summary>
    public double ManagedGrowth => Growth(Start.Managed, End.Managed);

    /// <summary>The resident set's growth over the second half, as a fraction of its start.</summary>
    public double ResidentGrowth => Growth(Start.Resident, End.Resident);

    public void AddFault(string text)
    {
        lock (Faults)
        {
            if (Faults.Count < KeptFaults)
                Faults.Add(text);
        }
    }

    public void Visit(string scene)
    {
        if (!ScenesVisited.Contains(scene))
            ScenesVisited.Add(scene);
    }

    /// <summary>The one summary line a run prints.</summary>
    public string Summary() =>
        $"monkey seed {Seed}: {Events} events in {Frames} frames, {Exceptions} exceptions, {ErrorLines} error lines, "
        + $"{InvalidSaves.Count} invalid saves; scenes visited ({ScenesVisited.Count}): {string.Join(", ", ScenesVisited)}; "
        + $"memory over the second half managed {Megabytes(Start.Managed)} -> {Megabytes(End.Managed)} MB ({ManagedGrowth:+0.0%;-0.0%}), "
        + $"resident {Megabytes(Start.Resident)} -> {Megabytes(End.Resident)} MB ({ResidentGrowth:+0.0%;-0.0%}); "
        + $"resident by tenth {string.Join(" ", Samples.Select(s => Megabytes(s.Resident)))} MB";

    static double Growth(long start, long end) => start > 0 ? (end - start) / (double)start : 0;

    static string Megabytes(long bytes) => (bytes / (1024.0 * 1024.0)).ToString("0.0", CultureInfo.InvariantCulture);
}
