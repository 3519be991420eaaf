namespace Stage.Raylib;

/// <summary>
/// A picture's pixels as the content of an atlas cell at each level of detail: premultiplied, with a border that
/// repeats the picture's edge pixels, and halved level by level with a box filter. A cell's sides and its border are
/// whole multiples of the smallest level's scale, so at every level the picture's edge lies on a texel edge with at
/// least one texel of its own border around it, and filtering samples it as a picture alone with clamped edges.
/// </summary>
static class AtlasCell
{
    /// <summary>The bytes of a cell's levels, one after the other, the first at full size.</summary>
    public static int Length(int width, int height, int levels)
    {
        var length = 0;
        for (var level = 0; level < levels; level++)
            length += (width >> level) * (height >> level) * 4;
        return length;
    }

    /// <summary>Where a level starts among the cell's bytes.</summary>
    public static int Offset(int width, int height, int level) => Length(width, height, level);

    /// <summary>Writes the cell's pixels (RGBA, rows from the top) at each level, one level after the other.</summary>
    public static void Write(Texture picture, int width, int height, int border, int levels, Span<byte> cell)
    {
        var scale = 1 << (levels - 1);
        Verify.That(width % scale == 0 && height % scale == 0, $"a {width} x {height} atlas cell cannot be halved {levels - 1} times");
        Verify.That(width >= picture.Width + 2 * border && height >= picture.Height + 2 * border, $"a {picture.Width} x {picture.Height} picture with a border of {border} does not fit a {width} x {height} cell");
        Verify.That(cell.Length >= Length(width, height, levels), $"a {width} x {height} atlas cell of {levels} levels needs {Length(width, height, levels)} bytes, not {cell.Length}");
        Extrude(picture, width, height, border, cell);
        for (var level = 1; level < levels; level++)
        {
            var (levelWidth, levelHeight) = (width >> (level - 1), height >> (level - 1));
            var above = cell.Slice(Offset(width, height, level - 1), levelWidth * levelHeight * 4);
            MipChain.Halve(above, levelWidth, levelHeight, cell[Offset(width, height, level)..], levelWidth / 2, levelHeight / 2);
        }
    }

    /// <summary>
    /// The picture premultiplied at (border, border), every other pixel a copy of the nearest picture pixel: each
    /// picture row premultiplied at once and its edge pixels repeated sideways, then the first and last rows repeated.
    /// </summary>
    static void Extrude(Texture picture, int width, int height, int border, Span<byte> cell)
    {
        var (rowBytes, cellRowBytes) = (picture.Width * 4, width * 4);
        for (var y = 0; y < picture.Height; y++)
        {
            var row = cell.Slice((y + border) * cellRowBytes, cellRowBytes);
            MipChain.Premultiply(picture.Pixels.AsSpan(y * rowBytes, rowBytes), row.Slice(border * 4, rowBytes));
            var first = row.Slice(border * 4, 4);
            var last = row.Slice((border + picture.Width - 1) * 4, 4);
            for (var x = 0; x < border; x++)
                first.CopyTo(row[(x * 4)..]);
            for (var x = border + picture.Width; x < width; x++)
                last.CopyTo(row[(x * 4)..]);
        }
        var top = cell.Slice(border * cellRowBytes, cellRowBytes);
        var bottom = cell.Slice((border + picture.Height - 1) * cellRowBytes, cellRowBytes);
        for (var y = 0; y < border; y++)
            top.CopyTo(cell[(y * cellRowBytes)..]);
        for (var y = border + picture.Height; y < height; y++)
            bottom.CopyTo(cell[(y * cellRowBytes)..]);
    }
}
