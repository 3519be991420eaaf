/*
 * Plays the card payment of the scanner checkout by pointer and checks the reader's typed digits,
 * display, colour, sounds and the scene that follows. The order matters: groceries are scanned,
 * the card is chosen, and only when the card is in its slot do the keys answer. OpenReader runs
 * that path for tests that begin at the keypad; the others take the steps themselves to look at
 * the states in between. Amounts are cents held as digit text, so "375" is shown as $0003.75.
 */
using System.Numerics;
using Stage;
using Tumblewick.Supermarket;

namespace Tumblewick.Tests.Supermarket;

/// <summary>The shipped card reader of the scanner checkout, opened after the groceries were scanned, and its keypad.</summary>
public sealed class TSMPaymentCCTests : IDisposable
{
    static readonly Color s_red = new(1, 0, 0, 1);
    static readonly Color s_black = new(0, 0, 0, 1);

    readonly TestHost m_checkout = new TestHost().WithCheckout();

    public void Dispose() => m_checkout.Dispose();

    Color DisplayColour => m_checkout.Reader.Display!.Color;

    /// <summary>Scans these fruits, chooses the card and puts it into the slot.</summary>
    void OpenReader(params string[] fruits)
    {
        m_checkout.OpenCheckout("Scanner", "fruit", fruits);
        m_checkout.ScanAll();
        m_checkout.Tap("/Canvas/Main/Checkout/PaymentChoice/Card");
        // The keypad ignores presses until this step, so tests that type straight after OpenReader
        // depend on it.
        m_checkout.InsertCard();
    }

    [Fact]
    public void The_reader_starts_hidden_with_a_blank_display_and_opens_with_the_total_and_its_voice()
    {
        m_checkout.OpenCheckout("Scanner", "fruit", "strawberry", "pear");
        Assert.False(m_checkout.Reader.Node.ActiveSelf);
        Assert.Equal("$0000.00", m_checkout.ReaderDisplay);
        m_checkout.ScanAll();

        m_checkout.Tap("/Canvas/Main/Checkout/PaymentChoice/Card");

        Assert.True(m_checkout.Reader.Node.ActiveSelf);
        // The total is text in cents without padding or a point: 428 stands for $4.28.
        Assert.Equal("428", m_checkout.Reader.DueTotal);
        // IsPlaying asks about this moment, while Played keeps the clips heard so far, so the two
        // checks are not interchangeable.
        Assert.False(m_checkout.IsPlaying(Constants.SfxVoiceCashCard));
        Assert.Contains(Constants.SfxSwipeCreditCard, m_checkout.Played);
        Assert.False(m_checkout.Reader.IsAbleToPress);
    }

    [Fact]
    public void Keys_do_nothing_until_the_card_is_in_the_slot()
    {
        m_checkout.OpenCheckout("Scanner", "fruit", "apple");
        m_checkout.ScanAll();
        m_checkout.Tap("/Canvas/Main/Checkout/PaymentChoice/Card");

        m_checkout.TypeOnReader("59");

        Assert.Equal("", m_checkout.Reader.Typed);
        Assert.Equal("$0000.00", m_checkout.ReaderDisplay);
    }

