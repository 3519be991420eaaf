using Korvath.Pretend;
using Korvath.Tests.Fixtures.Pretend;

namespace Korvath.Tests.Pretend;

public sealed class PtdScrollableTests : IDisposable
{
    readonly ShelfStrip m_shelf = new();

    public void Dispose() => m_shelf.Dispose();

    // The strip sits on the shelf's own node, so a swipe on the shelf reaches it once: the shelf is not one of its cells.
    [Theory]
    [InlineData("background", false, 160)]
    [InlineData("apple", false, 160)]
    [InlineData("apple", true, 0)]
    public void A_swipe_moves_the_strip_with_the_finger_along_its_axis_and_it_glides_on_after_release(string on, bool childBlock, float moved)
    {
        m_shelf.Start(childBlock);
        var shelf = m_shelf.Scene.Object("Shelf");

        m_shelf.Swipe(on == "apple" ? ShelfStrip.Apple : ShelfStrip.Background);

        Assert.Equal(moved, m_shelf.ShelfX, 3);
        Assert.Equal(0, shelf.RootTransform.AnchoredPosition.Y);
        Assert.Equal(childBlock ? [] : ["Apple"], shelf.ComponentSystem.GetComponent<PtdScrollable>()!.Cells.Select(c => c.Object.ObjectId));
        m_shelf.Release();
        m_shelf.Scene.Stage.Wait(1);
        Assert.InRange(m_shelf.ShelfX, moved, moved == 0 ? 0 : 400);
    }
}
