/*
 * Exercises GlyphAtlas with real font files: which face supplies a character, what is drawn and
 * logged when none can, and how glyphs are placed and packed into pages. Tests build an atlas
 * either from a shipped font, through ShippedFont, or from a FontAsset with a hand-picked list of
 * faces. The atlases of a test write to one log, whose captured lines are compared with the
 * expected warnings. Overlap and Coverage check the packing, the first from glyph rectangles and
 * the second from page pixels.
 */
namespace Stage.Raylib.Tests;

public sealed class GlyphAtlasTests : IDisposable
{
    readonly string m_temp = Path.Combine(Path.GetTempPath(), "raylib-glyphs-" + Guid.NewGuid().ToString("N"));
    readonly Log m_log = new();
    readonly IReadOnlyList<LogLine> m_lines;

    public GlyphAtlasTests()
    {
        Directory.CreateDirectory(m_temp);
        // Capture starts before a test builds its atlas, because loading the faces can already log
        // warnings.
        m_lines = m_log.StartCapture();
    }

    public void Dispose() => Directory.Delete(m_temp, recursive: true);

    static string FontFile(string package, string file) =>
        Path.Combine(Repository.NodeModules, "@expo-google-fonts", package, "700Bold", file);

    static string Nunito => FontFile("nunito", "Nunito_700Bold.ttf");

    [Theory]
    [InlineData("default", 'A', "Nunito_700Bold.ttf")]
    [InlineData("default", 'ş', "Nunito_700Bold.ttf")]
    [InlineData("default", 'Ж', "Nunito_700Bold.ttf")]
    [InlineData("default", 0xFEEB, "NotoSansArabic_700Bold.ttf")]
    [InlineData("default", '购', "NotoSansSC_700Bold.ttf")]
    [InlineData("default", 'か', "NotoSansSC_700Bold.ttf")]
    [InlineData("default", '장', "NotoSansKR_700Bold.ttf")]
    [InlineData("japanese", '買', "NotoSansJP_700Bold.ttf")]
    public void Each_character_comes_from_the_first_face_that_has_it(string font, int codepoint, string file)
    {
        using var atlas = new GlyphAtlas(ShippedFont(font), m_log);

        var face = atlas.FaceIndexOf(codepoint);

        // FaceIndexOf gives a negative index when no face has the character; this check reports
        // that clearly before the index is used below.
        Assert.InRange(face, 0, atlas.FaceFiles.Count - 1);
        Assert.Equal(file, Path.GetFileName(atlas.FaceFiles[face]));
    }

    [Fact]
    public void The_default_font_has_every_character_the_shipped_content_uses()
    {
        using var atlas = new GlyphAtlas(ShippedFont("default"), m_log);

        // Control characters such as the newline are left out, since they need no glyph.
        var missing = CharacterSet.Collect(Repository.Content).Where(c => c >= 0x20 && atlas.FaceIndexOf(c) < 0);

        Assert.Empty(missing.Select(c => $"U+{c:X4}"));
        // A shipped face that failed to load would show up here as a warning, even if other faces
        // covered its characters.
        Assert.Empty(m_lines);
    }

    [Fact]
    public void A_missing_or_corrupt_font_file_warns_once_and_the_next_face_takes_over()
    {
        var missing = Path.Combine(m_temp, "missing.ttf");
        var corrupt = Path.Combine(m_temp, "corrupt.ttf");
        File.WriteAllText(corrupt, "not a font");

        using var atlas = new GlyphAtlas(new FontAsset("test", [missing, corrupt, Nunito]), m_log);
        // The second atlas meets the same two bad files with the same log, yet the list below
        // still holds two lines: the warning is given once per log, not once per atlas.
        using var again = new GlyphAtlas(new FontAsset("test", [missing, corrupt, Nunito]), m_log);

        Assert.Equal([Nunito], atlas.FaceFiles);
        Assert.True(atlas.GetGlyph('A', 6).HasPixels);
        Assert.Equal(
        [
            new LogLine(LogLevel.Warning, $"font test: file {missing} is missing or unreadable; its characters come from the next face"),
            new LogLine(LogLevel.Warning, $"font test: file {corrupt} is missing or unreadable; its characters come from the next face"),
        ], m_lines);
    }

    [Fact]
    public void A_character_no_face_has_draws_as_a_box_after_one_warning()
    {
        using var atlas = new GlyphAtlas(new FontAsset("latin", [Nunito]), m_log);

        var small = atlas.GetGlyph('中', 2);
        var large = atlas.GetGlyph('中', 8);

        Assert.True(small.HasPixels && large.HasPixels);
        // The box scales with the size index, so the text keeps room for the character at each
        // size, and asking at a second size adds no second warning.
        Assert.True(large.Width > small.Width);
        Assert.Equal([new LogLine(LogLevel.Warning, "font latin: no face has the character U+4E2D; it draws as a box")], m_lines);
    }

