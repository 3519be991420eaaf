/*
 * Draws the customer as separate body parts and also as one assembled figure. The part methods
 * work in their own local coordinates, with the limbs' joints at the top edge, so a limb can be
 * turned about its top centre. Whole calls those same methods through Part, which places and
 * rotates them, so a change to a part shows in both the separate picture and the full figure.
 * Within a part and in the figure alike, the drawing order decides what lies in front.
 */
using SkiaSharp;

namespace Pictures.Store;

/// <summary>
/// The customer who pushes the cart, in parts the scenes put together and animate: head, body, an arm and a leg
/// (each drawn once and used for both sides), and the whole figure in one picture for the aisle data.
/// </summary>
static class CustomerShapes
{
    static readonly SKColor s_skin = new(0xF8, 0xCE, 0xAA);
    static readonly SKColor s_skinShade = new(0xE2, 0xA4, 0x7C);
    static readonly SKColor s_hair = new(0x9A, 0x52, 0x2E);
    static readonly SKColor s_hairDark = new(0x6A, 0x34, 0x1A);
    static readonly SKColor s_shirt = new(0x9B, 0x7B, 0xE6);
    static readonly SKColor s_shirtDark = new(0x6D, 0x50, 0xC4);
    static readonly SKColor s_denim = new(0x5A, 0x7E, 0xC2);
    static readonly SKColor s_denimDark = new(0x3C, 0x5A, 0x98);
    static readonly SKColor s_shoe = new(0xE5, 0x53, 0x3D);

    /// <summary>
    /// These sizes set the part pictures' canvases and also the pivots and positions in Whole. Most
    /// coordinates inside the parts are fixed numbers, so changing a size here moves the centre
    /// line but does not scale the drawing.
    /// </summary>
    public const int HeadWidth = 210, HeadHeight = 220;
    public const int BodyWidth = 200, BodyHeight = 240;
    public const int ArmWidth = 60, ArmHeight = 190;
    public const int LegWidth = 84, LegHeight = 200;

    public static readonly Shape[] All =
    [
        new("customer_head", HeadWidth, HeadHeight, Head),
        new("customer_body", BodyWidth, BodyHeight, Body),
        new("customer_arm", ArmWidth, ArmHeight, Arm),
        new("customer_leg", LegWidth, LegHeight, Leg),
        new("customer", 320, 640, Whole),
    ];

