namespace Korvath.Pretend;

/// <summary>
/// One pending contact check for a dropped object: its colliders that were active at the drop, against the
/// candidates found then, in their check order.
/// </summary>
public sealed class CollisionTask
{
    readonly List<ICollider> m_checkedColliders;
    readonly List<ICollider> m_targets = [];

    // The checks reuse one contact; a trigger that fires copies it into its event.
    readonly OnCollideData m_contact = new();

    public CollisionTask(IEnumerable<ICollider> targets, List<ICollider> candidates)
    {
        foreach (var target in targets)
        {
            if (target.IsActive && !m_targets.Contains(target))
                m_targets.Add(target);
        }
        m_checkedColliders = [.. candidates];
    }

    /// <summary>The dropped object.</summary>
    public PtdObject Owner { get; set; } = null!;

    /// <summary>Done with: its contact fired, or its object was reported processed while the checks ran.</summary>
    internal bool IsFinished { get; set; }

    /// <summary>
    /// Looks for the first contact that fires a trigger: targets in order (skipping those whose object is in action),
    /// then candidates in check order, then the target's areas, then the candidate's areas. An inactive candidate,
    /// areas that do not overlap and contacts between objects of the same parent are skipped. Returns the target
    /// whose contact fired, or none.
    /// </summary>
    public ICollider? CheckCollision()
    {
        for (var t = 0; t < m_targets.Count; t++)
        {
            var target = m_targets[t];
            if (target.Owner.IsInAction)
                continue;
            for (var c = 0; c < m_checkedColliders.Count; c++)
            {
                if (Fires(target, m_checkedColliders[c]))
                    return target;
            }
        }
        return null;
    }

    bool Fires(ICollider target, ICollider candidate)
    {
        var areas = target.Colliders;
        var others = candidate.Colliders;
        for (var a = 0; a < areas.Count; a++)
        {
            var area = areas[a];
            for (var b = 0; b < others.Count; b++)
            {
                if (!candidate.IsActive)
                    continue;
                var other = others[b];
                if (area.m_area == null || other.m_area == null)
                    continue;
                if (!RectExt.Intersects(area.m_area.RectAgainstRoot(), other.m_area.RectAgainstRoot()))
                    continue;
                m_contact.Set(target, area, candidate, other);
                if (m_contact.IsSticking())
                    continue;
                if (target.ShouldCollide(m_contact) || candidate.ShouldCollide(m_contact))
                    return true;
            }
        }
        return false;
    }
}
