using System.Numerics;
using static Korvath.Tests.Fixtures.Drag.DragContent;

namespace Korvath.Tests.Fixtures.Drag;

/// <summary>
/// Content for the drags over targets: a sponge 100 x 100 at (−300, 0), two overlapping spots 100 x 100 at (0, 0)
/// and (50, 0) that may carry a 0.1 s tween "tw_rub", and the bell, which journals every event it hears.
/// </summary>
static class RubContent
{
    public static readonly Vector2 Sponge = new(-300, 0);

    public static string Rub(float seconds = 0.1f) => $$"""
        { "type": "TweenScale", "m_tweenData": { "m_id": "tw_rub" }, "m_type": "UiRect",
          "m_scaleData": [ { "m_scale": [0.9, 0.9], "m_tween": { "m_timeData": { "m_duration": { "m_min": {{seconds}}, "m_max": {{seconds}} } } } } ] }
        """;

    /// <summary>The sponge with a drag component of a type and its fields, the two spots with their components (a JSON list without brackets) and the bell.</summary>
    public static string Scene(string type, string fields, string spotA, string spotB) =>
        Item("Sponge", Sponge, new Vector2(100, 100), $$"""{ "type": "{{type}}" {{fields}} }""")
        + ", " + Item("SpotA", Vector2.Zero, new Vector2(100, 100), spotA)
        + ", " + Item("SpotB", new Vector2(50, 0), new Vector2(100, 100), spotB)
        + ", " + Item("Bell", new Vector2(800, 450), new Vector2(50, 50), Probe());

    /// <summary>Presses the sponge, starts the swipe and brings the sponge onto the spots at (0, 0), keeping the finger down.</summary>
    public static void Grab(DragScene scene)
    {
        var start = scene.Screen(Sponge);
        scene.Backend.Press(start);
        scene.Backend.Move(scene.Screen(Sponge + new Vector2(50, 0)));
        scene.Backend.Move(scene.Screen(Sponge + new Vector2(100, 0)));
        scene.Backend.Move(scene.Screen(Sponge + new Vector2(400, 0)));
        scene.RunScript();
    }

    /// <summary>Rubs to and fro by 10 units for a number of frames, the finger kept down and never back within its swipe threshold.</summary>
    public static void Wiggle(DragScene scene, int frames, Vector2 at)
    {
        for (var i = 0; i < frames; i++)
            scene.Backend.Move(scene.Screen(at + new Vector2(i % 2 == 0 ? 10 : 0, 0)));
        scene.RunScript();
    }
}
