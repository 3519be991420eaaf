/*
 * Plays the fruit and dairy aisles by dragging groceries from rack to basket, and checks the
 * count, the sounds, the cart and the scene that opens next. Each test starts a shipped scene, or
 * a variant made by swapping a piece of its text, and then acts through the host's drags, holds
 * and waits. RemainingItem goes down with each grocery that lands in the basket; at zero the racks
 * lock, praise is given, and two and a half seconds later the checkout opens. The system keeps the
 * cart across that change of scene.
 */
using System.Numerics;
using Stage;
using Tumblewick.Supermarket;

namespace Tumblewick.Tests.Supermarket;

/// <summary>The shipped fruit aisle, played through the host's pointer dispatch as a child plays it.</summary>
public sealed class TSMGroceryModeTests : IDisposable
{
    readonly TestHost m_aisle = new TestHost().WithAisles();

    public void Dispose() => m_aisle.Dispose();

    [Fact]
    public void A_grocery_dropped_beside_the_cart_flies_back_to_its_rack_in_a_third_of_a_second_and_can_be_dragged_again()
    {
        m_aisle.Start("FruitAisle");
        var item = m_aisle.Top("Apple2");
        var home = item.Rect.AnchoredPosition;
        var shelfPoint = item.Rect.WorldPosition;

        m_aisle.Backend.Drag(shelfPoint, new Vector2(1500, 960), 20);
        m_aisle.Step(22);

        Assert.Equal(m_aisle.Rack("Apple2").Node, item.Node.Parent);
        Assert.True(Vector2.Distance(home, item.Rect.AnchoredPosition) > 100, "the apple did not start where it was let go");
        var released = item.Rect.AnchoredPosition;
        // The flight takes a third of a second, 20 frames. Around the 15th the apple must have a
        // quarter of the way or less to go but not be home yet, which tells a glide from a jump;
        // six more frames bring it home.
        m_aisle.Step(m_aisle.Frames(0.25f) - 1);
        Assert.InRange(Vector2.Distance(home, item.Rect.AnchoredPosition), 1, Vector2.Distance(home, released) / 4);
        m_aisle.Step(m_aisle.Frames(0.1f));
        Assert.Equal(home, item.Rect.AnchoredPosition);
        Assert.True(item.IsDraggable);
        // A missed drop costs nothing: the count stays at 5 and the same apple can be picked up
        // again from its rack.
        Assert.Equal(5, m_aisle.Mode.RemainingItem);
        Assert.DoesNotContain(Constants.SfxItemToCart, m_aisle.Played);

        m_aisle.Drag(shelfPoint, m_aisle.Basket);

        Assert.Equal(m_aisle.Find("/Canvas/Main/Aisle/Shopper/Basket"), item.Node.Parent);
        Assert.False(item.IsDraggable);
        Assert.Equal(4, m_aisle.Mode.RemainingItem);
    }

    [Fact]
    public void Five_groceries_in_the_cart_count_down_to_well_done_lock_the_racks_and_open_the_scanner_two_and_a_half_seconds_later()
    {
        m_aisle.Start("FruitAisle");
        var text = m_aisle.Find("/Canvas/Main/Aisle/Banner/ItemsLeft").GetBehaviour<Text>()!;
        Assert.Equal("Drag 5 items into your basket", text.Value);
        // Banana1 and Banana2 are two racks of one grocery, and Apple2 is used twice, so the cart
        // below lists grocery ids, repeats included, in the order of carting.
        string[] racks = ["Apple2", "Banana1", "Banana2", "Orange2", "Apple2"];
        string[] texts = ["Drag 4 items into your basket", "Drag 3 items into your basket", "Drag 2 items into your basket", "Drag 1 item into your basket", "Well Done!"];

        for (var i = 0; i < racks.Length; i++)
        {
            m_aisle.Cart(racks[i]);
            Assert.Equal(texts[i], text.Value);
            Assert.Equal(i + 1, m_aisle.Played.Count(c => c == Constants.SfxItemToCart));
        }

        Assert.All(m_aisle.Mode.Racks.SelectMany(r => r.Items), item => Assert.False(item.IsDraggable));
        Assert.Equal(["apple", "banana", "banana", "orange", "apple"], m_aisle.System.GetCurrentGroceries().Select(g => g.Id));
        Assert.Equal(5, m_aisle.System.GetCurrentGroceriesTotal("fruit"));
        Assert.Contains(Constants.SfxVoiceExcellentShop, m_aisle.Played);
        Assert.True(m_aisle.Find("/Canvas/Main/GoodJob").ActiveInHierarchy, "the praise figure is not shown");
        // The selected aisle is still empty during the praise; it is set by the time the checkout
        // opens, so code that needs it must not read it here.
        Assert.Equal("", m_aisle.System.SelectedAisle);

        // The fifth was carted on the drag's release frame, one frame before the drag's run ended.
        m_aisle.Step(m_aisle.Frames(2.5f) - 2);
        // The wait is 150 frames. Stepping 148 must leave the aisle open and two more must open
        // the scanner, so a delay off by a few frames fails.
        Assert.Equal("FruitAisle", m_aisle.Host.CurrentScene.Name);
        m_aisle.Step(2);

        Assert.Equal("Scanner", m_aisle.Host.CurrentScene.Name);
        Assert.Equal("fruit", m_aisle.System.SelectedAisle);
        Assert.Equal(5, m_aisle.System.GetCurrentGroceriesTotal("fruit"));
        Assert.Empty(m_aisle.Lines(LogLevel.Error));
    }

