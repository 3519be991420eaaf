namespace Stage;

/// <summary>A sound file by name, with its length known without playing it.</summary>
public sealed class AudioClip(string name, string path, float length)
{
    public string Name { get; } = name;

    public string Path { get; } = path;

    /// <summary>Length in seconds.</summary>
    public float Length { get; } = length;

    public object? BackendHandle { get; set; }

    public override string ToString() => Name;
}
