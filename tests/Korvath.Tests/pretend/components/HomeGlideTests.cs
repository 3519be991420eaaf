/*
 * Drives a HomeGlide by hand, without a running scene: Start hands back the tween, and Advance
 * moves it on by the given seconds and clears the caller's reference once it has ended.
 */
using System.Numerics;
using Korvath.Pretend;
using Korvath.Tween;
using Stage;

namespace Korvath.Tests.Pretend;

public sealed class HomeGlideTests
{
    [Fact]
    public void A_glide_moves_the_object_home_evenly_in_action_and_the_update_in_which_it_ends_takes_it_out()
    {
        var owner = new Node("Apple").AddBehaviour<PtdObject>();
        owner.RootTransform.AnchoredPosition = new Vector2(100, 40);
        var completed = 0;

        ITween? glide = HomeGlide.Start(owner, new Vector2(0, 200), 0.5f, () => completed++);
        Assert.True(owner.IsInAction);
        var steps = new List<string>();
        // At 0.25 s an update, the 0.5 s glide passes its midpoint (50, 120) on the second. The
        // fifth runs with no glide left and shows that the callback is not called again.
        for (var i = 0; i < 5; i++)
        {
            HomeGlide.Advance(ref glide, owner, 0.25f);
            steps.Add($"{owner.RootTransform.AnchoredPosition} {owner.IsInAction} {glide != null} {completed}");
        }

        // The first update takes the start, the third arrives, and the one after it ends the glide.
        Assert.Equal(["<100, 40> True True 0", "<50, 120> True True 0", "<0, 200> True True 0", "<0, 200> False False 1", "<0, 200> False False 1"], steps);
    }

    [Fact]
    public void Advancing_without_a_glide_leaves_the_object_as_it_is()
    {
        var owner = new Node("Apple").AddBehaviour<PtdObject>();
        // Set to true beforehand, so an Advance that cleared the flag without a glide would be
        // noticed.
        owner.IsInAction = true;
        ITween? glide = null;

        HomeGlide.Advance(ref glide, owner, 0.25f);

        Assert.True(owner.IsInAction);
        Assert.Null(glide);
    }
}
