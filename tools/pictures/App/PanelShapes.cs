/*
 * Draws the parts of the popup panels onto a canvas, each listed in one table with its name, pixel
 * size and drawing call. The drawing methods work from back to front: Drawing.Shadow where there
 * is an outer shadow, then the body, then details and rim, so the order of calls decides what
 * covers what. They inset their shapes from the given size to leave room for shadow or rim. Each
 * makes its own paint, and the two that clip the canvas restore it before drawing the rim.
 */
using SkiaSharp;

namespace Pictures.App;

/// <summary>
/// The shapes of the popup panels: cards with a coloured title band, pill buttons, a close button, and the parental
/// gate's keypad keys and answer field.
/// </summary>
static class PanelShapes
{
    /// <summary>
    /// The lambdas bind a tone, so one method serves several colours. Sizes come from the entry,
    /// but insets, corner radii and the title band are mostly fixed pixel values and do not scale
    /// with it.
    /// </summary>
    public static readonly (string Name, int Width, int Height, Action<SKCanvas, int, int> Draw)[] All =
    [
        ("panel_language", 1260, 820, (c, w, h) => Panel(c, w, h, Palette.Green)),
        ("panel_rate", 1000, 660, (c, w, h) => Panel(c, w, h, Palette.Orange)),
        ("panel_privacy", 1260, 800, (c, w, h) => Panel(c, w, h, Palette.Blue)),
        ("panel_gate", 1400, 860, (c, w, h) => Panel(c, w, h, Palette.Purple)),
        ("pill_green", 420, 124, (c, w, h) => Pill(c, w, h, Palette.Green)),
        ("pill_grey", 420, 124, (c, w, h) => Pill(c, w, h, Palette.Grey)),
        ("pill_blue", 420, 124, (c, w, h) => Pill(c, w, h, Palette.Blue)),
        ("pill_orange", 420, 124, (c, w, h) => Pill(c, w, h, Palette.Orange)),
        ("pill_white", 340, 112, (c, w, h) => Pill(c, w, h, Palette.White)),
        ("close_button", 112, 112, CloseButton),
        ("key_purple", 170, 124, (c, w, h) => Key(c, w, h, Palette.Purple)),
        ("key_orange", 170, 124, (c, w, h) => Key(c, w, h, Palette.Orange)),
        ("key_green", 170, 124, (c, w, h) => Key(c, w, h, Palette.Green)),
        ("gate_field", 440, 140, AnswerField),
    ];

    /// <summary>A white card with rounded corners, a soft shadow, a coloured band for its title and a coloured rim.</summary>
    static void Panel(SKCanvas canvas, int width, int height, Palette.Tone tone)
    {
        using var paint = new SKPaint { IsAntialias = true };
        const float radius = 44;
        const float header = 120;
        // The larger bottom inset makes room for the shadow: at 1260 x 820 the card ends at 798,
        // and the shadow, dropped by 12, has its edge at 810.
        var card = new SKRect(10, 8, width - 10, height - 22);
        Drawing.Shadow(canvas, card, radius, 12, 8);
        paint.Color = SKColors.White;
        canvas.DrawRoundRect(card, radius, radius, paint);
        canvas.Save();
        // Drawing the whole card again through a clip of its top 120 pixels gives the band the
        // card's rounded top corners and a straight lower edge.
        canvas.ClipRect(new SKRect(card.Left, card.Top, card.Right, card.Top + header));
        paint.Shader = SKShader.CreateLinearGradient(new SKPoint(0, card.Top), new SKPoint(0, card.Top + header), [tone.Light, tone.Base], SKShaderTileMode.Clamp);
        canvas.DrawRoundRect(card, radius, radius, paint);
        // A shader takes the place of the paint's colour, so it must be cleared before the plain
        // fills below; the clip must go too, or they would be cut off at the band.
        paint.Shader = null;
        canvas.Restore();
        paint.Color = new SKColor(0xFF, 0xFF, 0xFF, 0x50);
        canvas.DrawRoundRect(new SKRect(card.Left + 30, card.Top + 12, card.Right - 30, card.Top + 32), 10, 10, paint);
        paint.Color = new SKColor(0xFF, 0xFB, 0xF2);
        // A thin cream strip just under the band, inset by 8 so that it stays inside the rim,
        // which reaches 4 pixels into the card.
        canvas.DrawRect(card.Left + 8, card.Top + header, card.Width - 16, 10, paint);
        // The rim comes last to cover the edges of card and band. Its stroke of 8 is centred on
        // the outline, so 4 pixels fall outside, which the insets of 10 and 8 leave room for.
        paint.Style = SKPaintStyle.Stroke;
        paint.StrokeWidth = 8;
        paint.Color = tone.Dark;
        canvas.DrawRoundRect(card, radius, radius, paint);
    }