    [Fact]
    public void The_store_sounds_at_once_the_count_voice_follows_after_its_delay_and_both_stop_when_the_aisle_is_done()
    {
        m_aisle.Start("FruitAisle");
        m_aisle.Wait(2);

        var played = m_aisle.Backend.TimedAudio.Played;
        // Single throws when a clip was played twice or not at all, so these two lines also check
        // that each sounded just once.
        var ambience = played.Single(p => p.Clip == Constants.SfxBackground);
        var count = played.Single(p => p.Clip == Constants.SfxVoiceShopFiveItems);
        // 1.5 seconds are 90 frames, and one frame of slack is allowed either way.
        Assert.InRange(count.Frame - ambience.Frame, m_aisle.Frames(1.5f) - 1, m_aisle.Frames(1.5f) + 1);
        Assert.Equal(Constants.SfxVoiceShopFiveItems, m_aisle.Mode.MaxItemSound);

        foreach (var rack in new[] { "Apple2", "Apple2", "Apple2", "Apple2", "Apple2" })
            m_aisle.Cart(rack);

        Assert.False(m_aisle.System.SfxManager!.IsSoundPlaying(Constants.SfxBackground), "the store sound plays on");
        Assert.True(m_aisle.System.SfxManager!.IsSoundPlaying(Constants.SfxVoiceExcellentShop), "no praise");
    }

    [Fact]
    public void The_dairy_aisle_asks_for_five_or_seven_with_the_matching_voice_stocks_that_many_and_opens_the_cashier()
    {
        m_aisle.Start("DairyAisle");
        var mode = m_aisle.Mode;

        // The aisle may ask for either number, so the test accepts both but insists that count and
        // voice belong together, then works from mode.MaxItem.
        Assert.Contains((mode.MaxItem, mode.MaxItemSound), new[] { (5, Constants.SfxVoiceShopFiveItems), (7, Constants.SfxVoiceShopSevenItems) });
        Assert.Equal(mode.MaxItem, mode.RemainingItem);
        Assert.All(mode.Racks, rack => Assert.Equal(mode.MaxItem, rack.Items.Count));
        m_aisle.Wait(0.3f);
        Assert.Contains(mode.MaxItemSound, m_aisle.Played);

        // One rack can supply the whole count, since each rack was just shown to hold MaxItem
        // groceries.
        for (var i = 0; i < mode.MaxItem; i++)
            m_aisle.Cart("Milk1");
        m_aisle.Wait(2.6f);

        Assert.Equal("Cashier", m_aisle.Host.CurrentScene.Name);
        Assert.Equal("dairy", m_aisle.System.SelectedAisle);
        Assert.Contains("super_job", m_aisle.Played);
        Assert.DoesNotContain(Constants.SfxVoiceExcellentShop, m_aisle.Played);
    }

    [Fact]
    public void The_dairy_aisles_hanging_signs_scroll_with_its_cabinets()
    {
        m_aisle.Start("DairyAisle");
        var front = m_aisle.Find("/Canvas/Main/Aisle/Front").Rect;
        var shelves = m_aisle.Find("/Canvas/Main/Aisle/Shelves").Rect;
        Assert.Equal(shelves.AnchoredPosition, front.AnchoredPosition);

        m_aisle.Hold("/Canvas/Main/Aisle/ArrowForward/Press", 1);

        Assert.True(shelves.AnchoredPosition.X < 1065 - 200, "the cabinets did not scroll");
        Assert.Equal(shelves.AnchoredPosition, front.AnchoredPosition);
    }

