using System.Text;

namespace Korvath.Locale;

public static partial class ArabicShaper
{
    /// <summary>The bidirectional classes the display order needs.</summary>
    enum Bidi
    {
        L,
        R,
        AL,
        EN,
        ES,
        ET,
        AN,
        CS,
        NSM,
        WS,
        ON,
    }

    /// <summary>
    /// One line in display order, by the bidirectional algorithm for a paragraph without explicit embeddings: the
    /// paragraph reads right to left when its first strong character is Arabic or Hebrew; numbers and left-to-right
    /// runs inside it keep their order; brackets in right-to-left runs are mirrored. A letter and the marks after it
    /// (and a surrogate pair) move as one unit.
    /// </summary>
    internal static string ToDisplayOrder(string line)
    {
        var starts = Units(line);
        var count = starts.Count;
        if (count == 0)
            return line;
        var types = new Bidi[count];
        for (var u = 0; u < count; u++)
            types[u] = Classify(line, starts[u]);
        var paragraph = ParagraphDirection(types);
        if (paragraph == Bidi.L && !Array.Exists(types, static t => t is Bidi.R or Bidi.AL or Bidi.AN))
            return line;
        ResolveWeak(types, paragraph);
        ResolveNeutral(types, paragraph);
        var levels = Levels(types, paragraph, line, starts);
        var order = Reorder(levels);
        var output = new StringBuilder(line.Length);
        foreach (var u in order)
        {
            var start = starts[u];
            var end = u + 1 < count ? starts[u + 1] : line.Length;
            if (levels[u] % 2 == 1 && end - start == 1 && s_mirrors.TryGetValue(line[start], out var mirrored))
                output.Append(mirrored);
            else
                output.Append(line, start, end - start);
        }
        return output.ToString();
    }

    /// <summary>Where each unit starts: a character with the marks and low surrogate that follow it.</summary>
    static List<int> Units(string line)
    {
        var starts = new List<int>(line.Length);
        for (var i = 0; i < line.Length; i++)
        {
            var attaches = i > 0 && (char.IsLowSurrogate(line[i]) || IsMark(line[i]));
            if (!attaches)
                starts.Add(i);
        }
        return starts;
    }

    static bool IsMark(char c) => IsTransparent(c) || c is >= '\u0300' and <= '\u036F' or >= '\uFE20' and <= '\uFE2F';

    static Bidi Classify(string line, int index)
    {
        var c = line[index];
        if (char.IsHighSurrogate(c))
            return index + 1 < line.Length && char.IsLetter(line, index) ? Bidi.L : Bidi.ON;
        if (IsMark(c))
            return Bidi.NSM;
        return c switch
        {
            >= '0' and <= '9' or >= '\u06F0' and <= '\u06F9' => Bidi.EN,
            >= '\u0660' and <= '\u0669' or '\u066B' or '\u066C' or >= '\u0600' and <= '\u0605' => Bidi.AN,
            '+' or '-' => Bidi.ES,
            '#' or '$' or '%' or '\u00B0' or '\u00B1' or >= '\u00A2' and <= '\u00A5' or '\u066A' or '\u2030' or '\u2031'
                or >= '\u20A0' and <= '\u20CF' => Bidi.ET,
            ',' or '.' or '/' or ':' or '\u00A0' or '\u060C' => Bidi.CS,
            ' ' or '\t' or '\u2000' or '\u3000' => Bidi.WS,
            >= '\u0590' and <= '\u05FF' or >= '\uFB1D' and <= '\uFB4F' => Bidi.R,
            >= '\u0600' and <= '\u08FF' or >= '\uFB50' and <= '\uFDFF' or >= '\uFE70' and <= '\uFEFE' => Bidi.AL,
            _ when char.IsLetterOrDigit(c) => Bidi.L,
            _ => Bidi.ON,
        };
    }

    /// <summary>Right to left when the first strong unit is Arabic or Hebrew, else left to right.</summary>
    static Bidi ParagraphDirection(Bidi[] types)
    {
        foreach (var type in types)
        {
            if (type == Bidi.L)
                return Bidi.L;
            if (type is Bidi.R or Bidi.AL)
                return Bidi.R;
        }
        return Bidi.L;
    }

