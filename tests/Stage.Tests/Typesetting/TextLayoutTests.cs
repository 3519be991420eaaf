namespace Stage.Tests.Typesetting;

public sealed class TextLayoutTests
{
    /// <summary>Every character 10 units wide, a space 5: line widths can be checked by counting.</summary>
    sealed class FixedAdvances : IGlyphAdvances
    {
        public float Advance(int codepoint) => codepoint == ' ' ? 5 : 10;
    }

    readonly TextLayout m_layout = new();

    [Theory]
    // Fits: one line, the full width.
    [InlineData("milk", 100, true, "milk")]
    // Breaks at the last space that fits; the space goes with the break.
    [InlineData("milk and eggs", 90, true, "milk and|eggs")]
    [InlineData("milk and eggs", 50, true, "milk|and|eggs")]
    // Without wrapping nothing breaks but newlines.
    [InlineData("milk and eggs", 50, false, "milk and eggs")]
    [InlineData("milk\neggs", 500, false, "milk|eggs")]
    [InlineData("a\n\nb", 500, true, "a||b")]
    // A word wider than the line breaks between characters.
    [InlineData("watermelon", 40, true, "wate|rmel|on")]
    // Chinese and Japanese break between characters, but never before closing punctuation.
    [InlineData("我们去购物吧！", 40, true, "我们去购|物吧！")]
    [InlineData("お買い物に行こう！", 80, true, "お買い物に行こ|う！")]
    [InlineData("Ok 你好", 40, true, "Ok 你|好")]
    public void Lines_break_where_the_text_allows(string text, float width, bool wrap, string expected)
    {
        m_layout.Break(text, new FixedAdvances(), width, wrap);

        Assert.Equal(expected, string.Join('|', Lines(text)));
    }

    [Theory]
    // Left-to-right text is drawn as it reads.
    [InlineData("milk and eggs", 50, "milk|and|eggs")]
    // A right-to-left paragraph breaks in reading order and turns each line on its own.
    [InlineData("אבג דהו", 35, "גבא|והד")]
    // The paragraph's direction holds on a line that starts with a Latin word.
    [InlineData("אבג cd אב", 45, "גבא|בא cd")]
    // A left-to-right paragraph keeps a Latin word at its line's start; a newline starts a paragraph of its own.
    [InlineData("cd אב\nאב cd", 500, "cd בא|cd בא")]
    // Brackets in a right-to-left run are mirrored.
    [InlineData("(אב) ג", 500, "ג (בא)")]
    public void Lines_are_shown_in_display_order(string text, float width, string expected)
    {
        m_layout.Break(text, new FixedAdvances(), width, wrap: true);

        Assert.Equal(expected, string.Join('|', ShownLines()));
    }

    [Theory]
    [InlineData("milk and eggs")]
    [InlineData("אבג")]
    [InlineData("אבג cd אב (12)\nדהו ז")]
    [InlineData("\uFEE3\u064E\uFEAE\uFEA3 12 \uFE92\uFE8E")]
    public void Laying_lines_out_again_allocates_nothing_once_the_buffers_have_grown(string text)
    {
        var advances = new FixedAdvances();
        m_layout.Break(text, advances, 45, wrap: true);
        var before = GC.GetAllocatedBytesForCurrentThread();

        m_layout.Break(text, advances, 45, wrap: true);

        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }

    [Fact]
    public void A_text_growing_within_its_reserve_lays_out_allocating_nothing()
    {
        const string Full = "milk and eggs and bread and butter and cheese";
        var advances = new FixedAdvances();
        m_layout.Reserve(Full.Length);
        var prefixes = Enumerable.Range(1, Full.Length).Select(n => Full[..n]).ToArray();
        var before = GC.GetAllocatedBytesForCurrentThread();

        foreach (var prefix in prefixes)
            m_layout.Break(prefix, advances, 1000, wrap: false);

        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
        Assert.Equal(Full, m_layout.Shown.ToString());
    }

    [Fact]
    public void A_line_width_leaves_out_the_space_it_broke_at()
    {
        m_layout.Break("milk and eggs", new FixedAdvances(), 90, wrap: true);

        Assert.Equal([75f, 40f], Enumerable.Range(0, m_layout.LineCount).Select(m_layout.LineWidth));
    }

    [Fact]
    public void A_surrogate_pair_is_one_character()
    {
        var text = "a\U0001F34Eb";
        m_layout.Break(text, new FixedAdvances(), 20, wrap: true);

        Assert.Equal("a\U0001F34E|b", string.Join('|', Lines(text)));
    }

