using System.Text;

namespace Stage;

/// <summary>Makes outside text safe to put in a log line: one line, bounded, no credentials of an address.</summary>
public static class LogText
{
    const int MaxLength = 200;

    /// <summary>The longest message a log line holds; a longer one is cut, saying how much was left out.</summary>
    public const int MaxLineLength = 16 * 1024;

    /// <summary>The text with every control character replaced by '?', cut to a bounded length.</summary>
    public static string Printable(string? text)
    {
        if (string.IsNullOrEmpty(text))
            return "";
        var length = Math.Min(text.Length, MaxLength);
        var builder = new StringBuilder(length + 1);
        for (var i = 0; i < length; i++)
            builder.Append(char.IsControl(text[i]) ? '?' : text[i]);
        if (text.Length > MaxLength)
            builder.Append('…');
        return builder.ToString();
    }

    /// <summary>
    /// The message as one line that cannot fool a reader or a terminal: C0 and C1 control characters and the
    /// Unicode line and paragraph separators become escapes (\n, \t, \r, \xHH, \u2028), and anything past
    /// <see cref="MaxLineLength"/> characters is cut with a note of how much was left out.
    /// </summary>
    public static string Escape(string message)
    {
        var length = Math.Min(message.Length, MaxLineLength);
        // A surrogate pair is never split by the cut.
        if (length < message.Length && char.IsHighSurrogate(message[length - 1]))
            length--;
        var clean = message.AsSpan(0, length).IndexOfAnyInRange('\0', '\x1F') < 0
            && message.AsSpan(0, length).IndexOfAnyInRange('\x7F', '\x9F') < 0
            && message.AsSpan(0, length).IndexOfAny('\u2028', '\u2029') < 0;
        if (clean && length == message.Length)
            return message;
        var builder = new StringBuilder(length + 32);
        foreach (var c in message.AsSpan(0, length))
            AppendEscaped(builder, c);
        if (length < message.Length)
            builder.Append($" … ({message.Length - length} more characters left out)");
        return builder.ToString();
    }

    static void AppendEscaped(StringBuilder builder, char c)
    {
        switch (c)
        {
            case '\n':
                builder.Append("\\n");
                break;
            case '\r':
                builder.Append("\\r");
                break;
            case '\t':
                builder.Append("\\t");
                break;
            case < '\x20' or (>= '\x7F' and <= '\x9F'):
                builder.Append($"\\x{(int)c:X2}");
                break;
            case '\u2028' or '\u2029':
                builder.Append($"\\u{(int)c:X4}");
                break;
            default:
                builder.Append(c);
                break;
        }
    }

    /// <summary>An address for the log: without its user name and password, its query hidden (both may carry keys).</summary>
    public static string Address(string? address)
    {
        if (!Uri.TryCreate(address, UriKind.Absolute, out var uri) || !uri.IsAbsoluteUri)
            return Printable(address);
        var shown = uri.GetComponents(UriComponents.SchemeAndServer | UriComponents.Path, UriFormat.UriEscaped);
        return Printable(uri.Query.Length > 1 ? shown + "?…" : shown);
    }
}
