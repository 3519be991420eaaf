using System.Diagnostics;
using System.Globalization;
using Stage;
using Stage.Raylib;

namespace Supermarket.Tests;

/// <summary>
/// Every save file broken in every way (<see cref="SaveFileVariants"/>), the game started on it in-process as the
/// program starts, headless: it starts, says what it did about that file and nothing else, keeps a file it cannot
/// use aside as "&lt;name&gt;.bad-1" byte for byte and carries on with the defaults (a folder in the file's place is
/// left as it is), writes over no good file, and the next start is clean. The short form is a table of named
/// variants per file; the long form runs more than a thousand per file.
/// </summary>
[Trait("Category", Reliability.Category)]
public sealed class CorruptSaveFileTests : IDisposable
{
    const int Frames = 3;

    static readonly string[] s_table =
    [
        "empty", "4 KB of NULs", "a text", "an empty object", "a UTF-16 text with its byte-order mark", "an invalid UTF-8 byte in a text",
        "a lone surrogate escape in a text", "a 5 MB file", "arrays nested 100,000 deep", "1e400 in the first field", "a folder", "a pipe",
        "a link to a good file outside", "a dangling link", "a link to a folder", "a 3 MB text in the first field",
    ];

    readonly TestHost m_stage = new TestHost().WithShippedGame();
    readonly string m_outside;
    readonly Dictionary<string, Ends> m_ends = [];

    public CorruptSaveFileTests()
    {
        m_outside = Path.Combine(Path.GetDirectoryName(m_stage.DataDir)!, "outside", "good.txt");
        Directory.CreateDirectory(Path.GetDirectoryName(m_outside)!);
        File.WriteAllText(m_outside, "not the game's");
    }

    public void Dispose() => m_stage.Dispose();

    public static TheoryData<string, string> Table
    {
        get
        {
            var rows = new TheoryData<string, string>();
            foreach (var file in SaveFiles.Persisted.Append(SaveFiles.Window))
            {
                foreach (var name in s_table)
                    rows.Add(file, name);
            }
            return rows;
        }
    }

    public static TheoryData<string> Every => [.. SaveFiles.Persisted.Append(SaveFiles.Window)];

    [Theory]
    [MemberData(nameof(Table))]
    public void A_broken_save_file_leaves_a_clean_start_with_the_file_kept_aside_and_every_good_file_as_it_was(string file, string variant)
    {
        Survives(file, SaveFileVariants.Named(SaveFiles.Good(file)[0]).Single(v => v.Name == variant));
    }

    [Theory]
    [MemberData(nameof(Every))]
    public void Every_way_of_breaking_a_save_file_leaves_a_clean_start(string file)
    {
        var variants = SaveFileVariants.Long(SaveFiles.Good(file)[0]).ToList();
        var sample = Reliability.IsLong ? variants : [.. variants.Where((_, i) => i % 97 == 0)];
        var failures = new List<string>();
        var slowest = TimeSpan.Zero;
        foreach (var variant in sample)
        {
            var start = Stopwatch.GetTimestamp();
            try
            {
                Survives(file, variant);
            }
            catch (Exception e)
            {
                failures.Add($"{variant}: {e.Message}");
            }
            slowest = TimeSpan.FromTicks(Math.Max(slowest.Ticks, Stopwatch.GetElapsedTime(start).Ticks));
        }
        Reliability.Report($"corrupt files: {file}", sample.Count, failures.Count,
            string.Create(CultureInfo.InvariantCulture, $"slowest variant (two starts) {slowest.TotalMilliseconds:0} ms"));
        Assert.True(failures.Count == 0, string.Join("\n", failures));
    }

