using SkiaSharp;

namespace AppShapes;

/// <summary>
/// Writes the shapes of the app shell (the menu's backdrop, sign and buttons, the panels of the language picker,
/// rate prompt, consent and parental gate) as PNGs under a sprites folder. The output is committed; run again after
/// changing a drawing: dotnet run --project tools/appshapes [content/sprites].
/// </summary>
static class Program
{
    static int Main(string[] args)
    {
        var root = args.Length > 0 ? args[0] : Path.Combine("content", "sprites");
        var folder = Path.Combine(root, "app");
        Directory.CreateDirectory(folder);
        foreach (var (name, width, height, draw) in MenuShapes.All.Concat(PanelShapes.All))
        {
            var path = Path.Combine(folder, name + ".png");
            Write(path, width, height, draw);
            Console.WriteLine($"{path}: {width} x {height}");
        }
        return 0;
    }

    static void Write(string path, int width, int height, Action<SKCanvas, int, int> draw)
    {
        using var surface = SKSurface.Create(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        surface.Canvas.Clear(SKColors.Transparent);
        draw(surface.Canvas, width, height);
        using var image = surface.Snapshot();
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        File.WriteAllBytes(path, data.ToArray());
    }
}
