/*
 * Checks how GlyphShelf hands out places for glyphs inside one block of a texture: left to right
 * along a shelf, then on a new shelf above the tallest glyph so far, with a gap kept on all sides.
 * Reservations add up in the shelf, so the results depend on their order.
 */
namespace Stage.Raylib.Tests;

public sealed class GlyphShelfTests
{
    [Fact]
    public void Glyphs_fill_a_block_shelf_by_shelf_a_gap_apart_from_the_block_corner()
    {
        var shelf = new GlyphShelf(texture: 7, x: 100, y: 200, width: 20, height: 20, gap: 1);
        var places = new List<(int, int)>();

        foreach (var (width, height) in new[] { (8, 5), (8, 3), (8, 4), (5, 5) })
        {
            Assert.True(shelf.TryReserve(width, height, out var x, out var y));
            places.Add((x, y));
        }

        // The second glyph starts at 101 + 8 + 1 = 110. The third would pass the block's edge at
        // 120, so it opens a shelf at 201 + 5 + 1 = 207, where the 5 is the taller of the first
        // two.
        Assert.Equal([(101, 201), (110, 201), (101, 207), (110, 207)], places);
        Assert.Equal(7u, shelf.Texture);
    }

    [Theory]
    [InlineData(19, 1)]
    [InlineData(1, 19)]
    public void A_glyph_that_leaves_no_gap_inside_the_block_does_not_fit(int width, int height) =>
        Assert.False(new GlyphShelf(1, 0, 0, 20, 20, 1).TryReserve(width, height, out _, out _));

    [Fact]
    public void A_full_block_and_no_block_take_nothing()
    {
        var shelf = new GlyphShelf(1, 0, 0, 20, 20, 1);
        Assert.True(shelf.TryReserve(18, 18, out _, out _));

        Assert.False(shelf.TryReserve(1, 1, out _, out _));
        Assert.False(default(GlyphShelf).TryReserve(1, 1, out _, out _));
    }
}
