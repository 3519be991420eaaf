/*
 * Checks how a PtdArrayable picks a picture from a table by key and value, and what it saves and
 * restores. StartCake writes the picture files and any saved data, then starts a scene with the
 * cake and a "Kid" whose probe sends the events. Tests change the choice through Send and read it
 * back from Arrayable, Picture or the object's saved pairs. Files and saved data have to be
 * written before the scene starts, so a test passes its table and pairs to StartCake.
 */
using System.Numerics;
using Korvath.Pretend;
using Korvath.Tests.Fixtures.Drag;
using Stage;
using static Korvath.Tests.Fixtures.Drag.DragContent;

namespace Korvath.Tests.Pretend;

public sealed class PtdArrayableTests : IDisposable
{
    readonly DragScene m_scene = new();

    /// <summary>
    /// Journal is static, so without this the entries of an earlier test would still be there.
    /// </summary>
    public PtdArrayableTests() => Journal.Clear();

    public void Dispose() => m_scene.Dispose();

    /// <summary>
    /// A saved cake whose picture (100 x 100, alpha 0.8) shows cake/round_vanilla at the start. Its table: round →
    /// vanilla, choc; tall → vanilla (pictures 40 x 20, 60 x 30, 80 x 40). "shape" events from "kid" set the key, "icing"
    /// events the value; a selector over round and tall steps on "next". New pictures fit 50 and show at alpha 0.5.
    /// </summary>
    void StartCake(string table = "", string savedPairs = "")
    {
        // The three sizes differ from each other and from the cake's 100 x 100, so a size in a
        // test tells which picture it was worked out from.
        var sizes = new Dictionary<string, (int W, int H)> { ["round_vanilla"] = (40, 20), ["round_choc"] = (60, 30), ["tall_vanilla"] = (80, 40) };
        foreach (var (name, (w, h)) in sizes)
            m_scene.Stage.Write($"sprites/cake/{name}.png", ImageCodec.EncodePng(new Texture(w, h, new byte[w * h * 4])));
        // Without pairs no file is written and the cake starts from its defaults. The ids "play"
        // and "Cake" tie the pairs to this scene and object.
        if (savedPairs.Length > 0)
            m_scene.Stage.WriteData("ptddata.txt", $$"""{"m_sceneData":[{"m_sceneId":"play","m_saveables":[{"id":"Cake","kv":[{{savedPairs}}]}]}]}""");
        table = table.Length > 0 ? table : """
            { "m_id": "round", "m_valueData": [ { "m_id": "vanilla", "m_sprite": "cake/round_vanilla" }, { "m_id": "choc", "m_sprite": "cake/round_choc" } ] },
            { "m_id": "tall", "m_valueData": [ { "m_id": "vanilla", "m_sprite": "cake/tall_vanilla" } ] }
            """;
        // The selector's ids also include "square", which the default table lacks, so stepping
        // that far changes the key without there being a picture for it.
        var arrayable = $$"""
            { "type": "PtdArrayable", "m_target": "#cake", "m_maxSize": 50, "m_onAppearAlpha": 0.5, "m_defaultKeyId": "round", "m_defaultValueId": "vanilla",
              "m_keyEvs": [ { "m_type": "Global", "m_eventId": "shape_", "m_compareEvType": "StartsWith", "m_senderId": "kid" } ],
              "m_valueEvs": [ { "m_type": "Global", "m_eventId": "icing_", "m_compareEvType": "StartsWith", "m_senderId": "kid" } ],
              "m_selectKeyEvs": [ { "m_ids": ["round", "tall", "square"], "m_selectEvs": [ { "m_type": "Global", "m_eventId": "next", "m_senderId": "kid", "m_delta": 1 } ] } ],
              "m_keyData": [ {{table}} ] }
            """;
        // The authored colour ends in CC, which is 204 / 255 = 0.8: the alpha that the tests
        // expect at the start and after a respawn.
        m_scene.Start($$"""
            { "name": "Cake", "id": "cake", "rect": { "size": [100, 100] }, "components": [ { "type": "PtdObject", "m_isSaveable": true }, { "type": "Image", "Color": "#FFFFFFCC" }, {{arrayable}} ] },
            {{Item("Kid", new Vector2(0, 400), new Vector2(10, 10), Probe())}}
            """);
    }

    PtdArrayable Arrayable => m_scene.Component<PtdArrayable>("Cake");

    Image Picture => m_scene.Node("/Canvas/Main/Cake").GetBehaviour<Image>()!;

    /// <summary>
    /// Events go out one after another in the order given, so a second "next" steps on from where
    /// the first one left the selector.
    /// </summary>
    void Send(params string[] events)
    {
        foreach (var eventId in events)
            m_scene.Component<ContactProbe>("Kid").BroadcastEvent(new BaseSenderEv("kid", eventId));
    }

    [Fact]
    public void At_the_start_it_shows_the_default_picture_at_its_authored_size_and_alpha()
    {
        // The limit of 50 and the appear alpha of 0.5 are both set here, yet the starting picture
        // takes neither; they apply when the picture changes.
        StartCake();

        Assert.Equal("cake/round_vanilla", Picture.Sprite?.Name);
        Assert.Equal(new Vector2(100, 100), Picture.Rect.Size);
        Assert.Equal(0.8f, Picture.Color.A, 2);
    }

