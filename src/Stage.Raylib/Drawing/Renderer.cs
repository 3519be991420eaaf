using System.Numerics;
using Raylib_cs;
using RlColor = Raylib_cs.Color;

namespace Stage.Raylib;

/// <summary>
/// Draws a frame's draw list through rlgl in screen pixels with the origin at the bottom-left and y up, the
/// engine's own space, so corners go to the GPU as they are. Every quad is four arbitrary corners, which keeps
/// rotation, flips and scale; blending is premultiplied, so textures are premultiplied once on upload and
/// mipmapped edges stay clean. Pictures come from shared atlas pages with levels of detail and glyphs from pages
/// without, and quads are gathered into runs of one texture, so rlgl's batch draws the frame in few calls. Drawing a frame allocates nothing once every texture and glyph is uploaded.
/// Opaque flat rectangles that open a frame (a scene's walls and bands) are cleared into the back buffer instead of
/// drawn, and the steps a frame shares with the frame before are put back from a copy of the back buffer (see
/// <see cref="FrameSnapshot"/>): the same pixels, at a fraction of a software renderer's cost per pixel.
/// </summary>
sealed partial class Renderer : IDisposable
{
    const int CheckerSize = 64;
    const int CheckerSquare = 8;

    readonly FontLibrary m_fonts;
    readonly List<Texture2D> m_uploads = [];
    readonly Texture2D m_checker;
    readonly SpriteTextures m_sprites;
    readonly AtlasPages? m_atlas;
    readonly QuadBatches m_batches = new();
    Rect m_visible;
    int m_width;
    int m_height;
    int m_clipDepth;
    Typesetter? m_typesetter;

    public Renderer(FontLibrary fonts, Log log)
    {
        m_fonts = fonts;
        m_checker = UploadPixels(CheckerPixels(), CheckerSize, CheckerSize);
        m_sprites = new SpriteTextures(Upload, Prepare, SpriteTextures.Collect);
        m_atlas = AtlasPages.TryCreate();
        m_snapshot = FrameSnapshot.TryCreate();
        if (m_atlas == null)
            log.Warning("drawing without atlas pages: this GL cannot fill them, so every picture and glyph page is a texture of its own");
    }

    /// <summary>
    /// The GL draw calls the last <see cref="Draw"/> made: one per run of quads of one texture (see
    /// <see cref="QuadBatches"/>), and runs end at every change of clip.
    /// </summary>
    public int DrawCalls { get; private set; }

    /// <summary>Clears the back buffer and draws the list on it; the caller presents it.</summary>
    public void Draw(DrawList list, int width, int height)
    {
        m_typesetter = list.Typesetter;
        var ahead = m_sprites.DecodeAhead(list);
        m_atlas?.AddPagesAhead(ahead);
        DrawCalls = 0;
        Begin(width, height);
        foreach (ref readonly var item in list.Items)
        {
            switch (item.Kind)
            {
                case DrawKind.Quad:
                    DrawQuad(in item);
                    break;
                case DrawKind.Text:
                    DrawText(in item);
                    break;
                case DrawKind.PushClip:
                    PushClip(item.Clip);
                    break;
                case DrawKind.PopClip:
                    PopClip(item.Clip);
                    break;
            }
        }
        End();
        m_sprites.EndFrame();
    }

    /// <summary>Reads the back buffer as RGBA rows from the top.</summary>
    public static unsafe Texture ReadPixels(int width, int height)
    {
        var data = Rlgl.ReadScreenPixels(width, height);
        try
        {
            return new Texture(width, height, new ReadOnlySpan<byte>(data, width * height * 4).ToArray());
        }
        finally
        {
            Rl.MemFree(data);
        }
    }

    public void Dispose()
    {
        foreach (var texture in m_uploads)
            Rl.UnloadTexture(texture);
        m_uploads.Clear();
        m_sprites.Clear();
        m_glyphRegions.Clear();
        m_atlas?.Dispose();
        m_snapshot?.Dispose();
    }

