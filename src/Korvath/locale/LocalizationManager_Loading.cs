using System.Text.Json;
using Korvath.Serialization;

namespace Korvath.Locale;

public partial class LocalizationManager
{
    /// <summary>
    /// Loads each configured language's file into a table under the code's name. A language listed twice, a missing
    /// file or one that is not a flat JSON object of texts is logged and leaves that language without a table, so
    /// its texts show "??".
    /// </summary>
    void LoadLanguages()
    {
        foreach (var language in m_languages)
        {
            if (language == null)
                continue;
            var code = language.m_code.ToString();
            if (m_localizedTexts.ContainsKey(code))
            {
                Stage.Log.Error($"language {code} is listed twice on {Node.Path}; the second entry is ignored");
                continue;
            }
            var table = LoadTable(m_path + "/" + m_prefix + code);
            if (table != null)
                m_localizedTexts[code] = table;
        }
    }

    Dictionary<string, string>? LoadTable(string contentPath)
    {
        var asset = Stage.Assets.FindText(contentPath);
        if (asset == null)
        {
            Stage.Log.Error($"language file {contentPath} is missing; its texts show {LocaleConstant.NotFoundLocaleText}");
            return null;
        }
        var table = ReadTable(asset.Text, out var problem);
        if (table == null)
            Stage.Log.Error($"language file {contentPath} is not a flat JSON object of texts ({problem}); its texts show {LocaleConstant.NotFoundLocaleText}");
        return table;
    }

    /// <summary>The texts of a language file by id; none, with the reason, when it is not a flat JSON object of texts.</summary>
    internal static Dictionary<string, string>? ReadTable(string json, out string? problem)
    {
        problem = FlatTableProblem(json);
        if (problem != null)
            return null;
        var table = new CJson().Deserialize(json);
        // The table reader knows no escapes; a line break is the one a language file may write, as JSON does.
        foreach (var (id, text) in table)
        {
            if (text.Contains(LineBreakEscape, StringComparison.Ordinal))
                table[id] = text.Replace(LineBreakEscape, "\n", StringComparison.Ordinal);
        }
        return table;
    }

    const string LineBreakEscape = "\\n";

    /// <summary>
    /// Why a text is not a flat JSON object of texts that the table reader reads as JSON would, or none. The reader
    /// has no escapes, so an id may hold no backslash at all and a text none other than the line-break escape.
    /// </summary>
    static string? FlatTableProblem(string text)
    {
        try
        {
            using var document = JsonDocument.Parse(text);
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object)
                return $"the file holds {Describe(root.ValueKind)}, not an object";
            foreach (var pair in root.EnumerateObject())
            {
                if (RawName(pair).Contains('\\'))
                    return $"the id {pair.Name} uses an escape, which ids may not";
                if (pair.Value.ValueKind != JsonValueKind.String)
                    return $"the value of {pair.Name} is {Describe(pair.Value.ValueKind)}, not a text";
                if (pair.Value.GetRawText().Replace(LineBreakEscape, "", StringComparison.Ordinal).Contains('\\'))
                    return $"the text of {pair.Name} uses an escape other than {LineBreakEscape}";
            }
            return null;
        }
        catch (JsonException e)
        {
            return e.LineNumber is { } line ? $"bad JSON at line {line + 1}" : "bad JSON";
        }
    }

    /// <summary>The id as written in the file, with its quotes and the colon after it.</summary>
    static ReadOnlySpan<char> RawName(JsonProperty pair)
    {
        var raw = pair.ToString();
        return raw.AsSpan(0, raw.Length - pair.Value.GetRawText().Length);
    }

    static string Describe(JsonValueKind kind) => kind switch
    {
        JsonValueKind.Object => "an object",
        JsonValueKind.Array => "an array",
        JsonValueKind.String => "a text",
        JsonValueKind.Number => "a number",
        JsonValueKind.True or JsonValueKind.False => "a bool",
        _ => "null",
    };
}