    void Survives(string file, SaveFileVariant variant)
    {
        var ends = EndsOf(file);
        var path = m_stage.DataPath(file);
        PlantGoodFiles(except: file);
        variant.Plant(path, m_outside);

        var said = Run(file);

        Assert.All(said, line => Assert.True(line.Contains(file, StringComparison.Ordinal) || SaveFiles.IsFallback(line), $"said more than what it did about {file}: {line}"));
        Assert.DoesNotContain(said, line => line.Contains("exception", StringComparison.OrdinalIgnoreCase));
        foreach (var other in ends.Others)
            Assert.True(File.ReadAllBytes(m_stage.DataPath(other.Key)).AsSpan().SequenceEqual(other.Value), $"{other.Key} was written over");
        Assert.Equal("not the game's", File.ReadAllText(m_outside));
        Assert.False(Path.Exists(path + ".bad-2"), "kept aside twice");
        if (variant.StaysInPlace)
        {
            Assert.True(variant.IsAt(path, m_outside), "what cannot be read now was moved");
            Assert.False(Path.Exists(path + ".bad-1"));
        }
        else if (Path.Exists(path + ".bad-1") || new FileInfo(path + ".bad-1").LinkTarget != null)
        {
            Assert.True(variant.IsAt(path + ".bad-1", m_outside), "what was kept aside is not what was there");
            Assert.Equal(ends.Fresh, File.ReadAllBytes(path));
            Assert.NotEmpty(said);
        }
        else
        {
            Assert.Equal(Planted.Bytes, variant.Kind);
            Assert.All(said, line => Assert.True(SaveFiles.IsFallback(line), $"a file taken as it is was complained of: {line}"));
        }

        var again = Run(file);

        if (variant.StaysInPlace)
            Assert.Equal(said, again);
        else
            Assert.All(again, line => Assert.True(SaveFiles.IsFallback(line), $"the next start was not clean: {line}"));
        Assert.False(Path.Exists(path + ".bad-2"), "kept aside on the next start");
    }

    /// <summary>A start on the data folder as it is and a quit; the warnings and errors it logged.</summary>
    List<string> Run(string file)
    {
        if (file == SaveFiles.Window)
            return RunWindowSettings();
        m_stage.Restart();
        m_stage.Start();
        m_stage.Step(Frames);
        var said = m_stage.Lines(LogLevel.Warning).Concat(m_stage.Lines(LogLevel.Error)).ToList();
        m_stage.Stop();
        return said;
    }

    /// <summary>The window's settings as the window reads them before it opens and writes them when it closes.</summary>
    List<string> RunWindowSettings()
    {
        var log = new Log();
        log.StartCapture();
        var path = m_stage.DataPath(SaveFiles.Window);
        WindowSettings.Load(path, log).Save(path, log);
        return [.. log.Captured.Where(l => l.Level >= LogLevel.Warning).Select(l => l.Message)];
    }

    void PlantGoodFiles(string except)
    {
        Clear();
        foreach (var file in SaveFiles.Persisted.Append(SaveFiles.Window).Where(f => f != except))
            File.WriteAllBytes(m_stage.DataPath(file), SaveFiles.Good(file)[0]);
    }

    void Clear()
    {
        foreach (var entry in new DirectoryInfo(m_stage.DataDir).EnumerateFileSystemInfos())
        {
            if (entry.LinkTarget == null && entry is DirectoryInfo folder)
                folder.Delete(recursive: true);
            else
                entry.Delete();
        }
    }

    /// <summary>
    /// How a clean start leaves the folder: the other files after a start with every file good, and the file itself
    /// after a start without it (which a start on a file kept aside must equal).
    /// </summary>
    Ends EndsOf(string file)
    {
        if (m_ends.TryGetValue(file, out var ends))
            return ends;
        PlantGoodFiles(except: "");
        Assert.Empty(Run(file));
        var others = SaveFiles.Persisted.Append(SaveFiles.Window).Where(f => f != file).ToDictionary(f => f, f => File.ReadAllBytes(m_stage.DataPath(f)));
        PlantGoodFiles(except: file);
        Assert.Empty(Run(file));
        ends = new Ends(others, File.ReadAllBytes(m_stage.DataPath(file)));
        m_ends[file] = ends;
        return ends;
    }

    sealed record Ends(Dictionary<string, byte[]> Others, byte[] Fresh);
}
