/*
 * Collects shrunken screenshots and writes them as one PNG grid. Add reduces each shot at once
 * through Average and keeps only the thumbnail, so the full picture isn't held; Save works out the
 * grid from the number kept and copies each in with Blit. Pixels are four bytes each, row by row
 * from the top.
 */
using Stage;

namespace Supermarket;

/// <summary>Small copies of screenshots laid out in rows, in the order they were added, as one picture.</summary>
public sealed class ContactSheet(int thumbWidth, int thumbHeight, int columns)
{
    /// <summary>
    /// Pixels between neighbouring thumbnails and along all four edges, hence the one extra Gap in
    /// Save's width and height.
    /// </summary>
    const int Gap = 8;

    readonly List<Texture> m_thumbs = [];

    /// <summary>Adds a screenshot, shrunk to the thumbnail size by averaging the pixels each thumbnail pixel covers.</summary>
    public void Add(Texture shot)
    {
        var thumb = new byte[thumbWidth * thumbHeight * 4];
        for (var y = 0; y < thumbHeight; y++)
        {
            for (var x = 0; x < thumbWidth; x++)
                Average(shot, x, y, thumb.AsSpan((y * thumbWidth + x) * 4, 4));
        }
        m_thumbs.Add(new Texture(thumbWidth, thumbHeight, thumb));
    }

    public void Save(string path)
    {
        // Rounds up: 5 thumbnails in 3 columns give (5 + 2) / 3 = 2 rows. With none, the height
        // below still allows for one empty row.
        var rows = (m_thumbs.Count + columns - 1) / columns;
        var width = columns * (thumbWidth + Gap) + Gap;
        var height = Math.Max(1, rows) * (thumbHeight + Gap) + Gap;
        var pixels = new byte[width * height * 4];
        pixels.AsSpan().Fill(0x30);
        for (var i = 0; i < m_thumbs.Count; i++)
            Blit(m_thumbs[i], pixels, width, Gap + i % columns * (thumbWidth + Gap), Gap + i / columns * (thumbHeight + Gap));
        File.WriteAllBytes(path, ImageCodec.EncodePng(new Texture(width, height, pixels)));
    }

    /// <summary>
    /// Shrinking 1600 pixels to 320, x = 1 covers source columns 5 to 9. The Math.Max keeps at
    /// least one pixel when the shot is smaller than the thumbnail, so count is never zero.
    /// </summary>
    void Average(Texture shot, int x, int y, Span<byte> into)
    {
        var (x0, x1) = (x * shot.Width / thumbWidth, Math.Max(x * shot.Width / thumbWidth + 1, (x + 1) * shot.Width / thumbWidth));
        var (y0, y1) = (y * shot.Height / thumbHeight, Math.Max(y * shot.Height / thumbHeight + 1, (y + 1) * shot.Height / thumbHeight));
        Span<int> sum = stackalloc int[4];
        for (var sy = y0; sy < y1; sy++)
        {
            for (var sx = x0; sx < x1; sx++)
            {
                for (var c = 0; c < 4; c++)
                    sum[c] += shot.Pixels[(sy * shot.Width + sx) * 4 + c];
            }
        }
        var count = (x1 - x0) * (y1 - y0);
        for (var c = 0; c < 4; c++)
            into[c] = (byte)(sum[c] / count);
    }

    void Blit(Texture thumb, byte[] pixels, int width, int left, int top)
    {
        for (var y = 0; y < thumbHeight; y++)
            thumb.Pixels.AsSpan(y * thumbWidth * 4, thumbWidth * 4).CopyTo(pixels.AsSpan(((top + y) * width + left) * 4));
    }
}
