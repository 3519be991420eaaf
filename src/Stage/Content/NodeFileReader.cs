using System.Text.Json;

namespace Stage;

/// <summary>
/// Reads one content file into prototype nodes. The structure (nodes, rects, behaviours, template instances) is
/// built first; authored fields are set afterwards, so references may name any node of the finished file.
/// </summary>
sealed partial class NodeFileReader
{
    readonly string m_file;
    readonly JsonElement m_json;
    readonly ContentLoader m_loader;
    readonly AssetStore m_assets;
    readonly TypeRegistry m_types;
    readonly List<Node> m_roots = [];
    readonly Dictionary<string, Node> m_ids = new(StringComparer.Ordinal);
    readonly List<(Behaviour Behaviour, JsonElement Json)> m_fields = [];

    public NodeFileReader(string file, JsonElement json, ContentLoader loader, AssetStore assets, TypeRegistry types)
    {
        m_file = file;
        m_json = json;
        m_loader = loader;
        m_assets = assets;
        m_types = types;
    }

    /// <summary>A scene file: an object whose "nodes" array holds the root nodes.</summary>
    public List<Node> ReadScene()
    {
        if (m_json.ValueKind != JsonValueKind.Object)
            throw Error(null, "", "expected an object with a nodes array");
        var nodes = default(JsonElement);
        foreach (var property in Properties(m_json, null, ""))
        {
            if (property.Name != "nodes")
                throw Error(null, property.Name, "unknown key");
            nodes = property.Value;
        }
        if (nodes.ValueKind != JsonValueKind.Array)
            throw Error(null, "nodes", "expected an array of nodes");
        var index = 0;
        foreach (var json in nodes.EnumerateArray())
            m_roots.Add(ReadNode(json, null, $"nodes[{index++}]"));
        Finish();
        return m_roots;
    }

    /// <summary>A single-tree file: one node object at the top level.</summary>
    public Node ReadTree()
    {
        m_roots.Add(ReadNode(m_json, null, ""));
        Finish();
        return m_roots[0];
    }

    void Finish()
    {
        foreach (var (behaviour, json) in m_fields)
            SetFields(behaviour, json);
        foreach (var root in m_roots)
            CheckButtons(root);
    }

    /// <summary>Authored click bindings must name a real method now, not fail on the first click.</summary>
    void CheckButtons(Node node)
    {
        foreach (var button in node.GetBehaviours<Button>())
        {
            for (var i = 0; i < button.Bindings.Count; i++)
            {
                var result = ClickBindingResolver.Resolve(button.Bindings[i]);
                if (result.Action == null)
                    throw Error(node, $"Button.Bindings[{i}].{result.Field}", result.Problem!);
            }
        }
        foreach (var child in node.Children)
            CheckButtons(child);
    }

    /// <summary>An object's properties; the same key twice is an error rather than a silent overwrite.</summary>
    IEnumerable<JsonProperty> Properties(JsonElement json, Node? node, string prefix)
    {
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (var property in json.EnumerateObject())
        {
            if (!seen.Add(property.Name))
                throw Error(node, Join(prefix, property.Name), "duplicate key");
            yield return property;
        }
    }

    static string Join(string prefix, string key) => prefix.Length == 0 ? key : prefix + "." + key;

    ContentException Error(Node? node, string field, string problem) => new(m_file, node?.Path ?? "", field, problem);
}
