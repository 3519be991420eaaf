using System.Diagnostics;
using System.Globalization;
using System.Text.Json;

namespace Supermarket.Tests;

/// <summary>
/// Kills the real program with SIGKILL, again and again, while its save loop saves, each time at a random
/// microsecond of the first saves, on one data folder of its own. After each kill it checks every save file, and
/// the next start checks the reload: what that start loads is what the folder held, and the temporary files the kill
/// left are gone.
/// </summary>
sealed class KillTrials
{
    static readonly string[] s_constantFiles = ["privacypolicy.txt", "crosspromo.txt", "bannercrosspromo.txt"];
    const string SaveFile = "ptddata.txt";
    // Counts the scene loads for the rate prompt: each start adds one, which the next save writes, and a start that
    // shows the prompt starts the count again at 0.
    const string RateFile = "ratedata.txt";
    // About three saves of the loop on this machine's disk; every kill lands in one of them or between two.
    const int KillWindowMicroseconds = 30_000;

    readonly string m_data;
    readonly Random m_random;
    readonly List<string> m_failures = [];
    Dictionary<string, string> m_constants = [];
    long m_held;
    int m_rateCounter;
    HashSet<string> m_leftovers = [];

    public KillTrials(string data, int seed)
    {
        m_data = data;
        m_random = new Random(seed);
    }

    public IReadOnlyList<string> Failures => m_failures;

    /// <summary>Kills that found a write cut short: a temporary file beside the saves.</summary>
    public int WritesCaught { get; private set; }

    /// <summary>Kills after which the file held the save in flight, one past the last the program said it finished.</summary>
    public int NewerThanReported { get; private set; }

    /// <summary>Starts the folder with a save of its own, then runs the trials; a last start checks the last kill's reload.</summary>
    public void Run(int trials)
    {
        var first = Start(1);
        Finish(first, out _);
        m_constants = s_constantFiles.ToDictionary(name => name, name => File.ReadAllText(Path.Combine(m_data, name)));
        m_held = 1;
        m_rateCounter = RateCounter(ReadSave(RateFile, "the first start") ?? "{}");
        for (var trial = 0; trial < trials; trial++)
            Trial(trial);
        var last = Start(1);
        Finish(last, out _);
        if (TempFiles().Count > 0)
            Fail("after the last start", $"temporary files are left: {string.Join(", ", TempFiles())}");
    }

    void Trial(int trial)
    {
        var program = Start(1_000_000);
        var delay = m_random.Next(KillWindowMicroseconds);
        var watch = Stopwatch.StartNew();
        while (watch.Elapsed.TotalMicroseconds < delay)
            Thread.SpinWait(20);
        program.Kill();
        var lines = ReadToEnd(program);
        program.WaitForExit();
        var reported = lines.Select(SavedNumber).LastOrDefault(number => number > 0, m_held);
        Check(trial, reported);
        program.Dispose();
    }

