/*
 * Runs DataFolder against a real folder under the temp path, with a fresh one for each test, and
 * checks both the files on disk and the lines it logs. Failures in the file system come back as
 * false or null with a logged line, while a name that breaks the naming rules throws. Many tests
 * prepare or inspect files directly through File and Directory, going round DataFolder, so that
 * its own answers are not the only evidence. The captured log is part of nearly all the results:
 * an empty one means the operation had nothing to report.
 */
using System.Text;

namespace Stage.Tests.Services;

public sealed class DataFolderTests : IDisposable
{
    readonly string m_root = Path.Combine(Path.GetTempPath(), "stage-datafolder-" + Guid.NewGuid().ToString("N"));
    readonly Log m_log = new();
    /// <summary>
    /// The capture starts before the DataFolder is built and the same list keeps filling during the
    /// test, so lines logged by the constructor would count as well.
    /// </summary>
    readonly IReadOnlyList<LogLine> m_lines;
    readonly DataFolder m_data;

    public DataFolderTests()
    {
        m_lines = m_log.StartCapture();
        m_data = new DataFolder(Path.Combine(m_root, "nested", "data"), m_log);
    }

    public void Dispose()
    {
        if (OperatingSystem.IsWindows())
        {
            Directory.Delete(m_root, recursive: true);
            return;
        }
        // One test takes all permissions from a file, so they are given back before the folder is
        // deleted. Execute is included because folders need it to be entered. Windows has no such
        // modes and took the branch above.
        foreach (var file in Directory.EnumerateFileSystemEntries(m_root, "*", SearchOption.AllDirectories))
            File.SetUnixFileMode(file, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        Directory.Delete(m_root, recursive: true);
    }

    [Fact]
    public void Constructor_creates_the_folder_with_its_parents()
    {
        Assert.True(Directory.Exists(Path.Combine(m_root, "nested", "data")));
        Assert.Equal(Path.Combine(m_root, "nested", "data"), m_data.Path);
    }

    [Fact]
    public void Default_folder_is_the_users_local_data_folder_for_the_game()
    {
        var path = DataFolder.DefaultPath();

        Assert.Equal("Supermarket", Path.GetFileName(path));
        if (!OperatingSystem.IsLinux())
            return;
        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        // XDG_DATA_HOME counts only when it is set to an absolute path. Empty or relative values
        // fall back to .local/share under HOME.
        var expected = string.IsNullOrEmpty(xdg) || !Path.IsPathRooted(xdg)
            ? Path.Combine(Environment.GetEnvironmentVariable("HOME")!, ".local", "share")
            : xdg;
        Assert.Equal(Path.Combine(expected, "Supermarket"), path);
    }

    [Fact]
    public void Text_is_written_whole_as_utf8_without_a_byte_order_mark_and_read_back()
    {
        // The first text is far longer than the second, so a write that did not replace the whole
        // file would leave a tail of it behind.
        Assert.True(m_data.WriteText("ptddata.txt", "{\"m_language\":\"العربية\",\"m_padding\":\"" + new string('x', 5000) + "\"}"));
        Assert.True(m_data.WriteText("ptddata.txt", "{\"m_language\":\"中文\"}"));

        // Comparing raw bytes also rules out a byte order mark, which reading the file as text
        // would hide.
        Assert.Equal(Encoding.UTF8.GetBytes("{\"m_language\":\"中文\"}"), File.ReadAllBytes(Path.Combine(m_data.Path, "ptddata.txt")));
        Assert.True(m_data.TryReadText("ptddata.txt", out var text));
        Assert.Equal("{\"m_language\":\"中文\"}", text);
        Assert.True(m_data.Exists("ptddata.txt"));
        Assert.Empty(m_lines);
    }

    [Fact]
    public void Writes_leave_no_temporary_files_behind()
    {
        m_data.WriteText("ptddata.txt", "one");
        m_data.WriteText("ptddata.txt", "two");
        // The subfolder does not exist yet; the write has to create it.
        m_data.WriteBytes("crosspromo/icon1.png", [1, 2, 3]);

        var entries = Directory.EnumerateFileSystemEntries(m_data.Path, "*", SearchOption.AllDirectories)
            .Select(e => Path.GetRelativePath(m_data.Path, e))
            .Order(StringComparer.Ordinal);
        Assert.Equal(["crosspromo", "crosspromo/icon1.png", "ptddata.txt"], entries);
    }

    [Fact]
    public void Failed_write_keeps_the_old_state_logs_and_leaves_no_temporary_file()
    {
        // A folder in the file's place makes the write fail. No read comes first, so this reaches
        // the write itself, unlike the test where a failed read already blocks writing.
        Directory.CreateDirectory(Path.Combine(m_data.Path, "ratedata.txt"));

        Assert.False(m_data.WriteText("ratedata.txt", "{}"));

        Assert.True(Directory.Exists(Path.Combine(m_data.Path, "ratedata.txt")));
        Assert.Equal(["ratedata.txt"], Directory.EnumerateFileSystemEntries(m_data.Path).Select(Path.GetFileName));
        var line = Assert.Single(m_lines);
        Assert.Equal(LogLevel.Error, line.Level);
        Assert.StartsWith("data file ratedata.txt cannot be written: ", line.Message);
    }

    [Fact]
    public void A_spell_of_failed_writes_is_told_once_and_a_new_spell_only_after_every_failed_file_was_written_again()
    {
        var told = 0;
        m_data.WritesFailing += () => told++;
        var blocked = Path.Combine(m_data.Path, "ratedata.txt");
        Directory.CreateDirectory(blocked);

        // The first failure is told. The success of another file does not end the spell, so the
        // second failure of ratedata.txt adds nothing and the count stays at 1.
        m_data.WriteText("ratedata.txt", "{}");
        m_data.WriteText("ptddata.txt", "{}");
        m_data.WriteText("ratedata.txt", "{}");
        Assert.Equal(1, told);
        Assert.True(m_data.IsFailing);

        Directory.Delete(blocked);
        // The only failed file is now written, which ends the spell. A failure of any file, here a
        // different one, then starts a new spell and is told again.
        m_data.WriteText("ratedata.txt", "{}");
        Assert.False(m_data.IsFailing);
        File.Delete(Path.Combine(m_data.Path, "ptddata.txt"));
        Directory.CreateDirectory(Path.Combine(m_data.Path, "ptddata.txt"));
        m_data.WriteText("ptddata.txt", "{}");
        Assert.Equal(2, told);
    }

    [Fact]
    public void Missing_file_reads_as_false_without_a_word()
    {
        Assert.False(m_data.TryReadText("crosspromo.txt", out var text));
        Assert.False(m_data.TryReadBytes("crosspromo/icon1.png", out var bytes));

        // The out values on failure are an empty text and an empty array, not null.
        Assert.Equal("", text);
        Assert.Empty(bytes);
        Assert.False(m_data.Exists("crosspromo.txt"));
        Assert.Empty(m_lines);
    }

    [Fact]
    public void Folder_in_place_of_a_file_is_reported_and_left_alone()
    {
        Directory.CreateDirectory(Path.Combine(m_data.Path, "ptddata.txt"));

        Assert.False(m_data.TryReadText("ptddata.txt", out _));

        // The failed read is remembered for this file: the write is refused without being tried,
        // and the log gives that as the reason. This protects content that could not be looked at.
        Assert.False(m_data.WriteText("ptddata.txt", "{}"));

        Assert.Equal(
            [
                new LogLine(LogLevel.Error, "data file ptddata.txt cannot be read: it is a folder; it is left as it is and not written this run"),
                new LogLine(LogLevel.Error, "data file ptddata.txt is not written: it could not be read, so what it holds is kept"),
            ],
            m_lines);
        Assert.True(Directory.Exists(Path.Combine(m_data.Path, "ptddata.txt")));
    }

    [Fact]
    public void File_without_read_permission_is_reported_and_left_alone()
    {
        if (OperatingSystem.IsWindows())
            return;
        var path = Path.Combine(m_data.Path, "ptddata.txt");
        File.WriteAllText(path, "{\"m_language\":\"en\"}");
        File.SetUnixFileMode(path, UnixFileMode.None);
        // Permissions don't stop root, so under that user the failure cannot be produced this way
        // and the test ends early.
        if (CanOpen(path))
            return; // root reads anything; the folder case above covers the report

        Assert.False(m_data.TryReadText("ptddata.txt", out _));

        var line = Assert.Single(m_lines);
        Assert.Equal(LogLevel.Error, line.Level);
        Assert.StartsWith("data file ptddata.txt cannot be read: ", line.Message);
        // The permissions must come back before the test can check that the content is unchanged.
        File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.UserWrite);
        Assert.Equal("{\"m_language\":\"en\"}", File.ReadAllText(path));
    }

