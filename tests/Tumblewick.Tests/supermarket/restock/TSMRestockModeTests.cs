/*
 * Plays the restock stage by sending pointer drags to a test host and then reading the state of
 * its TSMRestockMode behaviour. A test starts the shipped scene or one built by Shelves, and most
 * then place groceries through FillSection, which calls Fill for each empty place, or through Fill
 * directly. The host belongs to the test instance, and xunit makes a new instance for each test,
 * so no progress carries over. Nothing can be looked up before Start, and a scene change is
 * checked only after one more Step.
 */
using System.Numerics;
using PtdObject = Korvath.Pretend.PtdObject;
using Stage;
using Tumblewick.Supermarket;

namespace Tumblewick.Tests.Supermarket;

/// <summary>The shipped restock scene, and small shelves of the tests' own, played through the host's pointer dispatch.</summary>
public sealed class TSMRestockModeTests : IDisposable
{
    /// <summary>
    /// The node whose Rect slides sideways between sections; its anchored X tells how far the wall
    /// has moved.
    /// </summary>
    const string BackRoom = "/Canvas/Main/Restock/BackRoom";

    /// <summary>
    /// Three sections on a wall as wide as the screen: A wants milk on two places, B has no place at all, C wants milk
    /// once more; the tray has the given number of places.
    /// </summary>
    static string Shelves(int trayPlaces) => $$"""
        { "nodes": [
          { "template": "systems/engine" },
          { "name": "Starter", "components": [{ "type": "SceneStarter", "m_sceneControllerObjs": ["#game"] }] },
          { "name": "Game", "id": "game", "components": [{ "type": "PtdGameController", "m_screenId": "shelves", "m_mainScreen": "#main", "m_objectRoot": "#main" }] },
          { "name": "Canvas", "components": [{ "type": "Canvas" }, { "type": "ScreenScaler", "ReferenceResolution": [1920, 1080], "Mode": "MatchWidthOrHeight", "Match": 1 }], "children": [
            { "name": "Main", "id": "main", "rect": { "anchorMin": [0, 0], "anchorMax": [1, 1], "size": [0, 0] }, "children": [
              { "name": "Restock", "rect": { "anchorMin": [0, 0], "anchorMax": [1, 1], "size": [0, 0] },
                "components": [{ "type": "PtdObject" }, { "type": "TSMRestockMode", "m_bgGroup": "#wall", "m_pointer": "#hand", "m_segments": ["#a", "#b", "#c"], "m_toSceneOnDone": "Store" }],
                "children": [
                  { "name": "Wall", "id": "wall", "rect": { "anchor": [0.5, 0], "pivot": [0.5, 0], "size": [1920, 1080] }, "children": [
                    { "name": "A", "id": "a", "rect": { "anchorMin": [0, 0], "anchorMax": [1, 1], "size": [0, 0] }, "components": [{ "type": "TSMRestockSegment", "m_maxItem": 2 }], "children": [
                      { "name": "Milk1", "rect": { "anchor": [0, 0], "position": [500, 600], "size": [120, 120] }, "components": [{ "type": "Image", "Sprite": "grocery/milk" }, { "type": "TSMRestockItem", "m_id": "milk" }] },
                      { "name": "Milk2", "rect": { "anchor": [0, 0], "position": [900, 600], "size": [120, 120] }, "components": [{ "type": "Image", "Sprite": "grocery/milk" }, { "type": "TSMRestockItem", "m_id": "milk" }] } ] },
                    { "name": "B", "id": "b", "rect": { "anchorMin": [0, 0], "anchorMax": [1, 1], "size": [0, 0] }, "components": [{ "type": "TSMRestockSegment" }] },
                    { "name": "C", "id": "c", "rect": { "anchorMin": [0, 0], "anchorMax": [1, 1], "size": [0, 0] }, "components": [{ "type": "TSMRestockSegment", "m_maxItem": 1 }], "children": [
                      { "name": "Milk3", "rect": { "anchor": [0, 0], "position": [1300, 600], "size": [120, 120] }, "components": [{ "type": "Image", "Sprite": "grocery/milk" }, { "type": "TSMRestockItem", "m_id": "milk" }] } ] } ] },
                  { "name": "Tray", "rect": { "anchorMin": [0, 0], "anchorMax": [1, 1], "size": [0, 0] }, "children": [
                    {{string.Join(", ", Enumerable.Range(1, trayPlaces).Select(i => $$"""{ "name": "Slot{{i}}", "rect": { "anchor": [0, 0], "position": [{{200 * i}}, 150], "size": [100, 100] }, "components": [{ "type": "Image" }, { "type": "TSMInventoryItem" }] }"""))}} ] },
                  { "name": "Hand", "id": "hand", "components": [{ "type": "Image", "Sprite": "ui/point_up", "PointerTarget": false }, { "type": "TSMHandPointer" }] } ] } ] } ] } ] }
        """;

