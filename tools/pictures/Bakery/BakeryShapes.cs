using Pictures.Store;
using SkiaSharp;

namespace Pictures.Bakery;

/// <summary>
/// The bakery corner's pictures: the counter, the cakes in two shapes and three icings, the icing buttons, a candle
/// and its cup, the cookie tray and two cookie shapes, the oven, the customer's cake box, the chalkboard and the
/// turning cupcake stand, and the undo arrow. Each is drawn at the size the scene shows it.
/// </summary>
static class BakeryShapes
{
    static readonly (string Name, SKColor Light, SKColor Dark)[] s_icings =
    [
        ("vanilla", new SKColor(0xFF, 0xF6, 0xDC), new SKColor(0xF2, 0xDD, 0xA8)),
        ("chocolate", new SKColor(0xA0, 0x6A, 0x48), new SKColor(0x6B, 0x3E, 0x26)),
        ("strawberry", new SKColor(0xFF, 0xC2, 0xD6), new SKColor(0xF0, 0x86, 0xAC)),
    ];

    static readonly SKColor s_sponge = new(0xF5, 0xC9, 0x7E);
    static readonly SKColor s_spongeDark = new(0xD9, 0x9E, 0x52);
    static readonly SKColor s_dough = new(0xE8, 0xB0, 0x6A);
    static readonly SKColor s_doughDark = new(0xC2, 0x84, 0x42);

    public static IEnumerable<Shape> All =>
    [
        new("counter", 960, 200, Counter),
        .. s_icings.Select(i => new Shape($"cake_round_{i.Name}", 400, 300, (c, w, h) => RoundCake(c, w, h, i.Light, i.Dark))),
        .. s_icings.Select(i => new Shape($"cake_tall_{i.Name}", 320, 400, (c, w, h) => TallCake(c, w, h, i.Light, i.Dark))),
        .. s_icings.Select(i => new Shape($"icing_{i.Name}", 160, 160, (c, w, h) => IcingButton(c, w, h, i.Light, i.Dark))),
        new("candle", 60, 160, Candle),
        new("candle_cup", 160, 100, CandleCup),
        new("tray", 760, 90, Tray),
        new("cookie_star", 200, 200, (c, w, h) => Cookie(c, w, h, Star(w / 2f, h / 2f, 92, 44, 5))),
        new("cookie_heart", 200, 200, (c, w, h) => Cookie(c, w, h, Heart(w / 2f, h / 2f + 6, 84))),
        new("oven", 420, 420, Oven),
        new("box", 360, 300, Box),
        new("chalkboard", 440, 360, Chalkboard),
        new("stand", 600, 120, Stand),
        new("undo", 120, 120, Undo),
    ];

    /// <summary>The shop counter's front: warm wood panels under a pale top, stretched across the screen.</summary>
    static void Counter(SKCanvas canvas, int width, int height)
    {
        Paint.Fill(canvas, new SKRect(0, 24, width, height), 0, Palette.WoodMid, Palette.WoodDark);
        Paint.Fill(canvas, new SKRect(0, 0, width, 30), 6, new SKColor(0xFF, 0xF3, 0xE0), new SKColor(0xEC, 0xD8, 0xB8));
        for (var x = 24f; x < width - 100; x += 236)
        {
            var panel = new SKRect(x, 52, x + 212, height - 22);
            Paint.Fill(canvas, panel, 14, Palette.WoodLight, Palette.WoodMid);
            Paint.Outline(canvas, panel, 14, Palette.WoodDark, 4);
        }
    }

    /// <summary>A round layer cake on a plate: sponge sides, icing on top that drips down, a white plate below.</summary>
    static void RoundCake(SKCanvas canvas, int width, int height, SKColor light, SKColor dark)
    {
        Paint.Fill(canvas, new SKRect(6, height - 40, width - 6, height - 8), 16, SKColors.White, new SKColor(0xDD, 0xE3, 0xE8));
        var body = new SKRect(30, 90, width - 30, height - 34);
        Paint.Fill(canvas, body, 26, s_sponge, s_spongeDark);
        Paint.Fill(canvas, new SKRect(30, body.MidY + 10, width - 30, body.MidY + 26), 0, light, dark);
        Icing(canvas, new SKRect(22, 60, width - 22, 140), light, dark);
    }