    [Fact]
    public void Keep_aside_renames_to_the_next_unused_number_and_keeps_the_content()
    {
        m_data.WriteText("ptddata.txt", "{broken");
        // Takes number 1, so the next file kept aside must get 2 and leave this one's content
        // alone.
        m_data.WriteText("ptddata.txt.bad-1", "older");

        Assert.Equal("ptddata.txt.bad-2", m_data.KeepAside("ptddata.txt"));

        Assert.False(m_data.Exists("ptddata.txt"));
        Assert.True(m_data.TryReadText("ptddata.txt.bad-1", out var older));
        Assert.Equal("older", older);
        Assert.True(m_data.TryReadText("ptddata.txt.bad-2", out var kept));
        Assert.Equal("{broken", kept);
        Assert.Equal([new LogLine(LogLevel.Warning, "data file ptddata.txt kept aside as ptddata.txt.bad-2")], m_lines);
    }

    [Fact]
    public void Keep_aside_counts_on_from_the_highest_number_kept_so_far_without_a_limit()
    {
        m_data.WriteText("ptddata.txt", "{broken");
        // The third name has a 24-digit number, too large for a 64-bit integer, and is the
        // highest. The last has an x before its digits, so it is not counted. Numbers still free
        // in between, such as 2, are not used.
        foreach (var taken in new[] { "ptddata.txt.bad-1", "ptddata.txt.bad-9999", "ptddata.txt.bad-123456789012345678901234", "ptddata.txt.bad-x99999999999999999999999999" })
            m_data.WriteText(taken, "older");

        Assert.Equal("ptddata.txt.bad-123456789012345678901235", m_data.KeepAside("ptddata.txt"));

        Assert.True(m_data.TryReadText("ptddata.txt.bad-123456789012345678901235", out var kept));
        Assert.Equal("{broken", kept);
        Assert.True(m_data.TryReadText("ptddata.txt.bad-9999", out var older));
        Assert.Equal("older", older);
    }

