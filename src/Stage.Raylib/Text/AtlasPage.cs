namespace Stage.Raylib;

/// <summary>
/// A square of grey-and-alpha pixels (two bytes each, premultiplied: both equal the coverage) filled with glyphs
/// shelf by shelf. <see cref="Version"/> grows with every glyph added, so the backend knows when to upload again.
/// </summary>
sealed class AtlasPage(int size)
{
    /// <summary>Empty pixels kept around every glyph, so filtering never bleeds a neighbour in.</summary>
    public const int Gap = 1;

    int m_shelfX = Gap;
    int m_shelfY = Gap;
    int m_shelfHeight;

    public int Size { get; } = size;

    public byte[] Pixels { get; } = new byte[size * size * 2];

    public int Version { get; private set; }

    /// <summary>Reserves a rectangle; false when the page has no room left for it.</summary>
    public bool TryReserve(int width, int height, out int x, out int y)
    {
        x = y = 0;
        if (width + 2 * Gap > Size || height + 2 * Gap > Size)
            return false;
        if (m_shelfX + width + Gap > Size)
        {
            m_shelfY += m_shelfHeight + Gap;
            m_shelfX = Gap;
            m_shelfHeight = 0;
        }
        if (m_shelfY + height + Gap > Size)
            return false;
        x = m_shelfX;
        y = m_shelfY;
        m_shelfX += width + Gap;
        m_shelfHeight = Math.Max(m_shelfHeight, height);
        return true;
    }

    /// <summary>Copies one glyph's coverage (one byte a pixel, rows of a given stride) into the page.</summary>
    public void Write(int x, int y, int width, int height, ReadOnlySpan<byte> coverage, int stride)
    {
        for (var row = 0; row < height; row++)
        {
            var source = coverage.Slice(row * stride, width);
            var target = Pixels.AsSpan(((y + row) * Size + x) * 2, width * 2);
            for (var i = 0; i < width; i++)
            {
                target[2 * i] = source[i];
                target[2 * i + 1] = source[i];
            }
        }
        Version++;
    }
}
