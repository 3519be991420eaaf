/*
 * Starts the built program as a separate process on data folders that are damaged, shared, full,
 * read-only or unreadable, and checks its exit code, its printed lines and what is left on disk.
 * ProgramRun serves runs that end by themselves; LaunchedProgram serves those a test acts on
 * meanwhile. For the latter the order is to wait for a printed line, act, then wait for the exit,
 * after which the output is complete. The save-loop tests compare the numbers the program printed
 * with the one in the save file, through SavedNumbers and HeldSave.
 */
using System.Diagnostics;

namespace Supermarket.Tests;

/// <summary>The real program on a hostile or busy data folder, on a full disk, and told to stop by a signal.</summary>
public sealed partial class ProgramTests
{
    /// <summary>
    /// Meant to outlast the test, so that the run ends by the signal and not by reaching its frame
    /// count.
    /// </summary>
    const string ManyFrames = "100000000";
    /// <summary>
    /// Compared with the whole file, so a change to a saved field, its order or its default needs
    /// the same change here.
    /// </summary>
    const string DefaultSave = """{"m_language":"en","m_soundVolume":1,"m_bgmVolume":1,"m_sceneData":[],"m_records":{"id":"rec","kv":[]},"m_processedRecords":{"id":"processed_rec","kv":[]},"m_achievements":{"Achieved":[],"Gifts":[],"Heart":0}}""";
    /// <summary>
    /// Differs from DefaultSave in the language alone, which is enough to tell a kept save from one
    /// replaced by the defaults.
    /// </summary>
    const string GermanSave = """{"m_language":"de","m_soundVolume":1,"m_bgmVolume":1,"m_sceneData":[],"m_records":{"id":"rec","kv":[]},"m_processedRecords":{"id":"processed_rec","kv":[]},"m_achievements":{"Achieved":[],"Gifts":[],"Heart":0}}""";

    [Theory]
    [InlineData("TERM")]
    [InlineData("INT")]
    [InlineData("HUP")]
    public void A_quit_signal_saves_the_scene_as_closing_the_window_does_then_exits(string signal)
    {
        using var program = LaunchedProgram.Start(Arguments("--frames", ManyFrames, "--scene", "FruitAisle"));
        // A signal before the scene's first frame would find nothing started and rightly save nothing.
        program.WaitFor("[info] play scene aisle_fruit started\n");
        // Shows that the scene is not in the save yet, so finding it after the exit proves that it
        // was written later than this point.
        Assert.DoesNotContain("aisle_fruit", File.ReadAllText(SavePath));

        program.Signal(signal);

        Assert.Equal(0, program.WaitForExit());
        Assert.Contains($"[info] SIG{signal} received: saving, then quitting\n", program.Output);
        Assert.Contains("\"m_sceneId\":\"aisle_fruit\"", File.ReadAllText(SavePath));
    }

    [Fact]
    [Trait("Category", Reliability.Category)]
    public void A_second_copy_on_the_same_data_folder_refuses_to_start_and_touches_nothing()
    {
        using var first = LaunchedProgram.Start(Arguments("--frames", ManyFrames));
        first.WaitFor("[info] scene Menu loaded");
        // Sorted, because GetFiles promises no order; a file added or removed by the second copy
        // would make the two lists differ.
        var files = Directory.GetFiles(Data).Order(StringComparer.Ordinal).ToArray();

        var second = ProgramRun.Start(null, Arguments("--frames", "1"));

        Assert.Equal(Program.ExitFolderInUse, second.ExitCode);
        Assert.Equal($"error: the data folder {Path.GetFullPath(Data)} is in use by another copy of the game\n", second.Errors);
        Assert.Equal(files, Directory.GetFiles(Data).Order(StringComparer.Ordinal));
        Assert.Equal(DefaultSave, File.ReadAllText(SavePath));
        first.Signal("TERM");
        Assert.Equal(0, first.WaitForExit());
        Reliability.Report("two instances", 1, 0);
    }

