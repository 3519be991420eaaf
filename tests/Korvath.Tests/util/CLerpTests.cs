/*
 * Steps a timed move between two points and checks the value handed out by each call. IsLerping
 * adds the given time step, returns true up to and including the call that lands on the end, and
 * false from then on. Replay puts the move back at its start.
 */
using System.Numerics;
using Korvath.Generic;

namespace Korvath.Tests.Util;

public sealed class CLerpTests
{
    [Fact]
    public void A_lerp_reaches_its_end_on_the_finishing_call_and_reports_false_after()
    {
        var lerp = new CLerp(Vector2.Zero, new Vector2(10, 0), 1);

        Assert.True(lerp.IsLerping(0.5f, out var half));
        Assert.Equal(new Vector2(5, 0), half);
        // The time adds up to 1.1 of 1 and is held at the end point, so the move does not
        // overshoot.
        Assert.True(lerp.IsLerping(0.6f, out var end));
        Assert.Equal(new Vector2(10, 0), end);
        Assert.False(lerp.IsLerping(0.1f, out var after));
        Assert.Equal(Vector2.Zero, after);
    }

    [Fact]
    public void Replay_starts_the_same_move_again()
    {
        var lerp = new CLerp(new Vector2(2, 2), new Vector2(4, 6), 0.5f);
        // The first call lands on the end and the second gets false, so Replay starts from a fully
        // finished move.
        lerp.IsLerping(1, out _);
        lerp.IsLerping(1, out _);

        lerp.Replay();

        Assert.True(lerp.IsLerping(0.25f, out var cur));
        // Half of the duration has passed: halfway from (2, 2) to (4, 6).
        Assert.Equal(new Vector2(3, 4), cur);
    }

    [Fact]
    public void Replaying_a_finished_move_allocates_nothing()
    {
        var lerp = new CLerp(Vector2.Zero, Vector2.One, 0.5f);
        lerp.IsLerping(1, out _);
        lerp.IsLerping(1, out _);
        // Read after the move is built and finished, so only Replay and the next step are
        // measured.
        var before = GC.GetAllocatedBytesForCurrentThread();

        lerp.Replay();
        lerp.IsLerping(0.25f, out _);

        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }

    [Fact]
    public void A_move_without_duration_lands_on_its_end_with_the_first_time_step()
    {
        var lerp = new CLerp(Vector2.Zero, Vector2.One, 0);

        // No time has passed, so the move is still at its start; computing 0 / 0 here would give
        // NaN.
        Assert.True(lerp.IsLerping(0, out var still));
        Assert.Equal(Vector2.Zero, still);
        Assert.True(lerp.IsLerping(0.01f, out var end));
        Assert.Equal(Vector2.One, end);
    }
}
