using System.Numerics;
using Korvath.Pretend;
using Korvath.Tests.Fixtures.Drag;
using static Korvath.Tests.Fixtures.Drag.DragContent;

namespace Korvath.Tests.Pretend;

public sealed class PtdScrollableTests : IDisposable
{
    static readonly Vector2 s_apple = new(-300, 0);
    static readonly Vector2 s_background = new(300, 0);

    readonly DragScene m_scene = new();

    public void Dispose() => m_scene.Dispose();

    /// <summary>
    /// A shelf 1600 wide that scrolls sideways between −400 and 400, from its own node, holding an apple at (−300, 0)
    /// whose drag starts switched off and is switched on and off by "drag_on" and "drag_off" from "switch".
    /// </summary>
    void StartShelf(bool childBlock = false)
    {
        var drag = $$"""
            { "type": "PtdDraggable", "m_isInactive": true, "m_activateEvs": [
                { "m_type": "Global", "m_eventId": "drag_on", "m_senderId": "switch", "m_flag": true },
                { "m_type": "Global", "m_eventId": "drag_off", "m_senderId": "switch", "m_flag": false } ] }
            """;
        var strip = $$"""{ "type": "PtdScrollable", "m_axis": "Horizontal", "m_limit": [-400, 400], "m_isChildBlock": {{(childBlock ? "true" : "false")}} }""";
        m_scene.Start($"""
            {Item("Shelf", Vector2.Zero, new Vector2(1600, 300), strip, Item("Apple", s_apple, new Vector2(100, 100), drag))},
            {Item("Switch", new Vector2(0, 400), new Vector2(100, 100))}
            """, audio: false);
    }

    float ShelfX => m_scene.Object("Shelf").RootTransform.AnchoredPosition.X;

    void Send(string eventId) => m_scene.Game.BroadcastEvent(m_scene.Object("Switch"), new BaseSenderEv("switch", eventId));

    /// <summary>Presses at a canvas position and moves by (200, 100) in ten steps, still held: the swipe starts at the second step and the last eight move.</summary>
    void Swipe(Vector2 from)
    {
        var start = m_scene.Screen(from);
        m_scene.Backend.Press(start);
        for (var i = 1; i <= 10; i++)
            m_scene.Backend.Move(start + new Vector2(20, 10) * i);
        m_scene.RunScript();
    }

    void Release()
    {
        m_scene.Backend.Release();
        m_scene.Run();
    }

    // The strip sits on the shelf's own node, so a swipe on the shelf reaches it once: the shelf is not one of its cells.
    [Theory]
    [InlineData("background", false, 160)]
    [InlineData("apple", false, 160)]
    [InlineData("apple", true, 0)]
    public void A_swipe_moves_the_strip_with_the_finger_along_its_axis_and_it_glides_on_after_release(string on, bool childBlock, float moved)
    {
        StartShelf(childBlock);

        Swipe(on == "apple" ? s_apple : s_background);

        Assert.Equal(moved, ShelfX, 3);
        Assert.Equal(0, m_scene.Object("Shelf").RootTransform.AnchoredPosition.Y);
        Assert.Equal(childBlock ? [] : ["Apple"], m_scene.Component<PtdScrollable>("Shelf").Cells.Select(c => c.Object.ObjectId));
        Release();
        m_scene.Stage.Wait(1);
        Assert.InRange(ShelfX, moved, moved == 0 ? 0 : 400);
    }

    [Fact]
    public void An_object_dragged_out_of_the_strip_no_longer_scrolls_it_and_scrolls_it_again_once_put_back_under_its_parent()
    {
        StartShelf();
        Send("drag_on");
        Swipe(s_apple);
        Release();
        var apple = m_scene.Object("Apple");
        Assert.Null(apple.Parent);
        Assert.Equal(0, ShelfX);

        Send("drag_off");
        var outside = apple.RootTransform.AnchoredPosition;
        Swipe(outside);
        Release();
        Assert.Equal(0, ShelfX);
        Assert.Equal(outside, apple.RootTransform.AnchoredPosition);

        var shelf = m_scene.Object("Shelf");
        apple.Node.SetParent(shelf.Node, keepWorldPlacement: true);
        apple.SetParent(shelf);
        m_scene.Step();
        Swipe(outside);
        Assert.Equal(160, ShelfX, 3);
    }
}
