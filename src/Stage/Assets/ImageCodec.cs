using System.Runtime.InteropServices;
using SkiaSharp;

namespace Stage;

/// <summary>Decodes PNG, WebP and JPEG images to RGBA textures and encodes textures to PNG.</summary>
public static class ImageCodec
{
    /// <summary>The largest side <see cref="DecodeWhole"/> can be told to allow: no side limit at all.</summary>
    public const int AnySide = int.MaxValue;

    /// <summary>
    /// The largest side of a content picture. A picture's header can claim any size in a few bytes, and its pixels
    /// are taken before a row is read, so a claim past this is refused rather than met with gigabytes.
    /// </summary>
    public const int ContentSide = 4096;

    /// <summary>
    /// Reads an image file's pixel size from its header without decoding it; false when it is missing or unreadable.
    /// PNG and WebP headers are read directly (a few bytes, no decoder); anything else asks the decoder.
    /// </summary>
    public static bool TryReadSize(string path, out int width, out int height)
    {
        width = height = 0;
        if (!File.Exists(path))
            return false;
        try
        {
            if (ImageHeader.TryRead(path, out width, out height))
                return true;
            using var codec = SKCodec.Create(path);
            if (codec == null)
                return false;
            width = codec.Info.Width;
            height = codec.Info.Height;
            return width > 0 && height > 0;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    /// <summary>Decodes an encoded image; none when the bytes are not an image or it is over <see cref="ContentSide"/> a side.</summary>
    public static Texture? Decode(ReadOnlySpan<byte> encoded) => Decode(encoded, ContentSide, acceptCutShort: true);

    /// <summary>
    /// Decodes an image from outside: none when the bytes are not an image, when its header declares a side longer than
    /// <paramref name="largestSide"/> (read before any pixel memory is taken, so a small file cannot claim a huge
    /// picture) or when the data stops before the picture is complete.
    /// </summary>
    public static Texture? DecodeWhole(ReadOnlySpan<byte> encoded, int largestSide) => Decode(encoded, largestSide, acceptCutShort: false);

    static Texture? Decode(ReadOnlySpan<byte> encoded, int largestSide, bool acceptCutShort)
    {
        if (encoded.IsEmpty)
            return null;
        using var data = SKData.CreateCopy(encoded);
        using var codec = SKCodec.Create(data);
        if (codec == null || codec.Info.Width <= 0 || codec.Info.Height <= 0 || codec.Info.Width > largestSide || codec.Info.Height > largestSide)
            return null;
        var info = new SKImageInfo(codec.Info.Width, codec.Info.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        var pixels = new byte[info.BytesSize];
        var handle = GCHandle.Alloc(pixels, GCHandleType.Pinned);
        try
        {
            var result = codec.GetPixels(info, handle.AddrOfPinnedObject());
            if (result != SKCodecResult.Success && !(acceptCutShort && result == SKCodecResult.IncompleteInput))
                return null;
        }
        finally
        {
            handle.Free();
        }
        return new Texture(info.Width, info.Height, pixels);
    }

    /// <summary>Decodes an image file; none when it is missing, not a regular file of at most <see cref="SafeFile.ContentSizeLimit"/> bytes, or not an image.</summary>
    public static Texture? DecodeFile(string path) =>
        SafeFile.TryRead(path, SafeFile.ContentSizeLimit, followLinks: true, out var bytes, out _) == FileReadOutcome.Read ? Decode(bytes) : null;

    /// <summary>Encodes a texture as PNG.</summary>
    public static byte[] EncodePng(Texture texture)
    {
        var info = new SKImageInfo(texture.Width, texture.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        var handle = GCHandle.Alloc(texture.Pixels, GCHandleType.Pinned);
        try
        {
            using var pixmap = new SKPixmap(info, handle.AddrOfPinnedObject(), info.RowBytes);
            using var data = pixmap.Encode(SKEncodedImageFormat.Png, 100)
                ?? throw new InvalidOperationException($"a {texture.Width} x {texture.Height} texture could not be encoded as PNG");
            return data.ToArray();
        }
        finally
        {
            handle.Free();
        }
    }
}
