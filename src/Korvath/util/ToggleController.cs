namespace Korvath;

/// <summary>Keeps the units that are switched on: a listed unit is on, an unlisted one off.</summary>
public sealed class ToggleController
{
    readonly List<IToggleableUnit> m_toggleables = [];

    public IReadOnlyList<IToggleableUnit> GetToggleables() => m_toggleables;

    public bool Contains(IToggleableUnit unit) => m_toggleables.Contains(unit);

    /// <summary>
    /// Switches an unlisted unit that is off on and lists it (true). A listed unit is switched off and unlisted
    /// when <paramref name="removeIfExists"/> is set; it and a unit that is already on give false.
    /// </summary>
    public bool AddToggleable(IToggleableUnit toggleable, bool removeIfExists)
    {
        if (m_toggleables.Contains(toggleable))
        {
            if (removeIfExists)
                RemoveToggleable(toggleable);
            return false;
        }
        if (toggleable.ToggleFlag())
            return false;
        toggleable.SetToggle();
        m_toggleables.Add(toggleable);
        return true;
    }

    /// <summary>Switches a unit that is on off and unlists it; a unit that is off is left alone.</summary>
    public void RemoveToggleable(IToggleableUnit toggleable)
    {
        if (!toggleable.ToggleFlag())
            return;
        toggleable.SetToggle();
        m_toggleables.Remove(toggleable);
    }

    /// <summary>Flips every listed unit, then empties the list.</summary>
    public void Clear()
    {
        foreach (var unit in m_toggleables)
            unit.SetToggle();
        m_toggleables.Clear();
    }

    public int Count() => m_toggleables.Count;
}
