/*
 * Checks how WindowSettings is saved to and loaded from a JSON file: the round trip, the defaults
 * for a missing, partial or corrupt file, and the empty path. Load and Save both take the log, and
 * its captured lines show whether a case stays quiet or warns. Each test works in its own
 * temporary folder.
 */
namespace Stage.Raylib.Tests;

public sealed class WindowSettingsTests : IDisposable
{
    readonly string m_folder = Path.Combine(Path.GetTempPath(), "raylib-settings-" + Guid.NewGuid().ToString("N"));
    readonly Log m_log = new();
    readonly IReadOnlyList<LogLine> m_lines;

    public WindowSettingsTests() => m_lines = m_log.StartCapture();

    public void Dispose()
    {
        // The folder is not created up front, and some tests end without one.
        if (Directory.Exists(m_folder))
            Directory.Delete(m_folder, recursive: true);
    }

    string FilePath => Path.Combine(m_folder, "window.json");

    [Fact]
    public void Settings_come_back_as_they_were_saved()
    {
        // The folder does not exist yet, so Save has to create it. The sizes and flags differ from
        // the defaults, so a value that was not stored would show.
        new WindowSettings { Width = 1600, Height = 900, HasPosition = true, X = -20, Y = 40, Fullscreen = true, MuteWhenUnfocused = false }.Save(FilePath, m_log);

        var read = WindowSettings.Load(FilePath, m_log);

        Assert.Equal((1600, 900, true, -20, 40, true, false), (read.Width, read.Height, read.HasPosition, read.X, read.Y, read.Fullscreen, read.MuteWhenUnfocused));
        // The exact text pins the property names and their order, and so the format of files that
        // are already saved.
        Assert.Equal("""{"Width":1600,"Height":900,"HasPosition":true,"X":-20,"Y":40,"Fullscreen":true,"MuteWhenUnfocused":false}""", File.ReadAllText(FilePath));
        Assert.Empty(m_lines);
    }

    [Fact]
    public void No_file_gives_the_defaults_quietly_and_sound_mutes_when_unfocused()
    {
        var read = WindowSettings.Load(FilePath, m_log);

        // A size of 0 x 0 means that none has been saved.
        Assert.Equal((0, 0, false, false, true), (read.Width, read.Height, read.HasPosition, read.Fullscreen, read.MuteWhenUnfocused));
        Assert.Empty(m_lines);
    }

    [Fact]
    public void A_file_that_only_says_not_to_mute_keeps_the_other_defaults()
    {
        Directory.CreateDirectory(m_folder);
        File.WriteAllText(FilePath, """{ "MuteWhenUnfocused": false }""");

        var read = WindowSettings.Load(FilePath, m_log);

        // MuteWhenUnfocused defaults to true, so false can only have come from the file.
        Assert.False(read.MuteWhenUnfocused);
        Assert.False(read.Fullscreen);
    }

    [Fact]
    public void A_corrupt_file_gives_the_defaults_with_one_warning()
    {
        Directory.CreateDirectory(m_folder);
        File.WriteAllText(FilePath, "{ \"Width\": ");

        var read = WindowSettings.Load(FilePath, m_log);

        Assert.Equal(0, read.Width);
        var line = Assert.Single(m_lines);
        Assert.Equal(LogLevel.Warning, line.Level);
        // The text between the parentheses gives the reason and is left unchecked; only the
        // wording around it is fixed.
        Assert.StartsWith($"window settings {FilePath} cannot be read (", line.Message);
        Assert.EndsWith("); using the defaults, the file is rewritten on exit", line.Message);
    }

    [Fact]
    public void An_empty_path_remembers_nothing()
    {
        // An empty path turns saving off: Save writes nothing, and Load returns the default width
        // of 0 instead of 800.
        new WindowSettings { Width = 800 }.Save("", m_log);

        Assert.Equal(0, WindowSettings.Load("", m_log).Width);
        Assert.False(Directory.Exists(m_folder));
    }
}
