/*
 * Plays the shopping-list aisle, where the groceries to fetch are drawn for two sections and shown
 * as pictures. A grocery counts when it is on the list and not yet carted; otherwise it flies
 * back. Once the first section's entries are carted the shelves slide to the second, and when that
 * is done too the cashier opens. The tests take the wanted ids from Shop.Segments and turn them
 * into racks through RackOf, so they do not depend on which groceries were drawn.
 */
using Stage;
using Tumblewick.Supermarket;

namespace Tumblewick.Tests.Supermarket;

/// <summary>The shipped shopping-list aisle, played through the host's pointer dispatch as a child plays it.</summary>
public sealed class TSMListShopTests : IDisposable
{
    /// <summary>
    /// Must match the scene file's text exactly, because the split test finds the two segments by
    /// searching for it.
    /// </summary>
    const string Segment = """{ "type": "TSMListShopSegment", "m_maxItem": 4 }""";

    readonly TestHost m_aisle = new TestHost().WithAisles();

    public void Dispose() => m_aisle.Dispose();

    TSMListShop Shop => (TSMListShop)m_aisle.Mode;

    LayoutRect Shelves => m_aisle.Find("/Canvas/Main/Aisle/Shelves").Rect;

    string ItemsLeft => Shop.ItemsLeftText!.Value;

    [Fact]
    public void The_list_shows_eight_pictures_four_from_each_section_and_carting_them_slides_to_the_second_section_and_opens_the_cashier()
    {
        m_aisle.Start("ListAisle");
        var pictures = Shop.Inventory!.Items.ToArray();
        Assert.Equal(8, pictures.Length);
        Assert.All(pictures, p => Assert.True(p.Node.ActiveInHierarchy, $"{p.Node.Path} is not shown"));
        // The list holds the first section's entries and then the second's, which is why Take(4)
        // below picks out the first section.
        Assert.Equal([.. Shop.Segments[0].RemainingItems, .. Shop.Segments[1].RemainingItems], pictures.Select(p => p.Id));
        Assert.False(m_aisle.Find("/Canvas/Main/Aisle/Shelves/Section2").ActiveSelf);
        Assert.Equal("Drag 8 items into your basket", ItemsLeft);

        CartSection(0);

        Assert.Equal("Drag 4 items into your basket", ItemsLeft);
        Assert.True(m_aisle.Find("/Canvas/Main/Aisle/Shelves/Section2").ActiveSelf, "the second section is not shown");
        Assert.Contains(Constants.SfxDone, m_aisle.Played);
        Assert.All(pictures.Take(4), p => Assert.False(p.Node.ActiveSelf));
        Assert.All(pictures.Take(4), p => Assert.True(p.Node.Parent!.Find("Tick")!.ActiveSelf));
        // The slide must end between 1.8 and 2.2 seconds, 108 to 132 frames; the other tests wait
        // 2.1 seconds before carting from the second section.
        m_aisle.Step(m_aisle.Frames(1.8f));
        Assert.True(Shop.IsSliding);
        m_aisle.Step(m_aisle.Frames(0.4f));
        Assert.False(Shop.IsSliding);
        Assert.Equal(-Shop.MoveLimitX, Shelves.AnchoredPosition.X);

        CartSection(1);

        Assert.Equal("Well Done!", ItemsLeft);
        Assert.Contains("list_done", m_aisle.Played);
        m_aisle.Step(m_aisle.Frames(2.5f) + 1);
        Assert.Equal("Cashier", m_aisle.Host.CurrentScene.Name);
        Assert.Equal("vegetables", m_aisle.System.SelectedAisle);
        Assert.Empty(m_aisle.Lines(LogLevel.Error));
    }

    [Fact]
    public void A_grocery_not_on_the_list_and_a_second_copy_of_one_already_carted_fly_back_and_the_count_stays()
    {
        m_aisle.Start("ListAisle");
        var wanted = Shop.Segments[0].RemainingItems[0];
        // Taken from the first section because the second is still hidden, and picked for its id
        // being absent from the list.
        var unlisted = Shop.Racks.First(r => r.Node.IsDescendantOf(m_aisle.Find("/Canvas/Main/Aisle/Shelves/Section1"))
            && !Shop.Inventory!.Contains(r.Id));

        m_aisle.Cart(unlisted.Node.Name);
        m_aisle.Cart(RackOf(wanted));
        // With one copy gone, Top gives the next one on the same rack; its grocery is no longer
        // wanted, so it must fly back.
        var second = m_aisle.Top(RackOf(wanted));
        m_aisle.Cart(RackOf(wanted));

        // Of three drops one counted: 8 - 1 = 7, with one cart sound and one cart entry.
        Assert.Equal(7, Shop.RemainingItem);
        Assert.Equal(1, m_aisle.Played.Count(c => c == Constants.SfxItemToCart));
        Assert.Equal([wanted], m_aisle.System.GetCurrentGroceries().Select(g => g.Id));
        m_aisle.Step(m_aisle.Frames(0.4f));
        Assert.All(unlisted.Items, item => Assert.Equal(unlisted.Node, item.Node.Parent));
        Assert.True(second.IsDraggable);
        Assert.Equal(RackOf(wanted), second.Node.Parent!.Name);
    }

