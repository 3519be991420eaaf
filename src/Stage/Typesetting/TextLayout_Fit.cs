namespace Stage;

public sealed partial class TextLayout
{
    // Room for rounding: a text laid out exactly at the size that fits may measure a hair over.
    const float Tolerance = 0.01f;

    readonly SizedAdvances m_sized = new();
    string? m_text;
    float m_size;
    float m_minSize;
    float m_boxWidth;
    float m_boxHeight;
    bool m_wrap;

    /// <summary>The faces the text was measured with; the window draws its glyphs from them.</summary>
    public FontFaces? Faces { get; private set; }

    /// <summary>The size the text is drawn at: its own size, or smaller where it had to shrink to fit.</summary>
    public float Size { get; private set; }

    /// <summary>The distance from one baseline to the next, at the drawn size.</summary>
    public float LineHeight => (Faces?.LineHeight ?? 0) * Size;

    /// <summary>How far the first line reaches above its baseline, at the drawn size.</summary>
    public float Ascent => (Faces?.Ascent ?? 0) * Size;

    /// <summary>The height of the block of lines.</summary>
    public float Height => LineCount * LineHeight;

    /// <summary>Whether the lines stay inside the box they were laid out for.</summary>
    public bool Fits { get; private set; }

    /// <summary>
    /// Lays a text out in a box. A text with a least size below its size that does not fit on its lines first
    /// shrinks, down to the least size; when even that is too large and it may wrap, it breaks lines at the largest
    /// size, its own or a whole one down to the least size, at which the broken lines fit. Without a least size it
    /// keeps its size and breaks lines at the box's width when it may wrap. Nothing is measured again while the
    /// string (the same instance), faces, sizes, box and wrapping stay the same.
    /// </summary>
    public void Fit(string text, FontFaces faces, float size, float minSize, float boxWidth, float boxHeight, bool wrap)
    {
        if (IsFor(text, faces, size, minSize, boxWidth, boxHeight, wrap))
            return;
        (m_text, Faces, m_size, m_minSize, m_boxWidth, m_boxHeight, m_wrap) = (text, faces, size, minSize, boxWidth, boxHeight, wrap);
        var least = minSize > 0 ? MathF.Min(minSize, size) : size;
        if (least >= size)
        {
            LayOut(size, wrap);
            return;
        }
        LayOut(size, wrap: false);
        if (Fits || Width <= 0 || Height <= 0)
            return;
        var shrunk = size * MathF.Min(boxWidth / Width, boxHeight / Height);
        if (shrunk >= least)
        {
            LayOut(shrunk, wrap: false);
            return;
        }
        if (wrap)
        {
            for (var candidate = size; candidate > least; candidate = MathF.Ceiling(candidate) - 1)
            {
                LayOut(candidate, wrap: true);
                if (Fits)
                    return;
            }
        }
        LayOut(least, wrap);
    }

    bool IsFor(string text, FontFaces faces, float size, float minSize, float boxWidth, float boxHeight, bool wrap) =>
        ReferenceEquals(text, m_text) && faces == Faces && size == m_size && minSize == m_minSize
        && boxWidth == m_boxWidth && boxHeight == m_boxHeight && wrap == m_wrap;

    void LayOut(float size, bool wrap)
    {
        Size = size;
        m_sized.Set(Faces!, size);
        Break(m_text, m_sized, m_boxWidth, wrap);
        Fits = Width <= m_boxWidth + Tolerance && Height <= m_boxHeight + Tolerance;
    }

    /// <summary>A font's advances at one size; one instance per layout, so measuring allocates nothing.</summary>
    sealed class SizedAdvances : IGlyphAdvances
    {
        FontFaces? m_faces;
        float m_size;

        public void Set(FontFaces faces, float size) => (m_faces, m_size) = (faces, size);

        public float Advance(int codepoint) => m_faces!.Advance(codepoint) * m_size;
    }
}
