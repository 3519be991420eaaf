using SkiaSharp;

namespace Pictures.App;

/// <summary>
/// The menu's shapes, each drawn at the size the menu shows it in canvas units; on a screen of another shape the wall's
/// gradient stretches, and the awning, the floor and the wall's pattern repeat.
/// </summary>
static class MenuShapes
{
    static readonly SKColor s_woodLight = new(0xE8, 0xB0, 0x72);
    static readonly SKColor s_woodMid = new(0xC9, 0x86, 0x4A);
    static readonly SKColor s_woodDark = new(0x8F, 0x55, 0x2B);

    public static readonly (string Name, int Width, int Height, Action<SKCanvas, int, int> Draw)[] All =
    [
        ("menu_wall", 960, 540, Wall),
        ("menu_wall_pattern", 480, 480, WallPattern),
        ("awning", 1920, 190, Awning),
        ("menu_floor", 1920, 260, Floor),
        ("sign", 1160, 250, Sign),
        ("wall_shelf", 440, 70, WallShelf),
        ("play_button", 340, 340, PlayButton),
        ("round_blue", 180, 180, (c, w, h) => Round(c, w, h, Palette.Blue)),
        ("round_purple", 180, 180, (c, w, h) => Round(c, w, h, Palette.Purple)),
        ("round_orange", 180, 180, (c, w, h) => Round(c, w, h, Palette.Orange)),
        ("round_pink", 180, 180, (c, w, h) => Round(c, w, h, Palette.Pink)),
        ("off_mark", 170, 170, OffMark),
    ];

