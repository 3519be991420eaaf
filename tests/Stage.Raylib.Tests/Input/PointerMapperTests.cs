/*
 * Feeds PointerMapper frames of mouse and touch input and checks the pointer states it gives. Each
 * call of Map is one frame through the same m_mapper, which remembers touch ids and missed clicks
 * between frames, so the order of the calls is part of each test. Window and render size are equal
 * here, so positions are not scaled and only y turns over: a y of 20 becomes 720 - 20 = 700.
 */
using System.Numerics;

namespace Stage.Raylib.Tests;

public sealed class PointerMapperTests
{
    static readonly Vector2 s_window = new(1280, 720);

    readonly PointerMapper m_mapper = new();
    /// <summary>
    /// Gathers the states of every frame in a test, while Map returns those of its own frame alone.
    /// </summary>
    readonly List<PointerState> m_pointers = [];

    [Fact]
    public void The_mouse_is_pointer_0_and_down_while_the_left_button_is()
    {
        Map(new Vector2(10, 20), mouseDown: true);
        Map(new Vector2(30, 40), mouseDown: false);

        Assert.Equal([new PointerState(0, new Vector2(10, 700), true), new PointerState(0, new Vector2(30, 680), false)], m_pointers);
    }

    [Fact]
    public void Touch_points_take_the_lowest_free_ids_from_1_and_keep_them_while_they_last()
    {
        // Raw ids 7 and 9 become pointers 1 and 2. When 7 lifts, id 1 is free while 9 keeps 2, and
        // the new raw id 4 then takes 1. The output follows the order of the touches given, hence
        // 0, 2, 1.
        var first = Map(Vector2.Zero, false, new RawTouch(7, new Vector2(100, 100)), new RawTouch(9, new Vector2(200, 100)));
        var liftedOne = Map(Vector2.Zero, false, new RawTouch(9, new Vector2(210, 100)));
        var newOne = Map(Vector2.Zero, false, new RawTouch(9, new Vector2(220, 100)), new RawTouch(4, new Vector2(300, 100)));

        Assert.Equal([0, 1, 2], Ids(first));
        Assert.Equal([0, 2], Ids(liftedOne));
        Assert.Equal([0, 2, 1], Ids(newOne));
        Assert.All(newOne.Skip(1), touch => Assert.True(touch.IsDown));
        Assert.Equal(new Vector2(300, 620), newOne[2].Position);
    }

    [Fact]
    public void A_touch_point_where_the_pressed_mouse_is_counts_as_the_mouse_not_as_a_second_pointer()
    {
        // The same touch is dropped while the mouse is pressed at its position and becomes pointer
        // 1 once the mouse is up.
        var pressed = Map(new Vector2(50, 60), true, new RawTouch(0, new Vector2(50, 60)));
        var released = Map(new Vector2(50, 60), false, new RawTouch(0, new Vector2(50, 60)));

        Assert.Equal([new PointerState(0, new Vector2(50, 660), true)], pressed);
        Assert.Equal([0, 1], Ids(released));
    }

    [Fact]
    public void A_click_the_poll_missed_is_the_mouse_going_down_and_up_in_the_next_frame_before_the_touch_points()
    {
        // The poll shows the button up in both frames. The missed press and release come out in
        // the second, ahead of its polled state, which makes three mouse states before the touch.
        var missed = Map(new Vector2(10, 20), false, [true, false]);
        var next = Map(new Vector2(10, 20), false, [], new RawTouch(3, new Vector2(100, 100)));

        Assert.Equal([new PointerState(0, new Vector2(10, 700), false)], missed);
        var mouse = new PointerState(0, new Vector2(10, 700), true);
        Assert.Equal([mouse, mouse with { IsDown = false }, mouse with { IsDown = false }, new PointerState(1, new Vector2(100, 620), true)], next);
    }

    List<PointerState> Map(Vector2 mouse, bool mouseDown, params RawTouch[] touches) => Map(mouse, mouseDown, [], touches);

    List<PointerState> Map(Vector2 mouse, bool mouseDown, bool[] buttonChanges, params RawTouch[] touches)
    {
        var frame = new List<PointerState>();
        m_mapper.Map(mouse, mouseDown, buttonChanges, touches, new DisplayMetrics(s_window, s_window), frame);
        m_pointers.AddRange(frame);
        return frame;
    }

    static int[] Ids(List<PointerState> pointers) => [.. pointers.Select(p => p.Id)];
}
