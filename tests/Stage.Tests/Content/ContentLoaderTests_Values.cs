/*
 * Checks what the loader puts into fields once a scene is well formed: plain values, records,
 * lists, assets, rects and links between nodes. Each test loads a small scene through a
 * ContentFolder and reads the result from the LoaderValues or LoaderLinks behaviour, or from the
 * node's rect. The field's type decides how a JSON value is read, so the same text can become a
 * string, a sprite or a node. Asset files have to be written before the scene, because loading it
 * builds the asset store.
 */
using System.Numerics;

namespace Stage.Tests.Content;

public sealed partial class ContentLoaderTests
{
    [Fact]
    public void Every_value_kind_is_read_as_its_field_type_says()
    {
        using var folder = new ContentFolder()
            .WriteSprite("grocery/apple")
            .Write("templates/ui/label.json", LabelTemplate)
            .Write("locale/locale_en.json", """{ "hello": "Hello" }""")
            .Write("fonts.json", """{ "default": ["fonts/Sans.ttf"] }""");
        var node = folder.Scene("""
            // Comments and trailing commas are fine.
            { "nodes": [ { "name": "N", "components": [ { "type": "LoaderValues",
                "Single": 1.5, "Double": 0.25, "Int": -7, "Long": 1e3, "UInt": 4294967295, "Short": 2.0, "Byte": 255,
                "Flag": true, "Label": "Hi", "Mode": "Running", "Point": [1, 2], "Point3": [1, 2, 3], "Tint": "#FF000080",
                "Optional": null, "Numbers": [1, 2.5], "Names": ["a", "b"],
                "Record": { "Name": "r", "Count": 2, "Values": [3, 4] },
                "Records": [ { "Name": "x" }, { "Count": 9 }, ],
                "Pair": { "X": 5, "Y": 6 },
                "Sprite": "grocery/apple", "Template": "ui/label", "TextFile": "locale/locale_en", "Font": "default",
                "Clip": null, "Inherited": 4, "m_hidden": 0.5, "m_secret": 11,
            } ] } ] }
            """)[0];

        var values = node.GetBehaviour<LoaderValues>()!;
        Assert.Equal(1.5f, values.Single);
        Assert.Equal(0.25, values.Double);
        Assert.Equal(-7, values.Int);
        // A whole number may be written in any JSON form: 1e3 fits a long and 2.0 a short, while
        // 1.5 for an int is refused.
        Assert.Equal(1000L, values.Long);
        Assert.Equal(uint.MaxValue, values.UInt);
        Assert.Equal((short)2, values.Short);
        Assert.Equal((byte)255, values.Byte);
        Assert.True(values.Flag);
        Assert.Equal("Hi", values.Label);
        Assert.Equal(LoaderMode.Running, values.Mode);
        Assert.Equal(new Vector2(1, 2), values.Point);
        Assert.Equal(new Vector3(1, 2, 3), values.Point3);
        // The fourth pair of digits is alpha: hexadecimal 80 is 128, hence 128 / 255.
        Assert.Equal(new Color(1, 0, 0, 128 / 255f), values.Tint);
        Assert.Null(values.Optional);
        Assert.Equal([1f, 2.5f], values.Numbers);
        Assert.Equal(["a", "b"], values.Names);
        Assert.Equal(("r", 2), (values.Record.Name, values.Record.Count));
        Assert.Equal([3, 4], values.Record.Values);
        // Keys left out of a record keep its defaults, so the first has a count of 0 and the
        // second an empty name.
        Assert.Equal([("x", 0), ("", 9)], values.Records.Select(r => (r.Name, r.Count)));
        Assert.Equal((5f, 6f), (values.Pair.X, values.Pair.Y));
        Assert.Same(folder.Assets.FindSprite("grocery/apple"), values.Sprite);
        Assert.Same(folder.Loader.TryLoadTemplate("ui/label"), values.Template);
        // A text file arrives as it was written, unparsed, even when it holds JSON.
        Assert.Equal("""{ "hello": "Hello" }""", values.TextFile!.Text);
        Assert.Same(folder.Assets.FindFont("default"), values.Font);
        Assert.Null(values.Clip);
        Assert.Equal(4, values.Inherited);
        Assert.Equal(0.5f, values.Hidden);
        Assert.Equal(11, values.Secret);
        // The scene does not set this one, and an attempt to do so by m_runTime is an error.
        Assert.Equal(5, values.RunTime);
    }

