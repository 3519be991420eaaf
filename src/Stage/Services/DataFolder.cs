namespace Stage;

/// <summary>The persistent-data folder: whole-file reads and writes of files by plain name.</summary>
public sealed class DataFolder
{
    readonly Log m_log;

    public DataFolder(string path, Log log)
    {
        Path = System.IO.Path.GetFullPath(path);
        m_log = log;
    }

    public string Path { get; }

    public static string DefaultPath() => throw new NotImplementedException();

    public string PathOf(string name) => throw new NotImplementedException();
}
