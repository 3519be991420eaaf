/*
 * Checks the bytes AtlasCell writes for a picture placed in an atlas cell: premultiplied pixels,
 * the border around them and the smaller levels that follow. Most tests go through Cell, which
 * sizes the buffer with AtlasCell.Length and writes a 2 x 1 picture with a border of 2. The
 * refusal tests call Write directly, to pass sizes that do not work.
 */
namespace Stage.Raylib.Tests;

public sealed class AtlasCellTests
{
    // An opaque orange pixel beside a half-transparent white one.
    static readonly Texture s_picture = new(2, 1, [200, 100, 50, 255, 255, 255, 255, 128]);

    /// <summary>
    /// The border of 2 puts the picture at (2, 2) and (3, 2). Columns 0 to 2 therefore repeat the
    /// orange pixel and columns 3 to 7 the white one, whose 255 becomes 128 at alpha 128.
    /// </summary>
    [Theory]
    [InlineData(2, 2, 200, 100, 50, 255)]
    [InlineData(3, 2, 128, 128, 128, 128)]
    [InlineData(0, 0, 200, 100, 50, 255)]
    [InlineData(7, 5, 128, 128, 128, 128)]
    [InlineData(3, 0, 128, 128, 128, 128)]
    [InlineData(1, 5, 200, 100, 50, 255)]
    public void The_picture_lies_premultiplied_inside_a_border_that_repeats_its_nearest_edge_pixel(int x, int y, int r, int g, int b, int a)
    {
        var cell = Cell(8, 6, levels: 2);

        Assert.Equal([(byte)r, (byte)g, (byte)b, (byte)a], cell.AsSpan((y * 8 + x) * 4, 4).ToArray());
    }

    [Fact]
    public void Each_further_level_is_half_the_size_and_each_pixel_the_rounded_mean_of_four()
    {
        var cell = Cell(8, 6, levels: 2);
        var second = cell.AsSpan(AtlasCell.Offset(8, 6, 1));

        Assert.Equal((8 * 6 * 4, 8 * 6 * 4 + 4 * 3 * 4), (AtlasCell.Offset(8, 6, 1), cell.Length));
        // Texel (1, 1) covers columns 2 and 3 of rows 2 and 3, two orange and two white pixels:
        // red is (200 + 200 + 128 + 128) / 4 = 164, and alpha 766 / 4 = 191.5 rounds up to 192.
        Assert.Equal([164, 114, 89, 192], second.Slice((1 * 4 + 1) * 4, 4).ToArray());
        Assert.Equal([200, 100, 50, 255], second[..4].ToArray());
    }

    /// <summary>
    /// A width of 4 is less than the 2 + 2 * 2 = 6 needed. A 6 x 6 cell halves once to 3 x 3, and 3
    /// is odd.
    /// </summary>
    [Theory]
    [InlineData(4, 6, 2, "a 2 x 1 picture with a border of 2 does not fit a 4 x 6 cell")]
    [InlineData(6, 6, 3, "a 6 x 6 atlas cell cannot be halved 2 times")]
    public void A_cell_too_small_or_not_halvable_is_refused(int width, int height, int levels, string message)
    {
        var error = Assert.Throws<InvalidOperationException>(() => AtlasCell.Write(s_picture, width, height, 2, levels, new byte[4096]));

        Assert.Equal(message, error.Message);
    }

    [Fact]
    public void A_cell_written_into_too_few_bytes_is_refused()
    {
        var error = Assert.Throws<InvalidOperationException>(() => AtlasCell.Write(s_picture, 8, 6, 2, 2, new byte[100]));

        Assert.Equal("a 8 x 6 atlas cell of 2 levels needs 240 bytes, not 100", error.Message);
    }

    static byte[] Cell(int width, int height, int levels)
    {
        var cell = new byte[AtlasCell.Length(width, height, levels)];
        AtlasCell.Write(s_picture, width, height, border: 2, levels, cell);
        return cell;
    }
}
