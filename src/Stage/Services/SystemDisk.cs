namespace Stage;

/// <summary>The machine's own disk, through .NET's file calls and the folder sync of <see cref="Posix"/>.</summary>
sealed class SystemDisk : IDisk
{
    public static readonly SystemDisk Instance = new();

    SystemDisk()
    {
    }

    // CreateNew never opens an existing name, a link included, so nothing outside the folder is written.
    public IDiskFile CreateNew(string path) => new File(new FileStream(path, FileMode.CreateNew, FileAccess.Write, FileShare.None));

    public void Rename(string from, string to) => System.IO.File.Move(from, to, overwrite: true);

    public bool SyncFolder(string folder) => Posix.SyncFolder(folder);

    public void Delete(string path) => System.IO.File.Delete(path);

    sealed class File(FileStream stream) : IDiskFile
    {
        public void Write(ReadOnlySpan<byte> bytes) => stream.Write(bytes);

        public void Sync() => stream.Flush(flushToDisk: true);

        public void Dispose() => stream.Dispose();
    }
}
