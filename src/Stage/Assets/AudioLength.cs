using System.Buffers.Binary;

namespace Stage;

/// <summary>
/// Reads a sound file's length in seconds from its headers, without decoding it: WAV (the data chunk's size over
/// the format's byte rate), Ogg Vorbis (the last page's granule position over the sample rate) and Ogg Opus
/// (the same at 48 kHz, less the pre-skip). Any other or a corrupt file logs one warning and counts as 0 seconds.
/// </summary>
public static class AudioLength
{
    /// <summary>Thrown inside the reader for a file that is not what its headers promise; becomes the warning.</summary>
    sealed class BadSoundException(string reason) : Exception(reason);

    const int OggHeaderSize = 27;
    const int OggMaxPageSize = OggHeaderSize + 255 + 255 * 255;
    const int OpusRate = 48000;

    public static float Read(string path, Log log)
    {
        try
        {
            using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, bufferSize: 4096, FileOptions.RandomAccess);
            var head = new byte[12];
            var count = file.ReadAtLeast(head, head.Length, throwOnEndOfStream: false);
            if (count >= 12 && head.AsSpan(0, 4).SequenceEqual("RIFF"u8) && head.AsSpan(8, 4).SequenceEqual("WAVE"u8))
                return ReadWav(file);
            if (count >= 4 && head.AsSpan(0, 4).SequenceEqual("OggS"u8))
                return ReadOgg(file);
            throw new BadSoundException("not a WAV or Ogg file");
        }
        catch (BadSoundException e)
        {
            return Warn(log, path, e.Message);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return Warn(log, path, $"cannot be read: {e.Message}");
        }
    }

    static float Warn(Log log, string path, string reason)
    {
        log.Warning($"sound {path}: {reason}; its length counts as 0 seconds");
        return 0;
    }

    /// <summary>Walks the RIFF chunks after "WAVE", skipping the ones it does not need.</summary>
    static float ReadWav(FileStream file)
    {
        var header = new byte[8];
        long byteRate = -1;
        long dataSize = -1;
        file.Position = 12;
        while (file.Position + 8 <= file.Length && (byteRate < 0 || dataSize < 0))
        {
            file.ReadExactly(header);
            var size = BinaryPrimitives.ReadUInt32LittleEndian(header.AsSpan(4));
            var start = file.Position;
            if (header.AsSpan(0, 4).SequenceEqual("fmt "u8))
                byteRate = ReadByteRate(file, size);
            else if (header.AsSpan(0, 4).SequenceEqual("data"u8))
                // A writer that streamed the file may have left the size unset (0 or all ones): the rest of the file is the data.
                dataSize = size == 0 || size == uint.MaxValue || start + size > file.Length ? file.Length - start : size;
            // Chunks are padded to an even length.
            file.Position = start + size + (size & 1);
        }
        if (byteRate < 0)
            throw new BadSoundException("no fmt chunk");
        if (dataSize < 0)
            throw new BadSoundException("no data chunk");
        return (float)((double)dataSize / byteRate);
    }

    static long ReadByteRate(FileStream file, uint size)
    {
        if (size < 16)
            throw new BadSoundException($"the fmt chunk is {size} bytes, shorter than 16");
        var fmt = new byte[16];
        file.ReadExactly(fmt);
        var byteRate = BinaryPrimitives.ReadUInt32LittleEndian(fmt.AsSpan(8));
        if (byteRate == 0)
            throw new BadSoundException("the fmt chunk's byte rate is 0");
        return byteRate;
    }

    static float ReadOgg(FileStream file)
    {
        var (serial, packet) = ReadFirstPacket(file);
        var granule = LastGranule(file, serial);
        if (packet.Length >= 16 && packet[0] == 1 && packet.AsSpan(1, 6).SequenceEqual("vorbis"u8))
        {
            var rate = BinaryPrimitives.ReadUInt32LittleEndian(packet.AsSpan(12));
            if (rate == 0)
                throw new BadSoundException("the Vorbis sample rate is 0");
            return (float)((double)granule / rate);
        }
        if (packet.Length >= 19 && packet.AsSpan(0, 8).SequenceEqual("OpusHead"u8))
        {
            var preSkip = BinaryPrimitives.ReadUInt16LittleEndian(packet.AsSpan(10));
            return (float)(Math.Max(0, granule - preSkip) / (double)OpusRate);
        }
        throw new BadSoundException("the Ogg stream is neither Vorbis nor Opus");
    }

    /// <summary>The stream serial of the first page and its first packet, the codec's identification header.</summary>
    static (uint Serial, byte[] Packet) ReadFirstPacket(FileStream file)
    {
        file.Position = 0;
        var header = new byte[OggHeaderSize];
        if (file.ReadAtLeast(header, OggHeaderSize, throwOnEndOfStream: false) < OggHeaderSize || header[4] != 0)
            throw new BadSoundException("the first Ogg page is truncated or of an unknown version");
        var serial = BinaryPrimitives.ReadUInt32LittleEndian(header.AsSpan(14));
        var lacing = new byte[header[26]];
        if (file.ReadAtLeast(lacing, lacing.Length, throwOnEndOfStream: false) < lacing.Length)
            throw new BadSoundException("the first Ogg page is truncated");
        var length = 0;
        foreach (var value in lacing)
        {
            length += value;
            if (value < 255)
                break;
        }
        var packet = new byte[length];
        if (file.ReadAtLeast(packet, length, throwOnEndOfStream: false) < length)
            throw new BadSoundException("the first Ogg page is truncated");
        return (serial, packet);
    }

    /// <summary>
    /// The granule position of the stream's last page that has one, found by searching backwards from the end for
    /// a complete page whose checksum holds, so audio bytes that happen to read "OggS" are not taken for a page.
    /// </summary>
    static long LastGranule(FileStream file, uint serial)
    {
        var end = file.Length;
        while (end > 0)
        {
            var start = Math.Max(0, end - 2 * OggMaxPageSize);
            var window = new byte[end - start];
            file.Position = start;
            file.ReadExactly(window);
            for (var i = window.Length - OggHeaderSize; i >= 0; i--)
            {
                if (TryPageGranule(window.AsSpan(i), serial, out var granule))
                    return granule;
            }
            if (start == 0)
                break;
            // Overlap by a page so a page across the window's edge is seen whole.
            end = start + OggMaxPageSize;
        }
        throw new BadSoundException("no Ogg page with a granule position");
    }

    static bool TryPageGranule(ReadOnlySpan<byte> data, uint serial, out long granule)
    {
        granule = 0;
        if (!data.StartsWith("OggS"u8) || data[4] != 0 || BinaryPrimitives.ReadUInt32LittleEndian(data[14..]) != serial)
            return false;
        var segments = data[26];
        if (data.Length < OggHeaderSize + segments)
            return false;
        var bodyLength = 0;
        foreach (var value in data.Slice(OggHeaderSize, segments))
            bodyLength += value;
        var pageLength = OggHeaderSize + segments + bodyLength;
        if (data.Length < pageLength || OggCrc.Compute(data[..pageLength]) != BinaryPrimitives.ReadUInt32LittleEndian(data[22..]))
            return false;
        granule = BinaryPrimitives.ReadInt64LittleEndian(data[6..]);
        // -1 marks a page on which no packet ends.
        return granule >= 0;
    }
}
