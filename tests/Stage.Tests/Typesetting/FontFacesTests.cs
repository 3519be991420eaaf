/*
 * Checks how FontFaces picks a face for a character, measures advances and copes with font files
 * that do not load. Faces are tried in the order the font lists its files, and a character that
 * none of them has is measured as a box. Most tests build a FontAsset by hand from the Nunito file
 * or from paths in a temporary folder; only the first reads the shipped fonts. Warnings go to one
 * log per test, captured from the constructor on.
 */
namespace Stage.Tests.Typesetting;

public sealed class FontFacesTests : IDisposable
{
    readonly string m_temp = Path.Combine(Path.GetTempPath(), "stage-faces-" + Guid.NewGuid().ToString("N"));
    readonly Log m_log = new();
    readonly IReadOnlyList<LogLine> m_lines;

    public FontFacesTests()
    {
        Directory.CreateDirectory(m_temp);
        // Capture starts before any FontFaces exists, so warnings given while faces load are
        // included.
        m_lines = m_log.StartCapture();
    }

    public void Dispose() => Directory.Delete(m_temp, recursive: true);

    static string Nunito => Path.Combine(Repository.NodeModules, "@expo-google-fonts", "nunito", "700Bold", "Nunito_700Bold.ttf");

    /// <summary>
    /// The order of the files decides between faces that share characters: in the default font even
    /// the kana か comes from the SC face, while the japanese font takes its characters from the JP
    /// one.
    /// </summary>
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
        using var faces = new FontFaces(ShippedFont(font), m_log);

        var face = faces.FaceIndexOf(codepoint);

        Assert.InRange(face, 0, faces.FaceFiles.Count - 1);
        Assert.Equal(file, Path.GetFileName(faces.FaceFiles[face]));
    }

    [Fact]
    public void Advances_are_the_face_outlines_per_unit_of_size_and_a_missing_character_measures_as_its_box()
    {
        using var faces = new FontFaces(new FontAsset("latin", [Nunito]), m_log);

        // Advances are fractions of the font size: at size 50 this range means a W between 45 and
        // 65 units wide.
        Assert.InRange(faces.Advance('W'), 0.9f, 1.3f);
        Assert.True(faces.Advance('i') < faces.Advance('m') / 2, "a proportional face");
        Assert.Equal(FontFaces.BoxAdvance, faces.Advance('中'));
        Assert.Equal(0, faces.Advance('\t'));
        Assert.True(faces.LineHeight > faces.Ascent);
    }

    [Fact]
    public void A_missing_or_corrupt_font_file_warns_once_and_the_next_face_takes_over()
    {
        var missing = Path.Combine(m_temp, "missing.ttf");
        var corrupt = Path.Combine(m_temp, "corrupt.ttf");
        File.WriteAllText(corrupt, "not a font");

        using var faces = new FontFaces(new FontAsset("test", [missing, corrupt, Nunito]), m_log);
        // A second instance over the same files and log adds no lines: two warnings are expected
        // below, not four. Files that failed are also left out of FaceFiles, so face indexes count
        // only loaded faces.
        using var again = new FontFaces(new FontAsset("test", [missing, corrupt, Nunito]), m_log);

        Assert.Equal([Nunito], faces.FaceFiles);
        Assert.Equal(
        [
            new LogLine(LogLevel.Warning, $"font test: file {missing} is missing or unreadable; its characters come from the next face"),
            new LogLine(LogLevel.Warning, $"font test: file {corrupt} is missing or unreadable; its characters come from the next face"),
        ], m_lines);
    }

    [Fact]
    public void A_font_whose_files_all_fail_warns_and_measures_every_character_as_a_box()
    {
        var missing = Path.Combine(m_temp, "missing.ttf");

        using var faces = new FontFaces(new FontAsset("none", [missing]), m_log);

        Assert.Equal(FontFaces.BoxAdvance, faces.Advance('A'));
        Assert.True(faces.LineHeight > faces.Ascent);
        // The last line is checked because the warning about the missing file itself comes before
        // it.
        Assert.Equal("font none: no face could be loaded; its texts draw as boxes", m_lines[^1].Message);
    }

    [Fact]
    public void A_font_that_lists_no_files_measures_boxes_without_a_warning()
    {
        // An empty list is a valid font, not a failure, so it gives boxes silently; the text
        // layout tests use such fonts for predictable widths.
        using var faces = new FontFaces(new FontAsset("default", []), m_log);

        Assert.Equal(FontFaces.BoxAdvance, faces.Advance('A'));
        Assert.Empty(m_lines);
    }

    FontAsset ShippedFont(string name)
    {
        _ = Repository.NodeModules;
        // An unknown name stops the test here with the font's name, rather than passing null on to
        // FontFaces.
        return new AssetStore(Repository.Content, m_log).FindFont(name) ?? throw new InvalidOperationException("fonts.json has no font " + name);
    }
}
