/*
 * Checks the strip variant whose items are whole containers, with the picture on a container's
 * first child. StartStrip writes the pictures, builds the reference box and starts the scene; the
 * tests then read the items by index, or tap and compare the shared Journal. The items stand at x
 * = −400, −250, −100 and 50, which the tap cases rely on.
 */
using System.Numerics;
using Korvath.Pretend;
using Korvath.Tests.Fixtures.Drag;
using Stage;
using static Korvath.Tests.Fixtures.Pretend.StripContent;

namespace Korvath.Tests.Pretend;

public sealed class PtdSelectionWithContainerTests : IDisposable
{
    readonly DragScene m_scene = new();

    public PtdSelectionWithContainerTests() => Journal.Clear();

    public void Dispose() => m_scene.Dispose();

    /// <summary>A strip whose reference box at (−400, 0) shows its picture on its first child, raised 30 units in the box.</summary>
    PtdSelectionWithContainer StartStrip(string picture = """{ "type": "Image" }""")
    {
        WritePictures(m_scene.Stage);
        var box = DragContent.Node("Box", new Vector2(-400, 0), new Vector2(120, 120), id: "box",
            children: DragContent.Node("Picture", new Vector2(0, 30), new Vector2(100, 100), picture));
        m_scene.Start(Strip("PtdSelectionWithContainer", """, "m_reference": "#box" """, box));
        return m_scene.Component<PtdSelectionWithContainer>("Strip");
    }

    [Fact]
    public void Each_picture_gets_a_copy_of_the_container_named_after_it_with_the_picture_on_its_first_child()
    {
        var strip = StartStrip();

        var boxes = Enumerable.Range(0, strip.ItemCount).Select(i => strip.ItemRect(i).Node).ToArray();
        // The reference box becomes the first item and is renamed as well, so no "Box" is left
        // among the items.
        Assert.Equal(["/Canvas/Main/Strip/apple", "/Canvas/Main/Strip/banana", "/Canvas/Main/Strip/cherry", "/Canvas/Main/Strip/date"], boxes.Select(b => b.Path));
        Assert.Equal([-400f, -250, -100, 50], boxes.Select(b => b.Rect.AnchoredPosition.X));
        Assert.Equal(["fruit/apple", "fruit/banana", "fruit/cherry", "fruit/date"], boxes.Select(b => b.Children[0].GetBehaviour<Image>()!.Sprite!.Name));
    }

    [Theory]
    [InlineData(-400, 0, "apple")]
    [InlineData(-175, 0, "banana")]
    [InlineData(250, 0, null)]
    public void A_tap_picks_the_nearest_container_by_its_own_place(float x, float y, string? picked)
    {
        StartStrip();

        // At −175 banana and cherry are both 75 away and the earlier wins; at 250 date is exactly
        // 200 away, which is too far.
        m_scene.Stage.TapAt(m_scene.Screen(new Vector2(x, y)));

        Assert.Equal(picked == null ? [] : Selected(picked), Journal.Entries);
    }

    [Fact]
    public void A_container_without_a_picture_on_its_first_child_leaves_the_strip_empty_with_an_error()
    {
        // The first child exists but carries a Text and no Image. The expected error names the
        // container "Box", the name it has before any renaming.
        var strip = StartStrip(picture: """{ "type": "Text" }""");

        Assert.Equal(0, strip.ItemCount);
        Assert.Equal(["selection /Canvas/Main/Strip of ptd object Strip has a reference container /Canvas/Main/Strip/Box without a picture on its first child; the strip stays empty"], m_scene.Errors);
    }
}
