namespace Stage.Raylib;

/// <summary>
/// Puts back the mouse button's presses and releases that Raylib's polled state missed, from the button's own
/// event stream (see <see cref="X11ButtonEvents"/>). The polled state stays the truth of where the button is at
/// the end of the frame; the stream only adds the round trips (down and up again, or up and down) the poll could
/// not show, in their order. The stream is read just after the poll, so it may run slightly ahead of it: its last
/// change may be one the poll has not seen yet, which waits one frame for the poll to show it or for the change
/// back; and the pointer's position may not have caught up (a touch screen moves the pointer and taps at once), so
/// the round trips are put back in the next frame, at the position the next poll gives.
/// </summary>
sealed class ButtonReplay
{
    bool m_shown;
    bool? m_ahead;
    int m_owedRoundTrips;

    /// <summary>
    /// Called once a frame: adds the states the button went through, ending with the polled one, from the stream's
    /// changes since the last frame (true a press, false a release), oldest first.
    /// </summary>
    public void Add(PointerState polled, ReadOnlySpan<bool> changes, List<PointerState> output)
    {
        for (var i = 0; i < m_owedRoundTrips; i++)
        {
            output.Add(polled with { IsDown = !m_shown });
            output.Add(polled with { IsDown = m_shown });
        }
        var (state, count, lastIsNew) = (m_shown, 0, false);
        if (m_ahead is { } ahead && ahead != state)
            (state, count) = (ahead, 1);
        m_ahead = null;
        foreach (var down in changes)
        {
            if (down != state)
                (state, count, lastIsNew) = (down, count + 1, true);
        }
        // Every change flips the button, so the changes the poll has seen are the most that end in its state.
        var seen = (count % 2 == 1) == (polled.IsDown != m_shown) ? count : Math.Max(count - 1, 0);
        if (seen < count && lastIsNew)
            m_ahead = state;
        m_owedRoundTrips = seen / 2;
        output.Add(polled);
        m_shown = polled.IsDown;
    }
}
