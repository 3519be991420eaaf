/*
 * Follows a cherry that is dropped on a cake and sticks to it, from the contact event through the
 * glide to the new parent, the "stuck" event and the saved state. StartCake builds both objects,
 * with the stick's fields and its triggering event left to the test; DropOnCake performs the drag
 * that makes the two areas touch. Tests then let time pass and read the cherry's place in the node
 * tree, its position and the journal. The journal is shared static state, so it is emptied before
 * each test.
 */
using System.Numerics;
using Korvath.Pretend;
using Korvath.Tests.Fixtures.Drag;
using static Korvath.Tests.Fixtures.Drag.DragContent;

namespace Korvath.Tests.Pretend;

public sealed class PtdStickableTests : IDisposable
{
    static readonly Vector2 s_cherry = new(-300, 0);

    // Ten steps: the last eight move the cherry, so a drag by (600, 0) puts it at (180, 0), over the cake's top.
    static readonly Vector2 s_toCake = new(600, 0);

    readonly DragScene m_scene = new();

    public PtdStickableTests()
    {
        // Entries left by an earlier test would otherwise turn up in Stuck. Frames of 0.05 s make
        // a glide of 0.5 s last about ten frames, which leaves room to look in the middle of it.
        Journal.Clear();
        m_scene.Backend.FrameTime = 0.05f;
    }

    public void Dispose() => m_scene.Dispose();

    /// <summary>
    /// A saved cherry at (−300, 0), 100 x 100, that drags and whose area "cherry" on the cake's area "top" sends "drop";
    /// its stickable sticks on that with the fields given and sends "stuck" from "cherry". The saved cake at (300, 0),
    /// 200 x 200, has the area "top": its child of 200 x 100 at (0, 50).
    /// </summary>
    void StartCake(string stick, string stickReceiver = """ "m_type": "Internal", "m_eventId": "drop" """)
    {
        // The default receiver listens for the "drop" that the cherry's own collider sends on
        // touching "top"; a test can swap it for another event.
        var stickable = $$"""{ "type": "PtdStickable", "m_stickEvs": [ { {{stickReceiver}}, {{stick}}, "m_onStickedEv": {{Sender("cherry", "stuck")}} } ] }""";
        var cherry = Item("Cherry", s_cherry, new Vector2(100, 100),
            $"""{"{ \"type\": \"PtdDraggable\" }"}, {Collider("cherry", "cherry", Trigger("cherry", "top", "cherry", "drop"))}, {stickable}, {Probe()}""", saveable: true);
        var top = Node("Top", new Vector2(0, 50), new Vector2(200, 100), id: "top");
        var cake = Item("Cake", new Vector2(300, 0), new Vector2(200, 200), $"{Collider("top", "top")}, {Probe()}", top, saveable: true);
        m_scene.Start($"{cherry}, {cake}");
    }

    PtdObject Cherry => m_scene.Object("Cherry");

    PtdStickable Stickable => m_scene.Component<PtdStickable>("Cherry");

    /// <summary>
    /// Picks out the "stuck" entries only, as the probes also journal other events such as the drop
    /// itself.
    /// </summary>
    List<string> Stuck => [.. Journal.Entries.Where(e => e.Contains("<- stuck", StringComparison.Ordinal))];

    void DropOnCake()
    {
        m_scene.Drag(s_cherry, s_toCake, steps: 10);
        m_scene.RunScript();
        m_scene.Step();
    }

    // Centred: the cherry hangs under the top at once and glides to the offset, 0.2 s when no duration is given.
    // Not centred: it glides by the offset from where it was dropped, (180, 0), and hangs under the top once there.
    [Theory]
    [InlineData(true, 0f, 0.1f, 0.3f, 0f, 10f)]
    [InlineData(true, 0.5f, 0.3f, 0.6f, 0f, 10f)]
    [InlineData(false, 0.5f, 0.3f, 0.6f, -100f, -40f)]
    public void A_stick_glides_the_cherry_into_the_cake_s_top_then_sends_its_stuck_event(bool centre, float duration, float stillMoving, float done, float x, float y)
    {
        // Without centring the drop at (180, 0) plus the offset (20, 10) ends at (200, 10). The
        // top's centre lies at (300, 50), so the cherry's place under it is (-100, -40). With
        // centring the offset (0, 10) is itself the final place.
        StartCake($""" "m_centerToParent": {(centre ? "true" : "false")}, "m_offset": [{(centre ? "0, 10" : "20, 10")}], "m_duration": {duration} """);

        DropOnCake();
        m_scene.Stage.Wait(stillMoving);

        Assert.True(Cherry.IsInAction);
        Assert.Empty(Stuck);
        // The cake is the cherry's parent object from the start of the glide, even when the node
        // itself moves under the top only at the end.
        Assert.Same(m_scene.Object("Cake"), Cherry.Parent);

        // Waits only for the rest, so that the whole time since the drop comes to the case's done
        // value.
        m_scene.Stage.Wait(done - stillMoving);

        Assert.False(Cherry.IsInAction);
        Assert.Null(Stickable.TweenMove);
        Assert.Equal(["Cherry <- stuck Internal", "Cake <- stuck Sibling"], Stuck);
        Assert.Equal("/Canvas/Main/Cake/Top/Cherry", Cherry.Node.Path);
        DragScene.AssertNear(new Vector2(x, y), Cherry.RootTransform.AnchoredPosition);
        // The name of the area is what the cherry saves about its place.
        Assert.Equal([("collider_area", "top")], Cherry.ObjectData.kv.Select(p => (p.k, p.v)));
    }

