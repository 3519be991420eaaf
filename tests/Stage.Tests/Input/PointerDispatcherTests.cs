/*
 * Scripts pointer states on the test backend, steps the host until the script is used up, and
 * compares the journal with the expected "node:kind" entries. The constructor puts a 200 x 200 box
 * at the screen centre and attaches a recorder that adds each notification to the journal and its
 * PointerData to m_data. Tests that need a second target add and record their own node before they
 * run. The journal is shared static state, so it is cleared before each test, and Kinds relies on
 * it staying in step with m_data.
 */
using System.Numerics;

namespace Stage.Tests.Input;

public sealed class PointerDispatcherTests : IDisposable
{
    readonly TestHost m_stage = new();
    readonly Node m_canvas;
    readonly Node m_box;
    readonly List<PointerData> m_data;

    public PointerDispatcherTests()
    {
        Journal.Clear();
        m_canvas = m_stage.AddCanvas();
        m_box = m_stage.AddImage(m_canvas, "Box", Vector2.Zero, new Vector2(200, 200));
        // Recording without kinds covers all the box's notifications. The tests also count on this
        // having run before they fetch PointerHooks from the box with a null-forgiving operator.
        m_data = PointerRecorder.Record(m_box);
    }

    static readonly Vector2 s_centre = new(960, 540);

    public void Dispose() => m_stage.Dispose();

    [Fact]
    public void A_press_and_release_in_place_sends_down_up_and_click()
    {
        m_stage.Backend.Tap(s_centre);
        Run();

        Assert.Equal(["Box:Down", "Box:Up", "Box:Click"], Journal.Entries);
        Assert.All(m_data, d => Assert.Equal(s_centre, d.Position));
    }

    [Fact]
    public void Drag_below_the_threshold_sends_no_begin_drag()
    {
        // The movement is sqrt(36 + 49), about 9.2 pixels, just under the ten that start a drag,
        // so the release still counts as a plain click.
        m_stage.Backend.Drag(s_centre, s_centre + new Vector2(6, 7), 3);
        Run();

        Assert.Equal(["Box:Down", "Box:Up", "Box:Click"], Journal.Entries);
    }

    /// <summary>
    /// The first two rows are exactly 10 pixels long, (6, 8) by the diagonal, so they pin the
    /// threshold as inclusive and measured as a distance, not per axis.
    /// </summary>
    [Theory]
    [InlineData(10, 0)]
    [InlineData(6, 8)]
    [InlineData(0, -40)]
    public void A_drag_of_at_least_ten_pixels_begins_and_drags_in_the_same_frame(float dx, float dy)
    {
        var frames = new List<long>();
        m_box.GetBehaviour<PointerHooks>()!.Add(PointerKind.BeginDrag, _ => frames.Add(m_stage.Host.Time.Frame));
        m_box.GetBehaviour<PointerHooks>()!.Add(PointerKind.Drag, _ => frames.Add(m_stage.Host.Time.Frame));

        // The longest row moves 40 pixels, well inside the box's half-size of 100. The release is
        // therefore still over the box, which is why a Click comes between Up and EndDrag.
        m_stage.Backend.Press(s_centre).Move(s_centre + new Vector2(dx, dy)).Release();
        Run();

        Assert.Equal(["Box:Down", "Box:BeginDrag", "Box:Drag", "Box:Up", "Box:Click", "Box:EndDrag"], Journal.Entries);
        // Both hooks note the frame number, so equal values show that BeginDrag does not delay the
        // first Drag to a later frame.
        Assert.Equal(frames[0], frames[1]);
    }

    [Fact]
    public void Drag_deltas_add_up_to_the_whole_movement_and_carry_the_press_position()
    {
        // Steps of 6 pixels: the drag begins on the second step, carrying both steps in its delta.
        var end = s_centre + new Vector2(36, -48);
        m_stage.Backend.Drag(s_centre, end, 10);
        Run();

        var drags = Kinds(PointerKind.Drag);
        // Ten moves give nine drags, because the first move stays below the threshold and is held
        // back until the second.
        Assert.Equal(9, drags.Count);
        Assert.True(Vector2.Distance(new Vector2(7.2f, -9.6f), drags[0].Delta) < 1e-3f);
        // The sum equals the full movement only if the held-back first step is not lost; without
        // it the total would be 6 pixels short.
        Assert.True(Vector2.Distance(end - s_centre, drags.Aggregate(Vector2.Zero, (sum, d) => sum + d.Delta)) < 1e-3f);
        Assert.All(m_data, d => Assert.Equal(s_centre, d.PressPosition));
        Assert.Equal(end, Kinds(PointerKind.EndDrag).Single().Position);
    }

