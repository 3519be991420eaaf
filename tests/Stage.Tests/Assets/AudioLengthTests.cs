/*
 * Checks the seconds AudioLength.Read reports for WAV, Vorbis and Opus files, and the warning it
 * logs when it cannot tell. The sounds are built byte by byte: Chunk, FmtChunk and Riff make WAV
 * files, while OggPage wraps packets into checksummed pages that Concat joins into streams. Write
 * puts the bytes in a temporary folder, since Read takes a path. Capturing starts in the
 * constructor, so m_lines holds whatever the read under test logs.
 */
using System.Buffers.Binary;
using System.Text;

namespace Stage.Tests.Assets;

public sealed class AudioLengthTests : IDisposable
{
    /// <summary>
    /// Serial number of the stream being measured; pages with another serial belong to a different
    /// stream in the same file.
    /// </summary>
    const uint MainSerial = 0x1234_5678;

    /// <summary>
    /// xUnit makes a new instance for each test case, so the random name gives each case its own
    /// folder and Dispose can delete it whole.
    /// </summary>
    readonly string m_dir = Path.Combine(Path.GetTempPath(), "stage-audiolength-" + Guid.NewGuid().ToString("N"));
    readonly Log m_log = new();
    /// <summary>
    /// Filled as m_log is written to, so it can be taken here before the read and examined
    /// afterwards.
    /// </summary>
    readonly IReadOnlyList<LogLine> m_lines;

    public AudioLengthTests()
    {
        Directory.CreateDirectory(m_dir);
        m_lines = m_log.StartCapture();
    }

    public void Dispose() => Directory.Delete(m_dir, recursive: true);

    /// <summary>
    /// In the second row 12000 frames of 2 bytes are 24000 bytes, and 8000 frames a second make
    /// 16000 bytes a second, giving 1.5 seconds. The last row holds a single frame, so a length
    /// rounded to milliseconds would fail.
    /// </summary>
    [Theory]
    [InlineData(44100, 1, 16, 22050, false, 0.5)]
    [InlineData(8000, 2, 8, 12000, true, 1.5)]
    [InlineData(48000, 2, 24, 4800, true, 0.1)]
    [InlineData(22050, 1, 16, 1, false, 1 / 22050.0)]
    public void Wav_length_is_the_data_size_over_the_byte_rate(int rate, int channels, int bits, int frames, bool otherChunks, double seconds)
    {
        var path = Write("clip.wav", Wav(rate, channels, bits, frames, otherChunks));

        Assert.Equal(seconds, AudioLength.Read(path, m_log), 6);
        Assert.Empty(m_lines);
    }

    /// <summary>
    /// A writer that cannot seek back leaves 0 or the largest value as the size. The 16000 bytes
    /// really present at 32000 bytes a second must still give 0.5.
    /// </summary>
    [Theory]
    [InlineData(0u)]
    [InlineData(uint.MaxValue)]
    public void Wav_written_as_a_stream_without_a_data_size_counts_the_rest_of_the_file(uint declared)
    {
        var path = Write("clip.wav", Wav(16000, 1, 16, 8000, otherChunks: false, declaredDataSize: declared));

        Assert.Equal(0.5, AudioLength.Read(path, m_log), 6);
    }

    [Fact]
    public void Vorbis_length_is_the_last_granule_of_the_stream_over_the_sample_rate()
    {
        // The last valid page of the main stream has granule 33075, and 33075 / 22050 is 1.5
        // seconds. Stopping at the page before it would give 0.5.
        var stream = Concat(
            OggPage(MainSerial, 0, 0, 0x02, VorbisHeader(22050)),
            OggPage(MainSerial, 1, 0, 0, Packet(40, 3), Packet(3000, 5)),
            OggPage(MainSerial, 2, 11025, 0, Packet(600, 1)),
            OggPage(MainSerial, 3, 33075, 0x04, Packet(300, 2)),
            // A second, multiplexed stream ending later must not count, nor junk that merely looks like a page.
            OggPage(0x0BAD_CAFE, 0, 999_999, 0x04, Packet(10, 9)),
            FakePage(granule: 5_000_000));

        Assert.Equal(1.5, AudioLength.Read(Write("clip.ogg", stream), m_log), 6);
        Assert.Empty(m_lines);
    }

