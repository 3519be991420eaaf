using System.Text;
using System.Text.Json;

namespace Stage;

/// <summary>
/// How content files are read: comments and trailing commas allowed, a byte-order mark skipped, at most
/// <see cref="SafeFile.ContentSizeLimit"/> bytes of a regular file, and every string a real text (no lone surrogate
/// escape, which would fail whoever reads the string later). Whatever is wrong is a content error naming the file.
/// </summary>
public static class ContentJson
{
    public static readonly JsonDocumentOptions DocumentOptions = new()
    {
        CommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    /// <summary>The parsed file <paramref name="file"/> (relative to <paramref name="root"/>, as content errors name it).</summary>
    public static JsonDocument Read(string root, string file)
    {
        var outcome = SafeFile.TryRead(Path.Combine(root, file), SafeFile.ContentSizeLimit, followLinks: true, out var bytes, out var problem);
        if (outcome == FileReadOutcome.Missing)
            throw new ContentException(file, "", "", "no such file");
        if (outcome != FileReadOutcome.Read)
            throw new ContentException(file, "", "", "cannot be read: " + problem);
        return Parse(file, bytes);
    }

    /// <summary>Parses content JSON and checks its strings; <paramref name="file"/> names it in the content error.</summary>
    public static JsonDocument Parse(string file, ReadOnlyMemory<byte> json)
    {
        // Editors that save a byte-order mark would otherwise make every such file "bad JSON".
        if (json.Span.StartsWith("\uFEFF"u8))
            json = json[3..];
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(json, DocumentOptions);
        }
        catch (JsonException e)
        {
            throw new ContentException(file, "", "", $"bad JSON at line {e.LineNumber + 1}, position {e.BytePositionInLine + 1}: {Describe(e)}");
        }
        var broken = FindLoneSurrogate(document.RootElement, new StringBuilder());
        if (broken == null)
            return document;
        document.Dispose();
        throw new ContentException(file, "", broken, "holds a lone surrogate escape (such as \\ud800), which is no character; write the character itself or a whole pair");
    }

    /// <summary>Whether a string of a parsed file is a real text; false for one that holds a lone surrogate escape.</summary>
    public static bool TryGetText(JsonElement element, out string text)
    {
        try
        {
            text = element.GetString() ?? "";
            return true;
        }
        catch (InvalidOperationException)
        {
            text = "";
            return false;
        }
    }

    /// <summary>The path ("components[0].Id") of the first string or name holding a lone surrogate escape, or none.</summary>
    static string? FindLoneSurrogate(JsonElement element, StringBuilder path)
    {
        switch (element.ValueKind)
        {
            case JsonValueKind.String:
                return TryGetText(element, out _) ? null : Shown(path);
            case JsonValueKind.Object:
                foreach (var property in element.EnumerateObject())
                {
                    var length = path.Length;
                    if (!IsRealName(property))
                        return Shown(path.Append(path.Length > 0 ? "." : "").Append("(a name)"));
                    path.Append(path.Length > 0 ? "." : "").Append(property.Name);
                    var found = FindLoneSurrogate(property.Value, path);
                    if (found != null)
                        return found;
                    path.Length = length;
                }
                return null;
            case JsonValueKind.Array:
                var index = 0;
                foreach (var item in element.EnumerateArray())
                {
                    var length = path.Length;
                    path.Append('[').Append(index++).Append(']');
                    var found = FindLoneSurrogate(item, path);
                    if (found != null)
                        return found;
                    path.Length = length;
                }
                return null;
            default:
                return null;
        }
    }

    static bool IsRealName(JsonProperty property)
    {
        try
        {
            _ = property.Name;
            return true;
        }
        catch (InvalidOperationException)
        {
            return false;
        }
    }

    static string Shown(StringBuilder path) => path.Length == 0 ? "(the whole file)" : path.ToString();

    /// <summary>The parser's message without the position it appends, which the content error already gives.</summary>
    static string Describe(JsonException e)
    {
        var message = e.Message;
        var at = message.IndexOf(" LineNumber:", StringComparison.Ordinal);
        return at < 0 ? message : message[..at];
    }
}
