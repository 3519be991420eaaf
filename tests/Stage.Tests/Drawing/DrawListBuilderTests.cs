/*
 * Checks the list of draw items that one host step hands to the backend: their order, screen
 * corners, colours, clips and text sizes. Each test adds nodes to the shared canvas, or to one of
 * its own, and calls Draw, which steps the host and returns the items of the last list. The screen
 * is 960 by 540, so a canvas unit is half a pixel and the centre is at (480, 270) unless a test
 * changes the screen.
 */
using System.Numerics;

namespace Stage.Tests.Drawing;

public sealed class DrawListBuilderTests : IDisposable
{
    readonly TestHost m_stage = new(screen: new Vector2(960, 540));
    readonly Node m_canvas;

    public DrawListBuilderTests() => m_canvas = m_stage.AddCanvas();

    public void Dispose() => m_stage.Dispose();

    [Fact]
    public void Canvases_draw_from_the_lowest_sort_order_up_and_nodes_in_tree_order()
    {
        var overlay = m_stage.AddCanvas("Overlay", sortOrder: 3);
        // Putting the overlay first among its siblings would draw Popup first if tree order
        // decided, so the result can only come from the sort order.
        overlay.SetSiblingIndex(0);
        m_stage.AddImage(overlay, "Popup", Vector2.Zero, new Vector2(10, 10));
        var back = m_stage.AddImage(m_canvas, "Back", Vector2.Zero, new Vector2(10, 10));
        m_stage.AddImage(back, "Front", Vector2.Zero, new Vector2(10, 10));
        m_stage.AddImage(m_canvas, "Hidden", Vector2.Zero, new Vector2(10, 10)).SetActive(false);

        // Front is a child of Back and follows it, so children are drawn over their parent. The
        // inactive node yields no item at all.
        Assert.Equal(["Back", "Front", "Popup"], Draw().Select(i => i.Node!.Name));
    }

    [Fact]
    public void Corners_are_screen_pixels_after_the_canvas_scale()
    {
        // The offset of 100 units becomes 50 pixels, and the 200 by 100 size becomes 100 by 50, or
        // 50 and 25 to either side of the centre.
        var node = m_stage.AddImage(m_canvas, "Box", new Vector2(100, 0), new Vector2(200, 100));

        var item = Draw().Single();

        // The screen is half the reference size, so canvas units are halved.
        Assert.Equal(new Vector2(480 + 50 - 50, 270 - 25), item.BottomLeft);
        Assert.Equal(new Vector2(480 + 50 + 50, 270 + 25), item.TopRight);
        Assert.Null(item.Sprite);
        Assert.Equal(node, item.Node);
    }

    [Fact]
    public void Group_alpha_multiplies_down_the_tree_and_invisible_graphics_are_left_out()
    {
        var group = m_stage.AddImage(m_canvas, "Group", Vector2.Zero, new Vector2(10, 10));
        group.AddBehaviour(new GroupAlpha { Alpha = 0.5f });
        var inner = m_stage.AddImage(group, "Inner", Vector2.Zero, new Vector2(10, 10));
        inner.AddBehaviour(new GroupAlpha { Alpha = 0.5f });
        inner.GetBehaviour<Image>()!.Color = new Color(1, 0, 0, 0.8f);
        m_stage.AddImage(m_canvas, "Clear", Vector2.Zero, new Vector2(10, 10)).GetBehaviour<Image>()!.Color = Color.Clear;

        var items = Draw();

        Assert.Equal(["Group", "Inner"], items.Select(i => i.Node!.Name));
        Assert.Equal(0.5f, items[0].Color.A, 5);
        // The alpha is the product of both groups and the image's own colour: 0.5 * 0.5 * 0.8 =
        // 0.2. The red channel is not scaled.
        Assert.Equal(new Color(1, 0, 0, 0.2f), items[1].Color);
    }

