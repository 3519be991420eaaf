using System.Runtime.InteropServices;
using System.Text;
using CsCheck;

namespace Testing;

/// <summary>
/// Inputs for fuzzing, made from seed files by a few mutations each: bit flips, bytes the parsers care about,
/// deleted, inserted, repeated and swapped ranges, cuts, tokens of other kinds (huge numbers, deep nesting, long
/// strings, lone surrogates, byte-order marks, invalid UTF-8) and splices of two seeds. The mutations are plain data
/// drawn by CsCheck, so a failing input shrinks to fewer and smaller ones.
/// </summary>
static class Mutations
{
    const int Kinds = 10;

    static readonly byte[] s_special = [0, 0xFF, 0x7F, 0x80, 0xC0, 0xED, 0xEF, 0xBB, 0xBF, (byte)'"', (byte)'\\', (byte)'{', (byte)'}',
        (byte)'[', (byte)']', (byte)',', (byte)':', (byte)'-', (byte)'0', (byte)'9', (byte)'e', (byte)'.', (byte)' ', (byte)'\n', (byte)'/', (byte)'*'];

    static readonly byte[][] s_tokens =
    [
        .. new[]
        {
            "null", "true", "false", "0", "-1", "-0", "1e400", "-1e400", "99999999999999999999999999999999", "2147483648", "-2147483649",
            "1.7976931348623157e309", "NaN", "\"NaN\"", "Infinity", "\"-Infinity\"", "\"\"", "\"\\ud800\"", "\"\\udc00\\ud800\"", "\"\\u0000\"",
            "{}", "[]", "[null]", "{\"\":null}", "\"x\":", "\"x\":1,", "//", "/*", "*/", ",,", "::", "\\", "\"\\", "\"\\\\\"", "\uFEFF",
        }.Select(Encoding.UTF8.GetBytes),
        [0xEF, 0xBB, 0xBF],
        [0xFF, 0xFE],
        [0xFE, 0xFF],
        [0xFF, 0xFE, 0, 0],
        [0xC0, 0x80],
        [0xED, 0xA0, 0x80],
        [0xF4, 0x90, 0x80, 0x80],
        [0xE2, 0x82],
        Encoding.UTF8.GetBytes(new string('[', 2000)),
        Encoding.UTF8.GetBytes(string.Concat(Enumerable.Repeat("{\"a\":", 2000))),
        Encoding.UTF8.GetBytes("\"" + new string('a', 70_000) + "\""),
        Encoding.UTF8.GetBytes(new string('9', 5000)),
    ];

    /// <summary>Inputs made from the seeds (none of them empty) by one to <paramref name="most"/> mutations each.</summary>
    public static Gen<byte[]> Of(IReadOnlyList<byte[]> seeds, int most = 6) =>
        Gen.Select(Gen.Int[0, seeds.Count - 1], Gen.Select(Gen.Int[0, Kinds - 1], Gen.UInt, Gen.UInt).Array[1, most],
            (seed, steps) => Apply(seeds, seed, steps));

    /// <summary>The shipped files under a content folder matching a pattern, as seeds.</summary>
    public static byte[][] Files(string folder, string pattern) =>
        [.. Directory.EnumerateFiles(folder, pattern, SearchOption.AllDirectories).Order(StringComparer.Ordinal).Select(File.ReadAllBytes).Where(b => b.Length > 0)];

    static byte[] Apply(IReadOnlyList<byte[]> seeds, int seed, (int Kind, uint A, uint B)[] steps)
    {
        var bytes = new List<byte>(seeds[seed]);
        foreach (var (kind, a, b) in steps)
            Mutate(bytes, kind, a, b, seeds);
        return [.. bytes];
    }

    static void Mutate(List<byte> bytes, int kind, uint a, uint b, IReadOnlyList<byte[]> seeds)
    {
        var at = (int)(a % (uint)(bytes.Count + 1));
        var within = Math.Min(at, Math.Max(0, bytes.Count - 1));
        switch (kind)
        {
            case 0 when bytes.Count > 0:
                bytes[within] ^= (byte)(1 << (int)(b % 8));
                break;
            case 1 when bytes.Count > 0:
                bytes[within] = s_special[b % (uint)s_special.Length];
                break;
            case 2:
                bytes.RemoveRange(at, Math.Min(bytes.Count - at, (int)(b % 64) + 1));
                break;
            case 3:
                bytes.InsertRange(at, BitConverter.GetBytes(b).Take((int)(a % 4) + 1));
                break;
            case 4:
                bytes.InsertRange(at, s_tokens[b % (uint)s_tokens.Length]);
                break;
            case 5:
                bytes.RemoveRange(at, bytes.Count - at);
                break;
            case 6:
                Repeat(bytes, at, b);
                break;
            case 7:
                Splice(bytes, at, seeds[(int)(b % (uint)seeds.Count)], a ^ b);
                break;
            case 8:
                ReplaceNumber(bytes, at, s_tokens[5 + (int)(b % 8)]);
                break;
            case 9:
                CollectionsMarshal.AsSpan(bytes)[within..].Reverse();
                break;
        }
    }

    /// <summary>A range copied in after itself, up to a few times: nesting and lists grow this way.</summary>
    static void Repeat(List<byte> bytes, int at, uint b)
    {
        var length = Math.Min(bytes.Count - at, (int)(b % 256) + 1);
        var range = bytes.GetRange(at, length);
        for (var i = 0; i < (int)(b >> 8) % 8 + 1; i++)
            bytes.InsertRange(at, range);
    }

    static void Splice(List<byte> bytes, int at, byte[] other, uint from)
    {
        bytes.RemoveRange(at, bytes.Count - at);
        bytes.AddRange(other.AsSpan((int)(from % (uint)other.Length)).ToArray());
    }

    /// <summary>The first run of digits from a place on is replaced with a token (a huge or odd number, or another kind).</summary>
    static void ReplaceNumber(List<byte> bytes, int at, byte[] token)
    {
        var start = bytes.FindIndex(at, static c => c is >= (byte)'0' and <= (byte)'9');
        if (start < 0)
            return;
        var end = start;
        while (end < bytes.Count && bytes[end] is >= (byte)'0' and <= (byte)'9' or (byte)'.' or (byte)'e' or (byte)'-')
            end++;
        bytes.RemoveRange(start, end - start);
        bytes.InsertRange(start, token);
    }
}
