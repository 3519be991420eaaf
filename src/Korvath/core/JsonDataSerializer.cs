using Stage;

namespace Korvath.Serialization;

/// <summary>
/// Records as compact JSON by field name, in files of the persistent-data folder. A file is written whole
/// through a temporary file and a rename, so a crash leaves the old file or the new one, never a torn one.
/// A file that exists but does not hold the record is kept aside under a new name, and reads as none.
/// </summary>
public sealed class JsonDataSerializer : IDataSerializer
{
    // Before the first save file is read, so that the framework's records are read through generated code.
    static JsonDataSerializer() => RecordJson.Register(KorvathJson.Default);

    /// <summary>Writes the record's JSON as UTF-8 without a byte-order mark, replacing the file whole.</summary>
    public void Save<T>(T data, string path)
    {
        var folder = PersistentData.Folder;
        folder.WriteText(NameIn(folder, path), RecordJson.Serialize(data));
    }

    /// <summary>
    /// The record in the file; none when it is missing or cannot be read (the folder logs why, and keeps a file that
    /// may be good from being written over), and none (logged, the file kept aside) when it does not parse as one.
    /// </summary>
    public T? Load<T>(string path) where T : class
    {
        var folder = PersistentData.Folder;
        var name = NameIn(folder, path);
        if (!folder.TryReadText(name, out var text))
            return null;
        if (RecordJson.TryDeserialize<T>(text, out var record, out var reason))
            return record;
        var aside = folder.KeepAside(name);
        var kept = aside == null ? "it could not be kept aside, so it is left as it is" : $"kept aside as {aside}";
        PersistentData.Log.Error($"save file {name} is not a valid {typeof(T).Name} ({reason}); {kept}, using defaults");
        return null;
    }

    public bool Exists(string path) => File.Exists(path);

    public void Delete(string path)
    {
        var folder = PersistentData.Folder;
        folder.Delete(NameIn(folder, path));
    }

    /// <summary>The path as a name relative to the folder; a path outside it is misuse.</summary>
    static string NameIn(DataFolder folder, string path)
    {
        var relative = Path.GetRelativePath(folder.Path, Path.GetFullPath(path));
        Verify.That(relative != "." && !relative.StartsWith("..", StringComparison.Ordinal) && !Path.IsPathRooted(relative),
            $"save file {path} is not in the persistent-data folder {folder.Path}");
        return relative.Replace(Path.DirectorySeparatorChar, '/');
    }
}
