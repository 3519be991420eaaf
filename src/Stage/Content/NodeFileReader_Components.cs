/*
 * Turns a node's components array into behaviours in two passes. While the nodes are being built,
 * ReadComponents resolves each entry's class through ReadType and queues the behaviour with its
 * JSON in m_fields. Finish later passes the pairs to SetFields in queue order, once every node a
 * reference may name exists.
 */
using System.Text.Json;

namespace Stage;

sealed partial class NodeFileReader
{
    /// <summary>
    /// Creates the listed behaviours in order; their fields are set once the whole file is built. On an instance,
    /// an entry whose type the template already gave the node sets the fields of the first such behaviour instead.
    /// </summary>
    void ReadComponents(Node node, JsonElement json, List<Behaviour>? inherited)
    {
        if (json.ValueKind != JsonValueKind.Array)
            throw Error(node, "components", "expected an array of components");
        var index = 0;
        foreach (var component in json.EnumerateArray())
        {
            var where = $"components[{index++}]";
            if (component.ValueKind != JsonValueKind.Object)
                throw Error(node, where, "expected a component object");
            var type = ReadType(component, node, where);
            // The match is on the exact class, so naming a base class of an inherited behaviour
            // adds a new one. Two entries matching the same inherited behaviour both set it, and
            // the later values win.
            var behaviour = inherited?.Find(b => b.GetType() == type);
            if (behaviour == null)
            {
                behaviour = m_types.Create(type);
                node.AddBehaviourRaw(behaviour);
            }
            // Inherited behaviours are queued too: fields the entry leaves out keep their present
            // values.
            m_fields.Add((behaviour, component));
        }
    }

    Type ReadType(JsonElement component, Node node, string where)
    {
        if (!component.TryGetProperty("type", out var name))
            throw Error(node, where + ".type", "missing");
        if (name.ValueKind != JsonValueKind.String)
            throw Error(node, where + ".type", "expected a class name");
        return m_types.Find(name.GetString()!, out var problem) ?? throw Error(node, where + ".type", problem!);
    }

    void SetFields(Behaviour behaviour, JsonElement component)
    {
        var type = behaviour.GetType();
        var fields = AuthoredFields.Of(type);
        foreach (var property in Properties(component, behaviour.Node, type.Name))
        {
            // ReadType has already consumed this key, so an authored field named "type" cannot be
            // set from content.
            if (property.Name == "type")
                continue;
            var name = type.Name + "." + property.Name;
            var field = fields.Find(property.Name) ?? throw Error(behaviour.Node, name, "unknown field");
            field.Info.SetValue(behaviour, ReadValue(property.Value, field.Type, behaviour.Node, name));
        }
    }
}
