/*
 * Writes a small game content folder under a temporary root and runs it on a headless host. The
 * constructor writes the build list, the system templates and both scenes; a test then adds tables
 * with Language, or replaces a file with Write, before it calls Start, which creates the host over
 * that folder. Manager, Lines and TextOf read from the running host, so they need Start first.
 * Dispose ends the host and then deletes the folder.
 */
using Korvath.Core;
using Korvath.Locale;
using Stage;

namespace Tumblewick.Tests.Locale;

/// <summary>
/// A headless run over content of the test's own: an engine with only a localisation system for the languages a test
/// names, whose files it writes, and two scenes of localised texts under a scene text manager: "First" (build index
/// 0, with the engine; its text "Hidden" starts inactive) and "Second".
/// </summary>
sealed class LocaleContent : IDisposable
{
    /// <summary>
    /// The GUID gives each instance a folder of its own, so tests that run at the same time do not
    /// overwrite one another's files.
    /// </summary>
    readonly string m_root = Path.Combine(Path.GetTempPath(), "tumblewick-locale-" + Guid.NewGuid().ToString("N"));

    public LocaleContent(params string[] languages)
    {
        Write("scenes/build.json", """{ "scenes": ["First", "Second"] }""");
        // For "en" and "es" this gives { "m_code": "en" }, { "m_code": "es" }. The codes are
        // pasted in unescaped, so they must not hold quotes or backslashes.
        var entries = string.Join(", ", languages.Select(l => $$"""{ "m_code": "{{l}}" }"""));
        Write("templates/systems/locale.json", $$"""
            { "name": "Locale", "components": [ { "type": "LocalizationManager", "m_languages": [ {{entries}} ] } ] }
            """);
        Write("templates/systems/engine.json", """
            { "name": "Engine", "components": [ { "type": "KorEngine", "m_systemTemplates": ["systems/locale"] } ] }
            """);
        WriteScene("First", engine: true, """
            { "name": "Greeting", "components": [ { "type": "Text" }, { "type": "LocaleText", "m_textId": "greeting" } ] },
            { "name": "Hidden", "active": false, "components": [ { "type": "Text" }, { "type": "LocaleText", "m_textId": "play" } ] },
            { "name": "Unnamed", "components": [ { "type": "Text", "Value": "authored" }, { "type": "LocaleText" } ] }
            """);
        WriteScene("Second", engine: false, """
            { "name": "Greeting", "components": [ { "type": "Text" }, { "type": "LocaleText", "m_textId": "greeting" } ] }
            """);
    }

    /// <summary>
    /// Null until Start has run, which is why Dispose reaches it with a null check.
    /// </summary>
    public StageHost Host { get; private set; } = null!;

    public LocalizationManager Manager => KorEngine.Instance!.GetSystem<LocalizationManager>()!;

    public List<string> Lines(LogLevel level) => [.. Host.Log.Captured.Where(l => l.Level == level).Select(l => l.Message)];

    /// <summary>
    /// The path is relative to the content folder. An existing file is overwritten, which lets a
    /// test replace a template the constructor wrote, as long as it does so before Start.
    /// </summary>
    public LocaleContent Write(string path, string text)
    {
        var full = Path.Combine(m_root, "content", path);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        File.WriteAllText(full, text);
        return this;
    }

    public LocaleContent Language(string code, string json) => Write($"locale/locale_{code}.json", json);

    /// <summary>Starts at the first scene and runs the frame on which its controllers start.</summary>
    public LocaleContent Start()
    {
        Host = new StageHost(new StageOptions
        {
            ContentRoot = Path.Combine(m_root, "content"),
            DataFolder = Path.Combine(m_root, "data"),
            Assemblies = [typeof(KorEngine).Assembly],
        });
        // Capture begins before the host starts, so that what is logged while the engine and its
        // languages load is there for Lines.
        Host.Log.StartCapture();
        Host.Start();
        Host.Step();
        return this;
    }

    /// <summary>
    /// Both scenes name their root node Canvas, so the same path works after a scene change. It
    /// reaches inactive nodes too: tests read "Hidden" without activating it.
    /// </summary>
    public string TextOf(string name) => Host.Find("/Canvas/" + name)!.GetBehaviour<Text>()!.Value;

    public void Dispose()
    {
        Host?.Dispose();
        try
        {
            Directory.Delete(m_root, recursive: true);
        }
        catch (IOException)
        {
        }
    }

    void WriteScene(string name, bool engine, string texts)
    {
        // The trailing comma belongs to the piece, so that without an engine the node list still
        // starts cleanly at Starter.
        var engineNode = engine ? """{ "template": "systems/engine" },""" : "";
        Write($"scenes/{name}.json", $$"""
            { "nodes": [
                {{engineNode}}
                { "name": "Starter", "components": [ { "type": "SceneStarter", "m_sceneControllerObjs": ["#texts"] } ] },
                { "name": "Texts", "id": "texts", "components": [ { "type": "LocaleSceneManager", "m_root": "#canvas" } ] },
                { "name": "Canvas", "id": "canvas", "components": [ { "type": "Canvas" } ], "children": [ {{texts}} ] }
            ] }
            """);
    }
}
