using SkiaSharp;

namespace Stage;

/// <summary>
/// The faces of one font, loaded from its files in fallback order: each character is taken from the first face that
/// has it, so a Latin face can borrow Arabic, Chinese, Japanese and Korean from the faces after it. Measures advances
/// and line metrics from the faces' real outlines, so a text is laid out the same headless and in the window; a
/// character no face has measures as the box the window draws for it.
/// </summary>
public sealed class FontFaces : IGlyphAdvances, IDisposable
{
    /// <summary>The advance of the box drawn for a character no face has, per unit of font size.</summary>
    public const float BoxAdvance = 0.66f;

    // Advances are read at this size and divided down: the faces' metrics are linear, so any size gives the same ratio.
    const float MeasureSize = 1000;

    readonly Log m_log;
    readonly List<SKTypeface> m_faces = [];
    readonly List<SKFont> m_fonts = [];
    readonly List<string> m_faceFiles = [];
    readonly Dictionary<int, int> m_faceOf = [];
    readonly Dictionary<int, float> m_advances = [];

    public FontFaces(FontAsset font, Log log)
    {
        Name = font.Name;
        m_log = log;
        LoadFaces(font.Files);
        ReadMetrics();
    }

    public string Name { get; }

    /// <summary>The files whose faces loaded, in fallback order.</summary>
    public IReadOnlyList<string> FaceFiles => m_faceFiles;

    /// <summary>How far the first face reaches above the baseline, per unit of font size.</summary>
    public float Ascent { get; private set; }

    /// <summary>The distance from one baseline to the next, per unit of font size.</summary>
    public float LineHeight { get; private set; }

    /// <summary>The index of the first face that has a character, or -1 when none has it.</summary>
    public int FaceIndexOf(int codepoint)
    {
        if (m_faceOf.TryGetValue(codepoint, out var face))
            return face;
        face = -1;
        for (var i = 0; i < m_fonts.Count; i++)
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

    /// <summary>How far the pen moves for a character, per unit of font size; control characters take no room.</summary>
    public float Advance(int codepoint)
    {
        if (m_advances.TryGetValue(codepoint, out var advance))
            return advance;
        advance = Measure(codepoint);
        m_advances[codepoint] = advance;
        return advance;
    }

    public static bool IsControl(int codepoint) => codepoint < 0x20 || codepoint is >= 0x7F and < 0xA0;

    /// <summary>The face's font object for rasterising; its size is the caller's to set before each use.</summary>
    public SKFont FontOf(int face) => m_fonts[face];

    public void Dispose()
    {
        foreach (var font in m_fonts)
            font.Dispose();
        foreach (var face in m_faces)
            face.Dispose();
        m_fonts.Clear();
        m_faces.Clear();
    }

    float Measure(int codepoint)
    {
        if (IsControl(codepoint))
            return 0;
        var face = FaceIndexOf(codepoint);
        if (face < 0)
            return BoxAdvance;
        var font = m_fonts[face];
        font.Size = MeasureSize;
        Span<ushort> ids = [font.GetGlyph(codepoint)];
        Span<float> widths = [0f];
        font.GetGlyphWidths(ids, widths, [], null);
        return widths[0] / MeasureSize;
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
        // A font that lists no files at all is a content folder without fonts, as in tests; only a failed list warns.
        if (m_faces.Count == 0 && files.Count > 0)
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
        font.Size = MeasureSize;
        var metrics = font.Metrics;
        Ascent = -metrics.Ascent / MeasureSize;
        LineHeight = (-metrics.Ascent + metrics.Descent + metrics.Leading) / MeasureSize;
    }
}
