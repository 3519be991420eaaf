/*
 * Tests a cutter that stamps copies of a reference picture onto a tray and takes them back.
 * StartCutter writes the pictures and builds the scene, Send broadcasts event ids from the kid one
 * after another, and the tests read the tray's children through Shown or count the "cut" and
 * "uncut" events in Journal. The stamp pattern accepts any id from the kid except "undo", so an id
 * doubles as the name of the picture to stamp. Journal is static and is emptied before each test.
 */
using System.Numerics;
using Korvath.Pretend;
using Korvath.Tests.Fixtures.Drag;
using Stage;
using static Korvath.Tests.Fixtures.Drag.DragContent;

namespace Korvath.Tests.Pretend;

public sealed class PtdCloneableTests : IDisposable
{
    readonly DragScene m_scene = new();

    public PtdCloneableTests() => Journal.Clear();

    public void Dispose() => m_scene.Dispose();

    /// <summary>
    /// A cookie cutter whose reference stamp "Cookie" (30 x 30) stands on its tray; "cut" events from "kid" stamp the
    /// picture any other event id names from the folders cookies and more (cookies/star 40 x 20, more/heart 20 x 40),
    /// "undo" takes one back, and each sends "cut" or "uncut" from "cutter".
    /// </summary>
    void StartCutter(int maxCount = 3, float ratio = 0, float maxSize = 0, string undos = "", string folders = "\"cookies\", \"more\"")
    {
        WritePicture("cookies/star", 40, 20);
        WritePicture("more/heart", 20, 40);
        // An empty argument stands for the usual single undo pattern; a test that passes its own
        // replaces that pattern entirely.
        undos = undos.Length > 0 ? undos : """{ "m_type": "Global", "m_eventId": "undo", "m_senderId": "kid" }""";
        var cloneable = $$"""
            { "type": "PtdCloneable", "m_reference": "#cookie", "m_cloneArea": "#tray", "m_spriteFolders": [{{folders}}], "m_maxCount": {{maxCount}},
              "m_cloneEvs": [ { "m_type": "Global", "m_eventId": "undo", "m_compareEvType": "NotEqual", "m_senderId": "kid", "m_nativeSizeRatio": {{ratio}}, "m_maxSize": {{maxSize}} } ],
              "m_undoEvs": [ {{undos}} ], "m_hasClonedEv": true, "m_clonedEv": {{Sender("cutter", "cut")}}, "m_hasUndoneEv": true, "m_undoneEv": {{Sender("cutter", "uncut")}} }
            """;
        var tray = Node("Tray", new Vector2(0, -200), new Vector2(600, 100), id: "tray", children: Node("Cookie", new Vector2(10, 0), new Vector2(30, 30), """{ "type": "Image" }""", id: "cookie"));
        m_scene.Start($"{Item("Cutter", Vector2.Zero, new Vector2(100, 100), $"{cloneable}, {Probe()}", tray)}, {Item("Kid", new Vector2(0, 400), new Vector2(10, 10), Probe())}");
    }

    /// <summary>
    /// The pixels are all zero bytes, four to a pixel; the tests look at a picture's name and size,
    /// not its content.
    /// </summary>
    void WritePicture(string name, int w, int h) => m_scene.Stage.Write($"sprites/{name}.png", ImageCodec.EncodePng(new Texture(w, h, new byte[w * h * 4])));

    PtdCloneable Cloneable => m_scene.Component<PtdCloneable>("Cutter");

    void Send(params string[] events)
    {
        foreach (var eventId in events)
            m_scene.Component<ContactProbe>("Kid").BroadcastEvent(new BaseSenderEv("kid", eventId));
    }

    /// <summary>The stamps shown, in drawing order, as name:picture.</summary>
    string Shown() => string.Join(" ", m_scene.Node("/Canvas/Main/Cutter/Tray").Children
        .Where(n => n.ActiveSelf).Select(n => $"{n.Name}:{n.GetBehaviour<Image>()!.Sprite?.Name ?? "none"}"));

    [Fact]
    public void The_stamps_are_the_reference_and_copies_of_it_in_the_area_all_hidden_at_the_start()
    {
        StartCutter();

        // A maximum of 3 counts the reference itself, so two copies are made. They share its
        // position, and the names' order is also the drawing order.
        Assert.Equal(["Cookie", "Cookie1", "Cookie2"], m_scene.Node("/Canvas/Main/Cutter/Tray").Children.Select(n => n.Name));
        Assert.All(m_scene.Node("/Canvas/Main/Cutter/Tray").Children, n => Assert.Equal(new Vector2(10, 0), n.Rect.AnchoredPosition));
        Assert.Equal("", Shown());
    }

