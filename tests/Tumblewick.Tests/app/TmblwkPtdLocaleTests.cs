/*
 * Checks the language picker from the tap to the next start: the texts are refilled, the choice is
 * saved in ptddata.txt, and a restart applies it. Choose taps through the picker, AllTexts gathers
 * what the text nodes show, and Table gives the expected words straight from the shipped locale
 * files. Arabic needs one step more, because the nodes show the output of ArabicShaper and not the
 * letters of the file. The last tests cover leaving the picker without a choice and a locale file
 * that cannot be used.
 */
using System.Text.Json;
using Korvath.Locale;
using Stage;
using Tumblewick.Pretend;

namespace Tumblewick.Tests.App;

public sealed class TmblwkPtdLocaleTests : IDisposable
{
    const string Picker = "/Engine/Locale";

    readonly TestHost m_app = new TestHost().WithApp();

    public void Dispose() => m_app.Dispose();

    /// <summary>
    /// Reads the shipped file without the app's own locale code, so the expected texts do not
    /// depend on the loader being tested. A missing file, or one that is not an object of strings,
    /// throws here.
    /// </summary>
    static Dictionary<string, string> Table(string code) =>
        JsonSerializer.Deserialize<Dictionary<string, string>>(File.ReadAllText(Path.Combine(Repository.Content, "locale", $"locale_{code}.json")))!;

    /// <summary>Every localised text of the scene and of the app's panels, by node path, with its text id.</summary>
    List<(string Path, string Id, string Shown)> AllTexts() =>
        [.. m_app.Host.Roots.SelectMany(r => r.GetBehavioursInDescendants<LocaleText>(includeInactive: true))
            .Select(t => (t.Node.Path, t.LocId, t.Node.GetBehaviour<Text>()!.Value))];

    /// <summary>
    /// Needs the menu scene, where the language button is. The check between the two taps tells a
    /// button that opens nothing from a language entry that does nothing.
    /// </summary>
    void Choose(string code)
    {
        m_app.Tap("/Canvas/Language");
        Assert.True(m_app.Find(Picker).ActiveSelf);
        m_app.Tap($"{Picker}/Card/Language_{code}");
    }

    [Theory]
    [InlineData("de")]
    [InlineData("jp")]
    [InlineData("ru")]
    public void Choosing_a_language_refills_every_text_of_the_scene_and_the_panels_at_once(string code)
    {
        m_app.Consented().Start();
        var table = Table(code);

        Choose(code);

        Assert.False(m_app.Find(Picker).ActiveSelf);
        Assert.Equal(code, m_app.Locale.Lang);
        var texts = AllTexts();
        // Assert.All passes on an empty list, so these two checks first make sure that both the
        // scene and the panels supplied texts.
        Assert.Contains(texts, t => t.Path.StartsWith("/Canvas/", StringComparison.Ordinal));
        Assert.Contains(texts, t => t.Path.StartsWith("/Engine/RateGame/", StringComparison.Ordinal));
        Assert.All(texts, t => Assert.Equal(table[t.Id], t.Shown));
    }

    [Fact]
    public void Arabic_comes_out_shaped_in_the_scene_the_panels_and_the_picker()
    {
        m_app.Consented().Start();
        var table = Table("ar");

        Choose("ar");

        Assert.All(AllTexts(), t => Assert.Equal(ArabicShaper.Shape(table[t.Id]), t.Shown));
        var title = m_app.TextOf("/Canvas/Sign/Title");
        // The check above takes its expected text from ArabicShaper itself and so cannot notice a
        // wrong shape; this fixed string can.
        Assert.Equal("\uFEB3\uFEEE\uFE91\uFEAE\uFEE3\uFE8E\uFEAD\uFEDB\uFE98\uFEF2", title);
        Assert.Equal("\uFECB\uFEAE\uFE91\uFEF0", m_app.TextOf($"{Picker}/Card/Language_ar/Label"));
    }

