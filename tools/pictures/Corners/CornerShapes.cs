using Pictures.Store;
using SkiaSharp;

namespace Pictures.Corners;

/// <summary>
/// The cleaning corner's and the drawing board's own pieces: a juice spill and a window smudge to scrub away, a
/// window pane, a bucket of soapy water, a crayon and a soft dot drawn in white so that the scenes tint them, and a
/// lined notepad sheet.
/// </summary>
static class CornerShapes
{
    static readonly SKColor s_juice = new(0xF5, 0x9E, 0x2E, 0xE0);
    static readonly SKColor s_juiceDark = new(0xD9, 0x7A, 0x14, 0xE0);
    static readonly SKColor s_smudge = new(0x8A, 0x80, 0x74, 0xB0);

    public static readonly Shape[] All =
    [
        new("spill", 260, 180, Spill),
        new("smudge", 240, 200, Smudge),
        new("window", 700, 520, Window),
        new("crayon", 90, 300, Crayon),
        new("dot", 32, 32, Dot),
        new("paper", 900, 640, Paper),
        new("bucket", 220, 220, Bucket),
    ];

    /// <summary>A puddle of juice: a wide blob of overlapping drops with a light shine.</summary>
    static void Spill(SKCanvas canvas, int width, int height)
    {
        var path = new SKPath();
        path.AddOval(new SKRect(20, 40, width - 30, height - 20));
        path.AddOval(new SKRect(width * 0.55f, 14, width - 8, height * 0.6f));
        path.AddOval(new SKRect(8, height * 0.45f, width * 0.45f, height - 6));
        Paint.Path(canvas, path, s_juice, s_juiceDark);
        Paint.Circle(canvas, width - 24, 22, 12, s_juice);
        Paint.Circle(canvas, 22, 30, 9, s_juice);
        using var shine = Paint.New();
        shine.Color = new SKColor(0xFF, 0xFF, 0xFF, 0x70);
        canvas.DrawOval(new SKRect(width * 0.3f, 60, width * 0.55f, 84), shine);
    }

