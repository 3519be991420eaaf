/*
 * Checks how a Waypoint moves its current point between two ends as Moving is called with time
 * steps, and when the result turns false.
 */
using System.Numerics;

namespace Korvath.Tests.Util;

public sealed class WaypointTests
{
    [Fact]
    public void A_segment_moves_forwards_and_back_at_twice_the_speed()
    {
        var waypoint = new Waypoint(Vector2.Zero, new Vector2(10, 0), 1);

        Assert.True(waypoint.Moving(0.5f, isBackwards: false));
        Assert.Equal(new Vector2(5, 0), waypoint.Cur);
        // Going back counts double, so 0.25 undoes the 0.5 moved before. Reaching the start gives
        // false in the same call.
        Assert.False(waypoint.Moving(0.25f, isBackwards: true));
        Assert.Equal(Vector2.Zero, waypoint.Cur);
        Assert.Equal(new Vector2(5, 0), waypoint.Mid);
    }

    [Fact]
    public void Arriving_exactly_at_the_end_is_reported_on_the_next_call()
    {
        var waypoint = new Waypoint(Vector2.Zero, new Vector2(10, 0), 1);

        // Landing exactly on the end still gives true; the next call gives false and holds
        // Progress at 1 instead of 1.1.
        Assert.True(waypoint.Moving(1f, isBackwards: false));
        Assert.Equal(new Vector2(10, 0), waypoint.Cur);
        Assert.False(waypoint.Moving(0.1f, isBackwards: false));
        Assert.Equal(1f, waypoint.Progress);
        waypoint.Reset();
        Assert.Equal((0f, Vector2.Zero), (waypoint.Progress, waypoint.Cur));
    }
}
