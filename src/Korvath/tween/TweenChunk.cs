namespace Korvath.Tween;

/// <summary>One group of tweens played together, with the callback that runs when all have finished.</summary>
sealed class TweenChunk
{
    // A list of distinct tweens rather than a hash set: walking it by index tolerates a callback that changes it.
    readonly List<ITween> m_tweens;
    readonly OnCompleteCallback? m_callback;

    public TweenChunk(IEnumerable<ITween> tweens, OnCompleteCallback? callback)
    {
        m_tweens = [.. tweens.Distinct()];
        m_callback = callback;
    }

    /// <summary>Plays every tween now, so each reads its start value now, even if the group waits its turn.</summary>
    public void Start()
    {
        for (var i = 0; i < m_tweens.Count; i++)
            m_tweens[i].Play();
    }

    public void FastForward()
    {
        for (var i = 0; i < m_tweens.Count; i++)
            m_tweens[i].FastForward();
    }

    public void Stop()
    {
        for (var i = 0; i < m_tweens.Count; i++)
            m_tweens[i].Stop();
    }

    /// <summary>Stops and drops the tweens with this id; a group left empty completes on its next update.</summary>
    public void Stop(string tweenId)
    {
        for (var i = m_tweens.Count - 1; i >= 0; i--)
        {
            var tween = m_tweens[i];
            if (!StringExt.IsEqual(tween.TweenId, tweenId))
                continue;
            tween.Stop();
            m_tweens.RemoveAt(i);
        }
    }

    /// <summary>Advances every tween, even after one reported it is still playing; when none is, runs the callback and returns false.</summary>
    public bool UpdateChunk(float dt)
    {
        var running = false;
        for (var i = 0; i < m_tweens.Count; i++)
            running |= m_tweens[i].UpdateTween(dt);
        if (running)
            return true;
        m_callback?.Invoke();
        return false;
    }
}
