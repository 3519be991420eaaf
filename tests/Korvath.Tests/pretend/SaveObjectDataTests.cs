/*
 * Pins how SaveObjectData treats its ordered list of key and value pairs. Keys may repeat, so the
 * tests build records with duplicates and compare the whole list, order included, after a change.
 * Keys, and values where they take part in the match, are compared without regard to case, and the
 * first match wins.
 */
using Korvath.Pretend;

namespace Korvath.Tests.Pretend;

public sealed class SaveObjectDataTests
{
    static SaveObjectData Record(params (string Key, string Value)[] pairs) =>
        new("apple") { kv = [.. pairs.Select(p => new KVData(p.Key, p.Value))] };

    static (string, string)[] Pairs(SaveObjectData record) => [.. record.kv.Select(p => (p.k, p.v))];

    [Fact]
    public void Inserting_overwrites_the_first_pair_with_an_equal_key_ignoring_case_and_appending_never_does()
    {
        // "X" finds the first "x" and replaces its value while the stored key keeps its lower
        // case; the second "x" stays 3. "parent" has no match and goes to the end.
        var record = Record(("x", "1"), ("y", "2"), ("x", "3"));

        record.InsertPair(new KVData("X", "9"));
        record.InsertPair(new KVData("parent", "basket"));
        record.AddPair(new KVData("y", "4"));

        Assert.Equal([("x", "9"), ("y", "2"), ("x", "3"), ("parent", "basket"), ("y", "4")], Pairs(record));
        Assert.Equal(5, record.Count());
    }

    [Fact]
    public void Lookups_take_the_first_pair_and_an_empty_key_matches_nothing()
    {
        var record = Record(("tag", "a"), ("TAG", "b"), ("", "c"));

        Assert.True(record.TryGetString("Tag", out var text));
        Assert.Equal("a", text);
        // The record does hold a pair with an empty key, yet the lookup fails and resets text to
        // an empty string.
        Assert.False(record.TryGetString("", out text));
        Assert.Equal("", text);
        Assert.False(record.TryGetPair("missing", out var pair));
        Assert.Null(pair);
        Assert.Equal(["a", "b"], record.GetStrings("tag"));
    }

    [Theory]
    [InlineData("12", true, 12)]
    [InlineData("-12", true, -12)]
    [InlineData("+3", true, 3)]
    [InlineData("1.5", false, 0)]
    [InlineData("abc", false, 0)]
    [InlineData("", false, 0)]
    [InlineData(" 4", false, 0)]
    public void A_value_reads_as_an_integer_only_when_it_is_decimal_integer_text(string value, bool parsed, int number)
    {
        // Text that does not parse gives 0, while an absent key gives -1, so a caller can tell the
        // two failures apart.
        Assert.Equal(parsed, Record(("n", value)).TryGetInt("N", out var result));
        Assert.Equal(number, result);
    }

    [Fact]
    public void An_absent_key_reads_as_minus_one()
    {
        Assert.False(Record().TryGetInt("n", out var number));
        Assert.Equal(-1, number);
    }

    [Fact]
    public void Removing_takes_away_the_first_matching_pair_only()
    {
        // Removing K with A takes index 0 and leaves b, a; removing by key alone then takes b.
        var record = Record(("k", "a"), ("k", "b"), ("k", "a"));

        Assert.True(record.RemovePairWithValue("K", "A"));
        Assert.False(record.RemovePairWithValue("k", "z"));
        Assert.Equal([("k", "b"), ("k", "a")], Pairs(record));

        record.RemovePair("k");
        record.RemovePair("missing");
        Assert.Equal([("k", "a")], Pairs(record));

        record.Clear();
        Assert.Equal(0, record.Count());
    }

    [Fact]
    public void A_pair_with_a_value_is_added_once()
    {
        var record = Record(("seen", "apple"));

        // Key and value both match the stored pair here, so nothing is added; "pear" differs in
        // value and is appended.
        record.AddPairWithValue("SEEN", "APPLE");
        record.AddPairWithValue("seen", "pear");

        Assert.Equal([("seen", "apple"), ("seen", "pear")], Pairs(record));
        Assert.True(record.TryGetPairWithValue("seen", "Pear", out var pair));
        Assert.Same(record.kv[1], pair);
    }
}
