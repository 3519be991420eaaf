/*
 * Checks that CDoubleQueue passes taken items to its other queue, so Count covers both and stays
 * at 2.
 */
namespace Korvath.Tests.Util;

public sealed class CDoubleQueueTests
{
    [Fact]
    public void Items_move_from_one_queue_to_the_other_as_they_are_taken()
    {
        var queue = new CDoubleQueue<int>();
        queue.Enqueue(1);
        queue.Enqueue(2);

        Assert.Equal(1, queue.DequeueFirst());
        Assert.Equal(2, queue.DequeueFirst());
        // The first queue is empty, which gives the default value instead of throwing.
        Assert.Equal(0, queue.DequeueFirst());
        Assert.Equal(1, queue.DequeueSecond());
        Assert.Equal(2, queue.Count());
        Assert.Equal(2, new CDoubleQueue<int>([5, 6]).Count());
    }
}
