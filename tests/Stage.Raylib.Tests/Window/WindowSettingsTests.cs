/*
 * Runs WindowSettings.Load and Save against real files in a temporary folder and checks the values
 * read, the text on disk and the lines logged. xUnit builds a new instance for each test, so the
 * folder, the log and the captured lines are not shared between tests. The constructor does not
 * create the folder: a test that plants a file creates it first, while the round trip relies on
 * Save to make it.
 */
namespace Stage.Raylib.Tests;

public sealed class WindowSettingsTests : IDisposable
{
    readonly string m_folder = Path.Combine(Path.GetTempPath(), "raylib-settings-" + Guid.NewGuid().ToString("N"));
    readonly Log m_log = new();
    /// <summary>
    /// Taken once in the constructor and read at the end of a test, so it has to be the list the
    /// log goes on filling, not a snapshot.
    /// </summary>
    readonly IReadOnlyList<LogLine> m_lines;

    public WindowSettingsTests() => m_lines = m_log.StartCapture();

    public void Dispose()
    {
        // Some tests never create the folder, and Directory.Delete throws on a path that does not
        // exist.
        if (Directory.Exists(m_folder))
            Directory.Delete(m_folder, recursive: true);
    }

    string FilePath => Path.Combine(m_folder, "window.json");

    [Fact]
    public void Settings_come_back_as_they_were_saved()
    {
        new WindowSettings { Width = 1600, Height = 900, HasPosition = true, X = -20, Y = 40, Fullscreen = true, MuteWhenUnfocused = false }.Save(FilePath, m_log);

        var read = WindowSettings.Load(FilePath, m_log);

        Assert.Equal((1600, 900, true, -20, 40, true, false), (read.Width, read.Height, read.HasPosition, read.X, read.Y, read.Fullscreen, read.MuteWhenUnfocused));
        // Comparing the whole text pins the property names, their order and the compact layout,
        // which reading the values back would not show.
        Assert.Equal("""{"Width":1600,"Height":900,"HasPosition":true,"X":-20,"Y":40,"Fullscreen":true,"MuteWhenUnfocused":false}""", File.ReadAllText(FilePath));
        Assert.Empty(m_lines);
    }

    [Fact]
    public void No_file_gives_the_defaults_quietly_and_sound_mutes_when_unfocused()
    {
        var read = WindowSettings.Load(FilePath, m_log);

        Assert.Equal((0, 0, false, false, true), (read.Width, read.Height, read.HasPosition, read.Fullscreen, read.MuteWhenUnfocused));
        Assert.Empty(m_lines);
    }

    [Fact]
    public void A_file_that_only_says_not_to_mute_keeps_the_other_defaults()
    {
        Directory.CreateDirectory(m_folder);
        // Properties absent from the JSON must keep their default values instead of making the
        // file unusable.
        File.WriteAllText(FilePath, """{ "MuteWhenUnfocused": false }""");

        var read = WindowSettings.Load(FilePath, m_log);

        Assert.False(read.MuteWhenUnfocused);
        Assert.False(read.Fullscreen);
    }

    [Theory]
    [InlineData("bad JSON", "'}' is an invalid start of a value. Path: $.Width | LineNumber: 0 | BytePositionInLine: 11.")]
    [InlineData("link", "it is a link")]
    [InlineData("pipe", "it is a pipe")]
    [InlineData("5 MB", "it holds 5242880 bytes, more than the 4 MB a file of this kind may hold")]
    public void A_file_that_cannot_be_used_is_kept_aside_and_the_defaults_are_written_in_its_place(string kind, string problem)
    {
        Directory.CreateDirectory(m_folder);
        var outside = Path.Combine(m_folder, "outside.txt");
        File.WriteAllText(outside, """{ "Width": 2000, "Height": 1000 }""");
        // With .bad-1 already taken, the file set aside has to become .bad-2, and the older one
        // must keep its text.
        File.WriteAllText(FilePath + ".bad-1", "older");
        Plant(kind, outside);

        var read = WindowSettings.Load(FilePath, m_log);
        // Saving right after the failed load shows that the path was freed and that these settings
        // may still be written.
        read.Save(FilePath, m_log);

        Assert.Equal(0, read.Width);
        Assert.Equal([new LogLine(LogLevel.Warning, $"window settings {FilePath} cannot be used ({problem}); kept aside as window.json.bad-2, using the defaults")], m_lines);
        Assert.Equal("older", File.ReadAllText(FilePath + ".bad-1"));
        Assert.True(Path.Exists(FilePath + ".bad-2"));
        // Matters for the link row: Save must leave a regular file here. Writing through the link
        // would change outside.txt, whose text is checked below.
        Assert.Null(new FileInfo(FilePath).LinkTarget);
        Assert.StartsWith("""{"Width":0,""", File.ReadAllText(FilePath));
        Assert.Equal("""{ "Width": 2000, "Height": 1000 }""", File.ReadAllText(outside));
    }

