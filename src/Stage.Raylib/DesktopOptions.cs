namespace Stage.Raylib;

/// <summary>How the desktop window opens.</summary>
public sealed record DesktopOptions
{
    /// <summary>The window's size in screen units when nothing else decides it.</summary>
    public int Width { get; init; } = 1280;

    public int Height { get; init; } = 720;

    /// <summary>Whether the size was asked for (--window); it then wins over the size remembered from last time.</summary>
    public bool SizeGiven { get; init; }

    public string Title { get; init; } = "Supermarket";

    /// <summary>The file that remembers the window between runs ("window.json" in the data folder); empty remembers nothing.</summary>
    public string SettingsPath { get; init; } = "";

    /// <summary>Whether presenting waits for the display (and frames are capped at 60 a second); benchmarks turn it off.</summary>
    public bool VSync { get; init; } = true;

    /// <summary>Opens the window hidden, for benchmarks.</summary>
    public bool Hidden { get; init; }
}
