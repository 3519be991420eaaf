namespace Korvath.Serialization;

/// <summary>Keeps one save file's record: loads it at start-up, writes it when asked.</summary>
public interface IPersister
{
    /// <summary>Writes the record (persisters whose data is written elsewhere do nothing).</summary>
    void Save(IDataSerializer serializer);

    /// <summary>Returns to the defaults.</summary>
    void Reset(IDataSerializer serializer);

    /// <summary>Runs once during start-up, in order: loads the record, or creates the defaults and saves them at once.</summary>
    void Init(IDataSerializer serializer);

    /// <summary>Runs once after every persister's <see cref="Init"/>, in the same order.</summary>
    void StartPersister(GamePersisters persisters);
}
