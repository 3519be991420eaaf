/*
 * Builds broken variants of one good save file for tests to plant in its place. Named yields a
 * fixed table one by one, and Long puts that table first in a list, then adds wrong values, cuts
 * and seeded random damage. For the wrong values, Collect writes down a path such as $.a[0] for
 * each value, and Replace and Find walk that path in a freshly parsed tree. The helpers that edit
 * text expect the good file to be a JSON object with at least one field, with no byte-order mark
 * and its closing brace as the last byte.
 */
using System.Text;
using System.Text.Json.Nodes;

namespace Supermarket.Tests;

/// <summary>
/// Broken versions of a good save file: emptied, blank, NUL-filled, of the wrong JSON kind, with each field of each
/// wrong type or huge, deeply nested, badly encoded or under a byte-order mark, cut at every offset, with bits
/// flipped and bytes replaced, and things in its place that are no file to read (a folder, a pipe, links).
/// </summary>
static class SaveFileVariants
{
    /// <summary>
    /// The total that random damage fills the list up to, not a cap. The 38-byte ratedata.txt
    /// record gives 42 named variants, 20 wrong values (2 fields by 10 kinds) and 37 cuts, so 1101
    /// random ones follow; a file whose first three groups reach 1200 gets none.
    /// </summary>
    const int LongFormCount = 1200;

    static readonly byte[] s_special = [0, 0xFF, 0x80, (byte)'"', (byte)'\\', (byte)'{', (byte)'}', (byte)'[', (byte)']', (byte)',', (byte)':', (byte)'-', (byte)'9', (byte)'n', (byte)' '];

    /// <summary>
    /// Each value is made by a function because a JsonNode can have only one parent: a shared array
    /// or object would throw when put into a second tree. The last value is one more than
    /// int.MaxValue.
    /// </summary>
    static readonly (string Name, Func<JsonNode?> Value)[] s_wrongValues =
    [
        ("null", () => null),
        ("true", () => true),
        ("1", () => 1),
        ("-1", () => -1),
        ("1.5", () => 1.5),
        ("a text", () => "x"),
        ("an array", () => new JsonArray()),
        ("an object", () => new JsonObject()),
        ("a 64 KB text", () => new string('a', 64 * 1024)),
        ("2147483648", () => JsonValue.Create(2147483648L)),
    ];

