using System.Runtime.Intrinsics;

namespace Stage.Raylib;

/// <summary>
/// A picture's pixels as a texture of its own takes them: premultiplied, then every level of detail down to one texel,
/// one level after the other, each side half the one before (rounded down, at least one) and each texel the rounded
/// mean of the square of four above it. Made on the CPU: a GL that draws in software makes them many times slower.
/// </summary>
static class MipChain
{
    /// <summary>How many levels a picture of this size has, itself included: down to one texel on the longer side.</summary>
    public static int LevelCount(int width, int height) => 1 + (int)Math.Log2(Math.Max(width, height));

    /// <summary>The bytes of every level, one after the other.</summary>
    public static int Length(int width, int height)
    {
        var (length, levels) = (0, LevelCount(width, height));
        for (var level = 0; level < levels; level++)
        {
            length += width * height * 4;
            (width, height) = Half(width, height);
        }
        return length;
    }

    /// <summary>Writes the levels of straight-alpha RGBA pixels (rows from the top) into <paramref name="chain"/>.</summary>
    public static void Write(ReadOnlySpan<byte> pixels, int width, int height, Span<byte> chain)
    {
        Verify.That(pixels.Length == width * height * 4, $"a {width} x {height} picture needs {width * height * 4} bytes of RGBA, not {pixels.Length}");
        Verify.That(chain.Length >= Length(width, height), $"the levels of a {width} x {height} picture need {Length(width, height)} bytes, not {chain.Length}");
        Premultiply(pixels, chain);
        var (offset, levels) = (0, LevelCount(width, height));
        for (var level = 1; level < levels; level++)
        {
            var (halfWidth, halfHeight) = Half(width, height);
            var above = chain.Slice(offset, width * height * 4);
            offset += above.Length;
            Halve(above, width, height, chain.Slice(offset, halfWidth * halfHeight * 4), halfWidth, halfHeight);
            (width, height) = (halfWidth, halfHeight);
        }
    }

    /// <summary>Each colour channel times its alpha, rounded: (c * a + 127) / 255, sixteen bytes at a time where the CPU can.</summary>
    public static void Premultiply(ReadOnlySpan<byte> pixels, Span<byte> target)
    {
        var i = 0;
        if (Vector128.IsHardwareAccelerated)
        {
            var alphaOfEach = Vector128.Create((byte)3, 3, 3, 3, 7, 7, 7, 7, 11, 11, 11, 11, 15, 15, 15, 15);
            var alphaLanes = Vector128.Create(0xFF000000u).AsByte();
            for (; i + 16 <= pixels.Length; i += 16)
            {
                var rgba = Vector128.Create(pixels.Slice(i, 16));
                var (low, high) = Vector128.Widen(rgba);
                var (alphaLow, alphaHigh) = Vector128.Widen(Vector128.Shuffle(rgba, alphaOfEach));
                var scaled = Vector128.Narrow(DivideBy255(low * alphaLow), DivideBy255(high * alphaHigh));
                Vector128.ConditionalSelect(alphaLanes, rgba, scaled).CopyTo(target.Slice(i, 16));
            }
        }
        for (; i < pixels.Length; i += 4)
        {
            var a = pixels[i + 3];
            target[i] = (byte)((pixels[i] * a + 127) / 255);
            target[i + 1] = (byte)((pixels[i + 1] * a + 127) / 255);
            target[i + 2] = (byte)((pixels[i + 2] * a + 127) / 255);
            target[i + 3] = a;
        }
    }

    /// <summary>(x + 127) / 255 for every x up to 255 * 255, which is x / 255 rounded to the nearest.</summary>
    static Vector128<ushort> DivideBy255(Vector128<ushort> x)
    {
        var t = x + Vector128.Create((ushort)128);
        return (t + (t >>> 8)) >>> 8;
    }

    static (int Width, int Height) Half(int width, int height) => (Math.Max(1, width / 2), Math.Max(1, height / 2));

    /// <summary>Each texel the rounded mean of the square of four above it; a side of one texel repeats its one row or column.</summary>
    public static void Halve(ReadOnlySpan<byte> above, int width, int height, Span<byte> half, int halfWidth, int halfHeight)
    {
        for (var y = 0; y < halfHeight; y++)
        {
            var top = Math.Min(2 * y, height - 1) * width * 4;
            var bottom = Math.Min(2 * y + 1, height - 1) * width * 4;
            for (var x = 0; x < halfWidth; x++)
            {
                var left = Math.Min(2 * x, width - 1) * 4;
                var right = Math.Min(2 * x + 1, width - 1) * 4;
                var to = (y * halfWidth + x) * 4;
                for (var channel = 0; channel < 4; channel++)
                {
                    var sum = above[top + left + channel] + above[top + right + channel] + above[bottom + left + channel] + above[bottom + right + channel];
                    half[to + channel] = (byte)((sum + 2) >> 2);
                }
            }
        }
    }
}
