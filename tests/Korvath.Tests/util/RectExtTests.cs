/*
 * Checks RectExt.Intersects, which takes x and y as the centre of a rectangle and counts touching
 * edges as an intersection.
 */
using Stage;

namespace Korvath.Tests.Util;

public sealed class RectExtTests
{
    /// <summary>
    /// Two half sizes of 5 allow a distance of 10 on an axis, so 10 touches and 10.01 misses.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 10f, 0f, true)]
    [InlineData(0f, 0f, 10.01f, 0f, false)]
    [InlineData(0f, 0f, 0f, -10f, true)]
    [InlineData(0f, 0f, 0f, 10.01f, false)]
    [InlineData(0f, 0f, 7f, 7f, true)]
    [InlineData(0f, 0f, -10.01f, 0f, false)]
    public void Two_ten_by_ten_rectangles_around_their_positions_intersect_when_they_overlap_or_touch(float x1, float y1, float x2, float y2, bool expected) =>
        Assert.Equal(expected, RectExt.Intersects(new Rect(x1, y1, 10, 10), new Rect(x2, y2, 10, 10)));

    [Fact]
    public void Rectangles_of_different_sizes_use_half_of_each_size()
    {
        // Half widths 50 + 5 reach 55, which touches; half heights 10 + 5 reach 15, so 15.01
        // misses.
        Assert.True(RectExt.Intersects(new Rect(0, 0, 100, 20), new Rect(55, 0, 10, 10)));
        Assert.False(RectExt.Intersects(new Rect(0, 0, 100, 20), new Rect(0, 15.01f, 10, 10)));
    }
}