    /// <summary>The named variants every file gets, each a row of the short form's table.</summary>
    public static IEnumerable<SaveFileVariant> Named(byte[] good)
    {
        var text = Encoding.UTF8.GetString(good);
        yield return SaveFileVariant.Of("empty", []);
        yield return SaveFileVariant.Of("a space", " "u8.ToArray());
        yield return SaveFileVariant.Of("line breaks and tabs", "\r\n\t \n"u8.ToArray());
        yield return SaveFileVariant.Of("4 KB of spaces", Repeat((byte)' ', 4096));
        yield return SaveFileVariant.Of("one NUL", [0]);
        yield return SaveFileVariant.Of("NUL in every byte", new byte[good.Length]);
        yield return SaveFileVariant.Of("4 KB of NULs", new byte[4096]);
        yield return SaveFileVariant.Of("null", "null"u8.ToArray());
        yield return SaveFileVariant.Of("true", "true"u8.ToArray());
        yield return SaveFileVariant.Of("a number", "0"u8.ToArray());
        yield return SaveFileVariant.Of("a text", "\"save\""u8.ToArray());
        yield return SaveFileVariant.Of("an array of the record", Utf8($"[{text}]"));
        yield return SaveFileVariant.Of("an empty object", "{}"u8.ToArray());
        yield return SaveFileVariant.Of("the record twice", [.. good, .. good]);
        yield return SaveFileVariant.Of("a comment before the record", Utf8("// saved\n" + text));
        // Cuts off the closing brace and puts it back after a comma: {"a":1} becomes {"a":1,}.
        yield return SaveFileVariant.Of("a trailing comma", Utf8(text[..^1] + ",}"));
        yield return SaveFileVariant.Of("a UTF-8 byte-order mark", [0xEF, 0xBB, 0xBF, .. good]);
        yield return SaveFileVariant.Of("a UTF-16 text with its byte-order mark", [.. Encoding.Unicode.GetPreamble(), .. Encoding.Unicode.GetBytes(text)]);
        yield return SaveFileVariant.Of("a big-endian UTF-16 text with its byte-order mark", [.. Encoding.BigEndianUnicode.GetPreamble(), .. Encoding.BigEndianUnicode.GetBytes(text)]);
        yield return SaveFileVariant.Of("a UTF-32 text with its byte-order mark", [.. Encoding.UTF32.GetPreamble(), .. Encoding.UTF32.GetBytes(text)]);
        yield return SaveFileVariant.Of("a UTF-16 byte-order mark before UTF-8", [0xFF, 0xFE, .. good]);
        yield return SaveFileVariant.Of("a byte-order mark alone", [0xEF, 0xBB, 0xBF]);
        yield return SaveFileVariant.Of("an invalid UTF-8 byte in a text", InText(good, [0xFF]));
        yield return SaveFileVariant.Of("an overlong UTF-8 encoding in a text", InText(good, [0xC0, 0xAF]));
        yield return SaveFileVariant.Of("an encoded surrogate in a text", InText(good, [0xED, 0xA0, 0x80]));
        // These are the first two bytes of a three-byte character whose third never comes.
        yield return SaveFileVariant.Of("a cut UTF-8 character at the end", [.. good, 0xE2, 0x82]);
        yield return SaveFileVariant.Of("a lone surrogate escape in a text", InText(good, "\\ud800"u8.ToArray()));
        // Trailing spaces are valid JSON, so size is the only thing unusual about this one.
        yield return SaveFileVariant.Of("a 5 MB file", [.. good, .. Repeat((byte)' ', 5 * 1024 * 1024)]);
        yield return SaveFileVariant.Of("a 3 MB text in the first field", WithFirstValue(text, new string('a', 3 * 1024 * 1024)));
        yield return SaveFileVariant.Of("arrays nested 100,000 deep", Utf8(new string('[', 100_000) + new string(']', 100_000)));
        yield return SaveFileVariant.Of("objects nested 10,000 deep in the first field", WithFirstRaw(text, string.Concat(Enumerable.Repeat("{\"a\":", 10_000)) + "1" + new string('}', 10_000)));
        yield return SaveFileVariant.Of("1e400 in the first field", WithFirstRaw(text, "1e400"));
        yield return SaveFileVariant.Of("a 400-digit number in the first field", WithFirstRaw(text, new string('9', 400)));
        yield return SaveFileVariant.Of("NaN in the first field", WithFirstRaw(text, "NaN"));
        yield return SaveFileVariant.Of("an unknown field", Utf8("{\"unknown\":[1,2,3]," + text[1..]));
        // From here on the kind says what to plant, and Plant does not look at the empty bytes.
        yield return new("a folder", Planted.Folder, []);
        yield return new("a pipe", Planted.Pipe, []);
        yield return new("a link to a good file outside", Planted.LinkToGoodFile, []);
        yield return new("a link to /dev/zero", Planted.LinkToDevZero, []);
        yield return new("a dangling link", Planted.DanglingLink, []);
        yield return new("a link to a folder", Planted.LinkToFolder, []);
        yield return new("a link to itself", Planted.LinkToItself, []);
    }

    /// <summary>
    /// The long form's variants: the named ones, every value of the record replaced by every wrong kind, the file cut
    /// at every offset, then single bit flips and replaced bytes drawn from a fixed sequence up to a round number.
    /// </summary>
    public static IEnumerable<SaveFileVariant> Long(byte[] good)
    {
        var all = new List<SaveFileVariant>(Named(good));
        all.AddRange(WrongValues(Encoding.UTF8.GetString(good)));
        // Starts at 1 and stops short of the full length, because a cut at 0 is the named variant
        // "empty" and a cut at the end is the good file.
        for (var cut = 1; cut < good.Length; cut++)
            all.Add(SaveFileVariant.Of($"cut after {cut} bytes", good[..cut]));
        // The fixed seed gives the same damage for the same file on each run, so a failing variant
        // can be found again by name; an extra draw anywhere changes those after it.
        var random = new Random(2027);
        while (all.Count < LongFormCount)
            all.Add(random.Next(2) == 0 ? Flipped(good, random) : Replaced(good, random));
        return all;
    }

    /// <summary>Every value in the record (nested ones too) in turn replaced by each wrong kind.</summary>
    static IEnumerable<SaveFileVariant> WrongValues(string text)
    {
        var paths = new List<string>();
        Collect(JsonNode.Parse(text)!, "$", paths);
        foreach (var path in paths)
        {
            foreach (var (name, value) in s_wrongValues)
            {
                // Parsed anew for each variant, so that each holds just one wrong value and the
                // earlier replacements do not pile up.
                var root = JsonNode.Parse(text)!;
                Replace(root, path, value());
                yield return SaveFileVariant.Of($"{name} at {path}", Utf8(root.ToJsonString()));
            }
        }
    }

