/*
 * Checks one play object at a time: how it claims components, relates to other objects, and turns
 * its state into a saved record and back. Most tests write a record for the apple, start the aisle
 * scene and look at the object that results, since restoring happens during that start. The order
 * of a restore is parent and area, then the components' own keys, then the position, and the
 * Journal shows the state between these stages. The sibling tests need no scene and link bare
 * objects by SetParent.
 */
using System.Numerics;
using Korvath.Pretend;
using Korvath.Tests.Fixtures.Pretend;
using Stage;

namespace Korvath.Tests.Pretend;

/// <summary>
/// xUnit creates a new instance for each test case, so each gets its own host and data folder
/// setup, and Dispose ends that host.
/// </summary>
public sealed class PtdObjectTests : IDisposable
{
    readonly TestHost m_stage = new TestHost().WithFramework();

    public PtdObjectTests()
    {
        // The Journal is static and outlives the instance, so entries of an earlier test have to
        // be removed here.
        Journal.Clear();
        m_stage.Scenes("Aisle");
        PlayContent.WriteSystems(m_stage);
    }

    public void Dispose() => m_stage.Dispose();

    /// <summary>
    /// A saved record has to be on disk before this call, because the single step already restores
    /// the objects.
    /// </summary>
    PtdGameController StartAisle(string objects)
    {
        PlayContent.WriteScene(m_stage, "Aisle", "aisle", objects);
        m_stage.Host.Start();
        m_stage.Host.Step();
        return m_stage.Host.FindBehaviour<PtdGameController>()!;
    }

    /// <summary>A saved file whose aisle scene holds one record for the apple, with these pairs.</summary>
    void SaveAppleRecord(string pairs) => File.WriteAllText(m_stage.DataPath("ptddata.txt"),
        $$"""{"m_sceneData":[{"m_sceneId":"aisle","m_saveables":[{"id":"apple","kv":[{{pairs}}]}]}]}""");

    // A basket with an inside area, holding a saved apple authored at (-200, 50), and a crate without areas.
    const string BasketScene = """
        { "name": "Basket", "rect": { "position": [300, -100], "size": [200, 150] },
          "components": [ { "type": "PtdObject" }, { "type": "AreaProvider", "Areas": ["#inside"] } ],
          "children": [ { "name": "Inside", "id": "inside", "rect": { "position": [0, 20], "size": [180, 100] } },
            { "name": "Apple", "rect": { "position": [-200, 50], "size": [80, 80] },
              "components": [ { "type": "PtdObject", "m_isSaveable": true }, { "type": "LifecycleProbe", "Label": "apple", "m_isInactive": true } ] } ] },
        { "name": "Crate", "components": [ { "type": "PtdObject" } ] }
        """;

    /// <summary>
    /// Builds the small tree root &gt; parent and hangs sender and receiver into it as the relation
    /// asks. The returned object is the receiver, which may be parent or root itself, and the
    /// sender comes back through the out parameter.
    /// </summary>
    static PtdObject Related(string relation, out PtdObject sender)
    {
        var root = new PtdObject();
        var parent = new PtdObject();
        var other = new PtdObject();
        parent.SetParent(root);
        sender = new PtdObject();
        var receiver = new PtdObject();
        switch (relation)
        {
            case "sender's parent":
                sender.SetParent(parent);
                return parent;
            case "same parent":
                sender.SetParent(parent);
                receiver.SetParent(parent);
                return receiver;
            // Children count just for a sender at the top. This one has a parent, so its own child
            // is not reached.
            case "sender's child, sender has a parent":
                sender.SetParent(parent);
                receiver.SetParent(sender);
                return receiver;
            case "sender's child, sender has none":
                receiver.SetParent(sender);
                return receiver;
            // The rule goes one level up and stops there: parent counts, root does not.
            case "sender's grandparent":
                sender.SetParent(parent);
                return root;
            case "other parent":
                sender.SetParent(parent);
                receiver.SetParent(other);
                return receiver;
            // Both parents are null here, and two nulls must not pass for a shared parent.
            case "both without parent":
                return receiver;
            case "sender's parent's sibling":
                sender.SetParent(parent);
                receiver.SetParent(root);
                return receiver;
            default:
                throw new ArgumentException(relation);
        }
    }

