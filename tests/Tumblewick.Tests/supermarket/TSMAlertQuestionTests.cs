/*
 * Tests TSMAlertQuestion inside a running scene instead of calling it directly. Scene builds the
 * JSON around a component text from Question, and Start writes the language, adds the scene and
 * runs its first frame. Ask broadcasts the event the question listens for, and a tap on a box
 * button goes through UIAlert back to the question. The question then sends a yes or no event, on
 * which a PtdActivator shows the matching mark, so the tests read answers from the marks.
 */
using System.Numerics;
using Korvath.Pretend;
using Stage;

namespace Tumblewick.Tests.Supermarket;

/// <summary>A question with its message box in a small play scene on the app; a mark per answer shows which answer the scene heard.</summary>
public sealed class TSMAlertQuestionTests : IDisposable
{
    const string Box = "/Canvas/Box";

    readonly TestHost m_app = new TestHost().WithApp();

    public void Dispose() => m_app.Dispose();

    /// <summary>
    /// The doubled dollar sign makes single braces plain JSON and only double braces an insertion.
    /// The ids tie the parts together: the buttons call OnYes and OnNo on #box, and the sender and
    /// event ids in Marks must equal those in Question, or no mark would appear.
    /// </summary>
    static string Scene(string question) => $$"""
        {
          "nodes": [
            { "template": "systems/engine" },
            { "name": "Starter", "components": [{ "type": "SceneStarter", "m_sceneControllerObjs": ["#game"] }] },
            { "name": "Game", "id": "game", "components": [{ "type": "PtdGameController", "m_screenId": "question", "m_mainScreen": "#main", "m_objectRoot": "#main" }] },
            {
              "name": "Canvas",
              "components": [{ "type": "Canvas" }, { "type": "ScreenScaler", "ReferenceResolution": [1920, 1080] }],
              "children": [
                {
                  "name": "Main", "id": "main",
                  "children": [
                    { "name": "Asker", "components": [{ "type": "PtdObject" }, {{question}}] },
                    {
                      "name": "Marks",
                      "components": [
                        { "type": "PtdObject" },
                        { "type": "PtdActivator", "m_visibilityEv": [
                          { "m_type": "Global", "m_senderId": "q", "m_eventId": "yes", "m_flag": true, "m_otherObject": "#yesMark" },
                          { "m_type": "Global", "m_senderId": "q", "m_eventId": "no", "m_flag": true, "m_otherObject": "#noMark" } ] },
                      ],
                      "children": [{ "name": "Yes", "id": "yesMark", "active": false }, { "name": "No", "id": "noMark", "active": false }],
                    },
                  ],
                },
                {
                  "name": "Box", "id": "box",
                  "components": [{ "type": "UIAlert", "m_title": "#title", "m_desc": "#desc", "m_buttonYes": "#yes", "m_buttonNo": "#no" }],
                  "children": [
                    { "name": "Title", "id": "title", "components": [{ "type": "Text" }] },
                    { "name": "Question", "id": "desc", "components": [{ "type": "Text" }] },
                    { "name": "Yes", "id": "yes", "rect": { "position": [200, 0], "size": [200, 100] },
                      "components": [{ "type": "Image" }, { "type": "Button", "Bindings": [{ "Target": "#box", "Behaviour": "UIAlert", "Method": "OnYes" }] }] },
                    { "name": "No", "id": "no", "rect": { "position": [-200, 0], "size": [200, 100] },
                      "components": [{ "type": "Image" }, { "type": "Button", "Bindings": [{ "Target": "#box", "Behaviour": "UIAlert", "Method": "OnNo" }] }] },
                  ],
                },
              ],
            },
          ],
        }
        """;

