using Pictures.Store;
using SkiaSharp;

namespace Pictures.Book;

/// <summary>
/// The sticker book's own pieces: the open book with its two pages, an empty sticker place, the white die-cut edge a
/// sticker sits on, a bookmark tab for each page, a puzzle card's back, and the lobby's round sticker-book button.
/// </summary>
static class BookShapes
{
    static readonly SKColor s_cover = new(0x7A, 0x4F, 0xC4);
    static readonly SKColor s_coverDark = new(0x56, 0x33, 0x96);
    static readonly SKColor s_page = new(0xFF, 0xFB, 0xF2);
    static readonly SKColor s_pageShade = new(0xF1, 0xE6, 0xD2);
    static readonly SKColor s_dash = new(0xC9, 0xB8, 0x9C);

    public static readonly Shape[] All =
    [
        new("book", 1600, 900, OpenBook),
        new("slot", 220, 220, Slot),
        new("sticker", 220, 220, StickerEdge),
        new("tab_purple", 280, 110, (c, w, h) => Tab(c, w, h, s_cover, s_coverDark)),
        new("tab_orange", 280, 110, (c, w, h) => Tab(c, w, h, new SKColor(0xF5, 0x8F, 0x2E), new SKColor(0xC8, 0x68, 0x16))),
        new("card_back", 220, 280, CardBack),
        new("book_button", 200, 200, BookButton),
    ];

    /// <summary>A purple cover showing round the edges of two cream pages, with the spine's fold down the middle.</summary>
    static void OpenBook(SKCanvas canvas, int width, int height)
    {
        var cover = new SKRect(10, 10, width - 10, height - 18);
        Paint.Shadow(canvas, cover, 40, 14, 8);
        Paint.Fill(canvas, cover, 40, s_cover, s_coverDark);
        var left = new SKRect(44, 40, width / 2f - 6, height - 50);
        var right = new SKRect(width / 2f + 6, 40, width - 44, height - 50);
        Paint.Fill(canvas, left, 22, s_page, s_pageShade);
        Paint.Fill(canvas, right, 22, s_page, s_pageShade);
        using var fold = Paint.New();
        fold.Shader = SKShader.CreateLinearGradient(new SKPoint(width / 2f - 60, 0), new SKPoint(width / 2f + 60, 0),
            [new SKColor(0, 0, 0, 0), new SKColor(0, 0, 0, 0x30), new SKColor(0, 0, 0, 0)], [0, 0.5f, 1], SKShaderTileMode.Clamp);
        canvas.DrawRect(new SKRect(width / 2f - 60, 40, width / 2f + 60, height - 50), fold);
        for (var i = 0; i < 6; i++)
            Paint.Circle(canvas, width / 2f, 110 + i * 130, 9, Palette.MetalMid);
    }

    /// <summary>A dashed rounded square where a sticker will go.</summary>
    static void Slot(SKCanvas canvas, int width, int height)
    {
        var rect = new SKRect(14, 14, width - 14, height - 14);
        Paint.Fill(canvas, rect, 36, new SKColor(0xF6, 0xEE, 0xDF));
        using var dash = Paint.New();
        dash.Style = SKPaintStyle.Stroke;
        dash.StrokeWidth = 7;
        dash.Color = s_dash;
        dash.PathEffect = SKPathEffect.CreateDash([22, 14], 0);
        canvas.DrawRoundRect(rect, 36, 36, dash);
    }

    /// <summary>A white round sticker edge with a soft shadow and a glossy rim; the scene lays the picture on it.</summary>
    static void StickerEdge(SKCanvas canvas, int width, int height)
    {
        var rect = new SKRect(12, 12, width - 12, height - 16);
        using var path = new SKPath();
        path.AddOval(rect);
        Paint.Shadow(canvas, path, 8, 5);
        Paint.Circle(canvas, width / 2f, (height - 4) / 2f, rect.Width / 2, SKColors.White);
        Paint.Circle(canvas, width / 2f, (height - 4) / 2f, rect.Width / 2 - 12, new SKColor(0xFF, 0xF6, 0xD6));
        Paint.Sheen(canvas, new SKRect(rect.Left + 30, rect.Top + 14, rect.Right - 30, rect.MidY - 20), 60, 0x50);
    }

    /// <summary>A bookmark tab with a rounded top and a darker lower edge.</summary>
    static void Tab(SKCanvas canvas, int width, int height, SKColor colour, SKColor dark)
    {
        var rect = new SKRect(8, 8, width - 8, height - 10);
        Paint.Shadow(canvas, rect, 30, 6, 4);
        Paint.Fill(canvas, rect, 30, colour, dark);
        Paint.Sheen(canvas, new SKRect(rect.Left + 16, rect.Top + 6, rect.Right - 16, rect.MidY), 20, 0x48);
    }

    /// <summary>A playing card's back: a blue card with a white border and a grid of stars.</summary>
    static void CardBack(SKCanvas canvas, int width, int height)
    {
        var rect = new SKRect(10, 10, width - 10, height - 14);
        Paint.Shadow(canvas, rect, 22, 6, 5);
        Paint.Fill(canvas, rect, 22, SKColors.White);
        var inner = new SKRect(rect.Left + 14, rect.Top + 14, rect.Right - 14, rect.Bottom - 14);
        Paint.Fill(canvas, inner, 14, Palette.Blue, Palette.BlueDark);
        for (var row = 0; row < 4; row++)
        {
            for (var col = 0; col < 3; col++)
                Star(canvas, inner.Left + 32 + col * 52, inner.Top + 36 + row * 56, 14, Palette.YellowLight);
        }
    }

    /// <summary>The lobby's round button to the sticker book: a purple disc with a small closed book on it.</summary>
    static void BookButton(SKCanvas canvas, int width, int height)
    {
        var r = width / 2f - 12;
        using var disc = new SKPath();
        disc.AddCircle(width / 2f, height / 2f, r);
        Paint.Shadow(canvas, disc, 8, 6);
        Paint.Ball(canvas, width / 2f, height / 2f, r, new SKColor(0x9B, 0x72, 0xE0), s_coverDark);
        var book = new SKRect(width / 2f - 44, height / 2f - 52, width / 2f + 44, height / 2f + 52);
        Paint.Fill(canvas, book, 10, s_page, s_pageShade);
        Paint.Fill(canvas, new SKRect(book.Left, book.Top, book.Left + 18, book.Bottom), 8, Palette.Yellow);
        Star(canvas, book.MidX + 8, book.MidY, 24, Palette.Red);
    }

    static void Star(SKCanvas canvas, float x, float y, float radius, SKColor colour)
    {
        using var path = new SKPath();
        for (var i = 0; i < 10; i++)
        {
            var angle = -MathF.PI / 2 + i * MathF.PI / 5;
            var length = i % 2 == 0 ? radius : radius * 0.45f;
            var point = new SKPoint(x + length * MathF.Cos(angle), y + length * MathF.Sin(angle));
            if (i == 0)
                path.MoveTo(point);
            else
                path.LineTo(point);
        }
        path.Close();
        Paint.Path(canvas, path, colour);
    }
}
