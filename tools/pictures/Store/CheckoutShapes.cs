/*
 * Paints checkout backdrops that share one layout and differ only in a wall colour and an accent
 * colour. The table is built by Checkout, which wraps Draw in a closure holding the two colours;
 * Program later calls that closure with the shape's size. Draw works from back to front: wall,
 * ceiling and trim, windows, far shelves, lamps and finally the floor. Most positions are fixed
 * numbers for 1280 by 720, so a new size in Checkout would not rescale the scene.
 */
using SkiaSharp;

namespace Pictures.Store;

/// <summary>
/// The checkout scene's background for each aisle, in that aisle's colour: a wall with a window, pendant lamps,
/// a row of far shelves and the floor. Drawn at 1280 × 720 and stretched to the screen.
/// </summary>
static class CheckoutShapes
{
    public static readonly Shape[] All =
    [
        Checkout("checkout_fruit", new SKColor(0xD6, 0xEF, 0xDD), Palette.Green),
        Checkout("checkout_vegetables", new SKColor(0xFC, 0xE6, 0xCF), new SKColor(0xF0, 0x8A, 0x2C)),
        Checkout("checkout_dairy", new SKColor(0xDC, 0xEB, 0xF8), Palette.Blue),
        Checkout("checkout_bakery", new SKColor(0xF8, 0xEB, 0xCF), new SKColor(0xC8, 0x8A, 0x3A)),
        Checkout("checkout_drinks", new SKColor(0xD4, 0xF0, 0xEE), new SKColor(0x2E, 0xA8, 0xA0)),
        Checkout("checkout_snacks", new SKColor(0xF8, 0xDE, 0xEA), new SKColor(0xD9, 0x5C, 0x9A)),
    ];

    static Shape Checkout(string name, SKColor wall, SKColor accent) =>
        new(name, 1280, 720, (canvas, width, height) => Draw(canvas, width, height, wall, accent));

    static void Draw(SKCanvas canvas, int width, int height, SKColor wall, SKColor accent)
    {
        // The line where wall meets floor; the lower wall, the shelves and the floor are all
        // placed from it.
        const int horizon = 470;
        Paint.Fill(canvas, new SKRect(0, 0, width, horizon), 0, Lighter(wall), wall);
        Paint.Fill(canvas, new SKRect(0, 0, width, 46), 0, SKColors.White, new SKColor(0xEE, 0xEE, 0xEE));
        Paint.Fill(canvas, new SKRect(0, 46, width, 60), 0, accent);
        Paint.Fill(canvas, new SKRect(0, horizon - 90, width, horizon), 0, Darker(wall, 0.9f), Darker(wall, 0.82f));
        // This rail spans 374 to 382 and so hides the joint at 380 between the upper and lower
        // wall.
        Paint.Fill(canvas, new SKRect(0, horizon - 96, width, horizon - 88), 0, accent);
        Window(canvas, new SKRect(110, 120, 470, 340));
        Window(canvas, new SKRect(810, 120, 1170, 340));
        // Shelves 240 units wide start at 140, 460, 780 and 1100; the last runs 60 units off the
        // right edge. Their tops at 320 overlap the windows, which end at 340, so they must be
        // drawn after them.
        for (var x = 0f; x < width; x += 320)
            FarShelf(canvas, new SKRect(x + 520 - 380, horizon - 150, x + 760 - 380, horizon), accent);
        foreach (var x in new[] { 60f, 640f, 1220f })
            Lamp(canvas, x, accent);
        Floor(canvas, new SKRect(0, horizon, width, height));
    }

    static void Window(SKCanvas canvas, SKRect frame)
    {
        Paint.Shadow(canvas, frame, 8, 5, 4);
        Paint.Fill(canvas, frame, 8, SKColors.White);
        // SKRect is a struct, so this is a copy: shrinking the glass leaves the frame as it was
        // for the centre bar below.
        var glass = frame;
        glass.Inflate(-14, -14);
        Paint.Fill(canvas, glass, 4, new SKColor(0x86, 0xC8, 0xF0), new SKColor(0xD0, 0xEC, 0xFF));
        Paint.Circle(canvas, glass.Left + 70, glass.Top + 60, 26, new SKColor(0xFF, 0xFF, 0xFF, 0xE0));
        Paint.Circle(canvas, glass.Left + 100, glass.Top + 50, 32, new SKColor(0xFF, 0xFF, 0xFF, 0xE0));
        Paint.Circle(canvas, glass.Left + 130, glass.Top + 62, 24, new SKColor(0xFF, 0xFF, 0xFF, 0xE0));
        canvas.Save();
        // The bushes are centred on the glass's bottom edge and run past its sides, so the clip
        // keeps only the parts inside the pane.
        canvas.ClipRect(glass);
        for (var x = glass.Left; x < glass.Right + 30; x += 44)
            Paint.Ball(canvas, x, glass.Bottom, 32, new SKColor(0x7E, 0xCF, 0x6A), new SKColor(0x3E, 0x8E, 0x3A));
        canvas.Restore();
        Paint.Fill(canvas, new SKRect(frame.MidX - 5, glass.Top, frame.MidX + 5, glass.Bottom), 2, SKColors.White);
    }

