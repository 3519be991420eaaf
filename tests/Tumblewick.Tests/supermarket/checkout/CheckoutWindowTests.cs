using System.Numerics;
using Stage;

namespace Tumblewick.Tests.Supermarket;

/// <summary>The scanner and bagging scenes in a real window: the program's screenshot shows each where a headless run of the same size lays it out.</summary>
public sealed class CheckoutWindowTests : IDisposable
{
    static readonly Vector2 s_window = new(1280, 720);

    readonly string m_temp = Path.Combine(Path.GetTempPath(), "tumblewick-checkout-window-" + Guid.NewGuid().ToString("N"));

    public CheckoutWindowTests()
    {
        Directory.CreateDirectory(Path.Combine(m_temp, "data"));
        File.WriteAllText(Path.Combine(m_temp, "data", "privacypolicy.txt"), """{"m_firstStart":false}""");
    }

    public void Dispose() => Directory.Delete(m_temp, recursive: true);

    [WindowFact]
    public void The_scanner_draws_its_belt_display_payment_choice_and_counter()
    {
        var pixels = Screenshot("Scanner");
        using var layout = new TestHost(s_window).WithCheckout();
        layout.Start("Scanner");

        var belt = Mean(pixels, layout.Find("/Canvas/Main/Checkout/Belt").Rect);
        Assert.True(belt.R < 0.35f && belt.G < 0.35f && belt.B < 0.35f, $"the belt is {belt}, not dark rubber");
        var display = Mean(pixels, layout.Find("/Canvas/Main/Checkout/Display").Rect.WorldPosition + new Vector2(-70, 0), 8);
        Assert.True(display.G > display.R + 0.05f && display.G < 0.5f, $"the display is {display}, not a dark green screen");
        var panel = Mean(pixels, layout.Find("/Canvas/Main/Checkout/PaymentChoice").Rect.WorldPosition + new Vector2(-270, -100), 5);
        Assert.True(panel.R > 0.85f && panel.G > 0.85f && panel.B > 0.8f, $"the payment panel is {panel}, not white");
        var card = Mean(pixels, layout.Find("/Canvas/Main/Checkout/PaymentChoice/Card").Rect.WorldPosition + new Vector2(0, 60), 8);
        Assert.True(card.R > 0.8f && card.G > 0.6f && card.B < card.G - 0.2f, $"the card button is {card}, not yellow");
        var counter = Mean(pixels, new Vector2(640, 60), 30);
        Assert.True(counter.G > counter.R + 0.15f && counter.G > counter.B + 0.15f, $"the counter is {counter}, not green");
    }

    [WindowFact]
    public void Bagging_draws_its_bag_counter_and_hint()
    {
        var pixels = Screenshot("Bagging");
        using var layout = new TestHost(s_window).WithCheckout();
        layout.Start("Bagging");

        var bag = Mean(pixels, layout.Find("/Canvas/Main/Bagging/BagFront").Rect.WorldPosition + new Vector2(-70, -60), 10);
        Assert.True(bag.R > bag.G && bag.G > bag.B + 0.1f && bag.R > 0.6f, $"the bag is {bag}, not brown paper");
        var banner = Mean(pixels, layout.Find("/Canvas/Main/Bagging/BagHint").Rect);
        Assert.True(banner.R > 0.8f && banner.G > 0.8f && banner.B > 0.75f, $"the banner is {banner}, not white");
        var counter = Mean(pixels, new Vector2(640, 60), 30);
        Assert.True(counter.G > counter.R + 0.15f && counter.G > counter.B + 0.15f, $"the counter is {counter}, not green");
    }

    /// <summary>Runs the program on a scene for half a second in a window of its own and decodes its screenshot.</summary>
    Texture Screenshot(string scene)
    {
        Assert.True(Directory.Exists(Path.Combine(Repository.Content, "node_modules")), "the art pack is missing: run tools/setup.sh (or ./test)");
        using var display = VirtualDisplay.Start();
        var shot = Path.Combine(m_temp, scene + ".png");
        var run = ProgramRun.Start(display.Name, "--content", Repository.Content, "--data", Path.Combine(m_temp, "data"), "--scene", scene,
            "--window", "1280x720", "--frames", "30", "--screenshot", shot);
        Assert.True(run.ExitCode == 0, run.ToString());
        var pixels = ImageCodec.DecodeFile(shot) ?? throw new InvalidOperationException($"{shot} is not a picture");
        Assert.Equal((1280, 720), (pixels.Width, pixels.Height));
        Assert.True(Distinct(pixels) > 5000, "the picture is nearly blank");
        return pixels;
    }

    static int Distinct(Texture pixels)
    {
        var colours = new HashSet<int>();
        for (var i = 0; i < pixels.Pixels.Length; i += 4)
            colours.Add(pixels.Pixels[i] << 16 | pixels.Pixels[i + 1] << 8 | pixels.Pixels[i + 2]);
        return colours.Count;
    }

    static Color Mean(Texture pixels, LayoutRect rect) => Mean(pixels, rect.WorldBounds.Center, rect.WorldBounds.Height / 4);

    /// <summary>The mean colour of a square around a point in screen space (origin bottom-left).</summary>
    static Color Mean(Texture pixels, Vector2 centre, float half)
    {
        var (r, g, b, n) = (0f, 0f, 0f, 0);
        for (var y = (int)(centre.Y - half); y <= (int)(centre.Y + half); y++)
        {
            for (var x = (int)(centre.X - half); x <= (int)(centre.X + half); x++)
            {
                var c = pixels.GetPixel(Math.Clamp(x, 0, pixels.Width - 1), Math.Clamp(pixels.Height - 1 - y, 0, pixels.Height - 1));
                (r, g, b, n) = (r + c.R, g + c.G, b + c.B, n + 1);
            }
        }
        return new Color(r / n, g / n, b / n);
    }
}
