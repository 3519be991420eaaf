/*
 * Pins down when a behaviour's created, first-frame and frame hooks run as nodes are instantiated,
 * deactivated, disabled, moved and destroyed. Most tests build a detached prototype with Tree,
 * whose HookRecorder on each node writes "label:hook" to the shared Journal, then instantiate it
 * on the host, step frames and compare the whole journal, so that order and absence both count.
 * The Journal outlives a single test, so the constructor empties it before each one.
 */
namespace Stage.Tests.Core;

public sealed class LifecycleTests : IDisposable
{
    readonly TestHost m_stage = new();

    public LifecycleTests() => Journal.Clear();

    public void Dispose() => m_stage.Dispose();

    [Fact]
    public void Creation_runs_at_once_in_tree_order_and_first_frames_run_next_frame_before_any_frame_hook()
    {
        var prototype = Tree("A", Tree("B"), Tree("C"));
        Journal.Write("old:frame-to-come");
        var live = m_stage.Host.Instantiate(prototype);
        m_stage.Host.Step();
        // The second step adds only frame entries, which shows that the first-frame hook runs
        // once. In the step before it, all three first-frame hooks precede the first frame hook.
        m_stage.Host.Step();

        Assert.Equal(
            ["old:frame-to-come", "A:created", "B:created", "C:created", "A:first", "B:first", "C:first", "A:frame", "B:frame", "C:frame", "A:frame", "B:frame", "C:frame"],
            Journal.Entries);
        Assert.True(live.IsLive);
        Assert.False(prototype.IsLive);
    }

    [Fact]
    public void A_prototype_runs_no_hooks()
    {
        // The tree is never handed to the host, so stepping the host has nothing to run and the
        // journal stays empty.
        Tree("A", Tree("B"));
        m_stage.Host.RunFrames(3);

        Assert.Empty(Journal.Entries);
    }

    [Fact]
    public void An_inactive_nodes_hooks_wait_until_it_is_activated()
    {
        var prototype = Tree("A", Tree("B"));
        // B is switched off on the prototype, before instantiation, so the live B starts inactive
        // and even its created hook is held back.
        prototype.Children[0].SetActive(false);
        var live = m_stage.Host.Instantiate(prototype);
        m_stage.Host.RunFrames(2);
        Journal.Write("--");

        live.Children[0].SetActive(true);
        m_stage.Host.Step();

        // B catches up on created and first before any frame hook of that step, so B:first comes
        // ahead of A:frame although A is the parent.
        Assert.Equal(["A:created", "A:first", "A:frame", "A:frame", "--", "B:created", "B:first", "A:frame", "B:frame"], Journal.Entries);
    }

    [Fact]
    public void A_disabled_behaviour_misses_its_frame_hooks_until_enabled()
    {
        var live = m_stage.Host.Instantiate(Tree("A"));
        live.GetBehaviour<HookRecorder>()!.Enabled = false;
        m_stage.Host.RunFrames(2);
        live.GetBehaviour<HookRecorder>()!.Enabled = true;
        m_stage.Host.Step();

        // A single A:frame after three steps shows that frames missed while disabled are not made
        // up later.
        Assert.Equal(["A:created", "A:first", "A:frame"], Journal.Entries);
    }

    [Fact]
    public void A_behaviour_disabled_before_its_first_frame_has_it_when_enabled_frames_later()
    {
        var live = m_stage.Host.Instantiate(Tree("A"));
        live.GetBehaviour<HookRecorder>()!.Enabled = false;
        m_stage.Host.RunFrames(3);
        Journal.Write("--");

        live.GetBehaviour<HookRecorder>()!.Enabled = true;
        m_stage.Host.Step();

        // Disabling comes after creation, so A:created is already written. The first-frame hook is
        // postponed, not lost, and still precedes the frame hook.
        Assert.Equal(["A:created", "--", "A:first", "A:frame"], Journal.Entries);
    }

    [Fact]
    public void A_node_moved_under_an_inactive_parent_stops_at_once_and_runs_again_when_moved_back()
    {
        var root = m_stage.Host.Instantiate(Tree("A", Tree("B")));
        var asleep = m_stage.Host.Instantiate(Tree("Z"));
        asleep.SetActive(false);
        var child = root.Children[0];
        m_stage.Host.Step();
        Journal.Clear();
        // Activity is read before the move so that an answer remembered from here would show up as
        // a wrong one afterwards.
        Assert.True(child.ActiveInHierarchy);

        child.SetParent(asleep);
        // Read with no step in between, since the move itself must change the result and not the
        // next frame.
        var whileAsleep = child.ActiveInHierarchy;
        m_stage.Host.Step();
        child.SetParent(root);
        m_stage.Host.Step();

        Assert.False(whileAsleep);
        // The first step gives only A:frame because B is asleep; the second gives both. B does not
        // repeat its created or first-frame hook on waking.
        Assert.Equal(["A:frame", "A:frame", "B:frame"], Journal.Entries);
    }

