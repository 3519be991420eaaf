using Korvath.Pretend;

namespace Tumblewick.Tests.Pretend;

/// <summary>A game scene of the test's own on the shipped app: the engine, a play-scene controller, and a canvas whose "Main" holds the test's nodes.</summary>
static class PlayScene
{
    extension(TestHost host)
    {
        /// <summary>Adds the scene "Play" holding <paramref name="nodes"/>, a comma-separated list, and starts in it with the privacy consent given.</summary>
        public TestHost StartPlay(string nodes)
        {
            host.Consented().AddScene("Play", $$"""
                { "nodes": [
                    { "template": "systems/engine" },
                    { "name": "Starter", "components": [ { "type": "SceneStarter", "m_sceneControllerObjs": ["#game"] } ] },
                    { "name": "Game", "id": "game", "components": [ { "type": "PtdGameController", "m_screenId": "play", "m_mainScreen": "#main", "m_objectRoot": "#main" } ] },
                    { "name": "Canvas", "components": [ { "type": "Canvas" }, { "type": "ScreenScaler" } ], "children": [
                        { "name": "Main", "id": "main", "rect": { "anchorMin": [0, 0], "anchorMax": [1, 1] }, "children": [ {{nodes}} ] } ] }
                ] }
                """);
            return host.Start("Play");
        }

        public PtdGameController Game => host.Host.FindBehaviour<PtdGameController>()!;

        /// <summary>Sends an event from the play object <paramref name="senderObject"/>, with its sender id as its label.</summary>
        public void Send(string senderObject, string eventId) =>
            host.Game.BroadcastEvent(host.Game.GetObjectById(senderObject)!, new BaseSenderEv(senderObject.ToLowerInvariant(), eventId));
    }
}
