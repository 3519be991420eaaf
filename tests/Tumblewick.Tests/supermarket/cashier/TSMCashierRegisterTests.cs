/*
 * Covers typing an amount on the register and handing it to the bag that lies there. The
 * constructor tags the only bag, so each test starts with it waiting on the belt, and
 * DropOnRegister must come before any key has an effect. Digits collect in Typed and show as money
 * in Display; Total moves them to the bag's price and the running sum, then clears and locks the
 * keys.
 */
using Tumblewick.Supermarket;

namespace Tumblewick.Tests.Supermarket;

/// <summary>The checkout's register and its keys, tapped on the shipped scene with one tagged bag lying on it.</summary>
public sealed class TSMCashierRegisterTests : IDisposable
{
    readonly TestHost m_shop = new TestHost().WithAisles();

    public TSMCashierRegisterTests()
    {
        m_shop.OpenCashier("dairy", "cheese");
        m_shop.TagFront();
    }

    public void Dispose() => m_shop.Dispose();

    TSMCashierRegister Register => m_shop.Cashier.Register!;

    /// <summary>
    /// Keys are found by node name, "Key" followed by the label, the same scheme that Type uses for
    /// its taps.
    /// </summary>
    TSMCashierRegisterKey Key(string label) => m_shop.Find(CashierHost.View + "/Register/Key" + label).GetBehaviour<TSMCashierRegisterKey>()!;

    /// <summary>
    /// A zero counts only after another digit: "0 0 7" leaves 7, but "1 0 0" leaves 100. In "1 2 3
    /// 4 5" the last two are dropped because three digits are already in.
    /// </summary>
    [Theory]
    [InlineData("0", "", "")]
    [InlineData("0 0 7", "7", "$0.07")]
    [InlineData("7", "7", "$0.07")]
    [InlineData("4 2", "42", "$0.42")]
    [InlineData("1 2 3", "123", "$1.23")]
    [InlineData("1 2 3 4 5", "123", "$1.23")]
    [InlineData("1 0 0", "100", "$1.00")]
    public void Keys_type_at_most_three_digits_never_a_leading_zero_shown_as_cents(string keys, string typed, string display)
    {
        m_shop.DropOnRegister();

        m_shop.Type(keys);

        Assert.Equal(typed, Register.Typed);
        Assert.Equal(display, Register.Display);
        // Refused digits are silent, so the number of clicks equals the number of digits kept:
        // three for "1 2 3 4 5", none for "0".
        Assert.Equal(typed.Length, m_shop.Played.Count(c => c == Constants.SfxCashierButton));
        // Total starts blinking only when the entry is full, though it can be pressed with fewer
        // digits.
        Assert.Equal(typed.Length == 3, Key("Total").IsBlinking);
    }

    [Theory]
    [InlineData("7", "$0.07", 7)]
    [InlineData("1 2 3", "$1.23", 123)]
    [InlineData("9 9 9", "$9.99", 999)]
    public void Total_puts_the_amount_on_the_tag_adds_it_up_clears_the_display_and_stops_the_keys(string keys, string price, int total)
    {
        m_shop.DropOnRegister();
        m_shop.Type(keys);

        m_shop.Type("Total");

        Assert.Equal(price, m_shop.FrontTaggedBag.Price);
        Assert.True(m_shop.FrontTaggedBag.IsRegistered);
        Assert.Equal(total, Register.Total);
        Assert.Equal("", Register.Display);
        Assert.Equal("", Register.Typed);
        Assert.False(Register.IsTappable);
        Assert.False(Key("Total").IsBlinking);
        Assert.Contains(Constants.SfxSubmitButtonCorrect, m_shop.Played);
        // The bag already has its price, so a further digit must not start a new entry.
        m_shop.Type("5");
        Assert.Equal("", Register.Typed);
    }

    [Fact]
    public void Any_amount_is_taken_the_price_of_the_grocery_is_never_asked_for()
    {
        m_shop.DropOnRegister();
        // One cent is accepted for cheese without the wrong-answer sound, so nothing compares the
        // entry with a real price.
        m_shop.Type("1 Total");

        Assert.Equal("$0.01", m_shop.FrontTaggedBag.Price);
        Assert.Equal(1, Register.Total);
        Assert.DoesNotContain(Constants.SfxSubmitButtonWrong, m_shop.Played);
    }

    [Fact]
    public void Keys_do_nothing_before_a_bag_lies_on_the_register_and_total_does_nothing_with_no_digit_typed()
    {
        // The bag is still on the belt, so both the digit and Total are ignored.
        m_shop.Type("4 Total");

        Assert.Equal("", Register.Typed);
        Assert.False(m_shop.FrontTaggedBag.IsRegistered);
        m_shop.DropOnRegister();
        m_shop.Type("Total");

        Assert.False(m_shop.FrontTaggedBag.IsRegistered);
        // A refused Total leaves the keys working, so the child can still type an amount.
        Assert.True(Register.IsTappable);
        Assert.Equal(0, Register.Total);
        Assert.DoesNotContain(Constants.SfxSubmitButtonCorrect, m_shop.Played);
    }

    [Fact]
    public void A_tap_presses_the_key_with_its_ontap_tween_and_total_settles_with_unblink()
    {
        m_shop.DropOnRegister();
        var key = m_shop.Find(CashierHost.View + "/Register/Key8").Rect;

        // Only four frames are run after the tap, to catch the key while it is pressed in. A
        // longer wait would see it back at full size.
        m_shop.Backend.Tap(key.WorldPosition);
        m_shop.Step(4);

        Assert.True(key.LocalScale.X < 0.99f, $"the key is not pressed: {key.LocalScale}");
        m_shop.Wait(0.3f);
        Assert.Equal(1f, key.LocalScale.X, 3);
        // Two digits do not start the blinking, so this checks that Total's own press also ends at
        // scale 1.
        m_shop.Type("8 8 Total");
        m_shop.Wait(0.2f);
        Assert.Equal(1f, m_shop.Find(CashierHost.View + "/Register/KeyTotal").Rect.LocalScale.X, 3);
    }
}
