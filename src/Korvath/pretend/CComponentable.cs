namespace Korvath.Generic;

/// <summary>An ordered container of components, optionally refusing to hold the same one twice.</summary>
public sealed class CComponentable<T> where T : class
{
    readonly bool m_allowDuplicate;

    public CComponentable(bool allowDuplicate) => m_allowDuplicate = allowDuplicate;

    public List<T> Components { get; } = [];

    /// <summary>Appends the component; false, and nothing changes, when it is held already and duplicates are refused.</summary>
    public bool AddComponent(T comp)
    {
        if (!m_allowDuplicate && Components.Contains(comp))
            return false;
        Components.Add(comp);
        return true;
    }

    public void AddComponents(IEnumerable<T> comps)
    {
        foreach (var comp in comps)
            AddComponent(comp);
    }

    /// <summary>Removes the first occurrence; false when there is none.</summary>
    public bool RemoveComponent(T comp) => Components.Remove(comp);

    /// <summary>The first component that is an <typeparamref name="ST"/>, or none.</summary>
    public ST? GetComponent<ST>() where ST : class
    {
        foreach (var comp in Components)
        {
            if (comp is ST match)
                return match;
        }
        return null;
    }

    /// <summary>A new list of the distinct components that are <typeparamref name="ST"/>, in container order.</summary>
    public List<ST> GetComponents<ST>() where ST : class
    {
        var matches = new List<ST>();
        foreach (var comp in Components)
        {
            if (comp is ST match && !matches.Contains(match))
                matches.Add(match);
        }
        return matches;
    }
}
