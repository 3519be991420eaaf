using System.Text;

namespace Stage;

/// <summary>
/// The persistent-data folder: whole-file reads and writes of files by plain relative name, such as
/// "ptddata.txt" or "crosspromo/icon1.png". Writes go through a temporary file and a rename, so a crash
/// leaves either the old file or the new one, never a torn one. Nothing here deletes a file it failed to read.
/// </summary>
public sealed class DataFolder
{
    const string TempSuffix = ".tmp";
    const string AsideMarker = ".bad-";

    static readonly UTF8Encoding s_utf8 = new(encoderShouldEmitUTF8Identifier: false);

    readonly Log m_log;

    public DataFolder(string path, Log log)
    {
        Path = System.IO.Path.GetFullPath(path);
        m_log = log;
        try
        {
            Directory.CreateDirectory(Path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Without the folder nothing can be saved, but the game still runs; every write reports itself.
            m_log.Error($"data folder {Path} cannot be created: {e.Message}");
        }
    }

    /// <summary>The folder, as a full path.</summary>
    public string Path { get; }

    /// <summary>The platform's per-user data folder for the game (on Linux $XDG_DATA_HOME or ~/.local/share).</summary>
    public static string DefaultPath()
    {
        var local = Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify);
        // A user without a home folder (a bare service account) still gets a folder, next to the program.
        var parent = string.IsNullOrEmpty(local) ? AppContext.BaseDirectory : local;
        return System.IO.Path.Combine(parent, "Supermarket");
    }

    /// <summary>The full path of a file or folder by plain relative name; anything that could leave the folder is misuse and throws.</summary>
    public string PathOf(string name)
    {
        VerifyName(name);
        return System.IO.Path.Combine(Path, name);
    }

    public bool Exists(string name) => File.Exists(PathOf(name));

    /// <summary>Reads a whole text file (UTF-8 unless it starts with another byte-order mark). False when it is missing, or unreadable (logged).</summary>
    public bool TryReadText(string name, out string text)
    {
        text = "";
        if (!TryReadBytes(name, out var bytes))
            return false;
        using var reader = new StreamReader(new MemoryStream(bytes), s_utf8, detectEncodingFromByteOrderMarks: true);
        text = reader.ReadToEnd();
        return true;
    }

    /// <summary>Reads a whole file. False when it is missing (quietly), or unreadable (logged as an error; the file stays).</summary>
    public bool TryReadBytes(string name, out byte[] bytes)
    {
        bytes = [];
        var path = PathOf(name);
        if (Directory.Exists(path))
        {
            m_log.Error($"data file {name} cannot be read: it is a folder");
            return false;
        }
        if (!File.Exists(path))
            return false;
        try
        {
            bytes = File.ReadAllBytes(path);
            return true;
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            return false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            m_log.Error($"data file {name} cannot be read: {e.Message}");
            return false;
        }
    }

    /// <summary>Writes a whole text file as UTF-8 without a byte-order mark; false (logged) when it cannot be written.</summary>
    public bool WriteText(string name, string text) => WriteBytes(name, s_utf8.GetBytes(text));