    /// <summary>
    /// With a parent, the sender reaches that parent and the objects directly under it. Without
    /// one, it reaches its direct children.
    /// </summary>
    [Theory]
    [InlineData("sender's parent", true)]
    [InlineData("same parent", true)]
    [InlineData("sender's child, sender has a parent", false)]
    [InlineData("sender's child, sender has none", true)]
    [InlineData("sender's grandparent", false)]
    [InlineData("other parent", false)]
    [InlineData("both without parent", false)]
    [InlineData("sender's parent's sibling", false)]
    public void Siblings_of_a_sender_follow_its_parent_when_it_has_one_and_its_children_when_it_has_none(string relation, bool sibling)
    {
        var receiver = Related(relation, out var sender);

        Assert.Equal(sibling, receiver.IsSibling(sender));
    }

    [Fact]
    public void Nothing_is_a_sibling_of_no_sender()
    {
        // The object has no parent and the sender is null, so a plain comparison of the two would
        // wrongly match.
        var orphan = new PtdObject();

        Assert.False(orphan.IsSibling(null));
    }

    /// <summary>
    /// A PtdObject claims the components on its own node and on the nodes below, down to the next
    /// PtdObject, which claims its own subtree. Jar therefore keeps jar and lid, although it lies
    /// inside Shelf.
    /// </summary>
    [Fact]
    public void Components_of_the_own_node_come_first_then_those_of_claimed_nodes_depth_first_and_only_own_ones_are_awakened()
    {
        var game = StartAisle("""
            { "name": "Shelf", "components": [ { "type": "PlainProbe", "Label": "before" }, { "type": "PtdObject" }, { "type": "LifecycleProbe", "Label": "own" } ],
              "children": [
                { "name": "Top", "components": [ { "type": "PlainProbe", "Label": "top" } ], "children": [
                    { "name": "Tag", "components": [ { "type": "LifecycleProbe", "Label": "tag" } ] },
                    { "name": "Jar", "components": [ { "type": "PtdObject" }, { "type": "PlainProbe", "Label": "jar" } ],
                      "children": [ { "name": "Lid", "components": [ { "type": "PlainProbe", "Label": "lid" } ] } ] } ] },
                { "name": "Bottom", "active": false, "components": [ { "type": "PlainProbe", "Label": "bottom" } ] } ] }
            """);
        var shelf = game.GetObjectById("Shelf")!;
        var jar = game.GetObjectById("Jar")!;

        // The component before PtdObject in the list is claimed as well, and so is the one on the
        // inactive Bottom node.
        Assert.Equal(["before", "own", "top", "tag", "bottom"], shelf.ComponentSystem.Components.Select(Label));
        // The id is the component's place in this order, and saved keys carry it: active0 belongs
        // to the first component and count1 to the second. Changing the order would hand old saved
        // values to other components.
        Assert.Equal(["0", "1", "2", "3", "4"], shelf.ComponentSystem.Components.Select(c => c.ComponentId));
        Assert.All(shelf.ComponentSystem.Components, c => Assert.Same(shelf, c.Owner));
        Assert.Equal(["jar", "lid"], jar.ComponentSystem.Components.Select(Label));
        Assert.Same(shelf, jar.Parent);
        // The tag probe can journal its awake call too, but it sits on a claimed child node and so
        // gets none.
        Assert.Equal(["before:awake", "own:awake", "jar:awake"], Journal.Entries.Where(e => e.EndsWith(":awake", StringComparison.Ordinal)));
    }

    static string Label(IComponent component) => component switch
    {
        PlainProbe plain => plain.Label,
        LifecycleProbe probe => probe.Label,
        _ => "?",
    };

