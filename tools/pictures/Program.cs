using Pictures.App;
using Pictures.Bakery;
using Pictures.Book;
using Pictures.Checkout;
using Pictures.Corners;
using Pictures.List;
using Pictures.Lobby;
using Pictures.Map;
using Pictures.Restock;
using Pictures.Showcase;
using Pictures.Store;
using SkiaSharp;

namespace Pictures;

/// <summary>
/// Writes our own pictures as PNGs, one folder a set: the app shell's (menu backdrop, sign, buttons, panels), the
/// store's (shelves, wall, signs, buttons, the customer), the lobby's (doors, the juice jug, a note, a card, a shelf
/// strip), the register checkout's (counter, belt, scale, register, bags, stamp), the sticker book's (the book,
/// sticker places and edges, tabs, a card back), the back room's (wall shelves, the tray, a bin, a whiff of spoiled
/// food), the cleaning and drawing corners' (spill, smudge, window, bucket, crayon, dot, paper) and the shopping
/// list's (paper, box, tick) under the shipped content's sprites, the showcase's under the test content's, each at
/// the size the scenes show it. The output is committed; run again from the repository root after changing a
/// drawing: dotnet run --project tools/pictures [set ...].
/// </summary>
static class Program
{
    static readonly string s_shipped = Path.Combine("content", "sprites");
    static readonly string s_tests = Path.Combine("tests", "Shared", "content", "sprites");

    static readonly Dictionary<string, (string Root, IEnumerable<Shape> Shapes)> s_sets = new()
    {
        ["showcase"] = (s_tests, ShowcaseShapes.All.Select(s => new Shape(s.Name, s.Width, s.Height, s.Draw))),
        ["app"] = (s_shipped, MenuShapes.All.Concat(PanelShapes.All).Select(s => new Shape(s.Name, s.Width, s.Height, s.Draw))),
        ["store"] = (s_shipped, [.. ShelfShapes.All, .. WallShapes.All, .. UiShapes.All, .. CustomerShapes.All, .. CheckoutShapes.All]),
        ["lobby"] = (s_shipped, LobbyShapes.All),
        ["checkout"] = (s_shipped, CashierShapes.All),
        ["scanner"] = (s_shipped, ScannerShapes.All),
        ["bakery"] = (s_shipped, BakeryShapes.All),
        ["book"] = (s_shipped, BookShapes.All),
        ["restock"] = (s_shipped, RestockShapes.All),
        ["corners"] = (s_shipped, CornerShapes.All),
        ["map"] = (s_shipped, MapShapes.All),
        ["list"] = (s_shipped, ListShapes.All),
    };

    static int Main(string[] args)
    {
        var sets = args.Length > 0 ? args : [.. s_sets.Keys];
        foreach (var set in sets)
        {
            if (!s_sets.TryGetValue(set, out var entry))
            {
                Console.Error.WriteLine($"unknown picture set {set}; the sets are {string.Join(", ", s_sets.Keys)}");
                return 1;
            }
            WriteSet(Path.Combine(entry.Root, set), entry.Shapes);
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
