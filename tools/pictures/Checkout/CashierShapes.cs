using Pictures.Store;
using SkiaSharp;

namespace Pictures.Checkout;

/// <summary>
/// The register checkout's pieces: the counter with its conveyor belt, the scale, the register and its keys, the paper
/// bags with their tags, the carrier bag, the price stamp and the picture cards the child chooses from.
/// </summary>
static class CashierShapes
{
    static readonly SKColor s_belt = new(0x3B, 0x3F, 0x48);
    static readonly SKColor s_beltDark = new(0x26, 0x29, 0x30);
    static readonly SKColor s_paper = new(0xD9, 0xA8, 0x6C);
    static readonly SKColor s_paperDark = new(0xB8, 0x85, 0x4C);
    static readonly SKColor s_screen = new(0x1E, 0x4D, 0x3A);
    static readonly SKColor s_screenLight = new(0x2F, 0x73, 0x55);

    public static readonly Shape[] All =
    [
        new("counter", 1280, 320, Counter),
        new("belt", 720, 110, Belt),
        new("belt_stripes", 880, 60, BeltStripes),
        new("scale", 280, 150, Scale),
        new("register", 460, 520, Register),
        new("key", 96, 84, (c, w, h) => Key(c, w, h, SKColors.White, new SKColor(0xDD, 0xE2, 0xE8), Palette.MetalDark)),
        new("key_total", 200, 84, (c, w, h) => Key(c, w, h, Palette.GreenLight, Palette.Green, Palette.GreenDark)),
        new("paper_bag", 170, 200, PaperBag),
        new("tag_mark", 70, 44, TagMark),
        new("price_tag", 150, 70, PriceTag),
        new("carrier_bag", 260, 300, CarrierBag),
        new("stamp", 120, 150, (c, w, h) => Stamp(c, w, h, inked: false)),
        new("stamp_inked", 120, 150, (c, w, h) => Stamp(c, w, h, inked: true)),
        new("choice_card", 110, 110, ChoiceCard),
        new("choice_glow", 130, 130, ChoiceGlow),
        new("lane_sign", 300, 120, LaneSign),
    ];

