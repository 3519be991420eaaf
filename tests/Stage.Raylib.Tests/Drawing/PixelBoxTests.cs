/*
 * Checks when PixelBox.TryFrom can turn a quad's four corners into a whole-pixel box, and which
 * pixels that box holds. A pixel belongs to it when its centre, at a half coordinate, lies inside
 * the quad, and the result is cut to the window size passed in. The local TryFrom builds an
 * upright rectangle from two opposite corners in a 1280 x 720 window.
 */
using System.Numerics;

namespace Stage.Raylib.Tests;

public sealed class PixelBoxTests
{
    /// <summary>
    /// A bottom edge at 146.67 lies above the centre 146.5, so row 147 comes first, and a top of
    /// 280 leaves 133 rows. A rectangle wholly to the right of the window gives a box of width 0 at
    /// x = 1280.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 1280, 720, 0, 0, 1280, 720)]
    [InlineData(-50, 146.66667f, 2750, 280, 0, 147, 1280, 133)]
    [InlineData(10.2f, 20.7f, 30.4f, 40.6f, 10, 21, 20, 20)]
    [InlineData(10.6f, 20.2f, 30.6f, 40.2f, 11, 20, 20, 20)]
    [InlineData(2000, 0, 2100, 720, 1280, 0, 0, 720)]
    public void An_upright_rectangle_fills_the_pixels_whose_centres_lie_inside_it(float left, float bottom, float right, float top, int x, int y, int width, int height)
    {
        Assert.True(TryFrom(new Vector2(left, bottom), new Vector2(right, top), out var box));
        Assert.Equal(new PixelBox(x, y, width, height), box);
    }

    /// <summary>
    /// An edge 0.005 from a centre is too close to decide, whereas 0.1, as in 10.6 above, is
    /// enough.
    /// </summary>
    [Theory]
    [InlineData(10.5f, 20, 30, 40)]
    [InlineData(10, 20, 30.495f, 40)]
    [InlineData(10, 19.505f, 30, 40)]
    public void An_edge_almost_on_a_row_of_pixel_centres_gives_no_box(float left, float bottom, float right, float top)
    {
        Assert.False(TryFrom(new Vector2(left, bottom), new Vector2(right, top), out _));
    }

    [Fact]
    public void A_turned_quad_gives_no_box()
    {
        var turned = PixelBox.TryFrom(new Vector2(10, 10), new Vector2(8, 30), new Vector2(28, 32), new Vector2(30, 12), 100, 100, out _);

        Assert.False(turned);
    }

    [Fact]
    public void A_rectangle_flipped_left_to_right_fills_the_same_pixels()
    {
        var flipped = PixelBox.TryFrom(new Vector2(30, 20), new Vector2(30, 40), new Vector2(10, 40), new Vector2(10, 20), 100, 100, out var box);

        Assert.True(flipped);
        Assert.Equal(new PixelBox(10, 20, 20, 20), box);
    }

    [Fact]
    public void A_rectangle_between_two_pixel_centres_is_an_empty_box()
    {
        Assert.True(TryFrom(new Vector2(10.6f, 20), new Vector2(11.4f, 40), out var box));
        // No centre lies between 10.5 and 11.5, yet the call succeeds: an empty box is an answer,
        // unlike false.
        Assert.True(box.IsEmpty);
    }

    static bool TryFrom(Vector2 min, Vector2 max, out PixelBox box) =>
        PixelBox.TryFrom(min, new Vector2(min.X, max.Y), max, new Vector2(max.X, min.Y), 1280, 720, out box);
}
