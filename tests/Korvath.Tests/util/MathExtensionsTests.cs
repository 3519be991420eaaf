/*
 * Checks the number helpers: rounding, time text, angles, clamping, nearest values, float
 * comparison and random draws. The methods are called directly with no shared state. Random
 * results are checked by range, count or sorted content, because their order changes from run to
 * run.
 */
namespace Korvath.Tests.Util;

public sealed class MathExtensionsTests
{
    /// <summary>
    /// The values ending in 125, 375 and 625 thousandths are exact in binary, so they are true
    /// halves: 0.125 goes down to 0.12 and 0.375 up to 0.38.
    /// </summary>
    [Theory]
    [InlineData(0.125f, 0.12f)]
    [InlineData(0.375f, 0.38f)]
    [InlineData(0.625f, 0.62f)]
    [InlineData(-0.125f, -0.12f)]
    [InlineData(3f, 3f)]
    public void Round_keeps_two_decimals_with_halves_to_even(float value, float expected) =>
        Assert.Equal(expected, MathExtensions.Round(value), 5);

    /// <summary>
    /// 3725 s is 62 minutes and 5 seconds; whole hours are dropped, which leaves 2:05, and a full
    /// hour reads 0:00.
    /// </summary>
    [Theory]
    [InlineData(3725, "2:05")]
    [InlineData(59, "0:59")]
    [InlineData(60, "1:00")]
    [InlineData(3600, "0:00")]
    [InlineData(0, "0:00")]
    public void Seconds_are_written_as_minutes_and_two_digit_seconds_without_hours(int seconds, string expected) =>
        Assert.Equal(expected, MathExtensions.SecToString(seconds));

    /// <summary>
    /// The offset is added before wrapping: (0, -1) lies at -90 degrees, -45 more gives -135, and a
    /// full turn added gives 225.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, 0f, 90f)]
    [InlineData(0f, -1f, 0f, 270f)]
    [InlineData(1f, 0f, 0f, 0f)]
    [InlineData(-1f, 0f, 0f, 180f)]
    [InlineData(1f, 0f, 450f, 90f)]
    [InlineData(0f, -1f, -45f, 225f)]
    public void AngleBetween_measures_from_the_x_axis_into_zero_to_360(float x, float y, float offset, float expected) =>
        Assert.Equal(expected, MathExtensions.AngleBetween(x, y, offset), 3);

    /// <summary>
    /// Wrapping comes first: -30 becomes 330 and 370 becomes 10, while 200 needs no turn and is cut
    /// to the maximum of 90.
    /// </summary>
    [Theory]
    [InlineData(-30f, 0f, 360f, 330f)]
    [InlineData(370f, 0f, 360f, 10f)]
    [InlineData(200f, 0f, 90f, 90f)]
    public void ClampAngle_wraps_once_then_clamps(float angle, float min, float max, float expected) =>
        Assert.Equal(expected, MathExtensions.ClampAngle(angle, min, max));

    [Fact]
    public void Clamp_and_bounds_work_for_integers_and_floats()
    {
        Assert.Equal(3, MathExtensions.Clamp(7, 0, 3));
        Assert.Equal(-1.5f, MathExtensions.Clamp(-4f, -1.5f, 2f));
        Assert.Equal(1, MathExtensions.Clamp(1, 0, 3));
        Assert.True(MathExtensions.IsWithin(3, 3, 5));
        Assert.False(MathExtensions.IsWithin(6, 3, 5));
        Assert.Equal(-4, MathExtensions.Flip(4));
    }

    [Fact]
    public void The_nearest_point_is_the_closest_value_and_the_earliest_on_ties()
    {
        // 4 and 6 are equally far from 5, and the one listed first wins.
        Assert.Equal(4f, MathExtensions.GetNearestPointf(5, [1, 4, 6, 9]));
        Assert.Equal(10, MathExtensions.GetNearestPointi(12, [3, 10, 14]));
        Assert.Equal(11, MathExtensions.GetNearestPointi(12, [11, 13]));
    }

    /// <summary>
    /// The allowed gap grows with the values: at 1000 it is 0.001, so 0.0009 passes. Near zero the
    /// absolute limit applies, and 1e-44 is about seven of the smallest floats.
    /// </summary>
    [Theory]
    [InlineData(1f, 1.0000005f, true)]
    [InlineData(1f, 1.000002f, false)]
    [InlineData(0f, 1e-44f, true)]
    [InlineData(0f, 1e-30f, false)]
    [InlineData(1000f, 1000.0009f, true)]
    public void About_equal_means_within_a_millionth_relative_and_eight_smallest_floats_absolute(float a, float b, bool expected) =>
        Assert.Equal(expected, MathExtensions.Approximately(a, b));

    [Fact]
    public void Random_values_stay_in_their_half_open_range()
    {
        var values = MathExtensions.GetRandomValue(2, 5, 200);

        Assert.Equal(200, values.Count);
        Assert.All(values, v => Assert.InRange(v, 2, 4));
        // With 200 draws from three values, the chance that one is missing is negligible.
        Assert.Equal([2, 3, 4], values.Distinct().Order());
    }

    [Fact]
    public void Unique_random_values_are_distinct_and_skip_the_exceptions()
    {
        var values = MathExtensions.GetUniqueRandomValue(0, 10, 7, [1, 2, 3]);

        // Ten values less three exceptions leave exactly the seven asked for, so the sorted result
        // is fixed.
        Assert.Equal([0, 4, 5, 6, 7, 8, 9], values.Order());
    }

    /// <summary>
    /// Repeated exceptions count once: 0 to 3 without 0 and 2 leaves two values. An empty range or
    /// a negative count gives an empty list.
    /// </summary>
    [Theory]
    [InlineData(0, 3, 5, null, 3)]
    [InlineData(5, 8, 6, null, 3)]
    [InlineData(0, 4, 4, new[] { 0, 2, 2 }, 2)]
    [InlineData(3, 3, 2, null, 0)]
    [InlineData(0, 10, -2, null, 0)]
    public void Unique_draws_are_clamped_to_the_number_of_allowed_values_so_they_always_finish(int min, int max, int count, int[]? exception, int expected)
    {
        var values = MathExtensions.GetUniqueRandomValue(min, max, count, exception);

        Assert.Equal(expected, values.Count);
        Assert.All(values, v => Assert.InRange(v, min, max - 1));
    }

    [Fact]
    public void The_unique_array_has_the_asked_length_with_zeros_past_the_drawn_values()
    {
        var values = MathExtensions.GetUniqueRandomValueArr(0, 3, 5);

        Assert.Equal(5, values.Length);
        // The drawn values come in random order, so only this part is sorted; the zeros after them
        // are padding and not draws.
        Assert.Equal([0, 1, 2], values[..3].Order());
        Assert.Equal([0, 0], values[3..]);
        Assert.Empty(MathExtensions.GetUniqueRandomValueArr(0, 3, -1));
    }

    [Fact]
    public void Every_generator_is_fresh_so_two_made_at_once_differ()
    {
        var a = MathExtensions.GetRandom();
        var b = MathExtensions.GetRandom();

        Assert.NotSame(a, b);
        // Eight numbers are compared, since a single pair could be equal by chance.
        Assert.NotEqual(Enumerable.Range(0, 8).Select(_ => a.Next()), Enumerable.Range(0, 8).Select(_ => b.Next()));
    }
}
