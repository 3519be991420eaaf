namespace Stage;

/// <summary>Reads scene, template and node-tree files strictly into inert prototypes, each file once.</summary>
public sealed class ContentLoader
{
    readonly AssetStore m_assets;
    readonly TypeRegistry m_types;
    readonly Log m_log;

    internal ContentLoader(AssetStore assets, TypeRegistry types, Log log)
    {
        m_assets = assets;
        m_types = types;
        m_log = log;
    }

    /// <summary>Whether "scenes/&lt;name&gt;.json" exists.</summary>
    public bool SceneExists(string name) => throw new NotImplementedException();

    /// <summary>The scene's root prototypes; bad content throws a <see cref="ContentException"/>.</summary>
    public IReadOnlyList<Node> LoadScene(string name) => throw new NotImplementedException();

    /// <summary>The template "templates/&lt;name&gt;.json", or none when no such file exists; bad content throws.</summary>
    public Template? TryLoadTemplate(string name) => throw new NotImplementedException();

    /// <summary>A single node tree by content path without extension, or none when no such file exists; bad content throws.</summary>
    public Template? TryLoadTree(string contentPath) => throw new NotImplementedException();
}
