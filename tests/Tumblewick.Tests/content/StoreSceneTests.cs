/*
 * Drives the store lobby with taps and drags and checks what moves, opens or is said. The
 * constructor gives consent before a test starts its scene, and xUnit's new instance per test
 * gives each one a fresh host, so the hall's position and the greeter's place do not carry over.
 * Swipe brings far doors on screen, and Say taps the greeter and waits for her line before reading
 * it.
 */
using System.Numerics;
using Stage;

namespace Tumblewick.Tests.Content;

/// <summary>The shipped store lobby on the app, driven through the pointer as a child would: the hall, its ceiling, the doors and the greeter.</summary>
public sealed class StoreSceneTests : IDisposable
{
    const string Hall = "/Canvas/Main/Hall";
    const string Greeter = Hall + "/Greeter";
    const string Bubble = Greeter + "/Bubble/Text";

    static readonly string[] s_welcomes = ["Hello! Welcome to our shop!", "Hi there! What shall we buy today?", "Good morning! Come in, come in!"];

    readonly TestHost m_app = new TestHost().WithApp();

    public StoreSceneTests() => m_app.Consented();

    public void Dispose() => m_app.Dispose();

    /// <summary>
    /// The hall's travel is 5760 - 1920 = 3840, so this runs from 1920 at the left end to -1920 at
    /// the right.
    /// </summary>
    float HallX => m_app.Find(Hall).Rect.AnchoredPosition.X;

    [Fact]
    public void The_menus_play_button_opens_the_lobby_at_the_halls_left_end_without_a_warning()
    {
        m_app.Start();

        m_app.Tap("/Canvas/PlayPulse/Play");
        m_app.Step();

        Assert.Equal("Store", m_app.Host.CurrentScene.Name);
        // The hall is 5760 wide on a 1920 wide screen: its left end shows first.
        Assert.Equal(1920, HallX, 0.01f);
        Assert.Empty(m_app.Lines(LogLevel.Warning));
        Assert.Empty(m_app.Lines(LogLevel.Error));
    }

    [Fact]
    public void Dragging_the_hall_moves_it_within_its_ends_and_the_ceiling_glides_after_it()
    {
        m_app.Start("Store");
        var ceiling = m_app.Find("/Canvas/Main/Ceiling").Rect;

        // A full 600 to the left would give 1920 - 600 = 1320; the range below allows up to 60
        // lost before the swipe starts.
        m_app.Drag(new Vector2(1500, 400), new Vector2(900, 400));

        // The hall follows the finger once the swipe has started, a step or two into the drag.
        Assert.InRange(HallX, 1320, 1380);
        Assert.True(ceiling.AnchoredPosition.X > HallX + 1, "the ceiling trails the hall");
        m_app.Wait(1);
        Assert.Equal(HallX, ceiling.AnchoredPosition.X, 1f);

        ShowHallsRightEnd();

        Assert.Equal(-1920, HallX, 0.01f);
    }

    /// <summary>
    /// The last value is how many swipes bring the door within reach: none for one in view at the
    /// start, three for those at the right end.
    /// </summary>
    [Theory]
    [InlineData("DoorRestock", "Restock", 0)]
    [InlineData("DoorFruit", "FruitAisle", 1)]
    [InlineData("DoorDairy", "DairyAisle", 1)]
    [InlineData("ServiceCorner/DoorMap", "Map", 1)]
    [InlineData("DoorList", "ListAisle", 1)]
    [InlineData("DoorPlay", "PlayCorner", 3)]
    [InlineData("DoorBakery", "Bakery", 3)]
    [InlineData("DoorClean", "CleaningCorner", 3)]
    [InlineData("DoorDraw", "DrawingBoard", 3)]
    public void A_tap_on_a_door_opens_its_scene(string door, string scene, int swipes)
    {
        m_app.Start("Store");
        Swipe(swipes);

        m_app.TapCentre($"{Hall}/{door}");
        m_app.Step();

        Assert.Equal(scene, m_app.Host.CurrentScene.Name);
        Assert.Contains("pop", m_app.Backend.TimedAudio.Played.Select(p => p.Clip));
    }

    [Fact]
    public void A_drag_that_starts_on_a_door_moves_the_hall_and_opens_nothing()
    {
        m_app.Start("Store");

        // 400 to the left from 1920 gives 1520, again with up to 60 lost.
        m_app.Drag(new Vector2(1620, 700), new Vector2(1220, 700));
        m_app.Step();

        Assert.Equal("Store", m_app.Host.CurrentScene.Name);
        Assert.InRange(HallX, 1520, 1580);
    }

    [Fact]
    public void The_greeter_types_one_of_her_welcomes_letter_by_letter()
    {
        m_app.Start("Store");
        m_app.Step(3);
        // Taken after three steps, while the line is still being typed, so it must be a shorter
        // prefix of the finished one.
        var early = m_app.TextOf(Bubble);

        m_app.Wait(2);

        Assert.Contains(m_app.TextOf(Bubble), s_welcomes);
        Assert.True(early.Length < m_app.TextOf(Bubble).Length, early);
        Assert.StartsWith(early, m_app.TextOf(Bubble), StringComparison.Ordinal);
    }

    [Fact]
    public void Each_tap_on_the_greeter_tells_her_next_line_and_after_a_visit_elsewhere_she_goes_on_where_she_stopped()
    {
        m_app.Start("Store");

        Assert.Equal("Drag the hall to look around.", Say());
        Assert.Equal("Tap a door to go shopping!", Say());
        ShowHallsRightEnd();
        m_app.TapCentre($"{Hall}/DoorPlay");
        m_app.Step();
        m_app.Wait(0.5f);
        m_app.TapCentre("/Canvas/Main/Room/DoorStore");
        m_app.Step();
        Assert.Equal("Store", m_app.Host.CurrentScene.Name);

        // Third line of four: her place in the list outlasts the scene change. The fifth tap wraps
        // round to the first.
        Assert.Equal("The play corner is full of games.", Say());
        Assert.Equal("Have fun in our shop!", Say());
        Assert.Equal("Drag the hall to look around.", Say());
    }

    [Fact]
    public void The_home_button_goes_back_to_the_menu()
    {
        m_app.Start("Store");

        m_app.Tap("/Canvas/Home");
        m_app.Step();

        Assert.Equal("Menu", m_app.Host.CurrentScene.Name);
    }

    string Say()
    {
        m_app.TapCentre(Greeter);
        // Reading sooner could return only the part typed so far.
        m_app.Wait(2);
        return m_app.TextOf(Bubble);
    }

    void ShowHallsRightEnd() => Swipe(3);

    /// <summary>Swipes the hall a screen's width to the left, the given number of times.</summary>
    void Swipe(int times)
    {
        // Each drag covers 1700, so three ask for 5100, more than the 3840 of travel, and stop at
        // the right end; two would ask for only 3400.
        for (var i = 0; i < times; i++)
            m_app.Drag(new Vector2(1800, 300), new Vector2(100, 300));
    }
}
