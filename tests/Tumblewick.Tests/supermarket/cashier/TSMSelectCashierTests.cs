/*
 * Checks that a broadcast game event changes the system's selected aisle only when sender and
 * event id both match an active component. A small scene holds one active component for the bakery
 * and one inactive for the snacks. The constructor starts it and sets a known selection, and each
 * case broadcasts one event through the game controller and reads the selection back.
 */
using Korvath.Core;
using Korvath.Pretend;

namespace Tumblewick.Tests.Supermarket;

/// <summary>The component that chooses a checkout's aisle, on a small play scene whose objects hear a broadcast.</summary>
public sealed class TSMSelectCashierTests : IDisposable
{
    /// <summary>
    /// Both components listen to the sender "map" and differ in event, aisle and the inactive flag,
    /// so the flag alone explains why snacks is not selected. The controller's object root is the
    /// node above both.
    /// </summary>
    const string Scene = """
        {
          "nodes": [
            { "template": "systems/engine" },
            { "name": "Starter", "components": [{ "type": "SceneStarter", "m_sceneControllerObjs": ["#game"] }] },
            { "name": "Game", "id": "game", "components": [{ "type": "PtdGameController", "m_screenId": "pick", "m_mainScreen": "#main", "m_objectRoot": "#main" }] },
            {
              "name": "Canvas",
              "components": [{ "type": "Canvas" }],
              "children": [
                {
                  "name": "Main",
                  "id": "main",
                  "children": [
                    {
                      "name": "Bakery",
                      "components": [
                        { "type": "PtdObject" },
                        { "type": "TSMSelectCashier", "m_aisleEv": { "m_type": "Global", "m_senderId": "map", "m_eventId": "bakery" }, "m_aisleId": "bakery" },
                      ],
                    },
                    {
                      "name": "Snacks",
                      "components": [
                        { "type": "PtdObject" },
                        { "type": "TSMSelectCashier", "m_isInactive": true, "m_aisleEv": { "m_type": "Global", "m_senderId": "map", "m_eventId": "snacks" }, "m_aisleId": "snacks" },
                      ],
                    },
                  ],
                },
              ],
            },
          ],
        }
        """;

    readonly TestHost m_stage = new TestHost().WithAisles();

    public TSMSelectCashierTests()
    {
        m_stage.AddScene("Pick", Scene);
        m_stage.Start("Pick");
        // Dairy belongs to neither component, so an unchanged selection cannot be mistaken for a
        // chosen one. It is set after the start, so nothing done while starting can replace it.
        m_stage.System.SelectedAisle = "dairy";
    }

    public void Dispose() => m_stage.Dispose();

    PtdGameController Game => m_stage.Host.FindBehaviour<SceneStarter>()!.GetController<PtdGameController>()!;

    /// <summary>
    /// Only the first case matches fully. The others fail for one reason each: an inactive
    /// component, an event nobody listens for, and the right event from the wrong sender.
    /// </summary>
    [Theory]
    [InlineData("map", "bakery", "bakery")]
    [InlineData("map", "snacks", "dairy")]
    [InlineData("map", "fruit", "dairy")]
    [InlineData("menu", "bakery", "dairy")]
    public void Its_event_selects_its_aisle_and_an_inactive_one_or_another_event_leaves_the_selection(string sender, string ev, string selected)
    {
        Game.BroadcastEvent(null, new BaseSenderEv { m_senderId = sender, m_eventId = ev });

        Assert.Equal(selected, m_stage.System.SelectedAisle);
    }
}
