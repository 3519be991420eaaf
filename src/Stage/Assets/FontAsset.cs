namespace Stage;

/// <summary>A font by name: its files in fallback order, so one face can borrow glyphs from the next.</summary>
public sealed class FontAsset(string name, IReadOnlyList<string> files)
{
    public string Name { get; } = name;

    public IReadOnlyList<string> Files { get; } = files;

    public object? BackendHandle { get; set; }

    public override string ToString() => Name;
}
