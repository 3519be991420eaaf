/*
 * Plays the bagging scene, where groceries taken from the cart are swiped off a counter and fly
 * into a bag. A released grocery moves up, moves down and is then done, and the tests step frames
 * until one of these states holds before they check place, parent, counters or sounds. Swipes and
 * arrivals are counted apart: the swipe counts at the release, the arrival when the flight ends.
 * The last arrival, or a pause when the counter is empty, opens the store.
 */
using System.Numerics;
using PtdObject = Korvath.Pretend.PtdObject;
using Stage;
using Tumblewick.Supermarket;

namespace Tumblewick.Tests.Supermarket;

/// <summary>The shipped bagging scene, opened with groceries in the cart and played through the host's pointer dispatch.</summary>
public sealed class TSMBagModeTests : IDisposable
{
    /// <summary>A point far from the bag, at the top left of the screen.</summary>
    static readonly Vector2 s_farAway = new(150, 950);

    readonly TestHost m_checkout = new TestHost().WithCheckout();

    public void Dispose() => m_checkout.Dispose();

    /// <summary>
    /// Looked up anew at each use: after a swipe it gives the next grocery, so tests that follow
    /// one keep it in a local. Last throws when nothing draggable is left.
    /// </summary>
    TSMBagItem Top => m_checkout.Bagging.Items.Last(i => i.IsDraggable);

    [Fact]
    public void The_groceries_are_laid_out_on_the_counter_and_the_cart_is_emptied_at_once()
    {
        m_checkout.OpenCheckout("Bagging", "fruit", "apple", "pear", "lemon");

        Assert.Equal(["apple", "pear", "lemon"], m_checkout.Bagging.Items.Select(i => i.Id));
        Assert.Equal(3, m_checkout.Bagging.TotalItem);
        Assert.Empty(m_checkout.System.GetCurrentGroceries());
        // The height above the counter line depends on the drawn size: a grocery drawn 100 high
        // stands at 50.
        Assert.All(m_checkout.Bagging.Items, i => Assert.Equal(i.Content!.Rect.Height * 0.5f, i.Rect.AnchoredPosition.Y));
        Assert.True(m_checkout.Find("/Canvas/Main/Bagging/Hint").ActiveSelf, "the hint hand is not shown");
    }

    [Fact]
    public void A_grocery_let_go_far_from_the_bag_flies_up_above_it_drops_in_shrinking_and_stays_there()
    {
        m_checkout.OpenCheckout("Bagging", "fruit", "apple", "pear");
        var item = Top;

        // The gesture runs during the steps that follow, so the flight can be caught at its very
        // beginning.
        m_checkout.Backend.Drag(item.Rect.WorldPosition, s_farAway, 20);
        m_checkout.StepUntil(() => item.State == TSMBagItem.m_stateMoveUp, 1);

        // The parent changes with the flight: BagItemPut while the grocery is moving, BagItemStay
        // once it is in the bag.
        Assert.Equal(m_checkout.Find("/Canvas/Main/Bagging/BagItemPut"), item.Node.Parent);
        Assert.False(item.IsDraggable);
        m_checkout.StepUntil(() => item.State == TSMBagItem.m_stateMoveDown, 0.4f);
        // The way down starts exactly where the way up ended, so the position can be compared
        // without a tolerance.
        Assert.Equal(TSMBagItem.AboveBag, item.Rect.AnchoredPosition);
        m_checkout.StepUntil(() => item.State == TSMBagItem.m_stateMoveDone, 0.3f);
        Assert.Equal(m_checkout.Find("/Canvas/Main/Bagging/BagItemStay"), item.Node.Parent);
        Assert.Equal(TSMBagItem.InBag, item.Rect.AnchoredPosition);
        Assert.Equal(new Vector3(TSMBagItem.MinScale, TSMBagItem.MinScale, 1), item.Content!.Rect.LocalScale);
        Assert.Equal(1, m_checkout.Bagging.ItemToBagDone);
        // One more frame is run before the insert sound is looked for.
        m_checkout.Step();
        Assert.Contains(Constants.SfxBagInsert, m_checkout.Played);
    }

