/*
 * Plays the expired-food stage by dragging spoiled groceries from the shelves to the bin and
 * reading the state of TSMRottenMode afterwards. Clean empties one shelf and hands back what it
 * threw away, so a test can inspect those items once the shelf no longer lists them. Scenes are
 * either the shipped one or variants cut from its JSON text. Start must come before any lookup,
 * and shelves are cleaned in order, with a wait for the wall between them.
 */
using System.Numerics;
using PtdObject = Korvath.Pretend.PtdObject;
using Stage;
using Tumblewick.Supermarket;

namespace Tumblewick.Tests.Supermarket;

/// <summary>The shipped expired-food scene, and variants of it, played through the host's pointer dispatch.</summary>
public sealed class TSMRottenModeTests : IDisposable
{
    const string Expired = "/Canvas/Main/Expired";
    /// <summary>
    /// Must match the text in the shipped scene character for character, since a variant is made by
    /// replacing it. The 3 is its only such digit, which lets the test turn the maximum into 0 with
    /// a plain Replace.
    /// </summary>
    const string FirstShelf = """{ "type": "TSMRottenSegment", "m_maxItem": 3 }""";

    readonly TestHost m_room = new TestHost().WithAisles();

    public void Dispose() => m_room.Dispose();

    TSMRottenMode Mode => m_room.Host.FindBehaviour<TSMRottenMode>()!;

    Node Hand => m_room.Find($"{Expired}/Hand");

    Node Bin => m_room.Find($"{Expired}/Bin");

    [Fact]
    public void Three_spoiled_groceries_pulse_on_the_first_shelf_the_rest_stay_hidden_and_the_hand_glides_from_the_first_to_the_bin()
    {
        m_room.Start("Expired");
        var first = Mode.Segments[0];

        Assert.Equal(3, first.RemainingRottens.Count);
        // Holds in both directions: a grocery that can spoil is active exactly when it is among
        // the remaining ones.
        Assert.All(first.RottenItems, i => Assert.Equal(first.RemainingRottens.Contains(i), i.Node.ActiveSelf));
        Assert.All(first.RemainingRottens, i => Assert.True(i.IsPulsing));
        Assert.False(Mode.Segments[1].Node.ActiveSelf);
        Assert.True(Hand.ActiveSelf);
        Assert.True(Vector2.Distance(first.RemainingRottens[0].UiRect.WorldPosition, Hand.Rect.WorldPosition) < 60, "the hand does not start at the first spoiled grocery");
        Assert.DoesNotContain(Constants.SfxVoiceRotten, m_room.Played);
        m_room.Wait(1);
        // The start was checked before any time passed; after one second the hand must stand
        // exactly on the bin.
        Assert.Equal(Bin.Rect.WorldPosition, Hand.Rect.WorldPosition);
        Assert.Contains(Constants.SfxVoiceRotten, m_room.Played);
        Assert.Empty(m_room.Lines(LogLevel.Error));
    }

    [Fact]
    public void A_spoiled_grocery_dropped_beside_the_bin_flies_back_to_its_place_and_stops_pulsing()
    {
        m_room.Start("Expired");
        var item = Mode.Segments[0].RemainingRottens[0];
        var home = item.UiRect.AnchoredPosition;

        m_room.Drag(item.UiRect.WorldPosition, new Vector2(960, 900));
        m_room.Wait(0.3f);

        Assert.Equal(home, item.UiRect.AnchoredPosition);
        Assert.True(item.IsDraggable);
        // A touched grocery stops pulsing even though it is still spoiled, still draggable and
        // still counted below.
        Assert.False(item.IsPulsing);
        Assert.Equal(3, Mode.Segments[0].RemainingRottens.Count);
    }

    [Fact]
    public void Cleaning_both_shelves_throws_each_spoiled_grocery_in_the_bin_points_again_after_the_slide_and_goes_back_to_the_lobby()
    {
        m_room.Start("Expired");

        var thrown = Clean(0);

        Assert.All(thrown, i => Assert.Equal(Bin, i.Node.Parent));
        // A thrown grocery is not destroyed: it becomes a child of the bin and is shrunk to
        // nothing.
        Assert.All(thrown, i => Assert.Equal(0, i.UiRect.LocalScale.X));
        Assert.Equal(3, m_room.Played.Count(c => c == Constants.SfxItemDrop));
        Assert.True(Mode.Segments[1].Node.ActiveSelf);
        Assert.True(m_room.Find(Expired).GetBehaviour<PtdObject>()!.Tweener.IsTweenPlaying("next"), "the banner does not cheer");
        // Checked before the wait, so the hand must stay hidden while the wall is sliding.
        Assert.False(Hand.ActiveSelf);
        m_room.Wait(1);
        Assert.True(Hand.ActiveSelf, "the hand does not point once the wall has slid");
        Assert.Equal(-Mode.MoveLimitX, m_room.Find($"{Expired}/BackRoom").Rect.AnchoredPosition.X, 0.01f);

        Clean(1);
        m_room.Step();

        Assert.Equal("Store", m_room.Host.CurrentScene.Name);
        Assert.Equal(1, m_room.Played.Count(c => c == Constants.SfxDone));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_first_shelf_with_nothing_to_spoil_is_passed_over_to_the_second(bool maxZero)
    {
        var shipped = File.ReadAllText(Path.Combine(Repository.Content, "scenes", "Expired.json"));
        var second = shipped.IndexOf("\"name\": \"Section2\"", StringComparison.Ordinal);
        // Two ways to leave the first shelf with nothing spoiled: a maximum of 0 with its
        // groceries kept, or no TSMRottenItem on it at all. Only the text before Section2 is
        // edited, so the second shelf stays as shipped.
        var first = maxZero
            ? shipped[..second].Replace(FirstShelf, FirstShelf.Replace("3", "0", StringComparison.Ordinal), StringComparison.Ordinal)
            : shipped[..second].Replace(", { \"type\": \"TSMRottenItem\" }", "", StringComparison.Ordinal);
        m_room.AddScene("Spotless", first + shipped[second..]).Start("Spotless");

        Assert.Equal(maxZero ? 9 : 0, Mode.Segments[0].RottenItems.Count);
        Assert.Same(Mode.Segments[1], Mode.CurrentSegment);
        Assert.True(Mode.Segments[1].Node.ActiveSelf);
        // Clean reads world positions, so any slide of the wall has to be over first.
        m_room.Wait(1);
        Clean(1);
        m_room.Step();

        Assert.Equal("Store", m_room.Host.CurrentScene.Name);
    }

    List<TSMRottenItem> Clean(int index)
    {
        var section = Mode.Segments[index];
        // Copied up front, because the shelf's own list shrinks as groceries are thrown and the
        // caller needs them all afterwards.
        var thrown = section.RemainingRottens.ToList();
        foreach (var item in thrown)
        {
            m_room.Drag(item.UiRect.WorldPosition, Bin.Rect.WorldPosition);
            // Lets each grocery finish its way into the bin before the next is dragged.
            m_room.Wait(0.3f);
        }
        Assert.True(section.IsClean);
        return thrown;
    }
}
