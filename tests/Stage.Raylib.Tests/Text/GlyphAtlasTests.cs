/*
 * Checks font coverage and the glyph atlas with real font files. A FontFaces is built from a
 * FontAsset and a GlyphAtlas on top of it; GetGlyph then returns a glyph's page, rectangle and
 * metrics, which the tests compare with the page's pixels. Every object shares m_log, whose
 * captured lines show the warnings.
 */
namespace Stage.Raylib.Tests;

public sealed class GlyphAtlasTests
{
    readonly Log m_log = new();
    readonly IReadOnlyList<LogLine> m_lines;

    /// <summary>
    /// Capturing starts before a test loads any face, so warnings from loading are in m_lines as
    /// well.
    /// </summary>
    public GlyphAtlasTests() => m_lines = m_log.StartCapture();

    static string Nunito => Path.Combine(Repository.NodeModules, "@expo-google-fonts", "nunito", "700Bold", "Nunito_700Bold.ttf");

    [Fact]
    public void The_default_font_has_every_character_the_shipped_content_uses()
    {
        using var faces = new FontFaces(ShippedFont("default"), m_log);

        // A negative index means that no face has the character. Control characters such as line
        // breaks can occur in content strings but need no glyph, so they are skipped.
        var missing = CharacterSet.Collect(Repository.Content).Where(c => c >= 0x20 && faces.FaceIndexOf(c) < 0);

        Assert.Empty(missing.Select(c => $"U+{c:X4}"));
        Assert.Empty(m_lines);
    }

    [Fact]
    public void A_character_no_face_has_draws_as_a_box_after_one_warning()
    {
        using var faces = new FontFaces(new FontAsset("latin", [Nunito]), m_log);
        using var atlas = new GlyphAtlas(faces, m_log);

        // Asks for the same character at two sizes: both must give a box, but only one warning may
        // be logged.
        var small = atlas.GetGlyph('中', 2);
        var large = atlas.GetGlyph('中', 8);

        Assert.True(small.HasPixels && large.HasPixels);
        Assert.True(large.Width > small.Width);
        Assert.Equal([new LogLine(LogLevel.Warning, "font latin: no face has the character U+4E2D; it draws as a box")], m_lines);
    }

    [Fact]
    public void A_font_without_any_face_draws_boxes()
    {
        using var faces = new FontFaces(new FontAsset("none", []), m_log);
        using var atlas = new GlyphAtlas(faces, m_log);

        Assert.True(atlas.GetGlyph('A', 4).HasPixels);
    }

    [Fact]
    public void Glyphs_sit_on_the_baseline_with_their_coverage_inside_their_rectangle()
    {
        using var faces = new FontFaces(new FontAsset("latin", [Nunito]), m_log);
        using var atlas = new GlyphAtlas(faces, m_log);
        var size = GlyphAtlas.SizeIndexFor(48);

        var h = atlas.GetGlyph('H', size);
        var g = atlas.GetGlyph('g', size);
        var space = atlas.GetGlyph(' ', size);

        Assert.Equal(48, GlyphAtlas.PixelSize(size));
        Assert.InRange(h.Top, 30, 40);
        // Top is measured upwards from the baseline, so Top - Height is the glyph's lower edge:
        // about 0 for H and clearly negative for g.
        Assert.InRange(h.Top - h.Height, -1, 1);
        Assert.True(g.Top - g.Height < -5, "a descender reaches below the baseline");
        Assert.False(space.HasPixels);
        Assert.InRange(space.Advance, 8, 16);
        var page = atlas.Pages[h.Page];
        Assert.True(Coverage(page, h.X, h.Y, h.Width, h.Height) > h.Width * h.Height / 4);
        // The column just left of the glyph and the row just above it must be empty, or a
        // neighbour's pixels would lie against its edge.
        Assert.Equal(0, Coverage(page, h.X - 1, h.Y, 1, h.Height) + Coverage(page, h.X, h.Y - 1, h.Width, 1));
    }

    [Fact]
    public void Glyphs_that_fill_a_page_go_on_to_the_next_without_overlapping()
    {
        using var faces = new FontFaces(new FontAsset("latin", [Nunito]), m_log);
        // A page this small cannot hold the 94 characters from '!' to '~' at this size, which
        // forces the atlas onto further pages.
        using var atlas = new GlyphAtlas(faces, m_log, pageSize: 128);
        var size = GlyphAtlas.SizeIndexFor(40);
        var codepoints = Enumerable.Range('!', '~' - '!' + 1).ToArray();

        var glyphs = codepoints.Select(c => atlas.GetGlyph(c, size)).ToArray();

        Assert.True(atlas.Pages.Count > 2);
        foreach (var a in glyphs)
        {
            Assert.InRange(a.X + a.Width, 0, 128 - AtlasPage.Gap);
            Assert.InRange(a.Y + a.Height, 0, 128 - AtlasPage.Gap);
            // Only glyphs on the same page can collide, and the Equals check leaves out the glyph
            // itself.
            Assert.DoesNotContain(glyphs, b => !b.Equals(a) && b.Page == a.Page && Overlap(a, b));
        }
    }

    FontAsset ShippedFont(string name)
    {
        _ = Repository.NodeModules;
        return new AssetStore(Repository.Content, m_log).FindFont(name) ?? throw new InvalidOperationException("fonts.json has no font " + name);
    }

    /// <summary>
    /// Each rectangle is widened by the gap, so glyphs that merely touch, or lie closer than
    /// AtlasPage.Gap, count as overlapping.
    /// </summary>
    static bool Overlap(Glyph a, Glyph b) =>
        a.X < b.X + b.Width + AtlasPage.Gap && b.X < a.X + a.Width + AtlasPage.Gap
        && a.Y < b.Y + b.Height + AtlasPage.Gap && b.Y < a.Y + a.Height + AtlasPage.Gap;

    /// <summary>
    /// Counts the covered pixels instead of adding up their strength. A pixel takes two bytes, and
    /// the second holds its coverage.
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