    [Fact]
    public void A_font_without_any_face_still_lays_out_with_boxes()
    {
        using var atlas = new GlyphAtlas(new FontAsset("none", []), m_log);

        Assert.True(atlas.GetGlyph('A', 4).HasPixels);
        // Line metrics must stay usable without a face to read them from, or the layout could not
        // space its lines.
        Assert.True(atlas.LineHeight > atlas.Ascent);
        Assert.Equal("font none: no face could be loaded; its texts draw as boxes", m_lines[0].Message);
    }

    [Fact]
    public void Glyphs_sit_on_the_baseline_with_their_coverage_inside_their_rectangle()
    {
        using var atlas = new GlyphAtlas(new FontAsset("latin", [Nunito]), m_log);
        var size = GlyphAtlas.SizeIndexFor(48);

        var h = atlas.GetGlyph('H', size);
        var g = atlas.GetGlyph('g', size);
        var space = atlas.GetGlyph(' ', size);

        Assert.Equal(48, GlyphAtlas.PixelSize(size));
        Assert.InRange(h.Top, 30, 40);
        // Top is the height of the upper edge above the baseline, so Top - Height is the lower
        // edge: about 0 for H, which stands on the baseline, and below -5 for g.
        Assert.InRange(h.Top - h.Height, -1, 1);
        Assert.True(g.Top - g.Height < -5, "a descender reaches below the baseline");
        Assert.False(space.HasPixels);
        Assert.InRange(space.Advance, 8, 16);
        var page = atlas.Pages[h.Page];
        Assert.True(Coverage(page, h.X, h.Y, h.Width, h.Height) > h.Width * h.Height / 4);
        // The column left of the glyph and the row before it must be empty. Counts cannot be
        // negative, so a sum of 0 means that both are.
        Assert.Equal(0, Coverage(page, h.X - 1, h.Y, 1, h.Height) + Coverage(page, h.X, h.Y - 1, h.Width, 1));
    }

    [Fact]
    public void Glyphs_that_fill_a_page_go_on_to_the_next_without_overlapping()
    {
        using var atlas = new GlyphAtlas(new FontAsset("latin", [Nunito]), m_log, pageSize: 128);
        var size = GlyphAtlas.SizeIndexFor(40);
        // The range runs from U+0021 to U+007E, which is 126 - 33 + 1 = 94 characters, enough at
        // 40 pixels to need more than two pages of 128 x 128.
        var codepoints = Enumerable.Range('!', '~' - '!' + 1).ToArray();

        atlas.Preload(codepoints, size);

        var glyphs = codepoints.Select(c => atlas.GetGlyph(c, size)).ToArray();
        Assert.True(atlas.Pages.Count > 2);
        foreach (var a in glyphs)
        {
            Assert.InRange(a.X + a.Width, 0, 128 - AtlasPage.Gap);
            Assert.InRange(a.Y + a.Height, 0, 128 - AtlasPage.Gap);
            // Equals keeps a glyph from being compared with itself, and glyphs on different pages
            // may share coordinates.
            Assert.DoesNotContain(glyphs, b => !b.Equals(a) && b.Page == a.Page && Overlap(a, b));
        }
    }

    FontAsset ShippedFont(string name)
    {
        // The value is discarded: the property is read for what its getter does, before the store
        // looks up the font.
        _ = Repository.NodeModules;
        return new AssetStore(Repository.Content, m_log).FindFont(name) ?? throw new InvalidOperationException("fonts.json has no font " + name);
    }

    /// <summary>
    /// Each rectangle is widened by the gap to the right and in rising y, so glyphs closer than
    /// AtlasPage.Gap count as overlapping. The comparisons are strict: exactly one gap apart is
    /// allowed.
    /// </summary>
    static bool Overlap(Glyph a, Glyph b) =>
        a.X < b.X + b.Width + AtlasPage.Gap && b.X < a.X + a.Width + AtlasPage.Gap
        && a.Y < b.Y + b.Height + AtlasPage.Gap && b.Y < a.Y + a.Height + AtlasPage.Gap;

    /// <summary>
    /// Counts the pixels with coverage in a rectangle. A pixel takes two bytes and the second holds
    /// the coverage: on a page 128 wide, column 3 of row 1 is at (128 + 3) * 2 + 1 = 263.
    /// </summary>
    static int Coverage(AtlasPage page, int x, int y, int width, int height)
    {
        var total = 0;
        for (var row = y; row < y + height; row++)
        {
            for (var column = x; column < x + width; column++)
                total += page.Pixels[(row * page.Size + column) * 2 + 1] > 0 ? 1 : 0;
        }
        return total;
    }
}