    void Begin(int width, int height)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.Viewport(0, 0, width, height);
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PushMatrix();
        Rlgl.LoadIdentity();
        Rlgl.Ortho(0, width, 0, height, -1, 1);
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.PushMatrix();
        Rlgl.LoadIdentity();
        (m_width, m_height) = (width, height);
        m_visible = new Rect(0, 0, width, height);
        m_batches.Clear();
        // Flipped quads (negative scale) wind the other way and must not be culled.
        Rlgl.DisableBackfaceCulling();
        Rlgl.SetBlendMode(BlendMode.AlphaPremultiply);
        Rlgl.ClearColor(0, 0, 0, 255);
        Rlgl.ClearScreenBuffers();
        m_clipDepth = 0;
        BeginSteps();
    }

    void End()
    {
        DrawSteps();
        Flush();
        Rlgl.SetTexture(0);
        if (m_clipDepth > 0)
            Rlgl.DisableScissorTest();
        m_clipDepth = 0;
        Rlgl.SetBlendMode(BlendMode.Alpha);
        Rlgl.EnableBackfaceCulling();
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.PopMatrix();
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PopMatrix();
        Rlgl.MatrixMode(MatrixMode.ModelView);
    }

    void DrawQuad(in DrawItem item)
    {
        m_opensItem = true;
        if (item.Sprite == null && TryClear(in item))
            return;
        if (item.Sprite == null)
        {
            // rlgl's one white texel, sampled nearest: the cheapest fill for a software renderer, and runs gather it too.
            var white = TextureRegion.Whole(Rlgl.GetTextureIdDefault());
            EmitQuad(in white, item.BottomLeft, item.TopLeft, item.TopRight, item.BottomRight, Premultiply(item.Color));
            return;
        }
        var region = m_sprites.Get(item.Sprite);
        if (!region.Exists)
        {
            DrawPlaceholder(in item);
            return;
        }
        EmitQuad(in region, item.BottomLeft, item.TopLeft, item.TopRight, item.BottomRight, Premultiply(item.Color));
    }

    /// <summary>
    /// Fills an opaque flat upright rectangle by clearing its pixels, while nothing but clears has been drawn this
    /// frame and no clip holds: over what a clear left, an opaque colour blends to itself, so the pixels are those
    /// a drawn quad gives, and clears need no place among the runs of quads.
    /// </summary>
    bool TryClear(in DrawItem item)
    {
        if (!m_onlyClears)
            return false;
        var color = Premultiply(item.Color);
        if (color.A != 255 || !PixelBox.TryFrom(item.BottomLeft, item.TopLeft, item.TopRight, item.BottomRight, m_width, m_height, out var box))
            return false;
        if (!box.IsEmpty)
            Record(DrawCommand.Clear(box, color));
        return true;
    }

    static void Clear(PixelBox box, RlColor color)
    {
        Rlgl.EnableScissorTest();
        Rlgl.Scissor(box.X, box.Y, box.Width, box.Height);
        Rlgl.ClearColor(color.R, color.G, color.B, color.A);
        Rlgl.ClearScreenBuffers();
        Rlgl.DisableScissorTest();
    }

    /// <summary>A sprite whose picture is missing: a grey checker over its corners with the sprite's name on it.</summary>
    void DrawPlaceholder(in DrawItem item)
    {
        var alpha = item.Color.A;
        EmitQuad(TextureRegion.Whole(m_checker.Id), item.BottomLeft, item.TopLeft, item.TopRight, item.BottomRight, Premultiply(Color.White.WithAlpha(alpha)));
        var across = (item.BottomRight - item.BottomLeft) * 0.05f;
        var up = (item.TopLeft - item.BottomLeft) * 0.05f;
        var size = Math.Clamp(up.Length() * 20 * 0.14f, 10, 32);
        var ink = new Color(0.12f, 0.12f, 0.12f, alpha);
        if (m_typesetter != null)
            DrawLabel(item.Sprite!.Name, m_typesetter.FacesOf(null), item.BottomLeft + across + up, item.TopLeft + across - up, item.BottomRight - across + up, size, ink);
    }

    /// <summary>Draws the quads gathered since the last change of GL state, run by run, so a change applies to what follows only.</summary>
    void Flush()
    {
        for (var batch = 0; batch < m_batches.BatchCount; batch++)
        {
            Rlgl.SetTexture(m_batches.TextureOf(batch));
            for (var quad = m_batches.First(batch); quad >= 0; quad = m_batches.Next(quad))
                Submit(in m_batches.QuadAt(quad));
        }
        DrawCalls += m_batches.BatchCount;

        m_batches.Clear();
        Rlgl.DrawRenderBatchActive();
    }

    void PushClip(Rect clip) => Record(DrawCommand.Push(clip, m_clipDepth + 1));

    /// <summary>Pops one clip; the item carries the enclosing clip, which applies again unless this was the outermost.</summary>
    void PopClip(Rect enclosing)
    {
        if (m_clipDepth > 0)
            Record(DrawCommand.Pop(enclosing, m_clipDepth - 1));
    }

    /// <summary>Starts a clip in the GL: the quads before it are sent first, since the scissor box applies to what follows only.</summary>
    void SendPush(Rect clip)
    {
        Flush();
        if (m_clipDepth == 0)
            Rlgl.EnableScissorTest();
        EnterClip(clip);
        Rlgl.Scissor(m_scissor.X, m_scissor.Y, m_scissor.Width, m_scissor.Height);
    }

    void SendPop(Rect enclosing)
    {
        Flush();
        LeaveClip(enclosing);
        if (m_clipDepth == 0)
            Rlgl.DisableScissorTest();
        else
            Rlgl.Scissor(m_scissor.X, m_scissor.Y, m_scissor.Width, m_scissor.Height);
    }

    /// <summary>
    /// Keeps count of the clips and what they let through, whether or not the GL is told: GL's scissor box shares the
    /// engine's origin (bottom-left, y up), so the rectangle needs no flip.
    /// </summary>
    void EnterClip(Rect clip)
    {
        m_clipDepth++;
        Bound(clip);
    }

    void LeaveClip(Rect enclosing)
    {
        if (--m_clipDepth == 0)
            m_visible = new Rect(0, 0, m_width, m_height);
        else
            Bound(enclosing);
    }

    void Bound(Rect clip)
    {
        var x = (int)MathF.Floor(clip.Min.X);
        var y = (int)MathF.Floor(clip.Min.Y);
        var right = (int)MathF.Ceiling(clip.Max.X);
        var top = (int)MathF.Ceiling(clip.Max.Y);
        m_scissor = new PixelBox(x, y, Math.Max(0, right - x), Math.Max(0, top - y));
        // What the scissor box lets through, whole pixels, so leaving out quads outside it changes no pixel.
        m_visible = Rect.FromMinMax(new Vector2(x, y), new Vector2(right, top)).Intersect(new Rect(0, 0, m_width, m_height));
    }

    /// <summary>One textured quad, gathered into its run; a quad wholly outside the window or the clip draws nothing and is left out.</summary>
    void EmitQuad(in TextureRegion region, Vector2 bottomLeft, Vector2 topLeft, Vector2 topRight, Vector2 bottomRight, RlColor color)
    {
        var min = Vector2.Min(Vector2.Min(bottomLeft, topLeft), Vector2.Min(topRight, bottomRight));
        var max = Vector2.Max(Vector2.Max(bottomLeft, topLeft), Vector2.Max(topRight, bottomRight));
        if (max.X <= m_visible.Min.X || max.Y <= m_visible.Min.Y || min.X >= m_visible.Max.X || min.Y >= m_visible.Max.Y)
            return;
        Record(DrawCommand.Quad(in region, bottomLeft, topLeft, topRight, bottomRight, color, m_opensItem));
        m_opensItem = false;
    }

    /// <summary>One quad to rlgl; texture rows run from the top, so the top corners take v = v0.</summary>
    static void Submit(in QuadBatches.Quad quad)
    {
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(quad.Color.R, quad.Color.G, quad.Color.B, quad.Color.A);
        Rlgl.TexCoord2f(quad.U0, quad.V0);
        Rlgl.Vertex2f(quad.TopLeft.X, quad.TopLeft.Y);
        Rlgl.TexCoord2f(quad.U0, quad.V1);
        Rlgl.Vertex2f(quad.BottomLeft.X, quad.BottomLeft.Y);
        Rlgl.TexCoord2f(quad.U1, quad.V1);
        Rlgl.Vertex2f(quad.BottomRight.X, quad.BottomRight.Y);
        Rlgl.TexCoord2f(quad.U1, quad.V0);
        Rlgl.Vertex2f(quad.TopRight.X, quad.TopRight.Y);
        Rlgl.End();
    }

    static RlColor Premultiply(Color color)
    {
        var a = Math.Clamp(color.A, 0, 1);
        return new RlColor(ToByte(color.R * a), ToByte(color.G * a), ToByte(color.B * a), ToByte(a));
    }

    static byte ToByte(float channel) => (byte)(Math.Clamp(channel, 0, 1) * 255 + 0.5f);
}
