/*
 * Feeds scripted pointer input to a pad and checks which taps, presses and swipes the gesture
 * handler reports. A test attaches a GestureProbe with the gestures it wants, queues input on the
 * stage's backend, and calls Run to play it; the notifications are then read in order from the
 * shared Journal, or from the probe's own lists. The probe must be attached before Run, since
 * queued input is only handled as the host steps.
 */
using System.Numerics;
using Korvath.UI;
using Stage;

namespace Korvath.Tests.UI;

public sealed class CGestureHandlerTests : IDisposable
{
    static readonly Vector2 s_centre = new(960, 540);

    readonly TestHost m_stage = new TestHost().WithFramework();
    readonly Node m_pad;

    public CGestureHandlerTests()
    {
        // The journal is static and outlives a test, whereas xUnit constructs this class anew for
        // each one, so clearing it here keeps earlier entries out.
        Journal.Clear();
        m_pad = m_stage.AddImage(m_stage.AddCanvas(), "Pad", Vector2.Zero, new Vector2(400, 400));
    }

    public void Dispose() => m_stage.Dispose();

    GestureProbe Probe(bool tappable = true, bool draggable = true, bool pressable = false, bool swipeStart = true) =>
        (GestureProbe)m_pad.AddBehaviour(new GestureProbe { Tappable = tappable, Draggable = draggable, Pressable = pressable, ListenToSwipeStart = swipeStart });

    /// <summary>
    /// Steps the host until the queued input is used up, then once more so that a frame without new
    /// input follows.
    /// </summary>
    void Run()
    {
        while (m_stage.Backend.PendingSteps > 0)
            m_stage.Host.Step();
        m_stage.Host.Step();
    }

    [Fact]
    public void A_plain_click_is_a_tap_at_the_click_position()
    {
        Probe();

        m_stage.Backend.Tap(s_centre + new Vector2(30, -20));
        Run();

        Assert.Equal(["tap 990,520"], Journal.Entries);
    }

    [Fact]
    public void A_swipe_starts_only_beyond_15_pixels_from_where_the_drag_began()
    {
        // The drag begins at x 970, so 985 is exactly 15 away and starts nothing, while 985.01
        // does.
        var probe = Probe();

        // The host begins the drag 10 pixels from the press, so the swipe distance counts from there.
        m_stage.Backend.Press(s_centre).Move(s_centre + new Vector2(10, 0)).Move(s_centre + new Vector2(25, 0))
            .Move(s_centre + new Vector2(25.01f, 0)).Release();
        Run();

        Assert.Equal(["start 985.01,540", "end 985.01,540"], Journal.Entries);
        var start = probe.Swipes[0];
        Assert.Equal(new Vector2(985.01f, 540), start.Pos);
        // The delta is measured from the previous pointer position, 985, and not from the begin at
        // 970.
        Assert.Equal(985.01f - 985f, start.Delta.X, 5);
        Assert.Equal(SwipeAxis.Horizontal, start.Axis);
    }

    [Fact]
    public void A_released_swipe_reports_start_moves_and_end_but_no_tap()
    {
        Probe();

        // Steps of 20: the drag begins at y 560, and 580 is the first point more than 15 from it.
        // Each later move is a swiping entry, and the release repeats the last position.
        m_stage.Backend.Drag(s_centre, s_centre + new Vector2(0, 100), steps: 5);
        Run();

        Assert.Equal(["start 960,580", "swiping 960,600", "swiping 960,620", "swiping 960,640", "end 960,640"], Journal.Entries);
    }

    [Fact]
    public void Moves_back_within_15_pixels_of_the_begin_are_not_passed_on()
    {
        Probe();

        // The drag begins at 970 and the swipe starts at 1000. The moves to 980 and 972 lie 10 and
        // 2 from the begin and are dropped, while 990 is 20 away and is reported.
        m_stage.Backend.Press(s_centre).Move(s_centre + new Vector2(10, 0)).Move(s_centre + new Vector2(40, 0))
            .Move(s_centre + new Vector2(20, 0)).Move(s_centre + new Vector2(12, 0)).Move(s_centre + new Vector2(30, 0)).Release();
        Run();

        Assert.Equal(["start 1000,540", "swiping 990,540", "end 990,540"], Journal.Entries);
    }