    /// <summary>A round friendly face under a fringe, with a bun on top; the neck joins at the bottom centre.</summary>
    static void Head(SKCanvas canvas, int width, int height)
    {
        float cx = width / 2f, cy = 124;
        // The bun goes first, so the back hair covers its lower half.
        Paint.Ball(canvas, cx, 30, 30, s_hair, s_hairDark);
        using (var back = Paint.New())
        {
            back.Color = SKColors.White;
            back.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 30), new SKPoint(0, 200), [s_hair, s_hairDark], SKShaderTileMode.Clamp);
            canvas.DrawOval(new SKRect(cx - 98, 28, cx + 98, 196), back);
        }
        // The ears come before the face, which hides their inner halves.
        Paint.Ball(canvas, cx - 78, cy + 6, 15, s_skin, s_skinShade);
        Paint.Ball(canvas, cx + 78, cy + 6, 15, s_skin, s_skinShade);
        Paint.Ball(canvas, cx, cy, 80, s_skin, s_skinShade);
        var fringe = new SKPath();
        // The first curve goes over the top from left to right; the next two come back along the
        // forehead and meet at cx - 2, slightly off centre.
        fringe.MoveTo(cx - 82, cy - 2);
        fringe.CubicTo(cx - 84, cy - 100, cx + 84, cy - 100, cx + 82, cy - 2);
        fringe.CubicTo(cx + 64, cy - 44, cx + 24, cy - 52, cx - 2, cy - 36);
        fringe.CubicTo(cx - 26, cy - 54, cx - 64, cy - 40, cx - 82, cy - 2);
        fringe.Close();
        Paint.Path(canvas, fringe, s_hair, s_hairDark);
        // Eyes, brows and cheeks are mirrored about the centre by the sign: at a width of 210 the
        // eyes sit at x = 77 and 133.
        foreach (var side in new[] { -1, 1 })
        {
            var ex = cx + side * 28;
            using (var eye = Paint.New())
            {
                eye.Color = Palette.Ink;
                canvas.DrawOval(new SKRect(ex - 10, cy - 4, ex + 10, cy + 22), eye);
            }
            // The glint is 3 units to the right in both eyes, not mirrored, so the light seems to
            // come from one side.
            Paint.Circle(canvas, ex + 3, cy + 3, 4, SKColors.White);
            var brow = new SKPath();
            brow.MoveTo(ex - 14, cy - 14);
            brow.QuadTo(ex, cy - 24, ex + 14, cy - 14);
            Paint.Stroke(canvas, brow, s_hairDark, 5);
            Paint.Circle(canvas, cx + side * 50, cy + 34, 14, new SKColor(0xFF, 0x8A, 0x8A, 0x60));
        }
        var nose = new SKPath();
        nose.MoveTo(cx - 5, cy + 30);
        nose.QuadTo(cx, cy + 36, cx + 5, cy + 30);
        Paint.Stroke(canvas, nose, s_skinShade, 4);
        var mouth = new SKPath();
        mouth.MoveTo(cx - 24, cy + 46);
        // The curve only goes halfway to its control point, so the mouth is 14 units deep, not 28.
        // At 16 units from the centre it is still almost 8 deep, which just holds the 7-unit teeth
        // drawn below.
        mouth.QuadTo(cx, cy + 74, cx + 24, cy + 46);
        mouth.Close();
        Paint.Path(canvas, mouth, new SKColor(0xC0, 0x3A, 0x4A));
        Paint.Fill(canvas, new SKRect(cx - 16, cy + 46, cx + 16, cy + 53), 3, SKColors.White);
    }

    /// <summary>A neck and a soft purple top with a collar and a belt; the hips at the bottom edge.</summary>
    static void Body(SKCanvas canvas, int width, int height)
    {
        var cx = width / 2f;
        // The neck runs 16 units below the top of the torso, so no gap shows where the torso
        // covers it.
        Paint.Fill(canvas, new SKRect(cx - 16, 0, cx + 16, 40), 8, s_skin, s_skinShade);
        var torso = new SKPath();
        torso.MoveTo(26, 72);
        torso.QuadTo(30, 26, 72, 24);
        torso.LineTo(128, 24);
        torso.QuadTo(170, 26, 174, 72);
        torso.LineTo(166, 204);
        torso.QuadTo(166, 236, 132, 238);
        torso.LineTo(68, 238);
        torso.QuadTo(34, 236, 34, 204);
        torso.Close();
        Paint.Path(canvas, torso, s_shirt, s_shirtDark);
        var collar = new SKPath();
        collar.MoveTo(cx - 30, 24);
        collar.LineTo(cx, 62);
        collar.LineTo(cx + 30, 24);
        collar.Close();
        Paint.Path(canvas, collar, new SKColor(0xFF, 0xFF, 0xFF, 0xE8));
        // A smaller triangle in skin colour over the white one leaves the collar as a V-shaped
        // band.
        var neckline = new SKPath();
        neckline.MoveTo(cx - 18, 24);
        neckline.LineTo(cx, 48);
        neckline.LineTo(cx + 18, 24);
        neckline.Close();
        Paint.Path(canvas, neckline, s_skin);
        Paint.Fill(canvas, new SKRect(36, 196, 164, 214), 4, new SKColor(0x4A, 0x34, 0x9A));
        Paint.Fill(canvas, new SKRect(cx - 12, 198, cx + 12, 212), 3, Palette.Yellow);
        foreach (var y in new[] { 92f, 130f, 168f })
            Paint.Circle(canvas, cx, y, 5, new SKColor(0xFF, 0xFF, 0xFF, 0xC0));
        Paint.Sheen(canvas, new SKRect(44, 30, 110, 120), 30, 0x35);
    }

    /// <summary>A sleeve, a forearm and a hand, hanging from the shoulder at the top centre.</summary>
    static void Arm(SKCanvas canvas, int width, int height)
    {
        var cx = width / 2f;
        Paint.Fill(canvas, new SKRect(cx - 18, 60, cx + 18, 160), 18, s_skin, s_skinShade);
        Paint.Ball(canvas, cx, 166, 21, s_skin, s_skinShade);
        // The sleeve is drawn after the forearm and covers its top 30 units, hiding the rounded
        // upper end.
        Paint.Fill(canvas, new SKRect(cx - 27, 0, cx + 27, 90), 26, s_shirt, s_shirtDark);
        Paint.Sheen(canvas, new SKRect(cx - 22, 4, cx + 4, 60), 12, 0x35);
    }

    /// <summary>A trouser leg and a red sneaker pointing right, hanging from the hip at the top.</summary>
    static void Leg(SKCanvas canvas, int width, int height)
    {
        Paint.Fill(canvas, new SKRect(12, 0, 60, 168), 20, s_denim, s_denimDark);
        var shoe = new SKPath();
        shoe.MoveTo(8, 194);
        shoe.LineTo(8, 168);
        shoe.QuadTo(10, 154, 30, 154);
        shoe.LineTo(50, 154);
        shoe.QuadTo(80, 160, 80, 186);
        shoe.LineTo(80, 194);
        shoe.Close();
        // The shoe starts at y = 154 and covers the trouser's rounded end at 168; the white sole
        // then goes over the shoe's lower edge.
        Paint.Path(canvas, shoe, s_shoe, new SKColor(0xB8, 0x3A, 0x28));
        Paint.Fill(canvas, new SKRect(6, 188, 82, 198), 4, SKColors.White);
    }

    /// <summary>The whole customer standing, from the same parts, for the aisle data's picture of her.</summary>
    static void Whole(SKCanvas canvas, int width, int height)
    {
        var cx = width / 2f;
        // At a height of 640 the hip is at 444, so the legs start at 440 and their 200 units end
        // exactly at the bottom edge.
        var hip = height - 196f;
        // The order gives depth: this arm lies behind the body, the head covers the top of the
        // neck, and the other arm comes last, in front. A positive angle swings a hanging part's
        // lower end to the left, so the two legs' angles set the feet apart.
        Part(canvas, Arm, ArmWidth, ArmHeight, cx - 70, hip - 196, -8);
        Part(canvas, Leg, LegWidth, LegHeight, cx - 58, hip - 4, 4);
        Part(canvas, Leg, LegWidth, LegHeight, cx - 20, hip - 4, -4);
        Part(canvas, Body, BodyWidth, BodyHeight, cx - BodyWidth / 2f, hip - 214, 0);
        Part(canvas, Head, HeadWidth, HeadHeight, cx - HeadWidth / 2f, hip - 214 - 180, 0);
        Part(canvas, Arm, ArmWidth, ArmHeight, cx + 52, hip - 190, 6);
    }

    /// <summary>
    /// Draws a part with its unrotated top left corner at x, y, turned about its top centre.
    /// </summary>
    static void Part(SKCanvas canvas, Action<SKCanvas, int, int> draw, int width, int height, float x, float y, float degrees)
    {
        canvas.Save();
        // Skia applies the last transform to the points first: the part shifts so its top centre
        // is the origin, turns, then moves into place. The first arm's shoulder, local (30, 0),
        // lands on (120, 248) whatever the angle.
        canvas.Translate(x + width / 2f, y);
        canvas.RotateDegrees(degrees);
        canvas.Translate(-width / 2f, 0);
        draw(canvas, width, height);
        // Undoes the transforms, which would otherwise carry over into the next part.
        canvas.Restore();
    }
}
