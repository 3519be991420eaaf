using Pictures.Store;
using SkiaSharp;

namespace Pictures.List;

/// <summary>
/// The shopping-list aisle's own pieces: the paper list on its clip with a pencil lying on it, a pencilled box for
/// each wanted grocery, and the pencil tick that takes a grocery's place once it is in the cart.
/// </summary>
static class ListShapes
{
    static readonly SKColor s_paper = new(0xFF, 0xFD, 0xF4);
    static readonly SKColor s_paperShade = new(0xF4, 0xEE, 0xDC);
    static readonly SKColor s_rule = new(0xB8, 0xD8, 0xF0);
    static readonly SKColor s_pencil = new(0x7A, 0x80, 0x96);

    public static readonly Shape[] All =
    [
        new("paper", 540, 380, Paper),
        new("box", 108, 108, Box),
        new("tick", 108, 108, Tick),
    ];

    /// <summary>A sheet of ruled paper with a red margin, held by a metal clip at its top, a yellow pencil lying beside the clip.</summary>
    static void Paper(SKCanvas canvas, int width, int height)
    {
        var sheet = new SKRect(12, 22, width - 12, height - 14);
        Paint.Shadow(canvas, sheet, 10, 8, 6);
        Paint.Fill(canvas, sheet, 10, s_paper, s_paperShade);
        for (var y = sheet.Top + 86; y < sheet.Bottom - 10; y += 38)
            Paint.Line(canvas, sheet.Left + 10, y, sheet.Right - 10, y, s_rule, 2);
        Paint.Line(canvas, sheet.Left + 44, sheet.Top + 6, sheet.Left + 44, sheet.Bottom - 6, new SKColor(0xF2, 0x9A, 0x9A), 3);
        var clip = new SKRect(width / 2f - 70, 4, width / 2f + 70, 44);
        Paint.Shadow(canvas, clip, 8, 4, 3);
        Paint.Fill(canvas, clip, 8, Palette.Metal, Palette.MetalDark);
        Paint.Sheen(canvas, new SKRect(clip.Left + 6, clip.Top + 4, clip.Right - 6, clip.MidY), 5, 0x70);
        Pencil(canvas, width - 180, 40, -6);
    }

    /// <summary>A yellow pencil with a pink rubber and a sharpened lead, lying at an angle from its rubber end.</summary>
    static void Pencil(SKCanvas canvas, float x, float y, float degrees)
    {
        canvas.Save();
        canvas.RotateDegrees(degrees, x, y);
        var body = new SKRect(x, y - 11, x + 120, y + 11);
        Paint.Shadow(canvas, body, 4, 4, 3);
        Paint.Fill(canvas, new SKRect(x - 20, y - 11, x + 4, y + 11), 5, new SKColor(0xF7, 0x9C, 0xB4), new SKColor(0xE0, 0x70, 0x90));
        Paint.Fill(canvas, new SKRect(x, y - 11, x + 12, y + 11), 0, Palette.MetalMid, Palette.MetalDark);
        Paint.Fill(canvas, new SKRect(x + 12, y - 11, x + 120, y + 11), 0, Palette.YellowLight, Palette.Yellow);
        Point(canvas, x + 120, 11, x + 150, y, Palette.WoodLight);
        Point(canvas, x + 141, 4, x + 150, y, Palette.Ink);
        canvas.Restore();
    }

    /// <summary>A sharpened point: a triangle from a base <paramref name="half"/> either side of the axis at <paramref name="from"/> to the tip.</summary>
    static void Point(SKCanvas canvas, float from, float half, float tipX, float y, SKColor colour)
    {
        var path = new SKPath();
        path.MoveTo(from, y - half);
        path.LineTo(tipX, y);
        path.LineTo(from, y + half);
        path.Close();
        Paint.Path(canvas, path, colour);
    }

    /// <summary>A box drawn in soft pencil, slightly uneven, on which a wanted grocery's picture stands.</summary>
    static void Box(SKCanvas canvas, int width, int height)
    {
        var path = new SKPath();
        path.MoveTo(10, 12);
        path.LineTo(width - 9, 9);
        path.LineTo(width - 11, height - 10);
        path.LineTo(9, height - 8);
        path.Close();
        Paint.Stroke(canvas, path, new SKColor(s_pencil.Red, s_pencil.Green, s_pencil.Blue, 0x90), 4);
    }

    /// <summary>A bold green tick, as if drawn in one stroke of a coloured pencil.</summary>
    static void Tick(SKCanvas canvas, int width, int height)
    {
        var path = new SKPath();
        path.MoveTo(width * 0.18f, height * 0.52f);
        path.QuadTo(width * 0.32f, height * 0.62f, width * 0.42f, height * 0.80f);
        path.QuadTo(width * 0.58f, height * 0.40f, width * 0.86f, height * 0.16f);
        Paint.Stroke(canvas, path, Palette.GreenDark, 16);
        Paint.Stroke(canvas, path, Palette.Green, 10);
    }
}
