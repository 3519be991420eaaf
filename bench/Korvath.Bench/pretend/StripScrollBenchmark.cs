using System.Numerics;
using BenchmarkDotNet.Attributes;
using Stage;

namespace Korvath.Bench;

/// <summary>
/// One whole frame of a play scene holding a selection strip of 50 pictures, while a finger flicks it one way, lets
/// it glide, and flicks it back: the strip's scroller following the finger and gliding, gestures, pointer dispatch
/// and drawing of the 50 cells.
/// </summary>
[MemoryDiagnoser]
public class StripScrollBenchmark
{
    const int CellCount = 50;
    const int CellStep = 150;

    PlaySceneContent m_scene = null!;

    [GlobalSetup]
    public void Setup()
    {
        var strip = $$"""
            { "name": "Strip", "rect": { "size": [1000, 200] },
              "components": [ { "type": "PtdObject" }, { "type": "Image" },
                { "type": "PtdSelection", "m_axis": "Horizontal", "m_limit": [{{-(CellCount - 1) * CellStep}}, 0], "m_reference": "#cell",
                  "m_spriteFolder": "cells", "m_itemStep": [{{CellStep}}, 0], "m_maxSize": 100, "m_hasSelectedEv": true, "m_senderId": "strip" } ],
              "children": [ { "name": "Cell", "id": "cell", "rect": { "position": [-400, 0], "size": [100, 100] }, "components": [ { "type": "Image" } ] } ] }
            """;
        m_scene = new PlaySceneContent([strip], FlicksAcrossTheMiddle(), files: Pictures());
        // Warm the caches over a few flicks.
        m_scene.Host.RunFrames(600);
    }

    [GlobalCleanup]
    public void Cleanup() => m_scene.Dispose();

    [Benchmark]
    public void Frame() => m_scene.Host.Step();

    /// <summary>From the third frame, once the strip listens: 600 px flicks through the screen centre in 20 frames, 40 frames of glide between them.</summary>
    static HeadlessBackend FlicksAcrossTheMiddle()
    {
        var centre = new Vector2(960, 540);
        return new HeadlessBackend().Wait(2).Flicks(centre + new Vector2(300, 0), centre - new Vector2(300, 0), flickFrames: 20, glideFrames: 40);
    }

    static IEnumerable<(string, byte[])> Pictures()
    {
        var picture = ImageCodec.EncodePng(new Texture(64, 48, new byte[64 * 48 * 4]));
        for (var i = 0; i < CellCount; i++)
            yield return ($"sprites/cells/cell{i:D2}.png", picture);
    }
}
