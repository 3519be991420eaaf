using Stage;

namespace Korvath.Serialization;

/// <summary>
/// Keeps one record of type <typeparamref name="T"/> in one file of the persistent-data folder. At start-up it
/// reads the file, or, when there is none (or it could not be used and was kept aside), creates the defaults and
/// saves them at once. Saving every persister writes the record; a persister whose file is written only on its own
/// occasions overrides <see cref="Save(IDataSerializer)"/> and writes through <see cref="Serializer"/>.
/// </summary>
public abstract class FilePersister<T> : Behaviour, IPersister<T>
    where T : class, new()
{
    readonly string m_fileName;
    readonly string? m_missingFileMessage;

    /// <param name="fileName">The save file's name in the persistent-data folder.</param>
    /// <param name="missingFileMessage">Logged as info when the file is missing and the defaults are created; none logs nothing.</param>
    protected FilePersister(string fileName, string? missingFileMessage = null)
    {
        m_fileName = fileName;
        m_missingFileMessage = missingFileMessage;
    }

    /// <summary>The record in memory.</summary>
    protected T Data { get; set; } = new();

    /// <summary>The serializer given at start-up; none before <see cref="Init"/>.</summary>
    protected IDataSerializer? Serializer { get; private set; }

    /// <summary>The file's path: the persistent-data folder joined with the file name.</summary>
    protected string FilePath => PersistentData.PathOf(m_fileName);

    /// <summary>Runs once at start-up, while the persistence system loads: keeps the serializer and reads the file, or creates and saves the defaults.</summary>
    public void Init(IDataSerializer serializer)
    {
        Serializer = serializer;
        var loaded = serializer.Load<T>(FilePath);
        if (loaded != null)
        {
            Data = loaded;
            OnLoaded();
            return;
        }
        if (m_missingFileMessage != null)
            Stage.Log.Info(m_missingFileMessage);
        Data = new T();
        serializer.Save(Data, FilePath);
    }

    /// <summary>Runs once in <see cref="Init"/>, right after a file was read, so a record from outside can be put in order.</summary>
    protected virtual void OnLoaded()
    {
    }

    /// <summary>Runs when every persister is saved: writes the record.</summary>
    public virtual void Save(IDataSerializer serializer) => serializer.Save(Data, FilePath);

    public virtual void Reset(IDataSerializer serializer)
    {
    }

    public virtual void StartPersister(GamePersisters persisters)
    {
    }
}
