/*
 * Checks what the log writes to its in-memory capture and to its file, and how it treats files
 * already in the folder. Tests that look at lines call StartCapture before logging, and tests that
 * look at the file run OpenFile, log, CloseFile and only then read it back. Each test instance
 * works in its own temporary folder, which Dispose removes.
 */
namespace Stage.Tests.Services;

public sealed class LogTests : IDisposable
{
    readonly string m_root = Path.Combine(Path.GetTempPath(), "stage-log-" + Guid.NewGuid().ToString("N"));
    readonly Log m_log = new();

    public LogTests() => Directory.CreateDirectory(m_root);

    public void Dispose()
    {
        // Closing comes first because Windows refuses to delete a file that is still open. Several
        // tests have already closed it, so a repeated CloseFile has to be harmless.
        m_log.CloseFile();
        Directory.Delete(m_root, recursive: true);
    }

    [Theory]
    [InlineData("plain words, ünïcode ✓ and 中文", "plain words, ünïcode ✓ and 中文")]
    [InlineData("two\nlines", "two\\nlines")]
    [InlineData("cr\r tab\t", "cr\\r tab\\t")]
    [InlineData("\u001b[31mred", "\\x1B[31mred")]
    [InlineData("nul\0 del\u007f c1\u0085\u009b", "nul\\x00 del\\x7F c1\\x85\\x9B")]
    [InlineData("line\u2028para\u2029", "line\\u2028para\\u2029")]
    public void Control_characters_and_line_separators_are_escaped_in_every_line(string message, string written)
    {
        var lines = m_log.StartCapture();
        var path = Path.Combine(m_root, "log.txt");
        m_log.OpenFile(path);

        m_log.Warning(message);

        Assert.Equal([new LogLine(LogLevel.Warning, written)], lines);
        // Reading only after the close keeps the check independent of when lines are flushed.
        m_log.CloseFile();
        Assert.Equal($"[warning] {written}\n", File.ReadAllText(path));
    }

    [Fact]
    public void A_line_longer_than_16_KB_is_cut_saying_how_much_was_left_out()
    {
        var lines = m_log.StartCapture();

        m_log.Info(new string('x', 20_000));

        // 16 * 1024 is 16,384, and 20,000 - 16,384 leaves the 3,616 in the message.
        Assert.Equal(new string('x', 16 * 1024) + " … (3616 more characters left out)", Assert.Single(lines).Message);
    }

    [Fact]
    public void Opening_the_file_keeps_the_previous_runs_log_beside_the_new_one()
    {
        var path = Path.Combine(m_root, "log.txt");
        // With both names taken, opening has to replace the older previous log rather than fail or
        // append to it.
        File.WriteAllText(Path.Combine(m_root, "log.previous.txt"), "two runs ago\n");
        File.WriteAllText(path, "[error] the run that went wrong\n");

        m_log.OpenFile(path);
        m_log.Info("this run");
        m_log.CloseFile();

        Assert.Equal("[error] the run that went wrong\n", File.ReadAllText(Path.Combine(m_root, "log.previous.txt")));
        Assert.Equal("[info] this run\n", File.ReadAllText(path));
    }

    [Theory]
    [InlineData("log.txt")]
    [InlineData("log.previous.txt")]
    public void The_log_is_never_written_through_a_link_planted_in_the_folder(string planted)
    {
        var outside = Path.Combine(m_root, "outside.txt");
        File.WriteAllText(outside, "not the game's");
        var path = Path.Combine(m_root, "log.txt");
        // A symbolic link cannot be created over an existing file, so log.txt is written only when
        // the link takes the other name. That file then gives OpenFile something to move onto the
        // planted link.
        if (planted != "log.txt")
            File.WriteAllText(path, "before\n");
        File.CreateSymbolicLink(Path.Combine(m_root, planted), outside);

        m_log.OpenFile(path);
        m_log.Info("this run");
        m_log.CloseFile();

        Assert.Equal("not the game's", File.ReadAllText(outside));
        // A null LinkTarget shows that the path now holds an ordinary file, not the link.
        Assert.Null(new FileInfo(path).LinkTarget);
        Assert.Equal("[info] this run\n", File.ReadAllText(path));
    }

    [Fact]
    public void A_log_file_that_fails_is_dropped_with_a_warning_and_the_log_goes_on()
    {
        // Where this device does not exist, the test passes without checking anything.
        if (!File.Exists("/dev/full"))
            return;
        var lines = m_log.StartCapture();
        // Every write to /dev/full fails as a write to a full disk does.
        m_log.WriteTo(new StreamWriter(new FileStream("/dev/full", FileMode.Open, FileAccess.Write)));

        m_log.Info("first");
        m_log.Info("second");

        // The first line is captured although its file write fails, and the second brings no
        // further warning because the file is already dropped.
        Assert.Equal(
            [
                new LogLine(LogLevel.Info, "first"),
                new LogLine(LogLevel.Warning, "log file cannot be written (No space left on device : '/dev/full'); later lines go to the console only"),
                new LogLine(LogLevel.Info, "second"),
            ],
            lines);
    }
}
