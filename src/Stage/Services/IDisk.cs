namespace Stage;

/// <summary>
/// The few file operations a safe write is made of, in the order it makes them, so a test can stand a disk of its
/// own under the write path: one that records each operation, fails one, or loses what was not yet synced.
/// </summary>
interface IDisk
{
    /// <summary>Creates a file that must not exist yet (a link in its place included) for writing.</summary>
    IDiskFile CreateNew(string path);

    /// <summary>Renames a file over another, which may exist.</summary>
    void Rename(string from, string to);

    /// <summary>Flushes a folder's entries to the disk; false when that failed.</summary>
    bool SyncFolder(string folder);

    void Delete(string path);
}
