using System.Runtime.InteropServices;
using Raylib_cs;

namespace Stage.Raylib;

/// <summary>
/// A copy of the back buffer as it stood after the first steps of a frame, and those steps: a later frame that begins
/// with the same steps, over the same textures, puts the copy back instead of drawing them. Copying and putting back
/// are the GL loader's own calls inside the Raylib library, like <see cref="GlTextures"/>; without them there is no
/// snapshot and every frame is drawn whole.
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

    /// <summary>How many steps the copy holds; 0 when there is none.</summary>
    public int Length { get; private set; }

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
    public bool Fits(int width, int height, int textureVersion) => Length > 0 && width == m_width && height == m_height && textureVersion == m_textureVersion;

    /// <summary>Whether a frame's step at an index is the copy's step there.</summary>
    public bool Holds(int index, in DrawCommand step) => index < Length && DrawCommand.Alike(new ReadOnlySpan<DrawCommand>(in step), m_steps.AsSpan(index, 1));

    /// <summary>Copies the back buffer, which the steps have just been drawn into (every run of quads sent), and keeps the steps.</summary>
    public void Take(ReadOnlySpan<DrawCommand> steps, int width, int height, int textureVersion)
    {
        if (m_texture == 0 || width != m_width || height != m_height)
            Resize(width, height);
        Rlgl.EnableTexture(m_texture);
        m_copyTexSubImage(Texture2D, 0, 0, 0, 0, 0, width, height);
        Rlgl.DisableTexture();
        if (m_steps.Length < steps.Length)
            m_steps = new DrawCommand[Math.Max(steps.Length, m_steps.Length * 2)];
        steps.CopyTo(m_steps);
        Length = steps.Length;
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

    public void Forget() => Length = 0;

    public void Dispose()
    {
        Release();
        Length = 0;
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
        // Unloading a framebuffer unloads the texture attached to it too.
        if (m_framebuffer != 0)
            Rlgl.UnloadFramebuffer(m_framebuffer);
        m_framebuffer = m_texture = 0;
    }
}
