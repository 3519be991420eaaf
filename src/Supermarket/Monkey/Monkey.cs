using System.Diagnostics;
using System.Text.Json;
using Stage;

namespace Supermarket;

/// <summary>
/// Runs seeded random hands over a headless host for a number of pointer events, following the scenes wherever the
/// buttons it hits take it, and reports exceptions, error lines, the scenes shown, the saves' health and memory.
/// </summary>
public sealed class Monkey(StageHost host, HeadlessBackend backend, int seed)
{
    // A gesture that keeps the script busy longer than this has stuck; the run goes on with the next.
    const int MaxFramesPerGesture = 400;

    readonly MonkeyHands m_hands = new(backend, seed);

    /// <summary>Starts the host in a scene (or the first), sends the events, quits so the scene saves, then checks the saves.</summary>
    public MonkeyReport Run(string? scene, int events)
    {
        var report = new MonkeyReport { Seed = seed };
        host.Log.Written += line => Count(report, line);
        host.SceneLoaded += info => report.Visit(info.Name);
        host.Start(scene);
        // Memory at the start is taken once the first tenth has loaded the pictures and fonts the scenes share.
        var warmUp = events / 10;
        while (report.Events < warmUp && !host.CloseRequested)
            Play(report);
        (report.ManagedStart, report.ResidentStart) = Memory();
        while (report.Events < events && !host.CloseRequested)
            Play(report);
        (report.ManagedEnd, report.ResidentEnd) = Memory();
        host.Quit();
        CheckSaves(host.Data.Path, report);
        return report;
    }

    void Play(MonkeyReport report)
    {
        report.Events += m_hands.Gesture(host.Roots);
        for (var frame = 0; backend.PendingSteps > 0 && frame < MaxFramesPerGesture; frame++)
            Step(report);
        Step(report);
    }

    void Step(MonkeyReport report)
    {
        try
        {
            host.Step();
        }
        catch (Exception e) when (e is not ContentException)
        {
            report.Exceptions++;
            report.AddFault($"frame {host.Time.Frame} in {host.CurrentScene.Name}: {e}");
        }
        report.Frames++;
        report.Visit(host.CurrentScene.Name);
    }

    static void Count(MonkeyReport report, LogLine line)
    {
        if (line.Level != LogLevel.Error)
            return;
        report.ErrorLines++;
        // The host's guard logs a failed call with the exception it caught.
        if (line.Message.Contains(" failed in ", StringComparison.Ordinal))
            report.Exceptions++;
        report.AddFault(line.Message);
    }

    /// <summary>Managed memory after a full collection, and the process's resident set.</summary>
    static (long Managed, long Resident) Memory()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        using var process = Process.GetCurrentProcess();
        return (GC.GetTotalMemory(forceFullCollection: true), process.WorkingSet64);
    }

    /// <summary>Every save in the data folder still parses, and none was kept aside as unusable.</summary>
    static void CheckSaves(string folder, MonkeyReport report)
    {
        foreach (var file in Directory.EnumerateFiles(folder))
        {
            var name = Path.GetFileName(file);
            if (name.Contains(".bad-", StringComparison.Ordinal))
                report.InvalidSaves.Add($"{name}: kept aside as unusable");
            else if (IsSave(name) && !Parses(file, out var problem))
                report.InvalidSaves.Add($"{name}: {problem}");
        }
    }

    static bool IsSave(string name) =>
        !name.StartsWith("log", StringComparison.Ordinal) && name != "instance.lock"
        && (name.EndsWith(".txt", StringComparison.Ordinal) || name.EndsWith(".json", StringComparison.Ordinal));

    static bool Parses(string file, out string? problem)
    {
        problem = null;
        try
        {
            using var document = JsonDocument.Parse(File.ReadAllText(file));
            return true;
        }
        catch (Exception e) when (e is JsonException or IOException)
        {
            problem = e.Message;
            return false;
        }
    }
}
