/*
 * Drags a hall wider than the screen and checks the range it may move in, where it starts, where
 * it stops and what a change of screen size does to it. Hall builds the scene and must run first
 * in a test, since Backend and Drag use the scene it stores. The range comes from how far the
 * reference exceeds the root, half of that on either side of the reference's position.
 */
using System.Numerics;
using Korvath.Tests.Tween;
using Korvath.UI;
using Stage;

namespace Korvath.Tests.UI;

public sealed class UIScrollableTests : IDisposable
{
    /// <summary>
    /// Null until a test calls Hall, because the scene text depends on the test; Dispose allows for
    /// that.
    /// </summary>
    TweenScene? m_scene;

    public void Dispose() => m_scene?.Dispose();

    /// <summary>A hall twice the screen's width that scrolls over the given reference; the screen is 1920 x 1080 at scale 1.</summary>
    LayoutRect Hall(string axis, string reference = "#hall", string content = "")
    {
        // The content text is placed right behind the hall's node in the list, so it has to begin
        // with a comma.
        m_scene = new TweenScene($$"""
            { "name": "Hall", "id": "hall", "rect": { "size": [3840, 1080] },
              "components": [ { "type": "Image" }, { "type": "UIScrollable", "m_reference": "{{reference}}", "m_axis": "{{axis}}" } ] }
            {{content}}
            """);
        // One frame lets the scroller work out its range and place the hall before the caller
        // reads it.
        m_scene.Stage.Host.Step();
        return m_scene.Find("Hall").Rect;
    }

    HeadlessBackend Backend => m_scene!.Stage.Backend;

    void Drag(float fromX, float toX, float y = 540)
    {
        Backend.Drag(new Vector2(fromX, y), new Vector2(toX, y), steps: 12);
        // Two frames more than the twelve moves, so the whole drag has been handled before the
        // caller asserts.
        m_scene!.Stage.Host.RunFrames(14);
    }

    [Fact]
    public void The_hall_starts_at_the_upper_end_and_follows_the_finger_once_the_swipe_has_started()
    {
        var hall = Hall("Horizontal");
        // Half of the overhang: (3840 - 1920) / 2 = 960.
        Assert.Equal(new Vector2(960, 0), hall.AnchoredPosition);

        // Begin-drag at 50 px from the press, the swipe starts at the next move, then ten moves of 50 px follow.
        Drag(1000, 400);

        // Ten moves of -50 take x from 960 to 460; the first two of the twelve do not count.
        Assert.Equal(new Vector2(460, 0), hall.AnchoredPosition);
    }

    [Fact]
    public void The_hall_stops_at_both_ends_of_its_range_and_does_not_glide_after_release()
    {
        var hall = Hall("Horizontal");

        // A drag moves the hall by ten steps of about 142 px, some 1417 in total. The range is
        // 1920 wide, so the second drag already reaches the end and the third pushes against it.
        Drag(1800, 100);
        Drag(1800, 100);
        Drag(1800, 100);
        Assert.Equal(-960, hall.AnchoredPosition.X);
        m_scene!.Stage.Host.RunFrames(30);
        Assert.Equal(-960, hall.AnchoredPosition.X);

        Drag(100, 1800);
        Drag(100, 1800);
        Drag(100, 1800);
        Assert.Equal(960, hall.AnchoredPosition.X);
    }

    [Fact]
    public void An_off_centre_reference_starts_the_hall_inside_its_range()
    {
        var hall = Hall("Horizontal", "#content",
            """, { "name": "Content", "id": "content", "rect": { "position": [200, 0], "size": [3840, 1080] } }""");
        var scroller = m_scene!.Find("Hall").GetBehaviour<UIScrollable>()!;

        // The plain range of -960 to 960 shifts with the reference's x of 200, giving -760 to
        // 1160.
        Assert.Equal((-760f, 1160f), scroller.RangeOf(0));
        Assert.Equal(1160, hall.AnchoredPosition.X);
    }

    [Fact]
    public void Content_as_large_as_the_screen_cannot_move_on_that_axis()
    {
        var hall = Hall("Both");
        Backend.Drag(new Vector2(960, 300), new Vector2(960, 900), steps: 12);
        m_scene!.Stage.Host.RunFrames(14);

        // The hall is exactly as high as the screen, so its vertical range has no length even
        // though the axis setting allows both directions.
        Assert.Equal(0, hall.AnchoredPosition.Y);
    }

    [Fact]
    public void A_new_screen_width_recomputes_the_range_and_puts_the_hall_back_at_its_upper_end()
    {
        var hall = Hall("Horizontal", "#content", """, { "name": "Content", "id": "content", "rect": { "size": [3840, 1080] } }""");
        // Takes the hall away from its upper end, to 460, so that the return to it can be seen.
        Drag(1000, 400);

        // Half the width at the same height: the canvas scale falls to 1/sqrt(2), so the root is 1357.6 units wide.
        Backend.ScreenSize = new Vector2(960, 1080);
        m_scene!.Stage.Host.RunFrames(2);

        var rootWidth = m_scene.Find("Hall").Root.Rect.Size.X;
        // With a root about 1357.6 wide the upper end lies near 1241.2, no longer at 960.
        Assert.Equal((3840 - rootWidth) / 2, hall.AnchoredPosition.X, 3);
    }

    [Fact]
    public void A_vertical_panel_keeps_its_x_when_the_width_changes()
    {
        var hall = Hall("Vertical");
        // Lies at neither end of a horizontal range, so a reset of x would show up as a different
        // value.
        hall.AnchoredPosition = new Vector2(300, 0);

        Backend.ScreenSize = new Vector2(960, 1080);
        m_scene!.Stage.Host.RunFrames(2);

        Assert.Equal(300, hall.AnchoredPosition.X);
    }
}
