namespace Stage.Tests.Services;

/// <summary>
/// A disk in memory for one folder that keeps apart, as a real one does, what was synced and what was not: a file's
/// bytes until the file is synced, the folder's entries (new files, renames, deletions) until the folder is. The power
/// goes at a chosen operation: it and every later one throw <see cref="PowerCut"/>, and <see cref="AfterTheCut"/>
/// gives the files the disk holds when it comes back, with a random part of what was not synced: a prefix of each
/// file's unsynced bytes and a prefix of the folder's unsynced entry changes, in the order they were made.
/// </summary>
sealed class PowerCutDisk(string folder, Random random, int cutAt) : IDisk
{
    readonly Dictionary<string, Inode> m_entries = new(StringComparer.Ordinal);
    Dictionary<string, Inode> m_syncedEntries = new(StringComparer.Ordinal);
    readonly List<Action<Dictionary<string, Inode>>> m_unsyncedChanges = [];
    int m_operations;

    /// <summary>The operations made so far, the one the power went at included.</summary>
    public List<string> Operations { get; } = [];

    /// <summary>A disk that says it synced without doing it, as some cheap ones do; a safe write cannot be safe on it.</summary>
    public bool SyncsLie { get; init; }

    /// <summary>
    /// The operation ("create", "write", "sync", "rename", "delete") that fails, every time, with <see cref="Failure"/>;
    /// or "sync folder", which then reports that it could not sync, as the system call does.
    /// </summary>
    public string? Failing { get; init; }

    public IOException Failure { get; init; } = new("No space left on device");

    public bool IsCut => m_operations >= cutAt;

    /// <summary>A file already on the disk, synced and in the synced folder.</summary>
    public void Put(string name, byte[] bytes)
    {
        var inode = new Inode { Synced = bytes, Written = [.. bytes] };
        m_entries[name] = inode;
        m_syncedEntries[name] = inode;
    }

    /// <summary>The files as the folder lists them now, before any power cut.</summary>
    public IReadOnlyDictionary<string, byte[]> Now() => m_entries.ToDictionary(e => e.Key, e => e.Value.Written.ToArray());

    /// <summary>What the disk holds once the power is back: the synced state and a random prefix of what was not synced.</summary>
    public Dictionary<string, byte[]> AfterTheCut()
    {
        var entries = new Dictionary<string, Inode>(m_syncedEntries, StringComparer.Ordinal);
        var kept = random.Next(m_unsyncedChanges.Count + 1);
        foreach (var change in m_unsyncedChanges.Take(kept))
            change(entries);
        return entries.ToDictionary(e => e.Key, e => e.Value.AfterTheCut(random));
    }

    public IDiskFile CreateNew(string path)
    {
        var name = NameOf(path);
        Operate("create");
        if (m_entries.ContainsKey(name))
            throw new IOException($"{name} exists");
        var inode = new Inode();
        Change(entries => entries[name] = inode);
        return new File(this, inode);
    }

    public void Rename(string from, string to)
    {
        var (source, target) = (NameOf(from), NameOf(to));
        Operate("rename");
        if (!m_entries.ContainsKey(source))
            throw new FileNotFoundException($"{source} does not exist");
        Change(entries =>
        {
            if (entries.Remove(source, out var inode))
                entries[target] = inode;
        });
    }

    public bool SyncFolder(string path)
    {
        if (Failing == "sync folder")
        {
            Operations.Add("sync folder (failed)");
            return false;
        }
        Operate("sync folder");
        if (SyncsLie)
            return true;
        m_syncedEntries = new Dictionary<string, Inode>(m_entries, StringComparer.Ordinal);
        m_unsyncedChanges.Clear();
        return true;
    }

    public void Delete(string path)
    {
        var name = NameOf(path);
        Operate("delete");
        Change(entries => entries.Remove(name));
    }

    void Change(Action<Dictionary<string, Inode>> change)
    {
        change(m_entries);
        m_unsyncedChanges.Add(change);
    }

    void Operate(string operation)
    {
        m_operations++;
        Operations.Add(operation);
        if (IsCut)
            throw new PowerCut();
        if (operation == Failing)
            throw Failure;
    }

    string NameOf(string path)
    {
        Assert.Equal(folder, Path.GetDirectoryName(path));
        return Path.GetFileName(path);
    }

    sealed class Inode
    {
        public byte[] Synced = [];
        public List<byte> Written = [];

        public byte[] AfterTheCut(Random random) =>
            [.. Synced, .. Written.Skip(Synced.Length).Take(random.Next(Written.Count - Synced.Length + 1))];
    }

    sealed class File(PowerCutDisk disk, Inode inode) : IDiskFile
    {
        public void Write(ReadOnlySpan<byte> bytes)
        {
            disk.Operate("write");
            inode.Written.AddRange(bytes);
        }

        public void Sync()
        {
            disk.Operate("sync");
            if (!disk.SyncsLie)
                inode.Synced = [.. inode.Written];
        }

        public void Dispose()
        {
        }
    }
}
