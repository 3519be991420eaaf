using Pictures.Store;
using SkiaSharp;

namespace Pictures.Checkout;

/// <summary>
/// The scanner checkout's pieces, at the size the scenes show them: the counter with its belt, the scanner and its
/// laser, the price display, the card reader with its keys, the payment panel, the money tray and the shopping bag in
/// two layers (groceries drop between them).
/// </summary>
static class ScannerShapes
{
    static readonly SKColor s_rubber = new(0x3A, 0x3D, 0x44);
    static readonly SKColor s_rubberDark = new(0x24, 0x26, 0x2C);
    static readonly SKColor s_lcd = new(0x1E, 0x3A, 0x2C);
    static readonly SKColor s_lcdLight = new(0x2E, 0x5A, 0x42);
    static readonly SKColor s_paper = new(0xD9, 0xA8, 0x6C);
    static readonly SKColor s_paperDark = new(0xB9, 0x85, 0x4A);

    public static readonly Shape[] All =
    [
        new("counter", 1920, 340, Counter),
        new("belt", 1000, 110, Belt),
        new("scanner", 300, 300, Scanner),
        new("scanner_light", 240, 36, ScannerLight),
        new("display", 340, 170, Display),
        new("reader", 560, 720, Reader),
        new("reader_key", 110, 90, (c, w, h) => Key(c, w, h, SKColors.White, new SKColor(0xD8, 0xDE, 0xE4))),
        new("reader_key_green", 110, 90, (c, w, h) => Key(c, w, h, new SKColor(0x6C, 0xD0, 0x7A), Palette.GreenDark)),
        new("reader_key_red", 110, 90, (c, w, h) => Key(c, w, h, new SKColor(0xF2, 0x7A, 0x68), Palette.RedDark)),
        new("reader_key_yellow", 110, 90, (c, w, h) => Key(c, w, h, Palette.YellowLight, new SKColor(0xE0, 0xA0, 0x20))),
        new("panel", 900, 520, Panel),
        new("pay_button", 340, 300, PayButton),
        new("tray", 1240, 420, Tray),
        new("bag_back", 440, 480, BagBack),
        new("bag_front", 440, 480, BagFront),
        .. MoneyShapes.All,
    ];

    /// <summary>The checkout counter seen from the front: a pale worktop with a metal edge over a green front panel.</summary>
    static void Counter(SKCanvas canvas, int width, int height)
    {
        Paint.Fill(canvas, new SKRect(0, 0, width, 70), 0, new SKColor(0xF6, 0xF6, 0xF2), new SKColor(0xDE, 0xE0, 0xDC));
        Paint.Fill(canvas, new SKRect(0, 66, width, 84), 0, Palette.Metal, Palette.MetalDark);
        Paint.Fill(canvas, new SKRect(0, 84, width, height), 0, Palette.Green, Palette.GreenDark);
        for (var x = 60f; x < width; x += 320)
            Paint.Fill(canvas, new SKRect(x, 120, x + 260, height - 40), 14, new SKColor(0xFF, 0xFF, 0xFF, 0x22));
        Paint.Fill(canvas, new SKRect(0, height - 24, width, height), 0, new SKColor(0x22, 0x5E, 0x2C));
    }

    /// <summary>A black rubber belt with ribs between two metal rails, seen from a little above.</summary>
    static void Belt(SKCanvas canvas, int width, int height)
    {
        Paint.Fill(canvas, new SKRect(0, 10, width, height - 10), 10, s_rubber, s_rubberDark);
        for (var x = 24f; x < width; x += 48)
            Paint.Line(canvas, x, 22, x - 10, height - 22, new SKColor(0x55, 0x59, 0x62), 4);
        Paint.Fill(canvas, new SKRect(0, 0, width, 16), 8, Palette.Metal, Palette.MetalMid);
        Paint.Fill(canvas, new SKRect(0, height - 16, width, height), 8, Palette.MetalMid, Palette.MetalDark);
    }

