/*
 * Drives the pointer of an X display through native calls into libX11 and libXtst. The constructor
 * opens a connection of its own, which the other methods use until Dispose closes it. MoveTo looks
 * up a window by its title and turns a point in it into a screen position; Click acts wherever the
 * pointer is, so MoveTo comes first when the place matters. Both end in XSync, so the server has
 * processed the requests when they return.
 */
using System.Runtime.InteropServices;
using static Stage.Raylib.Xlib;

namespace Stage.Raylib.Tests;

/// <summary>The X test extension's pointer on a display: it moves over a window and clicks, as a hand would.</summary>
sealed partial class FakePointer : IDisposable
{
    const string Xtst = "libXtst.so.6";
    const string X11 = "libX11.so.6";
    /// <summary>
    /// The X test extension takes -1 as the screen the pointer is on now.
    /// </summary>
    const int CurrentScreen = -1;
    const int LeftButton = 1;

    readonly nint m_display;

    public FakePointer(string display)
    {
        m_display = XOpenDisplay(display);
        Assert.True(m_display != 0, $"the display {display} cannot be opened");
    }

    /// <summary>Moves the pointer to a point of the top-level window of that title, in its own pixels from its top-left.</summary>
    public void MoveTo(string title, int x, int y)
    {
        var root = XDefaultRootWindow(m_display);
        var window = FindWindow(root, title);
        // Faked motion takes root window coordinates, so the point is translated from the window's
        // own first.
        XTranslateCoordinates(m_display, window, root, x, y, out var screenX, out var screenY, out _);
        XTestFakeMotionEvent(m_display, CurrentScreen, screenX, screenY, 0);
        // The 0 keeps events already queued on this connection instead of discarding them.
        XSync(m_display, 0);
    }

    /// <summary>Presses and releases the left button in one go, far quicker than a frame.</summary>
    public void Click()
    {
        XTestFakeButtonEvent(m_display, LeftButton, 1, 0);
        XTestFakeButtonEvent(m_display, LeftButton, 0, 0);
        XSync(m_display, 0);
    }

    public void Dispose() => XCloseDisplay(m_display);

    /// <summary>
    /// Looks only at the root's direct children and returns the first whose title is exactly equal;
    /// throws when there is none.
    /// </summary>
    unsafe nuint FindWindow(nuint root, string title)
    {
        XQueryTree(m_display, root, out _, out _, out var children, out var count);
        try
        {
            for (var i = 0; i < count; i++)
            {
                // Zero means the window has no name, so there is nothing to compare or to free.
                if (XFetchName(m_display, children[i], out var name) == 0)
                    continue;
                var found = Marshal.PtrToStringUTF8(name) == title;
                // Xlib allocated the name. The comparison is already done, so it can be freed
                // before either way out of the loop body.
                XFree(name);
                if (found)
                    return children[i];
            }
        }
        finally
        {
            // The list is Xlib's too and is null when the root has no children. The finally block
            // frees it on the early return as well.
            if (children != null)
                XFree((nint)children);
        }
        throw new InvalidOperationException($"no window titled {title} on the display");
    }

    [LibraryImport(Xtst)]
    private static partial int XTestFakeMotionEvent(nint display, int screen, int x, int y, nuint delay);

    [LibraryImport(Xtst)]
    private static partial int XTestFakeButtonEvent(nint display, uint button, int isPress, nuint delay);

    [LibraryImport(X11)]
    private static unsafe partial int XQueryTree(nint display, nuint window, out nuint root, out nuint parent, out nuint* children, out uint count);

    [LibraryImport(X11)]
    private static partial int XFetchName(nint display, nuint window, out nint name);

    [LibraryImport(X11)]
    private static partial int XTranslateCoordinates(nint display, nuint from, nuint to, int x, int y, out int toX, out int toY, out nuint child);

    [LibraryImport(X11)]
    private static partial int XFree(nint data);
}
