using SkiaSharp;

namespace Pictures.Store;

/// <summary>
/// The shelving groceries stand on, 1000 × 640 each, with a sign band across the top 70 units and three levels whose
/// tops are 100, 285 and 470 units above the bottom edge; a price rail runs along the 40 units under each level top.
/// And the tiled floor they stand on.
/// </summary>
static class ShelfShapes
{
    /// <summary>Heights of the level tops above the bottom edge, where the groceries' feet go.</summary>
    static readonly int[] s_levels = [100, 285, 470];

    const int SignBand = 70;

    public static readonly Shape[] All =
    [
        new("produce_stand", 1000, 640, ProduceStand),
        new("gondola_green", 1000, 640, (c, w, h) => Gondola(c, w, h, Palette.Green, Palette.GreenDark)),
        new("gondola_red", 1000, 640, (c, w, h) => Gondola(c, w, h, Palette.Red, Palette.RedDark)),
        new("fridge", 1000, 640, Fridge),
        new("floor", 1200, 260, Floor),
    ];

    /// <summary>A wooden market stand: a painted sign board, and on each level two slatted crates side by side.</summary>
    static void ProduceStand(SKCanvas canvas, int width, int height)
    {
        var frame = new SKRect(20, SignBand - 10, width - 20, height);
        Paint.Fill(canvas, frame, 6, Palette.WoodDark, new SKColor(0x7A, 0x4A, 0x22));
        Paint.Fill(canvas, new SKRect(44, SignBand, width - 44, height - 20), 4, new SKColor(0xA8, 0x74, 0x44), new SKColor(0x86, 0x58, 0x30));
        foreach (var level in s_levels)
        {
            var top = height - level;
            Crate(canvas, new SKRect(34, top, width / 2f - 6, top + 86));
            Crate(canvas, new SKRect(width / 2f + 6, top, width - 34, top + 86));
        }
        SignBoard(canvas, new SKRect(0, 0, width, SignBand), Palette.Green, Palette.GreenDark, 10);
    }

    static void Crate(SKCanvas canvas, SKRect front)
    {
        Paint.Shadow(canvas, front, 4, 6, 6, 0x50);
        // The crate's dark inside shows above its front edge, so the fruit seems to sit in it.
        var inside = new SKPath();
        inside.MoveTo(front.Left + 10, front.Top - 14);
        inside.LineTo(front.Right - 10, front.Top - 14);
        inside.LineTo(front.Right, front.Top + 2);
        inside.LineTo(front.Left, front.Top + 2);
        inside.Close();
        Paint.Path(canvas, inside, new SKColor(0x5A, 0x36, 0x18), new SKColor(0x7A, 0x4C, 0x24));
        var slat = (front.Height - 8) / 3;
        for (var i = 0; i < 3; i++)
        {
            var rect = new SKRect(front.Left, front.Top + i * (slat + 4), front.Right, front.Top + i * (slat + 4) + slat);
            Paint.Fill(canvas, rect, 3, Palette.WoodLight, Palette.WoodMid);
            Paint.Outline(canvas, rect, 3, Palette.WoodDark, 2);
        }
        Paint.Fill(canvas, new SKRect(front.Left, front.Top - 2, front.Left + 16, front.Bottom), 3, Palette.WoodMid, Palette.WoodDark);
        Paint.Fill(canvas, new SKRect(front.Right - 16, front.Top - 2, front.Right, front.Bottom), 3, Palette.WoodMid, Palette.WoodDark);
        Paint.Sheen(canvas, new SKRect(front.Left, front.Top, front.Right, front.Top + 12), 3, 0x60);
    }

    /// <summary>Supermarket shelving: metal posts, a pegboard back, light metal shelves with coloured price rails.</summary>
    static void Gondola(SKCanvas canvas, int width, int height, SKColor rail, SKColor railDark)
    {
        const int post = 26;
        Paint.Fill(canvas, new SKRect(post, SignBand, width - post, height - 40), 0, new SKColor(0xEC, 0xF1, 0xF5), new SKColor(0xDA, 0xE2, 0xE9));
        for (var y = SignBand + 20; y < height - 50; y += 26)
        {
            for (var x = post + 20; x < width - post - 10; x += 26)
                Paint.Circle(canvas, x, y, 2.6f, new SKColor(0xC5, 0xD0, 0xDA));
        }
        Paint.Fill(canvas, new SKRect(post, height - 60, width - post, height), 0, new SKColor(0x8E, 0x9B, 0xA8), new SKColor(0x6E, 0x7A, 0x86));
        foreach (var level in s_levels)
            Shelf(canvas, post, width - post, height - level, rail, railDark);
        Post(canvas, new SKRect(0, SignBand - 8, post, height));
        Post(canvas, new SKRect(width - post, SignBand - 8, width, height));
        SignBoard(canvas, new SKRect(0, 0, width, SignBand), rail, railDark, 12);
    }

