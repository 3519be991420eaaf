/*
 * Looks up sprites and texts through AssetStore in a content folder that TestHost writes. The
 * shared content has a picture named by its place under sprites, two names from the sprites.json
 * catalogue, one of them pointing at no file, and one locale text. Lookups go through the host's
 * store, while the catalogue errors need a store built inside the test, since it is the
 * constructor that throws.
 */
namespace Stage.Tests.Assets;

public sealed class AssetStoreTests : IDisposable
{
    readonly TestHost m_stage = Write(new TestHost());

    public void Dispose() => m_stage.Dispose();

    /// <summary>
    /// The pictures are 6 x 4 and 3 x 5 so that swapped sides or a mixed-up sprite would fail the
    /// size checks. Each pixel takes four bytes, hence the buffer lengths.
    /// </summary>
    static TestHost Write(TestHost stage) => stage
        .Write("sprites/ui/dot.png", ImageCodec.EncodePng(new Texture(6, 4, new byte[6 * 4 * 4])))
        .Write("pack/1f34e.png", ImageCodec.EncodePng(new Texture(3, 5, new byte[3 * 5 * 4])))
        .Write("sprites.json", """
            { "grocery/apple": "pack/1f34e.png", "grocery/ghost": "pack/missing.webp" }
            """)
        .Write("locale/locale_en.json", """{ "play": "Play" }""");

    [Theory]
    [InlineData("ui/dot", 6, 4)]
    [InlineData("grocery/apple", 3, 5)]
    public void Sprites_know_their_pixel_size_without_a_window(string name, int width, int height)
    {
        var sprite = m_stage.Host.Assets.FindSprite(name)!;

        Assert.Equal((width, height), (sprite.Width, sprite.Height));
        Assert.False(sprite.IsMissing);
        Assert.NotNull(sprite.Texture);
    }

    [Fact]
    public void A_known_sprite_whose_file_is_missing_is_a_placeholder_with_one_warning()
    {
        var sprite = m_stage.Host.Assets.FindSprite("grocery/ghost")!;

        Assert.Equal((256, 256), (sprite.Width, sprite.Height));
        Assert.True(sprite.IsMissing);
        Assert.Null(sprite.Texture);
        // The lookup, the size, IsMissing and Texture have all been used by now, and together they
        // may log only one line.
        var warning = Assert.Single(m_stage.Log);
        Assert.Equal(LogLevel.Warning, warning.Level);
        Assert.Equal($"sprite grocery/ghost: file {Path.Combine(m_stage.ContentDir, "pack", "missing.webp")} is missing or unreadable, drawing a placeholder", warning.Message);
    }

    [Fact]
    public void Unknown_sprites_and_texts_are_none()
    {
        Assert.Null(m_stage.Host.Assets.FindSprite("grocery/pear"));
        Assert.Null(m_stage.Host.Assets.FindText("locale/locale_xx"));
    }

    [Theory]
    [InlineData("grocery", new[] { "grocery/apple", "grocery/fruit/pear", "grocery/ghost", "grocery/lime" })]
    [InlineData("grocery/fruit", new[] { "grocery/fruit/pear" })]
    [InlineData("ui", new[] { "ui/dot" })]
    [InlineData("groc", new string[0])]
    [InlineData("", new string[0])]
    [InlineData("../sprites", new string[0])]
    public void A_folder_lists_our_sprites_and_the_catalogue_s_below_it_by_name_in_name_order(string folder, string[] names)
    {
        m_stage.Write("sprites/grocery/lime.png", ImageCodec.EncodePng(new Texture(2, 2, new byte[2 * 2 * 4])))
            .Write("sprites/grocery/fruit/pear.png", ImageCodec.EncodePng(new Texture(2, 2, new byte[2 * 2 * 4])))
            .Write("sprites/grocerystore/sign.png", ImageCodec.EncodePng(new Texture(2, 2, new byte[2 * 2 * 4])));

        // Folders match by whole path segments: "groc" finds nothing, and "grocery" leaves out
        // grocerystore/sign. It does list grocery/ghost, since a catalogue name counts even when
        // its file is missing. Names from disk and from the catalogue come back merged in one
        // order.
        Assert.Equal(names, m_stage.Host.Assets.SpritesInFolder(folder));
    }

    [Fact]
    public void Text_assets_are_found_by_content_path()
    {
        Assert.Equal("""{ "play": "Play" }""", m_stage.Host.Assets.FindText("locale/locale_en")!.Text);
    }

    [Theory]
    [InlineData("../secret")]
    [InlineData("/etc/passwd")]
    [InlineData("locale/../../x")]
    [InlineData("locale\\locale_en")]
    [InlineData("")]
    public void Paths_that_leave_the_content_folder_find_nothing(string path)
    {
        // Checked apart from the lookup, because FindText also gives null for an allowed path with
        // no file, so null alone would not prove that the path was refused.
        Assert.False(AssetStore.IsSafePath(path));
        Assert.Null(m_stage.Host.Assets.FindText(path));
    }

    [Theory]
    [InlineData("""{ "a": 3 }""", "sprites.json: a: expected a file path relative to the content folder")]
    [InlineData("""{ "a": "../outside.png" }""", "sprites.json: a: path ../outside.png must stay inside the content folder")]
    [InlineData("""[ "a" ]""", "sprites.json: expected an object of names")]
    public void A_bad_sprite_catalogue_is_a_content_error(string json, string message)
    {
        // Replaces the catalogue written for the shared content, so the new store below reads only
        // the bad one.
        File.WriteAllText(Path.Combine(m_stage.ContentDir, "sprites.json"), json);

        var error = Assert.Throws<ContentException>(() => new AssetStore(m_stage.ContentDir, new Log()));

        Assert.Equal(message, error.Message);
    }
}
