/*
 * Checks PtdDragSnapBack, a drag that returns home after a release or on request by an event. Home
 * is a position together with the parent it belongs to, taken at the start and replaced by the
 * "Stay" event. StartShelf builds the apple under test, a pear whose release sends "Home", and a
 * bell that sends events for the tests and records what it hears in the static Journal. The tests
 * drag or ring, step frames until the glide is over, and compare parent, path, position and the
 * in-action state.
 */
using System.Numerics;
using Korvath.Pretend;
using Korvath.Tests.Fixtures.Drag;
using static Korvath.Tests.Fixtures.Drag.DragContent;

namespace Korvath.Tests.Pretend;

public sealed class PtdDragSnapBackTests : IDisposable
{
    static readonly Vector2 s_apple = new(-300, 0);
    static readonly Vector2 s_home = new(-300, 200);
    static readonly Vector2 s_toBasket = new(600, 0);

    readonly DragScene m_scene = new();

    public PtdDragSnapBackTests() => Journal.Clear();

    public void Dispose() => m_scene.Dispose();

    /// <summary>
    /// The apple, at (−300, 0) on screen, belongs to the shelf at (0, −200); its way home takes a quarter second.
    /// "Stay" from "bell" makes its present place home and "Home" from "bell" sends it home. The pear, a plain drag
    /// beside it, sends "Home" from "bell" when it is let go. The bell only sends.
    /// </summary>
    void StartShelf(string type = "PtdDragSnapBack", string fields = "", bool onShelf = true)
    {
        // The type is a parameter so that the LockingSnapBack fixture can take the same place;
        // extra fields need a leading comma.
        var drag = $$"""
            { "type": "{{type}}", "m_snapBackDuration": 0.25, "m_hasEndEv": true, "m_endEv": {{Sender("apple", "Dropped")}},
              "m_setDefaultEv": {{Receiver("Global", "Stay", "bell")}}, "m_snapBackEv": {{Receiver("Global", "Home", "bell")}} {{fields}} }
            """;
        var apple = Item("Apple", onShelf ? s_home : s_apple, new Vector2(100, 100), drag);
        var pear = Item("Pear", new Vector2(300, -300), new Vector2(100, 100), $$"""{ "type": "PtdDraggable", "m_hasEndEv": true, "m_endEv": {{Sender("bell", "Home")}} }""");
        var bell = Item("Bell", new Vector2(700, 300), new Vector2(50, 50), Probe());
        m_scene.Start(onShelf
            ? $"{Item("Shelf", new Vector2(0, -200), new Vector2(800, 100), children: apple)}, {pear}, {bell}"
            : $"{apple}, {pear}, {bell}");
    }

    PtdObject Apple => m_scene.Object("Apple");

    PtdDragSnapBack SnapBack => m_scene.Component<PtdDragSnapBack>("Apple");

    /// <summary>
    /// The bell sends, so the apple hears the event as Global, as its receivers require, while the
    /// bell's own probe logs it as Internal.
    /// </summary>
    void Ring(string eventId) => m_scene.Component<ContactProbe>("Bell").BroadcastEvent(new BaseSenderEv("bell", eventId));

    [Fact]
    public void Every_release_sends_the_object_back_to_its_home_parent_gliding_home_in_action()
    {
        StartShelf();

        m_scene.Drag(s_apple, s_toBasket, steps: 10).Run();

        Assert.Equal(["Bell <- Dropped Global"], Journal.Entries);
        // The parent is restored at the release, before the glide ends, so the rest of the way is
        // measured relative to the shelf.
        Assert.Same(m_scene.Object("Shelf"), Apple.Parent);
        Assert.Equal("/Canvas/Main/Shelf/Apple", Apple.Node.Path);
        Assert.True(Apple.IsInAction);
        Assert.True(SnapBack.IsGoingHome);
        m_scene.Step(20);

        Assert.Equal(s_home, Apple.RootTransform.AnchoredPosition);
        Assert.False(Apple.IsInAction);
        Assert.False(SnapBack.IsGoingHome);
    }

