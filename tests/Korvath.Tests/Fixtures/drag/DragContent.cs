using System.Globalization;
using System.Numerics;
using Korvath.Tests.Audio;

namespace Korvath.Tests.Fixtures.Drag;

/// <summary>
/// Content for drag, collision, gravity and layer tests: the engine's persistence, play-scene and audio systems (a
/// sound manager with three voices over the clips "pick" and "drop"), and a play scene whose canvas node "Main"
/// is the main screen and the drag root, optionally holding a layer group "Layers", with the objects a test writes.
/// </summary>
static class DragContent
{
    public const string PickSound = "pick";
    public const string DropSound = "drop";

    public static void WriteSystems(TestHost stage)
    {
        stage.Write("templates/systems/persisters.json", """
            { "name": "Persisters", "components": [ { "type": "GamePersisters" } ],
              "children": [ { "name": "PtdData", "components": [ { "type": "PtdPersister" } ] } ] }
            """);
        stage.Write("templates/systems/ptd.json", """{ "name": "Ptd", "components": [ { "type": "PtdSystem" } ] }""");
        stage.Write("templates/systems/audio.json", """
            { "name": "Audio", "components": [ { "type": "AudioSystem" } ], "children": [
                { "name": "Sfx", "components": [ { "type": "SfxManager", "m_sources": ["#v0", "#v1", "#v2"] } ], "children": [
                    { "name": "Voice0", "id": "v0", "components": [ { "type": "AudioSource" }, { "type": "CSound", "m_audioSource": "#v0" } ] },
                    { "name": "Voice1", "id": "v1", "components": [ { "type": "AudioSource" }, { "type": "CSound", "m_audioSource": "#v1" } ] },
                    { "name": "Voice2", "id": "v2", "components": [ { "type": "AudioSource" }, { "type": "CSound", "m_audioSource": "#v2" } ] } ] } ] }
            """);
        Wav.WriteSine(Path.Combine(stage.ContentDir, "audio", PickSound + ".wav"), 0.25f);
        Wav.WriteSine(Path.Combine(stage.ContentDir, "audio", DropSound + ".wav"), 0.25f);
    }

    /// <summary>
    /// Writes scenes/Play.json: the engine (with the audio system unless <paramref name="audio"/> is false), a scene
    /// starter, the game controller saving under "play", and the canvas whose "Main" holds <paramref name="objects"/>,
    /// a comma-separated list of nodes, after the layer group when <paramref name="layerGroup"/> is set. The systems of
    /// <paramref name="moreSystems"/>, templates the test writes, come last.
    /// </summary>
    public static void WriteScene(TestHost stage, string objects, bool layerGroup = false, bool audio = true, params string[] moreSystems) =>
        WriteScene(stage, objects, gameFields: "", layerGroup, audio, moreSystems);

    /// <summary>The same scene, with more fields of the game controller (a JSON list of fields with a leading comma).</summary>
    public static void WriteScene(TestHost stage, string objects, string gameFields, bool layerGroup, bool audio, string[] moreSystems)
    {
        List<string> names = ["systems/persisters", "systems/ptd"];
        if (audio)
            names.Add("systems/audio");
        names.AddRange(moreSystems);
        var systems = "[" + string.Join(", ", names.Select(n => $"\"{n}\"")) + "]";
        var layers = layerGroup ? """{ "name": "Layers", "id": "layers", "rect": { "anchorMin": [0, 0], "anchorMax": [1, 1] } },""" : "";
        var layerField = layerGroup ? """, "m_layerGroup": "#layers" """ : "";
        stage.Write("scenes/Play.json", $$"""
            { "nodes": [
                { "name": "Engine", "components": [ { "type": "KorEngine", "m_systemTemplates": {{systems}} } ] },
                { "name": "Starter", "components": [ { "type": "SceneStarter", "m_sceneControllerObjs": ["#game"] } ] },
                { "name": "Game", "id": "game", "components": [
                    { "type": "PtdGameController", "m_screenId": "play", "m_mainScreen": "#main", "m_objectRoot": "#main"{{layerField}}{{gameFields}} } ] },
                { "name": "Canvas", "components": [ { "type": "Canvas" }, { "type": "ScreenScaler" } ], "children": [
                    { "name": "Main", "id": "main", "rect": { "anchorMin": [0, 0], "anchorMax": [1, 1] }, "children": [ {{layers}} {{objects}} ] } ] }
            ] }
            """);
    }

    /// <summary>A node at a position with a size, with the given components (a JSON list without brackets) and children.</summary>
    public static string Node(string name, Vector2 position, Vector2 size, string components = "", string children = "", string id = "")
    {
        var idField = id.Length > 0 ? $$""" "id": "{{id}}", """ : "";
        return $$"""
            { "name": "{{name}}", {{idField}} "rect": { "position": {{Vec(position)}}, "size": {{Vec(size)}} },
              "components": [ {{components}} ], "children": [ {{children}} ] }
            """;
    }

    /// <summary>A play object with a picture that takes pointers and its own rectangle as collider area named after it in lower case.</summary>
    public static string Item(string name, Vector2 position, Vector2 size, string components = "", string children = "", bool saveable = false)
    {
        var saved = saveable ? """, "m_isSaveable": true""" : "";
        var extra = components.Length > 0 ? ", " + components : "";
        return Node(name, position, size, $$"""{ "type": "PtdObject"{{saved}} }, { "type": "Image" }{{extra}}""", children, id: name.ToLowerInvariant());
    }

    /// <summary>A collider whose one area is the node with <paramref name="areaNode"/>'s id, named <paramref name="areaId"/>, with triggers.</summary>
    public static string Collider(string areaId, string areaNode, string triggers = "", bool inactive = false) =>
        $$"""{ "type": "PtdCollider", "m_isInactive": {{Bool(inactive)}}, "m_colliders": [ { "m_id": "{{areaId}}", "m_area": "#{{areaNode}}" } ], "m_collisionTriggers": [ {{triggers}} ] }""";

    /// <summary>A trigger between two area patterns (exact by default) that sends <paramref name="eventId"/> from <paramref name="senderId"/>.</summary>
    public static string Trigger(string colliderId, string otherId, string senderId, string eventId, string compareCollider = "Match", string compareOther = "Match") =>
        $$"""{ "m_colliderId": "{{colliderId}}", "m_comparisonCollider": "{{compareCollider}}", "m_otherColliderId": "{{otherId}}", "m_comparisonOther": "{{compareOther}}", "m_senderEv": { "m_senderId": "{{senderId}}", "m_eventId": "{{eventId}}" } }""";

    public static string Sender(string senderId, string eventId) => $$"""{ "m_senderId": "{{senderId}}", "m_eventId": "{{eventId}}" }""";

    public static string Receiver(string scope, string eventId, string senderId = "") =>
        $$"""{ "m_type": "{{scope}}", "m_eventId": "{{eventId}}", "m_senderId": "{{senderId}}" }""";

    /// <summary>A probe that writes every event its object receives to the journal.</summary>
    public static string Probe() => """{ "type": "ContactProbe" }""";

    public static string Vec(Vector2 v) => string.Create(CultureInfo.InvariantCulture, $"[{v.X}, {v.Y}]");

    static string Bool(bool value) => value ? "true" : "false";
}
