using SkiaSharp;

namespace Stage.Raylib;

/// <summary>
/// The glyphs of one font's faces. A glyph is rasterised on first use at the smallest of a few pixel sizes at or
/// above the size asked for (drawn slightly smaller it stays sharp) and packed into pages. A character no face has
/// draws as a hollow box, after one warning. The faces belong to the host's typesetter, which measured the texts.
/// </summary>
sealed partial class GlyphAtlas : IDisposable
{
    /// <summary>
    /// A page's side: a scene's texts fill a fraction of a larger page, which stays in memory whole, and with atlas
    /// pages a glyph is copied onto the renderer's own page anyway; the largest raster size still fits one.
    /// </summary>
    public const int DefaultPageSize = 512;

    static readonly int[] s_sizes = [12, 16, 20, 24, 32, 40, 48, 64, 80, 96, 128, 160, 192, 256];

    readonly Log m_log;
    readonly Dictionary<long, Glyph> m_glyphs = [];
    readonly List<AtlasPage> m_pages = [];
    readonly SKPaint m_paint = new() { IsAntialias = true, Color = SKColors.White, Style = SKPaintStyle.Fill };
    readonly int m_pageSize;

    public GlyphAtlas(FontFaces faces, Log log, int pageSize = DefaultPageSize)
    {
        Faces = faces;
        m_log = log;
        m_pageSize = pageSize;
    }

    public FontFaces Faces { get; }

    public string Name => Faces.Name;

    public IReadOnlyList<AtlasPage> Pages => m_pages;

    /// <summary>The raster size used for text of a given pixel size: the smallest at or above it, or the largest.</summary>
    public static int SizeIndexFor(float pixels)
    {
        for (var i = 0; i < s_sizes.Length; i++)
        {
            if (s_sizes[i] >= pixels)
                return i;
        }
        return s_sizes.Length - 1;
    }

    public static int PixelSize(int sizeIndex) => s_sizes[sizeIndex];

    /// <summary>The glyph of a character at a raster size, rasterising it the first time.</summary>
    public Glyph GetGlyph(int codepoint, int sizeIndex)
    {
        var key = ((long)codepoint << 8) | (uint)sizeIndex;
        if (m_glyphs.TryGetValue(key, out var glyph))
            return glyph;
        glyph = Rasterise(codepoint, s_sizes[sizeIndex]);
        m_glyphs[key] = glyph;
        return glyph;
    }

    public void Dispose() => m_paint.Dispose();
}