    [Fact]
    public void The_choice_is_kept_only_in_the_play_scene_save_data_and_the_next_start_applies_it()
    {
        m_app.Consented().Start();
        var consentFile = m_app.ReadData("privacypolicy.txt");

        Choose("fr");

        Assert.Contains("\"m_language\":\"fr\"", m_app.ReadData("ptddata.txt"), StringComparison.Ordinal);
        Assert.Equal(consentFile, m_app.ReadData("privacypolicy.txt"));
        Assert.DoesNotContain("fr", m_app.ReadData("ratedata.txt"), StringComparison.Ordinal);
        // Order sorts the names, so the expected list has to be alphabetical. A further file in
        // the data folder makes this fail.
        Assert.Equal(["bannercrosspromo.txt", "crosspromo.txt", "privacypolicy.txt", "ptddata.txt", "ratedata.txt"], Directory.EnumerateFiles(m_app.DataDir).Select(Path.GetFileName).Order());

        m_app.Restart().Start();

        Assert.Equal("fr", m_app.Locale.Lang);
        Assert.Equal("Mon Supermarché", m_app.TextOf("/Canvas/Sign/Title"));
    }

    [Fact]
    public void The_picker_offers_every_language_by_its_own_name_and_each_button_chooses_it()
    {
        m_app.Consented().Start();

        // The loop follows the enum, so a new LocaleCode member needs a picker button, a name in
        // LocaleStrings and a set of texts before this passes.
        foreach (var code in Enum.GetValues<LocaleCode>())
        {
            var button = m_app.Find($"{Picker}/Card/Language_{code}");
            var name = LocaleConstant.LocaleStrings[code];
            Assert.Equal(code, button.Find("Label")!.GetBehaviour<TmblwkPtdLocaleName>()!.Code);
            Assert.Equal(code == LocaleCode.ar ? ArabicShaper.Shape(name) : name, button.Find("Label")!.GetBehaviour<Text>()!.Value);
            var binding = Assert.Single(button.GetBehaviour<Button>()!.Bindings);
            Assert.Equal(("SetLanguage", code.ToString()), (binding.Method, binding.Argument));
            Assert.True(m_app.Locale.HasLanguage(code.ToString()), code.ToString());
        }
    }

    [Theory]
    [InlineData("Card/Close")]
    [InlineData("Dim")]
    public void The_close_button_and_a_tap_beside_the_card_close_the_picker_without_a_change(string target)
    {
        m_app.Consented().Start();
        m_app.Tap("/Canvas/Language");

        // Dim is not tapped by its path: the case is about a tap beside the card, so it uses the
        // point 20, 20.
        if (target == "Dim")
            m_app.TapAt(new System.Numerics.Vector2(20, 20));
        else
            m_app.Tap($"{Picker}/{target}");

        Assert.False(m_app.Find(Picker).ActiveSelf);
        Assert.Equal("en", m_app.Locale.Lang);
    }

    [Fact]
    public void A_language_whose_file_is_broken_is_refused_and_the_language_stays()
    {
        // An array is valid JSON of the wrong shape, so this reaches the check for a flat object
        // and not a syntax error. It is written before Start so that the app meets it from the
        // beginning.
        m_app.Consented().Write("locale/locale_it.json", """["Gioca!"]""").Start();
        var saved = m_app.ReadData("ptddata.txt");

        Choose("it");

        Assert.Equal("en", m_app.Locale.Lang);
        Assert.Equal("My Supermarket", m_app.TextOf("/Canvas/Sign/Title"));
        Assert.Equal(saved, m_app.ReadData("ptddata.txt"));
        Assert.Equal(
            [
                "language file locale/locale_it is not a flat JSON object of texts (the file holds an array, not an object); its texts show ??",
                "language picker: language it has no texts; the language stays en",
            ],
            m_app.Lines(LogLevel.Error));
    }
}
