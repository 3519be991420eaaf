/*
 * Checks how a PtdTextable turns events into the text on a board, either at once or typed
 * character by character, in the chosen language. StartBoard writes the language files, builds the
 * scene and sets the language; Send broadcasts an event in the name of the switch, and Shown reads
 * what the board's Text holds at that moment.
 */
using System.Numerics;
using Korvath.Core;
using Korvath.Locale;
using Korvath.Pretend;
using Korvath.Tests.Fixtures.Drag;
using Stage;
using static Korvath.Tests.Fixtures.Drag.DragContent;

namespace Korvath.Tests.Pretend;

public sealed class PtdTextableTests : IDisposable
{
    readonly DragScene m_scene = new();

    public void Dispose() => m_scene.Dispose();

    /// <summary>
    /// A board whose text shows "txt_hello" at once on "greet" from "switch" and types "txt_abc" at 0.1 s a character
    /// on "type", with English and French language files, in <paramref name="language"/>.
    /// </summary>
    void StartBoard(string language = "en")
    {
        // The locale system and its files are written before Start, which loads them together with
        // the scene.
        m_scene.Stage.Write("templates/systems/locale.json", """
            { "name": "Locale", "components": [ { "type": "LocalizationManager", "m_languages": [ { "m_code": "en" }, { "m_code": "fr" } ] } ] }
            """);
        m_scene.Stage.Write("locale/locale_en.json", """{ "txt_hello": "Hello", "txt_abc": "abc" }""");
        m_scene.Stage.Write("locale/locale_fr.json", """{ "txt_hello": "Bonjour" }""");
        var board = $$"""
            { "type": "Text", "Value": "authored" },
            { "type": "PtdTextable", "m_textEvs": [
                { "m_type": "Global", "m_eventId": "greet", "m_senderId": "switch", "m_text": "txt_hello" },
                { "m_type": "Global", "m_eventId": "type", "m_senderId": "switch", "m_text": "txt_abc", "m_typeDuration": 0.1 } ] }
            """;
        m_scene.Start($"""
            {DragContent.Node("Board", Vector2.Zero, new Vector2(400, 100), $"{{ \"type\": \"PtdObject\" }}, {board}")},
            {Item("Switch", new Vector2(400, 0), new Vector2(100, 100))}
            """, moreSystems: "systems/locale");
        // The language is set once the system exists and before any event is sent.
        KorEngine.Of(m_scene.Host)!.GetSystem<LocalizationManager>()!.Lang = language;
    }

    string Shown => m_scene.Node("/Canvas/Main/Board").GetBehaviour<Text>()!.Value;

    void Send(string eventId) => m_scene.Game.BroadcastEvent(m_scene.Object("Switch"), new BaseSenderEv("switch", eventId));

    /// <summary>
    /// No frame passes between the event and the check, so the text must be set within the
    /// broadcast itself.
    /// </summary>
    [Theory]
    [InlineData("en", "Hello")]
    [InlineData("fr", "Bonjour")]
    public void A_text_without_typing_is_the_language_files_text_shown_at_once(string language, string shown)
    {
        StartBoard(language);

        Send("greet");

        Assert.Equal(shown, Shown);
    }

    /// <summary>
    /// With frames of 0.05 s a character needs three: 0.05, 0.10, then 0.15, which is more than
    /// 0.1. "a" comes on the 4th frame, "ab" on the 7th and "abc" on the 10th, so the time left
    /// over is not carried to the next character. The authored text is already gone on the first
    /// frame.
    /// </summary>
    [Fact]
    public void A_typed_text_shows_each_new_character_on_the_first_frame_after_more_than_its_time()
    {
        m_scene.Backend.FrameTime = 0.05f;
        StartBoard();

        Send("type");
        var shown = new List<string>();
        for (var i = 0; i < 11; i++)
        {
            m_scene.Step();
            shown.Add(Shown);
        }

        // The first frame takes the text and types nothing; 0.1 s exactly is not yet more than 0.1 s.
        Assert.Equal(["", "", "", "a", "a", "a", "ab", "ab", "ab", "abc", "abc"], shown);
    }

    /// <summary>
    /// The eight frames bring the typing under way, and the second of waiting afterwards gives any
    /// typing left over the time to overwrite the greeting.
    /// </summary>
    [Fact]
    public void A_text_shown_at_once_ends_the_typing_under_way()
    {
        StartBoard("fr");
        Send("type");
        m_scene.Step(8);

        Send("greet");
        m_scene.Stage.Wait(1);

        Assert.Equal("Bonjour", Shown);
    }
}