    /// <summary>
    /// Records children, never the root, and each parent before what it holds: {"a":[5]} gives $.a
    /// and $.a[0]. A null value is recorded but not entered. Field names must hold no dot or
    /// opening bracket, since Replace and Find split the path on them.
    /// </summary>
    static void Collect(JsonNode node, string path, List<string> paths)
    {
        switch (node)
        {
            case JsonObject record:
                foreach (var (name, child) in record)
                {
                    paths.Add($"{path}.{name}");
                    if (child != null)
                        Collect(child, $"{path}.{name}", paths);
                }
                break;
            case JsonArray list:
                for (var i = 0; i < list.Count; i++)
                {
                    paths.Add($"{path}[{i}]");
                    if (list[i] != null)
                        Collect(list[i]!, $"{path}[{i}]", paths);
                }
                break;
        }
    }

    static void Replace(JsonNode root, string path, JsonNode? value)
    {
        // The last dot or bracket parts the parent from the final step: $.a[2] splits into $.a and
        // index 2. In $.a it stands at 1, so the root itself is the parent.
        var at = path.LastIndexOfAny(['.', '[']);
        var parent = at == 1 ? root : Find(root, path[..at]);
        if (path[at] == '.')
            parent.AsObject()[path[(at + 1)..]] = value;
        else
            parent.AsArray()[int.Parse(path[(at + 1)..^1], System.Globalization.CultureInfo.InvariantCulture)] = value;
    }

    static JsonNode Find(JsonNode root, string path)
    {
        var node = root;
        // A dot put before each bracket makes indexes steps of their own: .a[0].b splits into a,
        // [0] and b.
        foreach (var step in path[1..].Replace("[", ".[", StringComparison.Ordinal).Split('.', StringSplitOptions.RemoveEmptyEntries))
            node = step[0] == '[' ? node[int.Parse(step[1..^1], System.Globalization.CultureInfo.InvariantCulture)]! : node[step]!;
        return node;
    }

    static SaveFileVariant Flipped(byte[] good, Random random)
    {
        var at = random.Next(good.Length);
        var bit = random.Next(8);
        var bytes = good.ToArray();
        // Changes the copy, as the good bytes serve the later variants too. Flipping bit 0 of an
        // opening brace, 0x7B, gives 0x7A, the letter z.
        bytes[at] ^= (byte)(1 << bit);
        return SaveFileVariant.Of($"bit {bit} of byte {at} flipped", bytes);
    }

    static SaveFileVariant Replaced(byte[] good, Random random)
    {
        var at = random.Next(good.Length);
        var by = s_special[random.Next(s_special.Length)];
        var bytes = good.ToArray();
        bytes[at] = by;
        return SaveFileVariant.Of($"byte {at} replaced by 0x{by:X2}", bytes);
    }

    /// <summary>Bytes put just inside the first text of the record (after the quote opening the first value that is a text).</summary>
    static byte[] InText(byte[] good, byte[] inserted)
    {
        // Takes the first quote after the first colon, whatever it opens. In {"a":"x"} that is the
        // value, but in {"a":1,"b":2} it is the name b, and with no quote left, as in {"a":1}, the
        // bytes go after the end. A file without a colon makes the second search throw.
        var colon = Array.IndexOf(good, (byte)':');
        var quote = Array.IndexOf(good, (byte)'"', colon);
        var at = quote < 0 ? good.Length : quote + 1;
        return [.. good[..at], .. inserted, .. good[at..]];
    }

    static byte[] WithFirstValue(string text, JsonNode value)
    {
        var root = JsonNode.Parse(text)!.AsObject();
        root[root.First().Key] = value;
        return Utf8(root.ToJsonString());
    }

    /// <summary>The first field's value replaced by raw text, which need not be JSON a writer would make.</summary>
    static byte[] WithFirstRaw(string text, string raw)
    {
        var root = JsonNode.Parse(text)!.AsObject();
        var first = root.First().Key;
        // A marker the writer puts out as a quoted escape, which is then swapped, quotes included,
        // for the raw text: 1e400 gives {"a":1e400}. The swap replaces each match, so the record
        // must not hold this text elsewhere.
        root[first] = "\u0001";
        return Utf8(root.ToJsonString().Replace("\"\\u0001\"", raw, StringComparison.Ordinal));
    }

    static byte[] Repeat(byte value, int count) => Enumerable.Repeat(value, count).ToArray();

    static byte[] Utf8(string text) => Encoding.UTF8.GetBytes(text);
}