    readonly TestHost m_room = new TestHost().WithAisles();

    public void Dispose() => m_room.Dispose();

    /// <summary>
    /// Searched on each access, because the behaviour exists only once a test has started a scene.
    /// If none is found, the next member access throws and the test fails there.
    /// </summary>
    TSMRestockMode Mode => m_room.Host.FindBehaviour<TSMRestockMode>()!;

    [Fact]
    public void The_lobbys_restock_door_opens_the_restock()
    {
        m_room.Start("Store");

        m_room.TapCentre("/Canvas/Main/Hall/DoorRestock");
        m_room.Step();

        Assert.Equal("Restock", m_room.Host.CurrentScene.Name);
    }

    [Fact]
    public void The_tray_shows_a_silhouette_for_every_empty_place_and_only_the_first_shelfs_are_in_colour()
    {
        m_room.Start("Restock");

        // Flattened in section order, which is the order the tray is compared with below.
        var empty = Mode.Segments.SelectMany(s => s.RemainingItems).ToList();
        Assert.Equal(8, empty.Count);
        // Compares the two sequences element by element, so tray slot n must carry the id of the
        // nth empty place. That is why Take(4) below stands for the first shelf's groceries and
        // Skip(4) for the second's.
        Assert.Equal(empty.Select(p => p.Id), Mode.Inventories.Select(i => i.Id));
        Assert.All(Mode.Inventories.Take(4), i => Assert.True(i.IsDraggable && i.Node.GetBehaviour<Image>()!.Color == Color.White));
        Assert.All(Mode.Inventories.Skip(4), i => Assert.True(i.IsSilhouette && i.Node.GetBehaviour<Image>()!.Color == Color.Black));
        Assert.All(empty, p => Assert.False(p.IsStocked));
        Assert.All(Mode.Segments.SelectMany(s => s.Items).Except(empty), p => Assert.True(p.IsStocked));
        Assert.False(m_room.Find("/Canvas/Main/Restock/Hand").ActiveSelf, "the hand shows before any grocery is placed");
        // Checked both before and after the wait, so the voice line has to be delayed, but by no
        // more than half a second.
        Assert.DoesNotContain(Constants.SfxVoiceRestock, m_room.Played);
        m_room.Wait(0.5f);
        Assert.Contains(Constants.SfxVoiceRestock, m_room.Played);
        Assert.Empty(m_room.Lines(LogLevel.Error));
    }

    [Fact]
    public void Filling_both_shelves_in_turn_slides_the_wall_once_and_opens_the_expired_food()
    {
        m_room.Start("Restock");
        var wall = m_room.Find(BackRoom).Rect;

        FillSection(0);

        Assert.Equal(1, Mode.SegmentIdx);
        Assert.All(Mode.Inventories.Skip(4), i => Assert.True(i.IsDraggable));
        Assert.Equal(1, m_room.Played.Count(c => c == Constants.SfxDone));
        Assert.Equal(4, m_room.Played.Count(c => c == Constants.SfxRestock));
        // Read before the wait below, while the cheer is still under way.
        Assert.True(m_room.Find("/Canvas/Main/Restock").GetBehaviour<PtdObject>()!.Tweener.IsTweenPlaying("next"), "the banner does not cheer");
        m_room.Wait(1);
        // With two sections one slide covers the whole way, so the wall ends at the negative
        // limit; the tolerance absorbs float rounding.
        Assert.Equal(-Mode.MoveLimitX, wall.AnchoredPosition.X, 0.01f);

        FillSection(1);
        m_room.Step();

        Assert.Equal("Expired", m_room.Host.CurrentScene.Name);
        Assert.Empty(m_room.Lines(LogLevel.Error));
    }

    [Fact]
    public void A_coloured_grocery_dropped_on_another_groceries_place_or_off_the_shelf_flies_back_and_stays_draggable()
    {
        m_room.Start("Restock");
        var section = Mode.Segments[0];
        var item = Mode.Inventories[0];
        var home = item.UiRect.AnchoredPosition;
        // A place with a different id, so the drop does land on a place but on one that must
        // refuse this grocery.
        var other = section.Items.First(p => !p.Id.Equals(item.Id, StringComparison.Ordinal));

        m_room.Drag(item.UiRect.WorldPosition, other.Node.Rect.WorldPosition);
        // Gives the flight home time to end. The position is compared exactly, and the second drag
        // starts from wherever the item is then.
        m_room.Wait(0.3f);
        Assert.Equal(home, item.UiRect.AnchoredPosition);
        m_room.Drag(item.UiRect.WorldPosition, new Vector2(1800, 1000));
        m_room.Wait(0.3f);

        Assert.Equal(home, item.UiRect.AnchoredPosition);
        Assert.True(item.IsDraggable);
        // Four is the number of empty places the section starts with, so neither drop may have
        // filled one.
        Assert.Equal(4, section.RemainingItems.Count);
        Assert.DoesNotContain(Constants.SfxRestock, m_room.Played);
    }

