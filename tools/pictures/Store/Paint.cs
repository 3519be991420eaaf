using SkiaSharp;

namespace Pictures.Store;

/// <summary>Drawing helpers shared by the shapes: gradient fills, outlines and soft shadows.</summary>
static class Paint
{
    public static SKPaint New() => new() { IsAntialias = true };

    /// <summary>A rounded rectangle filled with a vertical gradient from <paramref name="top"/> to <paramref name="bottom"/>.</summary>
    public static void Fill(SKCanvas canvas, SKRect rect, float radius, SKColor top, SKColor bottom)
    {
        using var paint = New();
        // The paint's alpha scales a shader too: keep it opaque.
        paint.Color = SKColors.White;
        paint.Shader = SKShader.CreateLinearGradient(new SKPoint(0, rect.Top), new SKPoint(0, rect.Bottom), [top, bottom], SKShaderTileMode.Clamp);
        canvas.DrawRoundRect(rect, radius, radius, paint);
    }

    public static void Fill(SKCanvas canvas, SKRect rect, float radius, SKColor colour)
    {
        using var paint = New();
        paint.Color = colour;
        canvas.DrawRoundRect(rect, radius, radius, paint);
    }

    public static void Outline(SKCanvas canvas, SKRect rect, float radius, SKColor colour, float width)
    {
        using var paint = New();
        paint.Color = colour;
        paint.Style = SKPaintStyle.Stroke;
        paint.StrokeWidth = width;
        canvas.DrawRoundRect(rect, radius, radius, paint);
    }

    /// <summary>A blurred dark copy of a rounded rectangle, moved down a little: the shadow something casts.</summary>
    public static void Shadow(SKCanvas canvas, SKRect rect, float radius, float blur, float drop, byte alpha = 0x40)
    {
        using var paint = New();
        paint.Color = new SKColor(0x30, 0x28, 0x20, alpha);
        paint.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, blur);
        var moved = rect;
        moved.Offset(0, drop);
        canvas.DrawRoundRect(moved, radius, radius, paint);
    }

    /// <summary>A blurred dark copy of a path, moved down a little: the shadow a shape of any outline casts.</summary>
    public static void Shadow(SKCanvas canvas, SKPath path, float blur, float drop, byte alpha = 0x40)
    {
        using var paint = New();
        paint.Color = new SKColor(0x30, 0x28, 0x20, alpha);
        paint.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, blur);
        canvas.Save();
        canvas.Translate(0, drop);
        canvas.DrawPath(path, paint);
        canvas.Restore();
    }

    /// <summary>A white sheen across the top of a shape, for a glossy look.</summary>
    public static void Sheen(SKCanvas canvas, SKRect rect, float radius, byte alpha = 0x50)
    {
        using var paint = New();
        paint.Color = SKColors.White;
        paint.Shader = SKShader.CreateLinearGradient(new SKPoint(0, rect.Top), new SKPoint(0, rect.Bottom),
            [new SKColor(0xFF, 0xFF, 0xFF, alpha), new SKColor(0xFF, 0xFF, 0xFF, 0)], SKShaderTileMode.Clamp);
        canvas.DrawRoundRect(rect, radius, radius, paint);
    }

    public static void Circle(SKCanvas canvas, float x, float y, float radius, SKColor colour)
    {
        using var paint = New();
        paint.Color = colour;
        canvas.DrawCircle(x, y, radius, paint);
    }

    /// <summary>A ball lit from the upper left: a radial gradient from <paramref name="light"/> to <paramref name="dark"/>.</summary>
    public static void Ball(SKCanvas canvas, float x, float y, float radius, SKColor light, SKColor dark)
    {
        using var paint = New();
        paint.Color = SKColors.White;
        paint.Shader = SKShader.CreateRadialGradient(new SKPoint(x - radius * 0.35f, y - radius * 0.4f), radius * 1.5f, [light, dark], SKShaderTileMode.Clamp);
        canvas.DrawCircle(x, y, radius, paint);
    }

    public static void Path(SKCanvas canvas, SKPath path, SKColor colour)
    {
        using var paint = New();
        paint.Color = colour;
        canvas.DrawPath(path, paint);
    }

    public static void Path(SKCanvas canvas, SKPath path, SKColor top, SKColor bottom)
    {
        using var paint = New();
        paint.Color = SKColors.White;
        var bounds = path.Bounds;
        paint.Shader = SKShader.CreateLinearGradient(new SKPoint(0, bounds.Top), new SKPoint(0, bounds.Bottom), [top, bottom], SKShaderTileMode.Clamp);
        canvas.DrawPath(path, paint);
    }

    public static void Stroke(SKCanvas canvas, SKPath path, SKColor colour, float width)
    {
        using var paint = New();
        paint.Color = colour;
        paint.Style = SKPaintStyle.Stroke;
        paint.StrokeWidth = width;
        paint.StrokeCap = SKStrokeCap.Round;
        paint.StrokeJoin = SKStrokeJoin.Round;
        canvas.DrawPath(path, paint);
    }

    public static void Line(SKCanvas canvas, float x0, float y0, float x1, float y1, SKColor colour, float width)
    {
        using var paint = New();
        paint.Color = colour;
        paint.StrokeWidth = width;
        paint.StrokeCap = SKStrokeCap.Round;
        canvas.DrawLine(x0, y0, x1, y1, paint);
    }
}
