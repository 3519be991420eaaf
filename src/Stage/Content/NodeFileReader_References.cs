/*
 * Turns a reference string into what a field holds: ReadReference checks the prefix, Resolve finds
 * the node, and the kind picks the node, its rect or a behaviour on it. Ids resolve through m_ids,
 * so a node's id must be in there before a reference to it is read.
 */
using System.Text.Json;

namespace Stage;

sealed partial class NodeFileReader
{
    /// <summary>"#id" or "/Root/Child" in this file: the node, its rect, or its first behaviour of the field's type.</summary>
    object ReadReference(JsonElement json, Type type, ValueKind kind, Node node, string field)
    {
        var text = json.ValueKind == JsonValueKind.String ? json.GetString()! : "";
        // A value that is no string became "" and fails here, so Resolve can index the first
        // character.
        if (!text.StartsWith('#') && !text.StartsWith('/'))
            throw Error(node, field, "expected #id or /path");
        var target = Resolve(text, node, field);
        return kind switch
        {
            ValueKind.Node => target,
            ValueKind.Rect => target.Rect,
            _ => target.GetBehaviour(type) ?? throw Error(node, field, $"{text} has no {type.Name}"),
        };
    }

    Node Resolve(string reference, Node node, string field)
    {
        if (reference[0] == '#')
            return m_ids.GetValueOrDefault(reference[1..]) ?? throw Error(node, field, "no node with id " + reference);
        return FindAbsolute(reference) ?? throw Error(node, field, "no node at " + reference);
    }

    Node? FindAbsolute(string path)
    {
        // "/Canvas/Panel/Title" splits into "Canvas" and "Panel/Title", the rest staying whole for
        // FindRelative; "/Canvas" gives one part and yields the root itself.
        var parts = path[1..].Split('/', 2);
        var root = m_roots.Find(r => r.Name == parts[0]);
        return root == null || parts.Length == 1 ? root : FindRelative(root, parts[1]);
    }
}