    [Fact]
    public void After_a_place_filled_out_of_order_the_hand_starts_from_the_grocery_of_the_first_empty_place_and_hides_on_the_next_drag()
    {
        m_room.Start("Restock");
        var section = Mode.Segments[0];
        // The second empty place is filled while the first stays empty. A hint that merely moved
        // on to the next tray slot, or followed the last drop, would then point at the wrong
        // grocery.
        var second = section.RemainingItems[1];

        Fill(second);

        var first = section.RemainingItems[0];
        // InventoryPointerIdx indexes the tray list, so this is the grocery the hand says to pick
        // up.
        var from = Mode.Inventories[Mode.InventoryPointerIdx];
        Assert.True(from.IsDraggable, "the hand starts from a grocery already on the shelf");
        Assert.Equal(first.Id, from.Id);
        var hand = m_room.Find("/Canvas/Main/Restock/Hand");
        Assert.True(hand.ActiveSelf);
        Assert.True(Vector2.Distance(from.UiRect.WorldPosition, hand.Rect.WorldPosition) < 60, "the hand is not at the tray");

        var at = from.UiRect.WorldPosition;
        // No release is sent, so the hand is checked while the grocery is still held: starting the
        // drag hides it, not dropping.
        m_room.Backend.Press(at).Move(at + new Vector2(0, 30)).Move(at + new Vector2(0, 60));
        m_room.Step(3);
        Assert.False(hand.ActiveSelf);
    }

    [Fact]
    public void A_grocery_wanted_on_two_places_colours_two_of_its_silhouettes_and_a_later_sections_one_once_both_are_used()
    {
        m_room.AddScene("Shelves", Shelves(3)).Start("Shelves");

        // All three slots hold milk, for Milk1, Milk2 and Milk3. Section A has two places, so just
        // two slots are coloured although the third has the same id.
        Assert.Equal([true, true, false], Mode.Inventories.Select(i => i.IsDraggable));
        FillSection(0);

        // The two used slots are no longer draggable, and the third, kept for section C, has taken
        // its colour.
        Assert.Equal([false, false, true], Mode.Inventories.Select(i => i.IsDraggable));
        // Index 2, because section B at index 1 has no place to fill.
        FillSection(2);
        m_room.Step();
        Assert.Equal("Store", m_room.Host.CurrentScene.Name);
    }

    [Fact]
    public void A_section_without_places_is_passed_over_with_one_slide()
    {
        m_room.AddScene("Shelves", Shelves(3)).Start("Shelves");

        FillSection(0);

        Assert.Equal(2, Mode.SegmentIdx);
        // The index went from 0 to 2, yet the sound played once: passing over B does not count as
        // finishing a section.
        Assert.Equal(1, m_room.Played.Count(c => c == Constants.SfxDone));
    }

    [Fact]
    public void A_place_the_tray_has_no_room_for_stays_stocked_and_the_shelves_still_finish()
    {
        // Two slots for three wanted milks: section A takes both, and Milk3 in section C is left
        // without one.
        m_room.AddScene("Shelves", Shelves(2)).Start("Shelves");

        Assert.True(Mode.Segments[2].Items[0].IsStocked);
        Assert.Contains("restock section /Canvas/Main/Restock/Wall/C: the tray has no room for milk of Milk3; the place stays stocked", m_room.Lines(LogLevel.Warning));
        // Filling the first section is enough to finish, since B has no places and C's single
        // place was stocked from the start.
        FillSection(0);
        m_room.Step();

        Assert.Equal("Store", m_room.Host.CurrentScene.Name);
    }

    /// <summary>
    /// Fills a section from its last empty place to its first. The section must be the current one,
    /// or its tray groceries are not draggable yet. The loop ends because each filled place leaves
    /// RemainingItems; a drop that fails trips the assertion in Fill instead of looping for ever. A
    /// section without empty places is left alone.
    /// </summary>
    void FillSection(int index)
    {
        var section = Mode.Segments[index];
        while (section.RemainingItems.Count > 0)
            Fill(section.RemainingItems[^1]);
    }

    /// <summary>Drags the tray's coloured grocery of a place onto it.</summary>
    void Fill(TSMRestockItem place)
    {
        // Matches by id, so where two slots hold the same grocery the first draggable one is used
        // for either place. First throws if the tray has none, for example when the place belongs
        // to a later section.
        var item = Mode.Inventories.First(i => i.IsDraggable && i.Id == place.Id);
        m_room.Drag(item.UiRect.WorldPosition, place.Node.Rect.WorldPosition);
        // Checked straight after the drag with no wait, so a place must count as stocked on the
        // drop itself.
        Assert.True(place.IsStocked, $"{place.Node.Name} was not filled");
    }
}
