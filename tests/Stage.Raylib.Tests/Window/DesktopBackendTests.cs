/*
 * Runs the real program on a virtual display and judges it by exit code, error output, saved files
 * and screenshots. Where a picture is checked, the same scene is also started in a headless
 * TestHost of the same size, and its layout tells which part of the screenshot to look at. Each
 * test works in its own temporary folder, which holds the program's data, its pictures and any
 * content made for the test, and which Dispose deletes.
 */
using System.Numerics;
using Supermarket;

namespace Stage.Raylib.Tests;

/// <summary>The real program in a real window on a virtual display, looked at through its screenshots.</summary>
public sealed class DesktopBackendTests : IDisposable
{
    static readonly Vector2 s_window = new(1280, 720);

    readonly string m_temp = Path.Combine(Path.GetTempPath(), "raylib-window-" + Guid.NewGuid().ToString("N"));

    public DesktopBackendTests() => Directory.CreateDirectory(m_temp);

    public void Dispose() => Directory.Delete(m_temp, recursive: true);

    /// <summary>
    /// Runs within one test share this folder, so what one run saves the next one finds; a new test
    /// instance starts without it.
    /// </summary>
    string Data => Path.Combine(m_temp, "data");

    string Shot => Path.Combine(m_temp, "shot.png");

    [WindowFact]
    public void The_showcase_draws_its_groceries_and_its_texts_where_the_layout_puts_them()
    {
        _ = Repository.NodeModules;
        using var display = VirtualDisplay.Start();

        var run = ProgramRun.Start(display.Name, "--content", TestContent.Root, "--data", Data, "--scene", "Showcase", "--frames", "30", "--screenshot", Shot);

        Assert.True(run.ExitCode == 0, run.ToString());
        var shot = Screenshot.Load(Shot);
        // The headless layout must use the same content, scene and size as the program, or its
        // rectangles would point at the wrong pixels. The size check below guards the last of
        // these.
        using var layout = new TestHost(s_window).WithGame().Start("Showcase");
        Assert.Equal((1280, 720), (shot.Width, shot.Height));
        Assert.True(shot.DistinctColours() > 5000, "the picture is nearly blank");
        var apple = shot.Mean(layout.SpriteBounds("grocery/apple"), 0.3f);
        // Asks for a clear lead of red over the other channels, not for an exact colour, so small
        // differences in drawing do not matter.
        Assert.True(apple.R > 0.6f && apple.R > apple.G + 0.3f && apple.R > apple.B + 0.3f, $"the apple is {apple}, not red");
        var broccoli = shot.Mean(layout.SpriteBounds("grocery/broccoli"), 0.3f);
        Assert.True(broccoli.G > broccoli.R && broccoli.G > broccoli.B, $"the broccoli is {broccoli}, not green");
        // The phrase is left-aligned: its ink fills the left of its line and none of the far right.
        var line = layout.TextBounds("Let's go shopping!");
        var ink = Color.FromBytes(0x3A, 0x3F, 0x5C);
        var left = new Rect(line.Min, new Vector2(line.Width * 0.35f, line.Height));
        var right = new Rect(line.Min + new Vector2(line.Width * 0.7f, 0), new Vector2(line.Width * 0.3f, line.Height));
        Assert.True(shot.Count(left, ink, 0.2f) > 60, "no text where the English phrase is");
        Assert.Equal(0, shot.Count(right, ink, 0.2f));
    }

    [WindowFact]
    public void Missing_and_corrupt_pictures_and_fonts_draw_placeholders_after_one_warning_each()
    {
        var content = BrokenContent();
        using var display = VirtualDisplay.Start();

        var run = ProgramRun.Start(display.Name, "--content", content, "--data", Data, "--frames", "5", "--screenshot", Shot);

        Assert.True(run.ExitCode == 0, run.ToString());
        // The program draws five frames, so a count of exactly one also shows that the warning is
        // not repeated with each frame.
        Assert.Equal(1, Occurrences(run.Errors, $"sprite broken/missing: file {Path.Combine(content, "pictures", "missing.webp")} is missing or unreadable, drawing a placeholder"));
        Assert.Equal(1, Occurrences(run.Errors, $"sprite broken/corrupt: file {Path.Combine(content, "pictures", "corrupt.png")} is missing or unreadable, drawing a placeholder"));
        Assert.Equal(1, Occurrences(run.Errors, $"font default: file {Path.Combine(content, "fonts", "corrupt.ttf")} is missing or unreadable; its characters come from the next face"));
        Assert.Equal(1, Occurrences(run.Errors, "font default: no face could be loaded; its texts draw as boxes"));
        var shot = Screenshot.Load(Shot);
        // Started on the same broken content, as the sprite names exist only there. The layout
        // still has a quad for each sprite although neither picture can be loaded.
        using var layout = new TestHost(s_window).WithGame(content).Start("Broken");
        foreach (var sprite in new[] { "broken/missing", "broken/corrupt" })
        {
            var bounds = layout.SpriteBounds(sprite);
            var light = shot.Count(bounds, Color.FromBytes(0xC4, 0xC4, 0xC4), 0.02f);
            var dark = shot.Count(bounds, Color.FromBytes(0x96, 0x96, 0x96), 0.02f);
            var area = bounds.Width * bounds.Height;
            // Each grey must cover a quarter of the bounds. The corrupt sprite is turned by 10
            // degrees, so its square fills only about 75% of its upright bounding box; split
            // evenly, that leaves about 37% for each grey, still above the limit.
            Assert.True(light > area * 0.25f && dark > area * 0.25f, $"{sprite}: no grey checker ({light} light, {dark} dark of {area})");
            Assert.True(shot.Count(bounds, Color.FromBytes(0x1F, 0x1F, 0x1F), 0.1f) > 50, $"{sprite}: no label on the placeholder");
        }
    }

