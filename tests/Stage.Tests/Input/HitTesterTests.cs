/*
 * Checks which node receives a tap when several overlap or when masks, groups, rotation or
 * letterbox bars are in play. Recorded makes a node write its name and "Click" to the shared
 * Journal, Tap sends a tap through the backend and runs frames, and the test compares the journal.
 * The constructor clears the Journal first, since entries from an earlier test would otherwise be
 * compared too.
 */
using System.Numerics;

namespace Stage.Tests.Input;

public sealed class HitTesterTests : IDisposable
{
    static readonly Vector2 s_centre = new(960, 540);
    readonly TestHost m_stage = new();
    readonly Node m_canvas;

    public HitTesterTests()
    {
        Journal.Clear();
        m_canvas = m_stage.AddCanvas();
    }

    public void Dispose() => m_stage.Dispose();

    [Fact]
    public void The_last_drawn_node_under_the_point_wins()
    {
        Recorded(m_stage.AddImage(m_canvas, "Under", Vector2.Zero, new Vector2(300, 300)));
        Recorded(m_stage.AddImage(m_canvas, "Over", new Vector2(50, 0), new Vector2(300, 300)));

        Tap(s_centre);
        // Over spans 100 to the left of the centre and Under 150, so a point 120 to the left lies
        // on Under alone.
        Tap(s_centre - new Vector2(120, 0));

        Assert.Equal(["Over:Click", "Under:Click"], Journal.Entries);
    }

    [Fact]
    public void A_canvas_of_higher_sort_order_is_hit_first_whatever_the_tree_order()
    {
        var overlay = m_stage.AddCanvas("Overlay", sortOrder: 5);
        // Tree order now puts the overlay beneath the canvas, so a hit on Popup has to come from
        // the sort order.
        overlay.SetSiblingIndex(0);
        Recorded(m_stage.AddImage(overlay, "Popup", Vector2.Zero, new Vector2(100, 100)));
        Recorded(m_stage.AddImage(m_canvas, "Scene", Vector2.Zero, new Vector2(100, 100)));

        Tap(s_centre);

        Assert.Equal(["Popup:Click"], Journal.Entries);
    }

    [Theory]
    [InlineData(0, 0, true)]
    [InlineData(60, 60, true)]
    [InlineData(95, 0, false)]
    [InlineData(0, 95, false)]
    public void A_rotated_rectangle_is_hit_only_inside_its_own_outline(float dx, float dy, bool hit)
    {
        // The bar reaches 100 along its length and 10 across. At 45 degrees the point (60, 60) is
        // about 85 along it and 0 across, a hit. The point (95, 0) is about 67 across, a miss,
        // although the unrotated bar would contain it.
        var bar = Recorded(m_stage.AddImage(m_canvas, "Bar", Vector2.Zero, new Vector2(200, 20)));
        bar.Rect.LocalRotation = new Vector3(0, 0, 45);

        Tap(s_centre + new Vector2(dx, dy));

        Assert.Equal(hit ? ["Bar:Click"] : [], Journal.Entries);
    }

    [Theory]
    [InlineData(960, 540, "Wall:Click")]
    [InlineData(960, 100, null)]
    [InlineData(960, 1000, null)]
    public void A_letterboxed_canvas_takes_no_hits_on_its_bars(float x, float y, string? expected)
    {
        m_stage.Backend.ScreenSize = new Vector2(1920, 1080);
        // An aspect of 2.4 leaves 1920 / 2.4 = 800 pixels of height, so the bars cover y 0 to 140
        // and 940 to 1080. The wall is larger than the screen, so only the bars can stop a tap.
        m_canvas.GetBehaviour<ScreenScaler>()!.MinAspect = 2.4f;
        Recorded(m_stage.AddImage(m_canvas, "Wall", Vector2.Zero, new Vector2(3000, 3000)));

        Tap(new Vector2(x, y));

        Assert.Equal(expected == null ? [] : [expected], Journal.Entries);
    }

    [Fact]
    public void A_clip_mask_keeps_pointers_off_the_parts_of_its_descendants_outside_it()
    {
        Recorded(m_stage.AddImage(m_canvas, "Behind", Vector2.Zero, new Vector2(1000, 1000)));
        var panel = m_stage.AddImage(m_canvas, "Panel", Vector2.Zero, new Vector2(200, 200));
        // The panel's own image is taken out of hit testing so that it cannot catch the taps
        // itself, while its mask still limits its descendants.
        panel.GetBehaviour<Image>()!.PointerTarget = false;
        panel.AddBehaviour<ClipMask>();
        Recorded(m_stage.AddImage(panel, "Wide", Vector2.Zero, new Vector2(800, 100)));

        Tap(s_centre + new Vector2(50, 0));
        // Wide reaches 400 from the centre but the mask only 100, so at 300 the tap passes on to
        // Behind.
        Tap(s_centre + new Vector2(300, 0));

        Assert.Equal(["Wide:Click", "Behind:Click"], Journal.Entries);
    }

    [Fact]
    public void A_group_that_does_not_block_pointers_lets_them_through_to_what_is_beneath()
    {
        Recorded(m_stage.AddImage(m_canvas, "Beneath", Vector2.Zero, new Vector2(300, 300)));
        var group = m_stage.AddImage(m_canvas, "Group", Vector2.Zero, new Vector2(300, 300));
        // The setting covers the group's own image and its child alike; both are recorded, and
        // neither may show up in the journal.
        group.AddBehaviour(new GroupAlpha { BlocksPointer = false });
        Recorded(group);
        Recorded(m_stage.AddImage(group, "Inside", Vector2.Zero, new Vector2(100, 100)));

        Tap(s_centre);

        Assert.Equal(["Beneath:Click"], Journal.Entries);
    }

    [Fact]
    public void Inactive_nodes_and_graphics_that_are_not_pointer_targets_are_not_hit()
    {
        Recorded(m_stage.AddImage(m_canvas, "Beneath", Vector2.Zero, new Vector2(300, 300)));
        Recorded(m_stage.AddImage(m_canvas, "Hidden", Vector2.Zero, new Vector2(300, 300))).SetActive(false);
        var label = m_stage.Host.CreateNode("Label", m_canvas);
        label.AddBehaviour(new Text { Value = "Hello" });
        Recorded(label);

        Tap(s_centre);

        Assert.Equal(["Beneath:Click"], Journal.Entries);
    }

    /// <summary>
    /// Returns the same node so that the call can wrap AddImage and still be chained or stored.
    /// </summary>
    static Node Recorded(Node node)
    {
        PointerRecorder.Record(node, PointerKind.Click);
        return node;
    }

    /// <summary>
    /// Runs frames before returning, so that the entries of one tap are in the journal before the
    /// next tap or the assertion.
    /// </summary>
    void Tap(Vector2 point)
    {
        m_stage.Backend.Tap(point);
        m_stage.Host.RunFrames(2);
    }
}