    [Theory]
    [InlineData(TextAlignment.UpperLeft, 0, 170)]
    [InlineData(TextAlignment.UpperCenter, 30, 170)]
    [InlineData(TextAlignment.UpperRight, 60, 170)]
    [InlineData(TextAlignment.MiddleLeft, 0, 120)]
    [InlineData(TextAlignment.MiddleCenter, 30, 120)]
    [InlineData(TextAlignment.LowerRight, 60, 70)]
    public void Alignment_places_the_block_in_the_box(TextAlignment alignment, float x, float baseline)
    {
        // Two lines of 40 units in a 100 x 200 box; 50 units a line, the baseline 30 below a line's top.
        m_layout.Break("milk eggs", new FixedAdvances(), 45, wrap: true);

        Assert.Equal(2, m_layout.LineCount);
        Assert.Equal(x, m_layout.LineX(0, 100, alignment));
        Assert.Equal(baseline, m_layout.FirstBaseline(200, 30, 50, alignment));
    }

    [Theory]
    // Without fonts every character is a box 0.66 of the size wide, and a line is 1.2 of the size high: at size 50 a
    // character is 33 wide and a line 60 high, so "milk and eggs" is 429 wide.
    // Fits at its size: nothing changes.
    [InlineData("milk", 200, 100, 50, 30, true, 50, "milk", true)]
    // Too wide: shrinks until the line fits, and does not break.
    [InlineData("milk and eggs", 214.5f, 100, 50, 20, true, 25, "milk and eggs", true)]
    // Too tall: shrinks until the lines fit.
    [InlineData("milk\neggs", 300, 60, 50, 20, true, 25, "milk|eggs", true)]
    // The least size is not small enough: breaks lines at the largest size whose lines fit.
    [InlineData("milk and eggs", 200, 130, 50, 30, true, 37, "milk and|eggs", true)]
    // Not even broken lines fit at the least size: the least size, broken, overflowing.
    [InlineData("milk and eggs", 100, 50, 50, 30, true, 30, "milk|and|eggs", false)]
    // Without wrapping: the least size on one line, overflowing.
    [InlineData("milk and eggs", 200, 130, 50, 30, false, 30, "milk and eggs", false)]
    // Without a least size, or one at or above the size: the size, broken at the box's width.
    [InlineData("milk and eggs", 200, 500, 50, 0, true, 50, "milk|and|eggs", true)]
    [InlineData("milk and eggs", 200, 500, 50, 60, true, 50, "milk|and|eggs", true)]
    [InlineData("milk and eggs", 200, 500, 50, 0, false, 50, "milk and eggs", false)]
    public void A_text_shrinks_to_its_least_size_before_it_breaks_lines(
        string text, float boxWidth, float boxHeight, float size, float minSize, bool wrap, float fitted, string lines, bool fits)
    {
        using var boxes = new FontFaces(new FontAsset("boxes", []), new Log());

        m_layout.Fit(text, boxes, size, minSize, boxWidth, boxHeight, wrap);

        Assert.Equal(fitted, m_layout.Size, 3);
        Assert.Equal(lines, string.Join('|', Lines(text)));
        Assert.Equal(fits, m_layout.Fits);
    }

    [Fact]
    public void A_layout_follows_a_new_string_size_or_box()
    {
        using var boxes = new FontFaces(new FontAsset("boxes", []), new Log());
        m_layout.Fit("milk and eggs", boxes, 50, 0, 500, 500, wrap: true);

        m_layout.Fit("milk and eggs", boxes, 50, 0, 200, 500, wrap: true);
        Assert.Equal(3, m_layout.LineCount);
        m_layout.Fit("milk and eggs", boxes, 20, 0, 200, 500, wrap: true);
        Assert.Equal(1, m_layout.LineCount);
        m_layout.Fit("milk", boxes, 20, 0, 200, 500, wrap: true);
        Assert.Equal(4 * 0.66f * 20, m_layout.Width, 3);
    }

    List<string> ShownLines()
    {
        var lines = new List<string>();
        for (var i = 0; i < m_layout.LineCount; i++)
            lines.Add(m_layout.Shown[m_layout.LineStart(i)..m_layout.LineEnd(i)].ToString());
        return lines;
    }

    IEnumerable<string> Lines(string text) =>
        Enumerable.Range(0, m_layout.LineCount).Select(i => text[m_layout.LineStart(i)..m_layout.LineEnd(i)]);
}
