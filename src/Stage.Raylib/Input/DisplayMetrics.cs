using System.Numerics;

namespace Stage.Raylib;

/// <summary>
/// The window's size in window units (what the mouse reports) and its drawing surface in pixels, which differ on
/// high-DPI screens. The engine's screen is the drawing surface, so the canvas scale follows the real pixels and
/// text stays sharp; pointer positions are scaled to match.
/// </summary>
readonly record struct DisplayMetrics(Vector2 WindowSize, Vector2 RenderSize)
{
    /// <summary>The screen size the engine lays out for.</summary>
    public Vector2 ScreenSize => RenderSize;

    /// <summary>A window position (origin top-left, y down) in screen pixels with the origin at the bottom-left and y up.</summary>
    public Vector2 ToScreen(Vector2 window)
    {
        var scaleX = WindowSize.X > 0 ? RenderSize.X / WindowSize.X : 1;
        var scaleY = WindowSize.Y > 0 ? RenderSize.Y / WindowSize.Y : 1;
        return new Vector2(window.X * scaleX, RenderSize.Y - window.Y * scaleY);
    }
}
