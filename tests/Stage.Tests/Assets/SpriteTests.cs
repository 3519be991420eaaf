namespace Stage.Tests.Assets;

/// <summary>Letting go of a sprite's decoded pixels once a backend holds its own copy of them.</summary>
public sealed class SpriteTests : IDisposable
{
    readonly string m_dir = Path.Combine(Path.GetTempPath(), "stage-sprite-" + Guid.NewGuid().ToString("N"));

    public SpriteTests() => Directory.CreateDirectory(m_dir);

    public void Dispose() => Directory.Delete(m_dir, recursive: true);

    [Fact]
    public void A_picture_read_from_a_file_lets_go_of_its_pixels_and_decodes_the_same_ones_again_when_asked()
    {
        byte[] pixels = [255, 0, 0, 255, 0, 0, 255, 128];
        var path = Path.Combine(m_dir, "dot.png");
        File.WriteAllBytes(path, ImageCodec.EncodePng(new Texture(2, 1, pixels)));
        var sprite = new Sprite("ui/dot", path, log: null);
        var first = sprite.Texture;

        sprite.ReleasePixels();

        var again = sprite.Texture;
        Assert.NotSame(first, again);
        Assert.Equal(pixels, again!.Pixels);
        Assert.False(sprite.IsMissing);
    }

    [Fact]
    public void Pixels_that_came_from_memory_are_kept_since_they_cannot_be_read_again()
    {
        var texture = new Texture(1, 1, [1, 2, 3, 4]);
        var sprite = new Sprite("promo/icon", texture);

        sprite.ReleasePixels();

        Assert.Same(texture, sprite.Texture);
    }

    [Fact]
    public void A_missing_picture_stays_a_placeholder_after_letting_go()
    {
        var sprite = new Sprite("ui/ghost", Path.Combine(m_dir, "ghost.png"), log: null);
        Assert.Null(sprite.Texture);

        sprite.ReleasePixels();

        Assert.True(sprite.IsMissing);
        Assert.Null(sprite.Texture);
    }
}
