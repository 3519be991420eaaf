using Raylib_cs;

namespace Stage.Raylib;

sealed partial class Renderer
{
    readonly Dictionary<AtlasPage, PageTexture> m_pages = [];
    readonly Dictionary<GlyphSpot, TextureRegion> m_glyphRegions = [];

    /// <summary>
    /// Where a sprite's pixels lie on the GPU, uploaded (premultiplied, with levels of detail) the first time it is
    /// drawn: on an atlas page, or in a texture of its own when it is too large for one or there are no pages; from the
    /// pixels <see cref="Prepare"/> made when it ran, else made now.
    /// </summary>
    TextureRegion Upload(Texture texture)
    {
        if (texture.BackendHandle is GpuTexture gpu && gpu.Owner == this)
            return gpu.Region;
        m_textureVersion++;
        using var pixels = texture.BackendHandle is PreparedPixels prepared && prepared.Owner == this ? prepared : Make(texture);
        var region = pixels.OnPage ? m_atlas!.Add(texture, pixels.Bytes) : TextureRegion.Whole(UploadMipmapped(texture, pixels.Bytes).Id);
        texture.BackendHandle = new GpuTexture(this, region);
        return region;
    }

    /// <summary>
    /// Runs on the worker thread that decoded a picture ahead, before the frame that first draws it uploads it: makes its
    /// pixels as <see cref="Upload"/> takes them, so that frame only copies them to the GPU.
    /// </summary>
    void Prepare(Texture texture) => texture.BackendHandle = Make(texture);

    PreparedPixels Make(Texture texture) => PreparedPixels.Make(this, texture, onPage: m_atlas != null && AtlasPages.Takes(texture));

    /// <summary>Where a glyph lies on an atlas page, copied there from its font's page the first time it is drawn.</summary>
    TextureRegion GlyphRegion(AtlasPages atlas, AtlasPage page, in Glyph glyph)
    {
        var key = new GlyphSpot(page, glyph.X, glyph.Y);
        if (m_glyphRegions.TryGetValue(key, out var known))
            return known;
        m_textureVersion++;
        var start = (glyph.Y * page.Size + glyph.X) * 2;
        var region = atlas.AddGlyph(page.Pixels.AsSpan(start), page.Size * 2, glyph.Width, glyph.Height);
        m_glyphRegions[key] = region;
        return region;
    }

    /// <summary>Where a glyph lies on its font's own page, without atlas pages.</summary>
    TextureRegion PageRegion(AtlasPage page, in Glyph glyph)
    {
        var inverse = 1f / page.Size;
        return new TextureRegion(PageTextureOf(page), glyph.X * inverse, glyph.Y * inverse, (glyph.X + glyph.Width) * inverse, (glyph.Y + glyph.Height) * inverse);
    }

    /// <summary>The GPU texture of a font's page, uploaded again when glyphs were added to it since.</summary>
    uint PageTextureOf(AtlasPage page)
    {
        if (m_pages.TryGetValue(page, out var known))
        {
            if (known.Version != page.Version)
            {
                Rl.UpdateTexture(known.Texture, page.Pixels);
                m_textureVersion++;
                known.Version = page.Version;
            }
            return known.Texture.Id;
        }
        m_textureVersion++;
        var texture = UploadPixels(page.Pixels, page.Size, page.Size, PixelFormat.UncompressedGrayAlpha);
        m_pages[page] = new PageTexture(texture, page.Version);
        return texture.Id;
    }

    /// <summary>A picture in a texture of its own, from its chain of levels (see <see cref="MipChain"/>).</summary>
    unsafe Texture2D UploadMipmapped(Texture picture, ReadOnlySpan<byte> chain)
    {
        fixed (byte* data = chain)
            return UploadLevels(data, picture.Width, picture.Height, MipChain.LevelCount(picture.Width, picture.Height), TextureFilter.Trilinear);
    }

    unsafe Texture2D UploadPixels(byte[] pixels, int width, int height, PixelFormat format = PixelFormat.UncompressedR8G8B8A8)
    {
        fixed (byte* data = pixels)
            return UploadLevels(data, width, height, 1, TextureFilter.Bilinear, format);
    }

    /// <summary>A texture of pixels with a number of levels one after the other, the first at full size.</summary>
    unsafe Texture2D UploadLevels(void* data, int width, int height, int levels, TextureFilter filter, PixelFormat format = PixelFormat.UncompressedR8G8B8A8)
    {
        var image = new Raylib_cs.Image { Data = data, Width = width, Height = height, Mipmaps = levels, Format = format };
        var texture = Rl.LoadTextureFromImage(image);
        Rl.SetTextureFilter(texture, filter);
        Rl.SetTextureWrap(texture, TextureWrap.Clamp);
        m_uploads.Add(texture);
        return texture;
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

    /// <summary>A glyph by where it lies on its font's page.</summary>
    readonly record struct GlyphSpot(AtlasPage Page, int X, int Y);
}