    /// <summary>
    /// A radius of half the height turns the ends into half circles: at 420 x 124 the body is 108
    /// high and the radius 54. Shadow and Candy get the same rectangle and radius so that their
    /// outlines match.
    /// </summary>
    static void Pill(SKCanvas canvas, int width, int height, Palette.Tone tone)
    {
        var body = new SKRect(6, 4, width - 6, height - 12);
        Drawing.Shadow(canvas, body, body.Height / 2, 6, 4);
        Drawing.Candy(canvas, body, body.Height / 2, tone, 6);
    }

    /// <summary>A keypad key: a glossy candy square with rounded corners, a little taller at the front like a real key.</summary>
    static void Key(SKCanvas canvas, int width, int height, Palette.Tone tone)
    {
        var body = new SKRect(6, 4, width - 6, height - 12);
        Drawing.Shadow(canvas, body, 30, 6, 4);
        // Candy insets the face by 0.6 of the rim at the top and 1.6 at the bottom, here 3.6 and
        // 9.6 pixels, and that thicker dark edge is the key's front.
        Drawing.Candy(canvas, body, 30, tone, 6);
    }

    /// <summary>The field the typed answer shows in: a pale inset box with a purple rim and a soft shadow inside its top edge.</summary>
    static void AnswerField(SKCanvas canvas, int width, int height)
    {
        using var paint = new SKPaint { IsAntialias = true };
        const float radius = 30;
        var field = new SKRect(6, 6, width - 6, height - 6);
        paint.Color = new SKColor(0xF6, 0xF1, 0xFF);
        canvas.DrawRoundRect(field, radius, radius, paint);
        canvas.Save();
        // The shade below is drawn as a plain rectangle; without this rounded clip it would spill
        // into the corners outside the field.
        canvas.ClipRoundRect(new SKRoundRect(field, radius, radius), antialias: true);
        // The shade fades to clear over 26 pixels, and Clamp carries the clear end on downwards,
        // so filling the whole field tints only its top.
        paint.Shader = SKShader.CreateLinearGradient(new SKPoint(0, field.Top), new SKPoint(0, field.Top + 26),
            [new SKColor(0x5E, 0x37, 0xA8, 0x40), new SKColor(0x5E, 0x37, 0xA8, 0x00)], SKShaderTileMode.Clamp);
        canvas.DrawRect(field, paint);
        paint.Shader = null;
        canvas.Restore();
        // Drawn after the clip is gone, as the outer half of the stroke lies outside the field. It
        // reaches 4 of the 6 pixels of inset.
        paint.Style = SKPaintStyle.Stroke;
        paint.StrokeWidth = 8;
        paint.Color = Palette.Purple.Dark;
        canvas.DrawRoundRect(field, radius, radius, paint);
    }

    /// <summary>
    /// Stacks a shadow, a white oval, a red candy disc inset by 7 and a white cross. Candy uses a
    /// paint of its own, so the local paint is still white when the cross is stroked.
    /// </summary>
    static void CloseButton(SKCanvas canvas, int width, int height)
    {
        var disc = new SKRect(6, 4, width - 6, height - 12);
        Drawing.Shadow(canvas, disc, disc.Width / 2, 5, 4);
        using var paint = new SKPaint { IsAntialias = true, Color = SKColors.White };
        canvas.DrawOval(disc, paint);
        var inner = new SKRect(disc.Left + 7, disc.Top + 7, disc.Right - 7, disc.Bottom - 7);
        Drawing.Candy(canvas, inner, inner.Width / 2, Palette.Red, 5);
        paint.Style = SKPaintStyle.Stroke;
        paint.StrokeWidth = 12;
        paint.StrokeCap = SKStrokeCap.Round;
        // Raised by 2 because Candy's rim is thicker at the bottom, which puts the middle of the
        // visible face a little above the middle of the disc.
        var c = new SKPoint(inner.MidX, inner.MidY - 2);
        // At 112 x 112 the inner disc is 86 wide, so each arm reaches 17.2 pixels from the centre
        // both ways, plus the round caps.
        var r = inner.Width * 0.2f;
        canvas.DrawLine(c.X - r, c.Y - r, c.X + r, c.Y + r, paint);
        canvas.DrawLine(c.X - r, c.Y + r, c.X + r, c.Y - r, paint);
    }
}
