using System.Runtime.InteropServices;
using Raylib_cs;

namespace Stage.Raylib;

/// <summary>
/// The atlas pages of one renderer: large textures that hold every picture small enough and every glyph drawn, so a
/// frame's quads share few textures and rlgl's batch draws long runs of them in one call. A picture takes a cell of
/// its own on a picture page, with its levels of detail (see <see cref="AtlasCell"/>); glyphs share blocks on glyph
/// pages, which have no levels and filter as a font's own page did (and cost a software renderer the least), each
/// glyph a texel apart. Pages are made as they fill and live until the renderer goes.
/// </summary>
sealed class AtlasPages : IDisposable
{
    public const int PageSize = 2048;

    public const int GlyphPageSize = 1024;

    /// <summary>The largest side of a picture that goes on a page; larger ones are textures of their own.</summary>
    public const int LargestSide = 1024;

    /// <summary>The levels of detail: the picture and four halvings, down to a sixteenth of its size.</summary>
    public const int Levels = 5;

    const int Border = 1 << (Levels - 1);
    const int GlyphBlock = 256;
    const int GlyphGap = 1;

    readonly List<Page> m_pages = [];
    readonly List<Page> m_glyphPages = [];
    GlyphShelf m_glyphs;

    /// <summary>Pages for a renderer, or none when this GL cannot write levels of detail into parts of a texture.</summary>
    public static AtlasPages? TryCreate() => GlTextures.Load() ? new AtlasPages() : null;

    /// <summary>Whether a picture goes on a page: one no larger than <see cref="LargestSide"/> either way.</summary>
    public static bool Takes(Texture picture) => Takes(picture.Width, picture.Height);

    static bool Takes(int width, int height) => width <= LargestSide && height <= LargestSide;

    /// <summary>The bytes of a picture's cell with every level.</summary>
    public static int CellLength(Texture picture)
    {
        var (width, height) = CellSize(picture);
        return AtlasCell.Length(width, height, Levels);
    }

    /// <summary>Writes a picture's cell with every level (see <see cref="AtlasCell"/>); safe on any thread.</summary>
    public static void WriteCell(Texture picture, Span<byte> cell)
    {
        var (width, height) = CellSize(picture);
        AtlasCell.Write(picture, width, height, Border, Levels, cell);
    }

    /// <summary>
    /// Makes now the pages that pictures of these sizes, put on pages in this order, will need, so that a new page is
    /// made while the pictures still decode on worker threads rather than after; they are placed as <see cref="Add"/>
    /// will place them, on copies of the pages' packers.
    /// </summary>
    public void AddPagesAhead(IReadOnlyList<(int Width, int Height)> pictures)
    {
        if (pictures.Count == 0)
            return;
        var packers = m_pages.Select(static page => page.Packer.Copy()).ToList();
        var added = packers.Count;
        foreach (var (pictureWidth, pictureHeight) in pictures)
        {
            if (!Takes(pictureWidth, pictureHeight))
                continue;
            var (width, height) = CellSize(pictureWidth, pictureHeight);
            if (packers.Any(packer => packer.TryPlace(width, height, out _, out _)))
                continue;
            var packer = new AtlasPacker(PageSize, Border);
            packer.TryPlace(width, height, out _, out _);
            packers.Add(packer);
        }
        for (; added < packers.Count; added++)
            m_pages.Add(AddPage(PageSize, Levels));
    }

    /// <summary>Puts a picture on a page, its cell written by <see cref="WriteCell"/>.</summary>
    public TextureRegion Add(Texture picture, ReadOnlySpan<byte> cell)
    {
        Verify.That(Takes(picture), $"a {picture.Width} x {picture.Height} picture is too large for an atlas page");
        var (width, height) = CellSize(picture);
        var (page, x, y) = Place(m_pages, width, height, Levels);
        Rlgl.EnableTexture(page.Texture);
        for (var level = 0; level < Levels; level++)
        {
            var (levelWidth, levelHeight) = (width >> level, height >> level);
            GlTextures.Write(level, x >> level, y >> level, levelWidth, levelHeight, cell.Slice(AtlasCell.Offset(width, height, level), levelWidth * levelHeight * 4));
        }
        Rlgl.DisableTexture();
        return Region(page.Texture, x + Border, y + Border, picture.Width, picture.Height);
    }

