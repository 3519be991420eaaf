/*
 * Plays real drags in a small scene and checks when PtdCollider areas touch, which trigger fires
 * and who hears it. A test builds its objects as JSON text, starts the DragScene, drags the apple
 * and steps frames, then reads the static Journal that the probes write to. Candidates are
 * gathered at the drop, then checked frame by frame until one touches or the dropped object is
 * processed. The later tests cover how areas are built at run time, rejected, or used to restore a
 * saved child.
 */
using System.Numerics;
using Korvath.Pretend;
using Korvath.Tests.Fixtures.Drag;
using static Korvath.Tests.Fixtures.Drag.DragContent;

namespace Korvath.Tests.Pretend;

public sealed class PtdColliderTests : IDisposable
{
    static readonly Vector2 s_apple = new(-300, 0);

    // Ten steps: the last eight move the apple, so a drag by (600, 0) puts it at (180, 0), over the basket's left edge.
    static readonly Vector2 s_toBasket = new(600, 0);

    readonly DragScene m_scene = new();

    /// <summary>
    /// The journal is static, so entries of an earlier test would remain without this; xUnit runs
    /// the constructor before each test case.
    /// </summary>
    public PtdColliderTests() => Journal.Clear();

    public void Dispose() => m_scene.Dispose();

    const string Drag = """{ "type": "PtdDraggable" }""";

    /// <summary>The apple at (−300, 0), 100 x 100, a plain drag with its own rectangle as area "apple", and a probe.</summary>
    static string Apple(string triggers = "", string extra = "", Vector2? at = null, Vector2? size = null) =>
        Item("Apple", at ?? s_apple, size ?? new Vector2(100, 100), $"{Drag}, {Collider("apple", "apple", triggers)}, {Probe()}{extra}");

    /// <summary>A 200 x 200 object whose own rectangle is the area named after it in lower case, with a probe.</summary>
    static string Target(string name, Vector2 at, string triggers = "", bool inactive = false, Vector2? size = null) =>
        Item(name, at, size ?? new Vector2(200, 200), $"{Collider(name.ToLowerInvariant(), name.ToLowerInvariant(), triggers, inactive)}, {Probe()}");

    /// <summary>
    /// The other area is compared with "Contain" and not with a target's full id, so the same
    /// trigger fires on the basket, bowl, jar, left or right.
    /// </summary>
    static string AnyTouch(string eventId) => Trigger("apple", "", "apple", eventId, compareOther: "Contain");

    /// <summary>
    /// The arrow before the id and the space after it keep one event id from matching as part of a
    /// longer one.
    /// </summary>
    List<string> Heard(string eventId) => [.. Journal.Entries.Where(e => e.Contains($"<- {eventId} ", StringComparison.Ordinal))];

    public static TheoryData<string, string, string[]> TriggerPlaces => new()
    {
        // The dropped apple's trigger: the basket hears it first as its own, then the broadcast reaches both in scene order.
        { Trigger("apple", "basket", "apple", "In"), "", ["Basket <- In Internal (apple on basket)", "Apple <- In Internal (apple on basket)", "Basket <- In Global (apple on basket)"] },
        // The touched basket's trigger, still comparing the apple's area first: the apple hears it twice, the basket once.
        { "", Trigger("apple", "basket", "basket", "In"), ["Apple <- In Internal (apple on basket)", "Apple <- In Global (apple on basket)", "Basket <- In Internal (apple on basket)"] },
        // Both match: the dropped collider is asked first, and one contact fires once.
        { Trigger("apple", "basket", "apple", "In"), Trigger("apple", "basket", "basket", "In"), ["Basket <- In Internal (apple on basket)", "Apple <- In Internal (apple on basket)", "Basket <- In Global (apple on basket)"] },
    };

