/*
 * Checks how a view manager switches between views: the order of the transitions, which requests
 * it refuses, stacking, and faulty set-ups. Each test writes a scene from View snippets, starts
 * it, and sends requests through Switch, whose answer tells whether the request was accepted.
 * Views with tweens need stage time to finish and log their steps in the Journal, while views
 * built with show and hide set to null change at once. Visibility and the manager's Showings are
 * checked as separate results.
 */
using Korvath.Tests.Fixtures.UI;
using static Korvath.Tests.Fixtures.UI.ViewScene;

namespace Korvath.Tests.UI;

public sealed class CViewManagerTests : IDisposable
{
    readonly ViewScene m_scene = new();

    public void Dispose() => m_scene.Dispose();

    /// <summary>
    /// A true flag asks for the view to be shown, a false one for it to be hidden.
    /// </summary>
    bool Switch(string id, bool flag = true) => m_scene.Screens.ShowScreen(id, flag);

    [Theory]
    [InlineData("Simultaneous", "A WillDisappear, B WillAppear, B DidAppear, A DidDisappear")]
    [InlineData("StepByStep", "A WillDisappear, B WillAppear, A DidDisappear, B DidAppear")]
    public void A_switch_plays_the_old_views_hide_and_the_new_views_show_as_two_groups_and_the_old_view_goes_only_when_its_group_ends(string type, string order)
    {
        m_scene.Start($"{View("A", isDefault: true)}, {View("B", isDefault: false)}", "A B", type);
        // Read before any time passes: the default view is visible from the start, although its
        // show tween has yet to play.
        var start = (m_scene.Visible("A"), m_scene.Visible("B"));
        m_scene.Stage.Wait(0.3f);
        Assert.Equal(["A WillAppear", "A DidAppear"], Journal.Entries);
        // The default view's own appearance is logged too and would otherwise stand ahead of the
        // switch's entries.
        Journal.Clear();

        Assert.True(Switch("B"));
        // At 0.45 s the old view is still on screen; by 0.85 s both groups are over. The two types
        // differ in which view finishes first: the new one when simultaneous, the old one when
        // step by step.
        m_scene.Stage.Wait(0.45f);
        var hiding = m_scene.Visible("A");
        m_scene.Stage.Wait(0.4f);

        Assert.Equal(((true, false), true), (start, hiding));
        Assert.Equal(order, string.Join(", ", Journal.Entries));
        Assert.Equal((false, true), (m_scene.Visible("A"), m_scene.Visible("B")));
    }

    [Fact]
    public void A_request_during_a_transition_is_refused_and_not_remembered_and_redundant_or_unknown_requests_change_nothing()
    {
        m_scene.Start($"{View("A", isDefault: true)}, {View("B", isDefault: false)}, {View("C", isDefault: false)}", "A B C");

        // Asked while A's opening transition still plays, so it is refused.
        var during = Switch("C");
        m_scene.Stage.Wait(0.3f);
        // A already shows, B is already hidden and the last id is unknown, so each request is
        // refused for its own reason.
        var answers = (during, Switch("A"), Switch("B", false), Switch("Nowhere"));
        // Long enough for C to appear if the refused request had been queued.
        m_scene.Stage.Wait(1);

        Assert.Equal((false, false, false, false), answers);
        Assert.Equal((true, false, false), (m_scene.Visible("A"), m_scene.Visible("B"), m_scene.Visible("C")));
    }

    [Fact]
    public void A_view_without_a_show_tween_appears_at_once_and_tells_nobody()
    {
        m_scene.Start($"{View("A", isDefault: false, show: null, hide: null)}", "A");

        Assert.True(Switch("A"));

        // No time is waited: without a tween the view shows within the call, and the journal stays
        // empty because no transition ran.
        Assert.True(m_scene.Visible("A"));
        Assert.Empty(Journal.Entries);
    }