    [Fact]
    public void Opus_length_is_at_48_kHz_less_the_pre_skip_and_skips_pages_where_no_packet_ends()
    {
        // Granule -1 means that no packet ends on the page, so the page before it decides: (96312
        // - 312) / 48000 is 2.0 seconds. Dividing by the input rate of 44100 would give about 2.18
        // instead.
        var stream = Concat(
            OggPage(MainSerial, 0, 0, 0x02, OpusHeader(preSkip: 312, inputRate: 44100)),
            OggPage(MainSerial, 1, 0, 0, Packet(50, 7)),
            OggPage(MainSerial, 2, 96_312, 0, Packet(900, 4)),
            OggPage(MainSerial, 3, -1, 0x04, Packet(255 * 3, 8)));

        Assert.Equal(2.0, AudioLength.Read(Write("clip.opus", stream), m_log), 6);
    }

    [Fact]
    public void Last_page_is_found_behind_a_long_tail_and_inside_a_large_page()
    {
        // The two packets need 236 and 16 lacing entries, 252 together, which nearly fills the 255
        // a page can hold. The page is 64279 bytes long and 300000 zero bytes follow it, so a
        // search of just a short stretch at the end of the file would miss it. 441000 / 44100 is
        // 10 seconds.
        var stream = Concat(
            OggPage(MainSerial, 0, 0, 0x02, VorbisHeader(44100)),
            OggPage(MainSerial, 1, 441_000, 0x04, Packet(60_000, 6), Packet(4000, 2)),
            new byte[300_000]);

        Assert.Equal(10.0, AudioLength.Read(Write("clip.ogg", stream), m_log), 6);
    }

    [Theory]
    [InlineData("text", "not a WAV or Ogg file")]
    [InlineData("empty", "not a WAV or Ogg file")]
    [InlineData("mp3", "not a WAV or Ogg file")]
    [InlineData("wav without data", "no data chunk")]
    [InlineData("wav without fmt", "no fmt chunk")]
    [InlineData("wav with a zero byte rate", "the fmt chunk's byte rate is 0")]
    [InlineData("wav with a short fmt", "the fmt chunk is 14 bytes, shorter than 16")]
    [InlineData("ogg of another codec", "the Ogg stream is neither Vorbis nor Opus")]
    [InlineData("ogg cut inside the first page", "the first Ogg page is truncated or of an unknown version")]
    [InlineData("ogg cut inside the first packet", "the first Ogg page is truncated")]
    [InlineData("ogg with bad checksums", "no Ogg page with a granule position")]
    [InlineData("vorbis with a zero rate", "the Vorbis sample rate is 0")]
    public void Unknown_or_corrupt_file_warns_once_naming_it_and_counts_as_silence(string fixture, string reason)
    {
        // The neutral extension leaves the content alone to decide the format.
        var path = Write("clip.snd", Fixture(fixture));

        Assert.Equal(0f, AudioLength.Read(path, m_log));

        // Comparing the whole list proves that there is one warning and nothing besides it.
        Assert.Equal([new LogLine(LogLevel.Warning, $"sound {path}: {reason}; its length counts as 0 seconds")], m_lines);
    }

    [Fact]
    public void Missing_file_warns_naming_it()
    {
        var path = Path.Combine(m_dir, "gone.ogg");

        Assert.Equal(0f, AudioLength.Read(path, m_log));

        var line = Assert.Single(m_lines);
        Assert.Equal(LogLevel.Warning, line.Level);
        // Just the start is compared; what follows the colon is left open.
        Assert.StartsWith($"sound {path}: cannot be read: ", line.Message);
    }

