using System.Text;
using System.Text.Json;

namespace Stage.Tests.Services;

/// <summary>Safe writes on a disk that loses power at any operation, and on one that fails an operation.</summary>
public sealed class SafeFileTests : IDisposable
{
    const string SaveFile = "ptddata.txt";

    // Thousands of folders are laid out and read back: in memory where the machine offers a folder there.
    readonly string m_root = Path.Combine(Directory.Exists("/dev/shm") ? "/dev/shm" : Path.GetTempPath(), "stage-safefile-" + Guid.NewGuid().ToString("N"));
    readonly Log m_log = new();
    readonly IReadOnlyList<LogLine> m_lines;

    public SafeFileTests() => m_lines = m_log.StartCapture();

    /// <summary>The folder the disks in memory stand for; a data folder on one creates it, empty, on the real disk.</summary>
    string Folder => Path.Combine(m_root, "disk");

    string SavePath => Path.Combine(Folder, SaveFile);

    public void Dispose()
    {
        if (Directory.Exists(m_root))
            Directory.Delete(m_root, recursive: true);
    }

    [Fact]
    public void A_write_creates_writes_and_syncs_a_temporary_file_then_renames_it_and_syncs_the_folder()
    {
        var disk = new PowerCutDisk(Folder, new Random(1), cutAt: int.MaxValue);

        Assert.True(SafeFile.Write(SavePath, Save(1), disk));

        Assert.Equal(["create", "write", "sync", "rename", "sync folder"], disk.Operations);
        Assert.Equal(Save(1), disk.Now()[SaveFile]);
    }

    [Fact]
    [Trait("Category", Reliability.Category)]
    public void A_power_cut_at_any_operation_loses_no_save_but_the_one_in_flight()
    {
        var trials = Reliability.Trials(2_000, 1_000_000);
        var reader = new Reader(Path.Combine(m_root, "after"), m_log);
        var failures = new List<string>();
        for (var trial = 0; trial < trials; trial++)
        {
            var (finished, disk) = SaveUntilTheCut(trial, syncsLie: false);
            var held = reader.Number(disk.AfterTheCut(), out var problem);
            if (problem != null || (held != finished && held != finished + 1))
                failures.Add($"trial {trial}: {finished} saves finished, the disk holds {problem ?? $"save {held}"} after {string.Join(", ", disk.Operations)}");
        }

        Reliability.Report("power cut", trials, failures.Count);
        Assert.True(failures.Count == 0, string.Join("\n", failures.Take(20)));
    }

    [Fact]
    public void The_power_cut_finds_the_saves_a_disk_that_does_not_really_sync_loses()
    {
        var reader = new Reader(Path.Combine(m_root, "after"), m_log);
        var lost = 0;
        for (var trial = 0; trial < 200; trial++)
        {
            var (finished, disk) = SaveUntilTheCut(trial, syncsLie: true);
            var held = reader.Number(disk.AfterTheCut(), out var problem);
            if (problem != null || held < finished)
                lost++;
        }

        Assert.InRange(lost, 1, 200);
    }

    [Theory]
    [Trait("Category", Reliability.Category)]
    [InlineData("create")]
    [InlineData("write")]
    [InlineData("sync")]
    [InlineData("rename")]
    public void A_full_disk_at_any_step_fails_the_write_and_leaves_the_old_file_and_no_temporary_file(string failing)
    {
        var disk = new PowerCutDisk(Folder, new Random(1), cutAt: int.MaxValue) { Failing = failing };
        disk.Put(SaveFile, Save(1));

        var error = Assert.Throws<IOException>(() => SafeFile.Write(SavePath, Save(2), disk));

        Assert.Equal("No space left on device", error.Message);
        Assert.Equal([SaveFile], disk.Now().Keys);
        Assert.Equal(Save(1), disk.Now()[SaveFile]);
    }

    [Fact]
    [Trait("Category", Reliability.Category)]
    public void A_folder_on_a_full_disk_logs_the_failed_write_and_says_it_failed()
    {
        var disk = new PowerCutDisk(Folder, new Random(1), cutAt: int.MaxValue) { Failing = "write" };
        var data = new DataFolder(Folder, m_log, disk);

        Assert.False(data.WriteText(SaveFile, "{}"));
        Assert.Equal("data file ptddata.txt cannot be written: No space left on device", Assert.Single(m_lines, l => l.Level == LogLevel.Error).Message);
    }

    [Fact]
    public void A_folder_that_cannot_be_synced_keeps_the_new_file_and_warns_that_a_power_cut_could_bring_back_the_old_one()
    {
        var disk = new PowerCutDisk(Folder, new Random(1), cutAt: int.MaxValue) { Failing = "sync folder" };
        disk.Put(SaveFile, Save(1));
        var data = new DataFolder(Folder, m_log, disk);

        Assert.True(data.WriteBytes(SaveFile, Save(2)));

        Assert.Equal(Save(2), disk.Now()[SaveFile]);
        Assert.Equal("data file ptddata.txt is written, but its folder cannot be synced: a power cut could still bring back the one before", Assert.Single(m_lines).Message);
    }

    /// <summary>Up to five saves on a disk that already holds save 0, with the power cut at a random operation (or none).</summary>
    (int Finished, PowerCutDisk Disk) SaveUntilTheCut(int trial, bool syncsLie)
    {
        var random = new Random(trial);
        var saves = random.Next(1, 6);
        // Five operations a save; one past the last is a run the power lasted through.
        var disk = new PowerCutDisk(Folder, random, random.Next(1, saves * 5 + 2)) { SyncsLie = syncsLie };
        disk.Put(SaveFile, Save(0));
        var finished = 0;
        try
        {
            for (var save = 1; save <= saves; save++)
            {
                SafeFile.Write(SavePath, Save(save), disk);
                finished = save;
            }
        }
        catch (PowerCut)
        {
            // What the disk keeps is checked below.
        }
        return (finished, disk);
    }

    /// <summary>A save numbered <paramref name="number"/>, with a filler of a length that follows the number, so a torn one shows.</summary>
    static byte[] Save(int number) =>
        Encoding.UTF8.GetBytes($$"""{"n":{{number}},"filler":"{{new string('x', number * 2749 % 6000)}}"}""");

    /// <summary>Lays the files a disk holds after a power cut in a real folder and reads the save back as the game's next start would.</summary>
    sealed class Reader(string folder, Log log)
    {
        public int Number(Dictionary<string, byte[]> files, out string? problem)
        {
            if (Directory.Exists(folder))
                Directory.Delete(folder, recursive: true);
            Directory.CreateDirectory(folder);
            foreach (var (name, bytes) in files)
                System.IO.File.WriteAllBytes(Path.Combine(folder, name), bytes);
            var data = new DataFolder(folder, log);
            data.RemoveLeftovers();
            problem = null;
            if (Directory.EnumerateFiles(folder).Any(file => SafeFile.IsTempName(Path.GetFileName(file))))
                problem = "a temporary file after the start";
            else if (!data.TryReadText(SaveFile, out var text))
                problem = "no save";
            else
                return Parse(text, ref problem);
            return -1;
        }

        static int Parse(string text, ref string? problem)
        {
            try
            {
                using var document = JsonDocument.Parse(text);
                var number = document.RootElement.GetProperty("n").GetInt32();
                if (document.RootElement.GetProperty("filler").GetString()!.Length == number * 2749 % 6000)
                    return number;
            }
            catch (Exception e) when (e is JsonException or KeyNotFoundException or InvalidOperationException)
            {
                // Reported below as a torn save.
            }
            problem = $"a torn save ({text.Length} characters)";
            return -1;
        }
    }
}