    [Fact]
    public void A_release_over_another_node_gives_no_click_but_still_up_and_end_drag()
    {
        var other = m_stage.AddImage(m_canvas, "Other", new Vector2(500, 0), new Vector2(200, 200));
        PointerRecorder.Record(other);

        // Each of the four moves is 125 pixels, so the drag begins on the first one. The release
        // lands on the centre of Other, which is recorded too, so any notification it received
        // would show in the journal.
        m_stage.Backend.Drag(s_centre, s_centre + new Vector2(500, 0), 4);
        Run();

        Assert.Equal(["Box:Down", "Box:BeginDrag", "Box:Drag", "Box:Drag", "Box:Drag", "Box:Drag", "Box:Up", "Box:EndDrag"], Journal.Entries);
    }

    [Fact]
    public void A_drag_that_a_parent_takes_cancels_the_click_of_the_pressed_child_even_when_it_ends_on_it()
    {
        var child = m_stage.AddImage(m_box, "Child", Vector2.Zero, new Vector2(50, 50));
        PointerRecorder.Record(child, PointerKind.Click);
        // The child reaches only 25 pixels from its centre, so a 40 pixel drag would leave it.
        // Moving it by each delta keeps it under the pointer, so the missing Click comes from the
        // drag being taken by the parent and not from where the release happened.
        m_box.GetBehaviour<PointerHooks>()!.Add(PointerKind.Drag, d => child.Rect.AnchoredPosition += d.Delta);

        m_stage.Backend.Drag(s_centre, s_centre + new Vector2(40, 0), 4);
        Run();

        Assert.Equal(["Box:Down", "Box:BeginDrag", "Box:Drag", "Box:Drag", "Box:Drag", "Box:Drag", "Box:Up", "Box:EndDrag"], Journal.Entries);
    }

    [Fact]
    public void Notifications_go_to_the_nearest_handler_upwards_per_kind()
    {
        var child = m_stage.AddImage(m_box, "Child", Vector2.Zero, new Vector2(50, 50));
        // The child handles Down and Up but not Click, so the search for a Click handler has to go
        // on to the box.
        PointerRecorder.Record(child, PointerKind.Down, PointerKind.Up);

        m_stage.Backend.Tap(s_centre);
        Run();

        Assert.Equal(["Child:Down", "Child:Up", "Box:Click"], Journal.Entries);
    }

    [Fact]
    public void Behaviours_implementing_handler_interfaces_are_called_like_hooks()
    {
        var child = m_stage.AddImage(m_box, "Child", Vector2.Zero, new Vector2(50, 50));
        child.AddBehaviour<ClickCounter>();

        m_stage.Backend.Tap(s_centre).Tap(s_centre);
        Run();

        Assert.Equal(2, child.GetBehaviour<ClickCounter>()!.Clicks);
        // Down and Up climb to the box because ClickCounter handles clicks only. The box gets no
        // Click, since the child's handler takes it.
        Assert.Equal(["Box:Down", "Box:Up", "Box:Down", "Box:Up"], Journal.Entries);
    }

    [Fact]
    public void A_pointer_that_vanishes_while_down_is_released_where_it_was()
    {
        m_stage.Backend.Press(s_centre).Move(s_centre + new Vector2(20, 0));
        Run();
        m_stage.Backend.ForgetPointer(0);
        // Run stops once no scripted steps are left, so the frame that notices the missing pointer
        // must be stepped by hand.
        m_stage.Host.Step();

        Assert.Equal(["Box:Down", "Box:BeginDrag", "Box:Drag", "Box:Up", "Box:Click", "Box:EndDrag"], Journal.Entries);
        // The last record is the EndDrag, which carries the last known position, 20 pixels right
        // of the press and still over the box.
        Assert.Equal(s_centre + new Vector2(20, 0), m_data[^1].Position);
    }

    [Fact]
    public void Two_pointers_are_dispatched_independently()
    {
        var other = m_stage.AddImage(m_canvas, "Other", new Vector2(500, 0), new Vector2(200, 200));
        var otherData = PointerRecorder.Record(other);

        // The presses and releases interleave, so state shared between the pointers would mix up
        // the targets or lose a click.
        m_stage.Backend.Press(s_centre, pointer: 1).Press(s_centre + new Vector2(500, 0), pointer: 2).Release(1).Release(2);
        Run();

        Assert.Equal(["Box:Down", "Other:Down", "Box:Up", "Box:Click", "Other:Up", "Other:Click"], Journal.Entries);
        Assert.All(otherData, d => Assert.Equal(2, d.PointerId));
    }

