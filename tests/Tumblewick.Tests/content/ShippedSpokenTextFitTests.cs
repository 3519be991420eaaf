/*
 * Lays out text that appears only when something happens in a scene, and fails when any of it
 * overflows its box. LanguagesAndScenes pairs each LocaleCode with each scene of build.json that
 * has typed lines; the theory starts a game for one pair, types the scene's lines into its bubble,
 * then asks the questions found there. Check adds each overflow to a list that is asserted empty
 * at the end, so one run reports them together. The scene names and line ids are read straight
 * from the content files by SpeakingScenes and LineIds, apart from the running game.
 */
using System.Text.Json;
using Korvath.Locale;
using Korvath.Pretend;
using Stage;
using Tumblewick.Supermarket;
using Tumblewick.Tests.Supermarket;

namespace Tumblewick.Tests.Content;

/// <summary>
/// The texts that scenes show only on events, in every language: every line a speech bubble can type and every
/// question a message box can ask, laid out by the host as the window draws them, stay inside their boxes.
/// </summary>
public sealed class ShippedSpokenTextFitTests : IDisposable
{
    /// <summary>
    /// JsonDocument rejects comments and trailing commas by default; these options let content
    /// files that hold either be parsed.
    /// </summary>
    static readonly JsonDocumentOptions s_content = new() { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };

    readonly TestHost m_game = new TestHost().WithAisles();

    public void Dispose() => m_game.Dispose();

    public static TheoryData<LocaleCode, string> LanguagesAndScenes()
    {
        var data = new TheoryData<LocaleCode, string>();
        foreach (var code in Enum.GetValues<LocaleCode>())
        {
            foreach (var scene in SpeakingScenes())
                data.Add(code, scene);
        }
        return data;
    }

    [Fact]
    public void The_lobby_and_the_play_corner_speak()
    {
        // A scene whose file yields no ids drops out of the theory without failing, so these two
        // are pinned by name.
        Assert.Contains("Store", SpeakingScenes());
        Assert.Contains("PlayCorner", SpeakingScenes());
    }

    [Theory]
    [MemberData(nameof(LanguagesAndScenes))]
    public void Every_line_a_bubble_types_and_every_question_fits_its_box(LocaleCode code, string scene)
    {
        // The save is written before Start so that the scene comes up in this language; for ru it
        // holds {"m_language":"ru"}.
        m_game.WriteData("ptddata.txt", $$"""{"m_language":"{{code}}"}""").Start(scene);
        var misfits = new List<string>();

        // A scene's lines are all typed into its one bubble.
        var bubble = Assert.Single(Components<PtdTextable>());
        var text = bubble.Node.GetBehaviour<Text>()!;
        foreach (var id in LineIds(scene))
        {
            bubble.SetText(id);
            // An id without a translation would show the marker text, which could fit the box and
            // pass unnoticed.
            Assert.NotEqual(LocaleConstant.NotFoundLocaleText, text.Value);
            Check(text, misfits);
        }
        foreach (var question in Components<TSMAlertQuestion>())
        {
            question.Ask();
            foreach (var shown in m_game.Host.Roots.SelectMany(r => r.GetBehavioursInDescendants<Text>()).Where(t => t.Value.Length > 0))
                Check(shown, misfits);
        }

        Assert.True(misfits.Count == 0, string.Join('\n', misfits));
    }

    List<T> Components<T>()
        where T : Behaviour =>
        [.. m_game.Host.Roots.SelectMany(root => root.GetBehavioursInDescendants<T>(includeInactive: true))];

    void Check(Text text, List<string> misfits)
    {
        var layout = m_game.Host.Typesetter.Fit(text);
        if (!layout.Fits)
        {
            misfits.Add($"{text.Node.Path}: \"{text.Value}\" at size {layout.Size:0.#} takes {layout.Width:0.#} x {layout.Height:0.#}"
                + $" of {text.Rect.Width:0.#} x {text.Rect.Height:0.#}");
        }
    }

    static List<string> SpeakingScenes()
    {
        using var list = JsonDocument.Parse(File.ReadAllText(Path.Combine(Repository.Content, "scenes", "build.json")), s_content);
        return [.. list.RootElement.GetProperty("scenes").EnumerateArray().Select(e => e.GetString()!)
            .Where(scene => LineIds(scene).Count > 0)];
    }

    /// <summary>The text ids of every text component's entries in a scene file.</summary>
    static List<string> LineIds(string scene)
    {
        using var document = JsonDocument.Parse(File.ReadAllText(Path.Combine(Repository.Content, "scenes", scene + ".json")), s_content);
        var ids = new List<string>();
        Collect(document.RootElement, ids);
        return ids;
    }

    static void Collect(JsonElement element, List<string> ids)
    {
        if (element.ValueKind == JsonValueKind.Array)
        {
            foreach (var item in element.EnumerateArray())
                Collect(item, ids);
            return;
        }
        if (element.ValueKind != JsonValueKind.Object)
            return;
        // Both properties must sit on the same object: an m_text without m_typeDuration is passed
        // over. A match does not stop the descent, so nested entries are found too, in file order
        // and with repeats kept.
        if (element.TryGetProperty("m_typeDuration", out _) && element.TryGetProperty("m_text", out var id))
            ids.Add(id.GetString()!);
        foreach (var property in element.EnumerateObject())
            Collect(property.Value, ids);
    }
}