    // Three stamps: the copy made last is used first, the reference last; a stamp beyond them does nothing.
    [Theory]
    [InlineData(new[] { "star", "heart" }, "Cookie2:cookies/star Cookie1:more/heart", 2)]
    [InlineData(new[] { "star", "heart", "star", "heart" }, "Cookie2:cookies/star Cookie1:more/heart Cookie:cookies/star", 3)]
    [InlineData(new[] { "star", "heart", "undo" }, "Cookie2:cookies/star", 2)]
    [InlineData(new[] { "star", "heart", "star", "undo", "heart" }, "Cookie2:cookies/star Cookie1:more/heart Cookie:more/heart", 4)]
    [InlineData(new[] { "undo", "moon" }, "Cookie2:none", 1)]
    public void Each_stamp_event_stamps_the_named_picture_on_top_until_none_is_left_and_an_undo_takes_the_latest_back(string[] events, string shown, int cuts)
    {
        // In the fourth case the undo frees Cookie, the latest stamp, and the next heart takes
        // that same one again, which makes four cuts on three stamps. In the last case the undo
        // finds nothing to take back, and "moon", which names no picture, still uses up a stamp
        // and sends "cut".
        StartCutter();

        Send(events);

        Assert.Equal(shown, Shown());
        Assert.Equal(cuts, Journal.Entries.Count(e => e == "Cutter <- cut Internal"));
    }

    [Fact]
    public void Two_undo_patterns_matching_one_event_take_two_stamps_back()
    {
        // The event "undo" equals the first pattern and starts with the "un" of the second, so one
        // broadcast runs the undo twice and leaves one of three stamps.
        StartCutter(undos: """{ "m_type": "Global", "m_eventId": "undo", "m_senderId": "kid" }, { "m_type": "Global", "m_eventId": "un", "m_compareEvType": "StartsWith", "m_senderId": "kid" }""");
        Send("star", "heart", "star");

        Send("undo");

        Assert.Equal("Cookie2:cookies/star", Shown());
        Assert.Equal(2, Journal.Entries.Count(e => e == "Cutter <- uncut Internal"));
    }

    // The star is 40 x 20: the limit alone makes its larger side the limit; a ratio applies first and the limit only caps it.
    [Theory]
    [InlineData("star", 0f, 100f, 100f, 50f)]
    [InlineData("star", 2f, 100f, 80f, 40f)]
    [InlineData("star", 4f, 100f, 100f, 50f)]
    [InlineData("star", 2f, 0f, 80f, 40f)]
    [InlineData("star", 0f, 0f, 30f, 30f)]
    [InlineData("moon", 2f, 100f, 30f, 30f)]
    [InlineData("moon", 0f, 100f, 30f, 30f)]
    public void A_stamp_is_sized_by_ratio_then_capped_by_the_limit_and_one_without_a_picture_keeps_its_size(string picture, float ratio, float maxSize, float w, float h)
    {
        // With ratio 4 the star grows to 160 x 80, then shrinks to 100 x 50 because its larger
        // side passes the limit; with ratio 2 it is 80 x 40 and the limit has no effect. Zero
        // switches a setting off, and with both at zero the reference's 30 x 30 remains.
        StartCutter(ratio: ratio, maxSize: maxSize);

        Send(picture);

        Assert.Equal(new Vector2(w, h), m_scene.Node("/Canvas/Main/Cutter/Tray/Cookie2").Rect.Size);
    }

    [Fact]
    public void A_picture_name_met_again_in_a_later_folder_is_logged_and_the_first_kept()
    {
        // Gives the second folder a star of its own, so the name is met twice in the order the
        // folders are listed.
        WritePicture("more/star", 20, 40);
        StartCutter(folders: "\"cookies\", \"more\", \"nothing\"");

        Send("star");

        Assert.Equal("Cookie2:cookies/star", Shown());
        // A repeated name is logged as an error, an empty folder as a warning, and neither keeps
        // the cutter from stamping.
        Assert.Equal(["cloneable /Canvas/Main/Cutter of ptd object Cutter: picture star of folder more has the name of one met before; the first is kept"], m_scene.Errors);
        Assert.Equal(["cloneable /Canvas/Main/Cutter of ptd object Cutter: folder nothing has no pictures; stamps named after it show none"], m_scene.Warnings);
    }
}
