/*
 * Starts shipped scenes and asks the host's typesetter whether their texts fit, collecting misfits
 * in a list so that one failure names them all. One theory covers the texts a scene holds at
 * start, inactive nodes included, plus the count line and the map's refusals where a scene has
 * them; another types the spoken lines and asks the questions. A third looks for Latin letters
 * left in Russian. StartIn brings up the game for these theories, AllTexts gathers what to measure
 * and Check measures it, while LineIds reads the spoken ids from the scene's file.
 */
using Korvath.Locale;
using Korvath.Pretend;
using Stage;
using Tumblewick.Pretend;
using Tumblewick.Supermarket;
using Tumblewick.Tests.Supermarket;

namespace Tumblewick.Tests.Content;

/// <summary>
/// Every text of every shipped scene and of the systems' panels (inactive ones included), in every language, laid out
/// by the host as the window draws it: each stays inside its box, the aisles' count line at every count it shows, and
/// every line a speech bubble can type and every question a box can ask.
/// </summary>
public sealed class ShippedTextFitTests : IDisposable
{
    readonly TestHost m_game = new TestHost().WithAisles();

    public void Dispose() => m_game.Dispose();

    public static TheoryData<LocaleCode, string> LanguagesAndScenes()
    {
        var data = new TheoryData<LocaleCode, string>();
        foreach (var code in Enum.GetValues<LocaleCode>())
        {
            foreach (var scene in ShippedScenes())
                data.Add(code, scene);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(LanguagesAndScenes))]
    public void Every_text_of_a_shipped_scene_and_its_panels_fits_its_box(LocaleCode code, string scene)
    {
        StartIn(code, scene);
        var misfits = new List<string>();

        foreach (var text in AllTexts())
            Check(text, misfits);
        // Matches only in a scene with a grocery mode whose count line is set. The line is
        // overwritten with the wording for each count from 0 to 9, since its width can change with
        // the number.
        if (m_game.Host.FindBehaviour<TSMGroceryModeBase>() is { ItemsLeftText: { } line } mode)
        {
            for (var count = 0; count <= 9; count++)
            {
                line.Value = mode.ItemsLeftLine(count);
                Check(line, misfits);
            }
        }

        if (m_game.Host.FindBehaviour<TSMIncrementalMap>() is { } map)
            CheckMapRefusals(map, misfits);

        Assert.True(misfits.Count == 0, string.Join('\n', misfits));
    }

    [Theory]
    [MemberData(nameof(ShippedSceneNames))]
    public void In_russian_no_text_shows_a_latin_letter_but_the_language_pickers_own_names(string scene)
    {
        StartIn(LocaleCode.ru, scene);

        // IsAsciiLetter is true for A to Z in either case, so Cyrillic, digits and punctuation
        // pass. The query is lazy and runs again for the message, over a scene that has not
        // changed in between.
        var latin = AllTexts()
            .Where(t => t.Node.GetBehaviour<TmblwkPtdLocaleName>() == null && t.Value.Any(char.IsAsciiLetter))
            .Select(t => $"{t.Node.Path}: {t.Value}");

        Assert.True(!latin.Any(), string.Join('\n', latin));
    }

    public static TheoryData<string> ShippedSceneNames() => [.. ShippedScenes()];

    public static TheoryData<LocaleCode, string> LanguagesAndSpeakingScenes()
    {
        var data = new TheoryData<LocaleCode, string>();
        foreach (var code in Enum.GetValues<LocaleCode>())
        {
            foreach (var scene in ShippedScenes().Where(s => LineIds(s).Count > 0))
                data.Add(code, scene);
        }
        return data;
    }

    [Fact]
    public void The_lobby_and_the_play_corner_speak()
    {
        // LineIds returns an empty list rather than failing when nothing matches, and such a scene
        // gets no spoken case; these two must not slip out that way.
        Assert.NotEmpty(LineIds("Store"));
        Assert.NotEmpty(LineIds("PlayCorner"));
    }

