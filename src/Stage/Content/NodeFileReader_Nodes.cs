/*
 * Turns JSON node objects into Node trees, depth first. ReadNode makes the node, plain or from a
 * template, names it and attaches it to its parent, and only then lets ReadBody apply the
 * remaining keys. That order matters for errors: ReadBody reports problems by the node's own path,
 * while earlier steps can only give the parent and a position such as children[2]. Component
 * fields are just queued during this pass and are set once the tree is complete.
 */
using System.Text.Json;

namespace Stage;

sealed partial class NodeFileReader
{
    /// <summary>Which keys a node object may have.</summary>
    enum NodeForm
    {
        Plain,
        Instance,
        Override,
    }

    /// <summary>Reads a node object, or a template instance, under a parent; <paramref name="where"/> names it until it has a path.</summary>
    Node ReadNode(JsonElement json, Node? parent, string where)
    {
        if (json.ValueKind != JsonValueKind.Object)
            throw Error(parent, where, "expected a node object");
        Node node;
        NodeForm form;
        // The mere presence of the key makes this an instance, whatever its value, so the plain
        // form never meets a template key in ReadBody.
        if (json.TryGetProperty("template", out var template))
        {
            node = Instantiate(template, parent, Join(where, "template"));
            form = NodeForm.Instance;
        }
        else
        {
            node = new Node();
            form = NodeForm.Plain;
        }
        // Without this key the node keeps the name it was created with.
        if (json.TryGetProperty("name", out var name))
            node.Name = ReadName(name, parent, Join(where, "name"));
        if (parent != null)
        {
            parent.AddChildRaw(node);
            node.SetParentRaw(parent);
        }
        ReadBody(node, json, form);
        return node;
    }

    /// <summary>Applies a node object's keys; an instance's overrides go last, so key order never changes the result.</summary>
    void ReadBody(Node node, JsonElement json, NodeForm form)
    {
        // An instance or override merges components into the behaviours the template gave it.
        var inherited = form == NodeForm.Plain ? null : node.Behaviours.ToList();
        // Held back until the loop ends, so the node's own components and children have been read
        // first and fields set by an override are queued after them.
        JsonElement? overrides = null;
        foreach (var (key, value) in Properties(json, node, "").Select(p => (p.Name, p.Value)))
        {
            switch (key)
            {
                // ReadNode has already applied both keys. In an override the guard fails and they
                // drop to the default case as unknown keys.
                case "name" or "template" when form != NodeForm.Override:
                    break;
                case "id":
                    RegisterId(node, value);
                    break;
                case "active":
                    node.SetActive(ReadBool(value, node, key));
                    break;
                case "rect":
                    ReadRect(node.Rect, value, node);
                    break;
                case "components":
                    ReadComponents(node, value, inherited);
                    break;
                case "children":
                    // A nested component list gets no special handling here: each child goes
                    // through ReadNode, which works out its form afresh.
                    ReadChildren(node, value);
                    break;
                case "overrides" when form == NodeForm.Instance:
                    overrides = value;
                    break;
                case "overrides":
                    throw Error(node, key, "only a template instance has overrides");
                default:
                    throw Error(node, key, "unknown key");
            }
        }
        if (overrides != null)
            ReadOverrides(node, overrides.Value);
    }

    void ReadChildren(Node node, JsonElement json)
    {
        if (json.ValueKind != JsonValueKind.Array)
            throw Error(node, "children", "expected an array of nodes");
        var index = 0;
        // The returned node is dropped because ReadNode has already attached it to its parent.
        foreach (var child in json.EnumerateArray())
            ReadNode(child, node, $"children[{index++}]");
    }

    string ReadName(JsonElement json, Node? parent, string field)
    {
        // A value that is not a string becomes empty, so the check below rejects wrong types and
        // empty names together.
        var name = json.ValueKind == JsonValueKind.String ? json.GetString()! : "";
        if (name.Length == 0 || name.Contains('/'))
            throw Error(parent, field, "expected a non-empty name without /");
        return name;
    }

    void RegisterId(Node node, JsonElement json)
    {
        var id = json.ValueKind == JsonValueKind.String ? json.GetString()! : "";
        if (id.Length == 0)
            throw Error(node, "id", "expected a non-empty id");
        // Ids share one map for the whole file being read, so two nodes in different branches
        // cannot use the same one.
        if (!m_ids.TryAdd(id, node))
            throw Error(node, "id", $"duplicate id #{id}");
        node.ContentId = id;
    }
}
