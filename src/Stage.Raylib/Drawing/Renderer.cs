using System.Numerics;
using Raylib_cs;
using RlColor = Raylib_cs.Color;

namespace Stage.Raylib;

/// <summary>
/// Draws a frame's draw list through rlgl in screen pixels with the origin at the bottom-left and y up, the
/// engine's own space, so corners go to the GPU as they are. Every quad is four arbitrary corners, which keeps
/// rotation, flips and scale; blending is premultiplied, so textures are premultiplied once on upload and
/// mipmapped edges stay clean. Pictures, glyphs and flat colours come from shared atlas pages, so rlgl's batch draws
/// the quads in few calls. Drawing a frame allocates nothing once every texture and glyph is uploaded.
/// </summary>
sealed partial class Renderer : IDisposable
{
    const int CheckerSize = 64;
    const int CheckerSquare = 8;

    readonly FontLibrary m_fonts;
    readonly List<Texture2D> m_uploads = [];
    readonly Texture2D m_checker;
    readonly SpriteTextures m_sprites;
    readonly AtlasShader? m_shader;
    readonly AtlasPages? m_atlas;
    int m_clipDepth;
    uint m_batchTexture;
    Typesetter? m_typesetter;

    public Renderer(FontLibrary fonts, Log log)
    {
        m_fonts = fonts;
        m_checker = UploadPixels(CheckerPixels(), CheckerSize, CheckerSize);
        m_sprites = new SpriteTextures(Upload);
        m_shader = AtlasShader.TryLoad();
        m_atlas = m_shader != null ? AtlasPages.TryCreate() : null;
        if (m_atlas != null)
            return;
        m_shader?.Dispose();
        m_shader = null;
        log.Warning("drawing without atlas pages: this GL cannot fill them, so every picture and glyph page is a texture of its own");
    }

    /// <summary>
    /// The GL draw calls the last <see cref="Draw"/> made: rlgl's batch merges consecutive quads of one texture, so a
    /// call is made per change of texture and per flush before a change of clip.
    /// </summary>
    public int DrawCalls { get; private set; }

    /// <summary>Clears the back buffer and draws the list on it; the caller presents it.</summary>
    public void Draw(DrawList list, int width, int height)
    {
        m_typesetter = list.Typesetter;
        m_sprites.DecodeAhead(list);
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
        m_shader?.Dispose();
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
        m_batchTexture = 0;
        // Flipped quads (negative scale) wind the other way and must not be culled.
        Rlgl.DisableBackfaceCulling();
        Rlgl.SetBlendMode(BlendMode.AlphaPremultiply);
        m_shader?.Use();
        Rlgl.ClearColor(0, 0, 0, 255);
        Rlgl.ClearScreenBuffers();
        m_clipDepth = 0;
    }

    void End()
    {
        Flush();
        Rlgl.SetTexture(0);
        if (m_clipDepth > 0)
            Rlgl.DisableScissorTest();
        m_clipDepth = 0;
        if (m_shader != null)
            AtlasShader.Leave();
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
        if (item.Sprite == null)
        {
            // A flat colour samples white on the page already in the batch, so it costs no texture change.
            var white = m_atlas?.WhiteOn(m_batchTexture) ?? TextureRegion.Whole(Rlgl.GetTextureIdDefault());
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

    /// <summary>Draws what the batch holds, so a change of GL state applies to what follows only.</summary>
    void Flush()
    {
        Rlgl.DrawRenderBatchActive();
        m_batchTexture = 0;
    }

    void PushClip(Rect clip)
    {
        Flush();
        if (m_clipDepth++ == 0)
            Rlgl.EnableScissorTest();
        Scissor(clip);
    }

    /// <summary>Pops one clip; the item carries the enclosing clip, which applies again unless this was the outermost.</summary>
    void PopClip(Rect enclosing)
    {
        if (m_clipDepth == 0)
            return;
        Flush();
        if (--m_clipDepth == 0)
            Rlgl.DisableScissorTest();
        else
            Scissor(enclosing);
    }

    /// <summary>GL's scissor box shares the engine's origin (bottom-left, y up), so the rectangle needs no flip.</summary>
    static void Scissor(Rect clip)
    {
        var x = (int)MathF.Floor(clip.Min.X);
        var y = (int)MathF.Floor(clip.Min.Y);
        var right = (int)MathF.Ceiling(clip.Max.X);
        var top = (int)MathF.Ceiling(clip.Max.Y);
        Rlgl.Scissor(x, y, Math.Max(0, right - x), Math.Max(0, top - y));
    }

    /// <summary>
    /// One textured quad; texture rows run from the top, so the top corners take v = v0. A glyph's vertices carry z 1,
    /// which the atlas shader reads as "sample the first level only"; with rlgl's own shader z is left at 0.
    /// </summary>
    void EmitQuad(in TextureRegion region, Vector2 bottomLeft, Vector2 topLeft, Vector2 topRight, Vector2 bottomRight, RlColor color, bool glyph = false)
    {
        if (region.Texture != m_batchTexture)
        {
            m_batchTexture = region.Texture;
            DrawCalls++;
        }
        var z = glyph && m_shader != null ? 1f : 0f;
        Rlgl.SetTexture(region.Texture);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        Rlgl.TexCoord2f(region.U0, region.V0);
        Rlgl.Vertex3f(topLeft.X, topLeft.Y, z);
        Rlgl.TexCoord2f(region.U0, region.V1);
        Rlgl.Vertex3f(bottomLeft.X, bottomLeft.Y, z);
        Rlgl.TexCoord2f(region.U1, region.V1);
        Rlgl.Vertex3f(bottomRight.X, bottomRight.Y, z);
        Rlgl.TexCoord2f(region.U1, region.V0);
        Rlgl.Vertex3f(topRight.X, topRight.Y, z);
        Rlgl.End();
    }

    static RlColor Premultiply(Color color)
    {
        var a = Math.Clamp(color.A, 0, 1);
        return new RlColor(ToByte(color.R * a), ToByte(color.G * a), ToByte(color.B * a), ToByte(a));
    }

    static byte ToByte(float channel) => (byte)(Math.Clamp(channel, 0, 1) * 255 + 0.5f);
}