    [Fact]
    public void A_clip_mask_wraps_its_descendants_in_a_push_and_pop_of_the_intersected_rectangle()
    {
        var outer = m_stage.AddImage(m_canvas, "Outer", Vector2.Zero, new Vector2(400, 400));
        outer.AddBehaviour<ClipMask>();
        var inner = m_stage.AddImage(outer, "Inner", new Vector2(200, 0), new Vector2(400, 400));
        inner.AddBehaviour<ClipMask>();
        m_stage.AddImage(inner, "Leaf", Vector2.Zero, new Vector2(10, 10));

        var items = Draw();

        // A mask's own image comes before its push, so a mask clips its descendants and not
        // itself. The pops mirror the pushes, one for each.
        Assert.Equal([DrawKind.Quad, DrawKind.PushClip, DrawKind.Quad, DrawKind.PushClip, DrawKind.Quad, DrawKind.PopClip, DrawKind.PopClip], items.Select(i => i.Kind));
        Assert.Equal(new Rect(380, 170, 200, 200), items[1].Clip);
        // Outer spans x 380 to 580 in pixels. Inner is shifted by 100 pixels and spans 480 to 680,
        // so only 480 to 580 remains, a width of 100.
        Assert.Equal(new Rect(480, 170, 100, 200), items[3].Clip);
    }

    [Fact]
    public void Preserve_aspect_fits_the_sprite_inside_the_rectangle()
    {
        var node = m_stage.AddImage(m_canvas, "Wide", Vector2.Zero, new Vector2(400, 400));
        var image = node.GetBehaviour<Image>()!;
        // The texture is 4 by 2 with four bytes a pixel, which makes 32 bytes and a 2:1 shape.
        image.Sprite = new Sprite("wide", new Texture(4, 2, new byte[32]));
        image.PreserveAspect = true;

        var item = Draw().Single();

        // The rectangle is 200 by 200 pixels. A 2:1 sprite fills the width and takes 100 of the
        // height, centred on 270, hence 220 to 320.
        Assert.Equal(new Vector2(380, 220), item.BottomLeft);
        Assert.Equal(new Vector2(580, 320), item.TopRight);
    }

    [Fact]
    public void Text_carries_its_string_and_a_size_in_screen_pixels()
    {
        var node = m_stage.Host.CreateNode("Label", m_canvas);
        node.Rect.LocalScale = new Vector3(2, 2, 1);
        node.AddBehaviour(new Text { Value = "Apples", Size = 40, Alignment = TextAlignment.UpperLeft });

        var item = Draw().Single();

        Assert.Equal(DrawKind.Text, item.Kind);
        Assert.Equal("Apples", item.Text);
        // The node's scale of 2 cancels the canvas scale of 0.5, so 40 units come out as 40
        // pixels.
        Assert.Equal(40, item.FontSize, 3);
        Assert.Equal(TextAlignment.UpperLeft, item.Alignment);
    }

    [Fact]
    public void A_text_too_wide_for_its_rectangle_draws_at_the_size_it_shrank_to()
    {
        // Without fonts every character is a box 0.66 of the size wide: 13 of them at 40 need 343.2 units.
        var node = m_stage.Host.CreateNode("Label", m_canvas);
        node.Rect.SizeDelta = new Vector2(200, 100);
        node.AddBehaviour(new Text { Value = "milk and eggs", Size = 40, MinSize = 10 });

        var item = Draw().Single();

        // 13 * 0.66 is 8.58, and 200 / 8.58 is about 23.3, above the minimum of 10, so the text
        // fits on one line without reaching its limit.
        Assert.Equal(200 / (13 * 0.66f), item.Layout!.Size, 3);
        // The layout keeps its size in canvas units, while the item's font size is in screen
        // pixels, here half of it.
        Assert.Equal(item.Layout.Size * 0.5f, item.FontSize, 3);
        Assert.Equal(1, item.Layout.LineCount);
    }