    [Theory]
    [MemberData(nameof(LanguagesAndSpeakingScenes))]
    public void Every_line_a_speech_bubble_types_and_every_question_fits_its_box(LocaleCode code, string scene)
    {
        StartIn(code, scene);
        var misfits = new List<string>();

        // A scene's lines are all typed into its one bubble.
        var bubble = Assert.Single(Components<PtdTextable>());
        var text = bubble.Node.GetBehaviour<Text>()!;
        foreach (var id in LineIds(scene))
        {
            bubble.SetText(id);
            Assert.NotEqual(LocaleConstant.NotFoundLocaleText, text.Value);
            Check(text, misfits);
        }
        foreach (var question in Components<TSMAlertQuestion>())
        {
            question.Ask();
            foreach (var shown in AllTexts())
                Check(shown, misfits);
        }

        Assert.True(misfits.Count == 0, string.Join('\n', misfits));
    }

    /// <summary>Both of the map's refusals, each with every text then on show: a full lane and an empty checkout.</summary>
    void CheckMapRefusals(TSMIncrementalMap map, List<string> misfits)
    {
        // Fills one aisle to its limit so that selecting it is refused; the groceries are then
        // cleared so that the checkout is refused for being empty. Each refusal is measured before
        // the next step can replace it.
        for (var i = 0; i < Tumblewick.Supermarket.Constants.IncrementalMaxPerAisleItem; i++)
            m_game.System.AddCurrentGrocery(map.Data.AisleIds[0], "full");
        map.SelectAisle(map.Aisles[0].SceneId, map.Aisles[0].AisleId);
        foreach (var shown in AllTexts())
            Check(shown, misfits);
        m_game.System.ClearCurrentGroceries();
        map.SelectCashier();
        foreach (var shown in AllTexts())
            Check(shown, misfits);
    }

    List<T> Components<T>()
        where T : Behaviour =>
        [.. m_game.Host.Roots.SelectMany(root => root.GetBehavioursInDescendants<T>(includeInactive: true))];

    void StartIn(LocaleCode code, string scene)
    {
        m_game.WriteData("ptddata.txt", $$"""{"m_language":"{{code}}"}""").Start(scene);
        m_game.Step();
        // Without this, a save that was not picked up would leave another language on show and the
        // checks would pass for the wrong one.
        Assert.Equal(code.ToString(), m_game.Locale.Lang);
    }

    /// <summary>
    /// Walks the tree anew on each enumeration, so it sees the texts as they stand then; empty ones
    /// have nothing to lay out.
    /// </summary>
    IEnumerable<Text> AllTexts() =>
        m_game.Host.Roots.SelectMany(root => root.GetBehavioursInDescendants<Text>(includeInactive: true)).Where(t => t.Value.Length > 0);

    void Check(Text text, List<string> misfits)
    {
        var layout = m_game.Host.Typesetter.Fit(text);
        if (!layout.Fits)
        {
            misfits.Add($"{text.Node.Path}: \"{text.Value}\" at size {layout.Size:0.#} takes {layout.Width:0.#} x {layout.Height:0.#}"
                + $" of {text.Rect.Width:0.#} x {text.Rect.Height:0.#}");
        }
    }

    static List<string> ShippedScenes() => ContentJson.ShippedScenes();

    /// <summary>The text ids of every text component's entries in a scene file.</summary>
    static List<string> LineIds(string scene)
    {
        using var document = ContentJson.Read(Path.Combine("scenes", scene + ".json"));
        // Spread into a list while the document is open, since its elements cannot be read after
        // disposal.
        return [.. ContentJson.Objects(document.RootElement)
            .Where(e => e.TryGetProperty("m_typeDuration", out _) && e.TryGetProperty("m_text", out _))
            .Select(e => e.GetProperty("m_text").GetString()!)];
    }
}
