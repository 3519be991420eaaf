/*
 * Starts a real engine on the scenes and templates that LocaleHost writes, and checks what
 * localised texts show, what gets logged and which language tables load. A test writes its
 * language files, calls Start, sets Lang on the manager and then reads the canvas with TextOf. The
 * files must be written before Start, because the manager has read them and logged their errors by
 * the time Start returns. Setting Lang is what replaces the question marks, through the scene text
 * manager that listens to the localisation manager.
 */
using Korvath.Locale;
using Stage;

namespace Tumblewick.Tests.Locale;

public sealed class LocalizationManagerTests : IDisposable
{
    /// <summary>
    /// Holds both ids the scenes use, so English can stand in for whatever another language lacks.
    /// </summary>
    const string English = """{ "greeting": "Hello", "play": "Play" }""";
    /// <summary>
    /// Has no "play", so /Canvas/Hidden has to fall back to English whenever Spanish is chosen.
    /// </summary>
    const string Spanish = """{ "greeting": "Hola" }""";

    /// <summary>
    /// xUnit makes a new instance of the class for each case, so files, log lines and the chosen
    /// language do not carry over. The templates list en and es, but no language file is written
    /// yet.
    /// </summary>
    readonly TestHost m_content = new TestHost().WithLocale("en", "es");

    public void Dispose() => m_content.Dispose();

    /// <summary>
    /// Null leaves the Spanish file unwritten while the template may still list es, which is how
    /// the missing-file case is made.
    /// </summary>
    LocalizationManager StartWith(string? spanish = Spanish)
    {
        m_content.Language("en", English);
        if (spanish != null)
            m_content.Language("es", spanish);
        return m_content.Start().Manager;
    }

    [Fact]
    public void An_id_missing_in_the_language_shows_the_english_text_and_is_logged_once()
    {
        var manager = StartWith();

        manager.Lang = "es";
        // Choosing the same language again gives a second chance to log the missing "play"; the
        // exact one-line list below fails if it is reported twice.
        manager.Lang = "es";

        Assert.Equal("Hola", m_content.TextOf("/Canvas/Greeting"));
        Assert.Equal("Play", m_content.TextOf("/Canvas/Hidden"));
        Assert.Equal(["text play is missing in language es; the en text is shown"], m_content.Lines(LogLevel.Warning));
    }

    [Fact]
    public void With_no_language_set_and_for_an_empty_or_unknown_id_texts_show_question_marks()
    {
        var manager = StartWith();
        Assert.Equal("??", m_content.TextOf("/Canvas/Greeting"));
        // No language is chosen yet, so even an id that English has gives question marks: the
        // English fallback needs a current language with a table.
        Assert.Equal("??", manager.GetLocalizedText("greeting"));

        manager.Lang = "en";

        Assert.Equal("Hello", m_content.TextOf("/Canvas/Greeting"));
        // This text has no m_textId, and its authored value "authored" is overwritten with
        // question marks all the same.
        Assert.Equal("??", m_content.TextOf("/Canvas/Unnamed"));
        Assert.Equal("??", manager.GetLocalizedText("no_such_text"));
        // Single also proves that neither the empty id nor the lookups made before a language was
        // set logged a warning.
        Assert.Equal("text no_such_text is missing in language en and in en; ?? is shown", m_content.Lines(LogLevel.Warning).Single());
    }

    [Theory]
    [InlineData("fr")]
    // Shaping follows the language in any case, but tables are kept under the exact code.
    [InlineData("AR")]
    public void A_language_without_a_table_shows_question_marks_even_for_english_ids(string lang)
    {
        // Only en and es are listed, so neither case has a table. That differs from an id missing
        // in a loaded table, which falls back to English.
        var manager = StartWith();

        manager.Lang = lang;

        Assert.Equal("??", m_content.TextOf("/Canvas/Greeting"));
        Assert.Equal("??", m_content.TextOf("/Canvas/Hidden"));
        Assert.Equal(lang == "AR", manager.IsShaping);
    }

    [Theory]
    [InlineData("en", "apples", 1, "1 apple")]
    [InlineData("en", "apples", 3, "3 apples")]
    [InlineData("en", "apples", 0, "0 apples")]
    [InlineData("es", "apples", 1, "1 manzana")]
    // Spanish has a form for round millions, but the file has none: the id's own text is the form "other".
    [InlineData("es", "apples", 1000000, "1000000 manzanas")]
    // Not in Spanish at all: the English form for the number.
    [InlineData("es", "pears", 1, "1 pear")]
    [InlineData("es", "pears", 2, "2 pears")]
    [InlineData("es", "plums", 2, "??")]
    public void A_count_text_takes_the_languages_plural_form_for_the_number(string lang, string id, int count, string expected)
    {
        // These files replace the usual ones, so StartWith is not used. For es and "pears" with 1,
        // Spanish has neither "pears_one" nor "pears", so English is asked for its own form of 1
        // and "pears_one" gives "1 pear"; with 2 it gives "2 pears". "plums" is in neither file
        // and ends as question marks.
        m_content.Language("en", """{ "apples_one": "{0} apple", "apples": "{0} apples", "pears_one": "{0} pear", "pears": "{0} pears" }""");
        m_content.Language("es", """{ "apples_one": "{0} manzana", "apples": "{0} manzanas" }""");
        var manager = m_content.Start().Manager;

        manager.Lang = lang;

        Assert.Equal(expected, manager.GetCountText(id, count));
    }

