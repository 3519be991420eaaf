/*
 * Draws the showcase scene's pictures from plain Skia calls, offered to Program through a table of
 * names, sizes and delegates. Program turns each entry into a Shape and calls its delegate on a
 * cleared, transparent canvas of the listed size. The shelf unit is built in layers by Plank and
 * Wood, which share one paint with their caller, so the state they leave in it matters. The other
 * pictures use a paint of their own and depend on drawing order alone, later calls covering
 * earlier ones.
 */
using SkiaSharp;

namespace Pictures.Showcase;

/// <summary>The showcase's shapes, each drawn at the size the scene shows it in canvas units, so nothing stretches.</summary>
static class ShowcaseShapes
{
    static readonly SKColor s_woodLight = new(0xE8, 0xB0, 0x72);
    static readonly SKColor s_woodMid = new(0xD0, 0x8E, 0x52);
    static readonly SKColor s_woodDark = new(0xA8, 0x68, 0x36);
    static readonly SKColor s_back = new(0xFF, 0xF1, 0xDC);
    static readonly SKColor s_shadow = new(0x5A, 0x3A, 0x20, 0x40);

    /// <summary>
    /// The name becomes the PNG's file name in the set's folder, so two entries with one name would
    /// overwrite each other. The delegates run only when a picture is written, not while this table
    /// is built.
    /// </summary>
    public static readonly (string Name, int Width, int Height, Action<SKCanvas, int, int> Draw)[] All =
    [
        ("wall", 480, 270, Wall),
        ("floor", 1920, 250, Floor),
        ("shelf_unit", 860, 640, ShelfUnit),
        ("panel_languages", 620, 680, (c, w, h) => Panel(c, w, h, new SKColor(0x5F, 0xB7, 0x60))),
        ("panel_faded", 300, 240, (c, w, h) => Panel(c, w, h, new SKColor(0xF2, 0xA5, 0x41))),
        ("panel_clipped", 300, 260, (c, w, h) => Panel(c, w, h, new SKColor(0x5A, 0x9B, 0xD8))),
        ("belt", 640, 110, Belt),
        ("tag", 72, 40, Tag),
    ];