    [Fact]
    public void Keep_aside_of_a_missing_file_gives_none()
    {
        Assert.Null(m_data.KeepAside("ptddata.txt"));

        Assert.Equal([new LogLine(LogLevel.Error, "data file ptddata.txt cannot be kept aside: it does not exist")], m_lines);
    }

    [Fact]
    public void Files_of_a_subfolder_are_listed_by_usable_name_in_order_without_unfinished_writes()
    {
        m_data.WriteBytes("crosspromo/icon2.png", [2]);
        m_data.WriteBytes("crosspromo/icon10.png", [10]);
        m_data.WriteBytes("crosspromo/icon1.png", [1]);
        m_data.EnsureFolder("crosspromo/old");
        // Looks like a write that never finished, with a leading dot and a .tmp ending. Neither it
        // nor the subfolder "old" may appear in the list.
        File.WriteAllText(Path.Combine(m_data.Path, "crosspromo", ".icon3.png.0123abcd.tmp"), "crash leftover");

        var files = m_data.ListFiles("crosspromo");

        // The order is ordinal and not numeric: icon1.png precedes icon10.png because '.' sorts
        // before '0', and icon10.png precedes icon2.png because '1' sorts before '2'.
        Assert.Equal(["crosspromo/icon1.png", "crosspromo/icon10.png", "crosspromo/icon2.png"], files);
        Assert.True(m_data.TryReadBytes(files[0], out var first));
        Assert.Equal([1], first);
        // A folder that does not exist gives an empty list.
        Assert.Empty(m_data.ListFiles("bannercrosspromo"));
    }

    [Fact]
    public void Temporary_files_of_unfinished_writes_are_removed_at_start_and_nothing_else()
    {
        var outside = Path.Combine(m_root, "outside");
        Directory.CreateDirectory(outside);
        // The name matches the pattern for leftovers exactly, so only the link on the way to it
        // can spare it. Cleaning must not follow linked folders out of the data folder.
        var outsideTemp = Path.Combine(outside, ".ptddata.txt.0123456789abcdef0123456789abcdef.tmp");
        File.WriteAllText(outsideTemp, "someone else's");
        Directory.CreateSymbolicLink(Path.Combine(m_data.Path, "linked"), outside);
        m_data.EnsureFolder("crosspromo");
        string[] leftovers = [".ptddata.txt.0123456789abcdef0123456789abcdef.tmp", "crosspromo/.icon1.png.fedcba9876543210fedcba9876543210.tmp"];
        // Near misses: no leading dot, no hex part, hex digits in upper case, and an ordinary
        // file. Only a dot, the file name, 32 lower-case hex digits and .tmp mark a leftover.
        string[] kept = ["ptddata.txt.tmp", ".notes.tmp", ".ptddata.txt.0123456789ABCDEF0123456789ABCDEF.tmp", "crosspromo/icon1.png"];
        foreach (var name in leftovers.Concat(kept))
            File.WriteAllText(Path.Combine(m_data.Path, name), "x");

        m_data.RemoveLeftovers();

        Assert.All(leftovers, name => Assert.False(File.Exists(Path.Combine(m_data.Path, name))));
        Assert.All(kept, name => Assert.True(File.Exists(Path.Combine(m_data.Path, name))));
        Assert.True(File.Exists(outsideTemp));
        Assert.Equal([new LogLine(LogLevel.Info, "data folder: removed 2 temporary files of writes an earlier run did not finish")], m_lines);
    }

