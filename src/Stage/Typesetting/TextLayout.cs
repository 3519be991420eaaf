using System.Text;

namespace Stage;

/// <summary>
/// Breaks a text into lines that fit a width and places them by a 9-way alignment. Lines break at newlines, after
/// spaces (which the break swallows) and between Chinese or Japanese characters (never before closing punctuation
/// or after opening punctuation); a word wider than the line breaks between characters. Lines break on the text in
/// reading order and each line is then put into display order on its own (see <see cref="DisplayOrder"/>), so a
/// wrapped right-to-left paragraph keeps its first words on its first line. The buffers are reused, so laying out
/// allocates nothing once they have grown.
/// </summary>
public sealed partial class TextLayout
{
    int[] m_starts = new int[8];
    int[] m_ends = new int[8];
    float[] m_widths = new float[8];
    char[] m_shown = [];
    int m_shownLength;
    DisplayOrder? m_order;

    public int LineCount { get; private set; }

    /// <summary>The widest line's width.</summary>
    public float Width { get; private set; }

    /// <summary>The index in the text of a line's first character.</summary>
    public int LineStart(int line) => m_starts[line];

    /// <summary>The index in the text just past a line's last drawn character.</summary>
    public int LineEnd(int line) => m_ends[line];

    public float LineWidth(int line) => m_widths[line];

    /// <summary>
    /// The text as it is drawn: each line's characters in the order a left-to-right pen meets them, at the indices
    /// of the line in the text, so <see cref="LineStart"/> and <see cref="LineEnd"/> bound it here too.
    /// </summary>
    public ReadOnlySpan<char> Shown => m_shown.AsSpan(0, m_shownLength);

    /// <summary>Grows the buffers ahead for a text of up to this many characters, so a text that grows to it, as one typed out does, lays out allocating nothing.</summary>
    public void Reserve(int characters)
    {
        if (m_shown.Length < characters)
            m_shown = new char[characters];
    }

    /// <summary>Splits a text into lines no wider than a width (when wrapping), measuring with the advances given.</summary>
    internal void Break(ReadOnlySpan<char> text, IGlyphAdvances advances, float maxWidth, bool wrap)
    {
        LineCount = 0;
        Width = 0;
        var start = 0;
        var width = 0f;
        var breakEnd = -1;
        var breakNext = -1;
        var widthAtBreak = 0f;
        var previous = 0;
        for (var i = 0; i < text.Length;)
        {
            var codepoint = Next(text, i, out var length);
            if (codepoint == '\n')
            {
                AddLine(start, i, width);
                i += length;
                start = i;
                width = 0;
                breakNext = -1;
                previous = 0;
                continue;
            }
            var advance = advances.Advance(codepoint);
            if (codepoint == ' ')
            {
                breakEnd = i;
                breakNext = i + length;
                widthAtBreak = width;
            }
            else
            {
                if (i > start && MayBreakBetween(previous, codepoint))
                {
                    breakEnd = breakNext = i;
                    widthAtBreak = width;
                }
                if (wrap && i > start && width + advance > maxWidth)
                {
                    if (breakNext > start)
                    {
                        AddLine(start, breakEnd, widthAtBreak);
                        start = breakNext;
                        width = Measure(text[start..i], advances);
                    }
                    else
                    {
                        AddLine(start, i, width);
                        start = i;
                        width = 0;
                    }
                    breakNext = -1;
                }
            }
            width += advance;
            previous = codepoint;
            i += length;
        }
        AddLine(start, text.Length, width);
        Order(text);
    }

    /// <summary>Fills the shown text: a copy of the text, with the lines of every paragraph that reads or holds right to left reordered.</summary>
    void Order(ReadOnlySpan<char> text)
    {
        if (m_shown.Length < text.Length)
            m_shown = new char[Math.Max(text.Length, m_shown.Length * 2)];
        m_shownLength = text.Length;
        text.CopyTo(m_shown);
        var line = 0;
        for (var start = 0; line < LineCount; start++)
        {
            var end = text[start..].IndexOf('\n');
            end = end < 0 ? text.Length : start + end;
            var first = line;
            while (line < LineCount && m_starts[line] <= end)
                line++;
            if (HasRightToLeft(text[start..end]))
                OrderParagraph(text[start..end], start, first, line);
            start = end;
        }
    }