    /// <summary>A warm wall fading down, with a faint pattern of dots.</summary>
    static void Wall(SKCanvas canvas, int width, int height)
    {
        using var paint = new SKPaint { IsAntialias = true };
        paint.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, height),
            [new SKColor(0xFF, 0xF7, 0xE6), new SKColor(0xFF, 0xE3, 0xC2)], SKShaderTileMode.Clamp);
        canvas.DrawRect(0, 0, width, height, paint);
        // The shader would otherwise override the dots' translucent white.
        paint.Shader = null;
        paint.Color = new SKColor(0xFF, 0xFF, 0xFF, 0x70);
        for (var y = 12; y < height; y += 24)
        {
            // Odd rows start half a step further right: y = 12 gives row 0 and x = 6, y = 36 gives
            // row 1 and x = 18. The 480-unit width is a whole number of 24-unit steps, so the
            // pattern carries on across copies set side by side.
            for (var x = (y / 24 % 2) * 12 + 6; x < width; x += 24)
                canvas.DrawCircle(x, y, 3.2f, paint);
        }
    }

    /// <summary>A tiled shop floor under a skirting board.</summary>
    static void Floor(SKCanvas canvas, int width, int height)
    {
        using var paint = new SKPaint { IsAntialias = true };
        const int skirting = 22;
        const int tile = 80;
        SKColor[] tiles = [new(0xD9, 0xE8, 0xEF), new(0xBF, 0xD6, 0xE2)];
        // Rows start below the skirting at 22, 102 and 182; the canvas edge cuts the last one at
        // 250.
        for (var y = skirting; y < height; y += tile)
        {
            for (var x = 0; x < width; x += tile)
            {
                // Column plus row, modulo two, makes the chequer: the tile at x = 80, y = 102 is
                // column 1, row 1, so it takes colour 0 like the first tile.
                paint.Color = tiles[(x / tile + (y - skirting) / tile) % 2];
                canvas.DrawRect(x, y, tile, tile, paint);
            }
        }
        paint.Color = new SKColor(0xFF, 0xFF, 0xFF, 0x60);
        paint.StrokeWidth = 2;
        // DrawLine strokes whatever the paint's style, so the style can stay Fill for the skirting
        // rectangles below.
        for (var x = 0; x < width; x += tile)
            canvas.DrawLine(x, skirting, x, height, paint);
        for (var y = skirting; y < height; y += tile)
            canvas.DrawLine(0, y, width, y, paint);
        paint.Color = new SKColor(0x8C, 0x5A, 0x3C);
        // Drawn after the joints, so it covers the upper half of the line at its lower edge.
        canvas.DrawRect(0, 0, width, skirting, paint);
        paint.Color = new SKColor(0x6E, 0x44, 0x2C);
        canvas.DrawRect(0, skirting - 5, width, 5, paint);
    }

    /// <summary>
    /// A wooden shelf unit: side posts, a crown, a light back and three planks whose tops are at 30, 230 and 430
    /// units above the bottom edge, with a 26-unit front lip; groceries stand on the lips.
    /// </summary>
    static void ShelfUnit(SKCanvas canvas, int width, int height)
    {
        using var paint = new SKPaint { IsAntialias = true };
        const int post = 28;
        const int crown = 36;
        paint.Color = s_back;
        // The back reaches 4 units under the posts and the crown, so their later drawing hides its
        // edges and rounded corners there.
        canvas.DrawRoundRect(post - 4, crown - 4, width - 2 * post + 8, height - crown, 8, 8, paint);
        paint.Color = new SKColor(0xF5, 0xDF, 0xC0);
        for (var x = post + 40; x < width - post; x += 80)
            canvas.DrawRect(x, crown, 3, height - crown, paint);
        // Each number is the height of a lip's lower edge above the picture's bottom. At a height
        // of 640, 30 gives y = 584, so that lip covers 584 to 610 and rests on the base board
        // drawn next.
        foreach (var top in new[] { 30, 230, 430 })
            Plank(canvas, paint, post, width - post, height - top - 26);
        Wood(canvas, paint, new SKRect(post, height - 30, width - post, height), 2);
        // Posts follow the planks to cover their ends, and the crown follows the posts to cover
        // their tops.
        Wood(canvas, paint, new SKRect(0, 0, post, height), 6);
        Wood(canvas, paint, new SKRect(width - post, 0, width, height), 6);
        Wood(canvas, paint, new SKRect(0, 0, width, crown), 10);
        paint.Color = new SKColor(0xFF, 0xFF, 0xFF, 0x50);
        canvas.DrawRoundRect(8, 6, width - 16, 8, 4, 4, paint);
    }

    /// <summary>
    /// Draws a shadow strip 10 units high just above the lip, then the 26-unit lip, then a dark
    /// line over its lowest 4 units. It expects a filling paint without a shader and leaves it that
    /// way, with the colour changed.
    /// </summary>
    static void Plank(SKCanvas canvas, SKPaint paint, float left, float right, float top)
    {
        paint.Color = s_shadow;
        canvas.DrawRect(left, top - 10, right - left, 10, paint);
        Wood(canvas, paint, new SKRect(left, top, right, top + 26), 4);
        paint.Color = s_woodDark;
        canvas.DrawRect(left, top + 22, right - left, 4, paint);
    }

    /// <summary>
    /// Fills a rounded board with a light-to-mid gradient running down its own height, then
    /// outlines it. Callers must set their colour again afterwards, since this leaves the dark wood
    /// colour in the shared paint.
    /// </summary>
    static void Wood(SKCanvas canvas, SKPaint paint, SKRect rect, float radius)
    {
        // The paint's alpha scales a shader too: start from opaque white.
        paint.Color = SKColors.White;
        paint.Shader = SKShader.CreateLinearGradient(new SKPoint(0, rect.Top), new SKPoint(0, rect.Bottom),
            [s_woodLight, s_woodMid], SKShaderTileMode.Clamp);
        canvas.DrawRoundRect(rect, radius, radius, paint);
        // Without this the outline would be drawn with the gradient instead of the dark colour.
        paint.Shader = null;
        paint.Color = s_woodDark;
        paint.Style = SKPaintStyle.Stroke;
        paint.StrokeWidth = 2;
        canvas.DrawRoundRect(rect, radius, radius, paint);
        // Callers go on to fill rectangles with the same paint, which would come out as outlines
        // in stroke style.
        paint.Style = SKPaintStyle.Fill;
    }

    /// <summary>A white card with rounded corners, a soft shadow and a coloured band for its title.</summary>
    static void Panel(SKCanvas canvas, int width, int height, SKColor band)
    {
        using var paint = new SKPaint { IsAntialias = true };
        const float radius = 26;
        const float header = 58;
        var card = new SKRect(6, 4, width - 6, height - 10);
        paint.Color = new SKColor(0x40, 0x30, 0x20, 0x38);
        paint.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 4);
        canvas.DrawRoundRect(new SKRect(card.Left, card.Top + 6, card.Right, card.Bottom + 6), radius, radius, paint);
        // The blur belongs to the shadow only; left set, it would soften the card, the band and
        // the rim too.
        paint.MaskFilter = null;
        paint.Color = SKColors.White;
        canvas.DrawRoundRect(card, radius, radius, paint);
        canvas.Save();
        // Redrawing the full card inside this clip gives a band with rounded top corners and a
        // flat bottom. Restore must follow, or the rim would show only in the top 58 units.
        canvas.ClipRect(new SKRect(card.Left, card.Top, card.Right, card.Top + header));
        paint.Color = band;
        canvas.DrawRoundRect(card, radius, radius, paint);
        canvas.Restore();
        paint.Color = new SKColor(0xFF, 0xFF, 0xFF, 0x40);
        canvas.DrawRoundRect(new SKRect(card.Left + 14, card.Top + 8, card.Right - 14, card.Top + 18), 5, 5, paint);
        paint.Style = SKPaintStyle.Stroke;
        paint.StrokeWidth = 3;
        paint.Color = band.WithAlpha(0xB0);
        canvas.DrawRoundRect(card, radius, radius, paint);
    }

    /// <summary>A checkout belt: dark rubber with ridges between two yellow rails, longer than the window it runs in.</summary>
    static void Belt(SKCanvas canvas, int width, int height)
    {
        using var paint = new SKPaint { IsAntialias = true };
        paint.Color = new SKColor(0x3C, 0x41, 0x4B);
        canvas.DrawRect(0, 12, width, height - 24, paint);
        paint.Color = new SKColor(0x52, 0x58, 0x64);
        // Ridges repeat every 32 units and 640 holds exactly 20 of them, so moving the belt by 32
        // leaves the ridge pattern lined up with itself.
        for (var x = 8; x < width; x += 32)
            canvas.DrawRect(x, 16, 12, height - 32, paint);
        paint.Color = new SKColor(0xF6, 0xC3, 0x3B);
        // The rails overlap the rubber by 2 units, so no gap shows between them.
        canvas.DrawRoundRect(0, 0, width, 14, 6, 6, paint);
        canvas.DrawRoundRect(0, height - 14, width, 14, 6, 6, paint);
    }

    /// <summary>A white pill, tinted per language by the image colour, for the language codes.</summary>
    static void Tag(SKCanvas canvas, int width, int height)
    {
        using var paint = new SKPaint { IsAntialias = true, Color = SKColors.White };
        // The one-unit margin leaves room for the smoothed edge. At a height of 40 the body is 38
        // high and the radius 19, giving fully round ends.
        canvas.DrawRoundRect(1, 1, width - 2, height - 2, (height - 2) / 2f, (height - 2) / 2f, paint);
    }
}
