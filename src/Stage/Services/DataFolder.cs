using System.Text;

namespace Stage;

/// <summary>
/// The persistent-data folder: whole-file reads and writes of files by plain relative name, such as
/// "ptddata.txt" or "crosspromo/icon1.png". Writes go through a temporary file and a rename, so a crash
/// leaves either the old file or the new one, never a torn one. No link in the folder is ever followed. Nothing
/// here deletes a file it failed to read: one that is not a file to read (a link, a pipe, a device, one over the
/// size limit) is kept aside, and one that cannot be read now is left as it is and never written over.
/// </summary>
public sealed class DataFolder
{
    static readonly UTF8Encoding s_utf8 = new(encoderShouldEmitUTF8Identifier: false);

    readonly Log m_log;
    readonly IDisk m_disk;
    readonly HashSet<string> m_unwritable = [];
    readonly HashSet<string> m_failing = [];

    public DataFolder(string path, Log log)
        : this(path, log, SystemDisk.Instance)
    {
    }

    /// <summary>A folder whose writes go through a disk of the caller's (a test's, that can fail or lose them).</summary>
    internal DataFolder(string path, Log log, IDisk disk)
    {
        Path = System.IO.Path.GetFullPath(path);
        m_log = log;
        m_disk = disk;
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

    /// <summary>Whether some file's last write failed (a full disk, a read-only folder, a file kept from this run); a later good write of each clears it.</summary>
    public bool IsFailing => m_failing.Count > 0;

    /// <summary>Raised when a write fails while no other file's last write had failed: once per spell of failures.</summary>
    public event Action? WritesFailing;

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
        text = SafeFile.DecodeText(bytes);
        return true;
    }

    /// <summary>
    /// Reads a whole file. False when it is missing (quietly); when it is no file to read (a link, a pipe, a device,
    /// over <see cref="SafeFile.SaveSizeLimit"/>), logged and kept aside; when it cannot be read now (permission),
    /// logged and left as it is, and from then on never written over in this run.
    /// </summary>
    public bool TryReadBytes(string name, out byte[] bytes)
    {
        var path = PathOf(name);
        if (!TryFolderOf(name, "read"))
        {
            bytes = [];
            return false;
        }
        switch (SafeFile.TryRead(path, SafeFile.SaveSizeLimit, followLinks: false, out bytes, out var problem))
        {
            case FileReadOutcome.Read:
                return true;
            case FileReadOutcome.Unusable:
                m_log.Error($"data file {name} cannot be used: {problem}");
                KeepAside(name);
                return false;
            case FileReadOutcome.Unreadable:
                m_unwritable.Add(name);
                m_log.Error($"data file {name} cannot be read: {problem}; it is left as it is and not written this run");
                return false;
            default:
                return false;
        }
    }

    /// <summary>Writes a whole text file as UTF-8 without a byte-order mark; false (logged) when it cannot be written.</summary>
    public bool WriteText(string name, string text) => WriteBytes(name, s_utf8.GetBytes(text));

    /// <summary>Writes a whole file through a temporary file in the same folder and a rename; false (logged) on failure, the old file intact.</summary>
    public bool WriteBytes(string name, ReadOnlySpan<byte> bytes)
    {
        var path = PathOf(name);
        if (m_unwritable.Contains(name))
        {
            m_log.Error($"data file {name} is not written: it could not be read, so what it holds is kept");
            NoteFailure(name);
            return false;
        }
        if (!TryFolderOf(name, "written"))
            return false;
        try
        {
            Directory.CreateDirectory(System.IO.Path.GetDirectoryName(path)!);
            if (!SafeFile.Write(path, bytes, m_disk))
                m_log.Warning($"data file {name} is written, but its folder cannot be synced: a power cut could still bring back the one before");
            m_failing.Remove(name);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            m_log.Error($"data file {name} cannot be written: {e.Message}");
            NoteFailure(name);
            return false;
        }
    }

    // Only the first failure of a spell is told: a save of several files, each failing, raises it once, and so does
    // one whose other files are still written.
    void NoteFailure(string name)
    {
        var first = m_failing.Count == 0;
        m_failing.Add(name);
        if (first)
            WritesFailing?.Invoke();
    }

    /// <summary>
    /// Removes the temporary files that writes cut short by a kill or a crash left in the folder and its subfolders
    /// (links are not followed), and logs how many. Runs at start, while this copy of the game holds the folder.
    /// </summary>
    public void RemoveLeftovers()
    {
        var removed = 0;
        try
        {
            foreach (var folder in RealFolders())
            {
                foreach (var file in Directory.EnumerateFiles(folder))
                {
                    if (!SafeFile.IsTempName(System.IO.Path.GetFileName(file)))
                        continue;
                    File.Delete(file);
                    removed++;
                }
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            m_log.Error($"data folder {Path} cannot be cleaned of unfinished writes: {e.Message}");
        }
        if (removed > 0)
            m_log.Info($"data folder: removed {removed} temporary {(removed == 1 ? "file" : "files")} of writes an earlier run did not finish");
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
                .Where(static file => !IsUnfinished(file))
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
        if (!File.Exists(path) && new FileInfo(path).LinkTarget == null)
        {
            m_log.Error($"data file {name} cannot be kept aside: it does not exist");
            return null;
        }
        try
        {
            var aside = SafeFile.KeepAside(path);
            var folder = name.LastIndexOf('/') is var slash and >= 0 ? name[..(slash + 1)] : "";
            m_log.Warning($"data file {name} kept aside as {folder}{aside}");
            return folder + aside;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            m_unwritable.Add(name);
            m_log.Error($"data file {name} cannot be kept aside: {e.Message}");
            return null;
        }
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

    /// <summary>Whether a file looks like a write in progress: listings leave out more than the clean-up at start removes.</summary>
    static bool IsUnfinished(string file) => file.StartsWith('.') && file.EndsWith(".tmp", StringComparison.Ordinal);

    /// <summary>Whether the subfolders a name passes through are real folders, not links out of the data folder (logged when not).</summary>
    bool TryFolderOf(string name, string what)
    {
        var slash = name.LastIndexOf('/');
        for (var end = name.IndexOf('/'); end >= 0 && end <= slash; end = name.IndexOf('/', end + 1))
        {
            if (new DirectoryInfo(PathOf(name[..end])).LinkTarget == null)
                continue;
            m_log.Error($"data file {name} cannot be {what}: its folder {name[..end]} is a link");
            return false;
        }
        return true;
    }

    /// <summary>The folder and every folder below it, without going through links.</summary>
    IEnumerable<string> RealFolders()
    {
        var pending = new Stack<string>([Path]);
        while (pending.TryPop(out var folder))
        {
            yield return folder;
            foreach (var sub in Directory.EnumerateDirectories(folder))
            {
                if (new DirectoryInfo(sub).LinkTarget == null)
                    pending.Push(sub);
            }
        }
    }
}