    [Fact]
    public void The_card_dropped_beside_the_slot_slides_home_in_a_fifth_of_a_second_and_can_be_tried_again()
    {
        m_checkout.OpenCheckout("Scanner", "fruit", "apple");
        m_checkout.ScanAll();
        m_checkout.Tap("/Canvas/Main/Checkout/PaymentChoice/Card");
        var card = m_checkout.Reader.Card!;
        var home = card.Home;

        // Sixty units upwards is far enough to miss the slot, so the card has to return.
        m_checkout.Backend.Drag(card.Rect.WorldPosition, card.Rect.WorldPosition + new Vector2(0, 60), 20);
        // IsGoingHome is false before the slide starts too. Waiting for true first keeps the next
        // wait from being met before the card has moved.
        m_checkout.StepUntil(() => card.IsGoingHome, 1);
        // The limit of 0.25 seconds leaves a small margin over the fifth of a second the slide may
        // take.
        m_checkout.StepUntil(() => !card.IsGoingHome, 0.25f);

        Assert.Equal(home, card.Rect.AnchoredPosition);
        Assert.True(card.IsDraggable);
        m_checkout.InsertCard();
        // An accepted card can no longer be dragged and hangs under CardPlace, unlike after the
        // missed drop, when it stayed draggable.
        Assert.False(card.IsDraggable);
        Assert.Equal(m_checkout.Find("/Canvas/Main/Checkout/CardReader/CardPlace"), card.Node.Parent);
        Assert.True(m_checkout.Reader.IsAbleToPress);
        Assert.Contains(Constants.SfxSwipe, m_checkout.Played);
    }

    [Fact]
    public void Typing_3_7_5_shows_three_dollars_seventy_five_and_a_leading_0_is_ignored()
    {
        OpenReader("apple");

        m_checkout.TypeOnReader("0375");

        Assert.Equal("375", m_checkout.Reader.Typed);
        Assert.Equal("$0003.75", m_checkout.ReaderDisplay);
        // Four keys were pressed but three sounds are counted: the ignored 0 is silent.
        Assert.Equal(3, m_checkout.Played.Count(c => c == Constants.SfxButton));
    }

    [Fact]
    public void The_keypad_takes_six_digits_and_ignores_a_seventh()
    {
        OpenReader("apple");

        m_checkout.TypeOnReader("1234567");

        Assert.Equal("123456", m_checkout.Reader.Typed);
        // The last two digits are the cents and the rest the dollars, so six digits fill the
        // display exactly.
        Assert.Equal("$1234.56", m_checkout.ReaderDisplay);
    }

    [Fact]
    public void Undo_drops_the_last_digit_and_does_nothing_with_nothing_typed()
    {
        OpenReader("apple");
        m_checkout.TypeOnReader("596");

        m_checkout.Tap("/Canvas/Main/Checkout/CardReader/Undo");

        Assert.Equal("59", m_checkout.Reader.Typed);
        Assert.Equal("$0000.59", m_checkout.ReaderDisplay);
        Assert.Single(m_checkout.Played, c => c == Constants.SfxUndoButton);
        // Of these three taps the first leaves "5", the second leaves nothing and the third finds
        // nothing to drop. With the tap above that makes four taps but three sounds, so an undo
        // without effect is silent.
        m_checkout.Tap("/Canvas/Main/Checkout/CardReader/Undo");
        m_checkout.Tap("/Canvas/Main/Checkout/CardReader/Undo");
        m_checkout.Tap("/Canvas/Main/Checkout/CardReader/Undo");
        Assert.Equal("", m_checkout.Reader.Typed);
        Assert.Equal(3, m_checkout.Played.Count(c => c == Constants.SfxUndoButton));
    }

    [Fact]
    public void A_wrong_total_turns_the_display_red_with_the_wrong_sound_a_digit_turns_it_black_and_clearing_keeps_it_red()
    {
        OpenReader("apple");
        // 58 is not the price of an apple in cents, so Enter must refuse it.
        m_checkout.TypeOnReader("58");

        m_checkout.EnterOnReader();

        Assert.Equal(s_red, DisplayColour);
        Assert.Equal("$0000.58", m_checkout.ReaderDisplay);
        Assert.Contains(Constants.SfxSubmitButtonWrong, m_checkout.Played);
        Assert.True(m_checkout.Reader.IsAbleToPress);
        Assert.False(m_checkout.Reader.IsThanking);
        m_checkout.TypeOnReader("1");
        Assert.Equal(s_black, DisplayColour);
        // Refused a second time, so that Clear meets a red display; the digit just typed had
        // turned it black.
        m_checkout.EnterOnReader();
        m_checkout.Tap("/Canvas/Main/Checkout/CardReader/Clear");
        Assert.Equal("$0000.00", m_checkout.ReaderDisplay);
        Assert.Equal("", m_checkout.Reader.Typed);
        Assert.Equal(s_red, DisplayColour);
    }

