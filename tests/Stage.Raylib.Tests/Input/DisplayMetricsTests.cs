using System.Numerics;

namespace Stage.Raylib.Tests;

public sealed class DisplayMetricsTests
{
    /// <summary>
    /// Scaling comes first and the flip after it: (100, 20) at two pixels per unit is (200, 40),
    /// and 1440 - 40 = 1400.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 1280, 720, 1280, 720, 0, 720)]
    [InlineData(0, 720, 1280, 720, 1280, 720, 0, 0)]
    [InlineData(100, 20, 1280, 720, 1280, 720, 100, 700)]
    // A high-DPI window: two pixels per window unit.
    [InlineData(100, 20, 1280, 720, 2560, 1440, 200, 1400)]
    [InlineData(640, 360, 1280, 720, 2560, 1440, 1280, 720)]
    // A minimised window reports no size: positions pass through unscaled.
    [InlineData(10, 10, 0, 0, 1280, 720, 10, 710)]
    public void Window_positions_become_screen_pixels_from_the_bottom_left(float x, float y, float windowWidth, float windowHeight, float renderWidth, float renderHeight, float screenX, float screenY)
    {
        var display = new DisplayMetrics(new Vector2(windowWidth, windowHeight), new Vector2(renderWidth, renderHeight));

        Assert.Equal(new Vector2(screenX, screenY), display.ToScreen(new Vector2(x, y)));
    }

    [Theory]
    [InlineData(1920, 1080, 1920, 1080, 1)]
    [InlineData(1280, 720, 1280, 720, 0.6667)]
    // The same window on a screen with two pixels per unit: twice the scale, so it draws sharp and the same size.
    [InlineData(1280, 720, 2560, 1440, 1.3333)]
    [InlineData(1600, 1200, 1600, 1200, 0.9623)]
    [InlineData(800, 800, 800, 800, 0.5556)]
    public void The_canvas_scale_follows_the_window_in_pixels_and_a_click_lands_on_the_same_canvas_point(float windowWidth, float windowHeight, float renderWidth, float renderHeight, double scale)
    {
        var display = new DisplayMetrics(new Vector2(windowWidth, windowHeight), new Vector2(renderWidth, renderHeight));
        using var stage = new TestHost(display.ScreenSize);
        var host = stage.Host;
        var canvas = host.CreateNode("Canvas");
        canvas.AddBehaviour<Canvas>();
        canvas.AddBehaviour<ScreenScaler>();
        var target = host.CreateNode("Target", canvas);
        target.Rect.SizeDelta = new Vector2(1920, 1080);
        target.AddBehaviour<Image>();
        var downs = new List<Vector2>();
        target.AddBehaviour<PointerHooks>().Add(PointerKind.Down, data => downs.Add(Local(target, data.Position)));
        var backend = (HeadlessBackend)host.Backend;

        // A quarter of the way across the window and a quarter down from its top.
        backend.Press(display.ToScreen(new Vector2(windowWidth / 4, windowHeight / 4))).Release();
        host.RunFrames(2);

        Assert.Equal(scale, canvas.GetBehaviour<Canvas>()!.ScaleFactor, 4);
        var canvasSize = display.ScreenSize / (float)canvas.GetBehaviour<Canvas>()!.ScaleFactor;
        var expected = new Vector2(-canvasSize.X / 4, canvasSize.Y / 4);
        Assert.Single(downs);
        Assert.InRange(Vector2.Distance(expected, downs[0]), 0, 0.01f);
    }

    static Vector2 Local(Node node, Vector2 world)
    {
        // A failed conversion stops the test here instead of passing on a meaningless point.
        Assert.True(node.Rect.TryWorldToLocal(world, out var local));
        return local;
    }
}
