/*
 * Checks OggCrc.Compute against checksums stored in pages from a real encoder, which keeps
 * AudioLengthTests honest, as it uses the same method to build its pages.
 */
using System.Buffers.Binary;

namespace Stage.Tests.Assets;

public sealed class OggCrcTests
{
    // First pages as written by libogg (oggenc and opusenc), checksum included.
    const string VorbisFirstPage =
        "4f67675300020000000000000000ad767b0f00000000b6da67f6011e01766f72626973000000000122560000000000001e9d000000000000a901";
    const string OpusFirstPage = "4f6767530002000000000000000019e3bb5c00000000eb41fb6301134f707573486561640101380122560000000000";

    [Theory]
    [InlineData(VorbisFirstPage)]
    [InlineData(OpusFirstPage)]
    public void Checksum_matches_the_one_an_encoder_wrote(string hex)
    {
        var page = Convert.FromHexString(hex);

        // The checksum is stored little-endian in bytes 22 to 25, and the page is passed with it
        // still in place.
        Assert.Equal(BinaryPrimitives.ReadUInt32LittleEndian(page.AsSpan(22)), OggCrc.Compute(page));
    }

    [Fact]
    public void Checksum_ignores_the_checksum_field_and_sees_every_other_byte()
    {
        var page = Convert.FromHexString(VorbisFirstPage);
        var expected = OggCrc.Compute(page);

        page[22] ^= 0xFF;
        Assert.Equal(expected, OggCrc.Compute(page));
        // Flips a single bit outside the field; a CRC always changes for that.
        page[^1] ^= 0x01;
        Assert.NotEqual(expected, OggCrc.Compute(page));
    }
}
