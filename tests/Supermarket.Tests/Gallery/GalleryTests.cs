using Korvath.Locale;

namespace Supermarket.Tests;

/// <summary>Every shipped scene at 16:9 in every language: each text fits, has its glyphs and is translated.</summary>
public sealed class GalleryTests : IDisposable
{
    readonly TestHost m_stage = new TestHost().WithShippedGame();

    public static TheoryData<LocaleCode> EveryLanguage => [.. Enum.GetValues<LocaleCode>()];

    public void Dispose() => m_stage.Dispose();

    [Theory]
    [MemberData(nameof(EveryLanguage))]
    public void Every_scene_in_the_language_passes_the_gallery_checks(LocaleCode code)
    {
        var violations = Gallery.Walk(m_stage.Host, code);

        Assert.True(violations.Count == 0, string.Join('\n', violations));
    }
}