    [Fact]
    public void Without_a_display_the_program_says_so_and_how_to_run_without_one()
    {
        // The null stands for no display at all, so this test starts no virtual one and is a plain
        // Fact.
        var run = ProgramRun.Start(null, "--content", Repository.Content, "--data", Data, "--frames", "1");

        Assert.True(run.ExitCode == Program.ExitNoDisplay, run.ToString());
        Assert.Contains("no display: neither DISPLAY nor WAYLAND_DISPLAY is set, so no window can be opened; run with --headless --frames N", run.Errors);
    }

    [WindowFact]
    public void The_window_size_is_remembered_unless_one_is_asked_for()
    {
        using var display = VirtualDisplay.Start();
        var first = Path.Combine(m_temp, "first.png");
        var second = Path.Combine(m_temp, "second.png");
        var third = Path.Combine(m_temp, "third.png");

        // The order matters, as all three runs share Data: the first saves 900 x 600, the second
        // names no size and must come up with the saved one, and the third asks for 1000 x 700,
        // which then replaces it in window.json.
        var runs = new[]
        {
            ProgramRun.Start(display.Name, "--content", TestContent.Root, "--data", Data, "--scene", "Sample", "--window", "900x600", "--frames", "2", "--screenshot", first),
            ProgramRun.Start(display.Name, "--content", TestContent.Root, "--data", Data, "--scene", "Sample", "--frames", "2", "--screenshot", second),
            ProgramRun.Start(display.Name, "--content", TestContent.Root, "--data", Data, "--scene", "Sample", "--window", "1000x700", "--frames", "2", "--screenshot", third),
        };

        // Checked before the pictures are loaded, so a run that failed is reported with its own
        // output and not as a missing file.
        Assert.All(runs, run => Assert.True(run.ExitCode == 0, run.ToString()));
        Assert.Equal((900, 600), Size(first));
        Assert.Equal((900, 600), Size(second));
        Assert.Equal((1000, 700), Size(third));
        Assert.Contains("\"Width\":1000,\"Height\":700", File.ReadAllText(Path.Combine(Data, "window.json")));
    }

    static (int, int) Size(string path)
    {
        var shot = Screenshot.Load(path);
        return (shot.Width, shot.Height);
    }

    /// <summary>
    /// Compares only the end of each line, so whatever the log puts before the message does not
    /// matter, and drops a trailing carriage return first.
    /// </summary>
    static int Occurrences(string text, string line) => text.Split('\n').Count(l => l.TrimEnd('\r').EndsWith(line, StringComparison.Ordinal));

    /// <summary>A scene with a sprite whose file is missing, one whose file is not a picture, and fonts that cannot load.</summary>
    string BrokenContent()
    {
        var content = Path.Combine(m_temp, "content");
        Directory.CreateDirectory(Path.Combine(content, "scenes"));
        Directory.CreateDirectory(Path.Combine(content, "pictures"));
        Directory.CreateDirectory(Path.Combine(content, "fonts"));
        // This file exists but cannot be decoded, while missing.webp is named in sprites.json and
        // never written; together they cover both ways a picture can fail.
        File.WriteAllText(Path.Combine(content, "pictures", "corrupt.png"), "not a picture");
        File.WriteAllText(Path.Combine(content, "fonts", "corrupt.ttf"), "not a font");
        File.WriteAllText(Path.Combine(content, "sprites.json"), """{ "broken/missing": "pictures/missing.webp", "broken/corrupt": "pictures/corrupt.png" }""");
        // The default font has this one face only, so its failure brings both the warning about
        // the file and the one that no face could be loaded.
        File.WriteAllText(Path.Combine(content, "fonts.json"), """{ "default": ["fonts/corrupt.ttf"] }""");
        // The test passes no --scene, and Broken is the only scene listed here.
        File.WriteAllText(Path.Combine(content, "scenes", "build.json"), """{ "scenes": ["Broken"] }""");
        // The white back covers the whole canvas, so the greys counted later come from the
        // placeholders. In canvas units Missing spans x from -650 to -150, and Corrupt, turned by
        // 10 degrees, about 110 to 690, so neither covers the other. Words has text to draw, which
        // brings the default font into use.
        File.WriteAllText(Path.Combine(content, "scenes", "Broken.json"), """
            { "nodes": [ { "name": "Canvas", "components": [ { "type": "Canvas" }, { "type": "ScreenScaler" } ], "children": [
              { "name": "Back", "rect": { "anchorMin": [0, 0], "anchorMax": [1, 1], "size": [0, 0] }, "components": [ { "type": "Image", "Color": "#FFFFFFFF" } ] },
              { "name": "Missing", "rect": { "position": [-400, 0], "size": [500, 500] }, "components": [ { "type": "Image", "Sprite": "broken/missing" } ] },
              { "name": "Corrupt", "rect": { "position": [400, 0], "size": [500, 500], "rotation": 10 }, "components": [ { "type": "Image", "Sprite": "broken/corrupt" } ] },
              { "name": "Words", "rect": { "position": [0, 400], "size": [800, 100] }, "components": [ { "type": "Text", "Value": "Hello", "Color": "#000000FF" } ] }
            ] } ] }
            """);
        return content;
    }
}
