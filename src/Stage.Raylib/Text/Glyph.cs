namespace Stage.Raylib;

/// <summary>
/// One rasterised glyph at one of the atlas's sizes: where its pixels are, and how it sits on the baseline.
/// Offsets and advance are pixels at that size, y up from the baseline.
/// </summary>
readonly record struct Glyph(int Page, int X, int Y, int Width, int Height, float Left, float Top, float Advance)
{
    public bool HasPixels => Width > 0 && Height > 0;
}