    static void Shelf(SKCanvas canvas, float left, float right, float top, SKColor rail, SKColor railDark)
    {
        Paint.Fill(canvas, new SKRect(left, top - 10, right, top + 2), 0, new SKColor(0xFF, 0xFF, 0xFF), Palette.Metal);
        Paint.Fill(canvas, new SKRect(left, top + 40, right, top + 52), 0, new SKColor(0x40, 0x38, 0x30, 0x40), new SKColor(0x40, 0x38, 0x30, 0x00));
        var front = new SKRect(left - 4, top, right + 4, top + 40);
        Paint.Fill(canvas, front, 4, rail, railDark);
        Paint.Sheen(canvas, new SKRect(front.Left, front.Top, front.Right, front.Top + 14), 4, 0x70);
    }

    static void Post(SKCanvas canvas, SKRect rect)
    {
        using var paint = Paint.New();
        paint.Color = SKColors.White;
        paint.Shader = SKShader.CreateLinearGradient(new SKPoint(rect.Left, 0), new SKPoint(rect.Right, 0),
            [Palette.MetalMid, SKColors.White, Palette.MetalDark], SKShaderTileMode.Clamp);
        canvas.DrawRoundRect(rect, 4, 4, paint);
    }

    /// <summary>A cold cabinet: a glowing sign box, a white frame, a cool lit inside, chrome shelves with blue rails.</summary>
    static void Fridge(SKCanvas canvas, int width, int height)
    {
        const int side = 30;
        Paint.Fill(canvas, new SKRect(0, SignBand - 10, width, height), 10, SKColors.White, new SKColor(0xD8, 0xE0, 0xE8));
        var inside = new SKRect(side, SignBand + 6, width - side, height - 60);
        Paint.Fill(canvas, inside, 6, new SKColor(0xF4, 0xFB, 0xFF), new SKColor(0xC9, 0xE3, 0xF6));
        for (var x = inside.Left + 120f; x < inside.Right - 60; x += 240)
            Paint.Fill(canvas, new SKRect(x, inside.Top, x + 60, inside.Bottom), 0, new SKColor(0xFF, 0xFF, 0xFF, 0x50), new SKColor(0xFF, 0xFF, 0xFF, 0x10));
        foreach (var level in s_levels)
        {
            var top = height - level;
            Paint.Fill(canvas, new SKRect(side, top - 8, width - side, top + 2), 0, SKColors.White, Palette.MetalMid);
            var rail = new SKRect(side - 4, top, width - side + 4, top + 36);
            Paint.Fill(canvas, rail, 4, Palette.Blue, Palette.BlueDark);
            Paint.Sheen(canvas, new SKRect(rail.Left, rail.Top, rail.Right, rail.Top + 12), 4, 0x80);
        }
        var grille = new SKRect(side, height - 56, width - side, height - 8);
        Paint.Fill(canvas, grille, 6, new SKColor(0x6E, 0x7A, 0x86), new SKColor(0x4E, 0x58, 0x62));
        for (var x = grille.Left + 20; x < grille.Right - 20; x += 22)
            Paint.Fill(canvas, new SKRect(x, grille.Top + 10, x + 10, grille.Bottom - 10), 4, new SKColor(0x3A, 0x42, 0x4A));
        SignBoard(canvas, new SKRect(0, 0, width, SignBand), Palette.Blue, Palette.BlueDark, 14);
        Paint.Sheen(canvas, new SKRect(12, 8, width - 12, SignBand / 2f), 10, 0x90);
    }

    /// <summary>A sign band with rounded ends, a light edge and a sheen; the scene writes the aisle's name on it.</summary>
    static void SignBoard(SKCanvas canvas, SKRect rect, SKColor colour, SKColor dark, float radius)
    {
        Paint.Shadow(canvas, rect, radius, 6, 5);
        Paint.Fill(canvas, rect, radius, colour, dark);
        var inner = rect;
        inner.Inflate(-8, -8);
        Paint.Outline(canvas, inner, radius - 4, new SKColor(0xFF, 0xFF, 0xFF, 0xA0), 3);
        Paint.Sheen(canvas, new SKRect(rect.Left + 6, rect.Top + 4, rect.Right - 6, rect.MidY), radius, 0x50);
    }

    /// <summary>A shop floor of large warm tiles, shaded darker where it meets the shelving at the top edge.</summary>
    static void Floor(SKCanvas canvas, int width, int height)
    {
        const int tile = 100;
        SKColor[] tones = [new(0xF4, 0xEC, 0xDE), new(0xE4, 0xD7, 0xC2)];
        using var paint = Paint.New();
        for (var y = 0; y < height; y += tile)
        {
            for (var x = 0; x < width; x += tile)
            {
                paint.Color = tones[(x / tile + y / tile) % 2];
                canvas.DrawRect(x, y, tile, tile, paint);
            }
        }
        paint.Color = new SKColor(0xFF, 0xFF, 0xFF, 0x70);
        paint.StrokeWidth = 2;
        for (var x = 0; x < width; x += tile)
            canvas.DrawLine(x, 0, x, height, paint);
        for (var y = 0; y < height; y += tile)
            canvas.DrawLine(0, y, width, y, paint);
        paint.Color = SKColors.White;
        paint.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, 70),
            [new SKColor(0x6A, 0x50, 0x38, 0x70), new SKColor(0x6A, 0x50, 0x38, 0x00)], SKShaderTileMode.Clamp);
        canvas.DrawRect(0, 0, width, 70, paint);
    }
}