    [Fact]
    public void A_write_replaces_a_link_planted_in_place_of_the_file_instead_of_writing_through_it()
    {
        var outside = Path.Combine(m_root, "outside.txt");
        File.WriteAllText(outside, "not the game's");
        File.CreateSymbolicLink(Path.Combine(m_data.Path, "ptddata.txt"), outside);

        Assert.True(m_data.WriteText("ptddata.txt", "{}"));

        Assert.Equal("not the game's", File.ReadAllText(outside));
        // LinkTarget is null for a regular file, so the link itself was replaced and its target
        // left alone.
        Assert.Null(new FileInfo(Path.Combine(m_data.Path, "ptddata.txt")).LinkTarget);
        Assert.Equal("{}", File.ReadAllText(Path.Combine(m_data.Path, "ptddata.txt")));
    }

    [Fact]
    public void A_subfolder_that_is_a_link_is_neither_read_nor_written()
    {
        var outside = Path.Combine(m_root, "outside");
        Directory.CreateDirectory(outside);
        File.WriteAllBytes(Path.Combine(outside, "icon1.png"), [7]);
        Directory.CreateSymbolicLink(Path.Combine(m_data.Path, "crosspromo"), outside);

        Assert.False(m_data.WriteBytes("crosspromo/icon2.png", [1]));
        Assert.False(m_data.TryReadBytes("crosspromo/icon1.png", out _));

        // The target folder still holds just its own file, so the refused write created nothing
        // through the link.
        Assert.Equal(["icon1.png"], Directory.EnumerateFiles(outside).Select(Path.GetFileName));
        Assert.Equal(
            [
                new LogLine(LogLevel.Error, "data file crosspromo/icon2.png cannot be written: its folder crosspromo is a link"),
                new LogLine(LogLevel.Error, "data file crosspromo/icon1.png cannot be read: its folder crosspromo is a link"),
            ],
            m_lines);
    }

    [Fact]
    public void Delete_removes_the_file_and_a_missing_one_is_fine()
    {
        m_data.WriteText("ratedata.txt", "{}");

        Assert.True(m_data.Delete("ratedata.txt"));
        // The file is already gone at this point. Delete reports whether the file is absent
        // afterwards, not whether it removed something.
        Assert.True(m_data.Delete("ratedata.txt"));

        Assert.False(m_data.Exists("ratedata.txt"));
        Assert.Empty(m_lines);
    }

    /// <summary>
    /// Each row gives a name and the exact message it causes. The backslash is refused on all
    /// systems, also where it would be a legal character in a file name.
    /// </summary>
    [Theory]
    [InlineData("", "a data file name must not be empty")]
    [InlineData("/etc/passwd", "data file name /etc/passwd must be relative to the data folder")]
    [InlineData("..", "data file name .. must consist of plain names, without '.', '..' or empty parts")]
    [InlineData("../ptddata.txt", "data file name ../ptddata.txt must consist of plain names, without '.', '..' or empty parts")]
    [InlineData("crosspromo/../../x", "data file name crosspromo/../../x must consist of plain names, without '.', '..' or empty parts")]
    [InlineData("./ptddata.txt", "data file name ./ptddata.txt must consist of plain names, without '.', '..' or empty parts")]
    [InlineData("crosspromo//icon.png", "data file name crosspromo//icon.png must consist of plain names, without '.', '..' or empty parts")]
    [InlineData("crosspromo/", "data file name crosspromo/ must consist of plain names, without '.', '..' or empty parts")]
    [InlineData("..\\ptddata.txt", "data file name ..\\ptddata.txt must separate folders with '/', not '\\'")]
    [InlineData("a\0b", "data file name a\0b must not contain a NUL character")]
    public void Name_that_could_leave_the_folder_is_misuse(string name, string rule)
    {
        // The same rule has to hold for asking the path, writing and reading, and it throws
        // instead of returning false, since such a name is a mistake of the caller.
        Assert.Equal(rule, Assert.Throws<InvalidOperationException>(() => m_data.PathOf(name)).Message);
        Assert.Equal(rule, Assert.Throws<InvalidOperationException>(() => m_data.WriteText(name, "x")).Message);
        Assert.Equal(rule, Assert.Throws<InvalidOperationException>(() => m_data.TryReadText(name, out _)).Message);
        // A write to "../ptddata.txt" would have landed here, beside the data folder.
        Assert.Equal(["data"], Directory.EnumerateFileSystemEntries(Path.Combine(m_root, "nested")).Select(Path.GetFileName));
    }

    /// <summary>
    /// Tries to open the file and closes it again at once. Only a refusal for lack of permission
    /// gives false; other errors, such as a missing file, reach the test.
    /// </summary>
    static bool CanOpen(string path)
    {
        try
        {
            using var _ = File.OpenRead(path);
            return true;
        }
        catch (UnauthorizedAccessException)
        {
            return false;
        }
    }
}