    /// <summary>A tall cake of three tiers, each iced, narrowing upwards.</summary>
    static void TallCake(SKCanvas canvas, int width, int height, SKColor light, SKColor dark)
    {
        Paint.Fill(canvas, new SKRect(6, height - 40, width - 6, height - 8), 16, SKColors.White, new SKColor(0xDD, 0xE3, 0xE8));
        var tiers = new[] { (Inset: 26f, Top: 250f, Bottom: height - 34f), (Inset: 56f, Top: 150f, Bottom: 262f), (Inset: 86f, Top: 60f, Bottom: 162f) };
        foreach (var (inset, top, bottom) in tiers)
        {
            Paint.Fill(canvas, new SKRect(inset, top + 20, width - inset, bottom), 18, s_sponge, s_spongeDark);
            Icing(canvas, new SKRect(inset - 6, top, width - inset + 6, top + 56), light, dark);
        }
    }

    /// <summary>A band of icing with drips hanging from its lower edge and a sheen on top.</summary>
    static void Icing(SKCanvas canvas, SKRect band, SKColor light, SKColor dark)
    {
        Paint.Fill(canvas, band, band.Height / 2, light, dark);
        var step = band.Width / 6;
        for (var i = 0; i < 6; i++)
        {
            var x = band.Left + step * (i + 0.5f);
            var length = i % 2 == 0 ? 34 : 22;
            Paint.Fill(canvas, new SKRect(x - 12, band.MidY, x + 12, band.Bottom + length), 12, dark);
        }
        Paint.Sheen(canvas, new SKRect(band.Left + 10, band.Top + 4, band.Right - 10, band.MidY), band.Height / 4);
    }

    /// <summary>A round button with a swirl of icing in its colour, for choosing the cake's icing.</summary>
    static void IcingButton(SKCanvas canvas, int width, int height, SKColor light, SKColor dark)
    {
        float cx = width / 2f, cy = height / 2f - 4, r = width / 2f - 10;
        Paint.Shadow(canvas, new SKRect(cx - r, cy - r, cx + r, cy + r), r, 6, 6, 0x55);
        Paint.Ball(canvas, cx, cy, r, SKColors.White, new SKColor(0xDD, 0xE3, 0xE8));
        Paint.Ball(canvas, cx, cy + 18, 40, light, dark);
        Paint.Ball(canvas, cx, cy - 4, 30, light, dark);
        Paint.Ball(canvas, cx, cy - 24, 18, light, dark);
        Paint.Circle(canvas, cx - 12, cy - 10, 7, new SKColor(0xFF, 0xFF, 0xFF, 0x90));
    }

    /// <summary>A striped birthday candle with a flame.</summary>
    static void Candle(SKCanvas canvas, int width, int height)
    {
        var stick = new SKRect(18, 56, width - 18, height - 4);
        Paint.Fill(canvas, stick, 6, new SKColor(0x8F, 0xC8, 0xF0), Palette.Blue);
        for (var y = stick.Top + 10; y < stick.Bottom - 6; y += 24)
            Paint.Fill(canvas, new SKRect(stick.Left, y, stick.Right, y + 10), 0, SKColors.White);
        Paint.Line(canvas, width / 2f, 56, width / 2f, 44, Palette.Ink, 3);
        using var flame = new SKPath();
        flame.MoveTo(width / 2f, 2);
        flame.CubicTo(width - 6, 26, width - 10, 44, width / 2f, 46);
        flame.CubicTo(10, 44, 6, 26, width / 2f, 2);
        Paint.Path(canvas, flame, Palette.YellowLight, new SKColor(0xFF, 0x8A, 0x2C));
    }

