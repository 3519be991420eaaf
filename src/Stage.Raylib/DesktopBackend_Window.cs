using System.Numerics;

namespace Stage.Raylib;

public sealed partial class DesktopBackend
{
    /// <summary>How much of the window's corner must lie on a monitor for a remembered position to be used.</summary>
    const int VisibleMargin = 48;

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

    /// <summary>Puts the window where it was last time (when that is still on a monitor), and back in fullscreen if it was.</summary>
    void RestorePlacement()
    {
        if (m_settings.HasPosition && IsOnAMonitor(m_settings.X, m_settings.Y))
            Rl.SetWindowPosition(m_settings.X, m_settings.Y);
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

    static bool IsOnAMonitor(int x, int y)
    {
        var corner = new Vector2(x + VisibleMargin, y + VisibleMargin);
        for (var i = 0; i < Rl.GetMonitorCount(); i++)
        {
            var min = Rl.GetMonitorPosition(i);
            var max = min + new Vector2(Rl.GetMonitorWidth(i), Rl.GetMonitorHeight(i));
            if (corner.X >= min.X && corner.Y >= min.Y && corner.X < max.X && corner.Y < max.Y)
                return true;
        }
        return false;
    }
}
