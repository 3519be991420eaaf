namespace Korvath.Tween;

partial struct TweenCore
{
    /// <summary>Room for <paramref name="count"/> segments, to be filled and then started with <see cref="Start"/>.</summary>
    public Span<TweenSegment> Reserve(int count)
    {
        if (m_segments.Length < count)
            m_segments = new TweenSegment[count];
        return m_segments.AsSpan(0, count);
    }

    /// <summary>Plays the first <paramref name="count"/> reserved segments, values of <paramref name="lanes"/> numbers, from the first, forwards, with every pass still to come.</summary>
    public void Start(int count, int lanes, LoopData loopData)
    {
        Stop();
        if (!HasTarget || count == 0)
            return;
        m_count = count;
        m_loopData = loopData;
        m_lanes = lanes;
        m_curLoop = loopData.m_loopCount;
        m_delta = 1;
        m_cur = 0;
        ReplayAll();
        IsPlaying = true;
    }

    /// <summary>Advances the current segment; false once the last pass has ended.</summary>
    bool Lerping(float dt)
    {
        if (m_segments[m_cur].Step(dt, out var value))
        {
            m_value = value;
            return true;
        }
        SetDone();
        return ShouldLoop();
    }

    /// <summary>Puts the current segment on its exact end value.</summary>
    void SetDone() => m_value = m_segments[m_cur].Done();

    /// <summary>
    /// Moves to the next segment (which starts next frame, so this frame shows the previous end), or at the end of
    /// a pass starts the next pass: backwards with every segment's ends swapped for a yo-yo, from the first segment
    /// for a restart. False when no pass is left.
    /// </summary>
    bool ShouldLoop()
    {
        var next = m_cur + m_delta;
        m_cur = next;
        if (next >= 0 && next < m_count)
            return true;
        if (m_curLoop == 0)
        {
            m_cur = Math.Clamp(next, 0, m_count - 1);
            return false;
        }
        if (m_loopData.m_loopType == Loop.Yoyo)
        {
            m_delta = -m_delta;
            m_cur = next + m_delta;
            for (var i = 0; i < m_count; i++)
                m_segments[i].Swap();
        }
        else
        {
            m_cur = 0;
        }
        if (m_curLoop > 0)
            m_curLoop--;
        ReplayAll();
        return true;
    }

    void ReplayAll()
    {
        for (var i = 0; i < m_count; i++)
            m_segments[i].Replay();
    }
}
