/*
 * Pushes the lobby's carts by dragging on the CartsHandle area around them and checks where they
 * end up. The drag may move them only sideways, must leave the hall itself in place, and must keep
 * them within the TrolleyBounds rectangle.
 */
using System.Numerics;

namespace Tumblewick.Tests.Supermarket;

/// <summary>The lobby's carts by the entrance: a drag anywhere on the floor around them pushes them along it, as if they were dragged themselves.</summary>
public sealed class LobbyGestureHandlerTests : IDisposable
{
    const string Corner = "/Canvas/Main/Hall/ServiceCorner";

    readonly TestHost m_game = new TestHost().WithAisles();

    public void Dispose() => m_game.Dispose();

    [Fact]
    public void A_drag_beside_the_carts_pushes_them_sideways_only_and_leaves_the_hall_where_it_was()
    {
        m_game.Start("Store");
        m_game.Step();
        var carts = m_game.Find(Corner + "/Trolleys").Rect;
        var hall = m_game.Find("/Canvas/Main/Hall").Rect.AnchoredPosition;
        var start = carts.AnchoredPosition;
        var handle = m_game.CentreOf(Corner + "/CartsHandle");
        // Starts 180 units to the right of the handle's centre, to press the floor beside the
        // carts rather than the carts themselves.
        var from = handle + new Vector2(180, 0);

        // Goes 120 to the left and also 60 up; the upward part is there to show that it is
        // dropped.
        m_game.Drag(from, from + new Vector2(-120, 60));

        // Asks for more than half of the 120 units, so the carts need not follow the pointer
        // exactly.
        Assert.True(carts.AnchoredPosition.X < start.X - 60, $"{carts.AnchoredPosition.X} from {start.X}");
        Assert.Equal(start.Y, carts.AnchoredPosition.Y);
        Assert.Equal(hall, m_game.Find("/Canvas/Main/Hall").Rect.AnchoredPosition);
        Assert.Contains("pop", m_game.Played);
    }

    [Fact]
    public void The_carts_stay_inside_the_entrance_however_far_they_are_pushed()
    {
        m_game.Start("Store");
        m_game.Step();
        var from = m_game.CentreOf(Corner + "/CartsHandle");

        m_game.Drag(from, from + new Vector2(900, 0));

        var bounds = m_game.Find(Corner + "/TrolleyBounds").Rect;
        var carts = m_game.Find(Corner + "/Trolleys").Rect;
        // Uses the bounds' anchored X as the left edge and adds the width for the right one; the
        // long push to the right tests the latter.
        Assert.InRange(carts.AnchoredPosition.X, bounds.AnchoredPosition.X, bounds.AnchoredPosition.X + bounds.Width);
    }
}
