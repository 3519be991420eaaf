using System.Numerics;
using Korvath.Core;
using Korvath.Locale;
using SaveNotice;

namespace Supermarket.Tests;

/// <summary>
/// Every shipped scene at 16:9 in every language, and in English at the other window shapes: each text fits, has its
/// glyphs and is translated, no control covers a grocery or a text, and every control and text is inside the window.
/// </summary>
public sealed class GalleryTests : IDisposable
{
    readonly TestHost m_stage = new TestHost().WithShippedGame();

    public static TheoryData<LocaleCode> EveryLanguage => [.. Enum.GetValues<LocaleCode>()];

    /// <summary>4:3, 9:16, a portrait window of another shape, and 21:9.</summary>
    public static TheoryData<int, int> OtherShapes => new() { { 960, 720 }, { 540, 960 }, { 600, 900 }, { 1680, 720 } };

    public void Dispose() => m_stage.Dispose();

    [Theory]
    [MemberData(nameof(EveryLanguage))]
    public void Every_scene_in_the_language_passes_the_gallery_checks(LocaleCode code)
    {
        var violations = Gallery.Walk(m_stage.Host, code);

        Assert.True(violations.Count == 0, string.Join('\n', violations));
    }

    [Theory]
    [MemberData(nameof(OtherShapes))]
    public void Every_scene_at_the_window_shape_passes_the_gallery_checks(int width, int height)
    {
        m_stage.Backend.ScreenSize = new Vector2(width, height);

        var violations = Gallery.Walk(m_stage.Host, LocaleCode.en);

        Assert.True(violations.Count == 0, string.Join('\n', violations));
    }

    [Theory]
    [MemberData(nameof(EveryLanguage))]
    public void The_notice_that_progress_cannot_be_saved_passes_the_gallery_checks_in_the_language(LocaleCode code)
    {
        var violations = new List<string>();
        m_stage.WriteData("ptddata.txt", $$"""{"m_language":"{{code}}"}""");
        m_stage.WriteData("privacypolicy.txt", """{"m_firstStart":false}""");
        m_stage.Start();

        KorEngine.Of(m_stage.Host)!.GetSystem<SaveFailedNotice>()!.Show();
        m_stage.Step(2);

        Assert.True(m_stage.Find("/Engine/SaveNotice/Card").ActiveInHierarchy);
        new GalleryCheck(m_stage.Host.Options.ContentRoot, code).Check(m_stage.Host, violations);
        Assert.True(violations.Count == 0, string.Join('\n', violations));
    }
}