    [Fact]
    public void A_file_that_cannot_be_read_now_is_left_as_it_is_and_not_written_over()
    {
        // A folder at the file's own path makes it unreadable without being bad content, so it
        // must not be set aside.
        Directory.CreateDirectory(FilePath);

        var read = WindowSettings.Load(FilePath, m_log);
        read.Save(FilePath, m_log);

        // One line in all: it comes from Load, and the Save after it must neither write nor add a
        // warning of its own.
        Assert.Equal([new LogLine(LogLevel.Warning, $"window settings {FilePath} cannot be read (it is a folder); using the defaults, the file is left as it is")], m_lines);
        Assert.True(Directory.Exists(FilePath));
    }

    [Fact]
    public void A_failed_save_keeps_the_old_file_and_leaves_no_temporary_file()
    {
        // Load has to come before the folder is put in the way. The other way round it would find
        // the path unreadable, and Save would leave it alone instead of trying and failing.
        var settings = WindowSettings.Load(FilePath, m_log);
        Directory.CreateDirectory(Path.Combine(FilePath, "in the way"));

        settings.Save(FilePath, m_log);

        Assert.StartsWith($"window settings {FilePath} cannot be written: ", Assert.Single(m_lines).Message);
        // The folder at window.json is the one entry expected, so a temporary file left behind by
        // the failed write would show up as a second.
        Assert.Equal(["window.json"], Directory.EnumerateFileSystemEntries(m_folder).Select(Path.GetFileName));
    }

    [Fact]
    public void A_remembered_size_larger_than_4K_is_cut_to_it()
    {
        Directory.CreateDirectory(m_folder);
        File.WriteAllText(FilePath, """{ "Width": 100000, "Height": 100000 }""");

        var read = WindowSettings.Load(FilePath, m_log);

        Assert.Equal((4096, 4096), (read.Width, read.Height));
    }

    void Plant(string kind, string outside)
    {
        switch (kind)
        {
            case "bad JSON":
                // The closing brace is at byte 11, counted from 0, which is the position the
                // expected message names.
                File.WriteAllText(FilePath, "{ \"Width\": }");
                break;
            case "link":
                File.CreateSymbolicLink(FilePath, outside);
                break;
            case "pipe":
                // Waiting for mkfifo to end makes sure the pipe exists before Load looks at the
                // path. Opening a pipe that has no writer normally blocks, so a Load that did not
                // check the kind of file first could hang here.
                using (var mkfifo = System.Diagnostics.Process.Start("mkfifo", [FilePath])!)
                    mkfifo.WaitForExit();
                break;
            case "5 MB":
                // 5 * 1024 * 1024 = 5242880, the byte count in the expected message and past the 4
                // MB limit.
                File.WriteAllBytes(FilePath, new byte[5 * 1024 * 1024]);
                break;
        }
    }

    [Fact]
    public void An_empty_path_remembers_nothing()
    {
        new WindowSettings { Width = 800 }.Save("", m_log);

        Assert.Equal(0, WindowSettings.Load("", m_log).Width);
        Assert.False(Directory.Exists(m_folder));
    }
}