    /// <summary>Starts the save loop and reads its first line, which says what it loaded: that must be what the folder held.</summary>
    Process Start(int saves)
    {
        var info = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var argument in new[] { Path.Combine(AppContext.BaseDirectory, "Supermarket.dll"), "--content", Repository.Content, "--data", m_data, "--headless", "--save-loop", saves.ToString(CultureInfo.InvariantCulture) })
            info.ArgumentList.Add(argument);
        info.Environment.Remove("DISPLAY");
        info.Environment.Remove("WAYLAND_DISPLAY");
        var process = Process.Start(info)!;
        var loaded = process.StandardOutput.ReadLine();
        if (loaded != $"save loop: loaded {m_held}")
            Fail("start", $"expected \"save loop: loaded {m_held}\", the program printed \"{loaded}\"; errors: {process.StandardError.ReadToEnd()}");
        foreach (var leftover in m_leftovers)
        {
            if (File.Exists(Path.Combine(m_data, leftover)))
                Fail("start", $"the temporary file {leftover} of the kill before is still there after the start");
        }
        return process;
    }

    void Finish(Process process, out long saved)
    {
        var lines = ReadToEnd(process);
        process.WaitForExit();
        saved = lines.Select(SavedNumber).LastOrDefault(number => number > 0, m_held);
        if (process.ExitCode != 0)
            Fail("save loop", $"exit {process.ExitCode}: {process.StandardError.ReadToEnd()}");
        m_held = saved;
        process.Dispose();
    }

    /// <summary>Every save file is there, whole and the old or the new save; the one the folder holds is what the next start must load.</summary>
    void Check(int trial, long reported)
    {
        var where = $"trial {trial} (last reported save {reported})";
        m_leftovers = [.. TempFiles()];
        if (m_leftovers.Count > 0)
            WritesCaught++;
        foreach (var (name, content) in m_constants)
        {
            var now = ReadSave(name, where);
            if (now != null && now != content)
                Fail(where, $"{name} changed: {now}");
        }
        CheckRate(where);
        foreach (var aside in Directory.EnumerateFiles(m_data, "*.bad-*"))
            Fail(where, $"a save was kept aside as unusable: {Path.GetFileName(aside)}");
        var text = ReadSave(SaveFile, where);
        if (text == null)
            return;
        var number = RecordNumber(text, out var problem);
        if (problem != null)
            Fail(where, $"{SaveFile} {problem}");
        else if (number != reported && number != reported + 1)
            Fail(where, $"{SaveFile} holds save {number}, neither the last finished one nor the one in flight");
        else
        {
            if (number == reported + 1)
                NewerThanReported++;
            m_held = number;
        }
    }

    void CheckRate(string where)
    {
        var text = ReadSave(RateFile, where);
        if (text == null)
            return;
        var counter = RateCounter(text);
        if (counter != m_rateCounter && counter != m_rateCounter + 1 && counter != 0)
            Fail(where, $"{RateFile} counts {counter} scene loads, neither the {m_rateCounter} before, one more nor a new count");
        m_rateCounter = counter;
    }

    static int RateCounter(string text)
    {
        using var document = JsonDocument.Parse(text);
        return document.RootElement.TryGetProperty("m_counter", out var counter) && counter.TryGetInt32(out var number) ? number : -1;
    }

    string? ReadSave(string name, string where)
    {
        var path = Path.Combine(m_data, name);
        if (!File.Exists(path))
        {
            Fail(where, $"{name} is missing");
            return null;
        }
        var text = File.ReadAllText(path);
        if (text.Length == 0)
        {
            Fail(where, $"{name} is empty");
            return null;
        }
        try
        {
            using var document = JsonDocument.Parse(text);
            return text;
        }
        catch (JsonException e)
        {
            Fail(where, $"{name} is torn: {e.Message}");
            return null;
        }
    }

    /// <summary>The number of the save loop's record in the play-scene data; a problem when it is missing or not whole.</summary>
    static long RecordNumber(string text, out string? problem)
    {
        problem = null;
        using var document = JsonDocument.Parse(text);
        foreach (var pair in document.RootElement.GetProperty("m_records").GetProperty("kv").EnumerateArray())
        {
            if (pair.GetProperty("k").GetString() != SaveLoop.RecordKey)
                continue;
            var value = pair.GetProperty("v").GetString() ?? "";
            var colon = value.IndexOf(':');
            if (colon > 0 && long.TryParse(value.AsSpan(0, colon), CultureInfo.InvariantCulture, out var number) && value == SaveLoop.Value(number))
                return number;
            problem = $"holds a record that is no save's own: {value[..Math.Min(value.Length, 40)]}";
            return 0;
        }
        problem = "holds no save loop record";
        return 0;
    }

    static long SavedNumber(string line) =>
        line.StartsWith("saved ", StringComparison.Ordinal) && long.TryParse(line.AsSpan(6), CultureInfo.InvariantCulture, out var number) ? number : 0;

    static List<string> ReadToEnd(Process process)
    {
        var lines = new List<string>();
        for (var line = process.StandardOutput.ReadLine(); line != null; line = process.StandardOutput.ReadLine())
            lines.Add(line);
        return lines;
    }

    List<string> TempFiles() =>
        [.. Directory.EnumerateFiles(m_data).Select(Path.GetFileName).OfType<string>().Where(Stage.SafeFile.IsTempName)];

    void Fail(string where, string what) => m_failures.Add($"{m_data}: {where}: {what}");
}
