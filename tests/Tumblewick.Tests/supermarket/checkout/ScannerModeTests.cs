/*
 * Plays the scanner checkout from the cart to the payment, and twice on to the store. The tests
 * reach the scene through the fruit aisle, through OpenCheckout with named groceries, or directly
 * with an empty cart, then drag groceries to the counter and step frames until an item reaches a
 * given state. Timing matters throughout: a price shows while its grocery is at the scanner, and
 * the payment choice comes after the last one has left. Groceries lie in the heap in cart order,
 * so the last one added is on top.
 */
using System.Numerics;
using Stage;
using Tumblewick.Supermarket;

namespace Tumblewick.Tests.Supermarket;

/// <summary>The shipped scanner checkout, played through the host's pointer dispatch as a child plays it.</summary>
public sealed class ScannerModeTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so the cart, the scene and the list
    /// of played sounds start afresh every time.
    /// </summary>
    readonly TestHost m_checkout = new TestHost().WithCheckout();

    public void Dispose() => m_checkout.Dispose();

    /// <summary>Shops five fruits in the fruit aisle and waits for the checkout it opens.</summary>
    void ShopFiveFruits()
    {
        // No scene is loaded by hand here: the aisle itself opens the checkout after the fifth
        // fruit, and the wait has to outlast that change.
        m_checkout.Start("FruitAisle");
        foreach (var rack in new[] { "Apple2", "Banana1", "Strawberry1", "Orange2", "Watermelon1" })
            m_checkout.Cart(rack);
        m_checkout.Wait(2.6f);
    }

    [Fact]
    public void Five_fruits_ride_the_belt_with_their_prices_and_are_paid_by_card_with_the_typed_total_then_the_store_opens_with_an_empty_cart()
    {
        ShopFiveFruits();
        Assert.Equal("Scanner", m_checkout.SceneName);
        Assert.Equal(5, m_checkout.Scanner.Items.Count);
        Assert.Equal("$0.00", m_checkout.Display);

        var prices = m_checkout.ScanAll();

        // ScanAll takes the heap from the top, so the prices come in reverse shopping order: the
        // watermelon's $4.99 first, the apple's $0.59 last.
        Assert.Equal(["$4.99", "$0.69", "$3.49", "$0.29", "$0.59"], prices);
        // Once the last fruit is gone the display turns from single prices to the sum: 4.99 + 0.69
        // + 3.49 + 0.29 + 0.59 = 10.05.
        Assert.Equal("$10.05", m_checkout.Display);
        Assert.True(m_checkout.Find("/Canvas/Main/Checkout/PaymentChoice").ActiveSelf, "the payment choice is not shown");
        Assert.True(m_checkout.IsPlaying(Constants.SfxVoiceCashCard), string.Join(", ", m_checkout.Played));

        m_checkout.Tap("/Canvas/Main/Checkout/PaymentChoice/Card");
        Assert.False(m_checkout.Find("/Canvas/Main/Checkout/PaymentChoice").ActiveSelf, "the payment choice stays");
        // The amount due is the total in cents as plain digits, $10.05 becoming 1005, so it can be
        // compared with what is typed on the keys.
        Assert.Equal("1005", m_checkout.Reader.DueTotal);
        m_checkout.InsertCard();
        Assert.Contains(Constants.SfxVoiceEnterTotal, m_checkout.Played);
        m_checkout.TypeOnReader("1005");
        // The reader pads the typed digits to six and sets the point before the last two: 1005
        // becomes 001005 and shows as $0010.05.
        Assert.Equal("$0010.05", m_checkout.ReaderDisplay);
        m_checkout.EnterOnReader();

        Assert.Equal("THANKS", m_checkout.ReaderDisplay);
        // Paying does not empty the cart at once. The five fruits still count while the reader
        // says THANKS, and are gone when the store has opened.
        Assert.Equal(5, m_checkout.System.GetCurrentGroceriesTotal("fruit"));
        m_checkout.Wait(2.1f);
        Assert.Equal("Store", m_checkout.SceneName);
        Assert.Empty(m_checkout.System.GetCurrentGroceries());
        Assert.Equal(0, m_checkout.System.GetCurrentGroceriesTotal("fruit"));
        Assert.Empty(m_checkout.Lines(LogLevel.Error));
    }

    [Fact]
    public void Five_fruits_paid_in_cash_go_on_to_bagging_when_every_piece_is_handed_over_and_then_to_the_store_with_an_empty_cart()
    {
        ShopFiveFruits();
        m_checkout.ScanAll();

        m_checkout.Tap("/Canvas/Main/Checkout/PaymentChoice/Cash");
        Assert.True(m_checkout.Find("/Canvas/Main/CashPayment").ActiveSelf, "the cash tray is not shown");
        Assert.False(m_checkout.Find("/Canvas/Main/Checkout/ScanHint").ActiveSelf, "the scanning hint stays");
        // Counted before the money is handed over, because MoneyHeap is looked up in the current
        // scene and that scene is Bagging by the time of the comparison.
        var pieces = m_checkout.MoneyHeap.Pieces.Count;
        m_checkout.HandAllMoney();
        m_checkout.Step(2);

        Assert.Equal("Bagging", m_checkout.SceneName);
        Assert.Equal(5, m_checkout.Bagging.TotalItem);
        // The cart is already empty although five groceries wait on the counter: bagging works
        // from its own items, not from the cart.
        Assert.Empty(m_checkout.System.GetCurrentGroceries());
        // A piece makes one sound, either coin or swipe, so the two together must add up to the
        // number of pieces.
        Assert.Equal(pieces, m_checkout.Played.Count(c => c is "coin" or "swipe"));
        m_checkout.BagAll();
        m_checkout.Step(2);
        Assert.Equal("Store", m_checkout.SceneName);
        Assert.Empty(m_checkout.System.GetCurrentGroceries());
        Assert.Empty(m_checkout.Lines(LogLevel.Error));
    }

    [Fact]
    public void A_grocery_goes_through_the_belts_states_in_turn_and_leaves_the_list_once_off_screen()
    {
        m_checkout.OpenCheckout("Scanner", "fruit", "apple");
        var item = m_checkout.Scanner.Items.Single();
        Assert.Equal(ScannerItem.m_stateIdle, item.State);

        m_checkout.DragItem(item, CheckoutHost.Counter);

        Assert.Equal(ScannerItem.m_stateToBeltArea, item.State);
        Assert.False(item.IsDraggable);
        Assert.Equal(m_checkout.Find("/Canvas/Main/Checkout/DropArea"), item.Node.Parent);
        // Only changes of state are added, so a state held for many frames appears once. The list
        // begins with the state the drop has already set.
        var states = new List<int> { item.State };
        while (m_checkout.Scanner.Items.Count > 0 && states.Count < 400)
        {
            m_checkout.Step();
            if (item.State != states[^1])
                states.Add(item.State);
        }
        // A state passed over within a single frame would leave a gap here, such as 1, 2, 4, 5.
        Assert.Equal([1, 2, 3, 4, 5], states);
        Assert.Equal(item.PosOutOfScreen, item.Rect.AnchoredPosition);
        Assert.Empty(m_checkout.Scanner.Items);
    }

    [Fact]
    public void A_grocery_arrives_at_the_scanner_a_second_after_it_is_let_go_and_shows_its_price_there()
    {
        m_checkout.OpenCheckout("Scanner", "fruit", "apple");
        var item = m_checkout.Scanner.Items.Single();

        m_checkout.DragItem(item, CheckoutHost.Counter);
        // The ride is timed from this state, not from the drop. The display must still read zero
        // 0.8 s later, and the scan must come within the next 0.1 s, which brackets the arrival.
        m_checkout.StepUntil(() => item.State == ScannerItem.m_stateMoveToScan, 0.5f);
        m_checkout.Wait(0.8f);
        Assert.Equal("$0.00", m_checkout.Display);
        m_checkout.StepUntil(() => item.State == ScannerItem.m_stateScan, 0.1f);

        Assert.Equal(item.PosConveyorEnd, item.Rect.AnchoredPosition);
        Assert.Equal("$0.59", m_checkout.Display);
    }

    [Fact]
    public void A_grocery_let_go_inside_the_cart_area_also_goes_to_the_belt()
    {
        m_checkout.OpenCheckout("Scanner", "fruit", "pear");
        var item = m_checkout.Scanner.Items.Single();
        var cart = m_checkout.Find("/Canvas/Main/Checkout/CartArea").Rect.WorldPosition;

        var from = item.Rect.WorldPosition;
        // Far enough to be a drag, and still inside the cart area, wherever in its heap the pear lies.
        m_checkout.Backend.Drag(from, from + new Vector2(from.X < cart.X ? 45 : -45, 0), 20);
        // The grocery is caught while it waits at the start of the belt, before the ride changes
        // its position.
        m_checkout.StepUntil(() => item.State == ScannerItem.m_stateWaiToMove, 1);

        Assert.Equal(item.PosConveyorStart, item.Rect.AnchoredPosition);
    }

    [Fact]
    public void Two_groceries_put_down_within_a_second_both_ride_each_shows_its_own_price_and_the_put_pose_plays_once()
    {
        m_checkout.OpenCheckout("Scanner", "fruit", "lemon", "peach");
        // The peach was added last and lies on top, so it has to be dragged first; the lemon under
        // it follows while the peach is still on its way.
        var (peach, lemon) = (m_checkout.Scanner.Items[1], m_checkout.Scanner.Items[0]);

        m_checkout.DragItem(peach, CheckoutHost.Counter);
        Assert.True(m_checkout.Scanner.IsPutting, "the put pose does not play");
        m_checkout.DragItem(lemon, CheckoutHost.Counter);
        m_checkout.StepUntil(() => peach.State == ScannerItem.m_stateScan, 2);
        Assert.Equal("$0.89", m_checkout.Display);
        m_checkout.StepUntil(() => lemon.State == ScannerItem.m_stateScan, 2);
        // At the scanner the display gives the grocery's own price, not a running sum: $0.49 here,
        // not $1.38.
        Assert.Equal("$0.49", m_checkout.Display);
        m_checkout.StepUntil(() => m_checkout.Scanner.Items.Count == 0, 2);

        // With both gone the total takes over: 0.89 + 0.49 = 1.38.
        Assert.Equal("$1.38", m_checkout.Display);
        Assert.Equal(2, m_checkout.Played.Count(c => c == Constants.SfxItemDrop));
        Assert.Equal(2, m_checkout.Played.Count(c => c == Constants.SfxScan));
        Assert.False(m_checkout.Scanner.IsPutting);
        Assert.False(m_checkout.Scanner.IsCashierScanning);
    }

    [Fact]
    public void When_a_grocery_leaves_the_screen_the_one_after_it_in_the_heap_still_moves_on_that_frame()
    {
        m_checkout.OpenCheckout("Scanner", "fruit", "lemon", "peach");
        var (first, second) = (m_checkout.Scanner.Items[0], m_checkout.Scanner.Items[1]);
        // The second lies on top of the heap; it lets the finger through to the first, which leaves first.
        second.Content!.PointerTarget = false;
        m_checkout.DragItem(first, CheckoutHost.Counter);
        // Restored so that the second grocery can be picked up in its turn.
        second.Content.PointerTarget = true;
        m_checkout.StepUntil(() => first.State == ScannerItem.m_stateScan, 2);
        m_checkout.DragItem(second, CheckoutHost.Counter);
        m_checkout.StepUntil(() => second.State == ScannerItem.m_stateMoveToScan, 1);

        // Counts the frames in which the second grocery stands still. The loop tests the list
        // before it steps, so the frame that removes the first is measured too; if that removal
        // made the update skip the next item, the count would be 1.
        var still = 0;
        while (m_checkout.Scanner.Items.Contains(first))
        {
            var before = second.Rect.AnchoredPosition;
            m_checkout.Step();
            if (second.Rect.AnchoredPosition == before)
                still++;
        }

        // Shows that the second was in its moving state for the whole count; a grocery at rest
        // would make the count meaningless.
        Assert.Equal(ScannerItem.m_stateMoveToScan, second.State);
        Assert.Equal(0, still);
    }

    [Fact]
    public void A_grocery_picked_up_grows_from_80_to_its_full_size_while_carried_and_can_be_picked_up_only_once()
    {
        m_checkout.OpenCheckout("Scanner", "fruit", "kiwi");
        var item = m_checkout.Scanner.Items.Single();
        Assert.Equal(ScannerItem.HeapMaxSize, item.Content!.Rect.Width);
        Assert.Equal(new Vector2(128, 128), item.NativeSize);
        var from = item.Rect.WorldPosition;

        // This drag plays out over the frames that follow, unlike DragItem, which returns after
        // the release. That lets the test look at the grocery while it is still carried.
        m_checkout.Backend.Drag(from, CheckoutHost.Counter, 20);
        m_checkout.StepUntil(() => item.IsGrowing, 0.3f);
        var growing = item.Content.Rect.Width;
        m_checkout.StepUntil(() => !item.IsGrowing, 0.2f);

        // The upper bound is one less than the native 128, so the width must have been read before
        // the growth ended.
        Assert.InRange(growing, ScannerItem.HeapMaxSize, 127);
        Assert.Equal(m_checkout.Find("/Canvas/Main/DragLayer"), item.Node.Parent);
        Assert.Equal(128, item.Content.Rect.Width);
        m_checkout.StepUntil(() => item.State == ScannerItem.m_stateToBeltArea, 0.4f);
        // A second drag is tried once the grocery is bound for the belt; it must not carry the
        // grocery to the new point.
        m_checkout.Drag(item.Rect.WorldPosition, new Vector2(200, 900));
        Assert.NotEqual(new Vector2(200, 900), item.Rect.WorldPosition);
    }

    [Fact]
    public void An_empty_cart_shows_a_total_of_nothing_and_the_payment_choice_at_once_so_the_scene_has_a_way_on()
    {
        // Started without OpenCheckout, so nothing is in the cart. No grocery can leave the belt
        // to bring up the payment choice, and the scene has to show it by itself.
        m_checkout.Start("Scanner");

        Assert.Empty(m_checkout.Scanner.Items);
        Assert.Equal("$0.00", m_checkout.Display);
        Assert.True(m_checkout.Find("/Canvas/Main/Checkout/PaymentChoice").ActiveSelf, "the payment choice is not shown");
        Assert.Contains(Constants.SfxVoiceCashCard, m_checkout.Played);
        Assert.DoesNotContain(Constants.SfxVoiceDragItems, m_checkout.Played);
    }

    [Fact]
    public void The_opening_voice_waits_for_its_delay_and_stops_when_the_payment_choice_shows()
    {
        m_checkout.OpenCheckout("Scanner", "fruit", "apple");
        // OpenCheckout runs just two frames after loading, too few for the delay to pass.
        Assert.DoesNotContain(Constants.SfxVoiceDragItems, m_checkout.Played);
        m_checkout.Wait(0.6f);
        Assert.Contains(Constants.SfxVoiceDragItems, m_checkout.Played);

        m_checkout.ScanAll();

        // IsPlaying is asked because Played also keeps sounds that have ended, and this voice
        // stays listed there after it stops.
        Assert.False(m_checkout.IsPlaying(Constants.SfxVoiceDragItems));
        Assert.True(m_checkout.IsPlaying(Constants.SfxVoiceCashCard));
    }

    [Fact]
    public void Choosing_cash_sends_the_cash_event_and_pops_and_opens_no_card_reader()
    {
        m_checkout.OpenCheckout("Scanner", "fruit", "apple");
        m_checkout.ScanAll();

        m_checkout.Tap("/Canvas/Main/Checkout/PaymentChoice/Cash");

        Assert.Contains(Constants.SfxPop, m_checkout.Played);
        // The reader can be asked although its node is switched off, since the Reader lookup
        // includes inactive nodes.
        Assert.False(m_checkout.Reader.IsSelected);
        Assert.False(m_checkout.Reader.Node.ActiveSelf);
        Assert.True(m_checkout.Find("/Canvas/Main/CashPayment").ActiveSelf, "the cash tray did not hear ('scannermode', 'ev_cash')");
    }
}
