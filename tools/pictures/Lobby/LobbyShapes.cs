using Pictures.Store;
using SkiaSharp;

namespace Pictures.Lobby;

/// <summary>
/// The store lobby's and the play corner's own pieces: aisle doorways in three colours, a juice jug with the juice
/// that fills it, a sticky note, a recipe card, the shelf the picture strip runs along and a speech bubble for a
/// speaker on its right.
/// </summary>
static class LobbyShapes
{
    static readonly SKColor s_orange = new(0xF5, 0x8F, 0x2E);
    static readonly SKColor s_orangeDark = new(0xC8, 0x68, 0x16);

    public static readonly Shape[] All =
    [
        new("door_green", 420, 560, (c, w, h) => Door(c, w, h, Palette.Green, Palette.GreenDark)),
        new("door_blue", 420, 560, (c, w, h) => Door(c, w, h, Palette.Blue, Palette.BlueDark)),
        new("door_orange", 420, 560, (c, w, h) => Door(c, w, h, s_orange, s_orangeDark)),
        new("jug", 300, 360, Jug),
        new("juice", 300, 360, Juice),
        new("note", 300, 280, Note),
        new("card", 520, 340, Card),
        new("shelf_strip", 1200, 300, ShelfStrip),
        new("speech_bubble_right", 460, 240, SpeechBubbleRight),
    ];

    /// <summary>
    /// An aisle doorway: a striped awning over a frame of the aisle's colour, two glass doors with handles and a mat.
    /// The scene writes the aisle's name on the awning's board and puts its picture in the round window above.
    /// </summary>
    public static void Door(SKCanvas canvas, int width, int height, SKColor colour, SKColor dark)
    {
        var frame = new SKRect(20, 90, width - 20, height - 30);
        Paint.Shadow(canvas, frame, 24, 10, 6);
        Paint.Fill(canvas, frame, 24, colour, dark);
        var opening = new SKRect(frame.Left + 26, frame.Top + 120, frame.Right - 26, frame.Bottom);
        Paint.Fill(canvas, opening, 12, new SKColor(0xFF, 0xF4, 0xD8), new SKColor(0xF4, 0xDC, 0xA8));
        var half = opening.MidX;
        Glass(canvas, new SKRect(opening.Left + 10, opening.Top + 10, half - 4, opening.Bottom));
        Glass(canvas, new SKRect(half + 4, opening.Top + 10, opening.Right - 10, opening.Bottom));
        Paint.Fill(canvas, new SKRect(half - 22, opening.MidY - 40, half - 12, opening.MidY + 40), 5, Palette.MetalMid, Palette.MetalDark);
        Paint.Fill(canvas, new SKRect(half + 12, opening.MidY - 40, half + 22, opening.MidY + 40), 5, Palette.MetalMid, Palette.MetalDark);
        Paint.Circle(canvas, width / 2f, frame.Top + 62, 46, new SKColor(0xFF, 0xFF, 0xFF, 0xF0));
        Paint.Outline(canvas, new SKRect(width / 2f - 46, frame.Top + 16, width / 2f + 46, frame.Top + 108), 46, dark, 6);
        Awning(canvas, width, colour);
        Paint.Fill(canvas, new SKRect(frame.Left + 10, height - 34, frame.Right - 10, height - 6), 10, new SKColor(0x8A, 0x6A, 0x4E), new SKColor(0x6A, 0x4E, 0x38));
    }

    static void Glass(SKCanvas canvas, SKRect pane)
    {
        Paint.Fill(canvas, pane, 6, new SKColor(0xB8, 0xE2, 0xF8), new SKColor(0x8C, 0xC8, 0xEA));
        Paint.Outline(canvas, pane, 6, SKColors.White, 5);
        using var glare = Paint.New();
        glare.Color = new SKColor(0xFF, 0xFF, 0xFF, 0x60);
        var path = new SKPath();
        path.MoveTo(pane.Left + 14, pane.Bottom - 30);
        path.LineTo(pane.Left + 54, pane.Top + 30);
        path.LineTo(pane.Left + 74, pane.Top + 30);
        path.LineTo(pane.Left + 34, pane.Bottom - 30);
        path.Close();
        canvas.DrawPath(path, glare);
    }

    /// <summary>A scalloped awning striped white and the aisle's colour, with a cream board across it.</summary>
    static void Awning(SKCanvas canvas, int width, SKColor colour)
    {
        const float top = 6, bottom = 96;
        var stripes = (width - 20) / 8f;
        for (var i = 0; i < 8; i++)
        {
            var left = 10 + i * stripes;
            Paint.Fill(canvas, new SKRect(left, top, left + stripes, bottom), 0, i % 2 == 0 ? colour : SKColors.White);
            Paint.Circle(canvas, left + stripes / 2, bottom, stripes / 2, i % 2 == 0 ? colour : SKColors.White);
        }
        Paint.Sheen(canvas, new SKRect(10, top, width - 10, bottom - 30), 0, 0x40);
        var board = new SKRect(44, 20, width - 44, 82);
        Paint.Shadow(canvas, board, 14, 4, 3);
        Paint.Fill(canvas, board, 14, Palette.Cream, new SKColor(0xF6, 0xE6, 0xC6));
    }

