using System.Text.Json;

namespace Stage.Raylib.Tests;

/// <summary>
/// The characters the game can show: printable ASCII and Latin-1, and every character of every string in the
/// language files, scenes, templates and aisle data under the content folder; the fonts must have every one.
/// </summary>
static class CharacterSet
{
    static readonly string[] s_folders = ["locale", "scenes", "templates", "aisledata"];

    /// <summary>
    /// The characters in ascending order; files that cannot be read or parsed, and strings that are no real text (a
    /// lone surrogate escape), are left out: loading reports them.
    /// </summary>
    public static int[] Collect(string contentRoot)
    {
        var set = new HashSet<int>();
        for (var c = 0x20; c < 0x7F; c++)
            set.Add(c);
        for (var c = 0xA0; c <= 0xFF; c++)
            set.Add(c);
        foreach (var folder in s_folders)
        {
            var path = Path.Combine(contentRoot, folder);
            if (!Directory.Exists(path))
                continue;
            foreach (var file in Directory.EnumerateFiles(path, "*.json", SearchOption.AllDirectories))
                AddFile(set, file);
        }
        var result = set.ToArray();
        Array.Sort(result);
        return result;
    }

    static void AddFile(HashSet<int> set, string file)
    {
        if (SafeFile.TryRead(file, SafeFile.ContentSizeLimit, followLinks: true, out var bytes, out _) != FileReadOutcome.Read)
            return;
        try
        {
            using var document = JsonDocument.Parse(bytes.AsMemory(bytes.AsSpan().StartsWith("\uFEFF"u8) ? 3 : 0), ContentJson.DocumentOptions);
            AddStrings(set, document.RootElement);
        }
        catch (JsonException)
        {
            // The content loader names the bad file when it loads it; its characters are not the fonts' concern.
        }
    }

    static void AddStrings(HashSet<int> set, JsonElement element)
    {
        switch (element.ValueKind)
        {
            case JsonValueKind.String when ContentJson.TryGetText(element, out var text):
                foreach (var rune in text.EnumerateRunes())
                    set.Add(rune.Value);
                break;
            case JsonValueKind.Object:
                foreach (var property in element.EnumerateObject())
                    AddStrings(set, property.Value);
                break;
            case JsonValueKind.Array:
                foreach (var item in element.EnumerateArray())
                    AddStrings(set, item);
                break;
        }
    }
}
