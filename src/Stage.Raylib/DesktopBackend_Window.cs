using System.Numerics;

namespace Stage.Raylib;

public sealed partial class DesktopBackend
{
    Vector2 m_windowedPosition;
    Vector2 m_windowedSize;

    /// <summary>Borderless fullscreen on the window's monitor, or back to the window it was.</summary>
    public void ToggleFullscreen()
    {
        if (!IsFullscreen)
            RememberWindowed();
        Rl.ToggleBorderlessWindowed();
        m_renderSize = ReadRenderSize();
        m_windowSize = ReadWindowSize();
    }

    /// <summary>The size asked for on the command line, else the one remembered, else the default.</summary>
    static (int Width, int Height) StartSize(DesktopOptions options, WindowSettings settings) =>
        options.SizeGiven || settings.Width < MinimumWidth || settings.Height < MinimumHeight
            ? (options.Width, options.Height)
            : (settings.Width, settings.Height);

    /// <summary>
    /// Cuts the window to its monitor, puts it where it was last time (when that is still on a monitor, its title bar
    /// kept on screen), and back in fullscreen if it was.
    /// </summary>
    void RestorePlacement()
    {
        var (width, height) = WindowPlacement.Fit(Rl.GetScreenWidth(), Rl.GetScreenHeight(), Monitor(Rl.GetCurrentMonitor()).Size);
        if (width != Rl.GetScreenWidth() || height != Rl.GetScreenHeight())
            Rl.SetWindowSize(width, height);
        var monitors = Monitors();
        var on = m_settings.HasPosition ? WindowPlacement.MonitorAt(m_settings.X, m_settings.Y, monitors) : -1;
        if (on >= 0)
        {
            var (x, y) = WindowPlacement.KeepTitleBarOn(m_settings.X, m_settings.Y, monitors[on]);
            Rl.SetWindowPosition(x, y);
        }
        RememberWindowed();
        // A size asked for on the command line means a window of that size, not fullscreen.
        if (m_settings.Fullscreen && !m_options.SizeGiven)
            ToggleFullscreen();
        m_renderSize = ReadRenderSize();
        m_windowSize = ReadWindowSize();
    }

    void SavePlacement()
    {
        var fullscreen = IsFullscreen;
        if (!fullscreen)
            RememberWindowed();
        m_settings.Width = (int)m_windowedSize.X;
        m_settings.Height = (int)m_windowedSize.Y;
        m_settings.X = (int)m_windowedPosition.X;
        m_settings.Y = (int)m_windowedPosition.Y;
        m_settings.HasPosition = true;
        m_settings.Fullscreen = fullscreen;
        m_settings.Save(m_options.SettingsPath, m_log);
    }

    void RememberWindowed()
    {
        m_windowedPosition = Rl.GetWindowPosition();
        m_windowedSize = new Vector2(Rl.GetScreenWidth(), Rl.GetScreenHeight());
    }

    static (Vector2 Min, Vector2 Size)[] Monitors()
    {
        var monitors = new (Vector2, Vector2)[Rl.GetMonitorCount()];
        for (var i = 0; i < monitors.Length; i++)
            monitors[i] = Monitor(i);
        return monitors;
    }

    static (Vector2 Min, Vector2 Size) Monitor(int index) =>
        (Rl.GetMonitorPosition(index), new Vector2(Rl.GetMonitorWidth(index), Rl.GetMonitorHeight(index)));
}
