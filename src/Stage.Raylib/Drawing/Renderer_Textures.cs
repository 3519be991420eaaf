/*
 * Puts pixels on the GPU and caches the result, so drawing code only asks for a texture id. Sprite
 * textures are kept in the texture's own BackendHandle and atlas pages in m_pages, where a version
 * number shows when a page is stale. Both go through UploadPixels, which records what it creates
 * in m_uploads, the list Dispose unloads from.
 */
using Raylib_cs;

namespace Stage.Raylib;

sealed partial class Renderer
{
    readonly Dictionary<AtlasPage, PageTexture> m_pages = [];

    /// <summary>The GPU texture of a sprite's pixels, uploaded (premultiplied, mipmapped) the first time it is drawn.</summary>
    uint Upload(Texture texture)
    {
        // A handle left by another renderer fails the owner check and is replaced. A match returns
        // at once, so later changes to the sprite's Pixels are not picked up.
        if (texture.BackendHandle is GpuTexture gpu && gpu.Owner == this)
            return gpu.Texture.Id;
        var uploaded = UploadPixels(PremultipliedCopy(texture.Pixels), texture.Width, texture.Height, mipmaps: true);
        texture.BackendHandle = new GpuTexture(this, uploaded);
        return uploaded.Id;
    }

    /// <summary>The GPU texture of an atlas page, uploaded again when glyphs were added to it since.</summary>
    uint PageTextureOf(AtlasPage page)
    {
        if (m_pages.TryGetValue(page, out var known))
        {
            if (known.Version != page.Version)
            {
                // Refills the existing texture with the whole page, so its id stays the same.
                Rl.UpdateTexture(known.Texture, page.Pixels);
                known.Version = page.Version;
            }
            return known.Texture.Id;
        }
        var texture = UploadPixels(page.Pixels, page.Size, page.Size, mipmaps: false, PixelFormat.UncompressedGrayAlpha);
        m_pages[page] = new PageTexture(texture, page.Version);
        return texture.Id;
    }

    unsafe Texture2D UploadPixels(byte[] pixels, int width, int height, bool mipmaps, PixelFormat format = PixelFormat.UncompressedR8G8B8A8)
    {
        Texture2D texture;
        fixed (byte* data = pixels)
        {
            // The image only borrows the pinned managed array, so it must not be passed to
            // UnloadImage; the upload finishes before the pin ends.
            var image = new Raylib_cs.Image { Data = data, Width = width, Height = height, Mipmaps = 1, Format = format };
            texture = Rl.LoadTextureFromImage(image);
        }
        if (mipmaps)
        {
            // Trilinear filtering needs the mipmaps, so they are generated first; the ref lets
            // Raylib store the new level count in the struct.
            Rl.GenTextureMipmaps(ref texture);
            Rl.SetTextureFilter(texture, TextureFilter.Trilinear);
        }
        else
        {
            Rl.SetTextureFilter(texture, TextureFilter.Bilinear);
        }
        Rl.SetTextureWrap(texture, TextureWrap.Clamp);
        m_uploads.Add(texture);
        return texture;
    }

    static byte[] PremultipliedCopy(byte[] pixels)
    {
        var copy = new byte[pixels.Length];
        for (var i = 0; i < pixels.Length; i += 4)
        {
            var a = pixels[i + 3];
            // Adding 127 rounds to nearest instead of down: 200 at alpha 200 is 40127 / 255 = 157,
            // where plain division gives 156.
            copy[i] = (byte)((pixels[i] * a + 127) / 255);
            copy[i + 1] = (byte)((pixels[i + 1] * a + 127) / 255);
            copy[i + 2] = (byte)((pixels[i + 2] * a + 127) / 255);
            copy[i + 3] = a;
        }
        return copy;
    }

    /// <summary>Two greys in squares, the backdrop of a sprite whose picture is missing.</summary>
    static byte[] CheckerPixels()
    {
        var pixels = new byte[CheckerSize * CheckerSize * 4];
        for (var y = 0; y < CheckerSize; y++)
        {
            for (var x = 0; x < CheckerSize; x++)
            {
                // Squares with an even index sum are light: pixel (8, 0) gives 1 + 0, dark, and
                // (8, 8) gives 1 + 1, light.
                var light = ((x / CheckerSquare) + (y / CheckerSquare)) % 2 == 0;
                var grey = (byte)(light ? 0xC4 : 0x96);
                var i = (y * CheckerSize + x) * 4;
                pixels[i] = pixels[i + 1] = pixels[i + 2] = grey;
                pixels[i + 3] = 255;
            }
        }
        return pixels;
    }
}