    [Fact]
    public void Stacked_views_stay_visible_and_hiding_one_below_the_top_hides_that_one_while_the_top_stays()
    {
        m_scene.Start($"{View("A", isDefault: true, show: null, hide: null)}, {View("B", isDefault: false, show: null, hide: null)}", "A B", stackable: true);

        Assert.True(Switch("B"));
        var stacked = (m_scene.Visible("A"), m_scene.Visible("B"));
        // A lies below B. Hiding must pick the view by its id, not take the top of the stack.
        Assert.True(Switch("A", false));
        var showings = m_scene.Screens.ViewManager.Showings.Select(v => v.ViewData.m_viewId);

        Assert.Equal((true, true), stacked);
        Assert.Equal((false, true), (m_scene.Visible("A"), m_scene.Visible("B")));
        Assert.Equal(["B"], showings);
        // The last view can be hidden as well, which leaves the list empty.
        Assert.True(Switch("B", false));
        Assert.Empty(m_scene.Screens.ViewManager.Showings);
    }

    [Fact]
    public void A_stacked_view_hidden_twice_while_its_hide_transition_plays_is_hidden_once()
    {
        m_scene.Start($"{View("A", isDefault: true, show: null, hide: null)}, {View("B", isDefault: false, show: null)}", "A B", stackable: true);
        Assert.True(Switch("B"));

        // B has a hide tween, so it is still visible at the second request. That request is
        // refused, and the journal holds one pair of entries instead of two.
        var answers = (Switch("B", false), Switch("B", false));
        m_scene.Stage.Wait(0.6f);

        Assert.Equal((true, false), answers);
        Assert.Equal(["B WillDisappear", "B DidDisappear"], Journal.Entries);
        Assert.Equal((true, false), (m_scene.Visible("A"), m_scene.Visible("B")));
        Assert.Equal(["A"], m_scene.Screens.ViewManager.Showings.Select(v => v.ViewData.m_viewId));
    }

    [Fact]
    public void Hiding_the_only_view_then_showing_another_leaves_one_view_showing()
    {
        m_scene.Start($"{View("A", isDefault: true, show: null, hide: null)}, {View("B", isDefault: false, show: null, hide: null)}", "A B");

        // Leaves nothing showing, so the next show has no old view to hide. The switch back to A
        // then checks that B is hidden and the list holds no stale entry.
        Assert.True(Switch("A", false));
        Assert.True(Switch("B"));
        Assert.True(Switch("A"));

        Assert.Equal((true, false), (m_scene.Visible("A"), m_scene.Visible("B")));
        Assert.Equal(["A"], m_scene.Screens.ViewManager.Showings.Select(v => v.ViewData.m_viewId));
    }

    [Fact]
    public void Views_that_do_not_stack_start_with_one_default_view_so_a_switch_leaves_no_other_visible()
    {
        m_scene.Start($"{View("A", isDefault: true, show: null, hide: null)}, {View("B", isDefault: true, show: null, hide: null)}, {View("C", isDefault: false, show: null, hide: null)}", "A B C");
        var start = (m_scene.Visible("A"), m_scene.Visible("B"));

        // Had B also been left visible at the start, this switch could have hidden one default and
        // left the other beside C.
        Assert.True(Switch("C"));

        Assert.Equal((true, false), start);
        Assert.Equal((false, false, true), (m_scene.Visible("A"), m_scene.Visible("B"), m_scene.Visible("C")));
        Assert.Equal(["view manager: \"B\" is a second default view while views do not stack; it starts hidden"], m_scene.Warnings);
    }

    [Fact]
    public void A_second_view_with_a_taken_id_is_left_out_with_an_error_and_the_first_keeps_the_id()
    {
        // The third view keeps the node name A2 while its id is rewritten to "B". The replacement
        // depends on the exact spacing of the JSON that View writes; if that changes, no duplicate
        // arises and the test fails.
        m_scene.Start($"{View("A", isDefault: true, show: null, hide: null)}, {View("B", isDefault: false, show: null, hide: null)}, {View("A2", isDefault: false, show: null, hide: null).Replace("\"m_viewId\": \"A2\"", "\"m_viewId\": \"B\"", StringComparison.Ordinal)}", "A B A2");

        Assert.True(Switch("B"));

        // A2 is visible because the manager does not handle it at all, not even to hide it at the
        // start.
        Assert.Equal((false, true, true), (m_scene.Visible("A"), m_scene.Visible("B"), m_scene.Visible("A2")));
        Assert.Equal(["view manager: a second view has the id \"B\"; it is left out and stays as it is"], m_scene.Errors);
    }
}
