using System.Globalization;
using Korvath.Tests.Fixtures.Drag;
using Korvath.UI;
using Stage;

namespace Korvath.Tests.Fixtures.UI;

/// <summary>
/// A headless scene of views: the engine with the audio system of <see cref="DragContent"/>, a scene starter and a
/// screen manager over a listener probe and the views and navigators a test writes, under a 1920 x 1080 canvas.
/// </summary>
sealed class ViewScene : IDisposable
{
    public ViewScene()
    {
        Journal.Clear();
        Stage = new TestHost().WithFramework();
        Stage.Scenes("Views");
        DragContent.WriteSystems(Stage);
    }

    public TestHost Stage { get; }

    public CScreenManager Screens => Stage.Host.FindBehaviour<CScreenManager>()!;

    /// <summary>
    /// Writes and starts the scene: <paramref name="nodes"/> (a comma-separated list) go under the canvas, and the
    /// screen manager sets up the probe, then the view components with the ids of <paramref name="components"/>.
    /// </summary>
    public ViewScene Start(string nodes, string components, string type = "Simultaneous", bool stackable = false)
    {
        var list = string.Join(", ", components.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(c => $"\"#{c}\""));
        Stage.Write("scenes/Views.json", $$"""
            { "nodes": [
                { "name": "Engine", "components": [ { "type": "KorEngine", "m_systemTemplates": ["systems/audio"] } ] },
                { "name": "Starter", "components": [ { "type": "SceneStarter", "m_sceneControllerObjs": ["#screens"] } ] },
                { "name": "Screens", "id": "screens", "components": [ { "type": "ViewProbe" },
                    { "type": "CScreenManager", "m_transitionType": "{{type}}", "m_isStackable": {{(stackable ? "true" : "false")}}, "m_viewComponents": ["#screens"{{(list.Length > 0 ? ", " + list : "")}}] } ] },
                { "name": "Canvas", "components": [ { "type": "Canvas" }, { "type": "ScreenScaler" } ], "children": [ {{nodes}} ] }
            ] }
            """);
        Stage.Start();
        return this;
    }

    /// <summary>A full-screen view; <paramref name="show"/> and <paramref name="hide"/> are the seconds of its transitions, none without.</summary>
    public static string View(string id, bool isDefault, float? show = 0.25f, float? hide = 0.5f, string children = "")
    {
        var tweens = new List<string> { """{ "type": "CScreen", "m_data": { "m_viewId": "VIEW", "m_isDefault": DEFAULT } }""" };
        if (show is { } s)
            tweens.Add(Scale("onshowscreen", s));
        if (hide is { } h)
            tweens.Add(Scale("onhidescreen", h));
        var components = string.Join(", ", tweens).Replace("VIEW", id, StringComparison.Ordinal).Replace("DEFAULT", isDefault ? "true" : "false", StringComparison.Ordinal);
        return $$"""{ "name": "{{id}}", "id": "{{id}}", "rect": { "anchorMin": [0, 0], "anchorMax": [1, 1] }, "components": [ {{components}} ], "children": [ {{children}} ] }""";
    }

    /// <summary>A button at an x position of the canvas that shows (or hides) a view with the sound "pick"; its listener nodes have the ids given.</summary>
    public static string Navigator(string id, float x, string viewId, bool flag = true, string listeners = "") =>
        $$"""
        { "name": "{{id}}", "id": "{{id}}", "rect": { "anchorMin": [0.5, 0], "anchorMax": [0.5, 0], "position": [{{Num(x)}}, 100], "size": [120, 120] },
          "components": [ { "type": "Image" }, { "type": "ScreenNavigator", "m_data": { "m_viewId": "{{viewId}}", "m_flag": {{(flag ? "true" : "false")}}, "m_sfx": { "m_sfxName": "pick" } },
                            "m_listeners": [{{listeners}}] } ] }
        """;

    public bool Visible(string id) => Stage.Find($"/Canvas/{id}").ActiveSelf;

    public List<string> Played => [.. Stage.Backend.TimedAudio.Played.Select(p => p.Clip)];

    public void Tap(string id) => Stage.Tap($"/Canvas/{id}");

    public List<string> Warnings => Stage.Lines(LogLevel.Warning);

    public List<string> Errors => Stage.Lines(LogLevel.Error);

    public void Dispose() => Stage.Dispose();

    static string Scale(string tweenId, float seconds) =>
        $$"""{ "type": "TweenScale", "m_tweenData": { "m_id": "{{tweenId}}" }, "m_type": "UiRect", "m_scaleData": [ { "m_scale": [1, 1], "m_tween": { "m_timeData": { "m_duration": { "m_min": {{Num(seconds)}}, "m_max": {{Num(seconds)}} } } } } ] }""";

    static string Num(float value) => value.ToString(CultureInfo.InvariantCulture);
}
