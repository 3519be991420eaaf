/*
 * Checks how DrawCommand steps are compared between frames and how their extents are measured.
 * CommonStart gives the length of the equal beginning of two frames, Alike compares whole
 * sequences, Area counts the window's pixels under a quad's bounding box, and Overlap tests two
 * bounding boxes. The Quad helper builds a white unit square with its lower corner at the given
 * point.
 */
using System.Numerics;
using RlColor = Raylib_cs.Color;

namespace Stage.Raylib.Tests;

public sealed class DrawCommandTests
{
    static readonly TextureRegion s_region = new(7, 0, 0, 0.5f, 0.5f);

    [Fact]
    public void Two_frames_begin_alike_up_to_the_first_step_that_differs_in_any_field()
    {
        DrawCommand[] last = [Quad(0, 0), DrawCommand.Push(new Rect(0, 0, 50, 50), 1), Quad(10, 0), DrawCommand.Pop(new Rect(0, 0, 100, 100), 0)];
        DrawCommand[] now = [Quad(0, 0), DrawCommand.Push(new Rect(0, 0, 50, 50), 1), Quad(10, 0.001f), DrawCommand.Pop(new Rect(0, 0, 100, 100), 0)];

        // The third step differs by 0.001 in y, so the count stops at 2 although the fourth steps
        // are equal again.
        Assert.Equal(2, DrawCommand.CommonStart(now, last));
        Assert.Equal(4, DrawCommand.CommonStart(last, last));
    }

    [Theory]
    [InlineData(7, 255, false, true)]
    [InlineData(8, 255, false, false)]
    [InlineData(7, 254, false, false)]
    [InlineData(7, 255, true, false)]
    public void A_step_is_alike_only_with_the_same_texture_colour_and_item_start(uint texture, byte alpha, bool opensItem, bool alike)
    {
        // These corners are those of Quad(0, 0), so the first row matches it in full and the
        // others change one value each.
        var step = DrawCommand.Quad(new TextureRegion(texture, 0, 0, 0.5f, 0.5f), Vector2.Zero, Vector2.UnitY, Vector2.One, Vector2.UnitX, new RlColor((byte)255, (byte)255, (byte)255, alpha), opensItem);

        Assert.Equal(alike, DrawCommand.Alike([step], [Quad(0, 0)]));
    }

    [Fact]
    public void A_frame_shorter_than_the_last_begins_alike_for_its_whole_length()
    {
        Assert.Equal(1, DrawCommand.CommonStart([Quad(0, 0)], [Quad(0, 0), Quad(5, 5)]));
    }

    [Fact]
    public void A_quad_counts_the_pixels_of_its_bounding_box_inside_the_window_and_other_steps_none()
    {
        var turned = DrawCommand.Quad(s_region, new Vector2(-10, 50), new Vector2(50, 110), new Vector2(110, 50), new Vector2(50, -10), RlColor.White, false);

        // The diamond's box runs from -10 to 110 on both axes; cut to the window, 0 to 100 is
        // left.
        Assert.Equal(100 * 100, turned.Area(100, 100));
        Assert.Equal(0, DrawCommand.Push(new Rect(0, 0, 50, 50), 1).Area(100, 100));
        Assert.Equal(0, DrawCommand.Clear(new PixelBox(0, 0, 50, 50), RlColor.White).Area(100, 100));
    }

    /// <summary>
    /// The squares are one unit wide, so an offset of exactly 1 shares an edge and counts, while
    /// 1.01 leaves a gap.
    /// </summary>
    [Theory]
    [InlineData(1, 0, true)]
    [InlineData(1.01f, 0, false)]
    [InlineData(0.5f, 0.5f, true)]
    [InlineData(0, -1.01f, false)]
    public void Quads_overlap_when_their_bounding_boxes_meet_edges_touching_included(float x, float y, bool overlap)
    {
        Assert.Equal(overlap, DrawCommand.Overlap(Quad(0, 0).Bounds, Quad(x, y).Bounds));
    }

    [Fact]
    public void A_clip_overlaps_nothing_since_it_fills_no_pixel()
    {
        // The quad lies inside the clip's rectangle, so the answer must come from the clip's
        // Bounds, and it must hold in either order.
        var clip = DrawCommand.Push(new Rect(0, 0, 50, 50), 1);

        Assert.False(DrawCommand.Overlap(clip.Bounds, Quad(0, 0).Bounds));
        Assert.False(DrawCommand.Overlap(Quad(0, 0).Bounds, clip.Bounds));
    }

    static DrawCommand Quad(float x, float y) =>
        DrawCommand.Quad(s_region, new Vector2(x, y), new Vector2(x, y + 1), new Vector2(x + 1, y + 1), new Vector2(x + 1, y), RlColor.White, false);
}