    /// <summary>A distant shelf unit, pale and small, with blocks of colour for the goods on it.</summary>
    static void FarShelf(SKCanvas canvas, SKRect rect, SKColor accent)
    {
        Paint.Fill(canvas, rect, 6, new SKColor(0xF4, 0xF4, 0xF2), new SKColor(0xDE, 0xDE, 0xDA));
        Paint.Fill(canvas, new SKRect(rect.Left, rect.Top, rect.Right, rect.Top + 18), 6, accent);
        SKColor[] goods = [new(0xF2, 0x9A, 0x8A), new(0xF6, 0xD0, 0x6A), new(0x9A, 0xD0, 0x8E), new(0x9A, 0xC4, 0xEE)];
        for (var level = 0; level < 3; level++)
        {
            // The offsets suit a rectangle of 240 by 150: the third board ends 142 units down and
            // the fifth block ends 222 units across.
            var top = rect.Top + 30 + level * 40;
            for (var i = 0; i < 5; i++)
                Paint.Fill(canvas, new SKRect(rect.Left + 14 + i * 44, top, rect.Left + 46 + i * 44, top + 26), 5, goods[(i + level) % goods.Length]);
            Paint.Fill(canvas, new SKRect(rect.Left + 6, top + 26, rect.Right - 6, top + 32), 2, new SKColor(0xB8, 0xBC, 0xC0));
        }
    }

    static void Lamp(SKCanvas canvas, float x, SKColor accent)
    {
        // The cord starts at the lower edge of the accent strip, y = 60, and ends 4 units inside
        // the shade, which covers its end.
        Paint.Line(canvas, x, 60, x, 110, new SKColor(0x55, 0x55, 0x5C), 3);
        var shade = new SKPath();
        shade.MoveTo(x - 14, 106);
        shade.LineTo(x + 14, 106);
        shade.LineTo(x + 46, 140);
        shade.LineTo(x - 46, 140);
        shade.Close();
        Paint.Path(canvas, shade, accent);
        Paint.Circle(canvas, x, 142, 11, new SKColor(0xFF, 0xF4, 0xC8));
    }

    static void Floor(SKCanvas canvas, SKRect rect)
    {
        using var paint = Paint.New();
        const int tile = 80;
        SKColor[] tones = [new(0xF4, 0xEC, 0xDE), new(0xE4, 0xD7, 0xC2)];
        for (var y = rect.Top; y < rect.Bottom; y += tile)
        {
            for (var x = rect.Left; x < rect.Right; x += tile)
            {
                // The coordinates are floats, so the casts give whole column and row numbers;
                // their sum, modulo two, picks the tone.
                paint.Color = tones[((int)(x / tile) + (int)((y - rect.Top) / tile)) % 2];
                canvas.DrawRect(x, y, tile, tile, paint);
            }
        }
        paint.Color = SKColors.White;
        // A shade over the floor's first 50 units, fading to the same brown at zero alpha so that
        // only the strength changes.
        paint.Shader = SKShader.CreateLinearGradient(new SKPoint(0, rect.Top), new SKPoint(0, rect.Top + 50),
            [new SKColor(0x6A, 0x50, 0x38, 0x60), new SKColor(0x6A, 0x50, 0x38, 0x00)], SKShaderTileMode.Clamp);
        canvas.DrawRect(rect.Left, rect.Top, rect.Width, 50, paint);
    }

    /// <summary>
    /// Moves each channel halfway to white, so it cannot pass 255: 0xD6 (214) becomes 214 + 20 =
    /// 234. The result is opaque whatever the input's alpha.
    /// </summary>
    static SKColor Lighter(SKColor c) => new((byte)(c.Red + (255 - c.Red) / 2), (byte)(c.Green + (255 - c.Green) / 2), (byte)(c.Blue + (255 - c.Blue) / 2));

    /// <summary>
    /// Scales the channels and drops the fraction: 214 at 0.9 gives 192. The share must lie between
    /// 0 and 1 for the results to fit a byte.
    /// </summary>
    static SKColor Darker(SKColor c, float share) => new((byte)(c.Red * share), (byte)(c.Green * share), (byte)(c.Blue * share));
}
