/*
 * Gives each unit of a paragraph a bidirectional class, then rewrites the classes in place until
 * each maps to a level. Resolve classifies the units and picks the paragraph's direction, then
 * runs ResolveWeak, ResolveNeutral and LevelOf in that order. The weak pass leaves only L, R, EN,
 * AN, WS and ON, and the neutral pass turns WS and ON into L or R. WriteLine orders a line by
 * those levels and looks up its brackets in the mirror table.
 */
using System.Globalization;
using System.Text;

namespace Stage;

sealed partial class DisplayOrder
{
    /// <summary>The bidirectional classes the display order needs.</summary>
    enum Bidi : byte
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

    static bool IsMark(char c) => CharUnicodeInfo.GetUnicodeCategory(c) is UnicodeCategory.NonSpacingMark or UnicodeCategory.EnclosingMark;

    static Bidi Classify(ReadOnlySpan<char> text, int index)
    {
        var c = text[index];
        // A surrogate pair is decoded whole, so a letter beyond 16 bits counts as L; a broken pair
        // fails to decode and is ON.
        if (char.IsHighSurrogate(c))
            return Rune.DecodeFromUtf16(text[index..], out var rune, out _) == System.Buffers.OperationStatus.Done && Rune.IsLetter(rune) ? Bidi.L : Bidi.ON;
        if (IsMark(c))
            return Bidi.NSM;
        // The first matching arm wins, so the digits and signs inside the Arabic block must stay
        // above its AL range: U+0665 is AN, not AL.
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
    static Bidi ParagraphDirection(ReadOnlySpan<Bidi> types)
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

    static bool HasRightToLeft(ReadOnlySpan<Bidi> types)
    {
        foreach (var type in types)
        {
            // AN counts because a space between two AN units resolves to R even in a left-to-right
            // paragraph, which changes their order.
            if (type is Bidi.R or Bidi.AL or Bidi.AN)
                return true;
        }
        return false;
    }

    /// <summary>The weak rules: marks, numbers after Arabic, separators and terminators between and beside numbers.</summary>
    static void ResolveWeak(Span<Bidi> t, Bidi paragraph)
    {
        var n = t.Length;
        for (var i = 0; i < n; i++)
        {
            // FindUnits joins later marks to the unit before them, so only a mark opening the
            // paragraph arrives here.
            if (t[i] == Bidi.NSM)
                t[i] = i == 0 ? paragraph : t[i - 1];
        }
        var strong = paragraph;
        for (var i = 0; i < n; i++)
        {
            // Must run before AL is folded into R: digits after an Arabic letter become AN, after
            // a Hebrew one they stay EN.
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
            // Only a single separator between numbers of one kind joins them: "1,2" becomes one
            // number, "1,,2" does not.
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
            // One adjacent EN claims the whole run, so both signs in "$$5" become EN; beside AN
            // they turn neutral.
            var nearNumber = (i > 0 && t[i - 1] == Bidi.EN) || (end < n && t[end] == Bidi.EN);
            t[i..end].Fill(nearNumber ? Bidi.EN : Bidi.ON);
            i = end - 1;
        }
        for (var i = 0; i < n; i++)
        {
            if (t[i] is Bidi.ES or Bidi.CS)
                t[i] = Bidi.ON;
        }
        // Comes after the terminators, which look for EN: in "abc 5%" both "5" and "%" are EN by
        // now and become L.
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
    static void ResolveNeutral(Span<Bidi> t, Bidi paragraph)
    {
        var n = t.Length;
        for (var i = 0; i < n; i++)
        {
            if (t[i] is not (Bidi.WS or Bidi.ON))
                continue;
            var end = i;
            while (end < n && t[end] is Bidi.WS or Bidi.ON)
                end++;
            // The paragraph's direction stands in for the missing neighbour at either edge.
            var before = i == 0 ? paragraph : Strength(t[i - 1]);
            var after = end == n ? paragraph : Strength(t[end]);
            t[i..end].Fill(before == after ? before : paragraph);
            i = end - 1;
        }
    }

    static Bidi Strength(Bidi type) => type == Bidi.L ? Bidi.L : Bidi.R;

    /// <summary>
    /// Odd levels read right to left. A number at level 2 is reversed twice by Reorder, at 2 and at
    /// 1, so its digits keep their order.
    /// </summary>
    static int LevelOf(int baseLevel, Bidi type) => (baseLevel, type) switch
    {
        (0, Bidi.R) => 1,
        (0, Bidi.EN or Bidi.AN) => 2,
        (1, Bidi.L or Bidi.EN or Bidi.AN) => 2,
        _ => baseLevel,
    };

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
