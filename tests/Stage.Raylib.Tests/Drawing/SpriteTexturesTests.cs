/*
 * Checks when SpriteTextures decodes, uploads and lets go of sprite pictures, without a GPU. The
 * constructor passes it three callbacks that leave traces: uploads go into m_uploaded, preparing
 * marks the texture's BackendHandle, and collections are counted in m_collections. The FileSprite
 * helpers write real PNG files into a folder of the test's own, which Dispose deletes, since
 * sprites read from a file are treated differently from those made of pixels in memory.
 */
namespace Stage.Raylib.Tests;

/// <summary>The renderer's record of uploaded sprites, with an upload that hands out numbers instead of GPU textures.</summary>
public sealed class SpriteTexturesTests : IDisposable
{
    readonly string m_dir = Path.Combine(Path.GetTempPath(), "raylib-sprites-" + Guid.NewGuid().ToString("N"));
    readonly List<Texture> m_uploaded = [];
    readonly SpriteTextures m_textures;
    int m_collections;

    public SpriteTexturesTests()
    {
        Directory.CreateDirectory(m_dir);
        m_textures = new SpriteTextures(
            texture =>
            {
                m_uploaded.Add(texture);
                // The handle is the number of uploads so far, so the first is 1 and a repeated
                // upload shows as a higher number.
                return TextureRegion.Whole((uint)m_uploaded.Count);
            },
            static texture => texture.BackendHandle = "prepared",
            () => m_collections++);
    }

    public void Dispose() => Directory.Delete(m_dir, recursive: true);

    [Fact]
    public void A_picture_read_from_a_file_is_uploaded_once_and_then_holds_no_decoded_pixels()
    {
        var sprite = FileSprite("dot");
        // Reading Texture decodes the file, and this same object must be the one uploaded. After
        // Get the sprite has dropped it, so reading the property again gives a different object.
        var decoded = sprite.Texture;

        var first = m_textures.Get(sprite);
        var again = m_textures.Get(sprite);

        Assert.Equal((1u, 1u), (first.Texture, again.Texture));
        Assert.Same(decoded, Assert.Single(m_uploaded));
        Assert.NotSame(decoded, sprite.Texture);
    }

    [Fact]
    public void Pixels_from_memory_are_uploaded_once_and_kept()
    {
        var texture = new Texture(1, 1, [1, 2, 3, 4]);
        var sprite = new Sprite("promo/icon", texture);

        m_textures.Get(sprite);
        m_textures.Get(sprite);

        Assert.Same(texture, Assert.Single(m_uploaded));
        // There is no file to decode these pixels from again, so the sprite must keep them after
        // the upload.
        Assert.Same(texture, sprite.Texture);
    }

    [Fact]
    public void A_missing_picture_has_no_texture_and_nothing_is_uploaded()
    {
        var sprite = new Sprite("ui/ghost", Path.Combine(m_dir, "ghost.png"), log: null);

        Assert.False(m_textures.Get(sprite).Exists);
        Assert.Empty(m_uploaded);
    }

    [Fact]
    public void A_picture_of_the_list_decoded_ahead_is_prepared_before_it_is_uploaded()
    {
        var sprite = FileSprite("dot");
        var list = new DrawList();
        list.Add(DrawKind.Quad).Sprite = sprite;

        m_textures.DecodeAhead(list);
        m_textures.Get(sprite);

        // Get must use the texture that DecodeAhead started, because the mark is set on that path
        // before the upload sees it.
        Assert.Equal("prepared", Assert.Single(m_uploaded).BackendHandle);
    }

    [Fact]
    public void Decoding_ahead_gives_the_sizes_of_the_pictures_it_started_once_each_in_the_order_drawn()
    {
        var (wide, tall) = (FileSprite("wide", new Texture(3, 1, new byte[12])), FileSprite("tall", new Texture(1, 2, new byte[8])));
        var drawn = FileSprite("drawn");
        m_textures.Get(drawn);
        var list = new DrawList();
        foreach (var sprite in new[] { wide, drawn, new Sprite("ui/ghost", Path.Combine(m_dir, "ghost.png"), log: null), tall, wide })
            list.Add(DrawKind.Quad).Sprite = sprite;

        // The sprite already uploaded, the missing file and the second wide entry add no size. The
        // second call returns nothing because both pictures have already been started.
        Assert.Equal([(3, 1), (1, 2)], m_textures.DecodeAhead(list));
        Assert.Empty(m_textures.DecodeAhead(list));
    }

    [Fact]
    public void After_clearing_a_sprite_is_uploaded_again()
    {
        var sprite = FileSprite("dot");
        m_textures.Get(sprite);

        m_textures.Clear();

        // The stub's count goes on across Clear, so 2 proves a second upload.
        Assert.Equal(2u, m_textures.Get(sprite).Texture);
    }

    [Fact]
    public void Released_pixels_worth_a_collection_are_collected_once_in_the_first_frame_without_an_upload()
    {
        var collections = new List<int>();

        m_textures.Get(CollectedSizeFileSprite("wall"));
        foreach (var _ in Enumerable.Range(0, 3))
        {
            m_textures.EndFrame();
            collections.Add(m_collections);
        }

        // The first frame contains the upload, so its end collects nothing. The second has none
        // and collects, and the third finds nothing newly released.
        Assert.Equal([0, 1, 1], collections);
    }

    [Fact]
    public void Pixels_under_the_collected_bytes_or_kept_in_memory_bring_no_collection()
    {
        m_textures.Get(FileSprite("dot"));
        m_textures.Get(new Sprite("promo/banner", new Texture(1024, 1024, new byte[SpriteTextures.CollectedBytes])));

        // The first EndFrame closes the frame with the uploads; only the second could bring a
        // collection. The file's pixels are just 8 bytes, and the large picture stays in memory,
        // so it does not count as released.
        m_textures.EndFrame();
        m_textures.EndFrame();

        Assert.Equal(0, m_collections);
    }

    Sprite FileSprite(string name) => FileSprite(name, new Texture(2, 1, [255, 0, 0, 255, 0, 0, 255, 128]));

    /// <summary>A picture whose pixels take exactly the bytes worth a collection.</summary>
    Sprite CollectedSizeFileSprite(string name) => FileSprite(name, new Texture(1024, 1024, new byte[SpriteTextures.CollectedBytes]));

    Sprite FileSprite(string name, Texture picture)
    {
        var path = Path.Combine(m_dir, name + ".png");
        File.WriteAllBytes(path, ImageCodec.EncodePng(picture));
        return new Sprite("ui/" + name, path, log: null);
    }
}