    /// <summary>
    /// Maps the readable names in the theory rows to bytes, each with one defect. An Ogg page
    /// header takes 27 bytes plus its lacing entries, so cutting at 20 ends inside the header,
    /// while cutting at 40 keeps the 28-byte header and 12 of the 30 packet bytes. A rate of 0
    /// makes FmtChunk write a byte rate of 0.
    /// </summary>
    static byte[] Fixture(string name) => name switch
    {
        "text" => "hello, this is not a sound"u8.ToArray(),
        "empty" => [],
        "mp3" => [.. "ID3"u8, 4, 0, 0, 0, 0, 0, 0, 0xFF, 0xFB, 0x90, 0x64],
        "wav without data" => Riff(FmtChunk(22050, 1, 16)),
        "wav without fmt" => Riff(Chunk("data", new byte[100])),
        "wav with a zero byte rate" => Riff(FmtChunk(0, 1, 16), Chunk("data", new byte[100])),
        "wav with a short fmt" => Riff(Chunk("fmt ", new byte[14]), Chunk("data", new byte[100])),
        "ogg of another codec" => Concat(
            OggPage(MainSerial, 0, 0, 0x02, [0x80, .. "theora"u8, 3, 2, 1, 0, 0, 0]),
            OggPage(MainSerial, 1, 100, 0x04, Packet(20, 1))),
        "ogg cut inside the first page" => VorbisStream()[..20],
        "ogg cut inside the first packet" => VorbisStream()[..40],
        "ogg with bad checksums" => BreakChecksums(VorbisStream()),
        "vorbis with a zero rate" => Concat(
            OggPage(MainSerial, 0, 0, 0x02, VorbisHeader(0)),
            OggPage(MainSerial, 1, 100, 0x04, Packet(20, 1))),
        _ => throw new ArgumentException(name),
    };

    string Write(string name, byte[] bytes)
    {
        var path = Path.Combine(m_dir, name);
        File.WriteAllBytes(path, bytes);
        return path;
    }

    /// <summary>
    /// Builds a WAV file of silence. declaredDataSize overwrites just the size field of the data
    /// chunk, so the declared size and the bytes present can disagree; it has no effect on how much
    /// data is written.
    /// </summary>
    static byte[] Wav(int rate, int channels, int bits, int frames, bool otherChunks, uint? declaredDataSize = null)
    {
        var data = new byte[frames * channels * bits / 8];
        var dataChunk = Chunk("data", data);
        if (declaredDataSize is { } declared)
            BinaryPrimitives.WriteUInt32LittleEndian(dataChunk.AsSpan(4), declared);
        if (!otherChunks)
            return Riff(FmtChunk(rate, channels, bits), dataChunk);
        // An odd-sized chunk before the format (padded to even) and one between the format and the data.
        return Riff(Chunk("LIST", [1, 2, 3]), FmtChunk(rate, channels, bits), Chunk("fact", [0, 0, 0, 0]), dataChunk);
    }

    static byte[] FmtChunk(int rate, int channels, int bits)
    {
        // The 16-byte PCM layout: format 1, channels, sample rate, bytes per second, bytes per
        // frame, bits per sample. For 48000 Hz, 2 channels and 24 bits the derived fields are
        // 288000 and 6.
        var fmt = new byte[16];
        BinaryPrimitives.WriteUInt16LittleEndian(fmt, 1);
        BinaryPrimitives.WriteUInt16LittleEndian(fmt.AsSpan(2), (ushort)channels);
        BinaryPrimitives.WriteUInt32LittleEndian(fmt.AsSpan(4), (uint)rate);
        BinaryPrimitives.WriteUInt32LittleEndian(fmt.AsSpan(8), (uint)(rate * channels * bits / 8));
        BinaryPrimitives.WriteUInt16LittleEndian(fmt.AsSpan(12), (ushort)(channels * bits / 8));
        BinaryPrimitives.WriteUInt16LittleEndian(fmt.AsSpan(14), (ushort)bits);
        return Chunk("fmt ", fmt);
    }

    static byte[] Chunk(string id, byte[] body)
    {
        // RIFF chunks start at even offsets, so an odd body gets one zero byte that the size field
        // does not count: a 3-byte body takes 12 bytes but declares 3. A reader that forgets the
        // padding loses its place at the next chunk.
        var chunk = new byte[8 + body.Length + (body.Length & 1)];
        Encoding.ASCII.GetBytes(id, chunk);
        BinaryPrimitives.WriteUInt32LittleEndian(chunk.AsSpan(4), (uint)body.Length);
        body.CopyTo(chunk, 8);
        return chunk;
    }

    static byte[] Riff(params byte[][] chunks)
    {
        // The RIFF size covers "WAVE" and the chunks but not the 8 bytes of id and size before
        // them.
        var body = Concat([.. "WAVE"u8], Concat(chunks));
        var riff = new byte[8 + body.Length];
        "RIFF"u8.CopyTo(riff);
        BinaryPrimitives.WriteUInt32LittleEndian(riff.AsSpan(4), (uint)body.Length);
        body.CopyTo(riff, 8);
        return riff;
    }