    /// <summary>A little cup that holds the candle when it is not on the cake.</summary>
    static void CandleCup(SKCanvas canvas, int width, int height)
    {
        using var cup = new SKPath();
        cup.MoveTo(8, 10);
        cup.LineTo(width - 8, 10);
        cup.LineTo(width - 26, height - 6);
        cup.LineTo(26, height - 6);
        cup.Close();
        Paint.Path(canvas, cup, new SKColor(0xFF, 0x9D, 0xB8), new SKColor(0xD9, 0x5C, 0x9A));
        Paint.Fill(canvas, new SKRect(2, 4, width - 2, 22), 8, new SKColor(0xFF, 0xC2, 0xD6), new SKColor(0xF0, 0x86, 0xAC));
    }

    /// <summary>A metal baking sheet with a raised rim.</summary>
    static void Tray(SKCanvas canvas, int width, int height)
    {
        var sheet = new SKRect(6, 10, width - 6, height - 10);
        Paint.Shadow(canvas, sheet, 18, 6, 5);
        Paint.Fill(canvas, sheet, 18, Palette.Metal, Palette.MetalMid);
        Paint.Outline(canvas, new SKRect(sheet.Left + 6, sheet.Top + 6, sheet.Right - 6, sheet.Bottom - 6), 14, Palette.MetalDark, 5);
        Paint.Sheen(canvas, new SKRect(sheet.Left + 12, sheet.Top + 10, sheet.Right - 12, sheet.MidY), 10);
    }

    /// <summary>A baked cookie in the given outline, golden with darker edges and chocolate chips.</summary>
    static void Cookie(SKCanvas canvas, int width, int height, SKPath outline)
    {
        using (outline)
        {
            using var edge = Paint.New();
            edge.Color = s_doughDark;
            edge.Style = SKPaintStyle.Stroke;
            edge.StrokeWidth = 12;
            edge.StrokeJoin = SKStrokeJoin.Round;
            canvas.DrawPath(outline, edge);
            Paint.Path(canvas, outline, s_dough, s_doughDark);
        }
        foreach (var (x, y) in new[] { (0.38f, 0.42f), (0.6f, 0.38f), (0.5f, 0.6f), (0.34f, 0.62f), (0.66f, 0.6f) })
            Paint.Circle(canvas, width * x, height * y, 8, new SKColor(0x5A, 0x34, 0x1E));
    }

    static SKPath Star(float cx, float cy, float outer, float inner, int points)
    {
        var path = new SKPath();
        for (var i = 0; i < points * 2; i++)
        {
            var r = i % 2 == 0 ? outer : inner;
            var a = MathF.PI * i / points - MathF.PI / 2;
            var p = new SKPoint(cx + r * MathF.Cos(a), cy + r * MathF.Sin(a));
            if (i == 0)
                path.MoveTo(p);
            else
                path.LineTo(p);
        }
        path.Close();
        return path;
    }

    static SKPath Heart(float cx, float cy, float size)
    {
        var path = new SKPath();
        path.MoveTo(cx, cy + size * 0.95f);
        path.CubicTo(cx - size * 1.3f, cy, cx - size * 0.7f, cy - size * 1.05f, cx, cy - size * 0.45f);
        path.CubicTo(cx + size * 0.7f, cy - size * 1.05f, cx + size * 1.3f, cy, cx, cy + size * 0.95f);
        path.Close();
        return path;
    }

    /// <summary>A red brick oven with a glowing window and a dial, which the child taps to bake.</summary>
    static void Oven(SKCanvas canvas, int width, int height)
    {
        var body = new SKRect(14, 14, width - 14, height - 14);
        Paint.Shadow(canvas, body, 30, 8, 6);
        Paint.Fill(canvas, body, 30, Palette.Red, Palette.RedDark);
        Paint.Fill(canvas, new SKRect(body.Left, body.Top, body.Right, body.Top + 70), 30, new SKColor(0xF0, 0x7A, 0x62), Palette.Red);
        foreach (var x in new[] { 90f, 210f, 330f })
            Paint.Circle(canvas, x, 50, 18, Palette.Cream);
        var window = new SKRect(60, 110, width - 60, height - 70);
        Paint.Fill(canvas, window, 24, Palette.Ink);
        Paint.Fill(canvas, new SKRect(window.Left + 16, window.Top + 16, window.Right - 16, window.Bottom - 16), 16, Palette.YellowLight, new SKColor(0xFF, 0x8A, 0x2C));
        Paint.Fill(canvas, new SKRect(window.Left + 20, window.Bottom - 64, window.Right - 20, window.Bottom - 56), 3, Palette.MetalDark);
        Paint.Fill(canvas, new SKRect(110, height - 52, width - 110, height - 34), 9, Palette.Metal, Palette.MetalDark);
    }

