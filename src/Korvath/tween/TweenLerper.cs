namespace Korvath.Tween;

/// <summary>Plays segments one after another and loops them, restarting or backwards, writing into a target's data.</summary>
public sealed class TweenLerper
{
    readonly ITweenTargetData m_target;
    readonly TweenLerpData[] m_nodes;
    readonly LoopData m_loopData;
    int m_curLoop;
    int m_delta;

    public TweenLerper(ITweenTargetData target, TweenLerpData[] nodes, LoopData loopData)
    {
        Stage.Verify.That(nodes.Length > 0, "a tween needs at least one segment");
        m_target = target;
        m_nodes = nodes;
        m_loopData = loopData;
        Replay();
    }

    /// <summary>From the first segment, forwards, with every pass still to come.</summary>
    public void Replay()
    {
        m_curLoop = m_loopData.m_loopCount;
        m_delta = 1;
        m_target.CurIdx = 0;
        foreach (var node in m_nodes)
            node.Replay();
    }

    /// <summary>Advances the current segment; false once the last pass has ended.</summary>
    public bool Lerping(float dt)
    {
        var node = m_nodes[m_target.CurIdx];
        if (node.Lerping(dt))
        {
            m_target.TargetData = node.Values;
            return true;
        }
        SetDone();
        return ShouldLoop();
    }

    /// <summary>Puts the current segment on its exact end value.</summary>
    public void SetDone()
    {
        var node = m_nodes[m_target.CurIdx];
        node.Done();
        m_target.TargetData = node.Values;
    }

    /// <summary>Jumps to the last segment's end.</summary>
    public void FastForward()
    {
        m_target.CurIdx = m_nodes.Length - 1;
        SetDone();
    }

    /// <summary>
    /// Moves to the next segment (which starts next frame, so this frame shows the previous end), or at the end of
    /// a pass starts the next pass: backwards with every segment's ends swapped for a yo-yo, from the first segment
    /// for a restart. False when no pass is left.
    /// </summary>
    bool ShouldLoop()
    {
        var next = m_target.CurIdx + m_delta;
        m_target.CurIdx = next;
        if (next >= 0 && next < m_nodes.Length)
            return true;
        if (m_curLoop == 0)
        {
            m_target.CurIdx = Math.Clamp(next, 0, m_nodes.Length - 1);
            return false;
        }
        if (m_loopData.m_loopType == Loop.Yoyo)
        {
            m_delta = -m_delta;
            m_target.CurIdx = next + m_delta;
            foreach (var node in m_nodes)
                node.Swap();
        }
        else
        {
            m_target.CurIdx = 0;
        }
        if (m_curLoop > 0)
            m_curLoop--;
        foreach (var node in m_nodes)
            node.Replay();
        return true;
    }
}
