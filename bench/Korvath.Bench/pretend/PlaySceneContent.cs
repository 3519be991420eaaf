using System.Text;
using Korvath.Core;
using Korvath.Pretend;
using Stage;

namespace Korvath.Bench;

/// <summary>
/// A play scene built from real content files in a temporary folder: the engine with its persistence and
/// play-scene systems, a scene starter, a game controller and a canvas whose main screen holds the objects.
/// </summary>
sealed class PlaySceneContent : IDisposable
{
    readonly string m_folder = Path.Combine(Path.GetTempPath(), "korvath-bench-" + Guid.NewGuid().ToString("N"));

    /// <summary>Writes the content, with any more files <paramref name="files"/> names by content path, and starts the scene.</summary>
    public PlaySceneContent(IEnumerable<string> objects, IBackend? backend = null, Action<PtdGameController>? beforeStart = null,
        IEnumerable<(string Path, byte[] Bytes)>? files = null)
    {
        var content = Path.Combine(m_folder, "content");
        foreach (var (path, bytes) in files ?? [])
            Write(content, path, bytes);
        Write(content, "scenes/build.json", """{ "scenes": ["Bench"] }""");
        Write(content, "templates/systems/persisters.json", """
            { "name": "Persisters", "components": [ { "type": "GamePersisters" } ], "children": [ { "name": "PtdData", "components": [ { "type": "PtdPersister" } ] } ] }
            """);
        Write(content, "templates/systems/ptd.json", """{ "name": "Ptd", "components": [ { "type": "PtdSystem" } ] }""");
        Write(content, "scenes/Bench.json", $$"""
            { "nodes": [
                { "name": "Engine", "components": [ { "type": "KorEngine", "m_systemTemplates": ["systems/persisters", "systems/ptd"] } ] },
                { "name": "Starter", "components": [ { "type": "SceneStarter", "m_sceneControllerObjs": ["#game"] } ] },
                { "name": "Game", "id": "game", "components": [ { "type": "PtdGameController", "m_screenId": "bench", "m_mainScreen": "#main", "m_objectRoot": "#main" } ] },
                { "name": "Canvas", "components": [ { "type": "Canvas" }, { "type": "ScreenScaler" } ], "children": [
                    { "name": "Main", "id": "main", "rect": { "anchorMin": [0, 0], "anchorMax": [1, 1] }, "children": [ {{string.Join(",\n", objects)}} ] } ] }
            ] }
            """);
        Host = new StageHost(new StageOptions
        {
            ContentRoot = content,
            DataFolder = Path.Combine(m_folder, "data"),
            Backend = backend,
            Assemblies = [typeof(KorEngine).Assembly, typeof(PlaySceneContent).Assembly],
        });
        Host.Start();
        Game = Host.FindBehaviour<PtdGameController>()!;
        beforeStart?.Invoke(Game);
        Host.Step();
    }

    public StageHost Host { get; }

    public PtdGameController Game { get; }

    public void Dispose()
    {
        // The host goes first, since its content and data folders lie inside the one deleted next.
        Host.Dispose();
        Directory.Delete(m_folder, recursive: true);
    }

    /// <summary>A receiver pattern in JSON.</summary>
    public static string Receiver(string scope, string eventId, string senderId) =>
        $$"""{ "m_type": "{{scope}}", "m_eventId": "{{eventId}}", "m_senderId": "{{senderId}}" }""";

    /// <summary>A listener with one activator and two receivers, none of them for <c>Tick</c> unless <paramref name="hears"/>.</summary>
    public static string Listener(bool hears = false)
    {
        // A hearing listener matches only at its second receiver: BenchListener tries them in
        // order, and "Carted" from "cart" fails first for a Tick.
        var second = hears ? Receiver("Global", "Tick", "clock") : Receiver("Sibling", "Drop", "apple");
        return new StringBuilder()
            .Append("""{ "type": "BenchListener", "m_activateEvs": [ { "m_type": "Global", "m_eventId": "Wake", "m_senderId": "clock", "m_flag": true } ], "Receivers": [ """)
            .Append(Receiver("Global", "Carted", "cart")).Append(", ").Append(second).Append(" ] }")
            .ToString();
    }

    static void Write(string root, string path, string text) => Write(root, path, Encoding.UTF8.GetBytes(text));

    static void Write(string root, string path, byte[] bytes)
    {
        var full = Path.Combine(root, path);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        File.WriteAllBytes(full, bytes);
    }
}
