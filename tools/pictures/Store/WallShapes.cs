/*
 * Draws the wall and ceiling pictures, each on its own transparent canvas. The program walks the
 * All table, makes a surface of the listed size and passes that size to the entry's draw method,
 * which writes one PNG. Each method paints from back to front, usually shadow first, so the order
 * of calls decides what covers what. Many offsets are plain numbers chosen for the listed size, so
 * a new size in the table does not rescale a drawing by itself.
 */
using SkiaSharp;

namespace Pictures.Store;

/// <summary>What hangs on and from the store's walls: windows, a clock, a poster, the store's sign, lamps and aisle signs.</summary>
static class WallShapes
{
    /// <summary>
    /// The name becomes the PNG's file name, so a name repeated here or in another shape table
    /// would overwrite the earlier picture.
    /// </summary>
    public static readonly Shape[] All =
    [
        new("window", 400, 260, Window),
        new("clock", 140, 140, Clock),
        new("poster", 220, 300, Poster),
        new("store_sign", 760, 150, StoreSign),
        new("lamp", 180, 240, Lamp),
        new("hanging_sign", 340, 300, HangingSign),
    ];

    /// <summary>A window onto a sunny day: sky, a sun, clouds and a hedge, in a white frame with a cross bar.</summary>
    static void Window(SKCanvas canvas, int width, int height)
    {
        // The margin is 4 at the top and sides but 8 at the bottom, which leaves room for the
        // shadow that falls downward.
        var frame = new SKRect(4, 4, width - 4, height - 8);
        Paint.Shadow(canvas, frame, 10, 5, 4);
        Paint.Fill(canvas, frame, 10, SKColors.White, new SKColor(0xE4, 0xE8, 0xEC));
        var glass = new SKRect(22, 22, width - 22, height - 26);
        canvas.Save();
        // The scenery is drawn larger than the pane and cut to it: the hedge balls reach down to y
        // = 262, while the glass ends at 234.
        canvas.ClipRoundRect(new SKRoundRect(glass, 4));
        Paint.Fill(canvas, glass, 0, new SKColor(0x7C, 0xC4, 0xF2), new SKColor(0xC8, 0xEA, 0xFF));
        Paint.Circle(canvas, glass.Right - 70, glass.Top + 50, 30, new SKColor(0xFF, 0xE0, 0x6A));
        Cloud(canvas, glass.Left + 80, glass.Top + 60, 1.0f);
        Cloud(canvas, glass.Left + 230, glass.Top + 100, 0.7f);
        // Balls of radius 34 stand 46 apart, so they overlap into one bumpy hedge; starting left
        // of the glass leaves no gap at its edge.
        for (var x = glass.Left - 10; x < glass.Right + 20; x += 46)
            Paint.Ball(canvas, x, glass.Bottom - 6, 34, new SKColor(0x7E, 0xCF, 0x6A), new SKColor(0x3E, 0x8E, 0x3A));
        using (var glare = Paint.New())
        {
            glare.Color = new SKColor(0xFF, 0xFF, 0xFF, 0x45);
            var path = new SKPath();
            path.MoveTo(glass.Left + 40, glass.Bottom);
            path.LineTo(glass.Left + 110, glass.Top);
            path.LineTo(glass.Left + 150, glass.Top);
            path.LineTo(glass.Left + 80, glass.Bottom);
            path.Close();
            canvas.DrawPath(path, glare);
        }
        // The clip must end here, because the sill below starts at y = 238, under the glass, and
        // would otherwise vanish.
        canvas.Restore();
        Paint.Fill(canvas, new SKRect(width / 2f - 6, 22, width / 2f + 6, height - 26), 2, new SKColor(0xF4, 0xF6, 0xF8));
        Paint.Fill(canvas, new SKRect(22, height / 2f - 10, width - 22, height / 2f + 2), 2, new SKColor(0xF4, 0xF6, 0xF8));
        Paint.Fill(canvas, new SKRect(0, height - 22, width, height), 6, SKColors.White, new SKColor(0xD0, 0xD6, 0xDC));
    }

