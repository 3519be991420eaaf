/*
 * Supplies the bill and coin drawings that ScannerShapes adds to the end of its own list. Bill and
 * Coin each wrap a name, a size and a drawing callback in a Shape, with the two colours captured
 * by the callback. Each callback paints from back to front, since later calls cover earlier ones,
 * and both use Star for the emblem.
 */
using Pictures.Store;
using SkiaSharp;

namespace Pictures.Checkout;

/// <summary>
/// Play money for the cash payment: four bills and four coins, told apart by colour and size rather than by printed
/// numbers, so they read the same in every language.
/// </summary>
static class MoneyShapes
{
    public static readonly Shape[] All =
    [
        Bill("bill_green", new SKColor(0x9C, 0xD8, 0x8E), new SKColor(0x3E, 0x8E, 0x48)),
        Bill("bill_blue", new SKColor(0x9C, 0xCC, 0xF0), new SKColor(0x2D, 0x6F, 0xAE)),
        Bill("bill_orange", new SKColor(0xFF, 0xC8, 0x8A), new SKColor(0xD0, 0x70, 0x20)),
        Bill("bill_purple", new SKColor(0xD2, 0xB8, 0xF2), new SKColor(0x6D, 0x50, 0xC4)),
        Coin("coin_copper", 96, new SKColor(0xF0, 0xA8, 0x78), new SKColor(0xA0, 0x58, 0x30)),
        Coin("coin_silver", 104, new SKColor(0xF4, 0xF6, 0xF8), new SKColor(0x8E, 0x9A, 0xA6)),
        Coin("coin_gold", 116, new SKColor(0xFF, 0xE8, 0x90), new SKColor(0xC8, 0x8A, 0x10)),
        Coin("coin_big", 128, new SKColor(0xE6, 0xEA, 0xEE), new SKColor(0x6E, 0x7A, 0x86)),
    ];

    static Shape Bill(string name, SKColor light, SKColor dark) =>
        new(name, 250, 126, (canvas, width, height) =>
        {
            // The bottom margin is 8 rather than 4 to leave room for the shadow. At height 126 the
            // note spans 4 to 118, so its middle is 61, which is why the emblem is centred at
            // height / 2 - 2.
            var note = new SKRect(4, 4, width - 4, height - 8);
            Paint.Shadow(canvas, note, 8, 4, 3);
            Paint.Fill(canvas, note, 8, light, dark);
            Paint.Outline(canvas, new SKRect(note.Left + 8, note.Top + 8, note.Right - 8, note.Bottom - 8), 6, new SKColor(0xFF, 0xFF, 0xFF, 0xB0), 3);
            Paint.Circle(canvas, width / 2f, height / 2f - 2, 34, new SKColor(0xFF, 0xFF, 0xFF, 0xC8));
            Star(canvas, width / 2f, height / 2f - 2, 22, dark);
            foreach (var x in new[] { 34f, width - 34f })
                Paint.Circle(canvas, x, height / 2f - 2, 14, new SKColor(0xFF, 0xFF, 0xFF, 0x90));
        });

    static Shape Coin(string name, int size, SKColor light, SKColor dark) =>
        new(name, size, size, (canvas, width, height) =>
        {
            // The 6 unit margin keeps the lowered shadow on the canvas: at size 96, c is 48 and r
            // is 42, so the shadow ends at 48 + 4 + 42 = 94.
            float c = width / 2f, r = width / 2f - 6;
            Paint.Circle(canvas, c, c + 4, r, new SKColor(0x30, 0x28, 0x20, 0x50));
            Paint.Ball(canvas, c, c, r, light, dark);
            using var rim = Paint.New();
            rim.Color = new SKColor(0xFF, 0xFF, 0xFF, 0x90);
            rim.Style = SKPaintStyle.Stroke;
            rim.StrokeWidth = 4;
            canvas.DrawCircle(c, c, r - 8, rim);
            Star(canvas, c, c, r * 0.45f, dark.WithAlpha(0xC0));
        });

    static void Star(SKCanvas canvas, float cx, float cy, float radius, SKColor colour)
    {
        var star = new SKPath();
        for (var i = 0; i < 10; i++)
        {
            // Ten points lie 36 degrees apart, starting at -90 degrees, which is straight up
            // because y grows downwards. Even points are tips and odd ones notches, so radius 22
            // gives notches at 9.9.
            var angle = MathF.PI / 5 * i - MathF.PI / 2;
            var r = i % 2 == 0 ? radius : radius * 0.45f;
            var point = new SKPoint(cx + r * MathF.Cos(angle), cy + r * MathF.Sin(angle));
            if (i == 0)
                star.MoveTo(point);
            else
                star.LineTo(point);
        }
        star.Close();
        Paint.Path(canvas, star, colour);
    }
}
