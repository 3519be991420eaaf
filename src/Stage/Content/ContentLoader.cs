using System.Collections.Concurrent;
using System.Text.Json;

namespace Stage;

/// <summary>Reads scene, template and node-tree files strictly into inert prototypes, each file once.</summary>
public sealed class ContentLoader
{
    readonly AssetStore m_assets;
    readonly TypeRegistry m_types;
    readonly Dictionary<string, List<Node>> m_scenes = new(StringComparer.Ordinal);
    readonly Dictionary<string, Template?> m_trees = new(StringComparer.Ordinal);

    // Every authored string, one instance per text: ids that many components compare against each other on every event
    // then share one object, which a broadcast over thousands of receivers finds in the cache.
    readonly ConcurrentDictionary<string, string> m_strings = new(StringComparer.Ordinal);

    // The files being read, outermost first: a template asked for while its own file is open is a cycle.
    readonly List<(string File, string Name)> m_reading = [];

    internal ContentLoader(AssetStore assets, TypeRegistry types)
    {
        m_assets = assets;
        m_types = types;
    }

    /// <summary>The one instance of an authored string's text.</summary>
    internal string Share(string text) => m_strings.GetOrAdd(text, text);

    /// <summary>Whether "scenes/&lt;name&gt;.json" exists.</summary>
    public bool SceneExists(string name) => AssetStore.IsSafePath(name) && File.Exists(FullPath(SceneFile(name)));

    /// <summary>The scene's root prototypes; bad content throws a <see cref="ContentException"/>.</summary>
    public IReadOnlyList<Node> LoadScene(string name)
    {
        var file = SceneFile(name);
        if (m_scenes.TryGetValue(file, out var cached))
            return cached;
        if (!SceneExists(name))
            throw new ContentException(file, "", "", "no such file");
        var roots = Read(file, name, static reader => reader.ReadScene());
        m_scenes[file] = roots;
        return roots;
    }

    /// <summary>The template "templates/&lt;name&gt;.json", or none when no such file exists; bad content throws.</summary>
    public Template? TryLoadTemplate(string name) => AssetStore.IsSafePath(name) ? TryLoad("templates/" + name, name) : null;

    /// <summary>A single node tree by content path without extension, or none when no such file exists; bad content throws.</summary>
    public Template? TryLoadTree(string contentPath) => TryLoad(contentPath, contentPath);

    /// <summary>The chain of templates that asking for <paramref name="name"/> now would close, such as "a -> b -> a", or none.</summary>
    internal string? TemplateCycle(string name)
    {
        var file = "templates/" + name + ".json";
        var start = m_reading.FindIndex(r => r.File == file);
        return start < 0 ? null : string.Join(" -> ", m_reading[start..].Select(r => r.Name).Append(name));
    }

    Template? TryLoad(string contentPath, string name)
    {
        if (!AssetStore.IsSafePath(contentPath))
            return null;
        var file = contentPath + ".json";
        if (m_trees.TryGetValue(file, out var cached))
            return cached;
        Template? template = null;
        if (File.Exists(FullPath(file)))
            template = new Template(name, Read(file, name, static reader => reader.ReadTree()));
        m_trees[file] = template;
        return template;
    }

    T Read<T>(string file, string name, Func<NodeFileReader, T> read)
    {
        using var document = Parse(file);
        m_reading.Add((file, name));
        try
        {
            return read(new NodeFileReader(file, document.RootElement, this, m_assets, m_types));
        }
        finally
        {
            m_reading.RemoveAt(m_reading.Count - 1);
        }
    }

    JsonDocument Parse(string file) => ContentJson.Read(m_assets.Root, file);

    static string SceneFile(string name) => "scenes/" + name + ".json";

    string FullPath(string file) => Path.Combine(m_assets.Root, file);
}
