/*
 * Writes small content files into a temporary folder and checks which of their characters
 * CharacterSet.Collect returns. Each file stands for one case, and its letters occur in no other
 * file, so a letter found or missing points to its case.
 */
namespace Stage.Raylib.Tests;

public sealed class CharacterSetTests : IDisposable
{
    readonly string m_content = Path.Combine(Path.GetTempPath(), "raylib-chars-" + Guid.NewGuid().ToString("N"));

    public void Dispose() => Directory.Delete(m_content, recursive: true);

    [Fact]
    public void Every_real_string_of_the_language_files_scenes_templates_and_aisle_data_counts()
    {
        // In a raw string the backslashes reach the file, so the JSON parser has to decode these
        // escapes.
        Write("locale/locale_ja.json", """{ "hello": "\u3053\u3093", "sub": { "list": ["日本"] } }""");
        Write("scenes/Menu.json", """
            // comments and trailing commas are allowed in content
            { "nodes": [ { "name": "Привет", "components": [ { "type": "Text", "Value": "ok" } ] }, ] }
            """);
        Write("templates/ui/label.json", """{ "name": "Label", "components": [ { "type": "Text", "Value": "\uD83C\uDF4E" } ] }""");
        Write("aisledata/fruit.json", """{ "name": "ş" }""");
        Write("other/ignored.json", """{ "name": "Ω" }""");
        // The object is never closed, so parsing fails and the whole file is left out.
        Write("locale/broken.json", """{ "name": "Ψ" """);
        // The lone surrogate rules out its own string only: Ж is lost, while ğ still counts.
        Write("aisledata/lone.json", """{ "name": "Ж\ud800", "other": "ğ" }""");

        var set = CharacterSet.Collect(m_content);

        Assert.Equal(set.Order(), set);
        Assert.All("こん日本Привет\U0001F34Eşğ".EnumerateRunes(), rune => Assert.Contains(rune.Value, set));
        Assert.Contains('~', set);
        Assert.Contains('é', set);
        Assert.DoesNotContain('Ω', set);
        Assert.DoesNotContain('Ψ', set);
        Assert.DoesNotContain('Ж', set);
    }

    void Write(string relative, string text)
    {
        var path = Path.Combine(m_content, relative);
        // Creates m_content too, which Dispose needs to find.
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
    }
}
