/*
 * Checks how a picture strip builds its items from a folder, and how taps and swipes on it pick or
 * scroll. StartStrip writes the pictures, starts a scene with the strip and returns the component,
 * whose items are read by index. TapAt takes canvas coordinates, and a pick shows up in the shared
 * Journal, which is compared with the entries that Selected gives for the expected names. An empty
 * Journal therefore means that nothing was picked.
 */
using System.Numerics;
using Korvath.Pretend;
using Korvath.Tests.Fixtures.Drag;
using Stage;
using static Korvath.Tests.Fixtures.Pretend.StripContent;

namespace Korvath.Tests.Pretend;

public sealed class PtdSelectionTests : IDisposable
{
    // The reference cell at (−400, 0) of the strip: its copies stand at −250, −100 and 50.
    static readonly string s_cell = DragContent.Node("Cell", new Vector2(-400, 0), new Vector2(100, 100), """{ "type": "Image" }""", id: "cell");

    readonly DragScene m_scene = new();

    public PtdSelectionTests() => Journal.Clear();

    public void Dispose() => m_scene.Dispose();

    PtdSelection StartStrip(string fields = "", string? children = null, string folder = "fruit", params string[] morePictures)
    {
        // The pictures have to be in place before the scene starts, because the strip makes its
        // items from what the folder holds.
        WritePictures(m_scene.Stage, morePictures);
        m_scene.Start(Strip("PtdSelection", """, "m_reference": "#cell" """ + fields, children ?? s_cell, folder));
        return m_scene.Component<PtdSelection>("Strip");
    }

    void TapAt(float x, float y) => m_scene.Stage.TapAt(m_scene.Screen(new Vector2(x, y)));

    [Fact]
    public void The_strip_takes_the_reference_and_numbered_copies_one_per_picture_of_the_folder_in_name_order()
    {
        var strip = StartStrip();

        Assert.Equal(["apple", "banana", "cherry", "date"], Enumerable.Range(0, strip.ItemCount).Select(strip.ItemName));
        var cells = Enumerable.Range(0, strip.ItemCount).Select(i => strip.ItemRect(i).Node).ToArray();
        Assert.Equal(["/Canvas/Main/Strip/Cell", "/Canvas/Main/Strip/Cell1", "/Canvas/Main/Strip/Cell2", "/Canvas/Main/Strip/Cell3"], cells.Select(c => c.Path));
        Assert.Equal([-400f, -250, -100, 50], cells.Select(c => c.Rect.AnchoredPosition.X));
        Assert.Equal(["fruit/apple", "fruit/banana", "fruit/cherry", "fruit/date"], cells.Select(c => c.GetBehaviour<Image>()!.Sprite!.Name));
        Assert.All(cells, c => Assert.False(c.GetBehaviour<Image>()!.PointerTarget));
        Assert.Empty(m_scene.Warnings);
    }

    [Theory]
    [InlineData(0, 100, 100)]
    [InlineData(30, 30, 15)]
    [InlineData(80, 40, 20)]
    public void A_maximum_size_shows_each_picture_at_its_own_size_limited_to_it(float maxSize, float width, float height)
    {
        var strip = StartStrip($""", "m_maxSize": {maxSize}""");

        // The expected sizes fit pictures of 40 x 20: a limit of 30 scales them to 30 x 15, a
        // limit of 80 does not enlarge them, and 0 leaves the 100 x 100 of the reference.
        Assert.All(Enumerable.Range(0, strip.ItemCount), i => Assert.Equal(new Vector2(width, height), strip.ItemRect(i).Size));
    }

