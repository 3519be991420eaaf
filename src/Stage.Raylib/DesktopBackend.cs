using System.Numerics;
using Raylib_cs;

namespace Stage.Raylib;

/// <summary>
/// The desktop platform on Raylib: a resizable, high-DPI window that draws the engine's draw list, reads the mouse,
/// touch points and keys, and plays sound. Esc does nothing (a child must not leave by accident); closing the window
/// is reported to the host; F11 and Alt+Enter toggle borderless fullscreen. The window's size, position and
/// fullscreen state are remembered in the settings file.
/// </summary>
public sealed partial class DesktopBackend : IBackend
{
    const int MinimumWidth = 320;
    const int MinimumHeight = 240;
    const int FramesPerSecond = 60;

    readonly DesktopOptions m_options;
    readonly Log m_log;
    readonly WindowSettings m_settings;
    readonly FontLibrary m_fonts;
    readonly Renderer m_renderer;
    readonly IAudioOutput m_audio;
    DrawList? m_lastList;
    bool m_disposed;

    DesktopBackend(DesktopOptions options, Log log, WindowSettings settings)
    {
        m_options = options;
        m_log = log;
        m_settings = settings;
        m_fonts = new FontLibrary(log);
        m_renderer = new Renderer(m_fonts, log);
        m_audio = RaylibAudioOutput.Open(log);
        m_buttonEvents = X11ButtonEvents.TryOpen(Environment.GetEnvironmentVariable("DISPLAY"), log);
        // Taking once now readies the code, so the first frame's take follows its poll without a pause.
        TakeButtonEvents();
        m_renderSize = ReadRenderSize();
        m_windowSize = ReadWindowSize();
    }

    /// <summary>
    /// Opens the window; none, with a message saying why and how to run without one, when no display can be opened.
    /// Only one window can be open at a time.
    /// </summary>
    public static DesktopBackend? TryCreate(DesktopOptions options, Log log, out string? error)
    {
        error = null;
        if (!HasDisplayVariable())
        {
            error = "no display: neither DISPLAY nor WAYLAND_DISPLAY is set, so no window can be opened; run with --headless --frames N";
            return null;
        }
        RaylibLog.Attach(log);
        var settings = WindowSettings.Load(options.SettingsPath, log);
        var (width, height) = StartSize(options, settings);
        var flags = ConfigFlags.ResizableWindow | ConfigFlags.HighDpiWindow;
        if (options.VSync)
            flags |= ConfigFlags.VSyncHint;
        if (options.Hidden)
            flags |= ConfigFlags.HiddenWindow;
        Rl.SetConfigFlags(flags);
        Rl.InitWindow(width, height, options.Title);
        if (!Rl.IsWindowReady())
        {
            error = $"no display: the window cannot be opened on display {DisplayName()}; run with --headless --frames N";
            return null;
        }
        Rl.SetExitKey(KeyboardKey.Null);
        Rl.SetWindowMinSize(MinimumWidth, MinimumHeight);
        Rl.SetTargetFPS(options.VSync ? FramesPerSecond : 0);
        var backend = new DesktopBackend(options, log, settings);
        backend.RestorePlacement();
        return backend;
    }

    public Vector2 ScreenSize => m_renderSize;

    public IAudioOutput Audio => m_audio;

    /// <summary>The GL draw calls of the last frame drawn.</summary>
    public int DrawCalls => m_renderer.DrawCalls;

    /// <summary>Whether the window is in borderless fullscreen.</summary>
    public bool IsFullscreen => Rl.IsWindowState(ConfigFlags.BorderlessWindowMode);

    public void Present(DrawList drawList)
    {
        m_lastList = drawList;
        Rl.BeginDrawing();
        m_renderer.Draw(drawList, (int)m_renderSize.X, (int)m_renderSize.Y);
        Rl.EndDrawing();
        TakeButtonEvents();
    }

    /// <summary>Writes a PNG of the last presented frame, at the window's pixel size.</summary>
    public void SaveScreenshot(string path)
    {
        Verify.That(m_lastList != null, "a screenshot needs a presented frame first");
        var (width, height) = ((int)m_renderSize.X, (int)m_renderSize.Y);
        // The presented buffer is gone after the swap; drawing the same list again gives the same pixels.
        m_renderer.Draw(m_lastList!, width, height);
        var pixels = Renderer.ReadPixels(width, height);
        var folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (folder != null)
            Directory.CreateDirectory(folder);
        File.WriteAllBytes(path, ImageCodec.EncodePng(pixels));
    }

    public bool OpenLink(Uri address) => SystemLinkLauncher.Launch(address);

    public void Dispose()
    {
        if (m_disposed)
            return;
        m_disposed = true;
        SavePlacement();
        (m_audio as IDisposable)?.Dispose();
        m_buttonEvents?.Dispose();
        m_renderer.Dispose();
        m_fonts.Dispose();
        Rl.CloseWindow();
    }

    static bool HasDisplayVariable() =>
        !OperatingSystem.IsLinux()
        || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
        || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));

    static string DisplayName() =>
        Environment.GetEnvironmentVariable("DISPLAY") ?? Environment.GetEnvironmentVariable("WAYLAND_DISPLAY") ?? "(default)";
}