    [Fact]
    public void Authored_strings_of_one_text_are_one_instance_across_nodes_lists_and_records()
    {
        using var folder = new ContentFolder();
        var nodes = folder.Scene("""
            { "nodes": [
                { "name": "A", "components": [ { "type": "LoaderValues", "Label": "clock", "Names": ["clock"] } ] },
                { "name": "B", "components": [ { "type": "LoaderValues", "Label": "clock", "Record": { "Name": "clock" } } ] },
            ] }
            """);

        var a = nodes[0].GetBehaviour<LoaderValues>()!;
        var b = nodes[1].GetBehaviour<LoaderValues>()!;
        // Same and not Equal, because separate copies of one text would also be equal.
        Assert.Same(a.Label, b.Label);
        Assert.Same(a.Label, a.Names[0]);
        Assert.Same(a.Label, b.Record.Name);
    }

    [Fact]
    public void A_clip_field_names_a_sound_under_audio()
    {
        using var folder = new ContentFolder();
        // Must come before Scene, so that the file is there when the asset store is built.
        WriteSilentWave(Path.Combine(folder.Root, "audio", "ding.wav"), seconds: 0.5);

        var values = folder.Scene("""{ "nodes": [ { "name": "N", "components": [ { "type": "LoaderValues", "Clip": "ding" } ] } ] }""")[0]
            .GetBehaviour<LoaderValues>()!;

        Assert.Same(folder.Assets.FindClip("ding"), values.Clip);
        Assert.Equal(0.5f, values.Clip!.Length, 3);
    }

    [Fact]
    public void Rect_keys_apply_in_a_fixed_order_whatever_their_order_in_the_file()
    {
        using var folder = new ContentFolder();
        var roots = folder.Scene("""
            { "nodes": [
              { "name": "Stretched", "rect": { "offsetMax": [-30, -40], "offsetMin": [10, 20], "anchorMax": [1, 1], "anchorMin": [0, 0] } },
              { "name": "Placed", "rect": { "anchor": [0.5, 1], "anchorMax": [0.75, 1], "pivot": [0, 1], "position": [5, -6], "size": [600, 120],
                                            "scale": [2, 3], "rotation": 15 } },
              { "name": "Turned", "rect": { "scale": [1, 2, 3], "rotation": [10, 20, 30] } } ] }
            """);

        var stretched = roots[0].Rect;
        Assert.Equal((Vector2.Zero, Vector2.One), (stretched.AnchorMin, stretched.AnchorMax));
        Assert.Equal((new Vector2(10, 20), new Vector2(-30, -40)), (stretched.OffsetMin, stretched.OffsetMax));
        // The size delta is offsetMax minus offsetMin: -30 - 10 = -40 and -40 - 20 = -60. The
        // position is offsetMin plus half of that, with the pivot in the middle: 10 - 20 = -10 and
        // 20 - 30 = -10. The file lists the offsets before the anchors, yet the anchors do not
        // disturb them.
        Assert.Equal((new Vector2(-40, -60), new Vector2(-10, -10)), (stretched.SizeDelta, stretched.AnchoredPosition));
        var placed = roots[1].Rect;
        // The anchor key sets both corners, then anchorMax replaces one of them; applied the other
        // way round, 0.75 would be lost.
        Assert.Equal((new Vector2(0.5f, 1), new Vector2(0.75f, 1)), (placed.AnchorMin, placed.AnchorMax));
        Assert.Equal((new Vector2(0, 1), new Vector2(5, -6), new Vector2(600, 120)), (placed.Pivot, placed.AnchoredPosition, placed.SizeDelta));
        // A scale of two numbers gets a z of 1, and a single rotation turns about z.
        Assert.Equal((new Vector3(2, 3, 1), new Vector3(0, 0, 15)), (placed.LocalScale, placed.LocalRotation));
        Assert.Equal((new Vector3(1, 2, 3), new Vector3(10, 20, 30)), (roots[2].Rect.LocalScale, roots[2].Rect.LocalRotation));
    }

