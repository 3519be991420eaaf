using System.Numerics;

namespace Stage.Raylib;

sealed partial class Renderer
{
    readonly TextLayout m_labelLayout = new();

    void DrawText(in DrawItem item)
    {
        m_opensItem = true;
        if (!string.IsNullOrEmpty(item.Text) && item.Layout != null)
            DrawLayout(item.Layout, item.BottomLeft, item.TopLeft, item.BottomRight, item.FontSize, item.Color, item.Alignment);
    }

    /// <summary>A label the renderer adds itself, such as a missing picture's name: laid out here in pixels with the default font.</summary>
    void DrawLabel(string text, FontFaces faces, Vector2 bottomLeft, Vector2 topLeft, Vector2 bottomRight, float pixels, Color color)
    {
        m_labelLayout.Fit(text, faces, pixels, 0, Vector2.Distance(bottomLeft, bottomRight), Vector2.Distance(bottomLeft, topLeft), wrap: true);
        DrawLayout(m_labelLayout, bottomLeft, topLeft, bottomRight, pixels, color, TextAlignment.MiddleCenter);
    }

    /// <summary>
    /// Draws a text's lines as they were laid out, in their display order, in the rectangle of three corners (in its
    /// own frame, so a rotated or flipped rectangle turns the text with it), a quad per glyph. The pen moves by the advances the layout
    /// measured with, so the lines land where the layout put them.
    /// </summary>
    void DrawLayout(TextLayout layout, Vector2 bottomLeft, Vector2 topLeft, Vector2 bottomRight, float pixels, Color color, TextAlignment alignment)
    {
        var faces = layout.Faces;
        if (faces == null || pixels < 1 || layout.Size <= 0 || color.A <= 0)
            return;
        var sizeIndex = GlyphAtlas.SizeIndexFor(pixels);
        var atlas = m_fonts.Get(faces);
        var rasterScale = pixels / GlyphAtlas.PixelSize(sizeIndex);
        var toPixels = pixels / layout.Size;
        var (xAxis, width) = Axis(bottomRight - bottomLeft, Vector2.UnitX);
        var (yAxis, height) = Axis(topLeft - bottomLeft, new Vector2(-xAxis.Y, xAxis.X));

        var text = layout.Shown;
        var ink = Premultiply(color);
        var lineHeight = faces.LineHeight * pixels;
        var baseline = layout.FirstBaseline(height, faces.Ascent * pixels, lineHeight, alignment);
        for (var line = 0; line < layout.LineCount; line++)
        {
            var x = layout.LineX(line, width / toPixels, alignment) * toPixels;
            var end = layout.LineEnd(line);
            for (var i = layout.LineStart(line); i < end;)
            {
                var codepoint = TextLayout.Next(text, i, out var length);
                var glyph = atlas.GetGlyph(codepoint, sizeIndex);
                if (glyph.HasPixels)
                    EmitGlyph(atlas, in glyph, bottomLeft, xAxis, yAxis, x, baseline, rasterScale, ink);
                x += faces.Advance(codepoint) * pixels;
                i += length;
            }
            baseline -= lineHeight;
        }
    }

    void EmitGlyph(GlyphAtlas atlas, in Glyph glyph, Vector2 origin, Vector2 xAxis, Vector2 yAxis, float penX, float baseline, float scale, Raylib_cs.Color ink)
    {
        var page = atlas.Pages[glyph.Page];
        var region = m_atlas != null ? GlyphRegion(m_atlas, page, in glyph) : PageRegion(page, in glyph);
        var left = penX + glyph.Left * scale;
        var right = left + glyph.Width * scale;
        var top = baseline + glyph.Top * scale;
        var bottom = top - glyph.Height * scale;
        EmitQuad(in region,
            origin + xAxis * left + yAxis * bottom,
            origin + xAxis * left + yAxis * top,
            origin + xAxis * right + yAxis * top,
            origin + xAxis * right + yAxis * bottom,
            ink);
    }

    /// <summary>A unit direction and a length; a zero-length side takes the fallback direction and length 0.</summary>
    static (Vector2 Direction, float Length) Axis(Vector2 side, Vector2 fallback)
    {
        var length = side.Length();
        return length > 1e-4f ? (side / length, length) : (fallback, 0);
    }
}
