using SkiaSharp;

namespace Pictures;

/// <summary>One picture: its sprite name inside its set's folder, its size in pixels and how it is drawn.</summary>
sealed record Shape(string Name, int Width, int Height, Action<SKCanvas, int, int> Draw);
