using System.Text.Json;

namespace Stage;

sealed partial class NodeFileReader
{
    /// <summary>A detached copy of the named template's prototype, to become a node of this file.</summary>
    Node Instantiate(JsonElement json, Node? parent, string field)
    {
        if (json.ValueKind != JsonValueKind.String)
            throw Error(parent, field, "expected a template name");
        return Instantiator.Copy(FindTemplate(json.GetString()!, parent, field).Prototype);
    }

    Template FindTemplate(string name, Node? node, string field)
    {
        var cycle = m_loader.TemplateCycle(name);
        if (cycle != null)
            throw Error(node, field, "template cycle: " + cycle);
        return m_assets.FindTemplate(name) ?? throw Error(node, field, "unknown template " + name);
    }

    /// <summary>Applies "overrides": node bodies keyed by paths relative to the instance root.</summary>
    void ReadOverrides(Node instance, JsonElement json)
    {
        if (json.ValueKind != JsonValueKind.Object)
            throw Error(instance, "overrides", "expected an object of relative paths");
        foreach (var property in Properties(json, instance, "overrides"))
        {
            var field = "overrides." + property.Name;
            var target = FindRelative(instance, property.Name) ?? throw Error(instance, field, "no node at " + property.Name);
            if (property.Value.ValueKind != JsonValueKind.Object)
                throw Error(instance, field, "expected a node object");
            ReadBody(target, property.Value, NodeForm.Override);
        }
    }

    /// <summary>A descendant by a relative path such as "Panel/Icon", one exact name per level.</summary>
    static Node? FindRelative(Node from, string path)
    {
        var node = from;
        foreach (var part in path.Split('/'))
        {
            node = node.GetChild(part);
            if (node == null)
                return null;
        }
        return node;
    }
}
