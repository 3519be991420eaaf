using System.Numerics;
using static Korvath.Tests.Fixtures.Drag.DragContent;

namespace Korvath.Tests.Fixtures.Pretend;

/// <summary>
/// Content for the swallowing tests: a bin at (300, 0), 200 x 200, whose area "bin" swallows what is dropped on it into
/// its point (0, 50) and sends "gone" from "bin", and loaves that drag, each with an area named after it whose
/// contact with the bin sends "swallow". A drag by (600, 0) from a loaf at (−300, 0) drops it on the bin.
/// </summary>
static class BinContent
{
    public static readonly Vector2 DropOnBin = new(600, 0);

    /// <summary>The bin; with <paramref name="tweenId"/> it lets the swallowed loaf play its own tweens of that id.</summary>
    public static string Bin(string tweenId = "") => Item("Bin", new Vector2(300, 0), new Vector2(200, 200), $$"""
        {{Collider("bin", "bin")}},
        { "type": "PtdDestroyer", "m_destroyEvs": [ { "m_type": "Internal", "m_eventId": "swallow", "m_anchorFromCenter": [0, 0.25], "m_destroyTweenId": "{{tweenId}}",
          "m_onDestroyedEv": {{Sender("bin", "gone")}} } ] }, {{Probe()}}
        """);

    /// <summary>A loaf of 100 x 100 at a place, with more components (a JSON list without brackets, led by a comma).</summary>
    public static string Loaf(string name, Vector2 at, string more = "") =>
        Item(name, at, new Vector2(100, 100), $$"""{ "type": "PtdDraggable" }, {{Collider(name.ToLowerInvariant(), name.ToLowerInvariant(), Trigger(name.ToLowerInvariant(), "bin", name.ToLowerInvariant(), "swallow"))}}{{more}}""");

    /// <summary>A pop-out of scale 2 in 0.2 s with the tween id "poof".</summary>
    public const string Poof = """
        , { "type": "TweenScale", "m_tweenData": { "m_id": "poof" }, "m_type": "UiRect",
            "m_scaleData": [ { "m_scale": [2, 2], "m_tween": { "m_timeData": { "m_duration": { "m_min": 0.2, "m_max": 0.2 } } } } ] }
        """;
}
