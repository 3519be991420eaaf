/*
 * Takes a Sprite through reading Texture, ReleasePixels and DecodeAhead, for pictures from a file,
 * from memory and from a path with nothing there. Texture decodes on demand and holds the result
 * until it is released, and DecodeAhead does that work early, passing the new texture to a
 * callback. The tests count callback runs, log lines and object identity to tell a fresh decode
 * from a kept one.
 */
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
        // Held so that the check below can tell a second decode from the same object handed out
        // again.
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

        // The same object, not an equal one: this sprite has no file to decode from, so releasing
        // must leave it alone.
        Assert.Same(texture, sprite.Texture);
    }

    [Fact]
    public void A_missing_picture_stays_a_placeholder_after_letting_go()
    {
        var sprite = new Sprite("ui/ghost", Path.Combine(m_dir, "ghost.png"), log: null);
        // Reading Texture first makes the sprite find out that its file is missing, so the release
        // acts on a known placeholder.
        Assert.Null(sprite.Texture);

        sprite.ReleasePixels();

        Assert.True(sprite.IsMissing);
        Assert.Null(sprite.Texture);
    }

    [Fact]
    public void A_picture_decoded_ahead_gives_the_pixels_of_its_file_and_can_be_let_go_and_read_again()
    {
        byte[] pixels = [10, 20, 30, 40, 50, 60, 70, 80];
        var path = Path.Combine(m_dir, "dot.png");
        File.WriteAllBytes(path, ImageCodec.EncodePng(new Texture(1, 2, pixels)));
        var sprite = new Sprite("ui/dot", path, log: null);

        sprite.DecodeAhead(static _ => { });
        var ahead = sprite.Texture;
        sprite.ReleasePixels();
        // After a release there is no texture again, so this second call has to decode the file
        // anew.
        sprite.DecodeAhead(static _ => { });

        // Checked after the release: letting go drops the sprite's reference and must not empty a
        // texture someone still holds.
        Assert.Equal(pixels, ahead!.Pixels);
        Assert.Equal(pixels, sprite.Texture!.Pixels);
    }

    [Fact]
    public void A_missing_picture_decoded_ahead_warns_once_and_stays_a_placeholder()
    {
        var log = new Log();
        var lines = log.StartCapture();
        var path = Path.Combine(m_dir, "ghost.png");
        var sprite = new Sprite("ui/ghost", path, log);
        var prepared = 0;

        sprite.DecodeAhead(_ => prepared++);

        // Read twice on purpose: neither read may try the file again and log a second warning
        // after DecodeAhead has logged the first.
        Assert.Null(sprite.Texture);
        Assert.Null(sprite.Texture);
        Assert.True(sprite.IsMissing);
        // With nothing decoded there is no texture to pass, so the callback must not run.
        Assert.Equal(0, prepared);
        Assert.Equal([new LogLine(LogLevel.Warning, $"sprite ui/ghost: file {path} is missing or unreadable, drawing a placeholder")], lines);
    }

    [Fact]
    public void A_picture_decoded_ahead_is_prepared_once_before_anyone_takes_its_pixels()
    {
        var path = Path.Combine(m_dir, "dot.png");
        File.WriteAllBytes(path, ImageCodec.EncodePng(new Texture(1, 1, [1, 2, 3, 4])));
        var sprite = new Sprite("ui/dot", path, log: null);
        var prepared = new List<string>();

        // The callback marks the texture through BackendHandle, so the check below can see that
        // Texture hands out the very object that was prepared.
        sprite.DecodeAhead(texture =>
        {
            prepared.Add("first");
            texture.BackendHandle = "prepared";
        });
        // The texture is already there, so this call must skip its callback as well as the
        // decoding.
        sprite.DecodeAhead(_ => prepared.Add("second"));

        Assert.Equal("prepared", sprite.Texture!.BackendHandle);
        Assert.Equal(["first"], prepared);
    }

    [Fact]
    public void A_picture_already_decoded_is_not_decoded_or_prepared_ahead()
    {
        var sprite = new Sprite("promo/icon", new Texture(1, 1, [1, 2, 3, 4]));
        var prepared = 0;

        sprite.DecodeAhead(_ => prepared++);

        // A texture given to the constructor counts as decoded, so DecodeAhead leaves its handle
        // unset.
        Assert.Null(sprite.Texture!.BackendHandle);
        Assert.Equal(0, prepared);
    }
}
