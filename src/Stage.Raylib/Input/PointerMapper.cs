using System.Numerics;

namespace Stage.Raylib;

/// <summary>
/// Turns Raylib's mouse and touch points into the engine's pointers: the mouse is pointer 0 (down while the left
/// button is, with the presses and releases the poll missed put back in order), each touch point gets the lowest free id from 1 for as long as it lasts. Positions go from window
/// coordinates (origin top-left, y down, possibly scaled on high-DPI screens) to screen pixels with the origin at
/// the bottom-left and y up (see <see cref="DisplayMetrics"/>).
/// </summary>
sealed class PointerMapper
{
    public const int MouseId = 0;

    /// <summary>
    /// Raylib's desktop platform also reports a pressed mouse as a touch point at the mouse position; a touch this
    /// close (in window units) to the pressed mouse is that echo and would otherwise count twice.
    /// </summary>
    const float EchoDistance = 1;

    readonly List<(int Raylib, int Engine)> m_touches = [];
    readonly ButtonReplay m_button = new();

    /// <summary>
    /// Called once a frame: adds this frame's pointers to a list, the mouse first, then the touch points in Raylib's
    /// order. The button's changes are its own event stream's since the last frame (true a press), oldest first.
    /// </summary>
    public void Map(Vector2 mouse, bool mouseDown, ReadOnlySpan<bool> buttonChanges, ReadOnlySpan<RawTouch> touches,
        DisplayMetrics display, List<PointerState> output)
    {
        m_button.Add(new PointerState(MouseId, display.ToScreen(mouse), mouseDown), buttonChanges, output);
        ForgetLifted(touches);
        foreach (var touch in touches)
        {
            if (mouseDown && Vector2.Distance(touch.Position, mouse) <= EchoDistance)
                continue;
            output.Add(new PointerState(EngineId(touch.Id), display.ToScreen(touch.Position), true));
        }
    }

    void ForgetLifted(ReadOnlySpan<RawTouch> touches)
    {
        for (var i = m_touches.Count - 1; i >= 0; i--)
        {
            var present = false;
            foreach (var touch in touches)
                present |= touch.Id == m_touches[i].Raylib;
            if (!present)
                m_touches.RemoveAt(i);
        }
    }

    int EngineId(int raylibId)
    {
        foreach (var (raylib, engine) in m_touches)
        {
            if (raylib == raylibId)
                return engine;
        }
        var id = 1;
        while (IsTaken(id))
            id++;
        m_touches.Add((raylibId, id));
        return id;
    }

    bool IsTaken(int engineId)
    {
        foreach (var (_, engine) in m_touches)
        {
            if (engine == engineId)
                return true;
        }
        return false;
    }
}