    // Items at x = −400, −250, −100 and 50: picked when nearer than 200, the earlier on a tie.
    [Theory]
    [InlineData(-400, 0, "apple")]
    [InlineData(-260, 90, "banana")]
    [InlineData(-325, 0, "apple")]
    [InlineData(-324, 0, "banana")]
    [InlineData(249, 0, "date")]
    [InlineData(250, 0, null)]
    [InlineData(450, 0, null)]
    public void A_tap_picks_the_item_nearest_the_finger_within_200_units_and_the_earlier_on_a_tie(float x, float y, string? picked)
    {
        StartStrip();

        // At x = −325 apple and banana are both 75 away and the earlier wins; at −324 banana is
        // nearer, 74 to 76. At 249 date is 199 away and is picked, at 250 it is exactly 200 away
        // and is not.
        TapAt(x, y);

        Assert.Equal(picked == null ? [] : Selected(picked), Journal.Entries);
    }

    [Fact]
    public void An_item_below_another_node_of_the_strip_is_measured_where_it_stands_in_the_strip()
    {
        // The reference stands in a row at 600 of the strip, so at 200; its copies come under the strip itself.
        var row = DragContent.Node("Row", new Vector2(600, 0), new Vector2(100, 100), children: s_cell);
        StartStrip(children: row);

        // Apple stands at 600 − 400 = 200 and is hit directly. At −400 the nearest is banana, 150
        // away at −250; if apple were measured by its position in the row, it would win there
        // instead.
        TapAt(200, 0);
        TapAt(-400, 0);

        Assert.Equal(Selected("apple", "banana"), Journal.Entries);
    }

    [Fact]
    public void A_swipe_scrolls_the_strip_which_glides_on_within_its_limit_and_a_tap_then_picks_in_the_strip_s_space()
    {
        StartStrip();
        var area = m_scene.Node("/Canvas/Main/Strip").Rect;

        m_scene.Drag(Vector2.Zero, new Vector2(-400, 0), steps: 10).RunScript();
        var released = area.AnchoredPosition.X;
        m_scene.Step(120);

        Assert.InRange(released, -400, -200);
        Assert.InRange(area.AnchoredPosition.X, -600, released - 1);
        Assert.Equal(0, area.AnchoredPosition.Y);
        // Banana stands at −250 within the strip, so the strip's scrolled position is added to
        // find it on the canvas.
        TapAt(area.AnchoredPosition.X - 250, 0);
        // The single pick also shows that the swipe itself selected nothing.
        Assert.Equal(Selected("banana"), Journal.Entries);
    }

    [Fact]
    public void A_second_picture_of_a_name_taken_is_left_out_with_an_error()
    {
        var strip = StartStrip(morePictures: "fruit/more/apple");

        // The name is the last part of the path, so fruit/more/apple clashes with fruit/apple, and
        // the earlier one keeps its place.
        Assert.Equal(["apple", "banana", "cherry", "date"], Enumerable.Range(0, strip.ItemCount).Select(strip.ItemName));
        Assert.Equal(["selection /Canvas/Main/Strip of ptd object Strip: picture fruit/more/apple has the name of an earlier picture of folder fruit; it is left out"], m_scene.Errors);
    }

    [Theory]
    [InlineData("nuts", "#cell", LogLevel.Warning, "selection /Canvas/Main/Strip of ptd object Strip: folder nuts has no pictures; the strip has no items")]
    [InlineData("fruit", "", LogLevel.Error, "selection /Canvas/Main/Strip of ptd object Strip has no reference image; the strip stays empty")]
    public void A_strip_without_pictures_or_reference_has_no_items_and_taps_on_it_pick_nothing(string folder, string reference, LogLevel level, string message)
    {
        WritePictures(m_scene.Stage);
        // An empty reference leaves the field out altogether, which makes the strip without a
        // reference image.
        var referenceField = reference.Length > 0 ? $""", "m_reference": "{reference}" """ : "";
        m_scene.Start(Strip("PtdSelection", referenceField, s_cell, folder));

        TapAt(-400, 0);

        Assert.Equal(0, m_scene.Component<PtdSelection>("Strip").ItemCount);
        Assert.Empty(Journal.Entries);
        Assert.Equal([message], m_scene.Stage.Lines(level));
    }
}
