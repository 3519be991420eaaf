/*
 * Feeds flat JSON text to CJson and checks the resulting table, both for well-formed input and for
 * text that is cut short or malformed. A theory runs once per row of Tables, and a separate fact
 * covers reuse of one reader.
 */
using Korvath.Serialization;

namespace Korvath.Tests.Core;

public sealed class CJsonTests
{
    /// <summary>
    /// A backslash is expected to be an ordinary character, so the value in "a\"b" ends at the
    /// inner quote and reads as a\. Truncated input keeps the pairs completed before the cut.
    /// </summary>
    public static TheoryData<string, string[]> Tables => new()
    {
        { """{"a":"b"}""", ["a=b"] },
        { "{\n  \"a\" \t:\n \"b\" ,\r\n  \"c\":\"d\"\n}\n", ["a=b", "c=d"] },
        { """{"time":"10:30, {ok}"}""", ["time=10:30, {ok}"] },
        { """{"path":"C:\dir"}""", ["path=C:\\dir"] },
        { """{"say":"a\"b"}""", ["say=a\\"] },
        { "{\"two\":\"line one\nline two\"}", ["two=line one\nline two"] },
        { """{"a":"1","a":"2"}""", ["a=2"] },
        // A key without its colon is dropped, and the reader only finds its footing again at a later quote.
        { """{"a":"1","b" "2","c":"3"}""", ["a=1"] },
        { """{"a":"1","b" :"2"}""", ["a=1", "b=2"] },
        { """{"a":"1","b":"2" """, ["a=1", "b=2"] },
        { """{"a":"1","b":"unclosed}""", ["a=1"] },
        { """{"a":"1","unclosed:""", ["a=1"] },
        { "", [] },
        { "{}", [] },
        { """{"empty":""}""", ["empty="] },
    };

    [Theory]
    [MemberData(nameof(Tables))]
    public void Reads_the_pairs_of_a_flat_string_table(string json, string[] pairs)
    {
        var table = new CJson().Deserialize(json);

        // Compares sequences, so the order of the pairs counts too.
        Assert.Equal(pairs, table.Select(p => $"{p.Key}={p.Value}"));
    }

    [Fact]
    public void Each_call_starts_a_new_table_and_the_reader_can_be_used_again()
    {
        var reader = new CJson();

        var first = reader.Deserialize("""{"a":"b"}""");
        var second = reader.Deserialize("""{"c":"d"}""");

        Assert.NotSame(first, second);
        Assert.Equal(["c"], second.Keys);
        Assert.Equal('"', reader.Quotes);
        Assert.Equal(':', reader.KvSeparator);
    }
}
