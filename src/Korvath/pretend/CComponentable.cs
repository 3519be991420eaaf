using Korvath.Core;
using Stage;

namespace Korvath.Generic;

/// <summary>
/// An ordered container of components, optionally refusing to hold the same one twice; a step run over them logs
/// a component that fails and goes on with the next.
/// </summary>
public sealed class CComponentable<T> where T : class
{
    readonly CRegistry<T> m_components;

    /// <param name="describe">How a failure names a component; its text form when none is given.</param>
    public CComponentable(bool allowDuplicate, Func<T, string>? describe = null) =>
        m_components = new CRegistry<T>(allowDuplicate, describe);

    public List<T> Components => m_components.Parts;

    /// <summary>Appends the component; false, and nothing changes, when it is held already and duplicates are refused.</summary>
    public bool AddComponent(T comp) => m_components.Add(comp);

    public void AddComponents(IEnumerable<T> comps)
    {
        foreach (var comp in comps)
            AddComponent(comp);
    }

    /// <summary>Removes the first occurrence; false when there is none.</summary>
    public bool RemoveComponent(T comp) => m_components.Remove(comp);

    /// <summary>The first component that is an <typeparamref name="ST"/>, or none.</summary>
    public ST? GetComponent<ST>() where ST : class => m_components.First<ST>();

    /// <summary>A new list of the distinct components that are <typeparamref name="ST"/>, in container order.</summary>
    public List<ST> GetComponents<ST>() where ST : class => m_components.All<ST>();

    /// <summary>Runs the step on each component, in order; one that throws is logged and the rest still run.</summary>
    public bool Run<TStep>(TStep step, Log log) where TStep : struct, IRegistryStep<T> => m_components.Run(step, log);
}
