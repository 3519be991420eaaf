/*
 * Builds a complete WAV file in one byte array, a 44-byte header followed by the samples, and
 * writes it to disk in one call.
 */
using System.Buffers.Binary;

namespace Korvath.Tests.Audio;

/// <summary>Writes real sound files: a 440 Hz sine as 16-bit mono PCM WAV at 8 kHz, so a length in sixteenths of a second is exact.</summary>
static class Wav
{
    const int Rate = 8000;
    const int BytesPerSample = 2;

    public static void WriteSine(string path, float seconds)
    {
        // At 8000 samples a second, 0.0625 s gives 500 samples and 1000 data bytes.
        var samples = (int)Math.Round(seconds * Rate);
        var data = samples * BytesPerSample;
        var bytes = new byte[44 + data];
        var span = bytes.AsSpan();
        "RIFF"u8.CopyTo(span);
        // The RIFF size leaves out the eight bytes before "WAVE", hence 44 - 8 + data.
        BinaryPrimitives.WriteInt32LittleEndian(span[4..], 36 + data);
        "WAVE"u8.CopyTo(span[8..]);
        "fmt "u8.CopyTo(span[12..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(span[20..], 1);
        BinaryPrimitives.WriteInt16LittleEndian(span[22..], 1);
        BinaryPrimitives.WriteInt32LittleEndian(span[24..], Rate);
        BinaryPrimitives.WriteInt32LittleEndian(span[28..], Rate * BytesPerSample);
        BinaryPrimitives.WriteInt16LittleEndian(span[32..], BytesPerSample);
        BinaryPrimitives.WriteInt16LittleEndian(span[34..], 16);
        "data"u8.CopyTo(span[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[40..], data);
        for (var i = 0; i < samples; i++)
        {
            // Peaks at half of full scale, about 16383. The product is already a double when
            // divided by Rate, so the fraction is kept.
            var value = (short)(short.MaxValue * 0.5 * Math.Sin(2 * Math.PI * 440 * i / Rate));
            BinaryPrimitives.WriteInt16LittleEndian(span[(44 + i * BytesPerSample)..], value);
        }
        // path needs a folder part, because an empty folder name makes this call throw.
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, bytes);
    }
}
