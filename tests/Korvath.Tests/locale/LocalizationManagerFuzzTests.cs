using System.Text;
using System.Text.Json;
using Korvath.Locale;

namespace Korvath.Tests.Locale;

/// <summary>
/// Language files mutated from the shipped ones: each is refused with a reason or read into the very table a JSON
/// reader sees (the one escape a text may use, the line break, turned into the character), and never throws.
/// </summary>
[Trait("Category", Reliability.Category)]
public sealed class LocalizationManagerFuzzTests
{
    static readonly Lazy<byte[][]> s_seeds = new(() => Mutations.Files(Path.Combine(Repository.Content, "locale"), "*.json"));

    [Fact]
    public void A_mutated_language_file_is_refused_with_a_reason_or_read_as_json_reads_it()
    {
        Fuzz.Run("language files", Mutations.Of(s_seeds.Value), Read, shortRuns: 2000, Fuzz.Print);
    }

    static void Read(byte[] bytes)
    {
        var json = Encoding.UTF8.GetString(bytes);
        var table = LocalizationManager.ReadTable(json, out var problem);
        if (table == null)
        {
            Assert.False(string.IsNullOrEmpty(problem));
            return;
        }
        Assert.Equal(AsJsonReadsIt(json), table);
    }

    static Dictionary<string, string> AsJsonReadsIt(string json)
    {
        using var document = JsonDocument.Parse(json);
        var table = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var pair in document.RootElement.EnumerateObject())
            table[pair.Name] = pair.Value.GetString()!;
        return table;
    }
}
