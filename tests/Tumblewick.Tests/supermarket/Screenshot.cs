using System.Numerics;
using Stage;

namespace Tumblewick.Tests.Supermarket;

/// <summary>A window test's screenshot of a shipped scene, and reading it: how many colours it has, and the mean colour around a point.</summary>
static class Screenshot
{
    /// <summary>The screen size the scenes are shot at, and laid out at headless to compare.</summary>
    public static readonly Vector2 Window = new(1280, 720);

    /// <summary>Runs the program on a virtual display in a fresh data folder with the privacy consent given, and decodes its picture of the scene after 30 frames.</summary>
    public static Texture Of(string scene)
    {
        Assert.True(Directory.Exists(Path.Combine(Repository.Content, "node_modules")), "the art pack is missing: run tools/setup.sh (or ./test)");
        var temp = Path.Combine(Path.GetTempPath(), "tumblewick-window-" + Guid.NewGuid().ToString("N"));
        var data = Path.Combine(temp, "data");
        Directory.CreateDirectory(data);
        File.WriteAllText(Path.Combine(data, "privacypolicy.txt"), """{"m_firstStart":false}""");
        try
        {
            using var display = VirtualDisplay.Start();
            var shot = Path.Combine(temp, "shot.png");
            var run = ProgramRun.Start(display.Name, "--content", Repository.Content, "--data", data, "--scene", scene,
                "--window", "1280x720", "--frames", "30", "--screenshot", shot);
            Assert.True(run.ExitCode == 0, run.ToString());
            var pixels = ImageCodec.DecodeFile(shot) ?? throw new InvalidOperationException($"{shot} is not a picture");
            Assert.Equal((1280, 720), (pixels.Width, pixels.Height));
            Assert.True(Distinct(pixels) > 5000, "the picture is nearly blank");
            return pixels;
        }
        finally
        {
            Directory.Delete(temp, recursive: true);
        }
    }

    public static int Distinct(Texture pixels)
    {
        var colours = new HashSet<int>();
        for (var i = 0; i < pixels.Pixels.Length; i += 4)
            colours.Add(pixels.Pixels[i] << 16 | pixels.Pixels[i + 1] << 8 | pixels.Pixels[i + 2]);
        return colours.Count;
    }

    /// <summary>The mean colour of the middle of a rectangle as the layout draws it: a square half its height across.</summary>
    public static Color Mean(Texture pixels, LayoutRect rect) => Mean(pixels, rect.WorldBounds.Center, rect.WorldBounds.Height / 4);

    /// <summary>The mean colour of a square around a point in screen space (origin bottom-left).</summary>
    public static Color Mean(Texture pixels, Vector2 centre, float half)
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