    /// <summary>The customer's cake box: a white box with a pink ribbon and an open lid at the back.</summary>
    static void Box(SKCanvas canvas, int width, int height)
    {
        Paint.Fill(canvas, new SKRect(30, 10, width - 30, 96), 10, new SKColor(0xF4, 0xF0, 0xEA), new SKColor(0xDD, 0xD6, 0xCC));
        var box = new SKRect(14, 80, width - 14, height - 10);
        Paint.Shadow(canvas, box, 14, 8, 6);
        Paint.Fill(canvas, box, 14, SKColors.White, new SKColor(0xE8, 0xE2, 0xDA));
        Paint.Fill(canvas, new SKRect(width / 2f - 18, box.Top, width / 2f + 18, box.Bottom), 0, new SKColor(0xFF, 0x9D, 0xB8), new SKColor(0xD9, 0x5C, 0x9A));
        Paint.Fill(canvas, new SKRect(box.Left, box.MidY - 16, box.Right, box.MidY + 16), 0, new SKColor(0xFF, 0x9D, 0xB8), new SKColor(0xD9, 0x5C, 0x9A));
        Paint.Ball(canvas, width / 2f - 30, box.MidY, 24, new SKColor(0xFF, 0xC2, 0xD6), new SKColor(0xD9, 0x5C, 0x9A));
        Paint.Ball(canvas, width / 2f + 30, box.MidY, 24, new SKColor(0xFF, 0xC2, 0xD6), new SKColor(0xD9, 0x5C, 0x9A));
    }

    /// <summary>A chalkboard in a wooden frame, where the scene writes today's special and shows its picture.</summary>
    static void Chalkboard(SKCanvas canvas, int width, int height)
    {
        var frame = new SKRect(8, 8, width - 8, height - 8);
        Paint.Shadow(canvas, frame, 16, 8, 6);
        Paint.Fill(canvas, frame, 16, Palette.WoodLight, Palette.WoodDark);
        var board = new SKRect(frame.Left + 22, frame.Top + 22, frame.Right - 22, frame.Bottom - 22);
        Paint.Fill(canvas, board, 8, new SKColor(0x3E, 0x5A, 0x4A), new SKColor(0x2C, 0x44, 0x36));
        Paint.Line(canvas, board.Left + 30, board.Bottom - 26, board.Left + 110, board.Bottom - 30, new SKColor(0xFF, 0xFF, 0xFF, 0x50), 6);
    }

    /// <summary>The turning stand the cupcakes ride on: a round glass top on a pink base.</summary>
    static void Stand(SKCanvas canvas, int width, int height)
    {
        Paint.Fill(canvas, new SKRect(width / 2f - 60, 50, width / 2f + 60, height - 8), 12, new SKColor(0xFF, 0x9D, 0xB8), new SKColor(0xD9, 0x5C, 0x9A));
        var top = new SKRect(8, 8, width - 8, 64);
        Paint.Shadow(canvas, top, 28, 6, 5);
        Paint.Fill(canvas, top, 28, new SKColor(0xF4, 0xFB, 0xFF), new SKColor(0xC8, 0xDE, 0xEA));
        Paint.Sheen(canvas, new SKRect(top.Left + 20, top.Top + 4, top.Right - 20, top.MidY), 14);
    }

    /// <summary>A thick arrow that curls back to the left: take the last one back.</summary>
    static void Undo(SKCanvas canvas, int width, int height)
    {
        using var curl = new SKPath();
        curl.AddArc(new SKRect(28, 30, width - 18, height - 22), 200, 250);
        Paint.Stroke(canvas, curl, Palette.BlueDark, 18);
        using var head = new SKPath();
        head.MoveTo(6, 52);
        head.LineTo(46, 22);
        head.LineTo(48, 76);
        head.Close();
        Paint.Path(canvas, head, Palette.BlueDark);
    }
}
