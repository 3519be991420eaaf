/*
 * Checks which picture a board shows when an event names one. StartBoard writes two image files
 * into the stage and starts a board that listens to "kid", Send broadcasts an event id from the
 * kid's probe, and Picture gives the board's image to check afterwards. The picture's name is made
 * of the folder, the prefix and what is left of the event id after the pattern's length is cut
 * off.
 */
using System.Numerics;
using Korvath.Pretend;
using Korvath.Tests.Fixtures.Drag;
using Stage;
using static Korvath.Tests.Fixtures.Drag.DragContent;

namespace Korvath.Tests.Pretend;

public sealed class PtdResourceLoadableTests : IDisposable
{
    readonly DragScene m_scene = new();

    public void Dispose() => m_scene.Dispose();

    /// <summary>
    /// A chalkboard picture (100 x 100) that loads from folder "food" with prefix "big_" on events from "kid" that the
    /// pattern matches; the folder holds food/big_apple (40 x 20) and food/big_ (20 x 20).
    /// </summary>
    void StartBoard(string pattern, string comparison, string fields = "")
    {
        // A texture takes four bytes per pixel, hence width * height * 4. No file is called just
        // "big_", so an id with nothing left after the pattern finds no picture.
        m_scene.Stage.Write("sprites/food/big_apple.png", ImageCodec.EncodePng(new Texture(40, 20, new byte[40 * 20 * 4])));
        m_scene.Stage.Write("sprites/food/plain.png", ImageCodec.EncodePng(new Texture(20, 20, new byte[20 * 20 * 4])));
        var loadable = $$"""
            { "type": "PtdResourceLoadable", "m_folderName": "food", "m_fileNamePrefix": "big_"{{fields}},
              "m_onShouldLoadSpriteEv": [ { "m_type": "Global", "m_eventId": "{{pattern}}", "m_compareEvType": "{{comparison}}", "m_senderId": "kid" } ] }
            """;
        m_scene.Start($"{Item("Board", Vector2.Zero, new Vector2(100, 100), loadable)}, {Item("Kid", new Vector2(0, 400), new Vector2(10, 10), Probe())}");
    }

    Image Picture => m_scene.Node("/Canvas/Main/Board").GetBehaviour<Image>()!;

    void Send(string eventId) => m_scene.Component<ContactProbe>("Kid").BroadcastEvent(new BaseSenderEv("kid", eventId));

    // What follows the pattern's length names the picture; an id shorter than the pattern names nothing after it.
    [Theory]
    [InlineData("show_", "StartsWith", "show_apple", "food/big_apple")]
    [InlineData("show_", "StartsWith", "show_pear", null)]
    [InlineData("grapefruit", "NotEqual", "kiwi", null)]
    [InlineData("apple", "EndsWith", "apple", null)]
    [InlineData("x", "Contain", "xapple", "food/big_apple")]
    [InlineData("", "Contain", "apple", "food/big_apple")]
    public void An_event_shows_the_picture_its_id_names_after_the_pattern(string pattern, string comparison, string eventId, string? picture)
    {
        // "show_" has 5 characters, so "show_apple" leaves "apple" and loads food/big_apple. The
        // cut is made at the front even for EndsWith, where "apple" leaves nothing, and "kiwi" is
        // shorter than the 10 characters of "grapefruit".
        StartBoard(pattern, comparison);

        Send(eventId);

        Assert.Equal(picture, Picture.Sprite?.Name);
        Assert.Empty(m_scene.Errors);
    }

    [Theory]
    [InlineData(""", "m_nativeSizeRatio": 2""", "show_apple", "food/big_apple", 80f, 40f)]
    [InlineData(""", "m_nativeSizeRatio": 2""", "show_pear", null, 100f, 100f)]
    [InlineData(""", "m_useSelectedImage": true, "m_selectedImage": "food/plain" """, "show_apple", "food/plain", 100f, 100f)]
    public void A_ratio_sizes_the_picture_natively_times_it_and_a_fixed_picture_replaces_loading(string fields, string eventId, string? picture, float w, float h)
    {
        StartBoard("show_", "StartsWith", fields);

        Send(eventId);

        // The ratio 2 turns 40 x 20 into 80 x 40; when no picture is found, or no ratio is given,
        // the board keeps its 100 x 100.
        Assert.Equal((picture, new Vector2(w, h)), (Picture.Sprite?.Name, Picture.Rect.Size));
    }
}
