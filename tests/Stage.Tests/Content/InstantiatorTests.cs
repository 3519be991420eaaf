/*
 * Checks that Instantiator.Copy duplicates a node tree with its behaviours, and that
 * Host.Instantiate also attaches the duplicate and brings it to life. The tests build a detached
 * tree with the Child helper, or a live one on a TestHost, copy it and compare both sides: Same
 * and NotSame settle which object a reference points at, Equal settles values. Probe behaviours
 * such as LoaderLinks and LoaderCounter hold the references and counters being compared.
 */
using System.Numerics;

namespace Stage.Tests.Content;

public sealed class InstantiatorTests
{
    [Fact]
    public void References_into_the_copy_point_at_the_copies_and_others_are_kept()
    {
        // Child returns the inner node, so outside is Far, which has no ancestor in common with
        // root. References to it have no counterpart in the copied tree.
        var outside = Child(new Node("Outside"), "Far");
        var counter = outside.AddBehaviour<LoaderCounter>();
        var root = new Node("Root");
        var child = Child(root, "Child");
        var image = child.AddBehaviour<Image>();
        var button = root.AddBehaviour<Button>();
        button.Bindings.Add(new ClickBinding { Target = child, Behaviour = "Image", Method = "SetNativeSize" });
        var sprite = new Sprite("grocery/apple", null, null);
        var record = new LoaderRecord { Name = "r", Target = child, Values = [1, 2] };
        var links = new LoaderLinks
        {
            Target = child,
            Area = child.Rect,
            Picture = image,
            Clickable = button,
            Poked = counter,
            Targets = [child, outside, root],
            Record = record,
            Records = [record, new LoaderRecord { Target = outside }],
            Sprite = sprite,
        };
        root.AddBehaviour(links);

        var copy = Instantiator.Copy(root);

        var copiedChild = copy.Find("Child")!;
        var copied = copy.GetBehaviour<LoaderLinks>()!;
        Assert.NotSame(links, copied);
        Assert.NotSame(child, copiedChild);
        Assert.Same(copiedChild, copied.Target);
        Assert.Same(copiedChild.Rect, copied.Area);
        Assert.Same(copiedChild.GetBehaviour<Image>(), copied.Picture);
        Assert.Same(copy.GetBehaviour<Button>(), copied.Clickable);
        // The counter sits on the outside node, so the copy shares it with the source instead of
        // getting its own.
        Assert.Same(counter, copied.Poked);
        Assert.Same(sprite, copied.Sprite);
        Assert.NotSame(links.Targets, copied.Targets);
        // Redirection is decided element by element: the first and last entries lie in the copied
        // tree and change, the middle one stays.
        Assert.Equal([copiedChild, outside, copy], copied.Targets);
        // The source list must still hold the original nodes, which would fail if copying rewrote
        // it in place.
        Assert.Equal([child, outside, root], links.Targets);
        Assert.NotSame(record, copied.Record);
        Assert.Equal(("r", copiedChild), (copied.Record.Name, copied.Record.Target));
        Assert.NotSame(record.Values, copied.Record.Values);
        Assert.Equal([1, 2], copied.Record.Values);
        Assert.NotSame(links.Records, copied.Records);
        // One record is reachable through both Record and Records[0]. The copy must keep that
        // sharing, with one new record seen twice and not two equal ones.
        Assert.Same(copied.Record, copied.Records[0]);
        Assert.Same(outside, copied.Records[1].Target);
        Assert.Same(child, record.Target);
        var binding = Assert.Single(copy.GetBehaviour<Button>()!.Bindings);
        Assert.NotSame(button.Bindings[0], binding);
        // A binding names its behaviour and method by string, so Target is the part that has to be
        // redirected.
        Assert.Same(copiedChild, binding.Target);
        Assert.Equal(("Image", "SetNativeSize"), (binding.Behaviour, binding.Method));
    }

