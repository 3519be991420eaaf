/*
 * Checks where AtlasPacker puts rectangles on a square page cut into cells, mostly a 64-texel page
 * with cells of 16. Placements change the packer, so the order of calls in a test matters: earlier
 * rectangles build the situation that the last ones probe. A refused placement returns false and
 * leaves the free space as it was.
 */
namespace Stage.Raylib.Tests;

public sealed class AtlasPackerTests
{
    [Theory]
    [InlineData(1, 1, 16, 16)]
    [InlineData(16, 16, 16, 16)]
    [InlineData(17, 33, 32, 48)]
    public void A_rectangle_takes_the_whole_cells_that_cover_it(int width, int height, int coveredWidth, int coveredHeight)
    {
        var packer = new AtlasPacker(64, 16);

        Assert.True(packer.TryPlace(width, height, out var x, out var y));
        // The covered size shows only through its neighbours: this one fills the rest of the
        // bottom row and the next spans the page. For 17 x 33 they land at x = 32 and y = 48, so 2
        // x 3 cells were taken.
        Assert.True(packer.TryPlace(64 - coveredWidth, 16, out var besideX, out var besideY));
        Assert.True(packer.TryPlace(64, 16, out _, out var aboveY));

        Assert.Equal((0, 0), (x, y));
        Assert.Equal((coveredWidth, 0), (besideX, besideY));
        Assert.Equal(coveredHeight, aboveY);
    }

    [Fact]
    public void A_rectangle_goes_as_low_as_it_fits_leftmost_first()
    {
        var packer = new AtlasPacker(64, 16);
        packer.TryPlace(32, 48, out _, out _);
        packer.TryPlace(16, 16, out _, out _);

        Assert.True(packer.TryPlace(16, 32, out var x, out var y));

        // The 16 x 16 rectangle went to x = 32, the leftmost of two free columns, which leaves
        // only column 48 open at the bottom.
        Assert.Equal((48, 0), (x, y));
    }

    [Theory]
    [InlineData(65, 16)]
    [InlineData(16, 65)]
    [InlineData(0, 16)]
    public void A_rectangle_larger_than_the_page_or_empty_is_not_placed(int width, int height) =>
        Assert.False(new AtlasPacker(64, 16).TryPlace(width, height, out _, out _));

    [Fact]
    public void A_full_page_places_nothing_more()
    {
        var packer = new AtlasPacker(64, 16);
        Assert.True(packer.TryPlace(64, 48, out _, out _));
        Assert.True(packer.TryPlace(48, 16, out _, out _));

        // Only one cell is left, at (48, 48). The next call shows that this refusal did not use it
        // up.
        Assert.False(packer.TryPlace(32, 16, out _, out _));
        Assert.True(packer.TryPlace(16, 16, out var x, out var y));
        Assert.Equal((48, 48), (x, y));
        Assert.False(packer.TryPlace(1, 1, out _, out _));
    }

    [Fact]
    public void A_page_that_does_not_divide_into_cells_is_refused()
    {
        var error = Assert.Throws<InvalidOperationException>(() => new AtlasPacker(100, 16));

        Assert.Equal("an atlas page of 100 texels cannot be cut into cells of 16", error.Message);
    }

    [Fact]
    public void A_copy_places_as_its_original_would_and_takes_nothing_from_it()
    {
        var packer = new AtlasPacker(64, 16);
        packer.TryPlace(32, 48, out _, out _);
        var copy = packer.Copy();

        // A width of 48 cannot fit beside the first rectangle, so it goes above it, at y = 48.
        // Were the state shared, the same call on the packer below would find no room.
        Assert.True(copy.TryPlace(48, 16, out var copyX, out var copyY));
        Assert.False(copy.TryPlace(64, 64, out _, out _));
        Assert.True(packer.TryPlace(48, 16, out var x, out var y));

        Assert.Equal((x, y), (copyX, copyY));
    }
}
