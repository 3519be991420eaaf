/*
 * Checks the helpers that change colour, alpha, size and sprite data on images and texts. The
 * constructor places one image of 100 x 100 on a canvas and gives it a colour that the tests then
 * change in part. The sprite is separate and is assigned only by the tests that need it.
 */
using System.Numerics;
using Stage;

namespace Korvath.Tests.Util;

public sealed class ImageExtensionsTests : IDisposable
{
    readonly TestHost m_stage = new TestHost().WithFramework();
    readonly Image m_image;
    /// <summary>
    /// Four bytes for each of 40 x 20 pixels; the 2:1 shape is what the SetMaxSize test relies on.
    /// </summary>
    readonly Sprite m_sprite = new("wide", new Texture(40, 20, new byte[40 * 20 * 4]));

    public ImageExtensionsTests()
    {
        var canvas = m_stage.AddCanvas();
        m_image = m_stage.AddImage(canvas, "Picture", new Vector2(5, 5), new Vector2(100, 100)).GetBehaviour<Image>()!;
        // Four different values, so a channel that is swapped or wrongly overwritten shows up in a
        // comparison.
        m_image.Color = new Color(0.1f, 0.2f, 0.3f, 0.4f);
    }

    public void Dispose() => m_stage.Dispose();

    /// <summary>
    /// Values fill red, green, blue and alpha in that order, and channels beyond the array's end
    /// keep what the constructor set. An array of one changes red only, and an empty one changes
    /// nothing.
    /// </summary>
    [Theory]
    [InlineData(new float[0], 0.1f, 0.2f, 0.3f, 0.4f)]
    [InlineData(new[] { 1f }, 1f, 0.2f, 0.3f, 0.4f)]
    [InlineData(new[] { 1f, 1f, 1f }, 1f, 1f, 1f, 0.4f)]
    [InlineData(new[] { 0f, 0f, 0f, 0f }, 0f, 0f, 0f, 0f)]
    public void SetColor_replaces_only_the_channels_given(float[] rgba, float r, float g, float b, float a)
    {
        m_image.SetColor(rgba);

        Assert.Equal(new Color(r, g, b, a), m_image.Color);
    }

    [Fact]
    public void More_than_four_channels_is_misuse() =>
        Assert.Throws<InvalidOperationException>(() => m_image.SetColor([1f, 1f, 1f, 1f, 1f]));

    [Fact]
    public void Alpha_changes_alone_on_images_and_texts()
    {
        var text = m_image.Node.AddBehaviour<Text>();
        text.Color = new Color(1, 0, 0, 1);

        m_image.SetAlpha(0.7f);
        text.SetAlpha(0.25f);
        // Two values reach red and green only: (1, 0, 0, 0.25) becomes (0, 1, 0, 0.25), with the
        // alpha set just before kept.
        text.SetColor([0f, 1f]);

        Assert.Equal(new Color(0.1f, 0.2f, 0.3f, 0.7f), m_image.Color);
        Assert.Equal(0.7f, m_image.Alpha());
        Assert.Equal(new Color(0, 1, 0, 0.25f), text.Color);
        Assert.Equal(0.25f, text.Alpha());
    }

    [Fact]
    public void SetMaxSize_starts_from_the_sprite_size()
    {
        m_image.Sprite = m_sprite;

        m_image.SetMaxSize(10);

        // The sprite's 40 x 20 is scaled by 10 / 40. Starting from the image's own 100 x 100 would
        // give 10 x 10.
        Assert.Equal(new Vector2(10, 5), m_image.Rect.Size);
    }

    [Fact]
    public void Image_data_round_trips_sprite_name_and_placement()
    {
        m_image.SetImageData(m_sprite, new ImageData("wide", new Vector2(7, 8), new Vector2(33.333f, 12), 30));

        var data = m_image.ImageData();

        Assert.Same(m_sprite, m_image.Sprite);
        Assert.Equal("wide", data.m_spriteName);
        Assert.Equal(new Vector2(7, 8), data.m_pos);
        // The size is read back rounded to two decimals, so 33.333 returns as 33.33.
        Assert.Equal(new Vector2(33.33f, 12), data.m_size);
        Assert.Equal(30f, data.m_rotation);
        m_image.Sprite = null;
        // An image without a sprite reports an empty name and does not throw.
        Assert.Equal("", m_image.SpriteName());
    }
}
