using static Stage.Raylib.Xlib;

namespace Stage.Raylib;

/// <summary>
/// The left mouse button's presses and releases in the order the X server saw them, from XInput 2 raw events on a
/// connection of its own. Raylib keeps only the button's state at each poll, so a click that starts and ends
/// between two polls (a quick tap on a trackpad or a touch screen) leaves no trace there; these events keep it.
/// </summary>
sealed unsafe class X11ButtonEvents : IDisposable
{
    const int LeftButton = 1;

    /// <summary>More changes than a frame can hold from a hand; any beyond are dropped.</summary>
    const int Capacity = 32;

    readonly nint m_display;
    readonly int m_opcode;
    readonly bool[] m_changes = new bool[Capacity];
    int m_count;

    X11ButtonEvents(nint display, int opcode)
    {
        m_display = display;
        m_opcode = opcode;
    }

    /// <summary>
    /// Connects to the window's X display (DISPLAY's value) and asks for the button's raw events; none, after one
    /// info line saying why, where there is no X display with XInput 2.1 or later (raw events must arrive while the
    /// window holds the pointer's grab, which 2.0 does not promise).
    /// </summary>
    public static X11ButtonEvents? TryOpen(string? display, Log log)
    {
        var events = Open(display, out var problem);
        if (events == null)
            log.Info($"pointer: no button events from XInput 2 ({problem}); a click shorter than a frame may be lost");
        return events;
    }

    /// <summary>The changes the last <see cref="Take"/> found, oldest first, true for a press.</summary>
    public ReadOnlySpan<bool> Changes => m_changes.AsSpan(0, m_count);

    /// <summary>
    /// Called right after each of Raylib's polls: takes the changes that came since the last call. Presses count
    /// only when they may be the window's; a release always counts, as the window keeps a press that moves out.
    /// </summary>
    public void Take(bool acceptPresses)
    {
        m_count = 0;
        XEvent e;
        while (XPending(m_display) > 0)
        {
            XNextEvent(m_display, &e);
            if (e.Type != GenericEvent || e.Cookie.Header.Extension != m_opcode || XGetEventData(m_display, &e.Cookie) == 0)
                continue;
            var down = e.Cookie.Header.EventType == XIRawButtonPress;
            if (((XIRawEvent*)e.Cookie.Data)->Detail == LeftButton && (acceptPresses || !down) && m_count < Capacity)
                m_changes[m_count++] = down;
            XFreeEventData(m_display, &e.Cookie);
        }
    }

    public void Dispose() => XCloseDisplay(m_display);

    static X11ButtonEvents? Open(string? name, out string problem)
    {
        problem = "";
        if (!OperatingSystem.IsLinux() || string.IsNullOrEmpty(name))
        {
            problem = "the window is not on an X display";
            return null;
        }
        nint display;
        try
        {
            display = XOpenDisplay(name);
        }
        catch (DllNotFoundException)
        {
            problem = "libX11 cannot be loaded";
            return null;
        }
        if (display == 0)
        {
            problem = $"the display {name} cannot be opened";
            return null;
        }
        var events = Select(display, out problem);
        if (events == null)
            XCloseDisplay(display);
        return events;
    }

    static X11ButtonEvents? Select(nint display, out string problem)
    {
        problem = "";
        if (XQueryExtension(display, "XInputExtension", out var opcode, out _, out _) == 0)
        {
            problem = "the X server has no XInput extension";
            return null;
        }
        var (major, minor) = (2, 2);
        try
        {
            if (XIQueryVersion(display, ref major, ref minor) != 0 || major < 2 || (major == 2 && minor < 1))
            {
                problem = $"the X server's XInput is {major}.{minor}, older than 2.1";
                return null;
            }
        }
        catch (DllNotFoundException)
        {
            problem = "libXi cannot be loaded";
            return null;
        }
        var bits = stackalloc byte[4];
        new Span<byte>(bits, 4).Clear();
        SetBit(bits, XIRawButtonPress);
        SetBit(bits, XIRawButtonRelease);
        var mask = new XIEventMask { DeviceId = XIAllMasterDevices, MaskLength = 4, Mask = bits };
        XISelectEvents(display, XDefaultRootWindow(display), &mask, 1);
        // Wait until the server has the selection, so no press made after the window opened is missed.
        XSync(display, 0);
        return new X11ButtonEvents(display, opcode);
    }

    static void SetBit(byte* bits, int eventType) => bits[eventType >> 3] |= (byte)(1 << (eventType & 7));
}