    [Theory]
    [InlineData(4, 4)]
    [InlineData(3, 5)]
    [InlineData(5, 3)]
    public void The_next_section_slides_in_once_the_first_sections_own_entries_are_carted(int first, int second)
    {
        var text = File.ReadAllText(Path.Combine(Repository.Content, "scenes", "ListAisle.json"));
        var at = text.IndexOf(Segment, StringComparison.Ordinal);
        // The first segment is rewritten by position and the second by the replace that follows.
        // For 3 and 5, the first no longer matches Segment after this line, so the replace turns
        // just the other 4 into 5; for 4 and 4 both stay as they were.
        text = text[..at] + Segment.Replace("4", first.ToString(), StringComparison.Ordinal) + text[(at + Segment.Length)..];
        text = text.Replace(Segment, Segment.Replace("4", second.ToString(), StringComparison.Ordinal), StringComparison.Ordinal);
        m_aisle.AddScene("Split", text).Start("Split");
        Assert.Equal([first, second], Shop.Segments.Select(s => s.RemainingItems.Count));

        var ids = Shop.Segments[0].RemainingItems.ToArray();
        for (var i = 0; i < ids.Length; i++)
        {
            // Checked before each cart, so moving on before the section's last entry is carted
            // fails the test.
            Assert.Equal(0, Shop.SegmentIdx);
            m_aisle.Cart(RackOf(ids[i]));
        }
        Assert.Equal(1, Shop.SegmentIdx);
        Assert.True(Shop.IsSliding);
        m_aisle.Step(m_aisle.Frames(2.1f));
        CartSection(1);

        Assert.Equal(0, Shop.RemainingItem);
        Assert.Equal(first + second, m_aisle.System.GetCurrentGroceriesTotal("vegetables"));
        Assert.Equal(1, m_aisle.Played.Count(c => c == Constants.SfxDone));
    }

    [Fact]
    public void An_aisle_asking_for_more_than_its_sections_draw_asks_for_what_the_list_holds_and_finishes()
    {
        m_aisle.AddVariant("ListAisle", "Long", "\"m_maxItem\": 8", "\"m_maxItem\": 10").Start("Long");

        Assert.Equal("Drag 8 items into your basket", ItemsLeft);
        // Two sections of 4 give 8 entries, so a request for 10 could not be met. The count is
        // lowered to 8 with a warning, and the round can still end.
        Assert.Contains("shopping list on /Canvas/Main/Aisle lists 8 groceries, fewer than the 10 asked for; it asks for 8", m_aisle.Lines(LogLevel.Warning));
        CartSection(0);
        m_aisle.Step(m_aisle.Frames(2.1f));
        CartSection(1);
        Assert.Equal("Well Done!", ItemsLeft);
        m_aisle.Step(m_aisle.Frames(2.5f) + 1);
        Assert.Equal("Cashier", m_aisle.Host.CurrentScene.Name);
    }

    [Fact]
    public void A_rack_whose_grocery_the_aisle_does_not_sell_is_left_out_and_never_listed()
    {
        m_aisle.AddVariant("ListAisle", "Odd", "\"m_id\": \"carrot\"", "\"m_id\": \"turnip\"").Start("Odd");

        Assert.Equal(["grocery rack /Canvas/Main/Aisle/Shelves/Section1/Stand/Carrot holds turnip, which is not a grocery of aisle vegetables; it is left out"],
            m_aisle.Lines(LogLevel.Error));
        Assert.False(m_aisle.Find("/Canvas/Main/Aisle/Shelves/Section1/Stand/Carrot").ActiveSelf);
        // The list is still full: its eight entries come from the racks that remain.
        Assert.Equal(8, Shop.Inventory!.Count);
        Assert.DoesNotContain("turnip", Shop.Inventory.Items.Select(p => p.Id));
    }

    /// <summary>Carts every entry still drawn from one section, in list order.</summary>
    void CartSection(int index)
    {
        foreach (var id in Shop.Segments[index].RemainingItems.ToArray())
            m_aisle.Cart(RackOf(id));
    }

    string RackOf(string id) => Shop.Racks.First(r => r.Id == id).Node.Name;
}
