using System.Text.Json;

namespace Stage;

/// <summary>The scenes in build order, read from "scenes/build.json"; index 0 is the first scene the game opens.</summary>
public sealed class SceneCatalog
{
    public const string FileName = "scenes/build.json";

    readonly List<string> m_names;

    SceneCatalog(List<string> names) => m_names = names;

    public IReadOnlyList<string> Names => m_names;

    public string? NameAt(int index) => index >= 0 && index < m_names.Count ? m_names[index] : null;

    /// <summary>The scene's build index, or -1 when it is not in the build list.</summary>
    public int IndexOf(string name) => m_names.IndexOf(name);

    /// <summary>Reads the build list; a content folder without one has an empty list, a malformed one is a content error.</summary>
    public static SceneCatalog Read(string contentRoot)
    {
        var path = System.IO.Path.Combine(contentRoot, FileName);
        if (!File.Exists(path))
            return new SceneCatalog([]);
        using var document = ContentJson.Read(contentRoot, FileName);
        var scenes = document.RootElement.ValueKind == JsonValueKind.Object && document.RootElement.TryGetProperty("scenes", out var list)
            ? list
            : throw new ContentException(FileName, "", "scenes", "expected an object with a \"scenes\" array of scene names");
        if (scenes.ValueKind != JsonValueKind.Array)
            throw new ContentException(FileName, "", "scenes", "expected an array of scene names");
        var names = new List<string>();
        foreach (var entry in scenes.EnumerateArray())
        {
            if (entry.ValueKind != JsonValueKind.String)
                throw new ContentException(FileName, "", $"scenes[{names.Count}]", "expected a scene name");
            names.Add(entry.GetString()!);
        }
        return new SceneCatalog(names);
    }
}