    /// <summary>
    /// Without a box the m_alert property is left out entirely, and its comma goes with it so that
    /// the JSON stays valid. The booleans are spelled out because C# would print True and False,
    /// which JSON does not accept.
    /// </summary>
    static string Question(bool withBox = true, bool inactive = false) => $$"""
        { "type": "TSMAlertQuestion", {{(withBox ? "\"m_alert\": \"#box\"," : "")}} "m_isInactive": {{(inactive ? "true" : "false")}},
          "m_onAskEvs": [{ "m_type": "Global", "m_senderId": "test", "m_eventId": "ask" }],
          "m_titleId": "corner_tidy_title", "m_descId": "corner_tidy_text",
          "m_onYesEv": { "m_senderId": "q", "m_eventId": "yes" }, "m_onNoEv": { "m_senderId": "q", "m_eventId": "no" }, "m_buttonSfx": "pop" }
        """;

    /// <summary>
    /// Consent and language are written before the start so that the app finds them when it loads.
    /// The step after it runs the scene's first frame, so an ask comes only once the scene is
    /// running.
    /// </summary>
    TestHost Start(string question, string language = "en")
    {
        m_app.Consented().WriteData("ptddata.txt", $$"""{"m_language":"{{language}}"}""").AddScene("Question", Scene(question)).Start("Question");
        m_app.Step();
        return m_app;
    }

    /// <summary>
    /// The pair test and ask must match m_onAskEvs in Question; otherwise the broadcast would pass
    /// the question by.
    /// </summary>
    void Ask() => m_app.Host.FindBehaviour<PtdGameController>()!.BroadcastEvent(null, new BaseSenderEv("test", "ask"));

    [Fact]
    public void The_box_starts_hidden_and_an_ask_event_shows_the_question_in_the_current_language_with_both_answers()
    {
        Start(Question(), "fr");
        // The scene text does not mark the box inactive, so it has to be hidden by running code by
        // the end of the first frame.
        Assert.False(m_app.Find(Box).ActiveSelf);

        Ask();

        Assert.True(m_app.Find(Box).ActiveSelf);
        // French differs from the helper's default of English, so these texts show that the saved
        // language is used.
        Assert.Equal("On range ?", m_app.TextOf(Box + "/Title"));
        Assert.Equal("On remet tout sur l'étagère ?", m_app.TextOf(Box + "/Question"));
        Assert.True(m_app.Find(Box + "/Yes").ActiveSelf);
        Assert.True(m_app.Find(Box + "/No").ActiveSelf);
    }

    [Theory]
    [InlineData("Yes", "/Canvas/Main/Marks/Yes", "/Canvas/Main/Marks/No")]
    [InlineData("No", "/Canvas/Main/Marks/No", "/Canvas/Main/Marks/Yes")]
    public void An_answer_hides_the_box_plays_the_button_sound_and_tells_the_scene_only_that_answer(string button, string heard, string unheard)
    {
        Start(Question());
        Ask();

        m_app.Tap(Box + "/" + button);

        Assert.False(m_app.Find(Box).ActiveSelf);
        // Both marks start inactive. Checking the unheard one as well catches an answer that sends
        // both events.
        Assert.True(m_app.Find(heard).ActiveSelf);
        Assert.False(m_app.Find(unheard).ActiveSelf);
        Assert.True(m_app.IsPlaying("pop"));
    }

    [Fact]
    public void An_inactive_question_is_never_asked()
    {
        Start(Question(inactive: true));

        Ask();

        // The box is hidden before the ask too, so this shows that the event left it alone.
        Assert.False(m_app.Find(Box).ActiveSelf);
    }

    [Fact]
    public void A_question_without_a_box_says_so_once_and_asks_nothing()
    {
        Start(Question(withBox: false));

        Ask();
        // The middle of a 1920 by 1080 screen is 960, 540 and the Yes button sits 200 to its
        // right, so this taps where an answer would be given.
        m_app.TapAt(new Vector2(1160, 540));

        // The whole list of errors is compared, so a repeat of the message or any other error
        // fails the test.
        Assert.Equal(["question /Canvas/Main/Asker of ptd object Asker has no message box; it asks nothing"], m_app.Lines(LogLevel.Error));
        Assert.False(m_app.Find("/Canvas/Main/Marks/Yes").ActiveSelf);
    }
}
