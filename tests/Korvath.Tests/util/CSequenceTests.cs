/*
 * Checks how CSequence consumes expected inputs in order and restores them from the initial list
 * it keeps.
 */
namespace Korvath.Tests.Util;

public sealed class CSequenceTests
{
    [Fact]
    public void Inputs_in_order_match_and_a_mismatch_starts_over_without_counting_itself()
    {
        var sequence = new CSequence<string>(["A", "B"]);

        Assert.True(sequence.IsMatchPeek("A"));
        // B was expected, so the sequence refills to both items; this A is not taken as the new
        // first input.
        Assert.False(sequence.IsMatchPeek("A"));
        Assert.Equal(2, sequence.Count());
        Assert.True(sequence.IsMatchPeek("A"));
        Assert.True(sequence.IsMatchPeek("B"));
        Assert.False(sequence.IsMatchPeek("A"));
        // A used-up sequence stays empty, as a false result here refills nothing.
        Assert.Equal(0, sequence.Count());
    }

    [Fact]
    public void Items_are_added_dequeued_and_reset()
    {
        var sequence = new CSequence<int>();
        sequence.AddSequence(1);
        sequence.AddSequence(2);

        Assert.Equal(1, sequence.DequeueSequence());
        Assert.Equal([1, 2], sequence.ResetSequences());
        Assert.Equal(2, sequence.Count());
        // AddSequences replaces the earlier 1 and 2, whereas AddSequence appends.
        sequence.AddSequences([7]);
        Assert.Equal([7], sequence.GetInitialSequences());
        Assert.Equal(7, sequence.DequeueSequence());
        Assert.Equal(0, sequence.DequeueSequence());
        sequence.ClearAll();
        Assert.Empty(sequence.GetInitialSequences());
    }
}