    /// <summary>
    /// The point x, y is the centre of the left puff, not of the cloud: at scale 1 it spans x - 26
    /// to x + 86. The rectangle fills the gaps between the puffs and flattens the base.
    /// </summary>
    static void Cloud(SKCanvas canvas, float x, float y, float scale)
    {
        var white = new SKColor(0xFF, 0xFF, 0xFF, 0xF0);
        Paint.Circle(canvas, x, y, 26 * scale, white);
        Paint.Circle(canvas, x + 30 * scale, y - 12 * scale, 30 * scale, white);
        Paint.Circle(canvas, x + 62 * scale, y, 24 * scale, white);
        Paint.Fill(canvas, new SKRect(x, y - 4 * scale, x + 62 * scale, y + 24 * scale), 12 * scale, white);
    }

    /// <summary>A round wall clock showing ten past ten.</summary>
    static void Clock(SKCanvas canvas, int width, int height)
    {
        float cx = width / 2f, cy = height / 2f - 2, r = width / 2f - 8;
        Paint.Shadow(canvas, new SKRect(cx - r, cy - r, cx + r, cy + r), r, 5, 4);
        Paint.Ball(canvas, cx, cy, r, new SKColor(0xF6, 0x7E, 0x62), Palette.RedDark);
        Paint.Circle(canvas, cx, cy, r - 12, SKColors.White);
        for (var i = 0; i < 12; i++)
        {
            // The angle runs clockwise from twelve, hence sine for x and minus cosine for y, as
            // canvas y grows downward. For i = 3 it is a quarter turn, which puts the thick mark
            // at three o'clock.
            var angle = i * MathF.PI / 6;
            Paint.Line(canvas, cx + MathF.Sin(angle) * (r - 22), cy - MathF.Cos(angle) * (r - 22),
                cx + MathF.Sin(angle) * (r - 16), cy - MathF.Cos(angle) * (r - 16), Palette.Ink, i % 3 == 0 ? 5 : 3);
        }
        // The hands are about 27 and 40 units long whatever r is, so they need changing along with
        // the clock's size. The red hub comes last to hide where they meet.
        Paint.Line(canvas, cx, cy, cx - 22, cy - 16, Palette.Ink, 6);
        Paint.Line(canvas, cx, cy, cx + 26, cy - 30, Palette.Ink, 4);
        Paint.Circle(canvas, cx, cy, 6, Palette.Red);
    }

    /// <summary>A sale poster: a yellow card with a red star burst; the scene writes on it.</summary>
    static void Poster(SKCanvas canvas, int width, int height)
    {
        var card = new SKRect(8, 8, width - 8, height - 12);
        Paint.Shadow(canvas, card, 10, 5, 5);
        Paint.Fill(canvas, card, 10, Palette.YellowLight, Palette.Yellow);
        Paint.Outline(canvas, new SKRect(18, 18, width - 18, height - 22), 6, new SKColor(0xFF, 0xFF, 0xFF, 0xC0), 4);
        // The star is centred at y = 126 and ends at 210, leaving the lower part of the card free.
        var star = Star(width / 2f, height * 0.42f, 84, 58, 14);
        Paint.Path(canvas, star, Palette.Red, Palette.RedDark);
        Paint.Circle(canvas, width / 2f, 16, 7, Palette.MetalDark);
    }

    /// <summary>A spiky star of <paramref name="points"/> points between two radii.</summary>
    public static SKPath Star(float cx, float cy, float outer, float inner, int points)
    {
        var path = new SKPath();
        for (var i = 0; i < points * 2; i++)
        {
            // Corners alternate between the outer and inner radius, half a point's turn apart,
            // starting straight up. The poster's 14 points give 28 corners: the first is at (110,
            // 42), the next near (123, 69.5).
            var angle = i * MathF.PI / points - MathF.PI / 2;
            var radius = i % 2 == 0 ? outer : inner;
            var point = new SKPoint(cx + MathF.Cos(angle) * radius, cy + MathF.Sin(angle) * radius);
            if (i == 0)
                path.MoveTo(point);
            else
                path.LineTo(point);
        }
        path.Close();
        return path;
    }