    [Fact]
    public void Deactivating_an_ancestor_makes_a_descendant_inactive_though_its_activity_was_just_read()
    {
        var root = m_stage.Host.Instantiate(Tree("A", Tree("B", Tree("C"))));
        var grandchild = root.Children[0].Children[0];
        Assert.True(grandchild.ActiveInHierarchy);

        root.SetActive(false);

        Assert.False(grandchild.ActiveInHierarchy);
        // Only the root's own flag was changed. ActiveSelf describes the node alone, while
        // ActiveInHierarchy also depends on its ancestors.
        Assert.True(grandchild.ActiveSelf);
    }

    [Fact]
    public void A_behaviour_added_to_a_live_node_is_created_at_once()
    {
        var node = m_stage.Host.CreateNode("N");
        // The label is set before the behaviour is added, because the created hook runs inside
        // this call and writes it.
        node.AddBehaviour(new HookRecorder { Label = "late" });

        Assert.Equal(["late:created"], Journal.Entries);
    }

    [Fact]
    public void Destroy_takes_effect_at_the_end_of_the_frame()
    {
        var live = m_stage.Host.Instantiate(Tree("A", Tree("B")));
        // Added after A's recorder, so it acts between A:frame and B:frame, in the middle of the
        // frame.
        var destroyer = live.AddBehaviour(new Callback());
        m_stage.Host.Step();
        Journal.Clear();
        ((Callback)destroyer).OnFrameAction = () =>
        {
            live.Destroy();
            Journal.Write($"still-live:{live.IsLive}");
        };

        m_stage.Host.Step();
        m_stage.Host.Step();

        // B still gets its frame hook after Destroy was called on its parent, and the second step
        // adds nothing, so the removal falls between the two steps.
        Assert.Equal(["A:frame", "still-live:True", "B:frame"], Journal.Entries);
        Assert.True(live.IsDestroyed);
        Assert.True(live.Children[0].IsDestroyed);
        Assert.DoesNotContain(live, m_stage.Host.Roots);
    }

    [Fact]
    public void A_hook_that_throws_is_logged_and_the_others_still_run()
    {
        var live = m_stage.Host.Instantiate(Tree("A"));
        live.AddBehaviour(new Callback { OnFrameAction = () => throw new InvalidOperationException("bad frame") });
        live.AddBehaviour(new HookRecorder { Label = "after" });
        m_stage.Host.RunFrames(2);

        Assert.Contains("after:frame", Journal.Entries);
        // The message is matched by its beginning only, as the text of an exception can go on with
        // a stack trace.
        Assert.Contains(m_stage.Log, l => l.Level == LogLevel.Error && l.Message.StartsWith("A (Callback) failed in OnFrame: System.InvalidOperationException: bad frame", StringComparison.Ordinal));
    }

    [Fact]
    public void Only_a_root_can_be_kept_across_loads()
    {
        var root = m_stage.Host.CreateNode("Root");
        var child = m_stage.Host.CreateNode("Child", root);

        var error = Assert.Throws<InvalidOperationException>(child.KeepAcrossLoads);

        Assert.Equal("only a root node can be kept across scene loads, and /Root/Child has a parent", error.Message);
    }

    [Fact]
    public void A_node_cannot_become_its_own_descendant()
    {
        var root = m_stage.Host.CreateNode("Root");
        var child = m_stage.Host.CreateNode("Child", root);

        var error = Assert.Throws<InvalidOperationException>(() => root.SetParent(child));

        Assert.Equal("node /Root cannot become a child of its own descendant /Root/Child", error.Message);
    }

    /// <summary>
    /// Builds a detached node with its recorder and adopts the children in argument order, which
    /// becomes the order the tests expect hooks to run in. Arguments are evaluated first, so inner
    /// trees are complete before their parent exists.
    /// </summary>
    static Node Tree(string label, params Node[] children)
    {
        var node = new Node(label);
        node.AddBehaviour(new HookRecorder { Label = label });
        foreach (var child in children)
            child.SetParent(node, keepWorldPlacement: false);
        return node;
    }

    sealed class Callback : Behaviour
    {
        public Action? OnFrameAction;

        protected override void OnFrame(float dt) => OnFrameAction?.Invoke();
    }
}
