/*
 * Checks how RangeData limits its bounds and draws from them, alone and as a field of TimeData, by
 * calling GetRand or Clamp and then reading the public bounds.
 */
namespace Korvath.Tests.Util;

public sealed class RangeDataTests
{
    [Theory]
    [InlineData(-5f, 2000f, 0f, 1000f)]
    [InlineData(3f, 1f, 3f, 3f)]
    [InlineData(2f, 2f, 2f, 2f)]
    [InlineData(0.5f, 0.75f, 0.5f, 0.75f)]
    public void Draws_come_from_the_range_clamped_to_zero_to_a_thousand(float min, float max, float low, float high)
    {
        // Bounds of 3 and 1 become 3 and 3: an upper bound below the lower one is raised to it.
        var range = new RangeData(min, max);

        for (var i = 0; i < 100; i++)
            Assert.InRange(range.GetRand(), low, high);
        Assert.True(range.m_hasClamped);
        Assert.Equal(low, range.m_min);
        Assert.Equal(high, range.m_max);
    }

    [Fact]
    public void A_fixed_range_always_gives_its_value_and_a_clamp_happens_once()
    {
        var range = new RangeData(2);
        Assert.Equal(2f, range.GetRand());

        // The earlier draw used up the one clamp, so this -4 survives the explicit Clamp call.
        range.m_min = -4;
        range.Clamp();

        Assert.Equal(-4f, range.m_min);
    }

    [Fact]
    public void A_range_inside_time_data_keeps_its_clamp()
    {
        var time = new TimeData(new RangeData(-1, 5000), new RangeData(-3));

        time.m_duration.GetRand();
        time.m_delay.GetRand();

        Assert.Equal(new RangeData(0, 1000) { m_hasClamped = true }, time.m_duration);
        Assert.Equal(0f, time.m_delay.m_max);
    }
}
