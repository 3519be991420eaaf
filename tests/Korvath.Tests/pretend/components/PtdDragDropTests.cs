/*
 * Checks PtdDragDrop, a drag that tests its release against one drop target and either stays there
 * or goes home. StartShelf builds an apple, normally a child of the shelf, with the basket as its
 * target; the basket's probe records the success and miss events in the static Journal. Dragging
 * frees the apple from its parent, so the tests look at parent, node path and position after the
 * release. Positions are relative to the current parent node, so the same numbers mean another
 * place on screen once the parent changes.
 */
using System.Numerics;
using Korvath.Pretend;
using Korvath.Tests.Fixtures.Drag;
using static Korvath.Tests.Fixtures.Drag.DragContent;

namespace Korvath.Tests.Pretend;

public sealed class PtdDragDropTests : IDisposable
{
    static readonly Vector2 s_apple = new(-300, 0);
    /// <summary>
    /// The home position is relative to the shelf at (0, -200), so it is (-300, 0) on screen, the
    /// same place as s_apple.
    /// </summary>
    static readonly Vector2 s_home = new(-300, 200);

    // Ten steps: the last eight move the apple, so a drag by (600, 0) puts it at (180, 0), over the basket's left edge.
    static readonly Vector2 s_toBasket = new(600, 0);
    /// <summary>
    /// Eight of ten steps count, so the apple moves 240 units up and is released at (-300, 240),
    /// well clear of the basket.
    /// </summary>
    static readonly Vector2 s_upward = new(0, 300);

    readonly DragScene m_scene = new();

    public PtdDragDropTests() => Journal.Clear();

    public void Dispose() => m_scene.Dispose();

    /// <summary>
    /// The apple, at (−300, 0) on screen, belongs to the shelf at (0, −200); its drop target is the basket at (300, 0).
    /// A hit sends "In" and a miss "Out", from "apple"; the way home takes <paramref name="duration"/> seconds.
    /// </summary>
    DragScene StartShelf(string fields = "", bool onShelf = true, float duration = 0.5f)
    {
        // Extra fields are placed directly before the closing brace, so the text passed in has to
        // start with a comma.
        var drag = $$"""
            { "type": "PtdDragDrop", "m_dropTarget": "#basket", "m_snapBackDuration": {{duration}},
              "m_hasSuccessDropEv": true, "m_successDropEv": {{Sender("apple", "In")}}, "m_hasFailDropEv": true, "m_failedDropEv": {{Sender("apple", "Out")}} {{fields}} }
            """;
        var apple = Item("Apple", onShelf ? s_home : s_apple, new Vector2(100, 100), drag);
        var basket = Item("Basket", new Vector2(300, 0), new Vector2(200, 200), Probe());
        return m_scene.Start(onShelf
            ? $"{Item("Shelf", new Vector2(0, -200), new Vector2(800, 100), children: apple)}, {basket}"
            : $"{apple}, {basket}");
    }

    PtdObject Apple => m_scene.Object("Apple");

    PtdDragDrop Drop => m_scene.Component<PtdDragDrop>("Apple");

    [Fact]
    public void An_apple_dropped_on_the_basket_stays_there_free_and_sends_its_success_event()
    {
        StartShelf();

        m_scene.Drag(s_apple, s_toBasket, steps: 10).Run();

        // Only the basket carries a probe, so a single Global entry means one event was sent and
        // no miss followed it.
        Assert.Equal(["Basket <- In Global"], Journal.Entries);
        Assert.Equal(new Vector2(180, 0), Apple.RootTransform.AnchoredPosition);
        // The apple now lies under Main and not under the shelf, so its position of (180, 0)
        // equals its place on screen.
        Assert.Equal("/Canvas/Main/Apple", Apple.Node.Path);
        Assert.Null(Apple.Parent);
        Assert.False(Apple.IsInAction);
        Assert.False(Drop.IsGoingHome);
    }

    [Fact]
    public void A_missed_drop_returns_to_the_home_parent_and_glides_home_in_action()
    {
        StartShelf();

        m_scene.Drag(s_apple, s_upward, steps: 10).Run();

        Assert.Equal(["Basket <- Out Global"], Journal.Entries);
        Assert.Same(m_scene.Object("Shelf"), Apple.Parent);
        Assert.Equal("/Canvas/Main/Shelf/Apple", Apple.Node.Path);
        Assert.True(Apple.IsInAction);
        Assert.True(Drop.IsGoingHome);
        var y = Apple.RootTransform.AnchoredPosition.Y;
        // Released at 240 on screen, the apple is at 240 + 200 = 440 once it is back under the
        // shelf. The parent changes at the release and the glide runs in the shelf's coordinates,
        // down to 200.
        Assert.InRange(y, s_home.Y, 440);

        m_scene.Step(15);
        // The margin of 1 at both ends shows that the apple is really between the two places and
        // has not jumped home.
        Assert.InRange(Apple.RootTransform.AnchoredPosition.Y, s_home.Y + 1, y - 1);
        m_scene.Step(20);

        Assert.Equal(s_home, Apple.RootTransform.AnchoredPosition);
        Assert.False(Apple.IsInAction);
        Assert.False(Drop.IsGoingHome);
    }

