/*
 * Drives a shelf strip with real swipes to pin when dragging an object also scrolls the shelf. The
 * single test takes the apple out of its parent, drags where it now lies, then reattaches it and
 * repeats the same swipe, so that parenthood is the only difference between a shelf at 0 and one
 * at 160.
 */
using Korvath.Tests.Fixtures.Pretend;

namespace Korvath.Tests.Pretend;

public sealed class ScrollableCellTests : IDisposable
{
    readonly ShelfStrip m_shelf = new();

    public void Dispose() => m_shelf.Dispose();

    [Fact]
    public void An_object_dragged_out_of_the_strip_no_longer_scrolls_it_and_scrolls_it_again_once_put_back_under_its_parent()
    {
        m_shelf.Start();
        m_shelf.Send("drag_on");
        m_shelf.Swipe(ShelfStrip.Apple);
        m_shelf.Release();
        var apple = m_shelf.Scene.Object("Apple");
        Assert.Null(apple.Parent);
        Assert.Equal(0, m_shelf.ShelfX);

        m_shelf.Send("drag_off");
        var outside = apple.RootTransform.AnchoredPosition;
        m_shelf.Swipe(outside);
        m_shelf.Release();
        Assert.Equal(0, m_shelf.ShelfX);
        Assert.Equal(outside, apple.RootTransform.AnchoredPosition);

        // As an attach would put it back: under the shelf's node, with the shelf as its parent object.
        var shelf = m_shelf.Scene.Object("Shelf");
        // Node tree and object tree are separate links, so both are set.
        apple.Node.SetParent(shelf.Node, keepWorldPlacement: true);
        apple.SetParent(shelf);
        m_shelf.Scene.Step();
        // The same start point as the swipe that left the shelf at 0.
        m_shelf.Swipe(outside);
        Assert.Equal(160, m_shelf.ShelfX, 3);
    }
}
