namespace Korvath.Serialization;

/// <summary>Reads and writes records as whole files at paths in the persistent-data folder.</summary>
public interface IDataSerializer
{
    void Save<T>(T data, string path);

    /// <summary>The record in the file, or none when there is no usable file.</summary>
    T? Load<T>(string path) where T : class;

    bool Exists(string path);

    /// <summary>Deletes the file if it exists.</summary>
    void Delete(string path);
}
