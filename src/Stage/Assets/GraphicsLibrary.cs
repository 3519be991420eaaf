using SkiaSharp;

namespace Stage;

/// <summary>
/// The native library that decodes pictures and reads fonts. Its first use loads it and has it read every font
/// installed on the machine, which takes a noticeable part of a start; <see cref="LoadAhead"/> does that on a worker
/// thread while the program opens its window and reads its content, and a first use that comes before it is done
/// waits for it.
/// </summary>
public static class GraphicsLibrary
{
    /// <summary>Starts loading the library on a worker thread; call it first thing, before the window opens.</summary>
    public static void LoadAhead() => ThreadPool.UnsafeQueueUserWorkItem(_ => Load(), null);

    static void Load() => _ = SKFontManager.Default;
}
