namespace Stage;

public sealed partial class StageHost
{
    readonly List<Node> m_roots = [];
    readonly List<Node> m_destroyQueue = [];
    long m_structureVersion;

    /// <summary>The live root nodes, in order: kept nodes first as they were, then the current scene's.</summary>
    public IReadOnlyList<Node> Roots => m_roots;

    /// <summary>Copies a node tree (a prototype, or a live node) into the live tree under a parent, or as a root; its creation hooks run at once.</summary>
    public Node Instantiate(Node original, Node? parent = null, bool keepWorldPlacement = false)
    {
        Verify.That(parent == null || parent.Host == this, $"parent {parent?.Path} is not a live node of this host");
        return Place(Instantiator.Copy(original), parent, keepWorldPlacement);
    }

    public Node Instantiate(Template template, Node? parent = null, bool keepWorldPlacement = false) =>
        Instantiate(template.Prototype, parent, keepWorldPlacement);

    /// <summary>Makes a new empty live node under a parent, or as a root.</summary>
    public Node CreateNode(string name, Node? parent = null) => Place(new Node(name), parent, keepWorldPlacement: false);

    /// <summary>Puts a detached tree into the live tree, under a parent or as the last root, and runs its creation hooks.</summary>
    Node Place(Node detached, Node? parent, bool keepWorldPlacement)
    {
        if (parent != null)
        {
            detached.SetParent(parent, keepWorldPlacement);
            return detached;
        }
        AddRoot(detached);
        detached.AttachTo(this);
        RunCreation(detached);
        return detached;
    }

    /// <summary>Finds a live node by absolute path, such as "/Canvas/Panel".</summary>
    public Node? Find(string path)
    {
        var parts = path.Split('/', 2, StringSplitOptions.RemoveEmptyEntries);
        if (parts.Length == 0)
            return null;
        foreach (var root in m_roots)
        {
            if (root.Name == parts[0])
                return parts.Length == 1 ? root : root.Find(parts[1]);
        }
        return null;
    }

    /// <summary>The first live behaviour of a type, depth-first over the roots in order.</summary>
    public T? FindBehaviour<T>(bool includeInactive = false) where T : class
    {
        foreach (var root in m_roots)
        {
            var found = root.GetBehaviourInDescendants<T>(includeInactive);
            if (found != null)
                return found;
        }
        return null;
    }

    internal int RootIndex(Node node) => m_roots.IndexOf(node);

    internal void SetRootIndex(Node node, int index)
    {
        if (!m_roots.Remove(node))
            return;
        m_roots.Insert(Math.Clamp(index, 0, m_roots.Count), node);
        TouchStructure();
    }

    internal void AddRoot(Node node)
    {
        m_roots.Add(node);
        TouchStructure();
    }

    internal void RemoveRoot(Node node)
    {
        if (m_roots.Remove(node))
            TouchStructure();
    }

    /// <summary>A change to the tree: a node placed, moved, activated or deactivated, or a behaviour added.</summary>
    internal void TouchStructure()
    {
        m_structureVersion++;
        m_firstFramesMaybeDue = true;
    }

    /// <summary>Counts changes to the tree; a node's cached activity holds while the count stays the same.</summary>
    internal long StructureVersion => m_structureVersion;

    internal void QueueDestroy(Node node) => m_destroyQueue.Add(node);

    /// <summary>Runs the creation hook of every behaviour not yet created, on this node and below it, in tree order, skipping inactive nodes.</summary>
    internal void RunCreation(Node node)
    {
        if (!node.ActiveInHierarchy || node.Host != this)
            return;
        using var work = Work();
        var behaviours = node.Behaviours;
        for (var i = 0; i < behaviours.Count; i++)
        {
            var behaviour = behaviours[i];
            if (behaviour.Created)
                continue;
            behaviour.Created = true;
            behaviour.CreatedFrame = Time.Frame;
            m_firstFramesMaybeDue = true;
            Guard(behaviour, "OnCreated", static b => b.RunCreated());
        }
        if (node.Children.Count == 0)
            return;
        foreach (var child in node.Children.ToArray())
        {
            if (child.Parent == node)
                RunCreation(child);
        }
    }

    void DestroyQueued()
    {
        // Destroying can queue more (a hook may ask for it), so drain until empty.
        while (m_destroyQueue.Count > 0)
        {
            var batch = m_destroyQueue.ToArray();
            m_destroyQueue.Clear();
            foreach (var node in batch)
                DestroyNow(node);
        }
    }

    void DestroyNow(Node node)
    {
        if (node.IsDestroyed)
            return;
        node.Detach();
        node.MarkDestroyed();
    }

    void FinishFrame()
    {
        DestroyQueued();
        if (m_pendingScene != null)
        {
            var name = m_pendingScene;
            m_pendingScene = null;
            PerformSceneLoad(name);
        }
    }
}