    [Fact]
    public void References_resolve_by_id_and_path_to_nodes_rects_behaviours_and_interfaces()
    {
        using var folder = new ContentFolder();
        // Canvas points at its own children and at Other, which come later in the file, so links
        // can only be resolved once the nodes exist.
        var roots = folder.Scene("""
            { "nodes": [
              { "name": "Canvas", "components": [ { "type": "LoaderLinks",
                  "Target": "#title", "Area": "/Canvas/Title", "Picture": "#title", "Clickable": "/Canvas/Play", "Poked": "#play",
                  "Targets": ["#title", "/Other", "/Canvas"], "Record": { "Target": "/Other" }, "Records": [ { "Target": "#play" } ] } ],
                "children": [
                  { "name": "Title", "id": "title", "components": [ { "type": "Text" }, { "type": "Image" } ] },
                  { "name": "Play", "id": "play", "components": [ { "type": "LoaderCounter" }, { "type": "Button" } ] } ] },
              { "name": "Other", "components": [ { "type": "LoaderLinks", "Target": null, "Area": "#play" } ] } ] }
            """);
        var (canvas, other) = (roots[0], roots[1]);
        var title = canvas.Find("Title")!;
        var play = canvas.Find("Play")!;

        var links = canvas.GetBehaviour<LoaderLinks>()!;
        // The field's type picks what is handed over: the node itself, its rect, or the behaviour
        // on it that fits the class or interface.
        Assert.Same(title, links.Target);
        Assert.Same(title.Rect, links.Area);
        Assert.Same(title.GetBehaviour<Image>(), links.Picture);
        Assert.Same(play.GetBehaviour<Button>(), links.Clickable);
        Assert.Same(play.GetBehaviour<LoaderCounter>(), links.Poked);
        Assert.Equal([title, other, canvas], links.Targets);
        Assert.Same(other, links.Record.Target);
        Assert.Same(play, Assert.Single(links.Records).Target);
        // The id is kept without its # sign, and is null for a node that has none.
        Assert.Equal(("title", "play", null), (title.ContentId, play.ContentId, canvas.ContentId));
        var later = other.GetBehaviour<LoaderLinks>()!;
        Assert.Null(later.Target);
        Assert.Same(play.Rect, later.Area);
    }

    /// <summary>A PCM WAV file of silence: 8 kHz, 16-bit, mono.</summary>
    static void WriteSilentWave(string path, double seconds)
    {
        const int rate = 8000;
        // Two bytes a sample: half a second is 4000 samples, or 8000 bytes.
        var dataBytes = (int)(rate * seconds) * 2;
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        using var writer = new BinaryWriter(File.Create(path));
        // Byte literals go out as they are, whereas BinaryWriter puts a length in front of a
        // string, which would spoil the header.
        writer.Write("RIFF"u8);
        // The RIFF size leaves out its own first 8 bytes: 4 for WAVE, 24 for the format chunk and
        // 8 for the data header make 36, plus the samples.
        writer.Write(36 + dataBytes);
        writer.Write("WAVEfmt "u8);
        writer.Write(16);
        writer.Write((short)1);
        writer.Write((short)1);
        writer.Write(rate);
        writer.Write(rate * 2);
        writer.Write((short)2);
        writer.Write((short)16);
        writer.Write("data"u8);
        writer.Write(dataBytes);
        writer.Write(new byte[dataBytes]);
    }
}