    /// <summary>A grey smear on glass: a few soft strokes of dirt.</summary>
    static void Smudge(SKCanvas canvas, int width, int height)
    {
        using var paint = Paint.New();
        paint.Color = s_smudge;
        paint.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 6);
        canvas.DrawOval(new SKRect(24, 30, width - 40, height - 60), paint);
        canvas.DrawOval(new SKRect(width * 0.4f, height * 0.4f, width - 14, height - 16), paint);
        paint.Color = s_smudge.WithAlpha(0x80);
        canvas.DrawOval(new SKRect(10, height * 0.55f, width * 0.5f, height - 10), paint);
    }

    /// <summary>A window with a wooden frame, four panes of sky blue glass and a sill.</summary>
    static void Window(SKCanvas canvas, int width, int height)
    {
        var frame = new SKRect(10, 10, width - 10, height - 40);
        Paint.Shadow(canvas, frame, 18, 10, 6);
        Paint.Fill(canvas, frame, 18, Palette.WoodLight, Palette.WoodMid);
        var glass = new SKRect(frame.Left + 30, frame.Top + 30, frame.Right - 30, frame.Bottom - 30);
        Paint.Fill(canvas, glass, 8, new SKColor(0xC8, 0xEA, 0xFC), new SKColor(0x9C, 0xD4, 0xF2));
        Paint.Line(canvas, glass.MidX, glass.Top, glass.MidX, glass.Bottom, Palette.WoodMid, 18);
        Paint.Line(canvas, glass.Left, glass.MidY, glass.Right, glass.MidY, Palette.WoodMid, 18);
        Paint.Fill(canvas, new SKRect(0, height - 52, width, height - 8), 10, Palette.WoodMid, Palette.WoodDark);
    }

    /// <summary>A crayon in white and light grey with a dark outline, so that the scene's tint gives its colour: a pointed tip, a wrapper band and a flat end.</summary>
    static void Crayon(SKCanvas canvas, int width, int height)
    {
        var body = new SKRect(14, 70, width - 14, height - 10);
        var tip = new SKPath();
        tip.MoveTo(body.Left + 4, body.Top + 2);
        tip.LineTo(width / 2f, 8);
        tip.LineTo(body.Right - 4, body.Top + 2);
        tip.Close();
        Paint.Path(canvas, tip, SKColors.White, new SKColor(0xE0, 0xE0, 0xE0));
        Paint.Stroke(canvas, tip, new SKColor(0x50, 0x50, 0x50), 4);
        Paint.Fill(canvas, body, 10, SKColors.White, new SKColor(0xE4, 0xE4, 0xE4));
        Paint.Fill(canvas, new SKRect(body.Left, body.Top + 60, body.Right, body.Bottom - 50), 4, new SKColor(0xB4, 0xB4, 0xB4));
        Paint.Line(canvas, body.Left + 8, body.Top + 80, body.Right - 8, body.Top + 80, SKColors.White, 5);
        Paint.Line(canvas, body.Left + 8, body.Bottom - 70, body.Right - 8, body.Bottom - 70, SKColors.White, 5);
        Paint.Outline(canvas, body, 10, new SKColor(0x50, 0x50, 0x50), 4);
    }

    /// <summary>A round dot of crayon, white so that the scene's tint gives its colour, with a soft edge.</summary>
    static void Dot(SKCanvas canvas, int width, int height)
    {
        using var paint = Paint.New();
        paint.Color = SKColors.White;
        paint.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 1.5f);
        canvas.DrawCircle(width / 2f, height / 2f, width / 2f - 3, paint);
    }

    /// <summary>A notepad sheet: cream paper with blue lines, a red margin and a spiral binding along the top.</summary>
    static void Paper(SKCanvas canvas, int width, int height)
    {
        var sheet = new SKRect(10, 30, width - 10, height - 10);
        Paint.Shadow(canvas, sheet, 12, 10, 6);
        Paint.Fill(canvas, sheet, 12, Palette.Cream);
        for (var y = sheet.Top + 110; y < sheet.Bottom - 20; y += 70)
            Paint.Line(canvas, sheet.Left + 20, y, sheet.Right - 20, y, new SKColor(0xA8, 0xCC, 0xEE), 3);
        Paint.Line(canvas, sheet.Left + 110, sheet.Top + 10, sheet.Left + 110, sheet.Bottom - 10, new SKColor(0xF0, 0x90, 0x90), 3);
        for (var x = sheet.Left + 50; x < sheet.Right - 30; x += 80)
        {
            Paint.Circle(canvas, x, sheet.Top + 6, 16, Palette.MetalMid);
            Paint.Circle(canvas, x, sheet.Top + 6, 8, Palette.MetalDark);
        }
    }

    /// <summary>A blue bucket of soapy water with a metal handle and a few bubbles on top.</summary>
    static void Bucket(SKCanvas canvas, int width, int height)
    {
        using var handle = Paint.New();
        handle.Color = Palette.MetalDark;
        handle.Style = SKPaintStyle.Stroke;
        handle.StrokeWidth = 8;
        canvas.DrawArc(new SKRect(30, 20, width - 30, 140), 180, 180, false, handle);
        var body = new SKPath();
        body.MoveTo(20, 80);
        body.LineTo(width - 20, 80);
        body.LineTo(width - 44, height - 10);
        body.LineTo(44, height - 10);
        body.Close();
        Paint.Path(canvas, body, Palette.Blue, Palette.BlueDark);
        Paint.Fill(canvas, new SKRect(14, 70, width - 14, 96), 12, Palette.Metal, Palette.MetalMid);
        Paint.Fill(canvas, new SKRect(30, 62, width - 30, 84), 10, new SKColor(0xC8, 0xEA, 0xFC));
        foreach (var (x, y, r) in new[] { (60f, 60f, 18f), (100f, 52f, 22f), (150f, 58f, 16f), (176f, 66f, 10f) })
        {
            Paint.Circle(canvas, x, y, r, new SKColor(0xFF, 0xFF, 0xFF, 0xD0));
            Paint.Circle(canvas, x - r / 3, y - r / 3, r / 4, SKColors.White);
        }
    }
}
