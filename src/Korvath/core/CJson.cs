using System.Text;

namespace Korvath.Serialization;

/// <summary>
/// A minimal reader of flat string tables: an opening brace, then quoted keys and quoted values separated by
/// colons and commas, then a closing brace. There are no escapes: a quote always ends a key or a value, and a
/// backslash is an ordinary character. A key or value still open when the text ends is dropped with its pair;
/// the pairs before it are kept. Of two pairs with the same key, the later one wins.
/// </summary>
public sealed class CJson
{
    StringReader m_jsonReader = new("");

    public CJson()
    {
        Quotes = '"';
        KvSeparator = ':';
    }

    public char Quotes { get; }

    public char KvSeparator { get; }

    /// <summary>Reads and returns the next character (U+FFFF past the end).</summary>
    public char NextChar => (char)m_jsonReader.Read();

    /// <summary>The next character without consuming it (U+FFFF past the end).</summary>
    public char PeekChar => (char)m_jsonReader.Peek();

    bool AtEnd => m_jsonReader.Peek() < 0;

    /// <summary>A new table of the text's pairs.</summary>
    public Dictionary<string, string> Deserialize(string json)
    {
        var table = new Dictionary<string, string>(StringComparer.Ordinal);
        m_jsonReader = new StringReader(json);
        using (m_jsonReader)
        {
            while (true)
            {
                // The opening brace on the first pass, later whatever follows the last value; commas, white space
                // and the closing brace are skipped one character at a time.
                _ = NextChar;
                if (AtEnd)
                    return table;
                if (PeekChar != Quotes)
                    continue;
                _ = NextChar;
                if (!TryReadUpToQuote(out var key))
                    return table;
                _ = NextChar;
                EatWhitespace();
                if (NextChar != KvSeparator)
                    continue;
                EatWhitespace();
                // The value's opening quote, taken without looking at it.
                _ = NextChar;
                if (!TryReadUpToQuote(out var value))
                    return table;
                table[key] = value;
            }
        }
    }

    /// <summary>Consumes white space up to the next other character or the end.</summary>
    public void EatWhitespace()
    {
        while (!AtEnd && char.IsWhiteSpace(PeekChar))
            _ = NextChar;
    }

    /// <summary>Collects characters up to, not including, the next quote; false when the text ends first.</summary>
    bool TryReadUpToQuote(out string text)
    {
        var builder = new StringBuilder();
        while (!AtEnd && PeekChar != Quotes)
            builder.Append(NextChar);
        text = builder.ToString();
        return !AtEnd;
    }
}