    /// <summary>
    /// Truncation is not flooring: -12.7 becomes -12 and not -13. The value -0.99 has to give 0,
    /// without a minus sign.
    /// </summary>
    [Theory]
    [InlineData(-12.7f, 3.9f, "-12", "3")]
    [InlineData(0.99f, -0.99f, "0", "0")]
    [InlineData(250f, -1080.5f, "250", "-1080")]
    public void Saving_writes_the_position_truncated_toward_zero_over_the_pairs_already_there(float x, float y, string savedX, string savedY)
    {
        var game = StartAisle(BasketScene);
        var apple = game.GetObjectById("Apple")!;
        // Keys match regardless of case, so the save puts the new x into this pair and keeps its
        // spelling and place. A case-sensitive match would leave the old value and add a second
        // pair.
        apple.ObjectData.AddPair(new KVData("X", "old"));
        apple.RootTransform.AnchoredPosition = new Vector2(x, y);

        var record = apple.OnSave();

        // OnSave returns the object's own record, so a change to the result changes the object's
        // data.
        Assert.Same(apple.ObjectData, record);
        Assert.Equal([("X", savedX), ("y", savedY), ("parent", "Basket")], record.kv.Select(p => (p.k, p.v)));
    }

    /// <summary>
    /// The record's id is lower-case while the object is called Apple, so this also covers matching
    /// an id that differs in case. The object then keeps the id of the record.
    /// </summary>
    [Fact]
    public void Restoring_sets_the_parent_and_area_first_then_lets_the_components_read_their_keys_then_sets_the_position()
    {
        SaveAppleRecord("""{"k":"parent","v":"Crate"},{"k":"x","v":"10"},{"k":"y","v":"-20"},{"k":"active0","v":"1"}""");
        var game = StartAisle(BasketScene);
        var apple = game.GetObjectById("Apple")!;

        Assert.Same(game.GetObjectById("Crate"), apple.Parent);
        // Crate has no area provider, so the object's parent changes while its node stays under
        // Basket.
        Assert.Equal("/Canvas/Main/Basket/Apple", apple.Node.Path);
        // At this point the parent and active0 are already applied, but the position is still the
        // authored one.
        Assert.Contains("apple:loaded parent=Crate at (-200, 50) active=True", Journal.Entries);
        Assert.Equal(new Vector2(10, -20), apple.RootTransform.AnchoredPosition);
        Assert.True(apple.ComponentSystem.GetComponent<LifecycleProbe>()!.IsActive);
        Assert.Equal("apple", apple.ObjectData.id);
    }

    [Fact]
    public void A_provider_that_answers_puts_the_restored_node_under_its_area_keeping_its_place_until_the_position_is_set()
    {
        SaveAppleRecord("""{"k":"parent","v":"Basket"},{"k":"collider_area","v":"INSIDE"},{"k":"x","v":"5"},{"k":"y","v":"6"}""");
        var game = StartAisle(BasketScene);
        var apple = game.GetObjectById("Apple")!;

        Assert.Equal("/Canvas/Main/Basket/Inside/Apple", apple.Node.Path);
        // The move into Inside keeps the place on screen. Inside lies at (0, 20) in the basket, so
        // the authored (-200, 50) becomes (-200, 30) until x and y are applied.
        Assert.Contains("apple:loaded parent=Basket at (-200, 30) active=False", Journal.Entries);
        Assert.Equal(new Vector2(5, 6), apple.RootTransform.AnchoredPosition);
    }

    /// <summary>
    /// An empty value is an answer, not a missing one: it takes the apple out of the basket it was
    /// authored in.
    /// </summary>
    [Fact]
    public void An_empty_saved_parent_means_no_parent()
    {
        SaveAppleRecord("""{"k":"parent","v":""}""");
        var game = StartAisle(BasketScene);

        Assert.Null(game.GetObjectById("Apple")!.Parent);
        Assert.Empty(m_stage.Lines(LogLevel.Warning));
    }

