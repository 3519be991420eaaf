using System.Numerics;
using Stage;
using static Korvath.Tests.Fixtures.Drag.DragContent;

namespace Korvath.Tests.Fixtures.Pretend;

/// <summary>
/// Content for selection-strip tests: pictures of 40 x 20 under a sprite folder, ours and the catalogue's, and a
/// strip object 1000 x 200 at the centre of the main screen that scrolls sideways between −600 and 0, places an
/// item every 150 units and sends the picked picture's name from "strip", with a probe that journals what it hears.
/// </summary>
static class StripContent
{
    /// <summary>Writes fruit/apple, fruit/banana and fruit/cherry under sprites/ and fruit/date in the catalogue, and any more names given.</summary>
    public static void WritePictures(TestHost stage, params string[] more)
    {
        foreach (var name in new[] { "fruit/apple", "fruit/banana", "fruit/cherry" }.Concat(more))
            stage.Write($"sprites/{name}.png", Picture());
        stage.Write("pack/date.png", Picture()).Write("sprites.json", """{ "fruit/date": "pack/date.png" }""");
    }

    /// <summary>The strip with a selection component of <paramref name="type"/> over the folder, its extra fields and its children.</summary>
    public static string Strip(string type, string fields, string children, string folder = "fruit") => Item("Strip", Vector2.Zero, new Vector2(1000, 200), $$"""
        { "type": "{{type}}", "m_axis": "Horizontal", "m_limit": [-600, 0], "m_spriteFolder": "{{folder}}", "m_itemStep": [150, 0],
          "m_hasSelectedEv": true, "m_senderId": "strip" {{fields}} }, {{Probe()}}
        """, children);

    /// <summary>The events the strip heard, as picture names.</summary>
    public static string[] Selected(params string[] names) => [.. names.Select(n => $"Strip <- {n} Internal")];

    static byte[] Picture() => ImageCodec.EncodePng(new Texture(40, 20, new byte[40 * 20 * 4]));
}
