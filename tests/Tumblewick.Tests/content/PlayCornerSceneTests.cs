/*
 * Plays the corners of one wide room: jug, snack shelf, picnic plate, bell, recipe, toys and more.
 * The constructor starts the scene anew for each test, and tests of things at the far end first
 * call ShowRightEnd to drag the room along. Small helpers hold, ring or drag and give the app time
 * to react, and others turn node state into plain lists that can be compared whole. What the
 * helper says is read from her bubble after a wait.
 */
using System.Numerics;
using Stage;

namespace Tumblewick.Tests.Content;

/// <summary>The shipped play corner on the app, driven through the pointer as a child would, one corner of the room at a time.</summary>
public sealed class PlayCornerSceneTests : IDisposable
{
    const string Room = "/Canvas/Main/Room";
    const string Bubble = Room + "/Helper/Bubble/Text";
    const string Alert = "/Canvas/Alert";

    static readonly string[] s_tips =
    [
        "Hold the jug to fill it with juice!", "Ring the bell to win a star!", "Swipe the shelf to see more snacks.", "You can move the note around!",
    ];

    readonly TestHost m_app = new TestHost().WithApp();

    public PlayCornerSceneTests() => m_app.Consented().Start("PlayCorner");

    public void Dispose() => m_app.Dispose();

    float JuiceLevel => m_app.Find(Room + "/Jug/Juice").Rect.LocalScale.Y;

    /// <summary>
    /// The name keeps its folder, as in "snack/apple".
    /// </summary>
    string PicnicSnack => m_app.Find(Room + "/Picnic/Snack").GetBehaviour<Image>()!.Sprite!.Name;

    List<string> Played => [.. m_app.Backend.TimedAudio.Played.Select(p => p.Clip)];

    [Fact]
    public void The_corner_opens_at_its_left_end_with_the_helpers_welcome_and_without_a_warning()
    {
        m_app.Wait(3);

        Assert.Equal(960, m_app.Find(Room).Rect.AnchoredPosition.X, 0.01f);
        Assert.Equal("Welcome to the play corner! Tap me for a tip.", m_app.TextOf(Bubble));
        Assert.Empty(m_app.Lines(LogLevel.Warning));
        Assert.Empty(m_app.Lines(LogLevel.Error));
    }

    [Fact]
    public void A_short_hold_on_the_jug_pours_two_splashes_and_a_longer_one_fills_it_and_cheers()
    {
        // One second gives two splashes and a level of 0.4, so each splash adds 0.2.
        Hold(Room + "/Jug", 1);
        m_app.Wait(0.5f);

        Assert.Equal(0.4f, JuiceLevel, 0.01f);
        Assert.Equal(2, Played.Count(c => c == "item_drop"));
        Assert.False(m_app.Find(Room + "/Yum").ActiveSelf);

        // The jug keeps its 0.4 between holds; three more splashes of 0.2 bring it to 1, which
        // sets off the cheer.
        Hold(Room + "/Jug", 1.4f);
        m_app.Wait(0.3f);

        Assert.True(m_app.Find(Room + "/Yum").ActiveSelf);
        Assert.True(m_app.IsPlaying("cheer"));
        Assert.Equal(1, JuiceLevel, 0.01f);
        m_app.Wait(2.5f);
        // An emptied jug has a scale of 0.01, not zero.
        Assert.Equal(0.01f, JuiceLevel, 0.001f);
    }

    [Fact]
    public void Pressing_the_full_jug_again_takes_the_cheer_down_and_pours_from_empty()
    {
        // Starting from empty, 2.2 seconds are enough to fill the jug. The cheer must still be up
        // after the wait, or the next press would have nothing to take down.
        Hold(Room + "/Jug", 2.2f);
        m_app.Wait(2.5f);
        Assert.True(m_app.Find(Room + "/Yum").ActiveSelf);

        Hold(Room + "/Jug", 0.5f);
        m_app.Wait(0.5f);

        Assert.False(m_app.Find(Room + "/Yum").ActiveSelf);
        // One splash from empty gives 0.2, so nothing of the full jug was carried over.
        Assert.Equal(0.2f, JuiceLevel, 0.01f);
    }

