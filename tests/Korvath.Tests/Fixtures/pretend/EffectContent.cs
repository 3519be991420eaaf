using System.Numerics;
using Stage;
using static Korvath.Tests.Fixtures.Drag.DragContent;

namespace Korvath.Tests.Fixtures.Pretend;

/// <summary>
/// Content for particle tests: four square pictures fx/p0 to fx/p3, 10, 20, 30 and 40 units wide, so that a
/// particle's size tells its picture, and a board object 400 x 300 at the centre holding an effect whose template
/// is an 8 x 8 dot; "Start" and "Stop" from "bell" start and stop a particle effect. The bell object only sends.
/// </summary>
static class EffectContent
{
    public static readonly string[] Pictures = ["fx/p0", "fx/p1", "fx/p2", "fx/p3"];

    public static readonly Vector2 Area = new(400, 300);

    public static void WritePictures(TestHost stage)
    {
        for (var i = 0; i < Pictures.Length; i++)
        {
            var side = (i + 1) * 10;
            stage.Write($"sprites/{Pictures[i]}.png", ImageCodec.EncodePng(new Texture(side, side, new byte[side * side * 4])));
        }
    }

    /// <summary>The pictures as a content list.</summary>
    public static string PictureList => "[" + string.Join(", ", Pictures.Select(p => $"\"{p}\"")) + "]";

    /// <summary>The board with an effect node "Fx" (id <paramref name="id"/>) of a component type with its fields, and the bell.</summary>
    public static string Board(string type, string fields, string id = "fx", Vector2? position = null) =>
        Item("Board", position ?? Vector2.Zero, Area, "", Node("Fx", Vector2.Zero, Area, $$"""
            { "type": "{{type}}", "m_template": "#{{id}}dot" {{fields}} }
            """, Node("Dot", Vector2.Zero, new Vector2(8, 8), """{ "type": "Image" }""", id: id + "dot"), id: id))
        + $", {Bell}";

    /// <summary>A particle effect of a kind with <paramref name="total"/> particles over the four pictures.</summary>
    public static string Particles(string kind, int total, string fields = "") =>
        Board("PtdParticleController", $$""", "m_type": "{{kind}}", "m_total": {{total}}, "m_sprites": {{PictureList}}"""
            + $$""", "m_onStartParticleEv": {{Start}}, "m_onStopParticleEv": {{Stop}} {{fields}}""");

    public static string Bell => Item("Bell", new Vector2(800, 450), new Vector2(50, 50), Probe());

    /// <summary>A range field of whole numbers.</summary>
    public static string Range(string field, int min, int max) => $$""", "{{field}}": { "min": {{min}}, "max": {{max}} }""";

    public static string Start => Receiver("Global", "Start", "bell");

    public static string Stop => Receiver("Global", "Stop", "bell");
}
