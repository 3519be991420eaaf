/*
 * Checks money formatting and random cart positions by calling the static Util methods directly,
 * with no host or scene. Each formatter has a table of inputs and exact strings, and the position
 * test samples many points because a single one proves nothing.
 */
using System.Numerics;
using Tumblewick.Supermarket;

namespace Tumblewick.Tests.Supermarket;

public sealed class UtilTests
{
    /// <summary>
    /// Width counts digits, not characters of the result: "250" at 6 becomes 000250, then $0002.50,
    /// while "12345" at 3 is cut to 123. At width 2 or less no point appears.
    /// </summary>
    [Theory]
    [InlineData("5", 3, "$0.05")]
    [InlineData("123", 3, "$1.23")]
    [InlineData("250", 6, "$0002.50")]
    [InlineData("", 6, "$0000.00")]
    [InlineData("99", 2, "$99")]
    [InlineData("12345", 3, "$1.23")]
    [InlineData("1299", 4, "$12.99")]
    [InlineData("7", 1, "$7")]
    [InlineData("42", 0, "$")]
    public void Money_keeps_the_first_digits_pads_with_leading_zeros_and_puts_the_point_before_the_last_two(string digits, int width, string shown) =>
        Assert.Equal(shown, Util.GetDisplayTotal(digits, width));

    [Theory]
    [InlineData(0, "$0.00")]
    [InlineData(5, "$0.05")]
    [InlineData(59, "$0.59")]
    [InlineData(99, "$0.99")]
    [InlineData(250, "$2.50")]
    [InlineData(1000, "$10.00")]
    [InlineData(1234567, "$12345.67")]
    [InlineData(-3, "$0.00")]
    public void A_price_shows_all_its_digits_with_the_point_before_the_cents_however_few_digits_it_has(int cents, string shown) =>
        Assert.Equal(shown, Util.GetDisplayPrice(cents));

    [Fact]
    public void A_random_spot_in_a_cart_lies_in_a_flat_oval_and_covers_it()
    {
        var area = new Vector2(100, 50);
        var points = Enumerable.Range(0, 2000).Select(_ => Util.GetRandomPos(area)).ToList();

        // For an area of 100 by 50 the half-axes are 100 and 10. The extra 0.0001 absorbs float
        // rounding on the rim.
        Assert.All(points, p => Assert.True(p.X * p.X / (100f * 100f) + p.Y * p.Y / (10f * 10f) <= 1.0001f, $"{p} is outside the oval"));
        Assert.Contains(points, p => p.X > 80);
        Assert.Contains(points, p => p.X < -80);
        Assert.Contains(points, p => p.Y > 7);
        Assert.Contains(points, p => p.Y < -7);
    }
}
