using System.Numerics;
using System.Runtime.InteropServices;
using RlColor = Raylib_cs.Color;

namespace Stage.Raylib;

/// <summary>
/// One step of drawing a frame, in the draw list's order: a quad, a clear, or a clip's start or end. Two frames whose
/// steps are alike byte for byte, over textures that have not changed, give the same pixels; every field is four
/// bytes, so the struct has no padding and steps compare as bytes.
/// </summary>
[StructLayout(LayoutKind.Sequential)]
struct DrawCommand
{
    public DrawCommandKind Kind;
    public uint Texture;
    public Vector2 BottomLeft;
    public Vector2 TopLeft;
    public Vector2 TopRight;
    public Vector2 BottomRight;
    public float U0;
    public float V0;
    public float U1;
    public float V1;
    public RlColor Color;

    /// <summary>1 when the quad is the first of its draw-list item (see <see cref="QuadBatches.NextItem"/>).</summary>
    public int OpensItem;

    /// <summary>For a clip's start, its rectangle; for its end, the enclosing clip's.</summary>
    public Rect Clip;

    /// <summary>How many clips hold once the step is done.</summary>
    public int ClipDepth;

    public static DrawCommand Quad(in TextureRegion region, Vector2 bottomLeft, Vector2 topLeft, Vector2 topRight, Vector2 bottomRight, RlColor color, bool opensItem) => new()
    {
        Kind = DrawCommandKind.Quad,
        Texture = region.Texture,
        BottomLeft = bottomLeft,
        TopLeft = topLeft,
        TopRight = topRight,
        BottomRight = bottomRight,
        U0 = region.U0,
        V0 = region.V0,
        U1 = region.U1,
        V1 = region.V1,
        Color = color,
        OpensItem = opensItem ? 1 : 0,
    };

    public static DrawCommand Clear(PixelBox box, RlColor color) => new()
    {
        Kind = DrawCommandKind.Clear,
        BottomLeft = new Vector2(box.X, box.Y),
        TopRight = new Vector2(box.X + box.Width, box.Y + box.Height),
        Color = color,
    };

    public static DrawCommand Push(Rect clip, int depth) => new() { Kind = DrawCommandKind.PushClip, Clip = clip, ClipDepth = depth };

    public static DrawCommand Pop(Rect enclosing, int depth) => new() { Kind = DrawCommandKind.PopClip, Clip = enclosing, ClipDepth = depth };

    public readonly PixelBox Box => new((int)BottomLeft.X, (int)BottomLeft.Y, (int)(TopRight.X - BottomLeft.X), (int)(TopRight.Y - BottomLeft.Y));

    /// <summary>
    /// The box holding every pixel the step fills (edges touching count as overlapping): a quad's corners' bounds, a
    /// clear's pixels; a clip fills none, so its box overlaps nothing.
    /// </summary>
    public readonly (Vector2 Min, Vector2 Max) Bounds => Kind switch
    {
        DrawCommandKind.Quad => (Vector2.Min(Vector2.Min(BottomLeft, TopLeft), Vector2.Min(TopRight, BottomRight)), Vector2.Max(Vector2.Max(BottomLeft, TopLeft), Vector2.Max(TopRight, BottomRight))),
        DrawCommandKind.Clear => (BottomLeft, TopRight),
        _ => (new Vector2(float.PositiveInfinity), new Vector2(float.NegativeInfinity)),
    };

    public static bool Overlap((Vector2 Min, Vector2 Max) a, (Vector2 Min, Vector2 Max) b) =>
        a.Min.X <= b.Max.X && b.Min.X <= a.Max.X && a.Min.Y <= b.Max.Y && b.Min.Y <= a.Max.Y;

    /// <summary>The pixels of the window's size a quad's bounding box covers, or 0 for any other step.</summary>
    public readonly float Area(int width, int height)
    {
        if (Kind != DrawCommandKind.Quad)
            return 0;
        var min = Vector2.Max(Vector2.Min(Vector2.Min(BottomLeft, TopLeft), Vector2.Min(TopRight, BottomRight)), Vector2.Zero);
        var max = Vector2.Min(Vector2.Max(Vector2.Max(BottomLeft, TopLeft), Vector2.Max(TopRight, BottomRight)), new Vector2(width, height));
        var size = Vector2.Max(max - min, Vector2.Zero);
        return size.X * size.Y;
    }

    /// <summary>Whether two runs of steps are alike byte for byte.</summary>
    public static bool Alike(ReadOnlySpan<DrawCommand> a, ReadOnlySpan<DrawCommand> b) =>
        MemoryMarshal.AsBytes(a).SequenceEqual(MemoryMarshal.AsBytes(b));

    /// <summary>How many steps two runs begin with alike.</summary>
    public static int CommonStart(ReadOnlySpan<DrawCommand> a, ReadOnlySpan<DrawCommand> b)
    {
        var bytes = MemoryMarshal.AsBytes(a).CommonPrefixLength(MemoryMarshal.AsBytes(b));
        return bytes / System.Runtime.CompilerServices.Unsafe.SizeOf<DrawCommand>();
    }
}

enum DrawCommandKind
{
    Quad,
    Clear,
    PushClip,
    PopClip,
}