    /// <summary>
    /// An unknown id and the object's own id are refused alike, since an object cannot be its own
    /// parent. The refusal covers the parent alone; x and y are still applied.
    /// </summary>
    [Theory]
    [InlineData("Ghost")]
    [InlineData("Apple")]
    public void A_saved_parent_that_is_not_another_object_of_the_scene_is_logged_and_the_authored_parent_stays(string parent)
    {
        SaveAppleRecord($$"""{"k":"parent","v":"{{parent}}"},{"k":"x","v":"1"},{"k":"y","v":"2"}""");
        var game = StartAisle(BasketScene);
        var apple = game.GetObjectById("Apple")!;

        Assert.Same(game.GetObjectById("Basket"), apple.Parent);
        Assert.Equal(new Vector2(1, 2), apple.RootTransform.AnchoredPosition);
        Assert.Equal([$"ptd object Apple: saved parent {parent} is not in the scene; the parent stays as placed"], m_stage.Lines(LogLevel.Warning));
    }

    /// <summary>
    /// The position is taken as a whole or not at all, so a valid y does not move the object when x
    /// is bad. The last row exceeds the range of a 32-bit integer, whose maximum is 2147483647, and
    /// shows a missing coordinate as none.
    /// </summary>
    [Theory]
    [InlineData("""{"k":"x","v":"abc"},{"k":"y","v":"2"}""", "(\"abc\", \"2\")")]
    [InlineData("""{"k":"x","v":"1.5"},{"k":"y","v":"2"}""", "(\"1.5\", \"2\")")]
    [InlineData("""{"k":"x","v":"1"},{"k":"y","v":""}""", "(\"1\", \"\")")]
    [InlineData("""{"k":"x","v":"99999999999"}""", "(\"99999999999\", none)")]
    public void A_saved_position_that_is_not_a_pair_of_integers_is_logged_and_the_object_stays_where_it_was_placed(string pairs, string shown)
    {
        SaveAppleRecord(pairs);
        var game = StartAisle(BasketScene);

        Assert.Equal(new Vector2(-200, 50), game.GetObjectById("Apple")!.RootTransform.AnchoredPosition);
        Assert.Equal([$"ptd object Apple: saved position {shown} is not a pair of integers; the object stays as placed"], m_stage.Lines(LogLevel.Warning));
    }

    /// <summary>
    /// A lone readable coordinate counts as no saved position. It differs from the lone x above,
    /// which is logged because it cannot be read as an integer.
    /// </summary>
    [Fact]
    public void A_record_with_only_one_coordinate_leaves_the_object_where_it_was_placed_without_a_warning()
    {
        SaveAppleRecord("""{"k":"y","v":"7"}""");
        var game = StartAisle(BasketScene);

        Assert.Equal(new Vector2(-200, 50), game.GetObjectById("Apple")!.RootTransform.AnchoredPosition);
        Assert.Empty(m_stage.Lines(LogLevel.Warning));
    }

    [Fact]
    public void A_saveable_object_without_a_record_gets_an_empty_one_and_its_components_keep_their_authored_state()
    {
        var game = StartAisle(BasketScene);
        var apple = game.GetObjectById("Apple")!;

        Assert.Equal("Apple", apple.ObjectData.id);
        // The new record stays empty after the start, because x, y and parent are added by a save.
        Assert.Equal(0, apple.ObjectData.Count());
        Assert.False(apple.ComponentSystem.GetComponent<LifecycleProbe>()!.IsActive);
        Assert.Same(game.GetObjectById("Basket"), apple.Parent);
        Assert.Equal(new Vector2(-200, 50), apple.RootTransform.AnchoredPosition);
    }

    /// <summary>
    /// Several components may ask for the handler, so repeated calls must keep the first one. A
    /// second PointerHooks on the node would mean that a call had attached another.
    /// </summary>
    [Fact]
    public void A_gesture_handler_is_made_once_however_often_it_is_asked_for()
    {
        var apple = StartAisle(BasketScene).GetObjectById("Apple")!;

        apple.InitGestureHandler();
        var gestures = apple.Gestures;
        apple.InitGestureHandler();
        apple.InitGestureHandler();

        Assert.NotNull(gestures);
        Assert.Same(gestures, apple.Gestures);
        Assert.Single(apple.Node.GetBehaviours<PointerHooks>());
    }
}