    [Theory]
    [MemberData(nameof(TriggerPlaces))]
    public void An_apple_dropped_on_the_basket_fires_the_first_matching_trigger_straight_to_the_other_party_then_through_the_scene(
        string appleTriggers, string basketTriggers, string[] heard)
    {
        m_scene.Start($"{Apple(appleTriggers)}, {Target("Basket", new Vector2(300, 0), basketTriggers)}");

        // The drop leaves the apple spanning x 130 to 230 and the basket spans 200 to 400, so they
        // overlap by 30 units.
        m_scene.Drag(s_apple, s_toBasket, steps: 10);
        m_scene.RunScript();

        // The whole journal is compared, so an extra firing or a changed delivery order fails as
        // well as a missing event.
        Assert.Equal(heard, Journal.Entries);
    }

    [Fact]
    public void The_contact_in_the_event_names_both_colliders_and_both_areas()
    {
        m_scene.Start($"{Apple(Trigger("apple", "basket", "apple", "In"))}, {Target("Basket", new Vector2(300, 0))}");
        var basket = m_scene.Component<ContactProbe>("Basket");

        m_scene.Drag(s_apple, s_toBasket, steps: 10).Run();

        var ev = Assert.IsType<CollisionSenderEv>(basket.Heard[0]);
        // The direct delivery and the broadcast hand over the same event instance, so a receiver
        // that changed it would change what later listeners see.
        Assert.Same(ev, basket.Heard[1]);
        Assert.Equal(("apple", "In"), (ev.m_senderId, ev.m_eventId));
        var contact = ev.m_data;
        Assert.Same(m_scene.Component<PtdCollider>("Apple"), contact.m_collider);
        // The area is compared with the apple's root rectangle because "#apple" in the collider
        // names the object's own node.
        Assert.Same(m_scene.Object("Apple").RootTransform, contact.m_colliderData!.m_area);
        Assert.Same(m_scene.Component<PtdCollider>("Basket"), contact.m_otherCollider);
        Assert.Equal("basket", contact.m_otherColliderData!.m_id);
        Assert.False(contact.IsSticking());
    }

    [Theory]
    [InlineData(330, true)]
    [InlineData(330.5f, false)]
    public void Areas_that_only_touch_at_an_edge_collide(float basketX, bool fires)
    {
        // The dropped apple's right edge is 180 + 50 = 230. A basket at 330 has its left edge at
        // 330 - 100 = 230 and touches; at 330.5 a gap of half a unit remains.
        m_scene.Start($"{Apple(AnyTouch("Hit"))}, {Target("Basket", new Vector2(basketX, 0))}");

        m_scene.Drag(s_apple, s_toBasket, steps: 10).Run();
        m_scene.Step(3);

        Assert.Equal(fires, Heard("Hit").Count > 0);
    }

    // The wide apple is dropped at (0, 0) over two candidates, Left then Right in registration order.
    [Theory]
    [InlineData(-60, 150, "left")]
    [InlineData(-150, 60, "right")]
    [InlineData(-50, 50, "right")]
    [InlineData(-150, 150, "left")]
    [InlineData(-99, 100, "left")]
    public void Candidates_whose_object_is_within_100_are_checked_first_the_last_found_first(float left, float right, string hit)
    {
        // The apple covers x from -150 to 150 at the drop and overlaps both targets in every row,
        // so the order of checking alone decides the hit. With -50 and 50 both are near and the
        // last found, Right, wins; with -150 and 150 neither is near and registration order gives
        // Left.
        m_scene.Start($"""
            {Apple(AnyTouch("Hit"), at: new Vector2(0, -300), size: new Vector2(300, 100))},
            {Target("Left", new Vector2(left, 0), size: new Vector2(100, 100))}, {Target("Right", new Vector2(right, 0), size: new Vector2(100, 100))}
            """);

        // Eight of the ten steps move the apple, so 375 x 0.8 = 300 units bring it from y = -300
        // to 0.
        m_scene.Drag(new Vector2(0, -300), new Vector2(0, 375), steps: 10).Run();
        m_scene.Step(3);

        DragScene.AssertNear(Vector2.Zero, m_scene.Object("Apple").RootTransform.AnchoredPosition);
        // X must be exactly 0, not just near it: in the row -99 and 100 the right target sits on
        // the limit, and a distance of exactly 100 does not count as near. If it did, Right would
        // be checked first.
        Assert.Equal(0, m_scene.Object("Apple").RootTransform.AnchoredPosition.X);
        // One entry is expected, since the apple hears its own trigger's broadcast once; the
        // targets' entries are filtered out because the broadcast also reaches the one that was
        // not hit.
        Assert.Equal([$"Apple <- Hit Internal (apple on {hit})"], Heard("Hit").Where(e => e.StartsWith("Apple", StringComparison.Ordinal)));
    }

