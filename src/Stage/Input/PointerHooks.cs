namespace Stage;

/// <summary>Per-node lists of callbacks, one list per pointer notification kind, called in the order added.</summary>
public sealed class PointerHooks : Behaviour
{
    readonly List<Action<PointerData>>[] m_lists =
        [[], [], [], [], [], []];

    public IReadOnlyList<Action<PointerData>> this[PointerKind kind] => m_lists[(int)kind];

    /// <summary>Adds a callback for a kind; false when that very callback is already there.</summary>
    public bool Add(PointerKind kind, Action<PointerData> callback)
    {
        var list = m_lists[(int)kind];
        if (list.Contains(callback))
            return false;
        list.Add(callback);
        return true;
    }

    public bool Remove(PointerKind kind, Action<PointerData> callback) => m_lists[(int)kind].Remove(callback);

    public bool Handles(PointerKind kind) => m_lists[(int)kind].Count > 0;

    internal void Invoke(PointerKind kind, PointerData data)
    {
        var list = m_lists[(int)kind];
        for (var i = 0; i < list.Count; i++)
            list[i](data);
    }
}
