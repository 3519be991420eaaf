using SkiaSharp;

namespace Pictures.App;

/// <summary>Small drawing steps shared by the shapes.</summary>
static class Drawing
{
    /// <summary>A soft shadow of a rounded rectangle, a little below it.</summary>
    public static void Shadow(SKCanvas canvas, SKRect rect, float radius, float drop = 8, float blur = 6)
    {
        using var paint = new SKPaint { IsAntialias = true, Color = Palette.Shadow, MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, blur) };
        rect.Offset(0, drop);
        canvas.DrawRoundRect(rect, radius, radius, paint);
    }

    /// <summary>A glossy candy shape: a dark rim, a body fading from light to base, and a white sheen across its top.</summary>
    public static void Candy(SKCanvas canvas, SKRect rect, float radius, Palette.Tone tone, float rim = 6)
    {
        using var paint = new SKPaint { IsAntialias = true };
        paint.Color = tone.Dark;
        canvas.DrawRoundRect(rect, radius, radius, paint);
        var body = new SKRect(rect.Left + rim, rect.Top + rim * 0.6f, rect.Right - rim, rect.Bottom - rim * 1.6f);
        var bodyRadius = Math.Max(radius - rim, 0);
        paint.Color = SKColors.White;
        paint.Shader = SKShader.CreateLinearGradient(new SKPoint(0, body.Top), new SKPoint(0, body.Bottom), [tone.Light, tone.Base], SKShaderTileMode.Clamp);
        canvas.DrawRoundRect(body, bodyRadius, bodyRadius, paint);
        paint.Shader = null;
        var sheen = new SKRect(body.Left + body.Width * 0.12f, body.Top + body.Height * 0.07f, body.Right - body.Width * 0.12f, body.Top + body.Height * 0.42f);
        var sheenRadius = Math.Min(bodyRadius, sheen.Height / 2);
        paint.Shader = SKShader.CreateLinearGradient(new SKPoint(0, sheen.Top), new SKPoint(0, sheen.Bottom),
            [new SKColor(0xFF, 0xFF, 0xFF, 0x90), new SKColor(0xFF, 0xFF, 0xFF, 0x00)], SKShaderTileMode.Clamp);
        canvas.DrawRoundRect(sheen, sheenRadius, sheenRadius, paint);
    }

    /// <summary>A white triangle pointing right, centred on a point.</summary>
    public static void PlayTriangle(SKCanvas canvas, SKPoint centre, float size, SKColor colour)
    {
        using var paint = new SKPaint { IsAntialias = true, Color = colour, StrokeJoin = SKStrokeJoin.Round, StrokeWidth = size * 0.18f, Style = SKPaintStyle.StrokeAndFill };
        using var path = new SKPath();
        var h = size * 0.5f;
        path.MoveTo(centre.X - h * 0.75f, centre.Y - h);
        path.LineTo(centre.X + h * 1.05f, centre.Y);
        path.LineTo(centre.X - h * 0.75f, centre.Y + h);
        path.Close();
        canvas.DrawPath(path, paint);
    }
}
