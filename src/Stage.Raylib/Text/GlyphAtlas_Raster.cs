using SkiaSharp;

namespace Stage.Raylib;

sealed partial class GlyphAtlas
{
    Glyph Rasterise(int codepoint, int size)
    {
        if (FontFaces.IsControl(codepoint))
            return default;
        var face = Faces.FaceIndexOf(codepoint);
        if (face < 0)
            return RasteriseBox(codepoint, size);
        var font = Faces.FontOf(face);
        // Must come before the width and path queries, since both scale with the font's size.
        font.Size = size;
        var id = font.GetGlyph(codepoint);
        Span<ushort> ids = [id];
        Span<float> widths = [0f];
        font.GetGlyphWidths(ids, widths, [], null);
        using var path = font.GetGlyphPath(id);
        return Pack(path, widths[0]);
    }

    /// <summary>A hollow box in place of a character no face has, so the gap is visible and the text still lines up.</summary>
    Glyph RasteriseBox(int codepoint, int size)
    {
        m_log.WarningOnce($"glyph:{Name}:{codepoint}", $"font {Name}: no face has the character U+{codepoint:X4}; it draws as a box");
        var left = size * 0.08f;
        var width = size * 0.5f;
        var height = size * 0.7f;
        var stroke = MathF.Max(1, size * 0.06f);
        using var path = new SKPath { FillType = SKPathFillType.EvenOdd };
        path.AddRect(new SKRect(left, -height, left + width, 0));
        // Under the even-odd rule this inner rectangle cuts a hole in the outer one. At size 20
        // the stroke is 1.2 pixels; at 12 it is raised from 0.72 to 1.
        path.AddRect(new SKRect(left + stroke, -height + stroke, left + width - stroke, -stroke));
        return Pack(path, size * FontFaces.BoxAdvance);
    }

    /// <summary>Renders an outline (Skia's y-down glyph space, origin on the baseline) into a page.</summary>
    Glyph Pack(SKPath? path, float advance)
    {
        if (path == null || path.IsEmpty)
            return new Glyph(0, 0, 0, 0, 0, 0, 0, advance);
        var bounds = path.TightBounds;
        // Rounds outward to whole pixels so no antialiased edge is cut: from -0.3 to 5.2 gives x0
        // -1 and width 7.
        var x0 = (int)MathF.Floor(bounds.Left);
        var y0 = (int)MathF.Floor(bounds.Top);
        var width = (int)MathF.Ceiling(bounds.Right) - x0;
        var height = (int)MathF.Ceiling(bounds.Bottom) - y0;
        if (width <= 0 || height <= 0)
            return new Glyph(0, 0, 0, 0, 0, 0, 0, advance);
        var (pageIndex, x, y) = Reserve(width, height);
        using var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Alpha8, SKAlphaType.Premul));
        bitmap.Erase(SKColors.Transparent);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Translate(-x0, -y0);
            canvas.DrawPath(path, m_paint);
        }
        m_pages[pageIndex].Write(x, y, width, height, bitmap.GetPixelSpan(), bitmap.RowBytes);
        // Negating y0 turns Skia's y-down top into the height above the baseline: -14 becomes 14.
        return new Glyph(pageIndex, x, y, width, height, x0, -y0, advance);
    }

    (int Page, int X, int Y) Reserve(int width, int height)
    {
        // Only the newest page is tried; earlier ones are not searched again.
        if (m_pages.Count > 0 && m_pages[^1].TryReserve(width, height, out var x, out var y))
            return (m_pages.Count - 1, x, y);
        var page = new AtlasPage(m_pageSize);
        m_pages.Add(page);
        Verify.That(page.TryReserve(width, height, out x, out y), $"a {width} x {height} glyph does not fit a {m_pageSize} pixel atlas page");
        return (m_pages.Count - 1, x, y);
    }
}