    [Fact]
    public void The_right_total_thanks_praises_closes_the_keypad_for_good_and_empties_the_cart_as_the_store_opens()
    {
        OpenReader("apple", "banana");
        // An apple and a banana come to 88 cents together.
        m_checkout.TypeOnReader("88");

        m_checkout.EnterOnReader();

        Assert.Equal("THANKS", m_checkout.ReaderDisplay);
        Assert.Contains(Constants.SfxVoiceGreatJob, m_checkout.Played);
        Assert.Contains(Constants.SfxSubmitButtonCorrect, m_checkout.Played);
        Assert.False(m_checkout.Reader.IsAbleToPress);
        // A key pressed after the payment must not replace the thanks or reopen the entry.
        m_checkout.TypeOnReader("1");
        Assert.Equal("THANKS", m_checkout.ReaderDisplay);
        // The scene's m_durationThanks is 2 seconds. At 1.9 the checkout is still open with both
        // fruits in the cart; 0.2 later, at 2.1, the store is open and the cart empty, so emptying
        // it early would fail here.
        m_checkout.Wait(1.9f);
        Assert.Equal("Scanner", m_checkout.SceneName);
        Assert.Equal(2, m_checkout.System.GetCurrentGroceriesTotal("fruit"));
        m_checkout.Wait(0.2f);
        Assert.Equal("Store", m_checkout.SceneName);
        Assert.Equal(0, m_checkout.System.GetCurrentGroceriesTotal("fruit"));
    }

    [Fact]
    public void A_total_of_nothing_is_paid_by_pressing_enter_with_nothing_typed()
    {
        // Started directly with no groceries, which makes the total 0. A leading 0 cannot be
        // typed, so an empty entry has to count as zero.
        m_checkout.Start("Scanner");
        m_checkout.Tap("/Canvas/Main/Checkout/PaymentChoice/Card");
        m_checkout.InsertCard();
        Assert.Equal("0", m_checkout.Reader.DueTotal);

        m_checkout.EnterOnReader();

        Assert.Equal("THANKS", m_checkout.ReaderDisplay);
        m_checkout.Wait(2.1f);
        Assert.Equal("Store", m_checkout.SceneName);
    }

    [Fact]
    public void A_total_of_seven_digits_can_be_typed_in_full_and_paid()
    {
        OpenReader("apple");
        // Sets a total longer than the usual six digits. The keypad then takes seven and ignores
        // the eighth, and the display grows to five dollar digits; with a fixed limit of six this
        // total could never be entered.
        m_checkout.Reader.SetTotal(1234567);

        m_checkout.TypeOnReader("12345678");

        Assert.Equal("1234567", m_checkout.Reader.Typed);
        Assert.Equal("$12345.67", m_checkout.ReaderDisplay);
        m_checkout.EnterOnReader();
        Assert.Equal("THANKS", m_checkout.ReaderDisplay);
    }

    [Fact]
    public void With_force_correct_any_amount_or_none_is_taken()
    {
        // The variant keeps the name "Scanner", so OpenReader loads it unchanged. The flag is
        // added by text replacement and needs the exact m_durationThanks text in the shipped
        // scene.
        m_checkout.AddVariant("Scanner", "Scanner", "\"m_durationThanks\": 2", "\"m_durationThanks\": 2, \"m_isForceCorrect\": true");
        OpenReader("apple");

        m_checkout.EnterOnReader();

        Assert.Equal("THANKS", m_checkout.ReaderDisplay);
        Assert.Empty(m_checkout.Lines(LogLevel.Error));
    }
}
