/*
 * Turns text items into glyph quads. DrawTextRun picks an atlas raster size, lets m_layout break
 * the text using widths from m_advances, then walks the lines with a pen and hands visible glyphs
 * to EmitGlyph, which maps them onto the rectangle's axes. The layout and advances objects are
 * shared by all runs and refilled for each, so a run must finish before the next begins.
 */
using System.Numerics;

namespace Stage.Raylib;

sealed partial class Renderer
{
    readonly TextLayout m_layout = new();
    readonly AtlasAdvances m_advances = new();

    void DrawText(in DrawItem item)
    {
        if (string.IsNullOrEmpty(item.Text))
            return;
        DrawTextRun(item.Text, item.Font, item.BottomLeft, item.TopLeft, item.BottomRight, item.FontSize, item.Color, item.Alignment, item.Wrap);
    }

    /// <summary>
    /// Lays a text out in the rectangle of three corners (in its own frame, so a rotated or flipped rectangle turns
    /// the text with it) and draws a quad per glyph.
    /// </summary>
    void DrawTextRun(string text, FontAsset? font, Vector2 bottomLeft, Vector2 topLeft, Vector2 bottomRight, float size, Color color, TextAlignment alignment, bool wrap)
    {
        if (size < 1 || color.A <= 0)
            return;
        var sizeIndex = GlyphAtlas.SizeIndexFor(size);
        var atlas = m_fonts.Get(font, sizeIndex);
        // Converts raster pixels to drawn size: text of size 30 from a 40-pixel raster gets scale
        // 0.75.
        var scale = size / GlyphAtlas.PixelSize(sizeIndex);
        var (xAxis, width) = Axis(bottomRight - bottomLeft, Vector2.UnitX);
        // The fallback is the x axis turned a quarter counter-clockwise, so (1, 0) gives (0, 1)
        // and a rectangle without height still has upright text.
        var (yAxis, height) = Axis(topLeft - bottomLeft, new Vector2(-xAxis.Y, xAxis.X));

        // Must come before Break, which measures through m_advances; its atlas is null until the
        // first Set.
        m_advances.Set(atlas, sizeIndex, scale);
        m_layout.Break(text, m_advances, width, wrap);
        var ink = Premultiply(color);
        var lineHeight = atlas.LineHeight * size;
        var baseline = m_layout.FirstBaseline(height, atlas.Ascent * size, lineHeight, alignment);
        for (var line = 0; line < m_layout.LineCount; line++)
        {
            var x = m_layout.LineX(line, width, alignment);
            var end = m_layout.LineEnd(line);
            for (var i = m_layout.LineStart(line); i < end;)
            {
                var glyph = atlas.GetGlyph(TextLayout.Next(text, i, out var length), sizeIndex);
                if (glyph.HasPixels)
                    EmitGlyph(atlas, in glyph, bottomLeft, xAxis, yAxis, x, baseline, scale, ink);
                // Glyphs without pixels, such as a space, still move the pen. The index moves by
                // the length Next reports, since a code point can take two chars.
                x += glyph.Advance * scale;
                i += length;
            }
            // With y up, the next line lies at a smaller y.
            baseline -= lineHeight;
        }
    }

    void EmitGlyph(GlyphAtlas atlas, in Glyph glyph, Vector2 origin, Vector2 xAxis, Vector2 yAxis, float penX, float baseline, float scale, Raylib_cs.Color ink)
    {
        var page = atlas.Pages[glyph.Page];
        var texture = PageTextureOf(page);
        var left = penX + glyph.Left * scale;
        var right = left + glyph.Width * scale;
        var top = baseline + glyph.Top * scale;
        var bottom = top - glyph.Height * scale;
        // Turns page pixels into 0..1 texture coordinates: x 64 on a 512-pixel page becomes 0.125.
        var inverse = 1f / page.Size;
        EmitQuad(texture,
            origin + xAxis * left + yAxis * bottom,
            origin + xAxis * left + yAxis * top,
            origin + xAxis * right + yAxis * top,
            origin + xAxis * right + yAxis * bottom,
            glyph.X * inverse, glyph.Y * inverse, (glyph.X + glyph.Width) * inverse, (glyph.Y + glyph.Height) * inverse, ink);
    }

    /// <summary>A unit direction and a length; a zero-length side takes the fallback direction and length 0.</summary>
    static (Vector2 Direction, float Length) Axis(Vector2 side, Vector2 fallback)
    {
        var length = side.Length();
        return length > 1e-4f ? (side / length, length) : (fallback, 0);
    }
}
