using System.Numerics;
using BenchmarkDotNet.Attributes;
using Stage;

namespace Korvath.Bench;

/// <summary>
/// One whole frame of a play scene of 200 objects, while one object is dragged round a circle: two component
/// controllers, every object's components (a drag with gestures, three listeners and a sway), a looping move tween
/// on each object's picture, one event broadcast by a ticking component, pointer dispatch and drawing.
/// </summary>
[MemoryDiagnoser]
public class PlaySceneFrameBenchmark
{
    const int ObjectCount = 200;

    PlaySceneContent m_scene = null!;

    [GlobalSetup]
    public void Setup()
    {
        m_scene = new PlaySceneContent(Objects(), DragFromTheThirdFrame(), game =>
        {
            game.AddComponentController(new BenchController<BenchDraggable>());
            game.AddComponentController(new BenchController<BenchDrift>());
        });
        foreach (var obj in m_scene.Game.Objects)
            obj.Tweener.PlayExistingTween(["tw_idle"], null);
        // Warm the caches and let the drag begin.
        m_scene.Host.RunFrames(120);
    }

    [GlobalCleanup]
    public void Cleanup() => m_scene.Dispose();

    [Benchmark]
    public void Frame() => m_scene.Host.Step();

    /// <summary>A drag round a circle from the middle object, pressed once the scene has started and its objects listen.</summary>
    static HeadlessBackend DragFromTheThirdFrame() => new HeadlessBackend().Wait(2).Circle(new Vector2(960 + 45, 540 + 50), 150);

    static IEnumerable<string> Objects()
    {
        for (var i = 0; i < ObjectCount; i++)
        {
            var x = i % 20 * 90 - 855;
            var y = i / 20 * 100 - 450;
            var ticker = i == 0 ? """, { "type": "BenchTicker", "Tick": { "m_senderId": "clock", "m_eventId": "Tick" } }""" : "";
            yield return $$"""
                { "name": "Item{{i}}", "rect": { "position": [{{x}}, {{y}}], "size": [80, 80] },
                  "components": [ { "type": "PtdObject", "m_isSaveable": true }, { "type": "BenchDraggable" },
                    {{PlaySceneContent.Listener()}}, {{PlaySceneContent.Listener()}}, {{PlaySceneContent.Listener(hears: i == 100)}},
                    { "type": "BenchDrift" }{{ticker}} ],
                  "children": [ { "name": "Icon", "rect": { "size": [80, 80] }, "components": [ { "type": "Image" },
                    { "type": "TweenMove", "m_tweenData": { "m_id": "tw_idle" }, "m_type": "UiRect", "m_loopData": { "m_loopCount": -1, "m_loopType": "Yoyo" },
                      "m_moveData": [ { "m_pos": [0, 12], "m_tween": { "m_tweenType": "By", "m_easeType": "InOutQuad", "m_timeData": { "m_duration": { "m_min": 0.6, "m_max": 0.6 } } } } ] } ] } ] }
                """;
        }
    }
}
