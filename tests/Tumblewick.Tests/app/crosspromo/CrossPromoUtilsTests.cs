/*
 * Pins down the static helpers that turn an icon address into a local file name and read the
 * clock. The name tests pass a whole address and expect either its last segment or null, so a name
 * that could leave the folder is refused, not repaired.
 */
using CrossPromo;

namespace Tumblewick.Tests.App.CrossPromo;

public sealed class CrossPromoUtilsTests
{
    /// <summary>
    /// Only the exact query ?raw=1 is cut off before the check; ?v=2 stays in the segment and makes
    /// it null.
    /// </summary>
    [Theory]
    [InlineData("https://example.com/icons/apple.png", "apple.png")]
    [InlineData("https://example.com/icons/apple.png?raw=1", "apple.png")]
    [InlineData("https://example.com/a/b_C-1.2.PNG", "b_C-1.2.PNG")]
    [InlineData("", null)]
    [InlineData("https://example.com/icons/", null)]
    [InlineData("https://example.com/..", null)]
    [InlineData("https://example.com/icons/.hidden.png", null)]
    [InlineData("https://example.com/icons/apple.png?v=2", null)]
    [InlineData("https://example.com/%2e%2e%2fevil.png", null)]
    [InlineData("https://example.com/..\\..\\evil.png", null)]
    [InlineData("https://example.com/C:evil.png", null)]
    [InlineData("https://example.com/äpple.png", null)]
    [InlineData("https://example.com/a b.png", null)]
    public void An_icon_file_name_is_the_last_segment_only_when_it_is_a_plain_name(string img, string? expected) =>
        Assert.Equal(expected, CrossPromoUtils.GetFileName(img));

    [Fact]
    public void An_icon_file_name_longer_than_a_hundred_characters_is_refused()
    {
        // Exactly 100 characters pass and 101 give null, which fixes the limit as inclusive.
        Assert.Equal(new string('a', 100), CrossPromoUtils.GetFileName("https://example.com/" + new string('a', 100)));
        Assert.Null(CrossPromoUtils.GetFileName("https://example.com/" + new string('a', 101)));
    }

    [Fact]
    public void The_current_second_is_counted_in_64_bits() =>
        Assert.IsType<long>(CrossPromoUtils.GetCurrentSecond());
}
