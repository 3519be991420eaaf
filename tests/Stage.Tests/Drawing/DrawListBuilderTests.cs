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
        overlay.SetSiblingIndex(0);
        m_stage.AddImage(overlay, "Popup", Vector2.Zero, new Vector2(10, 10));
        var back = m_stage.AddImage(m_canvas, "Back", Vector2.Zero, new Vector2(10, 10));
        m_stage.AddImage(back, "Front", Vector2.Zero, new Vector2(10, 10));
        m_stage.AddImage(m_canvas, "Hidden", Vector2.Zero, new Vector2(10, 10)).SetActive(false);

        Assert.Equal(["Back", "Front", "Popup"], Draw().Select(i => i.Node!.Name));
    }

    [Fact]
    public void Corners_are_screen_pixels_after_the_canvas_scale()
    {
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

        Assert.Equal([DrawKind.Quad, DrawKind.PushClip, DrawKind.Quad, DrawKind.PushClip, DrawKind.Quad, DrawKind.PopClip, DrawKind.PopClip], items.Select(i => i.Kind));
        Assert.Equal(new Rect(380, 170, 200, 200), items[1].Clip);
        Assert.Equal(new Rect(480, 170, 100, 200), items[3].Clip);
    }

    [Fact]
    public void Preserve_aspect_fits_the_sprite_inside_the_rectangle()
    {
        var node = m_stage.AddImage(m_canvas, "Wide", Vector2.Zero, new Vector2(400, 400));
        var image = node.GetBehaviour<Image>()!;
        image.Sprite = new Sprite("wide", new Texture(4, 2, new byte[32]));
        image.PreserveAspect = true;

        var item = Draw().Single();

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

        Assert.Equal(200 / (13 * 0.66f), item.Layout!.Size, 3);
        Assert.Equal(item.Layout.Size * 0.5f, item.FontSize, 3);
        Assert.Equal(1, item.Layout.LineCount);
    }

    List<DrawItem> Draw()
    {
        m_stage.Host.Step();
        return [.. m_stage.Backend.LastDrawList!.Items];
    }
}
