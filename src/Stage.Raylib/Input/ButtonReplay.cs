namespace Stage.Raylib;

/// <summary>
/// Puts back the mouse button's presses and releases that Raylib's polled state missed, from the button's own
/// event stream (see <see cref="X11ButtonEvents"/>). The polled state stays the truth of where the button is at
/// the end of the frame; the stream only adds the round trips the poll could not show, in their order. The
/// stream is read just after the poll, so its last change may be one the poll has not seen yet: that change waits
/// one frame, for the poll to show it or for the change back.
/// </summary>
sealed class ButtonReplay
{
    bool m_shown;
    bool? m_ahead;

    /// <summary>
    /// Called once a frame: adds the states the button went through since the last frame, ending with the polled
    /// one, from the stream's changes since then (true a press, false a release), oldest first.
    /// </summary>
    public void Add(PointerState polled, ReadOnlySpan<bool> changes, List<PointerState> output)
    {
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
        for (var i = 1; i < seen; i++)
            output.Add(polled with { IsDown = (i % 2 == 1) != m_shown });
        output.Add(polled);
        m_shown = polled.IsDown;
    }
}
