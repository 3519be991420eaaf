using Pictures.Store;
using SkiaSharp;

namespace Pictures.Map;

/// <summary>
/// The store map's and the lobby's celebration pieces: an aisle tile in each aisle's colour and the checkout tile,
/// the floor plan's path the tiles stand on, the customer-service desk with its three windows and its closed sign,
/// and the confetti: strips, dots and stars in the store's colours.
/// </summary>
static class MapShapes
{
    static readonly (string Name, SKColor Light, SKColor Dark)[] s_aisles =
    [
        ("fruit", Palette.Green, Palette.GreenDark),
        ("vegetables", new(0x7C, 0xB3, 0x42), new(0x55, 0x8B, 0x2F)),
        ("dairy", Palette.Blue, Palette.BlueDark),
        ("bakery", Palette.WoodMid, Palette.WoodDark),
        ("drinks", new(0x8E, 0x6B, 0xD8), new(0x64, 0x46, 0xAE)),
        ("snacks", new(0xF0, 0x6C, 0x9B), new(0xC2, 0x45, 0x74)),
    ];

    static readonly SKColor[] s_confetti =
    [
        Palette.Red, Palette.Yellow, Palette.Blue, Palette.Green, new(0xF0, 0x6C, 0x9B), new(0x8E, 0x6B, 0xD8),
    ];

    public static readonly Shape[] All =
    [
        .. s_aisles.Select(a => new Shape("tile_" + a.Name, 360, 300, (c, w, h) => Tile(c, w, h, a.Light, a.Dark))),
        new("tile_checkout", 420, 300, (c, w, h) => Tile(c, w, h, Palette.Red, Palette.RedDark)),
        new("path", 200, 60, PathPiece),
        new("service_desk", 1200, 520, ServiceDesk),
        new("closed_sign", 260, 150, ClosedSign),
        .. s_confetti.Select((colour, i) => new Shape("confetti_strip" + i, 14, 30, (c, w, h) => Strip(c, w, h, colour))),
        .. s_confetti.Select((colour, i) => new Shape("confetti_dot" + i, 20, 20, (c, w, h) => Paint.Ball(c, w / 2f, h / 2f, w / 2f - 1, colour.WithAlpha(0xFF), Dim(colour)))),
        new("confetti_star", 30, 30, (c, w, h) => Star(c, w, h, Palette.Yellow)),
    ];

    /// <summary>An aisle's tile on the map: a raised plate of its colour with a cream window where the scene puts the aisle's pictures and name.</summary>
    static void Tile(SKCanvas canvas, int width, int height, SKColor light, SKColor dark)
    {
        var plate = new SKRect(12, 8, width - 12, height - 20);
        Paint.Shadow(canvas, plate, 36, 10, 8);
        Paint.Fill(canvas, plate, 36, light, dark);
        Paint.Sheen(canvas, new SKRect(plate.Left, plate.Top, plate.Right, plate.MidY), 36, 0x40);
        var window = new SKRect(plate.Left + 26, plate.Top + 22, plate.Right - 26, plate.Bottom - 74);
        Paint.Fill(canvas, window, 24, Palette.Cream, new SKColor(0xF6, 0xE6, 0xC6));
        Paint.Outline(canvas, window, 24, dark, 5);
    }

    /// <summary>A stretch of the floor plan's walkway: pale tiles edged with a dashed line.</summary>
    static void PathPiece(SKCanvas canvas, int width, int height)
    {
        Paint.Fill(canvas, new SKRect(0, 6, width, height - 6), 0, new SKColor(0xFF, 0xEB, 0xC8), new SKColor(0xF4, 0xD8, 0xA8));
        for (var x = 10; x < width; x += 50)
            Paint.Line(canvas, x, height / 2f, x + 26, height / 2f, SKColors.White, 6);
    }

    /// <summary>The customer-service desk: three windows over a long counter with a bell, each window a place for one of the staff.</summary>
    static void ServiceDesk(SKCanvas canvas, int width, int height)
    {
        var wall = new SKRect(20, 10, width - 20, height - 150);
        Paint.Fill(canvas, wall, 20, new SKColor(0xE3, 0xF2, 0xE6), new SKColor(0xC8, 0xE4, 0xCE));
        Paint.Outline(canvas, wall, 20, Palette.GreenDark, 6);
        var pane = (wall.Width - 80) / 3;
        for (var i = 0; i < 3; i++)
        {
            var left = wall.Left + 20 + i * (pane + 20);
            var window = new SKRect(left, wall.Top + 70, left + pane, wall.Bottom);
            Paint.Fill(canvas, window, 14, new SKColor(0xFF, 0xFA, 0xEE), new SKColor(0xF0, 0xE6, 0xD0));
            Paint.Outline(canvas, window, 14, Palette.GreenDark, 4);
        }
        Paint.Fill(canvas, new SKRect(wall.Left + 20, wall.Top + 12, wall.Right - 20, wall.Top + 58), 12, Palette.Green, Palette.GreenDark);
        var counter = new SKRect(0, height - 170, width, height - 10);
        Paint.Shadow(canvas, counter, 16, 10, 6);
        Paint.Fill(canvas, counter, 16, Palette.WoodLight, Palette.WoodDark);
        Paint.Fill(canvas, new SKRect(0, height - 170, width, height - 140), 12, Palette.Cream, new SKColor(0xF6, 0xE6, 0xC6));
        Paint.Sheen(canvas, new SKRect(counter.Left, counter.Top + 30, counter.Right, counter.MidY), 0, 0x30);
    }

    /// <summary>The little sign hung in a window whose place is empty: a cream board on two strings, the scene writes on it.</summary>
    static void ClosedSign(SKCanvas canvas, int width, int height)
    {
        Paint.Line(canvas, width * 0.25f, 0, width * 0.35f, 40, Palette.MetalDark, 4);
        Paint.Line(canvas, width * 0.75f, 0, width * 0.65f, 40, Palette.MetalDark, 4);
        var board = new SKRect(8, 36, width - 8, height - 8);
        Paint.Shadow(canvas, board, 16, 6, 4);
        Paint.Fill(canvas, board, 16, Palette.Red, Palette.RedDark);
        Paint.Outline(canvas, board, 16, SKColors.White, 5);
    }

    static void Strip(SKCanvas canvas, int width, int height, SKColor colour) =>
        Paint.Fill(canvas, new SKRect(1, 1, width - 1, height - 1), 3, colour, Dim(colour));

    static void Star(SKCanvas canvas, int width, int height, SKColor colour)
    {
        var path = new SKPath();
        for (var i = 0; i < 10; i++)
        {
            var radius = i % 2 == 0 ? width / 2f - 1 : width / 4.5f;
            var angle = MathF.PI * i / 5 - MathF.PI / 2;
            var point = new SKPoint(width / 2f + radius * MathF.Cos(angle), height / 2f + radius * MathF.Sin(angle));
            if (i == 0)
                path.MoveTo(point);
            else
                path.LineTo(point);
        }
        path.Close();
        Paint.Path(canvas, path, colour, Dim(colour));
    }

    static SKColor Dim(SKColor colour) => new((byte)(colour.Red * 0.8f), (byte)(colour.Green * 0.8f), (byte)(colour.Blue * 0.8f));
}
