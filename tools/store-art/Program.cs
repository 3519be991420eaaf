using SkiaSharp;

namespace StoreArt;

/// <summary>
/// Writes the store's shapes as PNGs under a sprites folder, each at the size the scenes show it in canvas units.
/// The output is committed; run again after changing a drawing: dotnet run --project tools/store-art [content/sprites].
/// </summary>
static class Program
{
    static int Main(string[] args)
    {
        var root = args.Length > 0 ? args[0] : Path.Combine("content", "sprites");
        var folder = Path.Combine(root, "store");
        Directory.CreateDirectory(folder);
        IEnumerable<Shape> all = [.. ShelfShapes.All, .. WallShapes.All, .. UiShapes.All, .. CustomerShapes.All, .. CheckoutShapes.All];
        foreach (var shape in all)
        {
            var path = Path.Combine(folder, shape.Name + ".png");
            Write(path, shape);
            Console.WriteLine($"{path}: {shape.Width} x {shape.Height}");
        }
        return 0;
    }

    static void Write(string path, Shape shape)
    {
        using var surface = SKSurface.Create(new SKImageInfo(shape.Width, shape.Height, SKColorType.Rgba8888, SKAlphaType.Premul));
        surface.Canvas.Clear(SKColors.Transparent);
        shape.Draw(surface.Canvas, shape.Width, shape.Height);
        using var image = surface.Snapshot();
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        File.WriteAllBytes(path, data.ToArray());
    }
}

/// <summary>One picture: its sprite name under "store/", its size in pixels and how it is drawn.</summary>
sealed record Shape(string Name, int Width, int Height, Action<SKCanvas, int, int> Draw);
