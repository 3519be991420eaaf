namespace Stage;

/// <summary>Deep-copies node trees: new nodes and behaviours, authored fields copied, references into the copy pointed at the copies.</summary>
public static partial class Instantiator
{
    public static Node Copy(Node original) => Copy([original])[0];

    /// <summary>Copies several trees together, so references between them point at the copies too.</summary>
    public static List<Node> Copy(IReadOnlyList<Node> originals)
    {
        // Originals to copies (nodes, rects, behaviours, records, arrays, lists), by reference.
        var copies = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        var behaviours = new List<(Behaviour Original, Behaviour Copy)>();
        var roots = new List<Node>(originals.Count);
        foreach (var original in originals)
            roots.Add(CopyNode(original, null, copies, behaviours));
        // Fields go after every node exists, so references anywhere in the copied trees find their copies.
        foreach (var (original, copy) in behaviours)
            CopyFields(original, copy, copies);
        return roots;
    }

    static Node CopyNode(Node original, Node? parent, Dictionary<object, object> copies, List<(Behaviour, Behaviour)> behaviours)
    {
        var copy = new Node(original.Name) { ContentId = original.ContentId };
        copy.SetActive(original.ActiveSelf);
        CopyRect(original.Rect, copy.Rect);
        copies[original] = copy;
        copies[original.Rect] = copy.Rect;
        if (parent != null)
        {
            parent.AddChildRaw(copy);
            copy.SetParentRaw(parent);
        }
        foreach (var behaviour in original.Behaviours)
        {
            var fresh = (Behaviour)Activator.CreateInstance(behaviour.GetType())!;
            fresh.Enabled = behaviour.Enabled;
            copy.AddBehaviourRaw(fresh);
            copies[behaviour] = fresh;
            behaviours.Add((behaviour, fresh));
        }
        foreach (var child in original.Children)
            CopyNode(child, copy, copies, behaviours);
        return copy;
    }

    static void CopyRect(LayoutRect from, LayoutRect to)
    {
        to.AnchorMin = from.AnchorMin;
        to.AnchorMax = from.AnchorMax;
        to.Pivot = from.Pivot;
        to.AnchoredPosition = from.AnchoredPosition;
        to.SizeDelta = from.SizeDelta;
        to.LocalScale = from.LocalScale;
        to.LocalRotation = from.LocalRotation;
    }
}