    [Theory]
    [InlineData("Snack", "An apple! Crunchy!")]
    [InlineData("Snack2", "Bread! Soft and fresh!")]
    [InlineData("Snack3", "A carrot! Crunch, crunch!")]
    public void A_tap_on_a_snack_of_the_shelf_has_the_helper_name_it(string item, string said)
    {
        m_app.Tap(Room + "/SnackShelf/Window/Snacks/" + item);
        m_app.Wait(2);

        Assert.Equal(said, m_app.TextOf(Bubble));
    }

    [Fact]
    public void The_snack_shelf_holds_the_folders_pictures_in_name_order_and_glides_on_after_a_flick_up_to_its_end()
    {
        var strip = m_app.Find(Room + "/SnackShelf/Window/Snacks");
        // Sprite names have the form folder/picture, and the part after the slash is what gets
        // compared.
        Assert.Equal(["apple", "banana", "bread", "carrot", "cheese", "cookie", "milk", "strawberry"],
            strip.Children.Select(c => c.GetBehaviour<Image>()!.Sprite!.Name.Split('/')[1]));

        // Carrot is fourth and apple first, so the finger moves three places to the left.
        m_app.Drag(m_app.Find(strip.Path + "/Snack3").Rect.WorldPosition, m_app.Find(strip.Path + "/Snack").Rect.WorldPosition, 6);
        var released = strip.Rect.AnchoredPosition.X;
        m_app.Wait(1);

        // The strip must go on to the left by more than 1 after the finger has gone, which shows
        // the glide; -350 is the furthest it may reach.
        Assert.True(strip.Rect.AnchoredPosition.X < released - 1, $"{strip.Rect.AnchoredPosition.X} after {released}");
        Assert.True(strip.Rect.AnchoredPosition.X >= -350);
    }

    [Fact]
    public void The_picnic_plate_shows_the_snack_picked_last_steps_through_the_snacks_with_its_arrows_and_keeps_it_for_the_next_visit()
    {
        Assert.Equal("snack/apple", PicnicSnack);

        m_app.Tap(Room + "/SnackShelf/Window/Snacks/Snack2");
        Assert.Equal("snack/bread", PicnicSnack);

        // Bread was picked last, and Next doesn't go past it although carrot follows on the shelf.
        // The two extra presses aren't stored up either: a single Previous leads straight to
        // banana.
        m_app.TapCentre(Room + "/PicnicNext");
        m_app.TapCentre(Room + "/PicnicNext");
        Assert.Equal("snack/bread", PicnicSnack);
        m_app.TapCentre(Room + "/PicnicPrevious");
        Assert.Equal("snack/banana", PicnicSnack);
        m_app.TapCentre(Room + "/PicnicPrevious");
        // The first press goes from banana to apple and the second finds nothing before it. One
        // Next then leads to banana, which is the snack the next visit must show.
        m_app.TapCentre(Room + "/PicnicPrevious");
        Assert.Equal("snack/apple", PicnicSnack);
        m_app.TapCentre(Room + "/PicnicNext");

        m_app.TapCentre(Room + "/DoorStore");
        m_app.Step();
        m_app.Host.LoadScene("PlayCorner");
        m_app.Step(2);

        Assert.Equal("PlayCorner", m_app.Host.CurrentScene.Name);
        Assert.Equal("snack/banana", PicnicSnack);
    }

    [Fact]
    public void A_tap_on_a_treat_of_the_column_has_the_helper_name_it()
    {
        DragRoom(600);

        m_app.Tap(Room + "/TreatColumn/Window/Treats/doughnut");
        m_app.Wait(2);

        Assert.Equal("A doughnut! Yum!", m_app.TextOf(Bubble));
    }

    [Fact]
    public void A_tap_on_the_helper_gives_one_of_her_tips()
    {
        m_app.TapCentre(Room + "/Helper");
        m_app.Wait(2.5f);

        // Any of the four tips will do, so the test doesn't depend on which one the helper picks.
        Assert.Contains(m_app.TextOf(Bubble), s_tips);
    }

