/*
 * Checks how a Timer counts: UpdateTimer adds a step, scaled by the multiplier, and returns
 * whether the total is still at or below the limit. The other tests read that running total
 * through the getters or move it with AddTime and Reset.
 */
using Korvath.Chrono;

namespace Korvath.Tests.Core;

public sealed class TimerTests
{
    [Theory]
    [InlineData(0f, new[] { 0.1f }, new[] { false })]
    [InlineData(1f, new[] { 0.5f, 0.5f, 0.0001f }, new[] { true, true, false })]
    [InlineData(1f, new[] { 1f, 0f, 0.5f }, new[] { true, true, false })]
    [InlineData(0.3f, new[] { 0.1f, 0.1f, 0.1f, 0.1f }, new[] { true, true, true, false })]
    public void A_timer_runs_while_its_time_is_at_most_its_limit(float max, float[] steps, bool[] expected)
    {
        var timer = new Timer(max);

        // ToArray runs the lazy Select once, in order, which matters because each call advances
        // the same timer. With a limit of 0.3, three steps of 0.1f round to exactly 0.3f and still
        // pass; the fourth does not.
        var results = steps.Select(timer.UpdateTimer).ToArray();

        Assert.Equal(expected, results);
    }

    [Fact]
    public void Time_keeps_growing_past_the_limit_and_percentage_is_not_clamped()
    {
        var timer = new Timer(2);
        timer.UpdateTimer(1.5f);
        timer.UpdateTimer(1.5f);

        Assert.Equal(3f, timer.GetCurrentTime());
        Assert.Equal(-1f, timer.GetDeltaTime());
        Assert.Equal(1.5f, timer.GetPercentage());
    }

    [Fact]
    public void A_multiplier_of_two_reaches_the_limit_in_half_the_time()
    {
        var timer = new Timer(new TimerData(1, 2));

        Assert.True(timer.UpdateTimer(0.5f));
        Assert.False(timer.UpdateTimer(0.01f));
    }

    /// <summary>
    /// AddTime subtracts its argument from the counted time: 0.5 - 0.8 is raised to 0, and 3 + 5 =
    /// 8 is lowered to the limit of 1.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.8f, 0f)]
    [InlineData(0.5f, 0.2f, 0.3f)]
    [InlineData(3f, -5f, 1f)]
    public void Giving_time_back_stays_within_zero_and_the_limit(float counted, float given, float expected)
    {
        var timer = new Timer(1);
        timer.UpdateTimer(counted);

        timer.AddTime(given);

        Assert.Equal(expected, timer.GetCurrentTime(), 5);
    }

    [Fact]
    public void A_timer_without_length_reports_zero_before_and_one_after_any_time()
    {
        // Plain division by a zero limit would give NaN here and infinity after the update.
        var timer = new Timer(0);
        Assert.Equal(0f, timer.GetPercentage());

        timer.UpdateTimer(0.2f);

        Assert.Equal(1f, timer.GetPercentage());
    }

    [Fact]
    public void A_timer_copies_its_data_and_reset_starts_again()
    {
        var data = new TimerData(1) { Cur = 0.5f };
        var timer = new Timer(data);
        data.Cur = 0.9f;

        Assert.Equal(0.5f, timer.GetCurrentTime());
        timer.Reset();
        Assert.Equal(0f, timer.GetCurrentTime());
        Assert.Equal(1f, new TimerData(new TimerData(3, 1) { Cur = 1 }).Cur);
    }
}