    /// <summary>
    /// Each string selects a script in the switch below and must match one of its arms exactly; an
    /// unknown one throws instead of passing with an empty script.
    /// </summary>
    [Theory]
    [InlineData("a quick tap", new[] { "Box:Down", "Box:Up", "Box:Click" })]
    [InlineData("a quick tap then a normal press", new[] { "Box:Down", "Box:Up", "Box:Click", "Box:Down", "Box:Up", "Box:Click" })]
    [InlineData("a release and a quick tap in one frame", new[] { "Box:Down", "Box:Up", "Box:Click", "Box:Down", "Box:Up", "Box:Click" })]
    [InlineData("two pointers quick-tapping in one frame", new[] { "Box:Down", "Other:Down", "Box:Up", "Box:Click", "Other:Up", "Other:Click" })]
    [InlineData("a quick tap moved past the drag threshold", new[] { "Box:Down", "Box:BeginDrag", "Box:Drag", "Box:Up", "Box:Click", "Box:EndDrag" })]
    [InlineData("a quick tap that ends over another node", new[] { "Box:Down", "Box:BeginDrag", "Box:Drag", "Box:Up", "Box:EndDrag" })]
    public void A_press_shorter_than_a_frame_sends_every_notification_of_a_longer_one_in_order(string press, string[] expected)
    {
        var other = s_centre + new Vector2(500, 0);
        // Other is recorded in all cases, so the last one also shows that a node which only sees
        // the release gets nothing.
        PointerRecorder.Record(m_stage.AddImage(m_canvas, "Other", new Vector2(500, 0), new Vector2(200, 200)));
        var backend = m_stage.Backend;
        // The last two scripts contain no move: the pointer goes from down at one place to up at
        // another. BeginDrag and Drag must therefore be derived from the position of the release.
        _ = press switch
        {
            "a quick tap" => backend.QuickTap(s_centre),
            "a quick tap then a normal press" => backend.QuickTap(s_centre).Tap(s_centre),
            "a release and a quick tap in one frame" => backend.Press(s_centre).States(Up(0, s_centre), Down(0, s_centre), Up(0, s_centre)),
            "two pointers quick-tapping in one frame" => backend.States(Down(1, s_centre), Down(2, other), Up(1, s_centre), Up(2, other)),
            "a quick tap moved past the drag threshold" => backend.States(Down(0, s_centre), Up(0, s_centre + new Vector2(40, 0))),
            "a quick tap that ends over another node" => backend.States(Down(0, s_centre), Up(0, other)),
            _ => throw new ArgumentException(press),
        };

        Run();

        Assert.Equal(expected, Journal.Entries);
        // Down has to report where the press happened, even when the same frame already holds a
        // later position.
        Assert.Equal(s_centre, m_data[0].Position);
    }

    [Fact]
    public void A_handler_that_throws_is_logged_and_the_frame_goes_on()
    {
        m_box.GetBehaviour<PointerHooks>()!.Add(PointerKind.Down, _ => throw new InvalidOperationException("boom"));

        m_stage.Backend.Tap(s_centre);
        Run();

        // The exception costs neither the recorder's Down entry nor the Up and Click that follow.
        Assert.Equal(["Box:Down", "Box:Up", "Box:Click"], Journal.Entries);
        Assert.Contains(m_stage.Log, l => l.Level == LogLevel.Error && l.Message.StartsWith("/Canvas/Box failed in pointer Down: System.InvalidOperationException: boom", StringComparison.Ordinal));
    }

    /// <summary>
    /// Picks the data of one kind by index: entry i of the journal belongs to m_data[i]. This holds
    /// only while the box is the sole writer to the journal, so don't use it in a test that records
    /// a second node.
    /// </summary>
    List<PointerData> Kinds(PointerKind kind)
    {
        var result = new List<PointerData>();
        for (var i = 0; i < Journal.Entries.Count; i++)
        {
            if (Journal.Entries[i] == $"Box:{kind}")
                result.Add(m_data[i]);
        }
        return result;
    }

    static PointerState Down(int pointer, Vector2 position) => new(pointer, position, true);

    static PointerState Up(int pointer, Vector2 position) => new(pointer, position, false);

    /// <summary>
    /// Steps one frame at a time until the backend's script is used up. A test that changes the
    /// backend afterwards must step again itself.
    /// </summary>
    void Run()
    {
        while (m_stage.Backend.PendingSteps > 0)
            m_stage.Host.Step();
    }

    sealed class ClickCounter : Behaviour, IPointerClickHandler
    {
        public int Clicks { get; private set; }

        public void OnPointerClick(PointerData data) => Clicks++;
    }
}
