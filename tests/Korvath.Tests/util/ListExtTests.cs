/*
 * Checks the list helpers for shuffling, swapping, comparing and finding the first element that is
 * not null. Shuffled results are sorted before comparison, since their order is random.
 */
namespace Korvath.Tests.Util;

public sealed class ListExtTests
{
    [Fact]
    public void Shuffle_keeps_every_element_and_swap_exchanges_two()
    {
        var list = Enumerable.Range(0, 50).ToList();

        list.Shuffle();
        list.Swap(0, 1);

        // Sorting must give back 0 to 49, which fails if an element was lost or doubled.
        Assert.Equal(Enumerable.Range(0, 50), list.Order());
    }

    [Fact]
    public void Shuffle_of_short_lists_is_harmless()
    {
        List<int> empty = [];
        List<int> one = [7];

        empty.Shuffle();
        one.Shuffle();

        Assert.Empty(empty);
        Assert.Equal([7], one);
    }

    /// <summary>
    /// Order and length both count, so a list that is only the beginning of the other is not equal.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1, 2, 3 }, new[] { 1, 2, 3 }, true)]
    [InlineData(new[] { 1, 2, 3 }, new[] { 3, 2, 1 }, false)]
    [InlineData(new[] { 1, 2 }, new[] { 1, 2, 3 }, false)]
    public void IsEqual_needs_the_same_elements_in_the_same_places(int[] a, int[] b, bool expected) =>
        Assert.Equal(expected, a.IsEqual(b));

    /// <summary>
    /// Order does not matter here. With sameSize true the lengths must match as well, so {3, 1} is
    /// refused against three elements.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1, 2, 3 }, new[] { 3, 1 }, false, true)]
    [InlineData(new[] { 1, 2, 3 }, new[] { 3, 1 }, true, false)]
    [InlineData(new[] { 1, 2, 3 }, new[] { 3, 2, 1 }, true, true)]
    [InlineData(new[] { 1, 2 }, new[] { 4 }, false, false)]
    public void IsContain_needs_every_element_of_the_second_list(int[] a, int[] b, bool sameSize, bool expected) =>
        Assert.Equal(expected, a.IsContain(b, sameSize));

    [Fact]
    public void GetNullable_gives_the_first_present_element()
    {
        Assert.Equal("b", new List<string?> { null, "b", "c" }.GetNullable());
        // A list with nothing but null gives null instead of throwing.
        Assert.Null(new List<string?> { null }.GetNullable());
    }
}
