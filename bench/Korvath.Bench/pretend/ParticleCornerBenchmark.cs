using System.Numerics;
using BenchmarkDotNet.Attributes;
using Korvath.Pretend;
using Stage;

namespace Korvath.Bench;

/// <summary>
/// One whole frame of a play corner with 200 live particles, 50 in each of four looping effects (confetti, dust,
/// splashes and twinkles), and a drawing canvas whose 500 dots are all laid: a crayon is held down and drawn round
/// a circle over it for ever, so every frame checks every dot, recycles the oldest and lays it under the tip.
/// </summary>
[MemoryDiagnoser]
public class ParticleCornerBenchmark
{
    const int ParticlesPerEffect = 50;
    const int Dots = 500;

    static readonly string[] s_kinds = ["Confetti", "Dust", "Splash", "Twinkle"];

    PlaySceneContent m_scene = null!;

    [GlobalSetup]
    public void Setup()
    {
        var kinds = string.Join(", ", s_kinds.Select(kind => $$"""
            { "name": "{{kind}}", "rect": { "size": [800, 600] },
              "components": [ { "type": "PtdParticleController", "m_type": "{{kind}}", "m_total": {{ParticlesPerEffect}}, "m_isLoop": true,
                                "m_sprites": ["fx/spark"], "m_template": "#{{kind}}Dot" } ],
              "children": [ { "name": "Dot", "id": "{{kind}}Dot", "rect": { "size": [24, 24] }, "components": [ { "type": "Image" } ] } ] }
            """));
        var corner = $$"""{ "name": "Effects", "rect": { "size": [800, 600] }, "components": [ { "type": "PtdObject" } ], "children": [ {{kinds}} ] }""";
        var board = $$"""
            { "name": "Board", "id": "board", "rect": { "size": [1200, 900] },
              "components": [ { "type": "PtdObject" }, { "type": "Image" },
                { "type": "PtdCanvas", "m_reference": "#dot", "m_size": [20, 20], "m_maxCapacity": {{Dots}}, "m_isRecycleable": true } ],
              "children": [ { "name": "Dot", "id": "dot", "rect": { "size": [20, 20] }, "components": [ { "type": "Image", "Sprite": "fx/spark", "PointerTarget": false } ] } ] }
            """;
        var crayon = """
            { "name": "Crayon", "rect": { "position": [200, 0], "size": [120, 120] },
              "components": [ { "type": "PtdObject" }, { "type": "Image" }, { "type": "PtdDraggable" }, { "type": "PtdDrawer", "m_color": "#E5533DFF" } ] }
            """;
        var backend = new HeadlessBackend().Wait(2).Circle(new Vector2(1160, 540), 200);
        m_scene = new PlaySceneContent([board, corner, crayon], backend, files: [("sprites/fx/spark.png", ImageCodec.EncodePng(new Texture(32, 32, new byte[32 * 32 * 4])))]);
        var game = m_scene.Host.FindBehaviour<PtdGameController>()!;
        var controllers = game.GetObjectById("Effects")!.Node.GetBehavioursInDescendants<PtdParticleController>(includeInactive: true);
        foreach (var effect in controllers)
            effect.OnParticleStart();
        // Lay every dot and let every particle go through a few cycles first.
        m_scene.Host.RunFrames(Dots + 600);
        var laid = game.GetObjectById("Board")!.ComponentSystem.GetComponent<PtdCanvas>()!.Renderers.Count(d => d.Node.ActiveSelf);
        var live = controllers.Where(e => e.IsAnimated).Sum(e => e.GetParticles().Count);
        if (laid != Dots || live != s_kinds.Length * ParticlesPerEffect)
            throw new InvalidOperationException($"the corner runs {live} particles over {laid} dots, not {s_kinds.Length * ParticlesPerEffect} over {Dots}");
    }

    [GlobalCleanup]
    public void Cleanup() => m_scene.Dispose();

    [Benchmark]
    public void Frame() => m_scene.Host.Step();
}