    /// <summary>
    /// A duration of 0 is a real zero here, unlike in the centred case, where it gives a glide of
    /// 0.2 s.
    /// </summary>
    [Fact]
    public void Without_centring_a_stick_of_no_duration_jumps_to_its_place_without_a_move_between()
    {
        StartCake(""" "m_offset": [20, 10], "m_duration": 0 """);
        var seen = new List<Vector2>();

        DropOnCake();
        for (var i = 0; i < 4; i++)
        {
            // Dividing by the scale turns world positions back into the scene's own units.
            seen.Add(Cherry.RootTransform.WorldPosition / m_scene.Scale);
            m_scene.Step();
        }

        // A glide would leave at least one sample between the first and the last; a jump gives
        // only these two values.
        Assert.All(seen, p => Assert.True(p == seen[0] || p == seen[^1], $"{p} lies between the drop and the place"));
        DragScene.AssertNear(new Vector2(-100, -40), Cherry.RootTransform.AnchoredPosition);
        Assert.Equal("/Canvas/Main/Cake/Top/Cherry", Cherry.Node.Path);
    }

    /// <summary>
    /// Calls DoStick directly, without a drag. One frame into a glide of 5 s the second call
    /// completes the first, so the cherry already hangs under the top and "stuck" has gone out
    /// once; IsInAction is true because the second glide has begun.
    /// </summary>
    [Fact]
    public void A_new_stick_finishes_the_glide_under_way_so_its_object_hangs_in_place_and_its_stuck_event_goes_out()
    {
        StartCake(""" "m_offset": [20, 10], "m_duration": 5 """);
        var cake = m_scene.Object("Cake");
        var top = m_scene.Node("/Canvas/Main/Cake/Top").Rect;
        var stick = new StickableEv { m_offset = new Vector2(0, 30), m_duration = 5, m_onStickedEv = new StickableSenderEv(new BaseSenderEv("cherry", "stuck")) };

        Stickable.DoStick(stick, cake, top, Cherry, Cherry.RootTransform);
        m_scene.Step();
        Stickable.DoStick(stick, cake, top, Cherry, Cherry.RootTransform);

        Assert.Equal("/Canvas/Main/Cake/Top/Cherry", Cherry.Node.Path);
        Assert.Equal(["Cherry <- stuck Internal", "Cake <- stuck Sibling"], Stuck);
        Assert.True(Cherry.IsInAction);
    }

    /// <summary>
    /// The event matches the pattern by id and sender but carries no pair of areas, so there is
    /// nothing to stick to. The error is logged and the cherry keeps no parent.
    /// </summary>
    [Fact]
    public void A_stick_pattern_matching_an_event_that_is_no_contact_is_logged_and_sticks_nothing()
    {
        StartCake(""" "m_offset": [20, 10], "m_duration": 0 """, """ "m_type": "Global", "m_eventId": "poke", "m_senderId": "cake" """);

        m_scene.Component<ContactProbe>("Cake").BroadcastEvent(new BaseSenderEv("cake", "poke"));

        Assert.Equal(["stickable /Canvas/Main/Cherry of ptd object Cherry: Event ID = poke, Sender ID = cake is not a contact between two areas; nothing sticks"], m_scene.Errors);
        Assert.False(Cherry.IsInAction);
        Assert.Null(Cherry.Parent);
    }

    /// <summary>
    /// The glide of 0.1 s is over well before the 0.5 s wait ends, so the stick is complete when
    /// the scene is left.
    /// </summary>
    [Fact]
    public void A_cherry_stuck_on_the_cake_is_back_on_it_after_leaving_the_scene_and_coming_back()
    {
        StartCake(""" "m_centerToParent": true, "m_offset": [0, 10], "m_duration": 0.1 """);
        DropOnCake();
        m_scene.Stage.Wait(0.5f);

        m_scene.Game.ToScene("Play");
        m_scene.Step(2);

        // Looked up afresh, because coming back creates a new game controller with new objects.
        var cherry = m_scene.Host.FindBehaviour<PtdGameController>()!.GetObjectById("Cherry")!;
        Assert.Equal("/Canvas/Main/Cake/Top/Cherry", cherry.Node.Path);
        Assert.Equal("Cake", cherry.Parent?.ObjectId);
        Assert.Equal(new Vector2(0, 10), cherry.RootTransform.AnchoredPosition);
    }
}