    /// <summary>A soft mint wall, lighter at the top; it may stretch, as a gradient shows no pattern to stretch.</summary>
    static void Wall(SKCanvas canvas, int width, int height)
    {
        using var paint = new SKPaint { IsAntialias = true };
        paint.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, height),
            [new SKColor(0xF4, 0xFF, 0xF4), new SKColor(0xC8, 0xEE, 0xD6)], SKShaderTileMode.Clamp);
        canvas.DrawRect(0, 0, width, height, paint);
    }

    /// <summary>
    /// The wall's faint pattern of little diamonds in staggered rows, on clear ground. Its period (80) divides its
    /// size, so copies laid side by side and one above the other join without a seam.
    /// </summary>
    static void WallPattern(SKCanvas canvas, int width, int height)
    {
        const int period = 80;
        using var paint = new SKPaint { IsAntialias = true, Color = new SKColor(0xFF, 0xFF, 0xFF, 0x80) };
        for (var y = period / 2; y < height; y += period)
        {
            for (var x = (y / period % 2) * period / 2 + period / 4; x < width; x += period)
            {
                using var path = new SKPath();
                path.MoveTo(x, y - 10);
                path.LineTo(x + 10, y);
                path.LineTo(x, y + 10);
                path.LineTo(x - 10, y);
                path.Close();
                canvas.DrawPath(path, paint);
            }
        }
    }

    /// <summary>A shop awning across the top: red and white stripes under a dark rail, ending in scallops.</summary>
    static void Awning(SKCanvas canvas, int width, int height)
    {
        using var paint = new SKPaint { IsAntialias = true };
        const int stripe = 120;
        const int rail = 26;
        // At a height of 190 the body ends at 120 and the scallops, with radius 60, reach down to
        // 180, which leaves 10 rows for their shadow.
        var body = height - 70;
        var scallop = stripe / 2f;
        paint.Color = new SKColor(0x40, 0x20, 0x10, 0x30);
        paint.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 6);
        // The shadows get a pass of their own before the stripes; in a shared loop each blurred
        // shadow would darken the stripe painted just before it.
        for (var x = 0; x < width; x += stripe)
            canvas.DrawCircle(x + scallop, body + 12, scallop, paint);
        // With the blur still set, the stripes and scallops would come out soft-edged.
        paint.MaskFilter = null;
        for (var x = 0; x < width; x += stripe)
        {
            // Integer division numbers the stripes, so a width of 1920 gives 16 of them, from red
            // at 0 to cream at 15.
            var red = x / stripe % 2 == 0;
            paint.Color = red ? new SKColor(0xE8, 0x48, 0x3A) : new SKColor(0xFF, 0xFA, 0xF0);
            canvas.DrawRect(x, rail, stripe, body - rail, paint);
            canvas.DrawCircle(x + scallop, body, scallop, paint);
            paint.Color = red ? new SKColor(0xC2, 0x33, 0x28) : new SKColor(0xE8, 0xE0, 0xD0);
            canvas.DrawRect(x, body - 14, stripe, 6, paint);
        }
        // The fade is spread over the whole body but only its upper half is painted, so the
        // highlight ends at about half its starting strength.
        paint.Shader = SKShader.CreateLinearGradient(new SKPoint(0, rail), new SKPoint(0, body),
            [new SKColor(0xFF, 0xFF, 0xFF, 0x50), new SKColor(0xFF, 0xFF, 0xFF, 0x00)], SKShaderTileMode.Clamp);
        canvas.DrawRect(0, rail, width, (body - rail) * 0.5f, paint);
        paint.Shader = null;
        paint.Color = new SKColor(0x5A, 0x3A, 0x2A);
        canvas.DrawRect(0, 0, width, rail, paint);
        paint.Color = new SKColor(0x7A, 0x52, 0x3C);
        canvas.DrawRect(0, rail - 8, width, 8, paint);
    }

    /// <summary>A checked shop floor under a wooden skirting board.</summary>
    static void Floor(SKCanvas canvas, int width, int height)
    {
        using var paint = new SKPaint { IsAntialias = true };
        const int skirting = 24;
        const int tile = 96;
        SKColor[] tiles = [new(0xFF, 0xF2, 0xD8), new(0xF3, 0xD9, 0xB1)];
        for (var y = skirting; y < height; y += tile)
        {
            for (var x = 0; x < width; x += tile)
            {
                // Column plus row picks the tone, so neighbours differ. Taking off the skirting
                // makes the first row 0: x = 96, y = 24 gives 1, the second tone. The canvas edge
                // cuts off the last row.
                paint.Color = tiles[(x / tile + (y - skirting) / tile) % 2];
                canvas.DrawRect(x, y, tile, tile, paint);
            }
        }
        // A shadow below the skirting fades out over 60 rows, and is laid over the finished tiles
        // so that it tints both tones.
        paint.Shader = SKShader.CreateLinearGradient(new SKPoint(0, skirting), new SKPoint(0, skirting + 60),
            [new SKColor(0x60, 0x40, 0x20, 0x30), new SKColor(0x60, 0x40, 0x20, 0x00)], SKShaderTileMode.Clamp);
        canvas.DrawRect(0, skirting, width, 60, paint);
        paint.Shader = null;
        paint.Color = s_woodMid;
        canvas.DrawRect(0, 0, width, skirting, paint);
        paint.Color = s_woodDark;
        canvas.DrawRect(0, skirting - 5, width, 5, paint);
    }

    /// <summary>The title board: a cream sign in a rounded wooden frame, hung from two ropes.</summary>
    static void Sign(SKCanvas canvas, int width, int height)
    {
        using var paint = new SKPaint { IsAntialias = true };
        // The margins leave 30 rows above for the ropes and 18 below for the shadow, which drops
        // by 10 and is blurred.
        var frame = new SKRect(10, 30, width - 10, height - 18);
        paint.Color = new SKColor(0x8F, 0x55, 0x2B);
        paint.StrokeWidth = 6;
        paint.Style = SKPaintStyle.Stroke;
        // The ropes run to y = 40, ten past the top of the frame, and are drawn first so that the
        // frame hides their ends.
        canvas.DrawLine(width * 0.22f, 0, width * 0.22f, 40, paint);
        canvas.DrawLine(width * 0.78f, 0, width * 0.78f, 40, paint);
        // Without the return to Fill, the frame and board would be drawn as outlines only.
        paint.Style = SKPaintStyle.Fill;
        Drawing.Shadow(canvas, frame, 40, 10, 8);
        paint.Color = SKColors.White;
        paint.Shader = SKShader.CreateLinearGradient(new SKPoint(0, frame.Top), new SKPoint(0, frame.Bottom), [s_woodLight, s_woodMid], SKShaderTileMode.Clamp);
        canvas.DrawRoundRect(frame, 40, 40, paint);
        paint.Shader = null;
        var board = new SKRect(frame.Left + 22, frame.Top + 20, frame.Right - 22, frame.Bottom - 22);
        paint.Color = new SKColor(0xFF, 0xFB, 0xEE);
        canvas.DrawRoundRect(board, 26, 26, paint);
        paint.Color = new SKColor(0xF5, 0xEB, 0xD2);
        canvas.DrawRoundRect(new SKRect(board.Left, board.Bottom - 20, board.Right, board.Bottom), 14, 14, paint);
        paint.Color = new SKColor(0xFF, 0xD2, 0x4A);
        // The pegs sit 12 in from the frame's sides with radius 9, so they stay within the 22-wide
        // wooden border.
        foreach (var x in new[] { frame.Left + 12, frame.Right - 12 })
        {
            canvas.DrawCircle(x, frame.MidY, 9, paint);
        }
        paint.Style = SKPaintStyle.Stroke;
        paint.StrokeWidth = 3;
        paint.Color = s_woodDark;
        canvas.DrawRoundRect(frame, 40, 40, paint);
    }

    /// <summary>A wooden wall shelf plank with a lip, for a few groceries to stand on.</summary>
    static void WallShelf(SKCanvas canvas, int width, int height)
    {
        using var paint = new SKPaint { IsAntialias = true };
        var plank = new SKRect(4, 8, width - 4, 44);
        Drawing.Shadow(canvas, plank, 8, 10, 6);
        paint.Color = SKColors.White;
        paint.Shader = SKShader.CreateLinearGradient(new SKPoint(0, plank.Top), new SKPoint(0, plank.Bottom), [s_woodLight, s_woodMid], SKShaderTileMode.Clamp);
        canvas.DrawRoundRect(plank, 8, 8, paint);
        paint.Shader = null;
        paint.Color = s_woodDark;
        // The lip is inset by 6 at each end to keep it clear of the plank's rounded corners.
        canvas.DrawRect(plank.Left + 6, plank.Bottom - 6, plank.Width - 12, 6, paint);
        // At a width of 440 the brackets span 60 to 80 and 360 to 380, equally far from both ends;
        // they keep the dark colour set for the lip.
        foreach (var x in new[] { 60f, width - 80f })
            canvas.DrawRoundRect(new SKRect(x, plank.Bottom, x + 20, height - 2), 4, 4, paint);
    }

    /// <summary>The big play button: a glossy green disc in a white ring, with a white triangle.</summary>
    static void PlayButton(SKCanvas canvas, int width, int height)
    {
        // The side margins and the top and bottom margins both add up to 28, so a 340 square gives
        // a true circle 312 across, set high to leave room for the shadow.
        var disc = new SKRect(14, 8, width - 14, height - 20);
        Drawing.Shadow(canvas, disc, disc.Width / 2, 10, 8);
        using var paint = new SKPaint { IsAntialias = true, Color = SKColors.White };
        canvas.DrawOval(disc, paint);
        var inner = new SKRect(disc.Left + 14, disc.Top + 14, disc.Right - 14, disc.Bottom - 14);
        Drawing.Candy(canvas, inner, inner.Width / 2, Palette.Green, 10);
        // The triangle is about 119 in size and its centre of mass lies some 9 left of the point
        // given, which the 8 to the right nearly cancels. The 4 upwards follows Candy's body,
        // which sits 5 above the middle at this rim.
        Drawing.PlayTriangle(canvas, new SKPoint(inner.MidX + 8, inner.MidY - 4), inner.Width * 0.42f, SKColors.White);
    }

    /// <summary>A round switch button in a white ring; its icon is drawn over it by the menu.</summary>
    static void Round(SKCanvas canvas, int width, int height, Palette.Tone tone)
    {
        // Only 4 rows are kept above the disc but 14 below, where the shadow drops by 7 and
        // spreads with its blur.
        var disc = new SKRect(8, 4, width - 8, height - 14);
        Drawing.Shadow(canvas, disc, disc.Width / 2, 7, 5);
        using var paint = new SKPaint { IsAntialias = true, Color = SKColors.White };
        canvas.DrawOval(disc, paint);
        var inner = new SKRect(disc.Left + 9, disc.Top + 9, disc.Right - 9, disc.Bottom - 9);
        Drawing.Candy(canvas, inner, inner.Width / 2, tone, 7);
    }

    /// <summary>The off mark: a red ring with a slash, outlined in white so it reads over any icon.</summary>
    static void OffMark(SKCanvas canvas, int width, int height)
    {
        using var paint = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeCap = SKStrokeCap.Round };
        var centre = new SKPoint(width / 2f, height / 2f);
        // At a width of 170 the radius is 65; the 30-wide white stroke adds 15, so the mark ends
        // at 80, within the half width of 85.
        var radius = width / 2f - 20;
        // The factor is the sine of 45 degrees, which puts the ends of the slash on the ring's
        // centre line.
        var slash = radius * 0.7071f;
        // Ring and slash are both drawn in white before either is drawn in red, so the red parts
        // join without a white seam; strokes of 30 and 16 leave 7 of white on each side.
        foreach (var (colour, stroke) in new[] { (SKColors.White, 30f), (new SKColor(0xE8, 0x3A, 0x2E), 16f) })
        {
            paint.Color = colour;
            paint.StrokeWidth = stroke;
            canvas.DrawCircle(centre, radius, paint);
            canvas.DrawLine(centre.X - slash, centre.Y - slash, centre.X + slash, centre.Y + slash, paint);
        }
    }
}
