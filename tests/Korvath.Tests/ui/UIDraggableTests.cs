/*
 * Drags a panel with the pointer and checks both its place among its siblings and the distance it
 * moved. The card comes first in the scene, so it has to pass the sheet to become the last child.
 */
using System.Numerics;
using Korvath.Tests.Tween;

namespace Korvath.Tests.UI;

public sealed class UIDraggableTests : IDisposable
{
    readonly TweenScene m_scene = new("""
        { "name": "Card", "rect": { "size": [300, 300] }, "components": [ { "type": "Image" }, { "type": "UIDraggable" } ] },
        { "name": "Sheet", "rect": { "position": [600, 0], "size": [300, 300] }, "components": [ { "type": "Image" } ] }
        """);

    public void Dispose() => m_scene.Dispose();

    [Fact]
    public void A_dragged_panel_comes_to_the_top_and_follows_every_move_after_the_swipe_starts()
    {
        var card = m_scene.Find("Card");

        // Six steps over 300 px are 50 px each, so the four that move the card add up to the
        // expected -200.
        m_scene.Stage.Backend.Drag(new Vector2(960, 540), new Vector2(960, 240), steps: 6);
        m_scene.Stage.Host.RunFrames(8);

        Assert.Same(card, card.Parent!.Children[^1]);
        // The first two moves begin the drag and start the swipe; the four after them move the card.
        Assert.Equal(0, card.Rect.AnchoredPosition.X, 3);
        Assert.Equal(-200, card.Rect.AnchoredPosition.Y, 3);
    }
}