    [Fact]
    public void Without_a_swipe_start_listener_no_swipe_ever_starts_and_the_release_is_a_tap()
    {
        Probe(swipeStart: false);

        m_stage.Backend.Drag(s_centre, s_centre + new Vector2(100, 0), steps: 4);
        Run();

        // The tap carries the release position, 100 pixels from the press.
        Assert.Equal(["tap 1060,540"], Journal.Entries);
    }

    [Fact]
    public void Holding_for_a_second_reports_each_frame_and_the_total_then_starts_again_from_zero()
    {
        var probe = Probe(tappable: false, draggable: false, pressable: true);

        // A press with 59 waits is held for 60 frames, one second in all, and the second for 10.
        // That makes 70 ticks, and the second total is 10/60 only if the sum was reset at release.
        m_stage.Backend.Press(s_centre).Wait(59).Release().Press(s_centre).Wait(9).Release();
        Run();

        Assert.Equal(70, probe.PressTicks.Count);
        Assert.Equal(2, probe.PressTotals.Count);
        Assert.Equal(1f, probe.PressTotals[0], 4);
        Assert.Equal(10 / 60f, probe.PressTotals[1], 4);
        Assert.Equal(["press", "release", "press", "release"], Journal.Entries);
    }

    [Fact]
    public void A_press_and_drag_reports_press_and_swipe_together()
    {
        Probe(pressable: true);

        // Steps of 30 begin the drag at 930, start the swipe at 900 and move it to 870. On letting
        // go, the release is reported before the swipe's end.
        m_stage.Backend.Drag(s_centre, s_centre + new Vector2(-90, 0), steps: 3);
        Run();

        Assert.Equal(["press", "start 900,540", "swiping 870,540", "release", "end 870,540"], Journal.Entries);
    }

    [Fact]
    public void Setting_up_again_still_gives_one_notification_per_gesture()
    {
        var probe = Probe();
        probe.Gestures.SetTappable();
        probe.Gestures.SetTappable();
        probe.Gestures.SetDraggable();

        m_stage.Backend.Tap(s_centre);
        Run();

        Assert.Equal(["tap 960,540"], Journal.Entries);
        // Checks the registration as well as the outcome: repeated set-up must leave one click
        // hook.
        Assert.Single(m_pad.GetBehaviour<PointerHooks>()![PointerKind.Click]);
    }

    [Fact]
    public void The_handler_uses_the_nodes_pointer_hooks_or_adds_them()
    {
        var hooks = m_pad.AddBehaviour<PointerHooks>();
        // Hooks already on the node are shared, not doubled, so other users of the same component
        // keep their instance.
        _ = new CGestureHandler(m_pad);
        var bare = m_stage.Host.CreateNode("Bare");
        _ = new CGestureHandler(bare);

        Assert.Single(m_pad.GetBehaviours<PointerHooks>());
        Assert.Same(hooks, m_pad.GetBehaviour<PointerHooks>());
        Assert.NotNull(bare.GetBehaviour<PointerHooks>());
    }

    /// <summary>
    /// Horizontal needs the x distance to be strictly larger, so a tie such as 3, 3 is vertical.
    /// The direction follows the sign of x but is reversed for y: 5 upwards gives -1. No movement
    /// gives vertical with 0.
    /// </summary>
    [Theory]
    [InlineData(5f, 1f, SwipeAxis.Horizontal, 1)]
    [InlineData(-5f, 1f, SwipeAxis.Horizontal, -1)]
    [InlineData(1f, 5f, SwipeAxis.Vertical, -1)]
    [InlineData(1f, -5f, SwipeAxis.Vertical, 1)]
    [InlineData(3f, 3f, SwipeAxis.Vertical, -1)]
    [InlineData(3f, -3f, SwipeAxis.Vertical, 1)]
    [InlineData(0f, 0f, SwipeAxis.Vertical, 0)]
    public void A_swipe_names_its_main_axis_and_direction(float dx, float dy, SwipeAxis axis, int direction)
    {
        var ev = new SwipeEventData(new Vector2(dx, dy), Vector2.Zero);

        Assert.Equal((axis, direction), (ev.Axis, ev.Direction));
    }
}
