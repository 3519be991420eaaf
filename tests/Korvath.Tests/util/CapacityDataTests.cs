/*
 * Checks that CapacityData keeps its count between zero and the maximum, reporting a refused
 * change as false, and which count Reset restores.
 */
namespace Korvath.Tests.Util;

public sealed class CapacityDataTests
{
    [Fact]
    public void Adding_stops_at_the_maximum_and_removing_at_zero()
    {
        var capacity = new CapacityData(2);

        Assert.True(capacity.Add());
        Assert.True(capacity.Add());
        Assert.False(capacity.Add());
        Assert.True(capacity.IsFull());
        Assert.True(capacity.Remove());
        Assert.True(capacity.Remove());
        Assert.False(capacity.Remove());
        Assert.Equal(0, capacity.Cur);
        Assert.False(capacity.IsAny());
    }

    [Fact]
    public void Reset_returns_to_the_starting_count_and_a_copy_starts_from_the_copied_count()
    {
        // The maximum is 5 and the starting count 2, so Add makes it 3 before the copy is taken.
        var capacity = new CapacityData(5, 2);
        capacity.Add();
        var copy = new CapacityData(capacity);

        capacity.Reset();
        copy.Remove();
        copy.Reset();

        Assert.Equal(2, capacity.Cur);
        // The copy takes 3 as its own starting count, not the 2 it was copied from.
        Assert.Equal(3, copy.Cur);
        Assert.Equal(5, copy.Max);
    }
}