    /// <summary>Writes a whole file through a temporary file in the same folder and a rename; false (logged) on failure, the old file intact.</summary>
    public bool WriteBytes(string name, ReadOnlySpan<byte> bytes)
    {
        var path = PathOf(name);
        var folder = System.IO.Path.GetDirectoryName(path)!;
        var temp = System.IO.Path.Combine(folder, $".{System.IO.Path.GetFileName(path)}.{Guid.NewGuid():N}{TempSuffix}");
        try
        {
            Directory.CreateDirectory(folder);
            using (var stream = new FileStream(temp, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                stream.Write(bytes);
                // The bytes must be on disk before the rename makes them the file, or a power cut could leave it empty.
                stream.Flush(flushToDisk: true);
            }
            File.Move(temp, path, overwrite: true);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            TryDeleteQuietly(temp);
            m_log.Error($"data file {name} cannot be written: {e.Message}");
            return false;
        }
    }

    /// <summary>Deletes a file if it exists; false (logged) when it exists and cannot be deleted.</summary>
    public bool Delete(string name)
    {
        var path = PathOf(name);
        try
        {
            File.Delete(path);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            m_log.Error($"data file {name} cannot be deleted: {e.Message}");
            return false;
        }
    }

    /// <summary>Creates a subfolder (and its parents) if missing; false (logged) when it cannot be created.</summary>
    public bool EnsureFolder(string sub)
    {
        try
        {
            Directory.CreateDirectory(PathOf(sub));
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            m_log.Error($"data folder {sub} cannot be created: {e.Message}");
            return false;
        }
    }

    /// <summary>
    /// The names of the files directly in a subfolder ("" for the folder itself), as names this class takes
    /// ("crosspromo/icon1.png"), in ordinal order; none when the subfolder is missing. Unfinished writes are left out.
    /// </summary>
    public IReadOnlyList<string> ListFiles(string sub = "")
    {
        var folder = sub.Length == 0 ? Path : PathOf(sub);
        if (!Directory.Exists(folder))
            return [];
        try
        {
            var prefix = sub.Length == 0 ? "" : sub + "/";
            return [.. Directory.EnumerateFiles(folder)
                .Select(System.IO.Path.GetFileName)
                .OfType<string>()
                .Where(static file => !IsTempFile(file))
                .Order(StringComparer.Ordinal)
                .Select(file => prefix + file)];
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            m_log.Error($"data folder {(sub.Length == 0 ? "." : sub)} cannot be listed: {e.Message}");
            return [];
        }
    }

    /// <summary>
    /// Renames a file that cannot be used (a save file that does not parse) to the next unused name
    /// "&lt;name&gt;.bad-&lt;n&gt;", so a fresh one can take its place without losing it. Returns the new name,
    /// or none (logged) when the file is missing or cannot be renamed.
    /// </summary>
    public string? KeepAside(string name)
    {
        var path = PathOf(name);
        if (!File.Exists(path))
        {
            m_log.Error($"data file {name} cannot be kept aside: it does not exist");
            return null;
        }
        for (var n = 1; n < 10_000; n++)
        {
            var aside = name + AsideMarker + n;
            var asidePath = PathOf(aside);
            if (File.Exists(asidePath) || Directory.Exists(asidePath))
                continue;
            try
            {
                File.Move(path, asidePath, overwrite: false);
                m_log.Warning($"data file {name} kept aside as {aside}");
                return aside;
            }
            catch (IOException) when (File.Exists(asidePath) && File.Exists(path))
            {
                // Taken between the test and the move: try the next number.
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                m_log.Error($"data file {name} cannot be kept aside: {e.Message}");
                return null;
            }
        }
        m_log.Error($"data file {name} cannot be kept aside: every name is taken");
        return null;
    }

    static void VerifyName(string name)
    {
        Verify.That(!string.IsNullOrEmpty(name), "a data file name must not be empty");
        Verify.That(!name.Contains('\\'), $"data file name {name} must separate folders with '/', not '\\'");
        Verify.That(!System.IO.Path.IsPathRooted(name), $"data file name {name} must be relative to the data folder");
        foreach (var part in name.Split('/'))
        {
            Verify.That(part is not ("" or "." or ".."), $"data file name {name} must consist of plain names, without '.', '..' or empty parts");
            Verify.That(!part.Contains('\0'), $"data file name {name} must not contain a NUL character");
        }
    }

    static bool IsTempFile(string file) => file.StartsWith('.') && file.EndsWith(TempSuffix, StringComparison.Ordinal);

    static void TryDeleteQuietly(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The write already failed and says so; a stray temporary file is harmless and listed nowhere.
        }
    }
}
