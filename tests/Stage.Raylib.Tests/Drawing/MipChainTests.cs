/*
 * Checks MipChain, which premultiplies RGBA pixels and stores them with their successively halved
 * levels in one byte array, largest first. The tests cover the premultiplying alone, the level
 * count and byte length, and the averaged texels. Expected values come from Exact or from sums
 * written out in the test.
 */
namespace Stage.Raylib.Tests;

public sealed class MipChainTests
{
    [Fact]
    public void Premultiplying_rounds_every_channel_and_alpha_pair_as_the_exact_formula_does()
    {
        // The low byte of i is red and the high byte is alpha, so 65536 pixels meet each pairing
        // of the two once.
        var pixels = new byte[256 * 256 * 4 + 8];
        for (var i = 0; i < 256 * 256; i++)
            (pixels[4 * i], pixels[4 * i + 1], pixels[4 * i + 2], pixels[4 * i + 3]) = ((byte)i, (byte)(255 - (i & 255)), (byte)(i * 7), (byte)(i >> 8));
        // Two pixels past a multiple of four take the path that handles what is left over.
        pixels[^5] = 200;
        pixels[^1] = 77;
        var target = new byte[pixels.Length];

        MipChain.Premultiply(pixels, target);

        for (var i = 0; i < pixels.Length; i += 4)
        {
            var a = pixels[i + 3];
            Assert.Equal([Exact(pixels[i], a), Exact(pixels[i + 1], a), Exact(pixels[i + 2], a), a], target[i..(i + 4)]);
        }
    }

    /// <summary>
    /// Halving rounds down and stops at 1 on the shorter side: 45 becomes 22, and 3x1 goes straight
    /// to 1x1. The length is four bytes for each texel of the listed sizes.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 11, "1280x720 640x360 320x180 160x90 80x45 40x22 20x11 10x5 5x2 2x1 1x1")]
    [InlineData(256, 256, 9, "256x256 128x128 64x64 32x32 16x16 8x8 4x4 2x2 1x1")]
    [InlineData(3, 1, 2, "3x1 1x1")]
    [InlineData(1, 1, 1, "1x1")]
    public void Each_level_halves_the_one_before_down_to_one_texel_on_the_longer_side(int width, int height, int levels, string sizes)
    {
        var expected = sizes.Split(' ').Sum(s => s.Split('x').Select(int.Parse).Aggregate((w, h) => w * h) * 4);

        Assert.Equal(levels, MipChain.LevelCount(width, height));
        Assert.Equal(expected, MipChain.Length(width, height));
    }

    [Fact]
    public void A_level_texel_is_the_rounded_mean_of_the_premultiplied_square_above_it()
    {
        byte[] pixels =
        [
            255, 0, 0, 255, 0, 255, 0, 255, 9, 9, 9, 9,
            0, 0, 255, 255, 255, 255, 255, 0, 9, 9, 9, 9,
        ];
        var chain = new byte[MipChain.Length(3, 2)];

        MipChain.Write(pixels, 3, 2, chain);

        Assert.Equal([0, 0, 255, 255], chain[12..16]);
        // Level 0 takes 3 * 2 * 4 = 24 bytes, so the single texel of level 1 starts there. The
        // third column is left over from halving 3 and does not count. The transparent white pixel
        // is black once premultiplied, so red is 257 / 4 = 64, not 128.
        Assert.Equal([(255 + 2) / 4, (255 + 2) / 4, (255 + 2) / 4, (3 * 255 + 2) / 4], chain[24..28]);
    }

    [Fact]
    public void An_even_colour_stays_that_colour_at_every_level()
    {
        // Odd sizes and the last step, from 2x1 to 1x1, lack a full square of source texels; a
        // wrong weight or a read past the edge would shift the colour.
        var pixels = Enumerable.Repeat(new byte[] { 40, 120, 200, 255 }, 37 * 23).SelectMany(p => p).ToArray();
        var chain = new byte[MipChain.Length(37, 23)];

        MipChain.Write(pixels, 37, 23, chain);

        Assert.All(chain.Chunk(4), texel => Assert.Equal([40, 120, 200, 255], texel));
    }

    /// <summary>
    /// Adding 127 before the integer division rounds to the nearest value: 255 * 128 gives 32767 /
    /// 255 = 128. The divisor is odd, so there are no ties.
    /// </summary>
    static byte Exact(byte channel, byte alpha) => (byte)((channel * alpha + 127) / 255);
}
