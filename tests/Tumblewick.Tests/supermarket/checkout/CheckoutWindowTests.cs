/*
 * Checks that the scanner and bagging scenes look right when the real program draws them. Both
 * tests take a screenshot, then open the same scene on a headless host and use that host purely as
 * a map: the rects found there tell where in the pixels to sample. The mean colours are held to
 * loose bounds rather than exact values, so a failure points to a part that is missing, moved or
 * wrongly tinted.
 */
using System.Numerics;

namespace Tumblewick.Tests.Supermarket;

/// <summary>The scanner and bagging scenes in a real window: the program's screenshot shows each where a headless run of the same size lays it out.</summary>
public sealed class CheckoutWindowTests
{
    [WindowFact]
    public void The_scanner_draws_its_belt_display_payment_choice_and_counter()
    {
        var pixels = Screenshot.Of("Scanner");
        // The host needs the window's size, or its positions would point at other pixels than
        // those in the screenshot.
        using var layout = new TestHost(Screenshot.Window).WithCheckout();
        layout.Start("Scanner");

        var belt = Screenshot.Mean(pixels, layout.Find("/Canvas/Main/Checkout/Belt").Rect);
        Assert.True(belt.R < 0.35f && belt.G < 0.35f && belt.B < 0.35f, $"the belt is {belt}, not dark rubber");
        var display = Screenshot.Mean(pixels, layout.Find("/Canvas/Main/Checkout/Display").Rect.WorldPosition + new Vector2(-70, 0), 8);
        // Green must beat red by more than 0.05 yet stay under 0.5: R 0.1 with G 0.3 passes, R 0.1
        // with G 0.8 is too bright.
        Assert.True(display.G > display.R + 0.05f && display.G < 0.5f, $"the display is {display}, not a dark green screen");
        var panel = Screenshot.Mean(pixels, layout.Find("/Canvas/Main/Checkout/PaymentChoice").Rect.WorldPosition + new Vector2(-270, -100), 5);
        Assert.True(panel.R > 0.85f && panel.G > 0.85f && panel.B > 0.8f, $"the payment panel is {panel}, not white");
        var card = Screenshot.Mean(pixels, layout.Find("/Canvas/Main/Checkout/PaymentChoice/Card").Rect.WorldPosition + new Vector2(0, 60), 8);
        Assert.True(card.R > 0.8f && card.G > 0.6f && card.B < card.G - 0.2f, $"the card button is {card}, not yellow");
        // This point is fixed, not looked up in the layout, so it must stay on bare counter at
        // this window size.
        var counter = Screenshot.Mean(pixels, new Vector2(640, 60), 30);
        Assert.True(counter.G > counter.R + 0.15f && counter.G > counter.B + 0.15f, $"the counter is {counter}, not green");
    }

    [WindowFact]
    public void Bagging_draws_its_bag_counter_and_hint()
    {
        var pixels = Screenshot.Of("Bagging");
        using var layout = new TestHost(Screenshot.Window).WithCheckout();
        layout.Start("Bagging");

        var bag = Screenshot.Mean(pixels, layout.Find("/Canvas/Main/Bagging/BagFront").Rect.WorldPosition + new Vector2(-70, -60), 10);
        Assert.True(bag.R > bag.G && bag.G > bag.B + 0.1f && bag.R > 0.6f, $"the bag is {bag}, not brown paper");
        var banner = Screenshot.Mean(pixels, layout.Find("/Canvas/Main/Bagging/BagHint").Rect);
        Assert.True(banner.R > 0.8f && banner.G > 0.8f && banner.B > 0.75f, $"the banner is {banner}, not white");
        var counter = Screenshot.Mean(pixels, new Vector2(640, 60), 30);
        Assert.True(counter.G > counter.R + 0.15f && counter.G > counter.B + 0.15f, $"the counter is {counter}, not green");
    }
}
