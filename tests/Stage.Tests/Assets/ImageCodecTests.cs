/*
 * Writes small pictures, PNG through ImageCodec and WebP through SkiaSharp, and reads them back
 * from memory with Decode or from a path with DecodeFile and TryReadSize. Input that is damaged or
 * missing must give null or false and no exception. Each test has its own folder, made in the
 * constructor and deleted in Dispose.
 */
using SkiaSharp;

namespace Stage.Tests.Assets;

public sealed class ImageCodecTests : IDisposable
{
    readonly string m_dir = Path.Combine(Path.GetTempPath(), "stage-imagecodec-" + Guid.NewGuid().ToString("N"));

    public ImageCodecTests() => Directory.CreateDirectory(m_dir);

    public void Dispose() => Directory.Delete(m_dir, recursive: true);

    [Fact]
    public void Png_round_trip_keeps_every_pixel_exactly_including_partial_alpha()
    {
        // The pixel 200, 100, 50 with alpha 1 is the hard one: multiplied by its alpha, 200
        // becomes 200 * 1 / 255, about 1, and the colour could not be recovered. Equality
        // therefore shows that the values are kept unpremultiplied.
        byte[] pixels =
        [
            255, 0, 0, 255, 0, 255, 0, 255, 0, 0, 255, 255,
            10, 20, 30, 128, 200, 100, 50, 1, 0, 0, 0, 0,
        ];

        var decoded = ImageCodec.Decode(ImageCodec.EncodePng(new Texture(3, 2, pixels)));

        Assert.NotNull(decoded);
        Assert.Equal((3, 2), (decoded.Width, decoded.Height));
        Assert.Equal(pixels, decoded.Pixels);
        // Column 0 of row 1 starts at byte (1 * 3 + 0) * 4 = 12, so rows count from the first one
        // in the buffer.
        Assert.Equal(Color.FromBytes(10, 20, 30, 128), decoded.GetPixel(0, 1));
    }

    [Theory]
    [InlineData(ImageCodec.ContentSide, true)]
    [InlineData(ImageCodec.ContentSide + 1, false)]
    public void A_content_picture_decodes_up_to_the_largest_side_and_not_one_pixel_past_it(int width, bool decodes)
    {
        // A height of 1 reaches the side limit with a buffer of only width * 4 bytes.
        var png = ImageCodec.EncodePng(new Texture(width, 1, new byte[width * 4]));

        Assert.Equal(decodes, ImageCodec.Decode(png) != null);
    }

    [Fact]
    public void Png_file_is_sized_from_its_header_and_decodes()
    {
        var path = Path.Combine(m_dir, "icon.png");
        File.WriteAllBytes(path, ImageCodec.EncodePng(new Texture(4, 3, new byte[4 * 3 * 4])));

        Assert.True(ImageCodec.TryReadSize(path, out var width, out var height));
        Assert.Equal((4, 3), (width, height));
        Assert.Equal(4, ImageCodec.DecodeFile(path)!.Width);
    }

    [Fact]
    public void Webp_file_is_sized_from_its_header_and_decodes()
    {
        var path = Path.Combine(m_dir, "1f34e.webp");
        using (var bitmap = new SKBitmap(new SKImageInfo(5, 7, SKColorType.Rgba8888, SKAlphaType.Unpremul)))
        {
            bitmap.Erase(new SKColor(30, 160, 40, 255));
            using var image = SKImage.FromBitmap(bitmap);
            using var data = image.Encode(SKEncodedImageFormat.Webp, 100);
            File.WriteAllBytes(path, data.ToArray());
        }

        Assert.True(ImageCodec.TryReadSize(path, out var width, out var height));
        Assert.Equal((5, 7), (width, height));
        var texture = ImageCodec.DecodeFile(path);
        Assert.NotNull(texture);
        Assert.Equal((5, 7), (texture.Width, texture.Height));
        // Byte 3 is the alpha of the first pixel, which was filled as opaque.
        Assert.Equal(255, texture.Pixels[3]);
    }

    [Theory]
    [InlineData("not an image at all")]
    [InlineData("")]
    [InlineData("\u0089PNG\r\n\u001a\n\0\0\0\rIHDR")]
    public void Bytes_that_are_no_image_give_none(string content)
    {
        var path = Path.Combine(m_dir, "bad.png");
        File.WriteAllBytes(path, System.Text.Encoding.Latin1.GetBytes(content));

        Assert.Null(ImageCodec.Decode(File.ReadAllBytes(path)));
        Assert.Null(ImageCodec.DecodeFile(path));
        Assert.False(ImageCodec.TryReadSize(path, out _, out _));
    }

    [Fact]
    public void Missing_file_gives_none()
    {
        var path = Path.Combine(m_dir, "gone.webp");

        Assert.Null(ImageCodec.DecodeFile(path));
        Assert.False(ImageCodec.TryReadSize(path, out _, out _));
    }
}
