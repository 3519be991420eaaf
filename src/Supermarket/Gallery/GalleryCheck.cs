using System.Text.Json;
using Korvath.Locale;
using Stage;
using Tumblewick.Pretend;

namespace Supermarket;

/// <summary>
/// What a parent would notice in a scene shown in one language: a text that leaves its box at the size it is drawn
/// (after its own shrink-to-fit rule), a character no font has, and a text still in English. The language picker's
/// own names are meant to stay in their languages.
/// </summary>
public sealed class GalleryCheck
{
    // Languages written without Latin letters: any Latin word in them is one nobody translated.
    static readonly LocaleCode[] s_nonLatin = [LocaleCode.ru, LocaleCode.ar, LocaleCode.ch, LocaleCode.jp];

    readonly HashSet<string> m_english;
    readonly HashSet<string> m_own;
    readonly LocaleCode m_code;
    readonly List<Text> m_texts = [];

    public GalleryCheck(string contentRoot, LocaleCode code)
    {
        m_code = code;
        m_english = code == LocaleCode.en ? [] : Worded(ReadValues(contentRoot, LocaleCode.en));
        m_own = ReadValues(contentRoot, code);
    }

    /// <summary>Every violation among the texts on show now, one line each naming the scene, node and text.</summary>
    public void Check(StageHost host, List<string> violations)
    {
        var scene = host.CurrentScene.Name;
        foreach (var root in host.Roots)
        {
            m_texts.Clear();
            root.GetBehavioursInDescendants(m_texts);
            foreach (var text in m_texts)
            {
                if (text.IsActiveAndEnabled && text.Value.Length > 0)
                    Check(host, text, $"{m_code} {scene} {text.Node.Path}", violations);
            }
        }
    }

    void Check(StageHost host, Text text, string where, List<string> violations)
    {
        var layout = host.Typesetter.Fit(text);
        if (!layout.Fits)
        {
            violations.Add($"{where}: \"{text.Value}\" at size {layout.Size:0.#} takes {layout.Width:0.#} x {layout.Height:0.#}"
                + $" of {text.Rect.Width:0.#} x {text.Rect.Height:0.#}");
        }
        var missing = MissingCharacter(layout.Faces, text.Value);
        if (missing != null)
            violations.Add($"{where}: \"{text.Value}\" has U+{missing:X4}, which no font has");
        if (text.Node.GetBehaviour<TmblwkPtdLocaleName>() == null && StaysEnglish(text.Value))
            violations.Add($"{where}: \"{text.Value}\" stays in English");
    }

    bool StaysEnglish(string value)
    {
        if (m_code == LocaleCode.en || m_own.Contains(value))
            return false;
        return m_english.Contains(value) || (s_nonLatin.Contains(m_code) && value.Any(char.IsAsciiLetter));
    }

    static int? MissingCharacter(FontFaces? faces, string value)
    {
        if (faces == null)
            return null;
        for (var i = 0; i < value.Length;)
        {
            var codepoint = TextLayout.Next(value, i, out var length);
            i += length;
            if (!FontFaces.IsControl(codepoint) && codepoint != ' ' && faces.FaceIndexOf(codepoint) < 0)
                return codepoint;
        }
        return null;
    }

    static HashSet<string> ReadValues(string contentRoot, LocaleCode code)
    {
        var values = new HashSet<string>(StringComparer.Ordinal);
        var path = Path.Combine(contentRoot, "locale", $"locale_{code}.json");
        using var document = JsonDocument.Parse(File.ReadAllText(path), new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
        foreach (var entry in document.RootElement.EnumerateObject())
        {
            if (entry.Value.ValueKind == JsonValueKind.String)
                values.Add(entry.Value.GetString()!);
        }
        return values;
    }

    /// <summary>The English texts with a word in them; a number or a sign reads the same in every language.</summary>
    static HashSet<string> Worded(HashSet<string> values)
    {
        values.RemoveWhere(v => v.Count(char.IsAsciiLetter) < 2);
        return values;
    }
}
