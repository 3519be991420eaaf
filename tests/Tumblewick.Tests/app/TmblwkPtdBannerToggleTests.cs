/*
 * Checks how the banner toggle of a play scene turns its start setting and two broadcast events
 * into banner requests. A test calls OpenScene to write and load the scene, Send to broadcast an
 * event in the name of the Switch object, and BannerLines to read the outcome. The info log is the
 * evidence: the tests compare the whole ordered list of banner lines, so a request that is
 * missing, repeated or out of turn fails.
 */
using Korvath.Pretend;
using Stage;

namespace Tumblewick.Tests.App;

public sealed class TmblwkPtdBannerToggleTests : IDisposable
{
    readonly TestHost m_app = new TestHost().WithApp();

    public void Dispose() => m_app.Dispose();

    /// <summary>Opens a play scene whose object "Toggle" carries the banner toggle; "Switch" is another object that sends events.</summary>
    PtdGameController OpenScene(bool toggleOnInit, bool inactive)
    {
        // The doubled dollar sign makes double braces the interpolation, so the single braces of
        // the JSON stay literal. The flags are spelled out because a C# bool would print as True,
        // which is not JSON.
        m_app.Consented().AddScene("Banner", $$"""
            { "nodes": [
                { "name": "Starter", "components": [ { "type": "SceneStarter", "m_sceneControllerObjs": ["#game"] } ] },
                { "name": "Game", "id": "game", "components": [ { "type": "PtdGameController", "m_screenId": "banner", "m_mainScreen": "#main", "m_objectRoot": "#main" } ] },
                { "name": "Canvas", "components": [ { "type": "Canvas" }, { "type": "ScreenScaler" } ], "children": [
                    { "name": "Main", "id": "main", "rect": { "anchorMin": [0, 0], "anchorMax": [1, 1] }, "children": [
                        { "name": "Toggle", "components": [ { "type": "PtdObject" },
                            { "type": "TmblwkPtdBannerToggle", "m_shouldToggleOnInit": {{(toggleOnInit ? "true" : "false")}}, "m_flag": false,
                              "m_isInactive": {{(inactive ? "true" : "false")}},
                              "m_toggleEvs": [ { "m_type": "Global", "m_eventId": "BannerHide", "m_senderId": "switch", "m_flag": false },
                                               { "m_type": "Global", "m_eventId": "BannerShow", "m_senderId": "switch", "m_flag": true } ] } ] },
                        { "name": "Switch", "components": [ { "type": "PtdObject" } ] } ] } ] }
            ] }
            """).Start();
        m_app.Host.LoadScene("Banner");
        m_app.Step(3);
        return m_app.Host.FindBehaviour<PtdGameController>()!;
    }

    List<string> BannerLines() => [.. m_app.Lines(LogLevel.Info).Where(l => l.EndsWith(" banner", StringComparison.Ordinal))];

    /// <summary>
    /// The object is looked up as "Switch", but the event carries "switch", the spelling that
    /// m_senderId has in the scene.
    /// </summary>
    static void Send(PtdGameController game, string eventId) =>
        game.BroadcastEvent(game.GetObjectById("Switch")!, new BaseSenderEv("switch", eventId));

    [Fact]
    public void The_toggle_applies_its_start_state_then_whichever_event_arrives()
    {
        var game = OpenScene(toggleOnInit: true, inactive: false);
        Assert.Equal(["hide banner"], BannerLines());

        Send(game, "BannerShow");
        Send(game, "BannerHide");
        // Ring is in neither entry of m_toggleEvs, so the list below must stay at three lines.
        Send(game, "Ring");

        Assert.Equal(["hide banner", "show banner", "hide banner"], BannerLines());
    }

    [Fact]
    public void An_inactive_toggle_ignores_both_events_and_a_toggle_not_asked_to_does_nothing_at_start()
    {
        var game = OpenScene(toggleOnInit: false, inactive: true);

        Send(game, "BannerShow");
        Send(game, "BannerHide");

        Assert.Empty(BannerLines());
    }
}