    /// <summary>The weak rules: marks, numbers after Arabic, separators and terminators between and beside numbers.</summary>
    static void ResolveWeak(Bidi[] t, Bidi paragraph)
    {
        var n = t.Length;
        for (var i = 0; i < n; i++)
        {
            if (t[i] == Bidi.NSM)
                t[i] = i == 0 ? paragraph : t[i - 1];
        }
        var strong = paragraph;
        for (var i = 0; i < n; i++)
        {
            if (t[i] is Bidi.L or Bidi.R or Bidi.AL)
                strong = t[i];
            else if (t[i] == Bidi.EN && strong == Bidi.AL)
                t[i] = Bidi.AN;
        }
        for (var i = 0; i < n; i++)
        {
            if (t[i] == Bidi.AL)
                t[i] = Bidi.R;
        }
        for (var i = 1; i + 1 < n; i++)
        {
            if (t[i] == Bidi.ES && t[i - 1] == Bidi.EN && t[i + 1] == Bidi.EN)
                t[i] = Bidi.EN;
            else if (t[i] == Bidi.CS && t[i - 1] is Bidi.EN or Bidi.AN && t[i + 1] == t[i - 1])
                t[i] = t[i - 1];
        }
        for (var i = 0; i < n; i++)
        {
            if (t[i] != Bidi.ET)
                continue;
            var end = i;
            while (end < n && t[end] == Bidi.ET)
                end++;
            var nearNumber = (i > 0 && t[i - 1] == Bidi.EN) || (end < n && t[end] == Bidi.EN);
            for (var j = i; j < end; j++)
                t[j] = nearNumber ? Bidi.EN : Bidi.ON;
            i = end - 1;
        }
        for (var i = 0; i < n; i++)
        {
            if (t[i] is Bidi.ES or Bidi.CS)
                t[i] = Bidi.ON;
        }
        strong = paragraph;
        for (var i = 0; i < n; i++)
        {
            if (t[i] is Bidi.L or Bidi.R)
                strong = t[i];
            else if (t[i] == Bidi.EN && strong == Bidi.L)
                t[i] = Bidi.L;
        }
    }

    /// <summary>Runs of spaces and other neutrals take the direction around them when both sides agree (numbers count as right to left), else the paragraph's.</summary>
    static void ResolveNeutral(Bidi[] t, Bidi paragraph)
    {
        var n = t.Length;
        for (var i = 0; i < n; i++)
        {
            if (t[i] is not (Bidi.WS or Bidi.ON))
                continue;
            var end = i;
            while (end < n && t[end] is Bidi.WS or Bidi.ON)
                end++;
            var before = i == 0 ? paragraph : Strength(t[i - 1]);
            var after = end == n ? paragraph : Strength(t[end]);
            var direction = before == after ? before : paragraph;
            for (var j = i; j < end; j++)
                t[j] = direction;
            i = end - 1;
        }
    }

    static Bidi Strength(Bidi type) => type == Bidi.L ? Bidi.L : Bidi.R;

    /// <summary>Embedding levels, with the white space that ends the line back at the paragraph's level.</summary>
    static int[] Levels(Bidi[] t, Bidi paragraph, string line, List<int> starts)
    {
        var baseLevel = paragraph == Bidi.R ? 1 : 0;
        var levels = new int[t.Length];
        for (var i = 0; i < t.Length; i++)
        {
            levels[i] = (baseLevel, t[i]) switch
            {
                (0, Bidi.R) => 1,
                (0, Bidi.EN or Bidi.AN) => 2,
                (1, Bidi.L or Bidi.EN or Bidi.AN) => 2,
                _ => baseLevel,
            };
        }
        for (var i = t.Length - 1; i >= 0 && line[starts[i]] is ' ' or '\t'; i--)
            levels[i] = baseLevel;
        return levels;
    }

    /// <summary>The units in display order: from the highest level down to the lowest odd one, every run at or above it is reversed.</summary>
    static int[] Reorder(int[] levels)
    {
        var order = new int[levels.Length];
        for (var i = 0; i < order.Length; i++)
            order[i] = i;
        var highest = levels.Max();
        var lowestOdd = levels.Where(static l => l % 2 == 1).DefaultIfEmpty(highest + 1).Min();
        for (var level = highest; level >= lowestOdd; level--)
        {
            for (var i = 0; i < order.Length; i++)
            {
                if (levels[order[i]] < level)
                    continue;
                var end = i;
                while (end < order.Length && levels[order[end]] >= level)
                    end++;
                Array.Reverse(order, i, end - i);
                i = end;
            }
        }
        return order;
    }

    static readonly Dictionary<char, char> s_mirrors = new()
    {
        ['('] = ')',
        [')'] = '(',
        ['['] = ']',
        [']'] = '[',
        ['{'] = '}',
        ['}'] = '{',
        ['<'] = '>',
        ['>'] = '<',
        ['\u00AB'] = '\u00BB',
        ['\u00BB'] = '\u00AB',
        ['\u2039'] = '\u203A',
        ['\u203A'] = '\u2039',
    };
}
