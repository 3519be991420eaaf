using System.Numerics;
using Raylib_cs;

namespace Stage.Raylib;

public sealed partial class DesktopBackend
{
    const int MaxTouchPoints = 10;

    readonly PointerMapper m_pointers = new();
    readonly RawTouch[] m_touches = new RawTouch[MaxTouchPoints];
    readonly X11ButtonEvents? m_buttonEvents;
    Vector2 m_renderSize;
    Vector2 m_windowSize;
    bool m_focused = true;
    bool m_polled;

    /// <summary>Pointers merged into the input after the mouse's and the touches, such as the game playing itself.</summary>
    public IPointerSource? PointerSource { get; set; }

    public void BeginFrame(InputFrame input)
    {
        PollStartupInput();
        input.FrameTime = Rl.GetFrameTime();
        input.CloseRequested = Rl.WindowShouldClose();
        ToggleFullscreenOnRequest();
        m_renderSize = ReadRenderSize();
        m_windowSize = ReadWindowSize();
        input.ScreenSize = m_renderSize;
        FollowFocus();
        ReadKeys(input);
        ReadPointers(input);
        PointerSource?.AddPointers(input.Pointers, input.FrameTime);
    }

    /// <summary>
    /// Raylib takes in input as a frame ends; the first frame takes in itself what came while the program started,
    /// so it reads the same moment the button events do.
    /// </summary>
    void PollStartupInput()
    {
        if (m_polled)
            return;
        m_polled = true;
        Rl.PollInputEvents();
        TakeButtonEvents();
    }

    /// <summary>
    /// Called right after each of Raylib's polls, so the button's own events and its polled state end at nearly
    /// the same moment. A press the window may not own (another window's, or one the window manager keeps) is no
    /// click here.
    /// </summary>
    void TakeButtonEvents() => m_buttonEvents?.Take(acceptPresses: Rl.IsWindowFocused() && Rl.IsCursorOnScreen());

    static void ReadKeys(InputFrame input)
    {
        foreach (var (key, raylib) in KeyMap.All)
        {
            if (Rl.IsKeyPressed(raylib))
                input.KeysWentDown.Add(key);
            if (Rl.IsKeyReleased(raylib))
                input.KeysWentUp.Add(key);
        }
    }

    void ReadPointers(InputFrame input)
    {
        var count = Math.Min(Rl.GetTouchPointCount(), MaxTouchPoints);
        for (var i = 0; i < count; i++)
            m_touches[i] = new RawTouch(Rl.GetTouchPointId(i), Rl.GetTouchPosition(i));
        var changes = m_buttonEvents != null ? m_buttonEvents.Changes : [];
        m_pointers.Map(Rl.GetMousePosition(), Rl.IsMouseButtonDown(MouseButton.Left), changes,
            m_touches.AsSpan(0, count), new DisplayMetrics(m_windowSize, m_renderSize), input.Pointers);
    }

    /// <summary>Mutes all sound while another window has the focus, unless the settings say not to.</summary>
    void FollowFocus()
    {
        var focused = Rl.IsWindowFocused();
        if (focused == m_focused)
            return;
        m_focused = focused;
        if (m_settings.MuteWhenUnfocused)
            Rl.SetMasterVolume(focused ? 1 : 0);
    }

    void ToggleFullscreenOnRequest()
    {
        var alt = Rl.IsKeyDown(KeyboardKey.LeftAlt) || Rl.IsKeyDown(KeyboardKey.RightAlt);
        if (Rl.IsKeyPressed(KeyboardKey.F11) || (alt && Rl.IsKeyPressed(KeyboardKey.Enter)))
            ToggleFullscreen();
    }

    /// <summary>The drawing surface in pixels; a minimised window keeps the last real size, so layout does not collapse.</summary>
    Vector2 ReadRenderSize()
    {
        var width = Rl.GetRenderWidth();
        var height = Rl.GetRenderHeight();
        // Both sides must be positive; a 0 by 0 reading returns the stored size unchanged.
        return width > 0 && height > 0 ? new Vector2(width, height) : m_renderSize;
    }

    Vector2 ReadWindowSize()
    {
        var width = Rl.GetScreenWidth();
        var height = Rl.GetScreenHeight();
        return width > 0 && height > 0 ? new Vector2(width, height) : m_windowSize;
    }
}
