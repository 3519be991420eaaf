/*
 * Tests how an aisle's data finds groceries by id and by position and how it draws random ones.
 * The Aisle helper builds the data in memory from a list of ids, without content files or a host;
 * it leaves the index unbuilt, so a test that looks up by id calls InitData first.
 */
using Stage;
using Tumblewick.Supermarket;

namespace Tumblewick.Tests.Supermarket;

public sealed class TSMAisleDataTests
{
    [Fact]
    public void The_index_stops_at_the_first_repeated_id_and_a_second_build_adds_nothing()
    {
        // The second "apple", at position 2, ends the indexing, so "plum" at position 3 is never
        // reached although its id is unique.
        var aisle = Aisle("test", "apple", "pear", "apple", "plum");

        aisle.InitData();
        aisle.InitData();

        Assert.Same(aisle.GroceryItems[0], aisle.GetGroceryItem("apple"));
        Assert.Same(aisle.GroceryItems[1], aisle.GetGroceryItem("pear"));
        Assert.Null(aisle.GetGroceryItem("plum"));
    }

    [Fact]
    public void Without_an_index_no_grocery_is_found_by_id_but_every_one_by_position_ignoring_case()
    {
        var aisle = Aisle("test", "apple", "Pear", "pear");

        Assert.Null(aisle.GetGroceryItem("apple"));
        // Positions need no index. "PEAR" matches both "Pear" at 1 and "pear" at 2, and the first
        // match wins.
        Assert.Equal(1, aisle.GetGroceryItemIndex("PEAR"));
        Assert.Equal(-1, aisle.GetGroceryItemIndex("plum"));
        Assert.Equal(-1, aisle.GetGroceryItemIndex(""));
    }

    [Theory]
    [InlineData(8, 5, "", 5)]
    [InlineData(3, 5, "", 3)]
    [InlineData(5, 5, "g2", 4)]
    [InlineData(8, 2, "g0", 2)]
    [InlineData(4, 0, "", 0)]
    [InlineData(0, 5, "", 0)]
    public void A_random_draw_gives_distinct_groceries_never_the_excepted_one_and_no_more_than_the_aisle_has(int size, int count, string exception, int expected)
    {
        // Names the groceries g0, g1 and so on. With size 5 and "g2" excepted, a request for 5 can
        // give just the other 4.
        var aisle = Aisle("test", [.. Enumerable.Range(0, size).Select(i => "g" + i)]);

        // The draw is random, so one run could pass by luck.
        for (var run = 0; run < 50; run++)
        {
            var drawn = aisle.GetRandomGroceryItems(count, exception);

            Assert.Equal(expected, drawn.Length);
            Assert.Equal(drawn.Length, drawn.Distinct().Count());
            Assert.DoesNotContain(drawn, g => g.Id == exception);
        }
    }

    [Fact]
    public void A_draw_of_all_but_one_grocery_leaves_out_exactly_the_excepted_one()
    {
        var aisle = Aisle("test", "a", "b", "c", "d");

        var drawn = aisle.GetRandomGroceryItems(3, "c");

        // Three of the remaining three must be drawn, so the set is certain and only its order
        // varies; sorting removes that.
        Assert.Equal(["a", "b", "d"], drawn.Select(g => g.Id).Order());
    }

    /// <summary>An aisle data behaviour on a node of no scene, as a loaded asset's is, with groceries of these ids.</summary>
    internal static TSMAisleData Aisle(string id, params string[] ids)
    {
        var aisle = new Node(id).AddBehaviour<TSMAisleData>();
        aisle.Id = id;
        aisle.GroceryItems = [.. ids.Select((g, i) => new GroceryItemData { Id = g, Price = 100 + i })];
        return aisle;
    }
}
