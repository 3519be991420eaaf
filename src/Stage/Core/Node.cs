namespace Stage;

/// <summary>
/// A scene node: a name, a place in the tree, an active flag, an ordered list of behaviours and one layout rectangle.
/// A node is live while it belongs to a <see cref="StageHost"/>; prototypes and detached nodes belong to none and run no hooks.
/// </summary>
public sealed partial class Node
{
    readonly List<Node> m_children = [];
    readonly List<Behaviour> m_behaviours = [];
    bool m_active = true;

    // Whether the node is active in the hierarchy, as it was at the host's structure version beside it.
    bool m_activeInHierarchy;
    long m_activeVersion = -1;

    public Node(string name = "Node")
    {
        Name = name;
        Rect = new LayoutRect(this);
    }

    public string Name { get; set; }

    /// <summary>The id the node had in its content file, if any.</summary>
    public string? ContentId { get; internal set; }

    public Node? Parent { get; private set; }

    public IReadOnlyList<Node> Children => m_children;

    public IReadOnlyList<Behaviour> Behaviours => m_behaviours;

    /// <summary>The children and the behaviours as their own lists, for the walks of every frame.</summary>
    internal List<Node> ChildList => m_children;

    internal List<Behaviour> BehaviourList => m_behaviours;

    public LayoutRect Rect { get; }

    /// <summary>The host the node lives in, or none for prototypes and detached nodes.</summary>
    public StageHost? Host { get; private set; }

    public bool IsLive => Host != null;

    /// <summary>Set once <see cref="Destroy"/> has been asked for; the node goes at the end of the frame.</summary>
    public bool IsDestroying { get; internal set; }

    public bool IsDestroyed { get; private set; }

    public bool KeptAcrossLoads { get; internal set; }

    public bool ActiveSelf => m_active;

    /// <summary>Whether the node and every ancestor are active; cached in a live node until the tree next changes.</summary>
    public bool ActiveInHierarchy
    {
        get
        {
            var host = Host;
            if (host == null)
                return WalkActive();
            var version = host.StructureVersion;
            if (m_activeVersion != version)
            {
                m_activeInHierarchy = m_active && (Parent?.ActiveInHierarchy ?? true);
                m_activeVersion = version;
            }
            return m_activeInHierarchy;
        }
    }

    /// <summary>The node's path from its root, such as "/Canvas/Panel/Title".</summary>
    public string Path => Parent == null ? "/" + Name : Parent.Path + "/" + Name;

    public Node Root
    {
        get
        {
            var node = this;
            while (node.Parent != null)
                node = node.Parent;
            return node;
        }
    }

    public int SiblingIndex
    {
        get => Parent?.m_children.IndexOf(this) ?? Host?.RootIndex(this) ?? 0;
        set => SetSiblingIndex(value);
    }

    /// <summary>Activates or deactivates the node; a node that becomes active in the hierarchy runs its pending creation hooks at once.</summary>
    public void SetActive(bool active)
    {
        if (m_active == active)
            return;
        m_active = active;
        if (Host == null)
            return;
        Host.TouchStructure();
        if (active && ActiveInHierarchy)
            Host.RunCreation(this);
    }

    public override string ToString() => Name;

    bool WalkActive()
    {
        for (var node = this; node != null; node = node.Parent)
        {
            if (!node.m_active)
                return false;
        }
        return true;
    }

    internal void AttachTo(StageHost? host)
    {
        Host = host;
        m_activeVersion = -1;
        foreach (var child in m_children)
            child.AttachTo(host);
    }

    internal void MarkDestroyed()
    {
        IsDestroyed = true;
        Host = null;
        foreach (var child in m_children)
            child.MarkDestroyed();
    }

    internal void AddChildRaw(Node child) => m_children.Add(child);

    internal void SetParentRaw(Node? parent) => Parent = parent;

    internal void RemoveChildRaw(Node child) => m_children.Remove(child);

    internal void InsertChildRaw(int index, Node child) => m_children.Insert(index, child);

    internal void AddBehaviourRaw(Behaviour behaviour)
    {
        behaviour.Node = this;
        m_behaviours.Add(behaviour);
    }
}