    // The event id itself is the key or value; one the table lacks is kept and saved, and the picture stays.
    [Theory]
    [InlineData(new[] { "icing_choc" }, "round", "icing_choc", "cake/round_vanilla")]
    [InlineData(new[] { "shape_square" }, "shape_square", "vanilla", "cake/round_vanilla")]
    [InlineData(new[] { "next" }, "tall", "vanilla", "cake/tall_vanilla")]
    [InlineData(new[] { "next", "next" }, "square", "vanilla", "cake/tall_vanilla")]
    public void Key_value_and_selector_events_set_what_it_shows(string[] events, string key, string value, string picture)
    {
        // From round, one "next" gives tall and its picture. A second gives square, which has no
        // picture, so tall's stays on show.
        StartCake();

        Send(events);

        Assert.Equal((key, value, picture), (Arrayable.Key, Arrayable.Value, Picture.Sprite?.Name));
    }

    [Fact]
    public void A_new_picture_fits_the_limit_from_its_own_size_and_shows_at_the_appear_alpha_and_its_choice_is_saved()
    {
        StartCake(table: """{ "m_id": "round", "m_valueData": [ { "m_id": "vanilla", "m_sprite": "cake/round_vanilla" } ] }, { "m_id": "tall", "m_valueData": [ { "m_id": "vanilla", "m_sprite": "cake/tall_vanilla" } ] }""");

        Send("next");

        // The picture is 80 x 40, so its longer side sets the factor 50 / 80 = 0.625, giving 50 x
        // 25. Fitting the node's old 100 x 100 would give 50 x 50.
        Assert.Equal(new Vector2(50, 25), Picture.Rect.Size);
        Assert.Equal(0.5f, Picture.Color.A, 2);
        // The key is saved along with the index of the selector that set it, here 0 as there is
        // just one. The value did not change, so it has no pair.
        Assert.Equal([("array_key0", "tall"), ("select_key0", "0")], m_scene.Object("Cake").ObjectData.kv.Select(p => (p.k, p.v)));
    }

    [Fact]
    public void A_respawn_brings_back_the_picture_s_first_alpha_and_scale_but_keeps_key_and_value()
    {
        StartCake();
        // The change of picture brings the alpha to 0.5 and the next line doubles the scale, so
        // both have something to return from.
        Send("next");
        Picture.Rect.LocalScale = new Vector3(2, 2, 1);

        Arrayable.Reinit();

        Assert.Equal((0.8f, 1f), (MathF.Round(Picture.Color.A, 2), Picture.Rect.LocalScale.X));
        Assert.Equal("tall", Arrayable.Key);
    }

    [Fact]
    public void A_key_or_value_met_twice_in_the_table_is_logged_and_the_first_kept()
    {
        StartCake(table: """
            { "m_id": "round", "m_valueData": [ { "m_id": "vanilla", "m_sprite": "cake/round_vanilla" }, { "m_id": "vanilla", "m_sprite": "cake/round_choc" } ] },
            { "m_id": "round", "m_valueData": [ { "m_id": "choc", "m_sprite": "cake/tall_vanilla" } ] }
            """);

        Assert.Equal("cake/round_vanilla", Arrayable.PictureOf("round", "vanilla")?.Name);
        // The second "round" entry is dropped whole rather than merged, so its "choc" cannot be
        // found even though the first entry has no such value.
        Assert.Null(Arrayable.PictureOf("round", "choc"));
        // The errors come in table order: the repeated value inside the first entry, then the
        // repeated key of the second.
        Assert.Equal(
            ["arrayable /Canvas/Main/Cake of ptd object Cake: value vanilla is under key round twice; the first is kept",
             "arrayable /Canvas/Main/Cake of ptd object Cake: key round is in the table twice; the first is kept"],
            m_scene.Errors);
    }

    /// <summary>
    /// Only index 0 exists. "1" is just past the end, "-1" just before the start and "one" no
    /// number; each gives a warning. With "0" the selector stands at tall, so "next" gives square;
    /// otherwise it starts at round and "next" gives tall.
    /// </summary>
    [Theory]
    [InlineData("\"0\"", "square", "")]
    [InlineData("\"1\"", "tall", "arrayable /Canvas/Main/Cake of ptd object Cake: saved selector \"1\" is not one of its 1 selectors; the selectors start as authored")]
    [InlineData("\"-1\"", "tall", "arrayable /Canvas/Main/Cake of ptd object Cake: saved selector \"-1\" is not one of its 1 selectors; the selectors start as authored")]
    [InlineData("\"one\"", "tall", "arrayable /Canvas/Main/Cake of ptd object Cake: saved selector \"one\" is not one of its 1 selectors; the selectors start as authored")]
    public void A_saved_key_and_value_come_back_and_the_saved_selector_is_told_the_key(string selector, string afterNext, string warning)
    {
        // The selector argument carries its own quotes, so it goes in as a complete JSON string.
        StartCake(savedPairs: $$"""{"k":"array_key0","v":"tall"},{"k":"array_value0","v":"vanilla"},{"k":"select_key0","v":{{selector}}}""");

        // Key, value and picture come back in all four rows: a bad selector index does not spoil
        // the rest of the saved choice.
        Assert.Equal(("tall", "vanilla", "cake/tall_vanilla"), (Arrayable.Key, Arrayable.Value, Picture.Sprite?.Name));
        Assert.Equal(warning.Length > 0 ? [warning] : [], m_scene.Warnings);
        // A selector told the key steps on from it; one left as authored steps from its first key.
        Send("next");
        Assert.Equal(afterNext, Arrayable.Key);
    }
}
