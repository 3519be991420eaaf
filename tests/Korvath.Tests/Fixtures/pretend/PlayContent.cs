namespace Korvath.Tests.Fixtures.Pretend;

/// <summary>
/// Content for play-scene tests: the engine's system templates (persistence with the play-scene persister, and
/// the play-scene system) and play scenes whose main screen holds the objects a test writes.
/// </summary>
static class PlayContent
{
    /// <summary>Writes the system templates; <paramref name="ptdSystem"/> is the behaviour type of the play-scene system.</summary>
    public static void WriteSystems(TestHost stage, string ptdSystem = "PtdSystem")
    {
        stage.Write("templates/systems/persisters.json", """
            { "name": "Persisters", "components": [ { "type": "GamePersisters" } ],
              "children": [ { "name": "PtdData", "components": [ { "type": "PtdPersister" } ] } ] }
            """);
        stage.Write("templates/systems/ptd.json", $$"""{ "name": "Ptd", "components": [ { "type": "{{ptdSystem}}" } ] }""");
    }

    /// <summary>
    /// Writes scenes/<paramref name="name"/>.json: the engine node (when <paramref name="engine"/>), a scene starter,
    /// the game controller saving under <paramref name="screenId"/>, and a canvas whose node "Main" holds
    /// <paramref name="objects"/>, a comma-separated list of nodes.
    /// </summary>
    public static void WriteScene(TestHost stage, string name, string screenId, string objects, bool engine = true, string extraControllers = "")
    {
        var engineNode = engine
            ? """{ "name": "Engine", "components": [ { "type": "KorEngine", "m_systemTemplates": ["systems/persisters", "systems/ptd"] } ] },"""
            : "";
        stage.Write($"scenes/{name}.json", $$"""
            { "nodes": [
                {{engineNode}}
                { "name": "Starter", "components": [ { "type": "SceneStarter", "m_sceneControllerObjs": ["#game"{{extraControllers}}] } ] },
                { "name": "Game", "id": "game", "components": [
                    { "type": "PtdGameController", "m_screenId": "{{screenId}}", "m_mainScreen": "#main", "m_objectRoot": "#main" } ] },
                { "name": "Canvas", "components": [ { "type": "Canvas" }, { "type": "ScreenScaler" } ], "children": [
                    { "name": "Main", "id": "main", "rect": { "anchorMin": [0, 0], "anchorMax": [1, 1] }, "children": [ {{objects}} ] } ] }
            ] }
            """);
    }
}
