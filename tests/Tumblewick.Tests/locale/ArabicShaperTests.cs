using Korvath.Locale;
using Stage;

namespace Tumblewick.Tests.Locale;

public sealed class ArabicShaperTests : IDisposable
{
    // Without fonts every character is a box 0.66 of the size wide: at size 50 a character or space is 33 wide.
    readonly FontFaces m_boxes = new(new FontAsset("boxes", []), new Log());
    readonly TextLayout m_layout = new();

    /// <summary>Real words and phrases, with the presentation forms a left-to-right renderer must draw, left to right.</summary>
    public static TheoryData<string, string, string> Words => new()
    {
        // marhaba: meem starts, ra ends the join, hah starts again, beh joins both sides, alef ends.
        { "hello", "مرحبا", "\uFE8E\uFE92\uFEA3\uFEAE\uFEE3" },
        // as-salam: the lam before the second alef becomes the joined lam-alef ligature, and the meem after an alef stands alone.
        { "peace", "السلام", "\uFEE1\uFEFC\uFEB4\uFEDF\uFE8D" },
        { "no", "لا", "\uFEFB" },
        { "welcome", "أهلا", "\uFEFC\uFEEB\uFE83" },
        // The lam after an alef starts a new join, so the madda ligature stands alone.
        { "now", "الآن", "\uFEE5\uFEF5\uFE8D" },
        { "well done, with the mark on the left", "أحسنت!", "!\uFE96\uFEE8\uFEB4\uFEA3\uFE83" },
        { "water, ending in a lone hamza", "ماء", "\uFE80\uFE8E\uFEE3" },
        // A vowel mark neither breaks the joins nor leaves its letter.
        { "a fatha on the meem", "مَرحبا", "\uFE8E\uFE92\uFEA3\uFEAE\uFEE3\u064E" },
        { "brackets mirror", "(مرحبا)", "(\uFE8E\uFE92\uFEA3\uFEAE\uFEE3)" },
    };

    [Theory]
    [MemberData(nameof(Words))]
    public void Arabic_letters_take_their_joined_forms_in_display_order(string meaning, string logical, string shown)
    {
        Assert.True(meaning.Length > 0);
        Assert.Equal(Codes(shown), Codes(Drawn(logical, 1000)));
    }

    [Fact]
    public void Shaping_keeps_the_reading_order_for_the_layout_to_turn()
    {
        Assert.Equal(Codes("\uFEE3\uFEAE\uFEA3\uFE92\uFE8E"), Codes(ArabicShaper.Shape("مرحبا")));
    }

    [Theory]
    // "I am 12 years old": the number keeps its reading order inside the right-to-left sentence.
    [InlineData("عمري 12 سنة", "\uFE94\uFEE8\uFEB3 12 \uFEF1\uFEAE\uFEE4\uFECB")]
    // "Play Tumblewick now": the Latin word keeps its letters in order.
    [InlineData("العب Tumblewick الآن", "\uFEE5\uFEF5\uFE8D Tumblewick \uFE90\uFECC\uFEDF\uFE8D")]
    // "Items left: 10".
    [InlineData("المتبقي: 10", "10 :\uFEF2\uFED8\uFE92\uFE98\uFEE4\uFEDF\uFE8D")]
    // A left-to-right sentence keeps its order and only turns the Arabic word inside it.
    [InlineData("Play العب now", "Play \uFE90\uFECC\uFEDF\uFE8D now")]
    public void Numbers_and_latin_runs_keep_their_reading_order(string logical, string shown)
    {
        Assert.Equal(Codes(shown), Codes(Drawn(logical, 1000)));
    }

    [Fact]
    public void Each_line_is_ordered_on_its_own_and_the_lines_keep_their_order()
    {
        Assert.Equal(Codes("\uFEFC\uFEEB\uFE83\n\uFE8E\uFE92\uFEA3\uFEAE\uFEE3"), Codes(Drawn("أهلا\nمرحبا", 1000)));
    }

    [Theory]
    // "Ask a grown-up" (15 boxes) in two lines: the first word stays on the first line, at its right end.
    [InlineData("اسأل شخصا كبيرا", 300, "\uFE8E\uFEBC\uFEA8\uFEB7 \uFEDD\uFE84\uFEB3\uFE8D\n\uFE8D\uFEAE\uFEF4\uFE92\uFEDB")]
    // The same in three lines, one word a line, in reading order from the top.
    [InlineData("اسأل شخصا كبيرا", 170, "\uFEDD\uFE84\uFEB3\uFE8D\n\uFE8E\uFEBC\uFEA8\uFEB7\n\uFE8D\uFEAE\uFEF4\uFE92\uFEDB")]
    // "I am 12 years old": the number stays on the first line, left of its word, in its own reading order.
    [InlineData("عمري 12 سنة", 240, "12 \uFEF1\uFEAE\uFEE4\uFECB\n\uFE94\uFEE8\uFEB3")]
    // "Play Tumblewick now": the Latin word keeps its letters in order on the line it wrapped onto.
    [InlineData("العب Tumblewick الآن", 500, "Tumblewick \uFE90\uFECC\uFEDF\uFE8D\n\uFEE5\uFEF5\uFE8D")]
    [InlineData("العب Tumblewick الآن", 340, "\uFE90\uFECC\uFEDF\uFE8D\nTumblewick\n\uFEE5\uFEF5\uFE8D")]
    public void A_wrapped_sentence_reads_from_its_first_line_down(string logical, float boxWidth, string lines)
    {
        Assert.Equal(Codes(lines), Codes(Drawn(logical, boxWidth)));
    }

    [Theory]
    [InlineData("")]
    [InlineData("Hello, 12 shoppers!")]
    [InlineData("我们去购物吧！")]
    [InlineData("ру\u0301сский")]
    public void Text_without_arabic_comes_back_unchanged(string text)
    {
        Assert.Equal(text, ArabicShaper.Shape(text));
    }

    public void Dispose() => m_boxes.Dispose();

    /// <summary>The shaped text's lines as the window draws them, one per line of the result, in a box of the given width.</summary>
    string Drawn(string logical, float boxWidth)
    {
        m_layout.Fit(ArabicShaper.Shape(logical), m_boxes, 50, 0, boxWidth, 1000, wrap: true);
        var lines = new string[m_layout.LineCount];
        for (var i = 0; i < lines.Length; i++)
            lines[i] = m_layout.Shown[m_layout.LineStart(i)..m_layout.LineEnd(i)].ToString();
        return string.Join('\n', lines);
    }

    static string Codes(string text) => string.Join(" ", text.Select(c => ((int)c).ToString("X4", System.Globalization.CultureInfo.InvariantCulture)));
}