    void OrderParagraph(ReadOnlySpan<char> paragraph, int offset, int firstLine, int endLine)
    {
        m_order ??= new DisplayOrder();
        if (!m_order.Resolve(paragraph))
            return;
        for (var line = firstLine; line < endLine; line++)
        {
            var start = m_starts[line];
            var end = m_ends[line];
            m_order.WriteLine(paragraph, start - offset, end - offset, m_shown.AsSpan(start, end - start));
        }
    }

    /// <summary>A cheap first look, so texts without any right-to-left script are never classified.</summary>
    static bool HasRightToLeft(ReadOnlySpan<char> paragraph)
    {
        foreach (var c in paragraph)
        {
            if (c is >= '\u0590' and <= '\u08FF' or >= '\uFB1D' and <= '\uFEFE')
                return true;
        }
        return false;
    }

    /// <summary>Where a line starts, from the left edge of a box of the given width.</summary>
    public float LineX(int line, float boxWidth, TextAlignment alignment) => Column(alignment) switch
    {
        0 => 0,
        1 => (boxWidth - m_widths[line]) / 2,
        _ => boxWidth - m_widths[line],
    };

    /// <summary>The first line's baseline, from the bottom edge of a box of the given height (y up).</summary>
    public float FirstBaseline(float boxHeight, float ascent, float lineHeight, TextAlignment alignment)
    {
        var block = LineCount * lineHeight;
        var top = Row(alignment) switch
        {
            0 => boxHeight,
            1 => (boxHeight + block) / 2,
            _ => block,
        };
        return top - ascent;
    }

    /// <summary>Reads one character (a surrogate pair counts as one); a lone surrogate reads as the replacement character.</summary>
    public static int Next(ReadOnlySpan<char> text, int index, out int length)
    {
        if (Rune.DecodeFromUtf16(text[index..], out var rune, out length) != System.Buffers.OperationStatus.Done)
            length = Math.Max(1, length);
        return rune.Value;
    }

    static int Column(TextAlignment alignment) => (int)alignment % 3;

    static int Row(TextAlignment alignment) => (int)alignment / 3;

    static float Measure(ReadOnlySpan<char> text, IGlyphAdvances advances)
    {
        var width = 0f;
        for (var i = 0; i < text.Length;)
        {
            width += advances.Advance(Next(text, i, out var length));
            i += length;
        }
        return width;
    }

    static bool MayBreakBetween(int before, int after) =>
        (IsIdeographic(before) || IsIdeographic(after)) && !IsClosing(after) && !IsOpening(before);

    /// <summary>Scripts written without spaces between words: Han, kana, and the punctuation that goes with them.</summary>
    static bool IsIdeographic(int c) =>
        c is >= 0x2E80 and <= 0x9FFF or >= 0xF900 and <= 0xFAFF or >= 0xFF00 and <= 0xFF60 or >= 0x20000 and <= 0x3FFFF;

    static bool IsClosing(int c) => c is
        '、' or '。' or '，' or '．' or '！' or '？' or '：' or '；' or '）' or '」' or '』' or '】' or '〕' or '〉' or '》'
        or 'ー' or '〜' or '・' or 'ゃ' or 'ゅ' or 'ょ' or 'っ' or 'ぁ' or 'ぃ' or 'ぅ' or 'ぇ' or 'ぉ'
        or 'ャ' or 'ュ' or 'ョ' or 'ッ' or 'ァ' or 'ィ' or 'ゥ' or 'ェ' or 'ォ' or '!' or '?' or '.' or ',' or ')';

    static bool IsOpening(int c) => c is '（' or '「' or '『' or '【' or '〔' or '〈' or '《' or '(';

    void AddLine(int start, int end, float width)
    {
        if (LineCount == m_starts.Length)
        {
            Array.Resize(ref m_starts, LineCount * 2);
            Array.Resize(ref m_ends, LineCount * 2);
            Array.Resize(ref m_widths, LineCount * 2);
        }
        m_starts[LineCount] = start;
        m_ends[LineCount] = end;
        m_widths[LineCount] = width;
        LineCount++;
        Width = MathF.Max(Width, width);
    }
}