    /// <summary>
    /// Puts a glyph's coverage (two bytes a pixel, both the coverage, rows of a stride) on a page, in a glyph block.
    /// </summary>
    public TextureRegion AddGlyph(ReadOnlySpan<byte> greyAlpha, int stride, int width, int height)
    {
        if (!m_glyphs.TryReserve(width, height, out var x, out var y))
        {
            var (blockWidth, blockHeight) = (Math.Max(GlyphBlock, Round(width + 2 * GlyphGap)), Math.Max(GlyphBlock, Round(height + 2 * GlyphGap)));
            var (blockPage, blockX, blockY) = Place(m_glyphPages, blockWidth, blockHeight, 1);
            ClearBlock(blockPage.Texture, blockX, blockY, blockWidth, blockHeight);
            m_glyphs = new GlyphShelf(blockPage.Texture, blockX, blockY, blockWidth, blockHeight, GlyphGap);
            Verify.That(m_glyphs.TryReserve(width, height, out x, out y), $"a {width} x {height} glyph does not fit its own block");
        }
        var pixels = new byte[width * height * 4];
        for (var row = 0; row < height; row++)
        {
            for (var column = 0; column < width; column++)
            {
                var from = row * stride + column * 2;
                var to = (row * width + column) * 4;
                pixels[to] = pixels[to + 1] = pixels[to + 2] = greyAlpha[from];
                pixels[to + 3] = greyAlpha[from + 1];
            }
        }
        Rlgl.EnableTexture(m_glyphs.Texture);
        GlTextures.Write(0, x, y, width, height, pixels);
        Rlgl.DisableTexture();
        return Region(m_glyphs.Texture, x, y, width, height, GlyphPageSize);
    }

    /// <summary>Empties a glyph block, since the gaps between glyphs must read as empty.</summary>
    static unsafe void ClearBlock(uint texture, int x, int y, int width, int height)
    {
        var length = width * height * 4;
        var zeros = NativeMemory.AllocZeroed((nuint)length);
        try
        {
            Rlgl.EnableTexture(texture);
            GlTextures.Write(0, x, y, width, height, new ReadOnlySpan<byte>(zeros, length));
            Rlgl.DisableTexture();
        }
        finally
        {
            NativeMemory.Free(zeros);
        }
    }

    public void Dispose()
    {
        foreach (var page in m_pages.Concat(m_glyphPages))
            Rlgl.UnloadTexture(page.Texture);
        m_pages.Clear();
        m_glyphPages.Clear();
        m_glyphs = default;
    }

    static (Page Page, int X, int Y) Place(List<Page> pages, int width, int height, int levels)
    {
        foreach (var page in pages)
        {
            if (page.Packer.TryPlace(width, height, out var x, out var y))
                return (page, x, y);
        }
        var added = AddPage(levels == 1 ? GlyphPageSize : PageSize, levels);
        pages.Add(added);
        Verify.That(added.Packer.TryPlace(width, height, out var newX, out var newY), $"a {width} x {height} atlas cell does not fit an empty page");
        return (added, newX, newY);
    }

    /// <summary>A new page: trilinear through its levels of detail, or bilinear when it has none; edges clamped.</summary>
    static Page AddPage(int size, int levels)
    {
        var texture = GlTextures.TryCreate(size, size, levels);
        if (texture == 0)
            texture = CreateLevelByLevel(size, levels);
        Rlgl.TextureParameters(texture, Rlgl.TEXTURE_MIN_FILTER, levels > 1 ? Rlgl.TEXTURE_FILTER_MIP_LINEAR : Rlgl.TEXTURE_FILTER_LINEAR);
        Rlgl.TextureParameters(texture, Rlgl.TEXTURE_MAG_FILTER, Rlgl.TEXTURE_FILTER_LINEAR);
        Rlgl.TextureParameters(texture, Rlgl.TEXTURE_WRAP_S, Rlgl.TEXTURE_WRAP_CLAMP);
        Rlgl.TextureParameters(texture, Rlgl.TEXTURE_WRAP_T, Rlgl.TEXTURE_WRAP_CLAMP);
        return new Page(texture, new AtlasPacker(size, Border));
    }

    /// <summary>A page's texture made level by level, on a GL without fixed storage.</summary>
    static unsafe uint CreateLevelByLevel(int size, int levels)
    {
        var texture = Rlgl.LoadTexture(null, size, size, PixelFormat.UncompressedR8G8B8A8, 1);
        if (levels > 1)
        {
            Rlgl.EnableTexture(texture);
            GlTextures.AddLevels(size, size, levels);
            Rlgl.DisableTexture();
        }
        return texture;
    }

    static TextureRegion Region(uint texture, int x, int y, int width, int height, int pageSize = PageSize)
    {
        var inverse = 1f / pageSize;
        return new TextureRegion(texture, x * inverse, y * inverse, (x + width) * inverse, (y + height) * inverse);
    }

    static (int Width, int Height) CellSize(Texture picture) => CellSize(picture.Width, picture.Height);

    static (int Width, int Height) CellSize(int width, int height) => (Round(width + 2 * Border), Round(height + 2 * Border));

    static int Round(int texels) => (texels + Border - 1) / Border * Border;

    sealed class Page(uint texture, AtlasPacker packer)
    {
        public uint Texture { get; } = texture;

        public AtlasPacker Packer { get; } = packer;
    }
}
