namespace Stage;

public sealed partial class Node
{
    /// <summary>
    /// Moves the node under <paramref name="parent"/> (or to the roots), at the end of its children.
    /// With <paramref name="keepWorldPlacement"/> the node keeps its world position, rotation and scale;
    /// otherwise it keeps its local values.
    /// </summary>
    public void SetParent(Node? parent, bool keepWorldPlacement = true)
    {
        if (parent == Parent && parent != null)
            return;
        for (var node = parent; node != null; node = node.Parent)
            Verify.That(node != this, $"node {Path} cannot become a child of its own descendant {parent!.Path}");
        Verify.That(!IsDestroyed, $"node {Name} is destroyed");
        Verify.That(parent == null || !parent.IsDestroyed, $"parent {parent?.Name} is destroyed");

        var placement = keepWorldPlacement ? Rect.CaptureWorldPlacement() : default;
        var oldHost = Host;
        Detach();
        var newHost = parent != null ? parent.Host : oldHost;
        if (parent != null)
        {
            parent.m_children.Add(this);
            Parent = parent;
        }
        else
        {
            newHost?.AddRoot(this);
        }
        if (keepWorldPlacement)
            Rect.RestoreWorldPlacement(placement);
        Rect.Touch();

        if (newHost != oldHost)
            AttachTo(newHost);
        if (newHost == null)
            return;
        newHost.TouchStructure();
        if (ActiveInHierarchy)
            newHost.RunCreation(this);
    }

    public void SetSiblingIndex(int index)
    {
        var siblings = Parent?.m_children;
        if (siblings == null)
        {
            Host?.SetRootIndex(this, index);
            return;
        }
        siblings.Remove(this);
        siblings.Insert(Math.Clamp(index, 0, siblings.Count), this);
        Host?.TouchStructure();
        Rect.Touch();
    }

    public void SetAsFirstSibling() => SetSiblingIndex(0);

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    /// <summary>The direct child with that name, or none.</summary>
    public Node? GetChild(string name)
    {
        foreach (var child in m_children)
        {
            if (child.Name == name)
                return child;
        }
        return null;
    }

    /// <summary>Finds a node by a relative path such as "Panel/Title", one name per level.</summary>
    public Node? Find(string path)
    {
        var node = this;
        foreach (var part in path.Split('/', StringSplitOptions.RemoveEmptyEntries))
        {
            node = node.GetChild(part);
            if (node == null)
                return null;
        }
        return node;
    }

    /// <summary>The first descendant with that name, depth-first in child order; this node itself is not considered.</summary>
    public Node? FindDescendant(string name)
    {
        foreach (var child in m_children)
        {
            if (child.Name == name)
                return child;
            var found = child.FindDescendant(name);
            if (found != null)
                return found;
        }
        return null;
    }

    public bool IsDescendantOf(Node ancestor)
    {
        for (var node = Parent; node != null; node = node.Parent)
        {
            if (node == ancestor)
                return true;
        }
        return false;
    }

    /// <summary>Asks for the node and its subtree to be destroyed; they go at the end of the frame. Detached nodes go at once.</summary>
    public void Destroy()
    {
        if (IsDestroying || IsDestroyed)
            return;
        IsDestroying = true;
        if (Host != null)
        {
            Host.QueueDestroy(this);
            return;
        }
        Detach();
        MarkDestroyed();
    }

    /// <summary>Keeps this root node, and everything under it, alive across scene loads.</summary>
    public void KeepAcrossLoads()
    {
        Verify.That(Parent == null, $"only a root node can be kept across scene loads, and {Path} has a parent");
        KeptAcrossLoads = true;
    }

    internal void Detach()
    {
        if (Parent != null)
        {
            Parent.m_children.Remove(this);
            Parent = null;
        }
        else
        {
            Host?.RemoveRoot(this);
        }
        Host?.TouchStructure();
    }
}