    static byte[] VorbisStream() => Concat(
        OggPage(MainSerial, 0, 0, 0x02, VorbisHeader(22050)),
        OggPage(MainSerial, 1, 22050, 0x04, Packet(100, 1)));

    /// <summary>The identification header: packet type 1, "vorbis", version, channels, rate, three bitrates, block sizes, framing.</summary>
    static byte[] VorbisHeader(int rate)
    {
        // Bytes not set below stay zero, which gives version 0 and three unset bitrates.
        var header = new byte[30];
        header[0] = 1;
        "vorbis"u8.CopyTo(header.AsSpan(1));
        header[11] = 2;
        BinaryPrimitives.WriteUInt32LittleEndian(header.AsSpan(12), (uint)rate);
        header[28] = 0xB8;
        header[29] = 1;
        return header;
    }

    /// <summary>"OpusHead", version 1, channels, pre-skip, the input's rate (not the playback rate), gain, mapping family.</summary>
    static byte[] OpusHeader(int preSkip, int inputRate)
    {
        // The gain and mapping family at the end stay zero.
        var header = new byte[19];
        "OpusHead"u8.CopyTo(header);
        header[8] = 1;
        header[9] = 2;
        BinaryPrimitives.WriteUInt16LittleEndian(header.AsSpan(10), (ushort)preSkip);
        BinaryPrimitives.WriteUInt32LittleEndian(header.AsSpan(12), (uint)inputRate);
        return header;
    }

    static byte[] Packet(int length, byte fill) => Enumerable.Repeat(fill, length).ToArray();

    /// <summary>
    /// Builds one page: a 27-byte header, the lacing table, then the packet bodies. Granule is the
    /// stream position in samples at the end of the page; headerType 0x02 marks the first page of a
    /// stream and 0x04 the last. The packets must need at most 255 lacing entries together, because
    /// their count is stored in one byte.
    /// </summary>
    static byte[] OggPage(uint serial, uint sequence, long granule, byte headerType, params byte[][] packets)
    {
        var lacing = new List<byte>();
        foreach (var packet in packets)
        {
            // A packet ends at the first lacing value below 255. So 600 bytes become 255, 255, 90,
            // and 765 bytes become 255, 255, 255, 0, where the closing 0 is required.
            for (var i = 0; i < packet.Length / 255; i++)
                lacing.Add(255);
            lacing.Add((byte)(packet.Length % 255));
        }
        var body = Concat(packets);
        var page = new byte[27 + lacing.Count + body.Length];
        "OggS"u8.CopyTo(page);
        page[5] = headerType;
        BinaryPrimitives.WriteInt64LittleEndian(page.AsSpan(6), granule);
        BinaryPrimitives.WriteUInt32LittleEndian(page.AsSpan(14), serial);
        BinaryPrimitives.WriteUInt32LittleEndian(page.AsSpan(18), sequence);
        page[26] = (byte)lacing.Count;
        lacing.CopyTo(page, 27);
        body.CopyTo(page, 27 + lacing.Count);
        // Must come last, since the checksum covers everything written above.
        BinaryPrimitives.WriteUInt32LittleEndian(page.AsSpan(22), OggCrc.Compute(page));
        return page;
    }

    /// <summary>A page of the main stream whose checksum is wrong, as audio bytes that happen to read "OggS" would be.</summary>
    static byte[] FakePage(long granule)
    {
        // It has the main serial and a very late granule, so nothing but the checksum tells a
        // reader to ignore it.
        var page = OggPage(MainSerial, 9, granule, 0, Packet(30, 0));
        page[22] ^= 0x5A;
        return page;
    }

    /// <summary>
    /// Alters one checksum byte in each page, in the array it was given. The test expects the
    /// complaint to be about granules, so the codec must still be recognised from the first page.
    /// </summary>
    static byte[] BreakChecksums(byte[] stream)
    {
        for (var i = 0; i + 4 <= stream.Length; i++)
        {
            if (stream.AsSpan(i).StartsWith("OggS"u8))
                stream[i + 22] ^= 0xFF;
        }
        return stream;
    }

    static byte[] Concat(params byte[][] parts) => [.. parts.SelectMany(static p => p)];
}