    [Fact]
    public void A_text_that_was_inactive_when_the_scene_started_is_filled_and_refilled()
    {
        var manager = StartWith();
        manager.Lang = "en";
        Assert.Equal("Play", m_content.TextOf("/Canvas/Hidden"));

        // The object is activated before the language changes, so the switch reaches it as an
        // active text, whereas the first fill reached it while inactive. Its expected text stays
        // "Play" because Spanish lacks that id.
        m_content.Host.Find("/Canvas/Hidden")!.SetActive(true);
        manager.Lang = "es";

        Assert.Equal("Play", m_content.TextOf("/Canvas/Hidden"));
        Assert.Equal("Hola", m_content.TextOf("/Canvas/Greeting"));
    }

    [Fact]
    public void A_language_chosen_between_scenes_reaches_only_the_next_scene()
    {
        var manager = StartWith();
        manager.Lang = "en";
        m_content.Host.LoadScene("Second");
        // One step is enough for the first scene's listener to be gone, but the second scene's has
        // not registered yet. The language set in this gap has no one to notify, so the new scene
        // must read it when its text manager starts on the next step.
        m_content.Host.Step();
        Assert.Null(manager.Listener);

        manager.Lang = "es";
        m_content.Host.Step();

        Assert.Equal("Hola", m_content.TextOf("/Canvas/Greeting"));
        Assert.Same(manager.Listener, m_content.Host.FindBehaviour<LocaleSceneManager>());
    }

    [Fact]
    public void Arabic_texts_are_filled_shaped()
    {
        m_content.Language("en", English);
        // Overwrites the template that listed en and es; this has to happen before Start, when the
        // engine builds its systems from it.
        m_content.Write("templates/systems/locale.json", """
            { "name": "Locale", "components": [ { "type": "LocalizationManager", "m_languages": [ { "m_code": "en" }, { "m_code": "ar" } ] } ] }
            """);
        m_content.Language("ar", """{ "greeting": "مرحبا" }""");
        var manager = m_content.Start().Manager;

        manager.Lang = "ar";

        Assert.Equal(ArabicShaper.Shape("مرحبا"), m_content.TextOf("/Canvas/Greeting"));
        // Comparing with the shaper alone would pass even if the shaper changed, so the exact
        // result is pinned too: five code points for five letters, kept in reading order.
        Assert.Equal("\uFEE3\uFEAE\uFEA3\uFE92\uFE8E", m_content.TextOf("/Canvas/Greeting"));
    }

    /// <summary>Broken Spanish files: each is logged and leaves Spanish without texts, while English still works.</summary>
    public static TheoryData<string?, string> BrokenFiles => new()
    {
        { null, "language file locale/locale_es is missing; its texts show ??" },
        { """["greeting", "Hola"]""", "language file locale/locale_es is not a flat JSON object of texts (the file holds an array, not an object); its texts show ??" },
        { """{ "greeting": { "text": "Hola" } }""", "language file locale/locale_es is not a flat JSON object of texts (the value of greeting is an object, not a text); its texts show ??" },
        { """{ "greeting": 12 }""", "language file locale/locale_es is not a flat JSON object of texts (the value of greeting is a number, not a text); its texts show ??" },
        { """{ "greeting": "Di \"hola\"" }""", "language file locale/locale_es is not a flat JSON object of texts (the text of greeting uses an escape other than \\n); its texts show ??" },
        { """{ "gr\u0065eting": "Hola" }""", "language file locale/locale_es is not a flat JSON object of texts (the id greeting uses an escape, which ids may not); its texts show ??" },
        { "{ \"greeting\": \"Hola\",\n  \"play\": }", "language file locale/locale_es is not a flat JSON object of texts (bad JSON at line 2); its texts show ??" },
        { "", "language file locale/locale_es is not a flat JSON object of texts (bad JSON at line 1); its texts show ??" },
    };

    [Theory]
    [MemberData(nameof(BrokenFiles))]
    public void A_broken_language_file_is_logged_and_its_texts_show_question_marks(string? spanish, string error)
    {
        var manager = StartWith(spanish);

        // Checked before any language is chosen, so the error must come from loading at start, and
        // there must be exactly one.
        Assert.Equal([error], m_content.Lines(LogLevel.Error));
        Assert.False(manager.HasLanguage("es"));
        // A language that failed to load can still be chosen, and choosing English afterwards
        // restores the texts.
        manager.Lang = "es";
        Assert.Equal("??", m_content.TextOf("/Canvas/Greeting"));
        manager.Lang = "en";
        Assert.Equal("Hello", m_content.TextOf("/Canvas/Greeting"));
    }

    [Fact]
    public void A_line_break_escape_becomes_a_line_break()
    {
        // In this raw string the file gets a backslash and an n, which the loader must turn into a
        // break; the expected string below holds a real line break.
        var manager = StartWith("""{ "greeting": "Hola,\namigos" }""");

        manager.Lang = "es";

        Assert.Equal("Hola,\namigos", m_content.TextOf("/Canvas/Greeting"));
    }

    [Fact]
    public void A_language_listed_twice_is_logged_and_loaded_once()
    {
        m_content.Write("templates/systems/locale.json", """
            { "name": "Locale", "components": [ { "type": "LocalizationManager", "m_languages": [ { "m_code": "en" }, { "m_code": "en" } ] } ] }
            """);
        // The template no longer lists es, so no Spanish file is needed and its absence adds no
        // second error.
        var manager = StartWith(spanish: null);

        Assert.Equal(["language en is listed twice on /Engine/Locale; the second entry is ignored"], m_content.Lines(LogLevel.Error));
        manager.Lang = "en";
        Assert.Equal("Hello", m_content.TextOf("/Canvas/Greeting"));
    }
}
