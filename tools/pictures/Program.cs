using Pictures.App;
using Pictures.Showcase;
using Pictures.Store;
using SkiaSharp;

namespace Pictures;

/// <summary>
/// Writes our own pictures as PNGs under a sprites folder, one folder a set: the showcase's, the app shell's
/// (menu backdrop, sign, buttons, panels) and the store's (shelves, wall, signs, buttons, the customer), each at
/// the size the scenes show it. The output is committed; run again after changing a drawing:
/// dotnet run --project tools/pictures [content/sprites] [set ...].
/// </summary>
static class Program
{
    static readonly Dictionary<string, IEnumerable<Shape>> s_sets = new()
    {
        ["showcase"] = ShowcaseShapes.All.Select(s => new Shape(s.Name, s.Width, s.Height, s.Draw)),
        ["app"] = MenuShapes.All.Concat(PanelShapes.All).Select(s => new Shape(s.Name, s.Width, s.Height, s.Draw)),
        ["store"] = [.. ShelfShapes.All, .. WallShapes.All, .. UiShapes.All, .. CustomerShapes.All, .. CheckoutShapes.All],
    };

    static int Main(string[] args)
    {
        var root = args.Length > 0 ? args[0] : Path.Combine("content", "sprites");
        var sets = args.Length > 1 ? args[1..] : [.. s_sets.Keys];
        foreach (var set in sets)
        {
            if (!s_sets.TryGetValue(set, out var shapes))
            {
                Console.Error.WriteLine($"unknown picture set {set}; the sets are {string.Join(", ", s_sets.Keys)}");
                return 1;
            }
            WriteSet(Path.Combine(root, set), shapes);
        }
        return 0;
    }

    static void WriteSet(string folder, IEnumerable<Shape> shapes)
    {
        Directory.CreateDirectory(folder);
        foreach (var shape in shapes)
        {
            var path = Path.Combine(folder, shape.Name + ".png");
            Write(path, shape);
            Console.WriteLine($"{path}: {shape.Width} x {shape.Height}");
        }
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
