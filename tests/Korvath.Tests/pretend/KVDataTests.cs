/*
 * Checks that a key-value pair stores numbers as decimal text, that Add overwrites the value, and
 * that a missing value becomes an empty string.
 */
using Korvath.Pretend;

namespace Korvath.Tests.Pretend;

public sealed class KVDataTests
{
    [Fact]
    public void Numbers_are_kept_as_decimal_text_and_Add_replaces_the_value()
    {
        var pair = new KVData("count", -12);
        Assert.Equal(("count", "-12"), (pair.k, pair.v));

        pair.Add(7);
        Assert.Equal("7", pair.v);
        pair.Add("seven");
        Assert.Equal("seven", pair.v);
        Assert.Equal("", new KVData("empty").v);
    }
}