    /// <summary>
    /// The last value tells whether the file is moved to .bad-1 and replaced by the defaults. The
    /// numbers follow from Plant: 5 * 1024 * 1024 is 5242880 bytes, and byte position 22 is the end
    /// of the bad string, after 1 for the brace, 12 for the quoted name, 1 for the colon and 8 for
    /// the quoted escape.
    /// </summary>
    [Theory]
    [InlineData("pipe", "data file ptddata.txt cannot be used: it is a pipe", true)]
    [InlineData("link to /dev/zero", "data file ptddata.txt cannot be used: it is a link", true)]
    [InlineData("link to a file outside", "data file ptddata.txt cannot be used: it is a link", true)]
    [InlineData("5 MB file", "data file ptddata.txt cannot be used: it holds 5242880 bytes, more than the 4 MB a file of this kind may hold", true)]
    [InlineData("folder", "data file ptddata.txt cannot be read: it is a folder; it is left as it is and not written this run", false)]
    [InlineData("lone surrogate", "save file ptddata.txt is not a valid PtdPersisterData (The JSON value could not be converted to System.String. Path: $.m_language | LineNumber: 0 | BytePositionInLine: 22.); kept aside as ptddata.txt.bad-1, using defaults", true)]
    public void A_hostile_save_file_is_logged_never_blocks_the_start_and_only_a_file_that_cannot_be_good_is_kept_aside(string kind, string error, bool keptAside)
    {
        Directory.CreateDirectory(Data);
        var outside = Path.Combine(m_temp, "outside.txt");
        File.WriteAllText(outside, "not the game's");
        Plant(kind, SavePath, outside);

        var run = ProgramRun.Start(null, Arguments("--frames", "1"));

        Assert.True(run.ExitCode == 0, run.ToString());
        Assert.Contains($"[error] {error}\n", run.Errors);
        Assert.Equal(keptAside, Path.Exists(SavePath + ".bad-1"));
        // A file put aside must leave a plain file with the defaults in its place, not a link. For
        // the folder case File.Exists is false, which ends the expression before anything tries to
        // read it and matches the expected false.
        Assert.Equal(keptAside, File.Exists(SavePath) && new FileInfo(SavePath).LinkTarget == null && File.ReadAllText(SavePath) == DefaultSave);
        // Catches a program that writes its defaults through the link instead of replacing the
        // link.
        Assert.Equal("not the game's", File.ReadAllText(outside));
    }

    [RootFact]
    public void A_save_file_the_program_may_not_read_is_left_as_it_is_and_never_written_over()
    {
        // Unix file modes cannot be set on Windows, where the call throws.
        if (OperatingSystem.IsWindows())
            return;
        Directory.CreateDirectory(Data);
        File.WriteAllText(SavePath, GermanSave);
        File.SetUnixFileMode(SavePath, UnixFileMode.None);

        // Root reads any file; without the right to pass over permissions it meets the file as its owner would.
        using var program = LaunchedProgram.Start(Arguments("--frames", "30", "--scene", "FruitAisle"), "setpriv", "--bounding-set", "-dac_override,-dac_read_search");

        Assert.Equal(0, program.WaitForExit());
        Assert.Contains("[error] data file ptddata.txt cannot be read: Permission denied; it is left as it is and not written this run\n", program.Errors);
        Assert.Contains("[error] data file ptddata.txt is not written: it could not be read, so what it holds is kept\n", program.Errors);
        Assert.False(File.Exists(SavePath + ".bad-1"));
        Assert.Equal(UnixFileMode.None, File.GetUnixFileMode(SavePath));
        // The test can read the file despite its empty mode because only the launched program gave
        // up that right.
        Assert.Equal(GermanSave, File.ReadAllText(SavePath));
    }

    [SmallDiskFact]
    [Trait("Category", Reliability.Category)]
    public void On_a_full_disk_the_program_runs_on_logging_to_the_console_and_keeps_the_old_save()
    {
        using var disk = SmallDisk.Mount(Data);
        // The old save has to be in place before the disk is filled, as there would be no room for
        // it afterwards.
        File.WriteAllText(SavePath, GermanSave);
        disk.Fill();

        var run = ProgramRun.Start(null, Arguments("--frames", "3", "--scene", "FruitAisle"));

        Assert.True(run.ExitCode == 0, run.ToString());
        Assert.Contains("[warning] log file cannot be written (No space left on device", run.Errors);
        Assert.Contains("[error] data file ptddata.txt cannot be written: No space left on device", run.Errors);
        Assert.Equal(GermanSave, File.ReadAllText(SavePath));
        Assert.DoesNotContain(Directory.GetFiles(Data), file => file.EndsWith(".tmp", StringComparison.Ordinal));
        Reliability.Report("full disk", 1, 0);
    }