    [Fact]
    public void Each_ring_of_the_bell_lights_a_star_the_fifth_wins_the_cup_and_the_next_starts_the_row_again()
    {
        ShowRightEnd();
        var cup = m_app.Find(Room + "/StarBoard/Cup");

        for (var ring = 1; ring <= 4; ring++)
            Ring();
        Assert.False(cup.ActiveSelf);
        // A lit star has scale 1 and an unlit one 0.01, so four rings leave just the fifth small.
        Assert.Equal([1f, 1f, 1f, 1f, 0.01f], Stars());

        Ring();
        Assert.True(cup.ActiveSelf);
        Assert.Contains("super_job", Played);
        Assert.Equal([1f, 1f, 1f, 1f, 1f], Stars());

        // The sixth ring takes the cup away and counts as the first of a new row, so one star is
        // lit, not none.
        Ring();
        Assert.False(cup.ActiveSelf);
        Assert.Equal([1f, 0.01f, 0.01f, 0.01f, 0.01f], Stars());
    }

    [Theory]
    [InlineData("en", "Tidy up?", "Throw everything back on the shelf?")]
    [InlineData("de", "Aufräumen?", "Alles zurück ins Regal?")]
    [InlineData("ru", "Приберёмся?", "Вернуть всё на полку?")]
    public void The_tidy_button_asks_in_the_childs_language(string language, string title, string question)
    {
        // The app from the constructor is already running, while the language has to be in the
        // data file before Start, so this test uses an app of its own.
        using var app = new TestHost().WithApp();
        // With two dollar signs only the double braces are filled in; the single ones stay as part
        // of the JSON.
        app.Consented().WriteData("ptddata.txt", $$"""{"m_language":"{{language}}"}""").Start("PlayCorner");

        app.Tap(Room + "/Tidy");

        Assert.True(app.Find(Alert).ActiveSelf);
        Assert.Equal(title, app.TextOf(Alert + "/Card/Title"));
        Assert.Equal(question, app.TextOf(Alert + "/Card/Question"));
        Assert.True(app.Find(Alert + "/Card/Yes").ActiveSelf);
        Assert.True(app.Find(Alert + "/Card/No").ActiveSelf);
    }

    [Theory]
    [InlineData("Yes", "All back on the shelf!", false)]
    [InlineData("No", "Okay, let's keep playing!", true)]
    public void The_answer_closes_the_question_and_the_corner_reacts_to_it(string button, string said, bool cupStays)
    {
        ShowRightEnd();
        // Five rings bring out the cup, which the last check needs: Yes puts it away and No leaves
        // it standing.
        for (var ring = 1; ring <= 5; ring++)
            Ring();
        DragRoom(-1500);
        m_app.Tap(Room + "/Tidy");

        m_app.Tap(Alert + "/Card/" + button);
        m_app.Wait(2);

        Assert.False(m_app.Find(Alert).ActiveSelf);
        Assert.Equal(said, m_app.TextOf(Bubble));
        Assert.Equal(cupStays, m_app.Find(Room + "/StarBoard/Cup").ActiveSelf);
    }

    [Fact]
    public void The_recipe_card_steps_through_its_recipe_and_the_helper_says_when_it_is_done()
    {
        ShowRightEnd();
        Assert.Equal([true, false, false, false], StepsShown());

        for (var step = 2; step <= 4; step++)
        {
            m_app.TapCentre(Room + "/Next");
            m_app.Wait(0.6f);
        }
        // Three presses have reached step 4. This fourth one has no further step to show, so the
        // card stays there and the helper says the salad is ready.
        m_app.TapCentre(Room + "/Next");
        m_app.Wait(0.6f);

        Assert.Equal([false, false, false, true], StepsShown());
        DragRoom(1500);
        m_app.Wait(2);
        Assert.Equal("The fruit salad is ready!", m_app.TextOf(Bubble));
    }

    [Fact]
    public void The_shh_sign_hushes_the_sounds_but_not_the_music()
    {
        ShowRightEnd();
        Ring();
        // The ding must be heard playing first, otherwise its silence after the tap would prove
        // nothing.
        Assert.True(m_app.IsPlaying("register_number_ding"));

        m_app.TapCentre(Room + "/Shh");

        Assert.False(m_app.IsPlaying("register_number_ding"));
        Assert.True(m_app.IsPlaying("bg_kids_gameplay"));
    }