    [Fact]
    public void A_copy_has_the_same_node_values_and_authored_fields_with_fresh_run_time_state()
    {
        var root = new Node("Root") { ContentId = "root" };
        var child = Child(root, "Child");
        child.SetActive(false);
        root.Rect.AnchorMin = new Vector2(0.1f, 0.2f);
        root.Rect.AnchorMax = new Vector2(0.9f, 0.8f);
        root.Rect.Pivot = new Vector2(0, 1);
        root.Rect.AnchoredPosition = new Vector2(5, 6);
        root.Rect.SizeDelta = new Vector2(-10, 20);
        root.Rect.LocalScale = new Vector3(2, 3, 4);
        root.Rect.LocalRotation = new Vector3(0, 0, 30);
        var values = new LoaderValues
        {
            Int = 3,
            Label = "x",
            Mode = LoaderMode.Running,
            Tint = Color.Black,
            Numbers = [1, 2],
            Names = ["a"],
            Pair = new LoaderPoint { X = 1, Y = 2 },
            Inherited = 8,
            Hidden = 0.5f,
            Secret = 9,
            Property = 4,
        };
        root.AddBehaviour(values);
        values.Spoil();
        values.Enabled = false;
        root.AddBehaviour<LoaderCounter>().Plays = 2;

        var copy = Instantiator.Copy(root);

        var copied = copy.GetBehaviour<LoaderValues>()!;
        Assert.Equal(("Root", "root", true, false), (copy.Name, copy.ContentId, copy.ActiveSelf, copy.Find("Child")!.ActiveSelf));
        Assert.Equal(
            (root.Rect.AnchorMin, root.Rect.AnchorMax, root.Rect.Pivot, root.Rect.AnchoredPosition, root.Rect.SizeDelta, root.Rect.LocalScale, root.Rect.LocalRotation),
            (copy.Rect.AnchorMin, copy.Rect.AnchorMax, copy.Rect.Pivot, copy.Rect.AnchoredPosition, copy.Rect.SizeDelta, copy.Rect.LocalScale, copy.Rect.LocalRotation));
        Assert.Equal((3, "x", LoaderMode.Running, Color.Black), (copied.Int, copied.Label, copied.Mode, copied.Tint));
        Assert.Equal((1f, 2f), (copied.Pair.X, copied.Pair.Y));
        // Inherited is a public field of LoaderBase and Hidden reads a private field there marked
        // Authored, so copying has to reach fields declared in a base class too.
        Assert.Equal((8, 0.5f, 9), (copied.Inherited, copied.Hidden, copied.Secret));
        Assert.NotSame(values.Numbers, copied.Numbers);
        Assert.Equal([1f, 2f], copied.Numbers);
        Assert.NotSame(values.Names, copied.Names);
        Assert.Equal(["a"], copied.Names);
        Assert.False(copied.Enabled);
        Assert.Equal(5, copied.RunTime);
        // The source had Property set to 4 and the copy reads 0, so a property is not carried over
        // as a field is. Hidden survives because the field behind it is copied.
        Assert.Equal(0, copied.Property);
        Assert.Equal(2, copy.GetBehaviour<LoaderCounter>()!.Plays);
        Assert.Same(copy, copied.Node);
    }

    [Fact]
    public void Trees_copied_together_point_at_each_other_and_trees_copied_alone_keep_the_originals()
    {
        var first = new Node("First");
        var second = new Node("Second");
        var target = Child(second, "Target");
        first.AddBehaviour(new LoaderLinks { Target = target });

        // The result lists the copied roots in the order they were passed, which the index lookups
        // below depend on.
        var both = Instantiator.Copy([first, second]);
        var alone = Instantiator.Copy(first);

        Assert.Equal(["First", "Second"], both.Select(n => n.Name));
        Assert.Same(both[1].Find("Target"), both[0].GetBehaviour<LoaderLinks>()!.Target);
        // Only first was copied this time, so Target lies outside the copied set and still points
        // into the source tree of second.
        Assert.Same(target, alone.GetBehaviour<LoaderLinks>()!.Target);
    }

    [Fact]
    public void A_live_node_copies_into_a_detached_tree_that_is_created_only_when_attached()
    {
        using var stage = new TestHost();
        var parent = stage.Host.CreateNode("Parent");
        var live = stage.Host.CreateNode("Live", parent);
        var counter = live.AddBehaviour<LoaderCounter>();
        counter.Plays = 4;

        var copy = Instantiator.Copy(live);
        var attached = stage.Host.Instantiate(live, parent);

        // The one creation comes from adding the counter to a live node; neither copying nor
        // instantiating may run the source's hook again.
        Assert.Equal(1, counter.CreatedCount);
        Assert.Null(copy.Host);
        Assert.Null(copy.Parent);
        // Plays, a public field, arrives as 4, while CreatedCount starts over at 0 because no hook
        // has run on the detached copy.
        Assert.Equal((0, 4), (copy.GetBehaviour<LoaderCounter>()!.CreatedCount, copy.GetBehaviour<LoaderCounter>()!.Plays));
        Assert.Same(parent, attached.Parent);
        // The count is 1 and not 2: it starts at 0 in the new copy, and attaching runs OnCreated
        // once.
        Assert.Equal(1, attached.GetBehaviour<LoaderCounter>()!.CreatedCount);
    }

    static Node Child(Node parent, string name)
    {
        var child = new Node(name);
        child.SetParent(parent, keepWorldPlacement: false);
        return child;
    }
}