    [SmallDiskFact]
    [Trait("Category", Reliability.Category)]
    public void On_a_full_disk_while_the_game_saves_it_saves_on_once_there_is_room_and_the_last_good_save_survives()
    {
        using var disk = SmallDisk.Mount(Data);
        using var program = LaunchedProgram.Start(Arguments("--save-loop", "100000000"));
        // The newline ends the number, so that a line such as "saved 30" does not match. It also
        // ensures that SavedNumbers has something to return, since Last throws on an empty
        // sequence.
        program.WaitFor("saved 3\n");

        disk.Fill();
        program.WaitFor(" failed\n");
        var lastGood = SavedNumbers(program.Output).Last();
        // Read while the disk is still full, because later saves replace what the file holds.
        var onFullDisk = HeldSave();
        var failed = program.Output.Split('\n').Count(line => line.EndsWith(" failed", StringComparison.Ordinal));
        disk.Empty();
        // With save 7 the last good one and 3 failed lines counted, 7 + 3 + 1 is 11, so the wait
        // ends at save 12 or later.
        program.WaitUntil("a save after the disk was emptied", output => SavedNumbers(output).Last() > lastGood + failed + 1);
        program.Signal("TERM");

        Assert.Equal(0, program.WaitForExit());
        // A save whose play-scene file was written before its rate file met the full disk holds one more.
        Assert.True(onFullDisk >= lastGood, $"the full disk held save {onFullDisk}, older than save {lastGood}, the last the program finished");
        // Once the program has ended, the file must hold exactly the save it last reported,
        // neither an older one nor one it never announced.
        Assert.Equal(SavedNumbers(program.Output).Last(), HeldSave());
        Assert.DoesNotContain(Directory.GetFiles(Data), file => file.EndsWith(".tmp", StringComparison.Ordinal));
        Reliability.Report("full disk while saving", 1, 0);
    }

    [SmallDiskFact]
    [Trait("Category", Reliability.Category)]
    public void On_a_read_only_data_folder_the_program_runs_on_says_why_nothing_is_saved_and_keeps_the_old_save()
    {
        using var disk = SmallDisk.Mount(Data);
        File.WriteAllText(SavePath, GermanSave);
        // Comes after the write above, which a read-only disk would refuse.
        disk.MakeReadOnly();

        var run = ProgramRun.Start(null, Arguments("--frames", "3", "--scene", "FruitAisle"));

        Assert.True(run.ExitCode == 0, run.ToString());
        Assert.Contains("ran 3 frames: scene FruitAisle", run.Output);
        Assert.Contains($"[error] data file ptddata.txt cannot be written: Read-only file system", run.Errors);
        Assert.Equal(GermanSave, File.ReadAllText(SavePath));
        Reliability.Report("read-only folder", 1, 0);
    }

    [Fact]
    [Trait("Category", Reliability.Category)]
    public void A_second_copy_started_while_the_first_saves_refuses_and_the_first_saves_on_unharmed()
    {
        using var first = LaunchedProgram.Start(Arguments("--save-loop", "100000000"));
        first.WaitFor("saved 2\n");

        var second = ProgramRun.Start(null, Arguments("--save-loop", "5"));
        var saved = SavedNumbers(first.Output).Last();
        // Five more saves must follow the refusal: if the last number read was 40, this waits for
        // 45.
        first.WaitFor($"saved {saved + 5}\n");
        first.Signal("TERM");

        Assert.Equal(Program.ExitFolderInUse, second.ExitCode);
        Assert.Equal($"error: the data folder {Path.GetFullPath(Data)} is in use by another copy of the game\n", second.Errors);
        Assert.Equal(0, first.WaitForExit());
        Assert.Equal(SavedNumbers(first.Output).Last(), HeldSave());
        Reliability.Report("two instances while saving", 1, 0);
    }

