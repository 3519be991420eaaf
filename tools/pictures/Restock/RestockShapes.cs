using Pictures.Lobby;
using Pictures.Store;
using SkiaSharp;

namespace Pictures.Restock;

/// <summary>
/// The back room's pieces for restocking and clearing out spoiled food: a long wall shelf in two colours with three
/// boards whose tops are 100, 280 and 460 units above its bottom edge, the tray the groceries wait in, a bin with its
/// lid swung open, the green whiff that rises from spoiled food, and the lobby's doorway to the back room in the
/// shelves' teal.
/// </summary>
static class RestockShapes
{
    /// <summary>Heights of the board tops above the bottom edge, where the groceries' feet go.</summary>
    static readonly int[] s_boards = [100, 280, 460];

    static readonly SKColor s_teal = new(0x2F, 0xA8, 0x9E);
    static readonly SKColor s_tealDark = new(0x1E, 0x7A, 0x72);
    static readonly SKColor s_plum = new(0x9B, 0x5C, 0xC4);
    static readonly SKColor s_plumDark = new(0x6E, 0x3C, 0x94);
    static readonly SKColor s_whiff = new(0x8C, 0xC0, 0x3C);

    public static readonly Shape[] All =
    [
        new("wall_shelf_teal", 1440, 660, (c, w, h) => WallShelf(c, w, h, s_teal, s_tealDark)),
        new("wall_shelf_plum", 1440, 660, (c, w, h) => WallShelf(c, w, h, s_plum, s_plumDark)),
        new("tray", 1400, 200, Tray),
        new("bin", 300, 340, Bin),
        new("whiff", 120, 120, Whiff),
        new("door", 420, 560, (c, w, h) => LobbyShapes.Door(c, w, h, s_teal, s_tealDark)),
    ];

    /// <summary>A shelf unit fixed to the wall: coloured side posts, a cream back, three wooden boards and a header band.</summary>
    static void WallShelf(SKCanvas canvas, int width, int height, SKColor colour, SKColor dark)
    {
        var back = new SKRect(30, 60, width - 30, height - 10);
        Paint.Shadow(canvas, back, 14, 10, 8);
        Paint.Fill(canvas, back, 14, Palette.Cream, new SKColor(0xF2, 0xE4, 0xC8));
        foreach (var level in s_boards)
        {
            var top = height - level;
            var board = new SKRect(back.Left, top, back.Right, top + 30);
            Paint.Shadow(canvas, board, 6, 6, 6, 0x50);
            Paint.Fill(canvas, board, 6, Palette.WoodLight, Palette.WoodDark);
            Paint.Sheen(canvas, new SKRect(board.Left + 6, board.Top + 2, board.Right - 6, board.MidY), 4, 0x60);
        }
        Paint.Fill(canvas, new SKRect(0, 40, 44, height), 10, colour, dark);
        Paint.Fill(canvas, new SKRect(width - 44, 40, width, height), 10, colour, dark);
        var header = new SKRect(0, 0, width, 70);
        Paint.Shadow(canvas, header, 16, 6, 5);
        Paint.Fill(canvas, header, 16, colour, dark);
        var inner = header;
        inner.Inflate(-8, -8);
        Paint.Outline(canvas, inner, 12, new SKColor(0xFF, 0xFF, 0xFF, 0xA0), 3);
        Paint.Sheen(canvas, new SKRect(header.Left + 6, header.Top + 4, header.Right - 6, header.MidY), 16, 0x50);
    }

    /// <summary>A long blue crate on a trolley's base: a dark inside above a ribbed front, on four small wheels.</summary>
    static void Tray(SKCanvas canvas, int width, int height)
    {
        var inside = new SKRect(30, 10, width - 30, 80);
        Paint.Fill(canvas, inside, 18, new SKColor(0x1F, 0x4E, 0x7A), new SKColor(0x2D, 0x6F, 0xAE));
        var front = new SKRect(10, 60, width - 10, height - 34);
        Paint.Shadow(canvas, front, 20, 8, 6);
        Paint.Fill(canvas, front, 20, Palette.Blue, Palette.BlueDark);
        for (var x = 80f; x < width - 60; x += 120)
            Paint.Fill(canvas, new SKRect(x, front.Top + 18, x + 60, front.Bottom - 18), 10, new SKColor(0x3A, 0x86, 0xC8), new SKColor(0x2A, 0x66, 0xA0));
        Paint.Sheen(canvas, new SKRect(front.Left + 10, front.Top + 4, front.Right - 10, front.Top + 24), 10, 0x60);
        foreach (var x in new[] { 90f, width * 0.35f, width * 0.65f, width - 90f })
        {
            Paint.Ball(canvas, x, height - 20, 18, Palette.MetalMid, Palette.Ink);
            Paint.Circle(canvas, x, height - 20, 6, Palette.Metal);
        }
    }

    /// <summary>A round-shouldered green bin, its dark mouth open and its lid swung up behind it, a recycling band round its middle.</summary>
    static void Bin(SKCanvas canvas, int width, int height)
    {
        canvas.Save();
        canvas.RotateDegrees(-18, 60, 80);
        Paint.Fill(canvas, new SKRect(40, 10, width - 60, 50), 16, Palette.GreenLight, Palette.Green);
        canvas.Restore();
        var body = new SKPath();
        body.MoveTo(28, 96);
        body.LineTo(width - 28, 96);
        body.LineTo(width - 52, height - 14);
        body.LineTo(52, height - 14);
        body.Close();
        Paint.Path(canvas, body, Palette.Green, Palette.GreenDark);
        Paint.Fill(canvas, new SKRect(16, 80, width - 16, 118), 18, Palette.GreenDark, new SKColor(0x1F, 0x5C, 0x29));
        Paint.Fill(canvas, new SKRect(34, 86, width - 34, 108), 11, new SKColor(0x1A, 0x2A, 0x1E), new SKColor(0x2C, 0x3E, 0x30));
        var band = new SKRect(44, height * 0.52f, width - 44, height * 0.52f + 44);
        Paint.Fill(canvas, band, 10, new SKColor(0xFF, 0xFF, 0xFF, 0xD8));
        var arrow = new SKPath();
        arrow.AddCircle(width / 2f, band.MidY, 13);
        Paint.Stroke(canvas, arrow, Palette.GreenDark, 6);
        for (var x = 80f; x < width - 70; x += 46)
            Paint.Line(canvas, x, 136, x - 6, band.Top - 14, new SKColor(0xFF, 0xFF, 0xFF, 0x40), 8);
        Paint.Sheen(canvas, new SKRect(40, 120, 90, height - 30), 20, 0x40);
    }

    /// <summary>Three wavy green strokes rising from below, with a small fly circling above them.</summary>
    static void Whiff(SKCanvas canvas, int width, int height)
    {
        for (var i = 0; i < 3; i++)
        {
            var x = 26f + i * 34;
            var wave = new SKPath();
            wave.MoveTo(x, height - 10);
            wave.CubicTo(x - 16, height - 40, x + 16, height - 60, x, height - 90);
            Paint.Stroke(canvas, wave, new SKColor(0xFF, 0xFF, 0xFF, 0xB0), 13);
            Paint.Stroke(canvas, wave, s_whiff, 7);
        }
        Paint.Circle(canvas, width - 22f, 20, 7, Palette.Ink);
        Paint.Circle(canvas, width - 30f, 13, 6, new SKColor(0xDD, 0xF0, 0xFF, 0xD0));
        Paint.Circle(canvas, width - 16f, 12, 6, new SKColor(0xDD, 0xF0, 0xFF, 0xD0));
    }
}
