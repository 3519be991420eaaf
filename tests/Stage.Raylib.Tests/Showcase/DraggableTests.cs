/*
 * Drags fruit of the showcase scene through the headless backend to check that pointer movement in
 * screen pixels arrives as the right movement in canvas units. Each test starts the scene, adds
 * Draggable to the fruit, queues a drag from a sprite's drawn centre and runs frames to play it
 * before reading positions.
 */
using System.Numerics;

namespace Stage.Raylib.Tests;

public sealed class DraggableTests
{
    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 720)]
    [InlineData(2560, 1440)]
    public void A_dragged_grocery_follows_the_pointer_and_comes_to_the_front(float width, float height)
    {
        using var layout = new TestHost(new Vector2(width, height)).WithGame().Start("Showcase");
        MakeFruitDraggable(layout);
        var orange = layout.Host.Find("/Canvas/Fruit/Orange")!;
        var start = orange.Rect.AnchoredPosition;
        var from = layout.SpriteBounds("grocery/orange").Center;
        var move = new Vector2(300, 120);

        layout.Backend.Drag(from, from + move, steps: 12);
        // Runs more frames than the drag has steps, so that the whole drag is delivered before the
        // position is read.
        layout.Host.RunFrames(14);

        // The move is in pixels and AnchoredPosition in canvas units. At 1280 x 720 the scale is
        // about 0.6667, so 300 x 120 pixels are 450 x 180 units.
        var scale = layout.Host.Find("/Canvas")!.GetBehaviour<Canvas>()!.ScaleFactor;
        var moved = orange.Rect.AnchoredPosition - start;
        Assert.InRange(Vector2.Distance(move / scale, moved), 0, 0.01f);
        Assert.InRange(Vector2.Distance(from + move, layout.SpriteBounds("grocery/orange").Center), 0, 0.5f);
        Assert.Equal(orange.Parent!.Children.Count - 1, orange.SiblingIndex);
    }

    [Fact]
    public void A_press_that_moves_less_than_the_drag_threshold_moves_nothing()
    {
        using var layout = new TestHost(new Vector2(1920, 1080)).WithGame().Start("Showcase");
        MakeFruitDraggable(layout);
        var lemon = layout.Host.Find("/Canvas/Fruit/Lemon")!;
        var start = lemon.Rect.AnchoredPosition;
        var from = layout.SpriteBounds("grocery/lemon").Center;

        // Six pixels in all, spread over three steps.
        layout.Backend.Drag(from, from + new Vector2(6, 0), steps: 3);
        layout.Host.RunFrames(5);

        Assert.Equal(start, lemon.Rect.AnchoredPosition);
    }

    static void MakeFruitDraggable(TestHost layout)
    {
        foreach (var fruit in layout.Host.Find("/Canvas/Fruit")!.Children)
            fruit.AddBehaviour<Draggable>();
    }
}