    [Fact]
    public void The_first_swipe_hides_the_hint_hand_and_stops_its_tween()
    {
        m_checkout.OpenCheckout("Bagging", "fruit", "apple", "pear");
        // Checked before the swipe as well, or the later check would also pass if the tween had
        // never started.
        Assert.True(m_checkout.Find("/Canvas/Main/Bagging").GetBehaviour<PtdObject>()!.Tweener.IsTweenPlaying("tw_handidle"));

        m_checkout.DragItem(Top, s_farAway);

        Assert.False(m_checkout.Find("/Canvas/Main/Bagging/Hint").ActiveSelf);
        Assert.False(m_checkout.Find("/Canvas/Main/Bagging").GetBehaviour<PtdObject>()!.Tweener.IsTweenPlaying("tw_handidle"));
        // The swipe counts as soon as the grocery is let go, without waiting for it to reach the
        // bag.
        Assert.Equal(1, m_checkout.Bagging.ItemSwipeDone);
        Assert.Contains(Constants.SfxSwipe, m_checkout.Played);
    }

    [Fact]
    public void A_grocery_in_the_bag_cannot_be_swiped_again_and_counts_once()
    {
        m_checkout.OpenCheckout("Bagging", "fruit", "apple", "pear");
        var item = Top;
        m_checkout.DragItem(item, s_farAway);
        m_checkout.StepUntil(() => item.State == TSMBagItem.m_stateMoveDone, 1);

        // The drag starts at the grocery's place inside the bag; neither counter may rise and the
        // grocery may not move.
        m_checkout.Drag(item.Rect.WorldPosition, s_farAway);

        Assert.Equal(1, m_checkout.Bagging.ItemSwipeDone);
        Assert.Equal(1, m_checkout.Bagging.ItemToBagDone);
        Assert.Equal(TSMBagItem.InBag, item.Rect.AnchoredPosition);
    }

    [Fact]
    public void With_five_groceries_the_fifth_swipe_says_finish_more_and_its_arrival_half_a_second_later_ends_bagging_in_the_store()
    {
        m_checkout.OpenCheckout("Bagging", "fruit", "apple", "pear", "lemon", "kiwi", "peach");
        // Four groceries go all the way into the bag first, so the fifth is the only one in flight
        // when the timing is checked.
        for (var i = 0; i < 4; i++)
        {
            var item = Top;
            m_checkout.DragItem(item, s_farAway);
            m_checkout.StepUntil(() => item.State == TSMBagItem.m_stateMoveDone, 1);
        }
        Assert.DoesNotContain(Constants.SfxVoiceFinishShopMore, m_checkout.Played);
        var last = Top;

        m_checkout.Backend.Drag(last.Rect.WorldPosition, s_farAway, 20);
        m_checkout.StepUntil(() => last.State == TSMBagItem.m_stateMoveUp, 1);
        // The voice belongs to the fifth swipe, not to its arrival: it is heard while the grocery
        // is still on its way up.
        Assert.Contains(Constants.SfxVoiceFinishShopMore, m_checkout.Played);
        // Stops 0.05 s short of the whole flight, up and down together, to show that the scene
        // does not end early.
        m_checkout.Wait(TSMBagItem.DurationUp + TSMBagItem.DurationDown - 0.05f);
        Assert.Equal("Bagging", m_checkout.SceneName);
        Assert.DoesNotContain(Constants.SfxSwipeDone, m_checkout.Played);
        m_checkout.StepUntil(() => m_checkout.SceneName == "Store", 0.2f);
        m_checkout.Step();

        Assert.Contains(Constants.SfxSwipeDone, m_checkout.Played);
        Assert.Contains(Constants.SfxVoiceExcellent, m_checkout.Played);
        Assert.Empty(m_checkout.Lines(LogLevel.Error));
    }

    [Fact]
    public void An_empty_counter_moves_on_to_the_store_after_its_pause_without_the_finishing_voice()
    {
        m_checkout.Start("Bagging");
        Assert.Empty(m_checkout.Bagging.Items);

        // No arrival can end the scene here, so the pause does. Checking 0.1 s before it runs out
        // and then allowing 0.3 s brackets the change.
        m_checkout.Wait(TSMBagMode.EmptyCounterPause - 0.1f);
        Assert.Equal("Bagging", m_checkout.SceneName);
        m_checkout.StepUntil(() => m_checkout.SceneName == "Store", 0.3f);
        m_checkout.Step();

        Assert.Contains(Constants.SfxSwipeDone, m_checkout.Played);
        Assert.DoesNotContain(Constants.SfxVoiceFinishShopMore, m_checkout.Played);
    }
}
