using System.Text.Json;
using Korvath.Locale;
using Stage;

namespace Tumblewick.Tests.Content;

/// <summary>The shipped language files against each other and against the text ids the shipped content uses.</summary>
public sealed class LanguageFilesTests
{
    /// <summary>
    /// Cases come from the enum, and FileOf builds the name from its member, such as
    /// locale_en.json, so a new member without a file fails.
    /// </summary>
    public static TheoryData<LocaleCode> Languages => [.. Enum.GetValues<LocaleCode>()];

    static string FileOf(LocaleCode code) => Path.Combine(Repository.Content, "locale", $"locale_{code}.json");

    static Dictionary<string, string> Table(LocaleCode code)
    {
        // Strict JSON: the table reader knows no comments.
        using var document = JsonDocument.Parse(File.ReadAllText(FileOf(code)));
        Assert.Equal(JsonValueKind.Object, document.RootElement.ValueKind);
        var table = new Dictionary<string, string>();
        foreach (var pair in document.RootElement.EnumerateObject())
        {
            Assert.True(pair.Value.ValueKind == JsonValueKind.String, $"{code}: {pair.Name} is not a text");
            // The raw text still holds its escapes. Once line breaks are taken out, a remaining
            // backslash means another escape: a\nb passes, a\tb fails.
            Assert.DoesNotContain("\\", pair.Value.GetRawText().Replace("\\n", "", StringComparison.Ordinal), StringComparison.Ordinal);
            // Enumerating yields a repeated key twice, so TryAdd catches duplicates that a lookup
            // by name would hide.
            Assert.True(table.TryAdd(pair.Name, pair.Value.GetString()!), $"{code}: {pair.Name} twice");
        }
        return table;
    }

    /// <summary>Every text id of a localised text, a text component's entry or a question in the shipped scenes, templates and aisle data.</summary>
    static SortedSet<string> IdsInContent()
    {
        var ids = new SortedSet<string>(StringComparer.Ordinal);
        foreach (var folder in new[] { "scenes", "templates", "aisledata" })
        {
            var root = Path.Combine(Repository.Content, folder);
            if (!Directory.Exists(root))
                continue;
            foreach (var file in Directory.EnumerateFiles(root, "*.json", SearchOption.AllDirectories))
            {
                using var document = ContentJson.Read(Path.GetRelativePath(Repository.Content, file));
                foreach (var element in ContentJson.Objects(document.RootElement))
                    Collect(element, ids);
            }
        }
        return ids;
    }

    static void Collect(JsonElement element, SortedSet<string> ids)
    {
        if (element.TryGetProperty("type", out var type) && type.ValueKind == JsonValueKind.String && type.GetString() == nameof(LocaleText))
            AddId(element, "m_textId", ids);
        // A text component's entries and a question's title and text name their texts by id as well.
        if (element.TryGetProperty("m_typeDuration", out _))
            AddId(element, "m_text", ids);
        AddId(element, "m_titleId", ids);
        AddId(element, "m_descId", ids);
    }

    static void AddId(JsonElement element, string field, SortedSet<string> ids)
    {
        if (element.TryGetProperty(field, out var id) && id.ValueKind == JsonValueKind.String && id.GetString() is { Length: > 0 } text)
            ids.Add(text);
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void Every_language_file_is_a_flat_table_with_the_english_ids_in_its_own_plural_forms_and_no_empty_text(LocaleCode code)
    {
        var table = Table(code);
        var english = Table(LocaleCode.en);

        Assert.Equal(ExpectedIds(english, code), table.Keys.Order(StringComparer.Ordinal));
        Assert.All(table, pair => Assert.False(string.IsNullOrWhiteSpace(pair.Value), $"{code}: {pair.Key} is empty"));
        Assert.All(CountIds(english), id => Assert.Contains("{0}", table[id], StringComparison.Ordinal));
    }

    /// <summary>The English ids without the English plural forms, with the language's own forms of every count text.</summary>
    static IEnumerable<string> ExpectedIds(Dictionary<string, string> english, LocaleCode code)
    {
        var counts = CountIds(english);
        var englishForms = counts.SelectMany(id => PluralRules.FormsOf(nameof(LocaleCode.en)).Select(form => PluralRules.IdOf(id, form)));
        var forms = counts.SelectMany(id => PluralRules.FormsOf(code.ToString()).Select(form => PluralRules.IdOf(id, form)));
        return english.Keys.Except(englishForms).Concat(forms).Order(StringComparer.Ordinal);
    }

    /// <summary>The ids of the count texts: the English texts with a "{0}" for the number that are not a plural form of another id.</summary>
    static List<string> CountIds(Dictionary<string, string> english)
    {
        var forms = english.Keys.SelectMany(id => Enum.GetValues<PluralForm>().Select(form => PluralRules.IdOf(id, form)).Where(f => f != id)).ToHashSet();
        return [.. english.Where(p => p.Value.Contains("{0}", StringComparison.Ordinal) && !forms.Contains(p.Key)).Select(p => p.Key)];
    }

    [Fact]
    public void Every_text_id_the_shipped_content_uses_is_in_the_english_file()
    {
        var ids = IdsInContent();
        var english = Table(LocaleCode.en);

        Assert.Contains("menu_title", ids);
        Assert.Contains("privacy_accept", ids);
        Assert.Contains("lobby_hello_1", ids);
        Assert.Contains("corner_tidy_text", ids);
        Assert.DoesNotContain(ids, id => !english.ContainsKey(id));
    }

    [Fact]
    public void Every_language_loads_at_start_without_a_problem()
    {
        using var app = new TestHost().WithApp();
        app.Consented().Start();

        Assert.All(Enum.GetValues<LocaleCode>(), code => Assert.True(app.Locale.HasLanguage(code.ToString()), code.ToString()));
        Assert.Empty(app.Lines(LogLevel.Error));
    }

    [Fact]
    public void The_shipped_build_list_opens_the_menu_first()
    {
        Assert.Equal("Menu", ContentJson.ShippedScenes()[0]);
    }
}