    [Fact]
    public void A_full_console_loses_its_lines_but_never_the_run()
    {
        // Without this device the test passes with nothing checked.
        if (!File.Exists("/dev/full"))
            return;
        // Start appends dotnet, the program's path and its arguments after the script, so sh takes
        // dotnet as $0 and the rest as "$@". Writes to /dev/full fail for lack of space, on both
        // streams. With exec the program takes the shell's place, so the exit code waited for is
        // its own.
        using var program = LaunchedProgram.Start(Arguments("--frames", "3"), "sh", "-c", "exec \"$0\" \"$@\" >/dev/full 2>/dev/full");

        Assert.Equal(0, program.WaitForExit());
        // Both streams went to the device, so the log file is what can show that the scene was
        // loaded.
        Assert.Contains("[info] scene Menu loaded\n", File.ReadAllText(Path.Combine(Data, "log.txt")));
    }

    [Fact]
    public void Control_characters_from_the_command_line_reach_the_console_escaped()
    {
        var run = ProgramRun.Start(null, Arguments("--frames", "1", "--scene", "\u001b[31mX\u0007"));

        Assert.Equal(Program.ExitContent, run.ExitCode);
        // The escape and bell characters each arrive as four printable ones, \x1B and \x07, while
        // the rest of the name passes unchanged.
        Assert.Equal("content error: scenes/\\x1B[31mX\\x07.json: no such file\n", run.Errors);
    }

    string SavePath => Path.Combine(Data, "ptddata.txt");

    string SaveText() => File.ReadAllText(SavePath);

    /// <summary>The number of the save loop's save the play-scene data holds, checked whole.</summary>
    long HeldSave()
    {
        var text = SaveText();
        // The marker is five characters long, so start is the first digit; the number runs up to
        // the next colon.
        var start = text.IndexOf("\"v\":\"", StringComparison.Ordinal) + 5;
        var number = long.Parse(text[start..text.IndexOf(':', start)], System.Globalization.CultureInfo.InvariantCulture);
        // Rebuilds the full value from its number and looks for it with both quotes, so a value
        // cut short or mixed from two saves fails.
        Assert.Contains($"\"v\":\"{SaveLoop.Value(number)}\"", text);
        return number;
    }

    /// <summary>
    /// Skips the six characters of "saved ", so "saved 12" gives 12; a line with that start must
    /// hold nothing but a number after it, or the parse throws.
    /// </summary>
    static IEnumerable<long> SavedNumbers(string output) =>
        output.Split('\n').Where(line => line.StartsWith("saved ", StringComparison.Ordinal)).Select(line => long.Parse(line[6..], System.Globalization.CultureInfo.InvariantCulture));

    string[] Arguments(params string[] more) => ["--content", Repository.Content, "--data", Data, "--headless", .. more];

    /// <summary>
    /// Puts the named obstacle at the path, whose parent folder must exist and which must itself be
    /// free. A kind without a case plants nothing, so a new InlineData kind needs a case here.
    /// </summary>
    static void Plant(string kind, string path, string outside)
    {
        switch (kind)
        {
            // Opening a pipe for reading waits for a writer, and none comes here, so a program
            // that simply opened it would hang.
            case "pipe":
                using (var mkfifo = Process.Start("mkfifo", [path])!)
                    mkfifo.WaitForExit();
                break;
            // Reading this device never reaches an end, so the size of what is read cannot be left
            // to the file.
            case "link to /dev/zero":
                File.CreateSymbolicLink(path, "/dev/zero");
                break;
            case "link to a file outside":
                File.CreateSymbolicLink(path, outside);
                break;
            case "5 MB file":
                File.WriteAllBytes(path, new byte[5 * 1024 * 1024]);
                break;
            case "folder":
                Directory.CreateDirectory(path);
                break;
            case "lone surrogate":
                // The raw literal keeps the escape as JSON text, because UTF-8 has no bytes for a
                // lone surrogate itself.
                File.WriteAllText(path, """{"m_language":"\ud800"}""");
                break;
        }
    }
}
