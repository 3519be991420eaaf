using System.Numerics;

namespace Stage.Raylib;

/// <summary>Where a remembered window may go on the monitors there are now, so it always opens where it can be grabbed.</summary>
static class WindowPlacement
{
    /// <summary>How much of the window's corner must lie on a monitor for a remembered position to be used.</summary>
    public const int VisibleMargin = 48;

    /// <summary>Room kept above the window for a window manager's title bar, which sits outside the reported position.</summary>
    public const int TitleBar = 48;

    /// <summary>The first monitor (given as top-left and size) with the window's corner well inside it; -1 for none.</summary>
    public static int MonitorAt(int x, int y, ReadOnlySpan<(Vector2 Min, Vector2 Size)> monitors)
    {
        var corner = new Vector2(x + VisibleMargin, y + VisibleMargin);
        for (var i = 0; i < monitors.Length; i++)
        {
            var (min, size) = monitors[i];
            var max = min + size;
            if (corner.X >= min.X && corner.Y >= min.Y && corner.X < max.X && corner.Y < max.Y)
                return i;
        }
        return -1;
    }

    /// <summary>The position moved just enough that the title bar above the window lies on the monitor.</summary>
    public static (int X, int Y) KeepTitleBarOn(int x, int y, (Vector2 Min, Vector2 Size) monitor)
    {
        var top = (int)monitor.Min.Y + TitleBar;
        var bottom = (int)(monitor.Min.Y + monitor.Size.Y) - VisibleMargin;
        return (x, Math.Clamp(y, top, Math.Max(top, bottom)));
    }

    /// <summary>The size cut to what fits on the monitor with its title bar.</summary>
    public static (int Width, int Height) Fit(int width, int height, Vector2 monitorSize) =>
        (Math.Min(width, (int)monitorSize.X), Math.Min(height, Math.Max(1, (int)monitorSize.Y - TitleBar)));
}