    [Fact]
    public void An_aisle_whose_data_is_missing_is_logged_and_still_plays_to_its_end()
    {
        // Swapping the aisle id in the scene's text leaves the racks in place but points to data
        // that does not exist. The cart still counts under the id plums, so the round can finish.
        m_aisle.AddVariant("FruitAisle", "PlumAisle", "\"m_aisleId\": \"fruit\"", "\"m_aisleId\": \"plums\"").Start("PlumAisle");

        Assert.Equal(["aisle data aisledata/plums doesnt exist"], m_aisle.Lines(LogLevel.Error));
        for (var i = 0; i < 5; i++)
            m_aisle.Cart("Pear1");
        m_aisle.Wait(2.6f);

        Assert.Equal("Scanner", m_aisle.Host.CurrentScene.Name);
        Assert.Equal("plums", m_aisle.System.SelectedAisle);
        Assert.Equal(5, m_aisle.System.GetCurrentGroceriesTotal("plums"));
    }

    [Fact]
    public void A_rack_of_a_grocery_the_aisle_lacks_is_logged_and_hidden_and_the_other_racks_play_on()
    {
        m_aisle.AddVariant("FruitAisle", "OddAisle", "\"m_id\": \"apple\"", "\"m_id\": \"plum\"").Start("OddAisle");

        Assert.Equal(["grocery rack /Canvas/Main/Aisle/Shelves/Unit1/Apple1 holds plum, which is not a grocery of aisle fruit; it is left out"],
            m_aisle.Lines(LogLevel.Error));
        Assert.False(m_aisle.Find("/Canvas/Main/Aisle/Shelves/Unit1/Apple1").ActiveSelf);
        // A rack that is left out is both hidden and missing from Racks, so code that walks Racks
        // does not meet it.
        Assert.DoesNotContain(m_aisle.Mode.Racks, r => r.Id == "plum");

        m_aisle.Cart("Apple2");

        Assert.Equal(["apple"], m_aisle.System.GetCurrentGroceries().Select(g => g.Id));
    }

    [Fact]
    public void A_grocery_held_by_a_second_finger_when_the_aisle_is_done_goes_back_to_its_rack_when_let_go()
    {
        m_aisle.Start("FruitAisle");
        for (var i = 0; i < 4; i++)
            m_aisle.Cart("Apple2");
        var held = m_aisle.Top("Pear1");
        var home = held.Rect.AnchoredPosition;
        var at = held.Rect.WorldPosition;
        // The second finger presses and moves without letting go, which lifts the pear into
        // DragLayer. The first finger then carts the last grocery while the pear is still held.
        m_aisle.Backend.Press(at, pointer: 1).Move(at + new Vector2(0, 30), pointer: 1).Move(at + new Vector2(0, 60), pointer: 1);
        m_aisle.Step(3);
        Assert.Equal("DragLayer", held.Node.Parent!.Name);

        m_aisle.Cart("Banana1");
        m_aisle.Backend.Release(pointer: 1);
        m_aisle.Step();

        Assert.Equal("Well Done!", m_aisle.Find("/Canvas/Main/Aisle/Banner/ItemsLeft").GetBehaviour<Text>()!.Value);
        Assert.Equal(m_aisle.Rack("Pear1").Node, held.Node.Parent);
        m_aisle.Wait(0.35f);
        Assert.Equal(home, held.Rect.AnchoredPosition);
        // The pear gets home like a missed drop, within 21 frames, but the aisle was finished
        // while it was held, so it cannot be dragged again.
        Assert.False(held.IsDraggable);
    }

    [Theory]
    [InlineData("de", "Zieh 5 Produkte in deinen Korb", "Zieh 4 Produkte in deinen Korb")]
    [InlineData("es", "Arrastra 5 productos a la cesta", "Arrastra 4 productos a la cesta")]
    // Russian counts 5 with the genitive plural and 4 with the genitive singular.
    [InlineData("ru", "Перетащи 5 товаров в корзину", "Перетащи 4 товара в корзину")]
    [InlineData("jp", "しょうひんを 5 こ かごに いれよう", "しょうひんを 4 こ かごに いれよう")]
    public void The_items_left_line_is_in_the_saved_language_and_counts_down_in_it(string language, string atStart, string afterOne)
    {
        // The language comes from the saved data, so the file must be in place before the scene
        // starts.
        File.WriteAllText(Path.Combine(m_aisle.DataDir, "ptddata.txt"), $$"""{"m_language":"{{language}}"}""");
        m_aisle.Start("FruitAisle");
        var text = m_aisle.Find("/Canvas/Main/Aisle/Banner/ItemsLeft").GetBehaviour<Text>()!;
        Assert.Equal(atStart, text.Value);

        m_aisle.Cart("Apple2");

        Assert.Equal(afterOne, text.Value);
    }
}
