/*
 * Lets tests observe pointer notifications: one callback per kind writes the journal entry and
 * stores the data, so the returned list follows the node's entries in order.
 */
namespace Stage.Tests.Input;

/// <summary>Hooks every pointer notification of a node and writes "name:kind" to the journal.</summary>
static class PointerRecorder
{
    public static readonly PointerKind[] AllKinds = Enum.GetValues<PointerKind>();

    public static List<PointerData> Record(Node node, params PointerKind[] kinds)
    {
        var data = new List<PointerData>();
        var hooks = node.GetBehaviour<PointerHooks>() ?? node.AddBehaviour<PointerHooks>();
        // Passing no kinds means all of them.
        foreach (var kind in kinds.Length == 0 ? AllKinds : kinds)
        {
            hooks.Add(kind, d =>
            {
                Journal.Write($"{node.Name}:{kind}");
                data.Add(d);
            });
        }
        return data;
    }
}
