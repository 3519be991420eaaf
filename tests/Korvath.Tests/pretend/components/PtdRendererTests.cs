/*
 * Checks that tapping a pad stamps copies of a hidden template image at the tapped points.
 * StartPad builds the pad with its star and sheet, and a bell whose probe writes the events it
 * hears to the shared Journal. The tests tap through the backend, run the scene, and then compare
 * the children of the sheet with the taps.
 */
using System.Numerics;
using Korvath.Tests.Fixtures.Drag;
using static Korvath.Tests.Fixtures.Drag.DragContent;

namespace Korvath.Tests.Pretend;

public sealed class PtdRendererTests : IDisposable
{
    readonly DragScene m_scene = new();

    /// <summary>
    /// The journal is static and outlives a test, so it is emptied before each one.
    /// </summary>
    public PtdRendererTests() => Journal.Clear();

    public void Dispose() => m_scene.Dispose();

    /// <summary>A pad 600 x 400 at the centre that stamps its hidden 20 x 20 star under its sheet and sends "Stamped" from "pad" when asked.</summary>
    void StartPad(bool sends, bool inactive = false)
    {
        var renderer = $$"""
            { "type": "PtdRenderer", "m_isInactive": {{(inactive ? "true" : "false")}}, "m_reference": "#star", "m_parentArea": "#sheet",
              "m_hasRenderedEv": {{(sends ? "true" : "false")}}, "m_onRenderedEv": {{Sender("pad", "Stamped")}} }
            """;
        // The sheet stands 100 units right of the pad's centre, so a stamp placed under it by its
        // offset from the pad would miss the tap by 100.
        var children = Node("Star", Vector2.Zero, new Vector2(20, 20), """{ "type": "Image" }""", id: "star") + ", " + Node("Sheet", new Vector2(100, 0), new Vector2(10, 10), id: "sheet");
        m_scene.Start($"{Item("Pad", Vector2.Zero, new Vector2(600, 400), renderer, children)}, {Item("Bell", new Vector2(800, 450), new Vector2(50, 50), Probe())}");
    }

    List<Stage.Node> Stamps => [.. m_scene.Node("/Canvas/Main/Pad/Sheet").Children];

    [Theory]
    [InlineData(true, new[] { "Bell <- Stamped Global", "Bell <- Stamped Global" })]
    [InlineData(false, new string[0])]
    public void Every_tap_stamps_a_new_copy_where_it_landed_under_the_sheet(bool sends, string[] heard)
    {
        StartPad(sends);
        Vector2[] taps = [new(-100, 50), new(200, -120)];

        foreach (var tap in taps)
        {
            m_scene.Backend.Tap(m_scene.Screen(tap));
            m_scene.Run();
        }

        Assert.False(m_scene.Node("/Canvas/Main/Pad/Star").ActiveSelf);
        Assert.Equal(["renderer", "renderer"], Stamps.Select(s => s.Name));
        // World positions are compared because the stamps' own positions are relative to the
        // sheet.
        Assert.Equal(taps.Select(m_scene.Screen), Stamps.Select(s => s.Rect.WorldPosition));
        Assert.All(Stamps, s => Assert.True(s.ActiveSelf));
        Assert.Equal(heard, Journal.Entries);
    }

    [Fact]
    public void An_inactive_renderer_stamps_nothing()
    {
        StartPad(sends: true, inactive: true);

        m_scene.Backend.Tap(m_scene.Screen(new Vector2(-100, 50)));
        m_scene.Run();

        Assert.Empty(Stamps);
    }
}
