namespace Supermarket;

/// <summary>What a monkey run found: its faults, the scenes it saw and the memory before and after.</summary>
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

    public long ManagedStart { get; set; }

    public long ManagedEnd { get; set; }

    public long ResidentStart { get; set; }

    public long ResidentEnd { get; set; }

    public bool Clean => Exceptions == 0 && ErrorLines == 0 && InvalidSaves.Count == 0;

    /// <summary>Managed memory's growth from start to end, as a fraction of the start.</summary>
    public double ManagedGrowth => ManagedStart > 0 ? (ManagedEnd - ManagedStart) / (double)ManagedStart : 0;

    public double ResidentGrowth => ResidentStart > 0 ? (ResidentEnd - ResidentStart) / (double)ResidentStart : 0;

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

    /// <summary>The one summary line a headless run prints.</summary>
    public string Summary() =>
        $"monkey seed {Seed}: {Events} events in {Frames} frames, {Exceptions} exceptions, {ErrorLines} error lines, "
        + $"{InvalidSaves.Count} invalid saves; scenes visited ({ScenesVisited.Count}): {string.Join(", ", ScenesVisited)}; "
        + $"memory managed {Megabytes(ManagedStart)} -> {Megabytes(ManagedEnd)} MB ({ManagedGrowth:+0.0%;-0.0%}), "
        + $"resident {Megabytes(ResidentStart)} -> {Megabytes(ResidentEnd)} MB ({ResidentGrowth:+0.0%;-0.0%})";

    static string Megabytes(long bytes) => (bytes / (1024.0 * 1024.0)).ToString("0.0", System.Globalization.CultureInfo.InvariantCulture);
}