    [Fact]
    public void A_toy_jumps_with_a_squeak_when_tapped_and_a_swipe_that_starts_on_a_toy_scrolls_the_toy_shelf()
    {
        ShowRightEnd();
        var toys = m_app.Find(Room + "/ToyShelf/Toys").Rect;
        var melon = m_app.Find(Room + "/ToyShelf/Toys/Melon");

        m_app.TapAt(melon.Rect.WorldPosition);
        // Three frames catch the toy in the middle of its jump, while its scale still differs from
        // one.
        m_app.Step(3);
        Assert.True(m_app.IsPlaying("pop"));
        Assert.NotEqual(Vector2.One, new Vector2(melon.Rect.LocalScale.X, melon.Rect.LocalScale.Y));

        var before = toys.AnchoredPosition.X;
        m_app.Drag(melon.Rect.WorldPosition, melon.Rect.WorldPosition - new Vector2(300, 0));
        // The finger travels 300 and the shelf has to follow by more than 200, which leaves room
        // for the part of the swipe that goes by before scrolling starts.
        Assert.True(toys.AnchoredPosition.X < before - 200, $"{toys.AnchoredPosition.X} after {before}");
    }

    [Fact]
    public void The_shopping_note_follows_the_finger()
    {
        ShowRightEnd();
        var note = m_app.Find(Room + "/Note").Rect;
        var start = note.AnchoredPosition;

        m_app.Drag(note.WorldPosition, note.WorldPosition + new Vector2(-200, 150));

        // The note may end up to 40 units away from the finger's exact shift of (-200, 150).
        Assert.True(Vector2.Distance(start + new Vector2(-200, 150), note.AnchoredPosition) < 40, $"{note.AnchoredPosition}");
    }

    [Fact]
    public void The_more_games_poster_asks_the_parental_gate_before_its_link_opens()
    {
        ShowRightEnd();

        m_app.Step();
        m_app.TapCentre(Room + "/Poster");

        Assert.True(m_app.Gate.IsOpen);
        Assert.StartsWith("https://", m_app.Gate.Address, StringComparison.Ordinal);
        // The gate being open isn't enough: no link may have been opened behind it.
        Assert.Empty(m_app.Backend.OpenedLinks);
    }

    [Theory]
    [InlineData(Room + "/DoorStore", "Store")]
    [InlineData("/Canvas/Home", "Menu")]
    public void The_door_leads_back_to_the_lobby_and_the_home_button_to_the_menu(string button, string scene)
    {
        m_app.TapCentre(button);
        m_app.Step();

        Assert.Equal(scene, m_app.Host.CurrentScene.Name);
    }

    void Hold(string path, float seconds)
    {
        m_app.Backend.Press(m_app.CentreOf(path));
        m_app.Wait(seconds);
        // The step after the release lets the app handle it before the test goes on.
        m_app.Backend.Release();
        m_app.Step();
    }

    void Ring()
    {
        m_app.TapCentre(Room + "/Bell");
        m_app.Wait(0.4f);
    }

    /// <summary>
    /// Rounding to two decimals lets the scales be compared exactly with 1 and 0.01.
    /// </summary>
    List<float> Stars() => [.. Enumerable.Range(1, 5).Select(i => MathF.Round(m_app.Find($"{Room}/StarBoard/Star{i}").Rect.LocalScale.X, 2))];

    List<bool> StepsShown() => [.. Enumerable.Range(1, 4).Select(i => m_app.Find($"{Room}/Recipe/Step{i}").ActiveSelf)];

    /// <summary>Drags the room by a distance along the floor, where nothing but the room takes the finger.</summary>
    void DragRoom(float distance)
    {
        // A drag to the left starts at 1800 and one to the right at 120, which gives the finger
        // room: -1680 ends at 120, and 1500 ends at 1620.
        var from = new Vector2(distance < 0 ? 1800 : 120, 60);
        m_app.Drag(from, from + new Vector2(distance, 0));
    }

    void ShowRightEnd()
    {
        // One drag can't be longer than the way from 1800 to 120, so the far end takes two.
        DragRoom(-1680);
        DragRoom(-1680);
    }
}
