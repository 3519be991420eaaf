/*
 * Checks ColorExt's conversions between colours, hex text and float arrays, including what it
 * accepts, clamps and rejects.
 */
using Stage;

namespace Korvath.Tests.Util;

public sealed class ColorExtTests
{
    /// <summary>
    /// Alpha is 1 when no full fourth pair follows, so the odd seventh digit of "3366990" is
    /// ignored. Hex 33 is 51, and 51 / 255 = 0.2.
    /// </summary>
    [Theory]
    [InlineData("#FF000080", 1f, 0f, 0f, 128 / 255f)]
    [InlineData("0x00FF00", 0f, 1f, 0f, 1f)]
    [InlineData("#0x336699", 0.2f, 0.4f, 0.6f, 1f)]
    [InlineData("336699FF", 0.2f, 0.4f, 0.6f, 1f)]
    [InlineData("3366990", 0.2f, 0.4f, 0.6f, 1f)]
    public void HexToColor_reads_pairs_after_removing_prefixes(string hex, float r, float g, float b, float a) =>
        Assert.Equal(new Color(r, g, b, a), ColorExt.HexToColor(hex));

    [Fact]
    public void A_text_that_is_no_colour_is_a_format_error()
    {
        // Four digits are too few for the three colour pairs.
        Assert.Throws<FormatException>(() => ColorExt.HexToColor("#FF00"));
        Assert.Throws<FormatException>(() => ColorExt.HexToColor("#GG0000"));
    }

    /// <summary>
    /// 0.5 becomes 127.5 and rounds to 128, hex 80; 2 and -1 are clamped to FF and 00.
    /// </summary>
    [Theory]
    [InlineData(1f, 0.5f, 0f, 1f, "FF8000FF")]
    [InlineData(2f, -1f, 0.2f, 0f, "FF003300")]
    public void ColorToHex_writes_eight_upper_case_digits_of_clamped_rounded_channels(float r, float g, float b, float a, string expected) =>
        Assert.Equal(expected, ColorExt.ColorToHex(new Color(r, g, b, a)));

    /// <summary>
    /// The result drops the "#" prefix, and an alpha of 3 is clamped to FF.
    /// </summary>
    [Theory]
    [InlineData("#336699", 0.5f, "33669980")]
    [InlineData("FF0000FF", 0f, "FF000000")]
    [InlineData("#00FF00", 3f, "00FF00FF")]
    public void ColorWithNewAlpha_replaces_only_the_alpha(string hex, float alpha, string expected) =>
        Assert.Equal(expected, ColorExt.ColorWithNewAlpha(hex, alpha));

    [Fact]
    public void Colours_and_vectors_convert_to_value_vectors_and_back()
    {
        var color = new Color(0.1f, 0.2f, 0.3f, 0.4f);

        Assert.Equal([0.1f, 0.2f, 0.3f, 0.4f], color.ToFloats());
        Assert.Equal(color, new[] { 0.1f, 0.2f, 0.3f, 0.4f }.ToColor());
        // Values past the second are ignored.
        Assert.Equal(new System.Numerics.Vector2(3, 4), new[] { 3f, 4f, 5f }.ToVector2());
        Assert.Equal([3f, 4f], new System.Numerics.Vector2(3, 4).ToFloats());
    }
}