    [Fact]
    public void Candidates_are_found_once_at_the_drop_in_the_vertical_band_and_checked_every_frame_until_they_touch()
    {
        // After the drop at (180, 0) the bowl lies below in the apple's band; the bin lies off to the side.
        m_scene.Start($"{Apple(AnyTouch("Hit"))}, {Target("Bowl", new Vector2(300, -400))}, {Target("Bin", new Vector2(800, 0))}");

        // The dropped apple spans x 130 to 230. The bowl spans 200 to 400 and shares that band,
        // though it lies 400 lower; the bin spans 700 to 900 and does not.
        m_scene.Drag(s_apple, s_toBasket, steps: 10).Run();
        // The bin now covers the apple completely, but it was not a candidate at the drop, so five
        // frames pass without a hit.
        m_scene.Node("/Canvas/Main/Bin").Rect.AnchoredPosition = new Vector2(180, 0);
        m_scene.Step(5);
        Assert.Empty(Heard("Hit"));
        // The bowl was found at the drop, so moving it onto the apple is noticed in the very next
        // frame.
        m_scene.Node("/Canvas/Main/Bowl").Rect.AnchoredPosition = new Vector2(180, 0);
        m_scene.Step();

        // The bin's entries are left out because its probe hears the scene broadcast without being
        // a party to the contact.
        Assert.Equal(["Bowl <- Hit Internal (apple on bowl)", "Apple <- Hit Internal (apple on bowl)", "Bowl <- Hit Global (apple on bowl)"],
            Heard("Hit").Where(e => !e.StartsWith("Bin", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_falling_apple_hits_what_lies_below_it_and_stops_there()
    {
        // The apple is let go at (180, 300). The bowl's top edge is at -100 + 100 = 0, so the
        // apple, 50 from centre to bottom, first touches it at y = 50.
        m_scene.Start($"""{Apple(AnyTouch("Hit"), extra: """, { "type": "PtdGravityable" }""", at: new Vector2(-300, 300))}, {Target("Bowl", new Vector2(300, -100))}""");
        var apple = m_scene.Object("Apple");

        m_scene.Drag(new Vector2(-300, 300), s_toBasket, steps: 10).Run();
        // The limit of 60 frames ends the loop when no hit comes, so the test fails at the
        // assertion below and does not hang.
        for (var i = 0; i < 60 && Heard("Hit").Count == 0; i++)
            m_scene.Step();
        var stopped = apple.RootTransform.AnchoredPosition;
        m_scene.Step(10);

        Assert.NotEmpty(Heard("Hit"));
        // Falling moves in whole frames, so the apple may pass the first touching height of 50
        // before the hit is seen; the range allows for that overshoot.
        Assert.InRange(stopped.Y, -75, 50);
        // Ten more frames at the same position show that the hit ended the fall and did not just
        // interrupt it.
        Assert.Equal(stopped, apple.RootTransform.AnchoredPosition);
        Assert.False(m_scene.Component<PtdGravityable>("Apple").ShouldFall);
        Assert.False(apple.IsInAction);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void Objects_of_the_same_parent_do_not_collide(bool parentRemains, bool fires)
    {
        // Positions are relative to the shelf at (0, -200), so (-300, 200) is (-300, 0) on screen,
        // where the drag starts. With m_parentRemains the apple is still the shelf's child at the
        // drop and shares that parent with the jar, so their overlap does not count.
        var apple = Item("Apple", new Vector2(-300, 200), new Vector2(100, 100),
            $$"""{ "type": "PtdDraggable", "m_parentRemains": {{(parentRemains ? "true" : "false")}} }, {{Collider("apple", "apple", AnyTouch("Hit"))}}, {{Probe()}}""");
        var jar = Target("Jar", new Vector2(300, 200));
        m_scene.Start(Item("Shelf", new Vector2(0, -200), new Vector2(800, 100), children: $"{apple}, {jar}"));

        m_scene.Drag(s_apple, s_toBasket, steps: 10).Run();
        m_scene.Step(3);

        Assert.Equal(fires, Heard("Hit").Count > 0);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void A_check_that_finds_nothing_waits_for_its_candidate_until_its_object_is_processed(bool landsFirst, bool fires)
    {
        var gravity = landsFirst ? """, { "type": "PtdGravityable" }""" : "";
        // The floor's top edge is -60 + 10 = -50, exactly the bottom of the apple released at y =
        // 0. With gravity the apple lands there at once, which ends its processing and the wait
        // for candidates.
        var floor = Item("Floor", new Vector2(180, -60), new Vector2(400, 20), """{ "type": "PtdGroundable", "m_groundArea": "#floor" }""");
        m_scene.Start($"{Apple(AnyTouch("Hit"), extra: gravity)}, {Target("Basket", new Vector2(300, 0), inactive: true)}, {floor}");

        m_scene.Drag(s_apple, s_toBasket, steps: 10).Run();
        m_scene.Step(10);
        Assert.Empty(Heard("Hit"));
        // The basket already overlaps the apple, so waking its collider is the only change. A
        // check that is still waiting fires on it; one that ended with the landing does not.
        m_scene.Component<PtdCollider>("Basket").IsActive = true;
        m_scene.Step(2);

        Assert.Equal(fires, Heard("Hit").Count > 0);
    }

    [Fact]
    public void A_dropped_object_without_an_active_collider_never_fires_even_when_one_wakes_later()
    {
        var apple = Item("Apple", s_apple, new Vector2(100, 100), $"{Drag}, {Collider("apple", "apple", AnyTouch("Hit"), inactive: true)}, {Probe()}");
        // The basket has a matching trigger of its own, which shows that the inactive collider
        // silences the contact on both sides.
        m_scene.Start($"""{apple}, {Target("Basket", new Vector2(300, 0), Trigger("apple", "basket", "basket", "Caught"))}""");

        m_scene.Drag(s_apple, s_toBasket, steps: 10).Run();
        // Waking the apple's collider after the release is too late, because the state at the drop
        // decides whether a check starts.
        m_scene.Component<PtdCollider>("Apple").IsActive = true;
        m_scene.Step(5);

        Assert.Empty(Heard("Hit"));
        Assert.Empty(Heard("Caught"));
    }

    [Fact]
    public void An_objects_own_colliders_are_never_its_candidates()
    {
        // The stem spans y 20 to 60 inside the apple, whose top is at 50. The two areas overlap
        // all the time, so without the exclusion the apple would hit itself at the drop.
        var stem = DragContent.Node("Stem", new Vector2(0, 40), new Vector2(20, 40), Collider("stem", "stem"), id: "stem");
        m_scene.Start(Item("Apple", s_apple, new Vector2(100, 100), $"{Drag}, {Collider("apple", "apple", AnyTouch("Hit"))}, {Probe()}", children: stem));

        m_scene.Drag(s_apple, s_toBasket, steps: 10).Run();
        m_scene.Step(3);

        Assert.Empty(Heard("Hit"));
    }

    [Theory]
    [InlineData("Center", 0)]
    [InlineData("Top", 40)]
    [InlineData("Bottom", -40)]
    public void A_runtime_area_is_a_new_node_sized_from_its_reference_and_placed_by_its_anchor(string anchor, float y)
    {
        var collider = $$"""
            { "type": "PtdCollider", "m_hasRuntimeCollider": true, "m_runtimeColliders": [
                { "m_reference": "#apple", "m_parent": "#apple", "m_id": "foot", "m_sizeMultiplier": [0.5, 0.2], "m_anchor": "{{anchor}}" } ] }
            """;
        m_scene.Start(Item("Apple", s_apple, new Vector2(100, 100), collider));

        var area = m_scene.Node("/Canvas/Main/Apple/foot").Rect;
        // The size is the reference's size times the multiplier: 100 x 0.5 = 50 wide and 100 x 0.2
        // = 20 high.
        Assert.Equal(new Vector2(50, 20), area.Size);
        // The area lies against the inside of the anchored edge: for Top, 50 - 20 / 2 = 40, for
        // Bottom the same below the centre.
        Assert.Equal(new Vector2(0, y), area.AnchoredPosition);
        var generated = Assert.Single(m_scene.Component<PtdCollider>("Apple").Colliders);
        Assert.Equal(("foot", area), (generated.m_id, generated.m_area));
    }

    [Fact]
    public void Areas_that_cannot_be_used_are_logged_and_left_out()
    {
        // Two runtime areas fail for different reasons: "foot" has no reference, and "a/b"
        // contains the slash that separates names in node paths. The authored area "none" fails
        // for its null rectangle.
        var collider = """
            { "type": "PtdCollider", "m_colliders": [ { "m_id": "none", "m_area": null }, { "m_id": "apple", "m_area": "#apple" } ],
              "m_hasRuntimeCollider": true, "m_runtimeColliders": [ { "m_parent": "#apple", "m_id": "foot" }, { "m_reference": "#apple", "m_parent": "#apple", "m_id": "a/b" } ] }
            """;
        m_scene.Start(Item("Apple", s_apple, new Vector2(100, 100), collider));

        // The count in the last message covers the authored area "none" only; the runtime areas
        // have their own messages. The usable area "apple" survives its bad neighbours.
        Assert.Equal(
            ["collider /Canvas/Main/Apple of ptd object Apple: runtime area foot is not made: it needs a reference and a live parent rectangle",
             "collider /Canvas/Main/Apple of ptd object Apple: runtime area a/b is not made: its id \"a/b\" cannot name a node",
             "collider /Canvas/Main/Apple of ptd object Apple: 1 area(s) without a rectangle are left out"],
            m_scene.Errors);
        Assert.Equal(["apple"], m_scene.Component<PtdCollider>("Apple").Colliders.Select(c => c.m_id));
    }

    [Theory]
    [InlineData("INSIDE", "/Canvas/Main/Basket/Inside/Apple")]
    [InlineData("lid", "/Canvas/Main/Apple")]
    [InlineData(null, "/Canvas/Main/Apple")]
    public void A_saved_child_of_the_collider_is_restored_into_the_area_its_record_names(string? area, string path)
    {
        // The pair carries its own trailing comma, so leaving it out for null still gives valid
        // JSON.
        var areaPair = area == null ? "" : $$"""{"k":"collider_area","v":"{{area}}"},""";
        // The save file must be written before the scene starts, because the record is applied
        // during start-up.
        File.WriteAllText(m_scene.Stage.DataPath("ptddata.txt"), $$"""
            {"m_sceneData":[{"m_sceneId":"play","m_saveables":[{"id":"Apple","kv":[{"k":"parent","v":"Basket"},{{areaPair}}{"k":"x","v":"5"},{"k":"y","v":"7"}]}]}]}
            """);
        var inside = DragContent.Node("Inside", new Vector2(0, -40), new Vector2(160, 80), id: "inside");
        var collider = """{ "type": "PtdCollider", "m_colliders": [ { "m_id": "rim", "m_area": "#basket" }, { "m_id": "inside", "m_area": "#inside" } ] }""";
        m_scene.Start($"{Item("Basket", new Vector2(300, 0), new Vector2(200, 200), collider, children: inside)}, {Item("Apple", s_apple, new Vector2(100, 100), saveable: true)}");
        var apple = m_scene.Object("Apple");

        Assert.Equal(path, apple.Node.Path);
        // The basket becomes the parent object in all three rows; only the node depends on the
        // area. "INSIDE" matches "inside" without regard to case, while an unknown or absent area
        // leaves the node where it was authored.
        Assert.Same(m_scene.Object("Basket"), apple.Parent);
        Assert.Equal(new Vector2(5, 7), apple.RootTransform.AnchoredPosition);
    }
}