    /// <summary>The checkout counter seen from the front: a steel top with a lip, over a wooden front with panels and a kick plate.</summary>
    static void Counter(SKCanvas canvas, int width, int height)
    {
        Paint.Fill(canvas, new SKRect(0, 30, width, height), 0, Palette.WoodLight, Palette.WoodMid);
        for (var x = 40f; x < width - 40; x += 310)
        {
            var panel = new SKRect(x, 70, x + 270, height - 56);
            Paint.Fill(canvas, panel, 14, new SKColor(0xF0, 0xC0, 0x88), Palette.WoodLight);
            Paint.Outline(canvas, panel, 14, Palette.WoodDark.WithAlpha(0x60), 3);
        }
        Paint.Fill(canvas, new SKRect(0, height - 40, width, height), 0, Palette.WoodDark, new SKColor(0x7A, 0x4A, 0x22));
        Paint.Fill(canvas, new SKRect(0, 0, width, 34), 0, Palette.Metal, Palette.MetalMid);
        Paint.Fill(canvas, new SKRect(0, 30, width, 44), 0, Palette.MetalDark, new SKColor(0x6A, 0x76, 0x82));
        Paint.Sheen(canvas, new SKRect(0, 0, width, 16), 0, 0x80);
        using var shade = Paint.New();
        shade.Color = SKColors.White;
        shade.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 44), new SKPoint(0, 80),
            [new SKColor(0x40, 0x28, 0x10, 0x50), new SKColor(0x40, 0x28, 0x10, 0)], SKShaderTileMode.Clamp);
        canvas.DrawRect(0, 44, width, 36, shade);
    }

    /// <summary>The belt's frame: steel sides and a roller at each end around the dark rubber; the moving grooves are drawn over it.</summary>
    static void Belt(SKCanvas canvas, int width, int height)
    {
        var frame = new SKRect(4, 8, width - 4, height - 6);
        Paint.Shadow(canvas, frame, 20, 6, 4);
        Paint.Fill(canvas, frame, 20, Palette.Metal, Palette.MetalDark);
        var rubber = new SKRect(26, 22, width - 26, height - 24);
        Paint.Fill(canvas, rubber, 12, s_belt, s_beltDark);
        foreach (var x in new[] { 30f, width - 30f })
            Paint.Ball(canvas, x, height / 2f, 24, Palette.Metal, Palette.MetalDark);
        Paint.Sheen(canvas, new SKRect(4, 8, width - 4, 22), 8, 0x90);
    }

    /// <summary>The belt's grooves, one every 40 pixels: moved left by whole grooves and back, they look like a running belt.</summary>
    static void BeltStripes(SKCanvas canvas, int width, int height)
    {
        for (var x = 0f; x < width; x += 40)
            Paint.Fill(canvas, new SKRect(x + 6, 4, x + 20, height - 4), 4, new SKColor(0x55, 0x5A, 0x66, 0xD0));
    }

    /// <summary>The scale: a ridged steel plate on a grey base with a small green read-out at the front.</summary>
    static void Scale(SKCanvas canvas, int width, int height)
    {
        var baseBox = new SKRect(20, 48, width - 20, height - 6);
        Paint.Shadow(canvas, baseBox, 16, 6, 4);
        Paint.Fill(canvas, baseBox, 16, new SKColor(0x9A, 0xA6, 0xB2), new SKColor(0x6E, 0x7A, 0x86));
        var plate = new SKRect(6, 14, width - 6, 52);
        Paint.Fill(canvas, plate, 10, SKColors.White, Palette.MetalMid);
        for (var x = plate.Left + 24; x < plate.Right - 16; x += 22)
            Paint.Line(canvas, x, plate.Top + 10, x, plate.Bottom - 10, Palette.MetalMid, 3);
        var display = new SKRect(width / 2f - 70, 70, width / 2f + 70, 118);
        Paint.Fill(canvas, display, 8, s_screen);
        Paint.Outline(canvas, display, 8, new SKColor(0x4A, 0x52, 0x5C), 4);
        for (var i = 0; i < 4; i++)
            Paint.Fill(canvas, new SKRect(display.Left + 16 + i * 30, display.Top + 12, display.Left + 36 + i * 30, display.Bottom - 12), 3, s_screenLight);
    }

    /// <summary>The register's body: a slanted front that the keys sit on, a display on a neck above it, and a cash drawer.</summary>
    static void Register(SKCanvas canvas, int width, int height)
    {
        var neck = new SKRect(width / 2f - 40, 70, width / 2f + 40, 130);
        Paint.Fill(canvas, neck, 6, Palette.MetalMid, Palette.MetalDark);
        var screenBox = new SKRect(width / 2f - 160, 4, width / 2f + 160, 92);
        Paint.Shadow(canvas, screenBox, 14, 5, 4);
        Paint.Fill(canvas, screenBox, 14, Palette.Ink, new SKColor(0x22, 0x26, 0x3C));
        var screen = screenBox;
        screen.Inflate(-12, -12);
        Paint.Fill(canvas, screen, 8, s_screenLight, s_screen);
        var body = new SKPath();
        body.MoveTo(34, 120);
        body.LineTo(width - 34, 120);
        body.LineTo(width - 6, height - 80);
        body.LineTo(6, height - 80);
        body.Close();
        Paint.Shadow(canvas, body, 6, 6);
        Paint.Path(canvas, body, new SKColor(0xF4, 0x6A, 0x55), Palette.RedDark);
        Paint.Stroke(canvas, body, new SKColor(0x8E, 0x2A, 0x1C), 4);
        var drawer = new SKRect(6, height - 82, width - 6, height - 6);
        Paint.Fill(canvas, drawer, 10, Palette.Metal, Palette.MetalDark);
        Paint.Fill(canvas, new SKRect(width / 2f - 50, height - 52, width / 2f + 50, height - 36), 6, Palette.MetalDark);
    }

    /// <summary>A rounded key with a light face and a darker rim below, pressed by the scene's taps.</summary>
    static void Key(SKCanvas canvas, int width, int height, SKColor face, SKColor faceBottom, SKColor rim)
    {
        var body = new SKRect(4, 4, width - 4, height - 4);
        Paint.Fill(canvas, body, 16, rim);
        var top = new SKRect(4, 4, width - 4, height - 12);
        Paint.Fill(canvas, top, 16, face, faceBottom);
        Paint.Sheen(canvas, new SKRect(10, 8, width - 10, height / 2f), 12, 0x70);
    }

    /// <summary>A brown paper bag with a folded top edge and a crease down each side; the grocery peeks out of it.</summary>
    static void PaperBag(SKCanvas canvas, int width, int height)
    {
        var bag = new SKPath();
        bag.MoveTo(18, 40);
        bag.LineTo(width - 18, 40);
        bag.LineTo(width - 8, height - 8);
        bag.LineTo(8, height - 8);
        bag.Close();
        Paint.Path(canvas, bag, s_paper, s_paperDark);
        Paint.Fill(canvas, new SKRect(14, 34, width - 14, 58), 4, new SKColor(0xE8, 0xBE, 0x86), s_paper);
        Paint.Line(canvas, 40, 64, 32, height - 20, s_paperDark, 3);
        Paint.Line(canvas, width - 40, 64, width - 32, height - 20, s_paperDark, 3);
        Paint.Stroke(canvas, bag, new SKColor(0x8E, 0x60, 0x30), 3);
    }

    /// <summary>The round sticker the stamp leaves on a bag: a red ring with a tick.</summary>
    static void TagMark(SKCanvas canvas, int width, int height)
    {
        var sticker = new SKRect(3, 3, width - 3, height - 3);
        Paint.Fill(canvas, sticker, height / 2f - 3, SKColors.White);
        Paint.Outline(canvas, sticker, height / 2f - 3, Palette.Red, 4);
        var tick = new SKPath();
        tick.MoveTo(width * 0.3f, height * 0.52f);
        tick.LineTo(width * 0.45f, height * 0.72f);
        tick.LineTo(width * 0.72f, height * 0.3f);
        Paint.Stroke(canvas, tick, Palette.Red, 6);
    }

    /// <summary>The price label on a tagged bag, with a hole for its string; the register's amount is written on it.</summary>
    static void PriceTag(SKCanvas canvas, int width, int height)
    {
        var tag = new SKPath();
        tag.MoveTo(26, 4);
        tag.LineTo(width - 6, 4);
        tag.LineTo(width - 6, height - 6);
        tag.LineTo(26, height - 6);
        tag.LineTo(4, height / 2f);
        tag.Close();
        Paint.Path(canvas, tag, new SKColor(0xFF, 0xF2, 0x9E), Palette.Yellow);
        Paint.Stroke(canvas, tag, new SKColor(0xD9, 0x9A, 0x1C), 3);
        Paint.Circle(canvas, 22, height / 2f, 6, new SKColor(0xD9, 0x9A, 0x1C));
    }

    /// <summary>A white plastic carrier bag with two loop handles and the store's green band.</summary>
    static void CarrierBag(SKCanvas canvas, int width, int height)
    {
        using (var handle = Paint.New())
        {
            handle.Color = new SKColor(0xE6, 0xEA, 0xEE);
            handle.Style = SKPaintStyle.Stroke;
            handle.StrokeWidth = 16;
            canvas.DrawOval(new SKRect(50, 10, 120, 120), handle);
            canvas.DrawOval(new SKRect(width - 120, 10, width - 50, 120), handle);
        }
        var bag = new SKPath();
        bag.MoveTo(20, 70);
        bag.LineTo(width - 20, 70);
        bag.CubicTo(width - 4, 160, width - 2, 240, width - 14, height - 8);
        bag.LineTo(14, height - 8);
        bag.CubicTo(2, 240, 4, 160, 20, 70);
        bag.Close();
        Paint.Shadow(canvas, bag, 6, 6);
        Paint.Path(canvas, bag, SKColors.White, new SKColor(0xDC, 0xE2, 0xE8));
        canvas.Save();
        canvas.ClipPath(bag);
        Paint.Fill(canvas, new SKRect(0, 150, width, 196), 0, Palette.Green, Palette.GreenDark);
        Paint.Line(canvas, width * 0.3f, 90, width * 0.26f, height - 20, new SKColor(0xC8, 0xD0, 0xD8), 3);
        Paint.Line(canvas, width * 0.7f, 90, width * 0.74f, height - 20, new SKColor(0xC8, 0xD0, 0xD8), 3);
        canvas.Restore();
        Paint.Stroke(canvas, bag, new SKColor(0xAE, 0xB8, 0xC2), 3);
        Paint.Circle(canvas, width / 2f, 173, 14, Palette.Yellow);
    }

    /// <summary>A rubber stamp: a round wooden knob on a neck over a red base; inked, its pad is wet and it leans as if pressing.</summary>
    static void Stamp(SKCanvas canvas, int width, int height, bool inked)
    {
        if (inked)
        {
            canvas.Save();
            canvas.RotateDegrees(-12, width / 2f, height / 2f);
        }
        Paint.Ball(canvas, width / 2f, 30, 26, Palette.WoodLight, Palette.WoodDark);
        Paint.Fill(canvas, new SKRect(width / 2f - 14, 50, width / 2f + 14, 92), 6, Palette.WoodMid, Palette.WoodDark);
        var baseBox = new SKRect(12, 88, width - 12, 126);
        Paint.Fill(canvas, baseBox, 8, new SKColor(0xF4, 0x6A, 0x55), Palette.RedDark);
        Paint.Fill(canvas, new SKRect(16, 124, width - 16, 140), 4, inked ? Palette.Red : Palette.Ink);
        Paint.Sheen(canvas, new SKRect(14, 90, width - 14, 106), 6, 0x80);
        if (inked)
            canvas.Restore();
    }

    /// <summary>A white card with a blue rim that a grocery picture is shown on.</summary>
    static void ChoiceCard(SKCanvas canvas, int width, int height)
    {
        var card = new SKRect(6, 4, width - 6, height - 8);
        Paint.Shadow(canvas, card, 18, 5, 4, 0x50);
        Paint.Fill(canvas, card, 18, SKColors.White, new SKColor(0xF0, 0xF4, 0xF8));
        Paint.Outline(canvas, card, 18, Palette.Blue, 5);
    }

    /// <summary>A soft yellow glow around a card, flashed when it is tapped.</summary>
    static void ChoiceGlow(SKCanvas canvas, int width, int height)
    {
        using var paint = Paint.New();
        paint.Color = new SKColor(0xFF, 0xD8, 0x40, 0xE0);
        paint.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 8);
        canvas.DrawRoundRect(new SKRect(10, 10, width - 10, height - 10), 24, 24, paint);
    }

    /// <summary>The lane's sign: a green board with a lamp on top, on which the scene writes its name.</summary>
    static void LaneSign(SKCanvas canvas, int width, int height)
    {
        Paint.Line(canvas, width / 2f, 0, width / 2f, 30, new SKColor(0x55, 0x55, 0x5C), 4);
        var board = new SKRect(6, 26, width - 6, height - 8);
        Paint.Shadow(canvas, board, 16, 6, 5);
        Paint.Fill(canvas, board, 16, Palette.Green, Palette.GreenDark);
        Paint.Outline(canvas, new SKRect(board.Left + 5, board.Top + 5, board.Right - 5, board.Bottom - 5), 12, Palette.GreenLight, 3);
        Paint.Circle(canvas, board.Right - 26, board.Top + 4, 14, Palette.Yellow);
    }
}
