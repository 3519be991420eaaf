using System.Runtime.InteropServices;
using Raylib_cs;

namespace Stage.Raylib;

/// <summary>
/// A copy of the back buffer drawn with a frame's steady steps only, and the frame's steps, each marked steady or
/// changing, up to a tail from which every step changes. A changing step fills no pixel of a steady step after it, so
/// the steady steps drawn first and the changing ones over them give the frame's pixels. A later frame whose steady
/// steps are the same, over the same textures, and whose changing quads still keep off the steady steps after them,
/// puts the copy back and draws only its changing steps. Copying and putting back are the GL loader's own calls
/// inside the Raylib library, like <see cref="GlTextures"/>; without them there is no snapshot and every frame is
/// drawn whole.
/// </summary>
sealed unsafe class FrameSnapshot : IDisposable
{
    const int Texture2D = 0x0DE1;
    const int ReadFramebuffer = 0x8CA8;
    const int DrawFramebuffer = 0x8CA9;
    const int ColorBufferBit = 0x4000;
    const int Nearest = 0x2600;

    readonly delegate* unmanaged<int, int, int, int, int, int, int, int, void> m_copyTexSubImage;
    readonly delegate* unmanaged<int, int, int, int, int, int, int, int, int, int, void> m_blitFramebuffer;
    DrawCommand[] m_steps = new DrawCommand[256];
    bool[] m_changing = new bool[256];
    uint m_texture;
    uint m_framebuffer;
    int m_width;
    int m_height;
    int m_textureVersion;

    FrameSnapshot(nint copyTexSubImage, nint blitFramebuffer)
    {
        m_copyTexSubImage = (delegate* unmanaged<int, int, int, int, int, int, int, int, void>)copyTexSubImage;
        m_blitFramebuffer = (delegate* unmanaged<int, int, int, int, int, int, int, int, int, int, void>)blitFramebuffer;
    }

    /// <summary>Where the steps that all change begin; 0 when there is no copy.</summary>
    public int Tail { get; private set; }

    /// <summary>A snapshot for the current window's context, or none when the GL calls are not there.</summary>
    public static FrameSnapshot? TryCreate()
    {
        if (!NativeLibrary.TryLoad(Raylib_cs.Raylib.NativeLibName, typeof(Raylib_cs.Raylib).Assembly, null, out var library))
            return null;
        if (!GlTextures.TryPointer(library, "glad_glCopyTexSubImage2D", out var copy) || !GlTextures.TryPointer(library, "glad_glBlitFramebuffer", out var blit))
            return null;
        return new FrameSnapshot(copy, blit);
    }

    /// <summary>Whether the copy can stand for the steps of a frame of this size over textures of this version.</summary>
    public bool Fits(int width, int height, int textureVersion) => Tail > 0 && width == m_width && height == m_height && textureVersion == m_textureVersion;

    /// <summary>The pixels the steady quads fill, counted by bounding box.</summary>
    public float SteadyArea { get; private set; }

    /// <summary>Which steps before the tail change.</summary>
    public ReadOnlySpan<bool> Changing => m_changing.AsSpan(0, Tail);

    /// <summary>Whether a frame's steps before the tail are the copy's, but for changing quads that keep off the steady steps after them.</summary>
    public bool Matches(ReadOnlySpan<DrawCommand> steps)
    {
        if (steps.Length < Tail)
            return false;
        var steady = 0;
        for (var i = 0; i < Tail; i++)
        {
            if (!m_changing[i])
                continue;
            if (!DrawCommand.Alike(steps[steady..i], m_steps.AsSpan(steady, i - steady)) || !KeepsOff(i, in steps[i]))
                return false;
            steady = i + 1;
        }
        return DrawCommand.Alike(steps[steady..Tail], m_steps.AsSpan(steady, Tail - steady));
    }

    /// <summary>Copies the back buffer, which the steady steps have just been drawn into (every run of quads sent), and keeps the steps and their marks.</summary>
    public void Take(ReadOnlySpan<DrawCommand> steps, ReadOnlySpan<bool> changing, float steadyArea, int width, int height, int textureVersion)
    {
        if (m_texture == 0 || width != m_width || height != m_height)
            Resize(width, height);
        Rlgl.EnableTexture(m_texture);
        m_copyTexSubImage(Texture2D, 0, 0, 0, 0, 0, width, height);
        Rlgl.DisableTexture();
        if (m_steps.Length < steps.Length)
        {
            m_steps = new DrawCommand[Math.Max(steps.Length, m_steps.Length * 2)];
            m_changing = new bool[m_steps.Length];
        }
        steps.CopyTo(m_steps);
        changing.CopyTo(m_changing);
        Tail = steps.Length;
        SteadyArea = steadyArea;
        m_textureVersion = textureVersion;
    }

    /// <summary>Puts the copy back into the whole back buffer; no clip may hold.</summary>
    public void Restore()
    {
        Rlgl.BindFramebuffer(ReadFramebuffer, m_framebuffer);
        Rlgl.BindFramebuffer(DrawFramebuffer, 0);
        m_blitFramebuffer(0, 0, m_width, m_height, 0, 0, m_width, m_height, ColorBufferBit, Nearest);
        Rlgl.DisableFramebuffer();
    }

    public void Dispose()
    {
        Release();
        Tail = 0;
    }

    /// <summary>Whether a changing step, drawn after the copy, fills no pixel of a steady step after it.</summary>
    bool KeepsOff(int index, in DrawCommand step)
    {
        if (step.Kind != DrawCommandKind.Quad || step.ClipDepth != 0)
            return false;
        var bounds = step.Bounds;
        for (var i = index + 1; i < Tail; i++)
        {
            if (!m_changing[i] && DrawCommand.Overlap(bounds, m_steps[i].Bounds))
                return false;
        }
        return true;
    }

    void Resize(int width, int height)
    {
        Release();
        m_texture = Rlgl.LoadTexture(null, width, height, PixelFormat.UncompressedR8G8B8A8, 1);
        m_framebuffer = Rlgl.LoadFramebuffer();
        Rlgl.FramebufferAttach(m_framebuffer, m_texture, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
        Rlgl.DisableFramebuffer();
        (m_width, m_height) = (width, height);
    }

    void Release()
    {
        // Unloading a framebuffer leaves its colour texture, which goes on its own.
        if (m_framebuffer != 0)
            Rlgl.UnloadFramebuffer(m_framebuffer);
        if (m_texture != 0)
            Rlgl.UnloadTexture(m_texture);
        m_framebuffer = m_texture = 0;
    }
}
