namespace Stage;

/// <summary>
/// Puts the lines of a paragraph into the order a left-to-right pen draws them, by the bidirectional algorithm for
/// a paragraph without explicit embeddings: the paragraph reads right to left when its first strong character is
/// Arabic or Hebrew; numbers and left-to-right runs inside it keep their order; brackets in right-to-left runs are
/// mirrored. Directions are resolved over the whole paragraph and each laid-out line is reordered on its own, so
/// wrapped lines keep their reading order. A character with the marks after it (and a surrogate pair) moves as one
/// unit. The buffers are reused, so ordering allocates nothing once they have grown.
/// </summary>
sealed partial class DisplayOrder
{
    int[] m_starts = new int[16];
    Bidi[] m_types = new Bidi[16];
    int[] m_levels = new int[16];
    int[] m_order = new int[16];
    int m_count;
    int m_baseLevel;

    /// <summary>Resolves a paragraph's directions; false when it reads left to right with nothing right to left in it, so its lines stay as they are.</summary>
    public bool Resolve(ReadOnlySpan<char> paragraph)
    {
        FindUnits(paragraph);
        var types = m_types.AsSpan(0, m_count);
        for (var u = 0; u < m_count; u++)
            types[u] = Classify(paragraph, m_starts[u]);
        var direction = ParagraphDirection(types);
        if (direction == Bidi.L && !HasRightToLeft(types))
            return false;
        ResolveWeak(types, direction);
        ResolveNeutral(types, direction);
        m_baseLevel = direction == Bidi.R ? 1 : 0;
        for (var u = 0; u < m_count; u++)
            m_levels[u] = LevelOf(m_baseLevel, types[u]);
        return true;
    }

    /// <summary>Writes the characters from start to end of the resolved paragraph into output (as long) in display order.</summary>
    public void WriteLine(ReadOnlySpan<char> paragraph, int start, int end, Span<char> output)
    {
        var first = 0;
        while (first < m_count && UnitEnd(first, paragraph.Length) <= start)
            first++;
        var last = first;
        while (last < m_count && m_starts[last] < end)
            last++;
        var order = Reorder(paragraph, first, last);
        var written = 0;
        foreach (var u in order)
        {
            var from = Math.Max(m_starts[u], start);
            var length = Math.Min(UnitEnd(u, paragraph.Length), end) - from;
            if (m_levels[u] % 2 == 1 && length == 1 && s_mirrors.TryGetValue(paragraph[from], out var mirrored))
                output[written] = mirrored;
            else
                paragraph.Slice(from, length).CopyTo(output[written..]);
            written += length;
        }
    }

    int UnitEnd(int unit, int length) => unit + 1 < m_count ? m_starts[unit + 1] : length;

    /// <summary>Where each unit starts: a character with the marks and low surrogate that follow it.</summary>
    void FindUnits(ReadOnlySpan<char> paragraph)
    {
        Grow(paragraph.Length);
        m_count = 0;
        for (var i = 0; i < paragraph.Length; i++)
        {
            var attaches = i > 0 && (char.IsLowSurrogate(paragraph[i]) || IsMark(paragraph[i]));
            if (!attaches)
                m_starts[m_count++] = i;
        }
    }

    void Grow(int length)
    {
        if (length <= m_starts.Length)
            return;
        var size = Math.Max(length, m_starts.Length * 2);
        m_starts = new int[size];
        m_types = new Bidi[size];
        m_levels = new int[size];
        m_order = new int[size];
    }

    /// <summary>
    /// The units of a line in display order, with the white space that ends the line back at the paragraph's level:
    /// from the highest level down to the lowest odd one, every run at or above it is reversed.
    /// </summary>
    ReadOnlySpan<int> Reorder(ReadOnlySpan<char> paragraph, int first, int last)
    {
        for (var u = last - 1; u >= first && paragraph[m_starts[u]] is ' ' or '\t'; u--)
            m_levels[u] = m_baseLevel;
        var order = m_order.AsSpan(0, last - first);
        var highest = 0;
        var lowestOdd = int.MaxValue;
        for (var i = 0; i < order.Length; i++)
        {
            order[i] = first + i;
            var level = m_levels[first + i];
            highest = Math.Max(highest, level);
            if (level % 2 == 1)
                lowestOdd = Math.Min(lowestOdd, level);
        }
        for (var level = highest; level >= lowestOdd; level--)
        {
            for (var i = 0; i < order.Length; i++)
            {
                if (m_levels[order[i]] < level)
                    continue;
                var end = i;
                while (end < order.Length && m_levels[order[end]] >= level)
                    end++;
                order[i..end].Reverse();
                i = end;
            }
        }
        return order;
    }
}
