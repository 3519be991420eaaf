using System.Text;

namespace Stage;

/// <summary>Makes outside text safe to put in a log line: one line, bounded, no credentials of an address.</summary>
static class LogText
{
    const int MaxLength = 200;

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

    /// <summary>An address for the log: without its user name and password, its query hidden (both may carry keys).</summary>
    public static string Address(string? address)
    {
        if (!Uri.TryCreate(address, UriKind.Absolute, out var uri) || !uri.IsAbsoluteUri)
            return Printable(address);
        var shown = uri.GetComponents(UriComponents.SchemeAndServer | UriComponents.Path, UriFormat.UriEscaped);
        return Printable(uri.Query.Length > 1 ? shown + "?…" : shown);
    }
}
