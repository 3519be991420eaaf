namespace Stage;

public sealed partial class Node
{
    /// <summary>Adds a behaviour; on a node active in a live scene its creation hook runs at once.</summary>
    public T AddBehaviour<T>() where T : Behaviour, new() => (T)AddBehaviour(new T());

    public Behaviour AddBehaviour(Behaviour behaviour)
    {
        Verify.That(behaviour.Node == null, $"behaviour {behaviour.GetType().Name} is already on a node");
        AddBehaviourRaw(behaviour);
        if (Host == null)
            return behaviour;
        Host.TouchStructure();
        if (ActiveInHierarchy)
            Host.RunCreation(this);
        return behaviour;
    }

    /// <summary>The first behaviour on this node that is a <typeparamref name="T"/>, or none.</summary>
    public T? GetBehaviour<T>() where T : class
    {
        foreach (var behaviour in m_behaviours)
        {
            if (behaviour is T match)
                return match;
        }
        return null;
    }

    public Behaviour? GetBehaviour(Type type)
    {
        foreach (var behaviour in m_behaviours)
        {
            if (type.IsInstanceOfType(behaviour))
                return behaviour;
        }
        return null;
    }

    public bool TryGetBehaviour<T>(out T behaviour) where T : class
    {
        behaviour = GetBehaviour<T>()!;
        return behaviour != null;
    }

    /// <summary>Every behaviour on this node that is a <typeparamref name="T"/>, in order.</summary>
    public List<T> GetBehaviours<T>() where T : class
    {
        var results = new List<T>();
        GetBehaviours(results);
        return results;
    }

    public void GetBehaviours<T>(List<T> results) where T : class
    {
        foreach (var behaviour in m_behaviours)
        {
            if (behaviour is T match)
                results.Add(match);
        }
    }

    /// <summary>The first <typeparamref name="T"/> on this node or below it, depth-first, a node's own behaviours before its children's.</summary>
    public T? GetBehaviourInDescendants<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !m_active)
            return null;
        var own = GetBehaviour<T>();
        if (own != null)
            return own;
        foreach (var child in m_children)
        {
            var found = child.GetBehaviourInDescendants<T>(includeInactive);
            if (found != null)
                return found;
        }
        return null;
    }

    /// <summary>Every <typeparamref name="T"/> on this node and below it, depth-first, a node's own behaviours before its children's.</summary>
    public List<T> GetBehavioursInDescendants<T>(bool includeInactive = false) where T : class
    {
        var results = new List<T>();
        GetBehavioursInDescendants(results, includeInactive);
        return results;
    }

    public void GetBehavioursInDescendants<T>(List<T> results, bool includeInactive = false) where T : class
    {
        if (!includeInactive && !m_active)
            return;
        GetBehaviours(results);
        foreach (var child in m_children)
            child.GetBehavioursInDescendants(results, includeInactive);
    }

    /// <summary>The first <typeparamref name="T"/> on this node or one of its ancestors.</summary>
    public T? GetBehaviourInAncestors<T>() where T : class
    {
        for (var node = this; node != null; node = node.Parent)
        {
            var found = node.GetBehaviour<T>();
            if (found != null)
                return found;
        }
        return null;
    }
}
