/*
 * Tests the supermarket system with no scene started: the cart, the aisles loaded so far, and the
 * selected aisle and map. The system is added to a bare node, and aisles come from the shipped
 * data through GetAisleData, followed by InitData where their groceries are looked up. How the
 * cart reads back depends on this state: with a map selected it goes through the loaded aisles,
 * without one it reads a single aisle, and an empty cart may then be filled at random.
 */
using Stage;
using Tumblewick.Supermarket;

namespace Tumblewick.Tests.Supermarket;

/// <summary>The cart, the loaded aisles and the selections, on a system over the shipped aisle data.</summary>
public sealed class TSMSystemTests : IDisposable
{
    readonly TestHost m_stage = new TestHost().WithAisles();
    readonly StageHost m_host;
    readonly TSMSystem m_system;

    public TSMSystemTests()
    {
        m_host = m_stage.Host;
        m_system = m_host.CreateNode("Supermarket").AddBehaviour<TSMSystem>();
    }

    public void Dispose() => m_stage.Dispose();

    List<string> Lines(LogLevel level) => [.. m_host.Log.Captured.Where(l => l.Level == level).Select(l => l.Message)];

    [Fact]
    public void A_fresh_system_has_no_selected_aisle_an_empty_cart_and_no_map()
    {
        Assert.Equal("", m_system.SelectedAisle);
        Assert.Empty(m_system.GetCurrentGroceries());
        Assert.Equal(0, m_system.GetCurrentGroceriesTotal("fruit"));
        Assert.Equal(0, m_system.GetIncrementalGroceriesCount());

        // Null is stored as the empty string, so readers of SelectedAisle need no null check.
        m_system.SelectedAisle = null!;

        Assert.Equal("", m_system.SelectedAisle);
    }

    [Fact]
    public void Aisle_data_comes_from_its_asset_once_however_often_it_is_asked_for()
    {
        var fruit = m_system.GetAisleData("fruit");
        var again = m_system.GetAisleData("fruit");
        // A second aisle with the id fruit is ignored: the one loaded first stays, and the list
        // still holds one.
        m_system.AddAisleData(TSMAisleDataTests.Aisle("fruit", "kumquat"));

        Assert.NotNull(fruit);
        Assert.Same(fruit, again);
        Assert.Equal("fruit", fruit.Id);
        Assert.Equal([fruit], m_system.AisleDatas);
    }

    [Fact]
    public void An_aisle_without_an_asset_is_logged_and_not_loaded()
    {
        Assert.Null(m_system.GetAisleData("plums"));

        Assert.Equal(["aisle data aisledata/plums doesnt exist"], Lines(LogLevel.Error));
        Assert.Empty(m_system.AisleDatas);
    }

    [Fact]
    public void A_single_aisle_cart_reads_back_in_cart_order_and_an_entry_the_aisle_lacks_is_logged_and_skipped()
    {
        var fruit = m_system.GetAisleData("fruit")!;
        fruit.InitData();
        m_system.AddCurrentGrocery("fruit", "pear");
        m_system.AddCurrentGrocery("fruit", "kumquat");
        m_system.AddCurrentGrocery("fruit", "apple");
        m_system.AddCurrentGrocery("dairy", "milk");

        Assert.Equal(["pear", "apple"], m_system.GetCurrentGroceries().Select(g => g.Id));
        Assert.Equal(["cart entry kumquat is not a grocery of aisle fruit; skipped"], Lines(LogLevel.Warning));
        // The counts look at raw entries: kumquat is part of the 3 for fruit though it is skipped
        // on reading, milk makes 4, and bakery adds nothing.
        Assert.Equal(3, m_system.GetCurrentGroceriesTotal("fruit"));
        Assert.Equal(4, m_system.GetGroceriesCount(["fruit", "dairy", "bakery"]));
    }

    [Fact]
    public void A_checkout_opened_without_shopping_gets_five_distinct_groceries_of_the_aisle_or_all_of_a_small_one()
    {
        var fruit = m_system.GetAisleData("fruit")!;
        fruit.InitData();
        var small = TSMAisleDataTests.Aisle("small", "a", "b", "c");
        small.InitData();

        var five = m_system.GetCurrentGroceries();

        Assert.Equal(5, five.Count);
        Assert.Equal(5, five.Distinct().Count());
        Assert.All(five, g => Assert.Contains(g, fruit.GroceryItems));
        // Three groceries are fewer than the five a random fill gives, so the fill stops at all
        // three. The ids are sorted because their order is not fixed.
        Assert.Equal(["a", "b", "c"], m_system.GetCurrentGroceries(small, canRandom: true).Select(g => g.Id).Order());
        Assert.Empty(m_system.GetCurrentGroceries(small, canRandom: false));
    }

    [Fact]
    public void Shopping_a_map_reads_every_loaded_aisle_in_load_order_without_random_fill()
    {
        var dairy = Loaded("dairy");
        Loaded("bakery");
        var fruit = Loaded("fruit");
        m_system.SelectedIncrementalMap = new IncrementalMapData("Map") { AisleIds = ["fruit", "dairy", "bakery"] };
        m_system.AddCurrentGrocery("fruit", "apple");
        m_system.AddCurrentGrocery("dairy", "milk");
        m_system.AddCurrentGrocery("fruit", "kiwi");

        Assert.Equal([dairy, m_system.AisleDatas[1], fruit], m_system.AisleDatas);
        // The aisles were loaded dairy, bakery, fruit, so milk comes first though apple was carted
        // before it. Within one aisle the cart order holds, and the order of AisleIds has no
        // effect here.
        Assert.Equal(["milk", "apple", "kiwi"], m_system.GetCurrentGroceries().Select(g => g.Id));
        Assert.Equal(3, m_system.GetIncrementalGroceriesCount());
    }

    [Fact]
    public void Clearing_empties_the_cart_and_forgets_the_map_and_the_aisles_but_keeps_the_selected_aisle()
    {
        Loaded("fruit");
        m_system.AddCurrentGrocery("fruit", "apple");
        m_system.SelectedAisle = "fruit";
        m_system.HasEnteredMap = true;
        m_system.SelectedIncrementalMap = new IncrementalMapData("Map") { AisleIds = ["fruit"] };

        m_system.ClearCurrentGroceries();

        Assert.Equal(0, m_system.GetCurrentGroceriesTotal("fruit"));
        Assert.Equal(0, m_system.GetIncrementalGroceriesCount());
        Assert.Null(m_system.SelectedIncrementalMap);
        Assert.Empty(m_system.AisleDatas);
        // Clearing keeps the selected aisle and HasEnteredMap, so a caller that wants those reset
        // must do it separately.
        Assert.Equal("fruit", m_system.SelectedAisle);
        Assert.True(m_system.HasEnteredMap);
        // Aisles can be loaded again after a clear, and the list starts afresh, so dairy takes
        // place 0.
        var dairy = Loaded("dairy");
        Assert.Same(dairy, m_system.AisleDatas[0]);
    }

    TSMAisleData Loaded(string id)
    {
        var aisle = m_system.GetAisleData(id)!;
        aisle.InitData();
        return aisle;
    }
}