    /// <summary>The jug's glass with a lid and a handle: the juice under it shows through its clear middle.</summary>
    static void Jug(SKCanvas canvas, int width, int height)
    {
        var body = JugBody(width, height);
        using (var glass = Paint.New())
        {
            glass.Color = new SKColor(0xE8, 0xF6, 0xFF, 0x50);
            canvas.DrawPath(body, glass);
        }
        Paint.Stroke(canvas, body, new SKColor(0xFF, 0xFF, 0xFF, 0xF0), 12);
        Paint.Stroke(canvas, body, new SKColor(0x9E, 0xC8, 0xE0), 5);
        var handle = new SKPath();
        handle.MoveTo(width - 70, 110);
        handle.CubicTo(width + 10, 110, width + 10, 270, width - 66, 270);
        Paint.Stroke(canvas, handle, new SKColor(0xFF, 0xFF, 0xFF, 0xF0), 22);
        Paint.Stroke(canvas, handle, new SKColor(0x9E, 0xC8, 0xE0), 6);
        Paint.Fill(canvas, new SKRect(60, 30, width - 84, 62), 14, Palette.Red, Palette.RedDark);
        using var glare = Paint.New();
        glare.Color = new SKColor(0xFF, 0xFF, 0xFF, 0x90);
        canvas.DrawRoundRect(new SKRect(76, 110, 96, 290), 10, 10, glare);
    }

    /// <summary>The jug's juice: its whole inside in orange with a lighter top, shown growing from the bottom.</summary>
    static void Juice(SKCanvas canvas, int width, int height)
    {
        canvas.Save();
        canvas.ClipPath(JugBody(width, height), antialias: true);
        Paint.Fill(canvas, new SKRect(0, 60, width, height), 0, new SKColor(0xFF, 0xB8, 0x3A), new SKColor(0xF2, 0x84, 0x1C));
        Paint.Circle(canvas, 120, 200, 14, new SKColor(0xFF, 0xE0, 0x9A, 0xB0));
        Paint.Circle(canvas, 170, 250, 9, new SKColor(0xFF, 0xE0, 0x9A, 0xB0));
        Paint.Circle(canvas, 140, 300, 11, new SKColor(0xFF, 0xE0, 0x9A, 0xB0));
        canvas.Restore();
    }

    static SKPath JugBody(int width, int height)
    {
        var path = new SKPath();
        path.MoveTo(70, 56);
        path.LineTo(width - 90, 56);
        path.CubicTo(width - 60, 120, width - 50, 200, width - 56, height - 40);
        path.QuadTo(width - 60, height - 14, width - 90, height - 14);
        path.LineTo(70, height - 14);
        path.QuadTo(40, height - 14, 36, height - 40);
        path.CubicTo(30, 200, 40, 120, 70, 56);
        path.Close();
        return path;
    }

    /// <summary>A yellow sticky note with a strip of tape; the scene writes on it.</summary>
    static void Note(SKCanvas canvas, int width, int height)
    {
        var paper = new SKRect(14, 24, width - 14, height - 16);
        Paint.Shadow(canvas, paper, 6, 8, 6);
        Paint.Fill(canvas, paper, 6, new SKColor(0xFF, 0xF1, 0x8A), new SKColor(0xFF, 0xE0, 0x5A));
        var curl = new SKPath();
        curl.MoveTo(paper.Right - 50, paper.Bottom);
        curl.LineTo(paper.Right, paper.Bottom - 50);
        curl.LineTo(paper.Right, paper.Bottom);
        curl.Close();
        Paint.Path(canvas, curl, new SKColor(0xF0, 0xC8, 0x40));
        canvas.Save();
        canvas.RotateDegrees(-4, width / 2f, 24);
        Paint.Fill(canvas, new SKRect(width / 2f - 60, 8, width / 2f + 60, 40), 3, new SKColor(0xFF, 0xFF, 0xFF, 0xB0));
        canvas.Restore();
    }

    /// <summary>A white recipe card with a red band along its top and a ruled line; the scene writes the step.</summary>
    static void Card(SKCanvas canvas, int width, int height)
    {
        var card = new SKRect(10, 10, width - 10, height - 18);
        Paint.Shadow(canvas, card, 22, 8, 6);
        Paint.Fill(canvas, card, 22, SKColors.White, new SKColor(0xF6, 0xF2, 0xEA));
        canvas.Save();
        canvas.ClipRoundRect(new SKRoundRect(card, 22));
        Paint.Fill(canvas, new SKRect(card.Left, card.Top, card.Right, card.Top + 70), 0, Palette.Red, Palette.RedDark);
        canvas.Restore();
        Paint.Line(canvas, card.Left + 30, card.Bottom - 40, card.Right - 30, card.Bottom - 40, new SKColor(0xF0, 0xB0, 0xA0), 3);
    }

    /// <summary>A long wooden shelf board with a cream back panel, along which the picture strip scrolls.</summary>
    static void ShelfStrip(SKCanvas canvas, int width, int height)
    {
        var back = new SKRect(10, 10, width - 10, height - 50);
        Paint.Shadow(canvas, back, 30, 8, 6);
        Paint.Fill(canvas, back, 30, Palette.Cream, new SKColor(0xF6, 0xE8, 0xCC));
        Paint.Outline(canvas, back, 30, Palette.WoodMid, 8);
        var board = new SKRect(0, height - 64, width, height - 14);
        Paint.Shadow(canvas, board, 12, 6, 6);
        Paint.Fill(canvas, board, 12, Palette.WoodLight, Palette.WoodDark);
        Paint.Sheen(canvas, new SKRect(board.Left + 8, board.Top + 4, board.Right - 8, board.MidY), 8, 0x60);
    }

    /// <summary>The store's speech bubble turned round, its tail at the lower right, for a speaker standing to its right.</summary>
    static void SpeechBubbleRight(SKCanvas canvas, int width, int height)
    {
        canvas.Save();
        canvas.Scale(-1, 1, width / 2f, 0);
        UiShapes.SpeechBubble(canvas, width, height);
        canvas.Restore();
    }
}
