using SkiaSharp;

namespace Pictures.Store;

/// <summary>The pieces a child reads and presses: the message banner, round buttons, price tags, a speech bubble and a burst.</summary>
static class UiShapes
{
    public static readonly Shape[] All =
    [
        new("banner", 1000, 120, Banner),
        new("button_round", 190, 190, ButtonRound),
        new("price_tag", 110, 50, PriceTag),
        new("speech_bubble", 460, 240, SpeechBubble),
        new("starburst", 350, 350, Starburst),
        new("shadow", 320, 70, Shadow),
    ];

    /// <summary>A white pill with a green rim and a soft shadow, for the line that counts the groceries down.</summary>
    static void Banner(SKCanvas canvas, int width, int height)
    {
        var pill = new SKRect(8, 6, width - 8, height - 14);
        Paint.Shadow(canvas, pill, pill.Height / 2, 6, 6);
        Paint.Fill(canvas, pill, pill.Height / 2, SKColors.White, new SKColor(0xF3, 0xF7, 0xF0));
        Paint.Outline(canvas, new SKRect(pill.Left + 4, pill.Top + 4, pill.Right - 4, pill.Bottom - 4), pill.Height / 2 - 4, Palette.Green, 7);
    }

    /// <summary>A white round plate that an arrow sits on; the arrow tints it while held, so it is kept light.</summary>
    static void ButtonRound(SKCanvas canvas, int width, int height)
    {
        float cx = width / 2f, cy = height / 2f - 4, r = width / 2f - 12;
        Paint.Shadow(canvas, new SKRect(cx - r, cy - r, cx + r, cy + r), r, 6, 6, 0x55);
        Paint.Ball(canvas, cx, cy, r, SKColors.White, new SKColor(0xDD, 0xE3, 0xE8));
        using var ring = Paint.New();
        ring.Color = new SKColor(0xFF, 0xFF, 0xFF, 0xE0);
        ring.Style = SKPaintStyle.Stroke;
        ring.StrokeWidth = 5;
        canvas.DrawCircle(cx, cy, r - 4, ring);
    }

    /// <summary>A yellow shelf label with a red top stripe; the scene writes the price on it.</summary>
    static void PriceTag(SKCanvas canvas, int width, int height)
    {
        var tag = new SKRect(3, 3, width - 3, height - 5);
        Paint.Shadow(canvas, tag, 6, 2, 2, 0x50);
        Paint.Fill(canvas, tag, 6, new SKColor(0xFF, 0xF2, 0x9E), Palette.Yellow);
        canvas.Save();
        canvas.ClipRoundRect(new SKRoundRect(tag, 6));
        Paint.Fill(canvas, new SKRect(tag.Left, tag.Top, tag.Right, tag.Top + 8), 0, Palette.Red);
        canvas.Restore();
        Paint.Outline(canvas, tag, 6, new SKColor(0xD9, 0x9A, 0x1C), 2);
    }

    /// <summary>A white speech bubble with its tail at the lower left.</summary>
    public static void SpeechBubble(SKCanvas canvas, int width, int height)
    {
        var body = new SKRect(10, 8, width - 10, height - 60);
        var path = new SKPath();
        path.AddRoundRect(body, 50, 50);
        var tail = new SKPath();
        tail.MoveTo(70, body.Bottom - 10);
        tail.LineTo(40, height - 8);
        tail.LineTo(140, body.Bottom - 10);
        tail.Close();
        using var bubble = path.Op(tail, SKPathOp.Union) ?? path;
        using (var shadow = Paint.New())
        {
            shadow.Color = new SKColor(0x30, 0x28, 0x20, 0x40);
            shadow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 6);
            canvas.Save();
            canvas.Translate(0, 6);
            canvas.DrawPath(bubble, shadow);
            canvas.Restore();
        }
        Paint.Path(canvas, bubble, SKColors.White);
        Paint.Stroke(canvas, bubble, Palette.Green, 6);
    }

    /// <summary>Rays of warm yellow fading out from the centre, behind a celebration; soft enough to be drawn larger than it is.</summary>
    static void Starburst(SKCanvas canvas, int width, int height)
    {
        float cx = width / 2f, cy = height / 2f, r = width / 2f;
        using var rays = Paint.New();
        rays.Shader = SKShader.CreateRadialGradient(new SKPoint(cx, cy), r,
            [new SKColor(0xFF, 0xE0, 0x70, 0xFF), new SKColor(0xFF, 0xD0, 0x40, 0xC0), new SKColor(0xFF, 0xC8, 0x3D, 0x00)],
            [0, 0.55f, 1], SKShaderTileMode.Clamp);
        const int count = 16;
        for (var i = 0; i < count; i++)
        {
            var a0 = i * 2 * MathF.PI / count;
            var a1 = a0 + MathF.PI / count;
            var ray = new SKPath();
            ray.MoveTo(cx, cy);
            ray.LineTo(cx + MathF.Cos(a0) * r, cy + MathF.Sin(a0) * r);
            ray.LineTo(cx + MathF.Cos(a1) * r, cy + MathF.Sin(a1) * r);
            ray.Close();
            canvas.DrawPath(ray, rays);
        }
        using var glow = Paint.New();
        glow.Shader = SKShader.CreateRadialGradient(new SKPoint(cx, cy), r * 0.5f,
            [new SKColor(0xFF, 0xF8, 0xD8, 0xFF), new SKColor(0xFF, 0xF0, 0xA0, 0x00)], SKShaderTileMode.Clamp);
        canvas.DrawCircle(cx, cy, r * 0.5f, glow);
    }

    /// <summary>A soft oval shadow for someone standing on the floor.</summary>
    static void Shadow(SKCanvas canvas, int width, int height)
    {
        using var paint = Paint.New();
        paint.Color = new SKColor(0x40, 0x30, 0x20, 0x60);
        paint.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 10);
        canvas.DrawOval(new SKRect(20, 16, width - 20, height - 16), paint);
    }
}
