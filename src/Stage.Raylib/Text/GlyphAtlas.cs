using SkiaSharp;

namespace Stage.Raylib;

/// <summary>
/// The glyphs of one font. Its faces come in fallback order and each character is taken from the first face that
/// has it, so a Latin face can borrow Arabic, Chinese, Japanese and Korean from the faces after it. A glyph is
/// rasterised on first use at the smallest of a few pixel sizes at or above the size asked for (drawn slightly
/// smaller it stays sharp) and packed into pages. A character no face has draws as a hollow box, after one warning.
/// </summary>
sealed partial class GlyphAtlas : IDisposable
{
    public const int DefaultPageSize = 1024;

    static readonly int[] s_sizes = [12, 16, 20, 24, 32, 40, 48, 64, 80, 96, 128, 160, 192, 256];

    readonly Log m_log;
    readonly List<SKTypeface> m_faces = [];
    readonly List<SKFont> m_fonts = [];
    readonly List<string> m_faceFiles = [];
    readonly Dictionary<long, Glyph> m_glyphs = [];
    readonly Dictionary<int, int> m_faceOf = [];
    readonly List<AtlasPage> m_pages = [];
    readonly SKPaint m_paint = new() { IsAntialias = true, Color = SKColors.White, Style = SKPaintStyle.Fill };
    readonly int m_pageSize;

    public GlyphAtlas(FontAsset font, Log log, int pageSize = DefaultPageSize)
    {
        Name = font.Name;
        m_log = log;
        m_pageSize = pageSize;
        LoadFaces(font.Files);
        ReadMetrics();
    }

    public string Name { get; }

    /// <summary>The files whose faces loaded, in fallback order.</summary>
    public IReadOnlyList<string> FaceFiles => m_faceFiles;

    public IReadOnlyList<AtlasPage> Pages => m_pages;

    /// <summary>How far the first face reaches above the baseline, per pixel of font size.</summary>
    public float Ascent { get; private set; }

    /// <summary>The distance from one baseline to the next, per pixel of font size.</summary>
    public float LineHeight { get; private set; }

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

    /// <summary>The index of the first face that has a character, or -1 when none has it.</summary>
    public int FaceIndexOf(int codepoint)
    {
        if (m_faceOf.TryGetValue(codepoint, out var face))
            return face;
        face = -1;
        for (var i = 0; i < m_faces.Count; i++)
        {
            if (m_fonts[i].GetGlyph(codepoint) != 0)
            {
                face = i;
                break;
            }
        }
        m_faceOf[codepoint] = face;
        return face;
    }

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

    /// <summary>
    /// Rasterises characters ahead of their first draw, so a frame that first shows them does not pay for it.
    /// Characters no face has are left for their first draw, which warns about them.
    /// </summary>
    public void Preload(IEnumerable<int> codepoints, int sizeIndex)
    {
        foreach (var codepoint in codepoints)
        {
            if (FaceIndexOf(codepoint) >= 0)
                GetGlyph(codepoint, sizeIndex);
        }
    }

    public void Dispose()
    {
        foreach (var font in m_fonts)
            font.Dispose();
        foreach (var face in m_faces)
            face.Dispose();
        m_paint.Dispose();
        m_fonts.Clear();
        m_faces.Clear();
    }

    void LoadFaces(IReadOnlyList<string> files)
    {
        foreach (var file in files)
        {
            var face = File.Exists(file) ? SKTypeface.FromFile(file) : null;
            if (face == null || face.GlyphCount == 0)
            {
                face?.Dispose();
                m_log.WarningOnce("font-file:" + file, $"font {Name}: file {file} is missing or unreadable; its characters come from the next face");
                continue;
            }
            m_faces.Add(face);
            m_fonts.Add(new SKFont(face, 64) { Edging = SKFontEdging.Antialias, Subpixel = true, LinearMetrics = true, Hinting = SKFontHinting.None });
            m_faceFiles.Add(file);
        }
        if (m_faces.Count == 0)
            m_log.WarningOnce("font:" + Name, $"font {Name}: no face could be loaded; its texts draw as boxes");
    }

    void ReadMetrics()
    {
        if (m_fonts.Count == 0)
        {
            Ascent = 0.8f;
            LineHeight = 1.2f;
            return;
        }
        var font = m_fonts[0];
        font.Size = 1000;
        var metrics = font.Metrics;
        Ascent = -metrics.Ascent / 1000;
        LineHeight = (-metrics.Ascent + metrics.Descent + metrics.Leading) / 1000;
    }
}
