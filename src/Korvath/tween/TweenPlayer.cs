namespace Korvath.Tween;

/// <summary>The queue of groups a chainer plays: all advancing together, or only the first.</summary>
sealed class TweenPlayer(TweenerType type)
{
    readonly List<TweenChunk> m_chunks = [];
    readonly TweenerType m_type = type;

    public int Count => m_chunks.Count;

    /// <summary>Starts the group at once and queues it last.</summary>
    public void Add(TweenChunk chunk)
    {
        chunk.Start();
        m_chunks.Add(chunk);
    }

    /// <summary>Fast-forwards and drops every group, first to last, without callbacks.</summary>
    public void FastForward()
    {
        foreach (var chunk in Drain())
            chunk.FastForward();
    }

    /// <summary>Stops and drops every group, first to last, without callbacks.</summary>
    public void Stop()
    {
        foreach (var chunk in Drain())
            chunk.Stop();
    }

    public void Remove(string tweenId)
    {
        for (var i = 0; i < m_chunks.Count; i++)
            m_chunks[i].Stop(tweenId);
    }

    /// <summary>Drops every group at once; their tweens keep their values and still count as playing.</summary>
    public void Clear() => m_chunks.Clear();

    /// <summary>
    /// Advances the groups in queue order. A finished group (its callback already run) leaves the queue and the
    /// next one is advanced in the same pass; step by step, the pass ends at the first group still running.
    /// </summary>
    public bool UpdateContainer(float dt)
    {
        var i = 0;
        while (i < m_chunks.Count)
        {
            var chunk = m_chunks[i];
            if (chunk.UpdateChunk(dt))
            {
                if (m_type == TweenerType.StepByStep)
                    break;
                i++;
                continue;
            }
            // The callback may have changed the queue, so drop this group by identity, not by place.
            if (i < m_chunks.Count && m_chunks[i] == chunk)
                m_chunks.RemoveAt(i);
            else
                m_chunks.Remove(chunk);
        }
        return m_chunks.Count > 0;
    }

    TweenChunk[] Drain()
    {
        var chunks = m_chunks.ToArray();
        m_chunks.Clear();
        return chunks;
    }
}
