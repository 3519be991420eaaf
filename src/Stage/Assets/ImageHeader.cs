using System.Buffers.Binary;
using System.IO.Hashing;

namespace Stage;

/// <summary>
/// The pixel size written in the first bytes of a PNG or WebP file, read without a decoder: layout needs every
/// picture's size long before its pixels, and opening a decoder for each costs more than the few bytes it reads.
/// </summary>
static class ImageHeader
{
    // PNG: the signature, then the whole IHDR chunk (length, type, 13 bytes of data, CRC); WebP: RIFF, size, WEBP and
    // the first chunk's header and first ten bytes.
    const int Length = 33;

    static ReadOnlySpan<byte> PngSignature => [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A];

    static ReadOnlySpan<byte> VP8StartCode => [0x9D, 0x01, 0x2A];

    /// <summary>The size of a PNG or WebP file; false for any other file, one cut short or one whose header makes no sense.</summary>
    public static bool TryRead(string path, out int width, out int height)
    {
        Span<byte> header = stackalloc byte[Length];
        using (var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, bufferSize: 1))
        {
            if (file.ReadAtLeast(header, Length, throwOnEndOfStream: false) < Length)
            {
                width = height = 0;
                return false;
            }
        }
        return TryRead(header, out width, out height);
    }

    /// <summary>The size from a file's first bytes (at least 33 of them).</summary>
    public static bool TryRead(ReadOnlySpan<byte> header, out int width, out int height)
    {
        width = height = 0;
        if (header.Length < Length)
            return false;
        if (header.StartsWith(PngSignature))
            return TryReadPng(header, out width, out height);
        if (header[..4].SequenceEqual("RIFF"u8) && header[8..12].SequenceEqual("WEBP"u8))
            return TryReadWebp(header, out width, out height);
        return false;
    }

    static bool TryReadPng(ReadOnlySpan<byte> header, out int width, out int height)
    {
        width = height = 0;
        // A header whose checksum fails is left to the decoder, which refuses the file as it always did.
        if (!header[12..16].SequenceEqual("IHDR"u8) || BinaryPrimitives.ReadUInt32BigEndian(header[29..]) != Crc32.HashToUInt32(header[12..29]))
            return false;
        var w = BinaryPrimitives.ReadUInt32BigEndian(header[16..]);
        var h = BinaryPrimitives.ReadUInt32BigEndian(header[20..]);
        // The format allows sides up to 2^31 - 1; zero is no picture.
        if (w is 0 or > int.MaxValue || h is 0 or > int.MaxValue)
            return false;
        (width, height) = ((int)w, (int)h);
        return true;
    }

    static bool TryReadWebp(ReadOnlySpan<byte> header, out int width, out int height)
    {
        width = height = 0;
        var chunk = header[12..16];
        var data = header[20..];
        if (chunk.SequenceEqual("VP8 "u8))
        {
            // Lossy: a three-byte frame tag, the start code, then 14-bit width and height (the top two bits scale).
            if (!data[3..6].SequenceEqual(VP8StartCode))
                return false;
            width = BinaryPrimitives.ReadUInt16LittleEndian(data[6..]) & 0x3FFF;
            height = BinaryPrimitives.ReadUInt16LittleEndian(data[8..]) & 0x3FFF;
        }
        else if (chunk.SequenceEqual("VP8L"u8))
        {
            // Lossless: a signature byte, then width - 1 and height - 1 in 14 bits each.
            if (data[0] != 0x2F)
                return false;
            var bits = BinaryPrimitives.ReadUInt32LittleEndian(data[1..]);
            width = (int)(bits & 0x3FFF) + 1;
            height = (int)((bits >> 14) & 0x3FFF) + 1;
        }
        else if (chunk.SequenceEqual("VP8X"u8))
        {
            // Extended: flags and reserved bytes, then the canvas's width - 1 and height - 1 in 24 bits each.
            width = (data[4] | (data[5] << 8) | (data[6] << 16)) + 1;
            height = (data[7] | (data[8] << 8) | (data[9] << 16)) + 1;
        }
        return width > 0 && height > 0;
    }
}
