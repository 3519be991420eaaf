using System.Text;

namespace Korvath.Locale;

/// <summary>
/// Turns Arabic text into what a left-to-right text renderer must draw: every Arabic letter becomes its contextual
/// presentation form (isolated, final, initial or medial, after the letters it joins), lam followed by alef becomes
/// one ligature. The text stays in reading order: the text layout breaks it into lines and puts each line into
/// display order, so a wrapped sentence starts on its first line (see Stage's TextLayout.Shown).
/// </summary>
public static partial class ArabicShaper
{
    const char Lam = '\u0644';

    /// <summary>The text in reading order with each Arabic letter replaced by the form its neighbours call for; text without Arabic comes back unchanged.</summary>
    public static string Shape(string? text)
    {
        if (string.IsNullOrEmpty(text))
            return text ?? "";
        var output = new StringBuilder(text.Length);
        for (var i = 0; i < text.Length; i++)
        {
            var c = text[i];
            if (!s_letters.TryGetValue(c, out var letter))
            {
                output.Append(c);
                continue;
            }
            var previous = Neighbour(text, i, -1);
            var joinsPrevious = previous >= 0 && JoinsToFollowing(text[previous]);
            var next = Neighbour(text, i, +1);
            if (c == Lam && next >= 0 && s_lamAlef.TryGetValue(text[next], out var ligature))
            {
                output.Append(joinsPrevious ? ligature.Final : ligature.Isolated);
                // Marks written between the lam and its alef stay with the ligature.
                output.Append(text, i + 1, next - i - 1);
                i = next;
                continue;
            }
            var joinsNext = letter.IsDual && next >= 0 && JoinsToPreceding(text[next]);
            output.Append(letter.FormFor(joinsPrevious, joinsNext));
        }
        return output.ToString();
    }

    /// <summary>The index of the nearest character in a direction that is not a transparent mark, or -1.</summary>
    static int Neighbour(string line, int index, int step)
    {
        for (var i = index + step; i >= 0 && i < line.Length; i += step)
        {
            if (!IsTransparent(line[i]))
                return i;
        }
        return -1;
    }

    /// <summary>A letter that connects to the letter after it: a dual-joining letter, or the tatweel.</summary>
    static bool JoinsToFollowing(char c) => c == Tatweel || (s_letters.TryGetValue(c, out var letter) && letter.IsDual);

    /// <summary>A letter that connects to the letter before it: any joining letter, or the tatweel.</summary>
    static bool JoinsToPreceding(char c) => c == Tatweel || (c != Hamza && s_letters.ContainsKey(c));

    /// <summary>Arabic vowel signs and other marks, which sit on a letter without breaking its joins.</summary>
    static bool IsTransparent(char c) =>
        c is >= '\u0610' and <= '\u061A' or >= '\u064B' and <= '\u065F' or '\u0670'
            or >= '\u06D6' and <= '\u06DC' or >= '\u06DF' and <= '\u06E4' or '\u06E7' or '\u06E8' or >= '\u06EA' and <= '\u06ED';
}
