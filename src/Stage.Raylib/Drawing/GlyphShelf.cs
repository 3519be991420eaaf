namespace Stage.Raylib;

/// <summary>A block of an atlas page filled with glyphs shelf by shelf, a gap of empty texels around each.</summary>
struct GlyphShelf(uint texture, int x, int y, int width, int height, int gap)
{
    // Both start past the gap before the first shelf and its first glyph; they count from 0 to keep the default empty.
    int m_shelfX;
    int m_shelfY;
    int m_shelfHeight;

    public readonly uint Texture => texture;

    /// <summary>Reserves a rectangle; its corner on the page, or false when the block has no room left (or is none).</summary>
    public bool TryReserve(int glyphWidth, int glyphHeight, out int glyphX, out int glyphY)
    {
        glyphX = glyphY = 0;
        if (width == 0 || glyphWidth + 2 * gap > width || glyphHeight + 2 * gap > height)
            return false;
        if (gap + m_shelfX + glyphWidth + gap > width)
        {
            m_shelfY += m_shelfHeight + gap;
            m_shelfX = 0;
            m_shelfHeight = 0;
        }
        if (gap + m_shelfY + glyphHeight + gap > height)
            return false;
        glyphX = x + gap + m_shelfX;
        glyphY = y + gap + m_shelfY;
        m_shelfX += glyphWidth + gap;
        m_shelfHeight = Math.Max(m_shelfHeight, glyphHeight);
        return true;
    }
}
