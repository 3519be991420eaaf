using System.Numerics;
using Korvath.Pretend;
using Korvath.Tests.Fixtures.Drag;
using static Korvath.Tests.Fixtures.Drag.DragContent;

namespace Korvath.Tests.Fixtures.Pretend;

/// <summary>
/// A play scene with a shelf 1600 wide that scrolls sideways between −400 and 400, from its own node, holding an
/// apple at (−300, 0) whose drag starts switched off and is switched on and off by "drag_on" and "drag_off" from
/// "switch"; with swipes that stay held until released.
/// </summary>
sealed class ShelfStrip : IDisposable
{
    public static readonly Vector2 Apple = new(-300, 0);
    public static readonly Vector2 Background = new(300, 0);

    public DragScene Scene { get; } = new();

    public ShelfStrip Start(bool childBlock = false)
    {
        var drag = """
            { "type": "PtdDraggable", "m_isInactive": true, "m_activateEvs": [
                { "m_type": "Global", "m_eventId": "drag_on", "m_senderId": "switch", "m_flag": true },
                { "m_type": "Global", "m_eventId": "drag_off", "m_senderId": "switch", "m_flag": false } ] }
            """;
        var strip = $$"""{ "type": "PtdScrollable", "m_axis": "Horizontal", "m_limit": [-400, 400], "m_isChildBlock": {{(childBlock ? "true" : "false")}} }""";
        Scene.Start($"""
            {Item("Shelf", Vector2.Zero, new Vector2(1600, 300), strip, Item("Apple", Apple, new Vector2(100, 100), drag))},
            {Item("Switch", new Vector2(0, 400), new Vector2(100, 100))}
            """, audio: false);
        return this;
    }

    public float ShelfX => Scene.Object("Shelf").RootTransform.AnchoredPosition.X;

    public void Send(string eventId) => Scene.Game.BroadcastEvent(Scene.Object("Switch"), new BaseSenderEv("switch", eventId));

    /// <summary>Presses at a canvas position and moves by (200, 100) in ten steps, still held: the swipe starts at the second step and the last eight move.</summary>
    public void Swipe(Vector2 from)
    {
        var start = Scene.Screen(from);
        Scene.Backend.Press(start);
        for (var i = 1; i <= 10; i++)
            Scene.Backend.Move(start + new Vector2(20, 10) * i);
        Scene.RunScript();
    }

    public void Release()
    {
        Scene.Backend.Release();
        Scene.Run();
    }

    public void Dispose() => Scene.Dispose();
}