    [Fact]
    public void The_snap_back_event_sends_an_idle_object_home_one_frame_after_the_event()
    {
        StartShelf();
        // Moved by hand and not dragged, the apple is idle but away from home, at (100, 100) on
        // screen and clear of the pear.
        Apple.RootTransform.AnchoredPosition = new Vector2(100, 300);

        // The pear's release sends "Home" during the pointer dispatch of its frame.
        m_scene.Drag(new Vector2(300, -300), new Vector2(0, 100), steps: 5);
        // By now the pear is released and "Home" has been sent, but the apple has not started. The
        // request is carried out in the next frame, so the checks on both sides of the single step
        // matter.
        m_scene.RunScript();
        Assert.False(SnapBack.IsGoingHome);
        Assert.False(Apple.IsInAction);
        m_scene.Step();
        Assert.True(SnapBack.IsGoingHome);
        Assert.True(Apple.IsInAction);
        m_scene.Step(20);

        Assert.Equal(s_home, Apple.RootTransform.AnchoredPosition);
        Assert.False(Apple.IsInAction);
    }

    [Fact]
    public void The_set_default_event_makes_the_present_place_home()
    {
        StartShelf();
        Apple.RootTransform.AnchoredPosition = new Vector2(-100, 150);

        Ring("Stay");
        // Under the shelf (-100, 150) is (-100, -50) on screen, which is where the pointer has to
        // press to catch the apple.
        m_scene.Drag(new Vector2(-100, -50), s_toBasket, steps: 10).Run();
        m_scene.Step(20);

        Assert.Equal(new Vector2(-100, 150), SnapBack.OriginPos);
        Assert.Equal("/Canvas/Main/Shelf/Apple", Apple.Node.Path);
        Assert.Equal(new Vector2(-100, 150), Apple.RootTransform.AnchoredPosition);
    }

    [Fact]
    public void An_inactive_snap_back_does_not_move_or_hear_events_but_still_goes_home_at_release()
    {
        StartShelf(fields: """, "m_isInactive": true""");
        // Fifty units away from home, so that a glide started by mistake would show and the one
        // after the release has a distance to cover.
        Apple.RootTransform.AnchoredPosition = new Vector2(-250, 200);

        Ring("Home");
        m_scene.Step(3);
        Assert.False(SnapBack.IsGoingHome);
        m_scene.Drag(new Vector2(-250, 0), s_toBasket, steps: 10).Run();

        // The bell's own echo of "Home" is the only entry: the inactive component does not send
        // its "Dropped" event at the release, although it does start the glide.
        Assert.Equal(["Bell <- Home Internal"], Journal.Entries);
        Assert.True(SnapBack.IsGoingHome);
        Assert.True(Apple.IsInAction);
        m_scene.Step(20);
        Assert.Equal(s_home, Apple.RootTransform.AnchoredPosition);
    }

    [Fact]
    public void A_locked_snap_back_ignores_drags_and_releases_until_a_glide_home_ends()
    {
        StartShelf(type: "LockingSnapBack");
        var snapBack = (LockingSnapBack)SnapBack;
        snapBack.Lock();

        // While locked, the drag does not move the apple, and the release starts no glide and
        // sends no "Dropped" event.
        m_scene.Drag(s_apple, s_toBasket, steps: 10).Run();
        Assert.Equal(s_home, Apple.RootTransform.AnchoredPosition);
        Assert.False(snapBack.IsGoingHome);
        Assert.Empty(Journal.Entries);

        // The apple is at home already, but the event still runs a glide, and the end of that
        // glide releases the lock.
        Ring("Home");
        m_scene.Step(20);
        Assert.False(snapBack.IsLocked);
        m_scene.Drag(s_apple, s_toBasket, steps: 10);
        // Eleven steps stop before the glide home begins, so the position seen is the dragged one,
        // -300 + 480 = 180, which proves that the drag works again.
        m_scene.Step(11);

        Assert.Equal(new Vector2(180, 0), Apple.RootTransform.AnchoredPosition);
    }

    [Fact]
    public void An_object_without_a_parent_object_goes_back_to_the_node_it_stood_under()
    {
        StartShelf(onShelf: false);
        // Without keeping the world placement the apple keeps its numbers (-300, 0) under the bell
        // at (700, 300). It therefore appears at (400, 300), where the drag below presses.
        Apple.Node.SetParent(m_scene.Node("/Canvas/Main/Bell"), keepWorldPlacement: false);
        // The home taken at the start was under Main, so "Stay" is needed to make the bell's node
        // the home before the drag.
        Ring("Stay");

        m_scene.Drag(new Vector2(400, 300), new Vector2(-400, 0), steps: 10).Run();
        m_scene.Step(20);

        // Moving the node alone gives no parent object, so this return relies on the remembered
        // node and not on Parent.
        Assert.Null(Apple.Parent);
        Assert.Equal("/Canvas/Main/Bell/Apple", Apple.Node.Path);
        Assert.Equal(s_apple, Apple.RootTransform.AnchoredPosition);
    }
}
