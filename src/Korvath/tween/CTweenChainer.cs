using Stage;

namespace Korvath.Tween;

/// <summary>
/// A registry of named tweens that plays some of them together as one group and calls back once the whole group
/// has finished. Ids compare equal ignoring case; an empty id matches nothing.
/// </summary>
public sealed class CTweenChainer
{
    readonly TweenPlayer m_tweener;
    readonly HashSet<ITween> m_tweens = [];

    public CTweenChainer()
        : this(TweenerType.Simultaneous)
    {
    }

    public CTweenChainer(TweenerType type) => m_tweener = new TweenPlayer(type);

    /// <summary>Whether any group is queued.</summary>
    public bool IsPlaying => m_tweener.Count > 0;

    /// <summary>Sets the tween up (again, when it is already registered) and registers it once.</summary>
    public CTweenChainer Add(ITween tween)
    {
        tween.Setup();
        m_tweens.Add(tween);
        return this;
    }

    public CTweenChainer Add(ITween[] tweens)
    {
        foreach (var tween in tweens)
            Add(tween);
        return this;
    }

    /// <summary>Registers the tweens attached to each node itself, not its children.</summary>
    public CTweenChainer Add(Node[] nodes)
    {
        foreach (var node in nodes)
            Add(node);
        return this;
    }

    /// <summary>Registers the node's own tweens, or with <paramref name="includeChildren"/> those of the node and all its descendants, inactive ones included.</summary>
    public CTweenChainer Add(Node node, bool includeChildren = false)
    {
        var tweens = includeChildren ? node.GetBehavioursInDescendants<ITween>(includeInactive: true) : node.GetBehaviours<ITween>();
        foreach (var tween in tweens)
            Add(tween);
        return this;
    }

    /// <summary>Plays the given tweens, registered or not, as one group.</summary>
    public void PlayOnly(IEnumerable<ITween> tweens, OnCompleteCallback? callback) =>
        m_tweener.Add(new TweenChunk(tweens, callback));

    /// <summary>
    /// Plays, as one group, every registered tween whose id is one of <paramref name="tweenIds"/> and that is not
    /// playing already. False, and the callback never runs, when no tween qualifies.
    /// </summary>
    public bool PlayExistingTween(IReadOnlyList<string> tweenIds, OnCompleteCallback? callback)
    {
        var chosen = new List<ITween>();
        foreach (var id in tweenIds)
        {
            foreach (var tween in m_tweens)
            {
                if (StringExt.IsEqual(tween.TweenId, id) && !tween.IsPlaying && !chosen.Contains(tween))
                    chosen.Add(tween);
            }
        }
        if (chosen.Count == 0)
            return false;
        m_tweener.Add(new TweenChunk(chosen, callback));
        return true;
    }

    /// <summary>Plays every registered tween as one group, restarting those already playing.</summary>
    public void PlayExistingAll(OnCompleteCallback? callback) => m_tweener.Add(new TweenChunk(m_tweens, callback));

    /// <summary>Advances the queued groups; true while any remains.</summary>
    public bool Update(float dt) => m_tweener.UpdateContainer(dt);

    public void FastForward() => m_tweener.FastForward();

    public void Stop() => m_tweener.Stop();

    public void Clear() => m_tweener.Clear();

    public bool IsTweenPlaying(string id)
    {
        foreach (var tween in m_tweens)
        {
            if (tween.IsPlaying && StringExt.IsEqual(tween.TweenId, id))
                return true;
        }
        return false;
    }

    public bool IsTweensPlaying(IReadOnlyList<string> ids)
    {
        foreach (var id in ids)
        {
            if (IsTweenPlaying(id))
                return true;
        }
        return false;
    }

    /// <summary>Stops the tweens with this id in every queued group and drops them from it.</summary>
    public void StopTween(string id) => m_tweener.Remove(id);

    /// <summary>A registered tween with this id, or none.</summary>
    public ITween? GetExistingTween(string id)
    {
        foreach (var tween in m_tweens)
        {
            if (StringExt.IsEqual(tween.TweenId, id))
                return tween;
        }
        return null;
    }

    public HashSet<ITween> GetExistingTweens(string id)
    {
        var found = new HashSet<ITween>();
        foreach (var tween in m_tweens)
        {
            if (StringExt.IsEqual(tween.TweenId, id))
                found.Add(tween);
        }
        return found;
    }
}
