using System.Runtime.CompilerServices;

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
        ReplayAll();
        Enter(0);
        IsPlaying = true;
    }

    /// <summary>
    /// Runs in the frame the current segment has ended: applies its exact end and moves on; false, after stopping,
    /// once the last pass has ended. Out of the frame's straight path, which it keeps short.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    bool EndSegment()
    {
        var end = m_current.Done();
        var playing = ShouldLoop();
        Apply(end, m_lanes);
        if (!playing)
            Stop();
        return playing;
    }

    /// <summary>Makes segment <paramref name="index"/> the one being played, as the array holds it.</summary>
    void Enter(int index)
    {
        m_cur = index;
        m_current = m_segments[index];
    }

    /// <summary>
    /// Moves to the next segment (which starts next frame, so this frame shows the previous end), or at the end of
    /// a pass starts the next pass: backwards with every segment's ends swapped for a yo-yo, from the first segment
    /// for a restart. False when no pass is left.
    /// </summary>
    bool ShouldLoop()
    {
        var next = m_cur + m_delta;
        if (next >= 0 && next < m_count)
        {
            Enter(next);
            return true;
        }
        // With no pass left the tween stays on the segment it has just ended.
        if (m_curLoop == 0)
            return false;
        if (m_loopData.m_loopType == Loop.Yoyo)
        {
            m_delta = -m_delta;
            next += m_delta;
            for (var i = 0; i < m_count; i++)
                m_segments[i].Swap();
        }
        else
        {
            next = 0;
        }
        if (m_curLoop > 0)
            m_curLoop--;
        ReplayAll();
        Enter(next);
        return true;
    }

    void ReplayAll()
    {
        for (var i = 0; i < m_count; i++)
            m_segments[i].Replay();
    }
}