    /// <summary>The store's name board: a green rounded sign with a yellow rim; the scene writes the name.</summary>
    static void StoreSign(SKCanvas canvas, int width, int height)
    {
        var board = new SKRect(6, 6, width - 6, height - 12);
        Paint.Shadow(canvas, board, 40, 7, 6);
        Paint.Fill(canvas, board, 40, Palette.Yellow, new SKColor(0xE8, 0xA8, 0x20));
        // The inner panel is inset 12 units from the board on each side, and the yellow left
        // showing is the rim.
        var inner = new SKRect(18, 18, width - 18, height - 24);
        Paint.Fill(canvas, inner, 30, Palette.Green, Palette.GreenDark);
        Paint.Sheen(canvas, new SKRect(inner.Left + 10, inner.Top + 4, inner.Right - 10, inner.MidY), 24, 0x45);
    }

    /// <summary>A pendant lamp hanging from a cord, with a warm glow under its shade.</summary>
    static void Lamp(SKCanvas canvas, int width, int height)
    {
        var cx = width / 2f;
        using (var glow = Paint.New())
        {
            // The gradient reaches zero alpha at 95, the circle's own radius, so the glow has no
            // visible edge. It goes first so that the cord and shade cover it.
            glow.Shader = SKShader.CreateRadialGradient(new SKPoint(cx, 150), 95,
                [new SKColor(0xFF, 0xF0, 0xB0, 0x90), new SKColor(0xFF, 0xF0, 0xB0, 0x00)], SKShaderTileMode.Clamp);
            canvas.DrawCircle(cx, 150, 95, glow);
        }
        Paint.Line(canvas, cx, 0, cx, 90, new SKColor(0x44, 0x44, 0x4C), 4);
        var shade = new SKPath();
        shade.MoveTo(cx - 22, 86);
        shade.LineTo(cx + 22, 86);
        shade.LineTo(cx + 74, 146);
        shade.LineTo(cx - 74, 146);
        shade.Close();
        Paint.Path(canvas, shade, Palette.Green, Palette.GreenDark);
        // This strip covers the shade's lower edge, and the bulb drawn after it overlaps the
        // strip.
        Paint.Fill(canvas, new SKRect(cx - 76, 140, cx + 76, 152), 6, Palette.GreenDark);
        Paint.Circle(canvas, cx, 154, 18, new SKColor(0xFF, 0xF6, 0xD0));
    }

    /// <summary>
    /// An aisle sign hanging on two long wires, so that its board hangs below the ceiling band: a white board with a
    /// coloured band; the scene writes the aisle on it.
    /// </summary>
    static void HangingSign(SKCanvas canvas, int width, int height)
    {
        const float boardTop = 150;
        // The wires run 6 units past the board's top and are drawn before it, so their ends stay
        // hidden.
        Paint.Line(canvas, 70, 0, 70, boardTop + 6, new SKColor(0x55, 0x5A, 0x66), 4);
        Paint.Line(canvas, width - 70, 0, width - 70, boardTop + 6, new SKColor(0x55, 0x5A, 0x66), 4);
        var board = new SKRect(8, boardTop, width - 8, height - 12);
        Paint.Shadow(canvas, board, 18, 6, 6);
        Paint.Fill(canvas, board, 18, SKColors.White, new SKColor(0xEC, 0xF0, 0xF4));
        Paint.Fill(canvas, new SKRect(board.Left, board.Top, board.Left + 50, board.Bottom), 18, Palette.Blue, Palette.BlueDark);
        // Squares off the right side of the rounded band, so that it meets the white in a straight
        // line while its left corners still follow the board. Both pieces share top and bottom, so
        // their gradients match.
        Paint.Fill(canvas, new SKRect(board.Left + 30, board.Top, board.Left + 50, board.Bottom), 0, Palette.Blue, Palette.BlueDark);
        Paint.Outline(canvas, board, 18, Palette.BlueDark, 4);
    }
}
