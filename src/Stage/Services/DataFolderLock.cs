namespace Stage;

/// <summary>
/// The claim of one running copy of the game on its data folder: an exclusive advisory lock on "instance.lock"
/// in it, held until disposed (or until the process ends, when the system lets go of it). A second copy on the
/// same folder cannot have it, so it never writes over the first one's progress.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    public const string FileName = "instance.lock";

    int m_fd;

    DataFolderLock(int fd) => m_fd = fd;

    /// <summary>
    /// Takes the folder, creating it if needed. None, with a refusal saying why, when another copy holds it (or the
    /// lock file was replaced by a link). Where no lock can be taken at all (a read-only folder, no such calls on
    /// this system) a lock that holds nothing is returned, with the reason in <paramref name="warning"/>.
    /// </summary>
    public static DataFolderLock? TryTake(string folder, out string? refusal, out string? warning)
    {
        refusal = null;
        warning = null;
        var full = Path.GetFullPath(folder);
        if (!Posix.Available)
            return new DataFolderLock(-1);
        try
        {
            Directory.CreateDirectory(full);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            warning = $"the data folder {full} cannot be created ({e.Message}), so nothing is saved";
            return new DataFolderLock(-1);
        }
        var path = Path.Combine(full, FileName);
        var fd = Posix.Open(path, Posix.ReadWrite | Posix.Create | Posix.NoFollow, out var error, mode: 0b110_100_100);
        // A lock file someone else made read-only still locks: a shared lock needs no write access.
        if (fd < 0 && error == Posix.AccessDenied)
            fd = Posix.Open(path, Posix.ReadOnly | Posix.NoFollow, out error);
        if (fd < 0 && error == Posix.TooManyLinks)
        {
            refusal = $"the data folder {full} cannot be locked: {FileName} in it is a link; remove it";
            return null;
        }
        if (fd < 0)
        {
            warning = $"the data folder {full} cannot be locked ({Posix.Describe(error)})";
            return new DataFolderLock(-1);
        }
        if (Posix.TryLock(fd, out error))
            return new DataFolderLock(fd);
        Posix.Close(fd);
        if (error == Posix.WouldBlock)
        {
            refusal = $"the data folder {full} is in use by another copy of the game";
            return null;
        }
        warning = $"the data folder {full} cannot be locked ({Posix.Describe(error)})";
        return new DataFolderLock(-1);
    }

    /// <summary>Whether the lock is really held (false where none could be taken).</summary>
    public bool Held => m_fd >= 0;

    public void Dispose()
    {
        if (m_fd >= 0)
            Posix.Close(m_fd);
        m_fd = -1;
    }
}
