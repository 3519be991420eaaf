/*
 * Pins how the chainer finds registered tweens by id, plays them as queued groups, advances the
 * groups on Update and runs a group's callback. Where the number of updates matters, CountingTween
 * gives an exact length; the step-by-step case moves real nodes, so that positions show which
 * group advanced. Callbacks made by Done append a name to m_done, whose order is the order of
 * completion. xUnit builds a new instance of the class for each test, so the chainer and the list
 * start empty.
 */
using Korvath.Tween;
using Stage;
using static Korvath.Tests.Tween.TweenProbe;

namespace Korvath.Tests.Tween;

public sealed class CTweenChainerTests
{
    readonly CTweenChainer m_chainer = new();
    readonly List<string> m_done = [];

    OnCompleteCallback Done(string name) => () => m_done.Add(name);

    [Fact]
    public void Ids_differing_only_in_case_play_the_tween_once()
    {
        var show = new CountingTween("tw_show");
        m_chainer.Add(show);

        Assert.True(m_chainer.PlayExistingTween(["tw_show", "TW_SHOW"], null));
        Assert.Equal(1, show.Plays);
        // Neither call matches a registered tween, so both return false and queue nothing. Had a
        // group been queued, draining the chainer in the loop below would add its name to m_done.
        Assert.False(m_chainer.PlayExistingTween([], Done("never")));
        Assert.False(m_chainer.PlayExistingTween(["", "tw_hide"], Done("never")));
        while (m_chainer.Update(0.1f))
        {
        }
        Assert.Empty(m_done);
    }

    [Fact]
    public void A_tween_still_playing_is_neither_restarted_nor_played_again()
    {
        var idle = new CountingTween("tw_idle", updates: 5);
        m_chainer.Add(idle);
        m_chainer.PlayExistingTween(["tw_idle"], null);
        m_chainer.Update(0.1f);

        // Only one of the five updates is used up, so the tween is still playing: the call returns
        // false and Plays stays 1.
        Assert.False(m_chainer.PlayExistingTween(["tw_idle"], Done("again")));
        Assert.Equal(1, idle.Plays);
        Assert.True(m_chainer.IsTweenPlaying("TW_IDLE"));
        Assert.True(m_chainer.IsTweensPlaying(["x", "tw_idle"]));
    }

    [Fact]
    public void Two_tweens_with_one_id_play_together_and_the_callback_runs_once_after_the_slower()
    {
        var fast = new CountingTween("tw_get", updates: 1);
        var slow = new CountingTween("tw_get", updates: 3);
        m_chainer.Add([fast, slow]);
        m_chainer.PlayExistingTween(["tw_get"], Done("get"));
        var log = new List<(bool, int)>();

        for (var i = 0; i < 5; i++)
            log.Add((m_chainer.Update(0.1f), m_done.Count));

        // The slower tween returns true three times and false on its fourth update, so the group
        // completes in frame four. The fifth update finds nothing queued and does not run the
        // callback again.
        Assert.Equal([(true, 0), (true, 0), (true, 0), (false, 1), (false, 1)], log);
        // The fast tween ends in frame two, but the group goes on updating it until the slow one
        // is done, hence four updates.
        Assert.Equal(4, fast.Updates);
        Assert.Equal(2, m_chainer.GetExistingTweens("tw_get").Count);
        Assert.Contains(m_chainer.GetExistingTween("TW_GET"), new ITween[] { fast, slow });
        Assert.Null(m_chainer.GetExistingTween("tw_none"));
    }

    [Fact]
    public void Step_by_step_groups_start_when_queued_but_advance_one_after_another()
    {
        var chainer = new CTweenChainer(TweenerType.StepByStep);
        var a = Node();
        var b = Node(new System.Numerics.Vector2(50, 0));
        var moveA = new CTweenMove("a", TargetType.UiRect, a, [Move(10, 0, 1)]);
        var moveB = new CTweenMove("b", TargetType.UiRect, b, [Move(0, 0, 1, TweenType.To)]);
        chainer.Add([moveA, moveB]);
        chainer.PlayExistingTween(["a"], Done("a"));
        // Moved after the tween was built and before it is queued. The 60 in the expected frames
        // shows that the start is read no earlier than the play call, since the node stood at 50
        // during construction.
        b.Rect.AnchoredPosition = new System.Numerics.Vector2(60, 0);
        chainer.PlayExistingTween(["b"], Done("b"));
        var frames = new List<(float A, float B)>();

        var count = 0;
        while (chainer.Update(0.5f))
        {
            frames.Add((a.Rect.AnchoredPosition.X, b.Rect.AnchoredPosition.X));
            count++;
        }

        // Frames one to three take a through its delay frame, 5 and 10. In frame four a ends and b
        // already spends its delay frame, so frame five shows b halfway from 60 to 0. The seventh
        // update returns false and is not recorded, hence count + 1.
        Assert.Equal([(0f, 60f), (5f, 60f), (10f, 60f), (10f, 60f), (10f, 30f), (10f, 0f)], frames);
        Assert.Equal(7, count + 1);
        Assert.Equal(["a", "b"], m_done);
    }

