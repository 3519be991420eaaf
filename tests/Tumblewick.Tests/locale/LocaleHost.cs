using Korvath.Core;
using Korvath.Locale;

namespace Tumblewick.Tests.Locale;

/// <summary>
/// A test host over content of the test's own: an engine with only a localisation system for the languages a test
/// names, whose files it writes, and two scenes of localised texts under a scene text manager: "First" (build index
/// 0, with the engine; its text "Hidden" starts inactive) and "Second".
/// </summary>
static class LocaleHost
{
    extension(TestHost host)
    {
        public TestHost WithLocale(params string[] languages)
        {
            host.Assemblies.Clear();
            host.Assemblies.Add(typeof(KorEngine).Assembly);
            var entries = string.Join(", ", languages.Select(l => $$"""{ "m_code": "{{l}}" }"""));
            return host.Scenes("First", "Second")
                .Write("templates/systems/locale.json", $$"""
                    { "name": "Locale", "components": [ { "type": "LocalizationManager", "m_languages": [ {{entries}} ] } ] }
                    """)
                .Write("templates/systems/engine.json", """
                    { "name": "Engine", "components": [ { "type": "KorEngine", "m_systemTemplates": ["systems/locale"] } ] }
                    """)
                .WriteTextScene("First", engine: true, """
                    { "name": "Greeting", "components": [ { "type": "Text" }, { "type": "LocaleText", "m_textId": "greeting" } ] },
                    { "name": "Hidden", "active": false, "components": [ { "type": "Text" }, { "type": "LocaleText", "m_textId": "play" } ] },
                    { "name": "Unnamed", "components": [ { "type": "Text", "Value": "authored" }, { "type": "LocaleText" } ] }
                    """)
                .WriteTextScene("Second", engine: false, """
                    { "name": "Greeting", "components": [ { "type": "Text" }, { "type": "LocaleText", "m_textId": "greeting" } ] }
                    """);
        }

        public LocalizationManager Manager => KorEngine.Of(host.Host)!.GetSystem<LocalizationManager>()!;

        public TestHost Language(string code, string json) => host.Write($"locale/locale_{code}.json", json);

        TestHost WriteTextScene(string name, bool engine, string texts)
        {
            var engineNode = engine ? """{ "template": "systems/engine" },""" : "";
            return host.Write($"scenes/{name}.json", $$"""
                { "nodes": [
                    {{engineNode}}
                    { "name": "Starter", "components": [ { "type": "SceneStarter", "m_sceneControllerObjs": ["#texts"] } ] },
                    { "name": "Texts", "id": "texts", "components": [ { "type": "LocaleSceneManager", "m_root": "#canvas" } ] },
                    { "name": "Canvas", "id": "canvas", "components": [ { "type": "Canvas" } ], "children": [ {{texts}} ] }
                ] }
                """);
        }
    }
}