    [Fact]
    public void A_miss_with_a_duration_of_minus_one_stays_where_it_was_released_but_sends_its_miss_event()
    {
        // A duration of -1 turns the way home off altogether, unlike 0, which goes home at once.
        // The apple stays free under Main at -300, 240.
        StartShelf(duration: -1);

        m_scene.Drag(s_apple, s_upward, steps: 10).Run();

        Assert.Equal(["Basket <- Out Global"], Journal.Entries);
        Assert.Equal(s_apple + new Vector2(0, 240), Apple.RootTransform.AnchoredPosition);
        Assert.Equal("/Canvas/Main/Apple", Apple.Node.Path);
        Assert.Null(Apple.Parent);
        Assert.False(Apple.IsInAction);
    }

    [Fact]
    public void A_miss_without_a_home_parent_stays_and_sends_nothing()
    {
        // Without the shelf there is no parent object to return to. That suppresses the miss event
        // too, unlike the duration of -1, which still sends it.
        StartShelf(onShelf: false);

        m_scene.Drag(s_apple, s_upward, steps: 10).Run();

        Assert.Empty(Journal.Entries);
        Assert.Equal(s_apple + new Vector2(0, 240), Apple.RootTransform.AnchoredPosition);
        Assert.False(Apple.IsInAction);
    }

    [Fact]
    public void A_hit_that_snaps_back_on_success_glides_to_the_home_position_without_changing_parent()
    {
        StartShelf(""", "m_snapBackOnSuccess": true""");

        m_scene.Drag(s_apple, s_toBasket, steps: 10).Run();
        Assert.True(Apple.IsInAction);
        m_scene.Step(40);

        Assert.Equal(["Basket <- In Global"], Journal.Entries);
        Assert.Equal("/Canvas/Main/Apple", Apple.Node.Path);
        Assert.Null(Apple.Parent);
        // The home position is reused as plain numbers, but the apple is now under Main. It
        // therefore ends at (-300, 200) on screen, 200 units above the place where the drag began.
        Assert.Equal(s_home, Apple.RootTransform.AnchoredPosition);
        Assert.False(Apple.IsInAction);
    }

    [Fact]
    public void The_change_parent_event_gives_a_new_home_even_while_the_drag_is_inactive()
    {
        StartShelf("""
            , "m_isInactive": true, "m_activateEvs": [ { "m_type": "Global", "m_eventId": "Wake", "m_senderId": "basket", "m_flag": true } ],
            "m_hasChangeParentEv": true, "m_changeParentEv": { "m_type": "Global", "m_eventId": "Adopt", "m_senderId": "basket" }, "m_newParent": "#basket"
            """);
        var basket = m_scene.Component<ContactProbe>("Basket");

        // "Adopt" must come before "Wake", because the point is that the new parent is taken while
        // the component is still inactive. "Wake" then makes it active for the drag that follows.
        basket.BroadcastEvent(new BaseSenderEv("basket", "Adopt"));
        basket.BroadcastEvent(new BaseSenderEv("basket", "Wake"));
        Assert.Same(m_scene.Object("Basket"), Drop.OriginParent);
        m_scene.Drag(s_apple, s_upward, steps: 10).Run();
        m_scene.Step(40);

        Assert.Same(m_scene.Object("Basket"), Apple.Parent);
        Assert.Equal("/Canvas/Main/Basket/Apple", Apple.Node.Path);
        // Only the parent is replaced and the old home position is kept. Under the basket at (300,
        // 0) it means (0, 200) on screen.
        Assert.Equal(s_home, Apple.RootTransform.AnchoredPosition);
    }

    [Fact]
    public void A_release_before_the_swipe_started_tests_nothing()
    {
        StartShelf();
        var start = m_scene.Screen(s_apple);

        // The host begins its drag at 12 pixels; the swipe would start only beyond 15 pixels from there.
        m_scene.Backend.Press(start).Move(start + new Vector2(12, 0)).Move(start + new Vector2(20, 0)).Release();
        // The pointer ends 8 pixels past the start of the host's drag, short of the 15 needed. The
        // apple is therefore not freed from the shelf, and neither a hit nor a miss is tested.
        m_scene.Run();

        Assert.Empty(Journal.Entries);
        Assert.Equal("/Canvas/Main/Shelf/Apple", Apple.Node.Path);
        Assert.False(Apple.IsInAction);
    }

    [Fact]
    public void A_drop_without_a_target_is_logged_and_every_release_misses()
    {
        var drag = $$"""{ "type": "PtdDragDrop", "m_snapBackDuration": 0, "m_hasFailDropEv": true, "m_failedDropEv": {{Sender("apple", "Out")}} }""";
        // There is no basket to listen, so the apple carries the probe itself and hears its own
        // miss event as Internal.
        var apple = Item("Apple", s_home, new Vector2(100, 100), $"{drag}, {Probe()}");
        m_scene.Start(Item("Shelf", new Vector2(0, -200), new Vector2(800, 100), children: apple));

        m_scene.Drag(s_apple, s_toBasket, steps: 10).Run();
        // With a duration of 0 two frames are enough to be home.
        m_scene.Step(2);

        Assert.Equal(["drag drop /Canvas/Main/Shelf/Apple of ptd object Apple has no drop target; every release misses"], m_scene.Errors);
        Assert.Equal(["Apple <- Out Internal"], Journal.Entries);
        Assert.Equal(s_home, Apple.RootTransform.AnchoredPosition);
    }
}