    [Fact]
    public void Simultaneous_groups_all_advance_and_complete_in_queue_order_within_a_frame()
    {
        var one = new CountingTween("one", 2);
        var two = new CountingTween("two", 2);
        m_chainer.Add([one, two]);
        // Queued against the order of registration, so that the result can tell the two orders
        // apart.
        m_chainer.PlayExistingTween(["two"], Done("two"));
        m_chainer.PlayExistingTween(["one"], Done("one"));

        var frames = 0;
        while (m_chainer.Update(0.1f))
            frames++;

        Assert.Equal(2, frames);
        Assert.Equal(["two", "one"], m_done);
        Assert.False(m_chainer.IsPlaying);
    }

    [Fact]
    public void Stop_and_fast_forward_run_no_callbacks_but_stopping_a_groups_only_tween_completes_it_next_update()
    {
        var a = new CountingTween("a", 5);
        var b = new CountingTween("b", 5);
        m_chainer.Add([a, b]);

        m_chainer.PlayExistingTween(["a"], Done("a"));
        m_chainer.FastForward();
        m_chainer.PlayExistingTween(["b"], Done("b"));
        m_chainer.Stop();
        // FastForward has dropped the group of a and Stop that of b, so this update finds nothing
        // to complete.
        Assert.False(m_chainer.Update(0.1f));
        Assert.Empty(m_done);
        Assert.Equal(1, a.FastForwards);

        m_chainer.PlayExistingTween(["a"], Done("a"));
        // Only the tween stops here, found whatever the case of the id; its group stays queued.
        // The next update gets false from the tween, takes the group as finished and runs the
        // callback.
        m_chainer.StopTween("A");
        Assert.False(a.IsPlaying);
        Assert.Empty(m_done);
        Assert.False(m_chainer.Update(0.1f));
        Assert.Equal(["a"], m_done);
    }

    [Fact]
    public void Clear_forgets_the_groups_but_their_tweens_still_count_as_playing()
    {
        var a = new CountingTween("a", 5);
        m_chainer.Add(a);
        m_chainer.PlayExistingTween(["a"], Done("a"));

        m_chainer.Clear();

        // IsPlaying follows the chainer's queue, whereas IsTweenPlaying reflects the tween's own
        // state, which Clear leaves untouched.
        Assert.False(m_chainer.IsPlaying);
        Assert.True(m_chainer.IsTweenPlaying("a"));
        Assert.False(m_chainer.Update(0.1f));
        Assert.Empty(m_done);
    }

    [Fact]
    public void A_group_queued_from_a_callback_gets_its_first_update_in_the_same_frame()
    {
        var first = new CountingTween("first", 0);
        var second = new CountingTween("second", 3);
        m_chainer.Add([first, second]);
        // With zero updates, first ends in the chainer's first update, and its callback queues
        // second while that update is still running. The same update goes on to second, which is
        // still playing and makes the result true.
        m_chainer.PlayExistingTween(["first"], () => m_chainer.PlayExistingTween(["second"], Done("second")));

        Assert.True(m_chainer.Update(0.1f));

        Assert.Equal(1, second.Updates);
    }

    [Fact]
    public void An_empty_group_completes_on_its_first_update()
    {
        m_chainer.PlayOnly([], Done("empty"));

        // The group has nothing to run, yet it counts as playing until an update completes it.
        Assert.True(m_chainer.IsPlaying);
        Assert.False(m_chainer.Update(0.1f));
        Assert.Equal(["empty"], m_done);
    }

    [Fact]
    public void Play_all_restarts_tweens_already_playing_and_play_only_needs_no_registration()
    {
        var a = new CountingTween("a", 5);
        var loose = new CountingTween("loose", 0);
        m_chainer.Add(a);
        m_chainer.PlayExistingTween(["a"], null);

        // Unlike PlayExistingTween, this starts a again in mid-play, which brings Plays to 2.
        m_chainer.PlayExistingAll(null);
        m_chainer.PlayOnly([loose], Done("loose"));
        m_chainer.Update(0.1f);

        Assert.Equal(2, a.Plays);
        // The loose tween completes in one update although a was queued before it and has updates
        // left.
        Assert.Equal(["loose"], m_done);
        Assert.Null(m_chainer.GetExistingTween("loose"));
    }

    [Fact]
    public void Adding_again_sets_the_tween_up_again_but_registers_it_once()
    {
        var a = new CountingTween("a");

        m_chainer.Add(a).Add(a);

        Assert.Equal(2, a.Setups);
        Assert.Single(m_chainer.GetExistingTweens("a"));
    }

    [Fact]
    public void Adding_a_node_takes_its_own_tweens_or_those_of_its_whole_tree_inactive_ones_included()
    {
        var root = new Node("Root");
        root.AddBehaviour<NamedTween>();
        var sleeping = new Node("Sleeping");
        sleeping.SetActive(false);
        sleeping.SetParent(root);
        sleeping.AddBehaviour<Image>();
        sleeping.AddBehaviour<NamedTween>();

        // Root alone yields its own tween. Including children also reaches the inactive child, and
        // passing both nodes takes the own tween of each, so these two give 2 under the shared id.
        var own = new CTweenChainer().Add(root);
        var all = new CTweenChainer().Add(root, includeChildren: true);
        var nodes = new CTweenChainer().Add([root, sleeping]);

        Assert.Single(own.GetExistingTweens("named"));
        Assert.Equal(2, all.GetExistingTweens("named").Count);
        Assert.Equal(2, nodes.GetExistingTweens("named").Count);
    }
}
