using System.Numerics;
using Stage;

namespace Tumblewick.Tests.Supermarket;

/// <summary>The fruit aisle in a real window: the program's screenshot shows it where a headless run of the same size lays it out.</summary>
public sealed class AisleWindowTests : IDisposable
{
    static readonly Vector2 s_window = new(1280, 720);

    readonly string m_temp = Path.Combine(Path.GetTempPath(), "tumblewick-aisle-window-" + Guid.NewGuid().ToString("N"));

    public AisleWindowTests()
    {
        Directory.CreateDirectory(Path.Combine(m_temp, "data"));
        File.WriteAllText(Path.Combine(m_temp, "data", "privacypolicy.txt"), """{"m_firstStart":false}""");
    }

    public void Dispose() => Directory.Delete(m_temp, recursive: true);

    [WindowFact]
    public void The_fruit_aisle_draws_its_shelves_groceries_banner_and_floor()
    {
        Assert.True(Directory.Exists(Path.Combine(Repository.Content, "node_modules")), "the art pack is missing: run tools/setup.sh (or ./test)");
        using var display = VirtualDisplay.Start();
        var shot = Path.Combine(m_temp, "aisle.png");

        var run = ProgramRun.Start(display.Name, "--content", Repository.Content, "--data", Path.Combine(m_temp, "data"), "--scene", "FruitAisle",
            "--window", "1280x720", "--frames", "30", "--screenshot", shot);

        Assert.True(run.ExitCode == 0, run.ToString());
        var pixels = ImageCodec.DecodeFile(shot) ?? throw new InvalidOperationException($"{shot} is not a picture");
        Assert.Equal((1280, 720), (pixels.Width, pixels.Height));
        Assert.True(Distinct(pixels) > 5000, "the picture is nearly blank");
        using var layout = new TestHost(s_window).WithAisles();
        layout.Start("FruitAisle");
        var apple = Mean(pixels, layout.Top("Apple2").Rect);
        Assert.True(apple.R > 0.55f && apple.R > apple.G + 0.25f && apple.R > apple.B + 0.25f, $"the apple is {apple}, not red");
        var pear = Mean(pixels, layout.Top("Pear1").Rect);
        Assert.True(pear.G > pear.B + 0.2f && pear.R > pear.B, $"the pear is {pear}, not green-yellow");
        var tag = Mean(pixels, layout.Find("/Canvas/Main/Aisle/Shelves/Unit1/Apple2/Tag").Rect);
        Assert.True(tag.R > 0.65f && tag.G > 0.5f && tag.B < tag.G - 0.15f, $"the price tag is {tag}, not yellow under its price");
        var banner = Mean(pixels, layout.Find("/Canvas/Main/Aisle/Banner").Rect);
        Assert.True(banner.R > 0.8f && banner.G > 0.8f && banner.B > 0.75f, $"the banner is {banner}, not white");
        var floor = Mean(pixels, new Vector2(1180, 30), 30);
        Assert.True(floor.R > 0.8f && floor.R >= floor.G && floor.G > floor.B, $"the floor is {floor}, not warm tiles");
    }

    static int Distinct(Texture pixels)
    {
        var colours = new HashSet<int>();
        for (var i = 0; i < pixels.Pixels.Length; i += 4)
            colours.Add(pixels.Pixels[i] << 16 | pixels.Pixels[i + 1] << 8 | pixels.Pixels[i + 2]);
        return colours.Count;
    }

    /// <summary>The mean colour of the middle of a rectangle as the layout draws it: a square half its height across.</summary>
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