    /// <summary>The scanner: a grey arch over the end of the belt with a dark glass window and a green ready lamp.</summary>
    static void Scanner(SKCanvas canvas, int width, int height)
    {
        var body = new SKRect(10, 20, width - 10, height - 6);
        Paint.Shadow(canvas, body, 30, 8, 6);
        Paint.Fill(canvas, body, 30, Palette.Metal, Palette.MetalDark);
        var glass = new SKRect(44, 60, width - 44, height - 70);
        Paint.Fill(canvas, glass, 18, new SKColor(0x3A, 0x1E, 0x28), new SKColor(0x18, 0x0C, 0x12));
        Paint.Sheen(canvas, new SKRect(glass.Left + 6, glass.Top + 6, glass.MidX, glass.Bottom - 20), 14, 0x40);
        Paint.Fill(canvas, new SKRect(60, height - 52, width - 60, height - 36), 8, s_rubberDark);
        Paint.Ball(canvas, width - 44, 42, 10, new SKColor(0x9C, 0xF0, 0x90), Palette.GreenDark);
    }

    /// <summary>The red laser line that flashes on the scanner's glass while a grocery is read.</summary>
    static void ScannerLight(SKCanvas canvas, int width, int height)
    {
        using var glow = Paint.New();
        glow.Color = new SKColor(0xFF, 0x30, 0x30, 0x90);
        glow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 8);
        canvas.DrawRoundRect(new SKRect(12, 8, width - 12, height - 8), 10, 10, glow);
        Paint.Fill(canvas, new SKRect(16, height / 2f - 3, width - 16, height / 2f + 3), 3, new SKColor(0xFF, 0x9A, 0x9A));
    }

    /// <summary>The customer display of the register: a dark green screen in a grey case; the scene writes the price on it.</summary>
    static void Display(SKCanvas canvas, int width, int height)
    {
        var frame = new SKRect(6, 6, width - 6, height - 10);
        Paint.Shadow(canvas, frame, 18, 6, 5);
        Paint.Fill(canvas, frame, 18, new SKColor(0x5C, 0x64, 0x70), new SKColor(0x3A, 0x40, 0x4A));
        Paint.Fill(canvas, new SKRect(26, 24, width - 26, height - 32), 10, s_lcdLight, s_lcd);
        Paint.Sheen(canvas, new SKRect(30, 28, width - 30, height / 2f), 8, 0x28);
    }

    /// <summary>The card reader: a rounded grey terminal with the card slot at the top and a screen; its keys are separate.</summary>
    static void Reader(SKCanvas canvas, int width, int height)
    {
        var body = new SKRect(10, 10, width - 10, height - 14);
        Paint.Shadow(canvas, body, 40, 10, 8, 0x55);
        Paint.Fill(canvas, body, 40, new SKColor(0x6A, 0x74, 0x82), new SKColor(0x40, 0x48, 0x54));
        Paint.Fill(canvas, new SKRect(70, 34, width - 70, 62), 14, new SKColor(0x14, 0x16, 0x1A));
        Paint.Fill(canvas, new SKRect(80, 44, width - 80, 52), 4, new SKColor(0x3A, 0x3E, 0x46));
        Paint.Fill(canvas, new SKRect(40, 96, width - 40, 236), 16, new SKColor(0xC8, 0xE6, 0xC0), new SKColor(0xA0, 0xC8, 0x98));
        Paint.Fill(canvas, new SKRect(36, 262, width - 36, height - 40), 24, new SKColor(0x50, 0x58, 0x66), new SKColor(0x36, 0x3C, 0x46));
        Paint.Sheen(canvas, new SKRect(24, 16, width / 2f, height / 3f), 30, 0x22);
    }

    static void Key(SKCanvas canvas, int width, int height, SKColor top, SKColor bottom)
    {
        var cap = new SKRect(6, 4, width - 6, height - 10);
        Paint.Fill(canvas, new SKRect(cap.Left, cap.Top + 6, cap.Right, cap.Bottom + 6), 16, new SKColor(0x20, 0x24, 0x2A, 0x90));
        Paint.Fill(canvas, cap, 16, top, bottom);
        Paint.Sheen(canvas, new SKRect(cap.Left + 4, cap.Top + 3, cap.Right - 4, cap.MidY), 12, 0x70);
    }

    /// <summary>The white payment-choice panel with a green rim.</summary>
    static void Panel(SKCanvas canvas, int width, int height)
    {
        var panel = new SKRect(12, 10, width - 12, height - 18);
        Paint.Shadow(canvas, panel, 44, 12, 10, 0x50);
        Paint.Fill(canvas, panel, 44, SKColors.White, new SKColor(0xF2, 0xF6, 0xEE));
        Paint.Outline(canvas, new SKRect(panel.Left + 8, panel.Top + 8, panel.Right - 8, panel.Bottom - 8), 38, Palette.Green, 8);
    }

    /// <summary>A big yellow button for one way to pay; the scene puts the card or the money on it.</summary>
    static void PayButton(SKCanvas canvas, int width, int height)
    {
        var face = new SKRect(10, 8, width - 10, height - 20);
        Paint.Fill(canvas, new SKRect(face.Left, face.Top + 12, face.Right, face.Bottom + 12), 36, new SKColor(0xC8, 0x8A, 0x10));
        Paint.Fill(canvas, face, 36, Palette.YellowLight, Palette.Yellow);
        Paint.Sheen(canvas, new SKRect(face.Left + 6, face.Top + 6, face.Right - 6, face.MidY), 30, 0x60);
    }

    /// <summary>The cash tray: a wooden tray with a felt bottom, in two halves for the bills and the coins.</summary>
    static void Tray(SKCanvas canvas, int width, int height)
    {
        var tray = new SKRect(10, 10, width - 10, height - 16);
        Paint.Shadow(canvas, tray, 30, 10, 8, 0x50);
        Paint.Fill(canvas, tray, 30, Palette.WoodLight, Palette.WoodDark);
        Paint.Fill(canvas, new SKRect(34, 34, width * 0.62f, height - 40), 20, new SKColor(0x3E, 0x7E, 0x4A), new SKColor(0x2A, 0x5E, 0x36));
        Paint.Fill(canvas, new SKRect(width * 0.62f + 20, 34, width - 34, height - 40), 20, new SKColor(0x3E, 0x7E, 0x4A), new SKColor(0x2A, 0x5E, 0x36));
    }

    /// <summary>The inside and back wall of a paper shopping bag, with its handles.</summary>
    static void BagBack(SKCanvas canvas, int width, int height)
    {
        using var handle = Paint.New();
        handle.Color = s_paperDark;
        handle.Style = SKPaintStyle.Stroke;
        handle.StrokeWidth = 16;
        canvas.DrawArc(new SKRect(130, 10, width - 130, 200), 180, 180, false, handle);
        Paint.Fill(canvas, new SKRect(40, 100, width - 40, height - 10), 12, new SKColor(0xA8, 0x76, 0x40), new SKColor(0x8A, 0x5C, 0x2C));
    }

    /// <summary>The front of the paper bag, drawn over the groceries inside, with a folded top and the store's leaf.</summary>
    static void BagFront(SKCanvas canvas, int width, int height)
    {
        var front = new SKPath();
        front.MoveTo(30, 170);
        front.LineTo(width - 30, 170);
        front.LineTo(width - 44, height - 10);
        front.LineTo(44, height - 10);
        front.Close();
        Paint.Path(canvas, front, s_paper, s_paperDark);
        Paint.Fill(canvas, new SKRect(26, 160, width - 26, 196), 6, new SKColor(0xE6, 0xBC, 0x84), s_paper);
        Paint.Circle(canvas, width / 2f, 320, 62, new SKColor(0xFF, 0xF7, 0xE8, 0xD0));
        var leaf = new SKPath();
        leaf.MoveTo(width / 2f - 30, 350);
        leaf.QuadTo(width / 2f - 30, 280, width / 2f + 34, 286);
        leaf.QuadTo(width / 2f + 30, 350, width / 2f - 30, 350);
        leaf.Close();
        Paint.Path(canvas, leaf, Palette.GreenLight, Palette.Green);
    }
}