    [Fact]
    public void A_letterboxed_canvas_draws_its_bars_then_its_nodes_clipped_to_the_safe_area()
    {
        m_stage.Backend.ScreenSize = new Vector2(540, 960);
        var scaler = m_canvas.GetBehaviour<ScreenScaler>()!;
        scaler.MinAspect = 16 / 9f;
        scaler.Mode = ScaleMode.Expand;
        scaler.BarColor = Color.Black;
        m_stage.AddImage(m_canvas, "Box", Vector2.Zero, new Vector2(1920, 1080));

        var items = Draw();

        Assert.Equal([DrawKind.Quad, DrawKind.Quad, DrawKind.PushClip, DrawKind.Quad, DrawKind.PopClip], items.Select(i => i.Kind));
        // At 16:9 a width of 540 allows a height of 303.75, which becomes 304. That leaves 656
        // pixels, split into bars of 328 below and above.
        Assert.Equal((new Vector2(0, 0), new Vector2(540, 328)), (items[0].BottomLeft, items[0].TopRight));
        Assert.Equal((new Vector2(0, 632), new Vector2(540, 960)), (items[1].BottomLeft, items[1].TopRight));
        Assert.Equal(Color.Black, items[0].Color);
        Assert.Equal(new Rect(0, 328, 540, 304), items[2].Clip);
        // Only the midpoint of the box is compared: it must sit at the centre of the screen, which
        // is also the centre of the safe area.
        Assert.Equal(new Vector2(270, 480), (items[3].BottomLeft + items[3].TopRight) / 2);
    }

    [Fact]
    public void A_tiled_image_repeats_its_sprite_from_the_centre_out_and_clips_the_copies_that_overhang()
    {
        var node = m_stage.AddImage(m_canvas, "Wall", Vector2.Zero, new Vector2(500, 200));
        var image = node.GetBehaviour<Image>()!;
        image.Sprite = new Sprite("dots", new Texture(2, 2, new byte[16]));
        image.Tiled = true;
        image.TileSize = new Vector2(200, 200);

        var items = Draw();

        Assert.Equal([DrawKind.PushClip, DrawKind.Quad, DrawKind.Quad, DrawKind.Quad, DrawKind.PopClip], items.Select(i => i.Kind));
        Assert.Equal(new Rect(355, 220, 250, 100), items[0].Clip);
        // Tiles are 100 pixels wide and the middle one is centred on 480, so it starts at 430 with
        // a neighbour on each side. The node spans 355 to 605, so the outer tiles overhang by 25
        // pixels each and need the clip.
        Assert.Equal([330f, 430f, 530f], items.Where(i => i.Kind == DrawKind.Quad).Select(i => i.BottomLeft.X));
        Assert.All(items.Where(i => i.Kind == DrawKind.Quad), i => Assert.Equal(100, i.TopRight.X - i.BottomLeft.X, 3));
    }

    [Fact]
    public void A_tiled_image_a_whole_number_of_tiles_wide_repeats_its_sprite_at_its_pixel_size_without_a_clip()
    {
        var node = m_stage.AddImage(m_canvas, "Floor", Vector2.Zero, new Vector2(90, 30));
        var image = node.GetBehaviour<Image>()!;
        image.Sprite = new Sprite("tile", new Texture(30, 30, new byte[3600]));
        image.Tiled = true;

        var items = Draw();

        Assert.Equal([DrawKind.Quad, DrawKind.Quad, DrawKind.Quad], items.Select(i => i.Kind));
        // With no tile size given, the 30-pixel texture counts as 30 canvas units, or 15 screen
        // pixels. Three tiles fill the 45-pixel width exactly, starting at 480 - 22.5, so nothing
        // overhangs and no clip is pushed.
        Assert.Equal([457.5f, 472.5f, 487.5f], items.Select(i => i.BottomLeft.X));
    }

    /// <summary>
    /// Steps the host first, because the list exists only once a frame has been drawn, then gathers
    /// the items into a new list that the test can index.
    /// </summary>
    List<DrawItem> Draw()
    {
        m_stage.Host.Step();
        return [.. m_stage.Backend.LastDrawList!.Items];
    }
}
