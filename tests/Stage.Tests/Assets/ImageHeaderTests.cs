/*
 * Compares the size ImageHeader.TryRead takes from the first bytes of a picture with the size that
 * was encoded or that SkiaSharp reports. Encode makes the samples in memory, and the failure tests
 * then damage single bytes or cut the data short. A false result means that the header could not
 * be used and the size has to come from the decoder.
 */
using SkiaSharp;

namespace Stage.Tests.Assets;

public sealed class ImageHeaderTests
{
    /// <summary>
    /// Only "png" and "jpeg" are names Encode looks for. The webp labels fall to its default case,
    /// where quality 100 means lossless and the colour type decides whether there is alpha.
    /// </summary>
    public static TheoryData<string, SKColorType, int> Encodings => new()
    {
        { "png", SKColorType.Rgba8888, 100 },
        { "webp lossy, opaque (VP8)", SKColorType.Rgb888x, 80 },
        { "webp lossy with alpha (VP8X)", SKColorType.Rgba8888, 80 },
        { "webp lossless (VP8L)", SKColorType.Rgba8888, 100 },
    };

    [Theory]
    [MemberData(nameof(Encodings))]
    public void The_header_gives_the_size_the_decoder_gives(string encoding, SKColorType colorType, int quality)
    {
        // Two different sides, so a reader that swapped width and height would fail.
        var bytes = Encode(encoding, colorType, quality, 37, 23);

        Assert.True(ImageHeader.TryRead(bytes, out var width, out var height), encoding);
        Assert.Equal((37, 23), (width, height));
    }

    [Fact]
    public void Every_shipped_picture_is_sized_from_its_header_as_its_decoder_sizes_it()
    {
        var assets = new AssetStore(Repository.Content, new Log());
        _ = Repository.NodeModules;

        // Collects the files that disagree, so one failure names them together instead of stopping
        // at the first.
        var wrong = assets.SpriteNames.Select(n => assets.FindSprite(n)!.File!)
            .Where(file => !SameSize(file))
            .ToList();

        Assert.Empty(wrong);
    }

    [Theory]
    [InlineData("a PNG whose IHDR checksum is wrong", 29)]
    [InlineData("a PNG whose IHDR width is changed", 18)]
    [InlineData("a PNG cut to 20 bytes", -20)]
    public void A_png_header_that_does_not_check_out_is_left_to_the_decoder(string broken, int at)
    {
        var bytes = Encode("png", SKColorType.Rgba8888, 100, 8, 8);
        // A negative value is a length to keep: -20 leaves 20 bytes, which end after the width and
        // before the height. Otherwise one byte is flipped: 18 lies in the width at 16 to 19, and
        // 29 is the first checksum byte, after 8 of signature, 8 of chunk header and 13 of data.
        // Either flip makes data and checksum disagree.
        if (at < 0)
            bytes = bytes[..-at];
        else
            bytes[at] ^= 0x5A;

        Assert.False(ImageHeader.TryRead(bytes, out _, out _), broken);
    }

    [Fact]
    public void A_lossy_webp_without_its_start_code_is_left_to_the_decoder()
    {
        var bytes = Encode("webp lossy, opaque (VP8)", SKColorType.Rgb888x, 80, 8, 8);
        // The start code begins at 23: 12 bytes of RIFF header, 8 of chunk header and 3 of frame
        // tag come before it.
        bytes[23] = 0;

        Assert.False(ImageHeader.TryRead(bytes, out _, out _));
    }

    [Fact]
    public void Neither_png_nor_webp_is_left_to_the_decoder()
    {
        var bytes = Encode("jpeg", SKColorType.Rgba8888, 90, 8, 8);

        Assert.False(ImageHeader.TryRead(bytes, out _, out _));
    }

    static bool SameSize(string file)
    {
        using var codec = SKCodec.Create(file);
        return ImageHeader.TryRead(file, out var width, out var height) && codec.Info.Width == width && codec.Info.Height == height;
    }

    static byte[] Encode(string encoding, SKColorType colorType, int quality, int width, int height)
    {
        using var bitmap = new SKBitmap(new SKImageInfo(width, height, colorType, SKAlphaType.Unpremul));
        // Alpha 200 gives the encoder real transparency to store; an opaque fill could be written
        // without an alpha channel.
        bitmap.Erase(new SKColor(30, 160, 40, colorType == SKColorType.Rgb888x ? (byte)255 : (byte)200));
        using var pixmap = bitmap.PeekPixels();
        using var data = encoding switch
        {
            "png" => pixmap.Encode(SKEncodedImageFormat.Png, quality),
            "jpeg" => pixmap.Encode(SKEncodedImageFormat.Jpeg, quality),
            _ => pixmap.Encode(new SKWebpEncoderOptions(quality == 100 ? SKWebpEncoderCompression.Lossless : SKWebpEncoderCompression.Lossy, quality)),
        };
        return data!.ToArray();
    }
}
