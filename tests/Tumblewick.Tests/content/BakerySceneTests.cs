/*
 * Plays the bakery scene through taps and drags and reads the result from node paths, sprites,
 * positions and played sounds. The constructor starts the scene for each test, since xUnit makes a
 * new instance every time, so no test sees another's cake. DragOnto drops one thing on another and
 * waits half a second before the checks. Where a thing now hangs in the node tree is often the
 * proof: the candle, for one, changes its path when it moves from cup to cake.
 */
using System.Numerics;
using Korvath.Pretend;
using Stage;

namespace Tumblewick.Tests.Content;

/// <summary>The shipped bakery on the app, played through the pointer as a child would.</summary>
public sealed class BakerySceneTests : IDisposable
{
    const string Main = "/Canvas/Main";

    readonly TestHost m_app = new TestHost().WithApp();

    public BakerySceneTests() => m_app.Consented().Start("Bakery");

    public void Dispose() => m_app.Dispose();

    PtdGameController Game => m_app.Host.FindBehaviour<PtdGameController>()!;

    PtdObject Object(string id) => Game.GetObjectById(id)!;

    /// <summary>
    /// An image without a sprite gives "none", so a comparison fails with a readable name instead
    /// of a null reference.
    /// </summary>
    string Sprite(string path) => m_app.Find(path).GetBehaviour<Image>()!.Sprite?.Name ?? "none";

    Vector2 At(string path) => m_app.Find(path).Rect.WorldPosition;

    void DragOnto(string path, string target)
    {
        m_app.Drag(At(path), At(target));
        m_app.Wait(0.5f);
    }

    /// <summary>The stamps shown on the cookie tray, in drawing order.</summary>
    List<string> Cookies() => [.. m_app.Find(Main + "/Tray/CookieRow").Children.Where(n => n.ActiveSelf).Select(n => n.GetBehaviour<Image>()!.Sprite?.Name ?? "none")];

    [Fact]
    public void The_bakery_opens_with_a_plain_round_cake_and_without_a_warning()
    {
        // The second of running lets warnings and errors logged shortly after the opening count as
        // well.
        m_app.Wait(1);

        Assert.Equal("bakery/cake_round_vanilla", Sprite(Main + "/Cake/CakeImage"));
        Assert.Equal("Bakery", m_app.TextOf(Main + "/Title/Label"));
        Assert.Empty(m_app.Lines(LogLevel.Warning));
        Assert.Empty(m_app.Lines(LogLevel.Error));
    }

    [Fact]
    public void The_child_ices_and_shapes_the_cake_tops_it_lights_its_candle_and_finds_it_all_again_after_going_home()
    {
        m_app.Tap(Main + "/IcingChocolate");
        m_app.Tap(Main + "/ShapeRight");
        DragOnto(Main + "/Cherries", Main + "/Cake/Toppings");
        DragOnto(Main + "/Candy", Main + "/Cake/Toppings");
        m_app.Tap(Main + "/CandleCup/Holder/Candle");
        m_app.Wait(0.5f);

        Assert.Equal("bakery/cake_tall_chocolate", Sprite(Main + "/Cake/CakeImage"));
        Assert.Equal(["Cherries", "Candy"], m_app.Find(Main + "/Cake/Toppings").Children.Select(n => n.Name));
        // The game's own parent link is checked apart from the node tree: the node hangs under
        // Toppings, while the parent object has the id Cake.
        Assert.Equal("Cake", Object("Cherries").Parent?.ObjectId);
        // The row of two 92-wide toppings overlapping by 24 is centred: its halves stand 34 either side.
        Assert.Equal(0, m_app.Find(Main + "/Cake/Toppings/Cherries").Rect.AnchoredPosition.X + m_app.Find(Main + "/Cake/Toppings/Candy").Rect.AnchoredPosition.X, 0.01f);
        // Width 92 less overlap 24 gives 68 between the centres. Together with the zero sum above
        // this puts them at -34 and 34; the absolute value leaves open which is on the left.
        Assert.Equal(68, MathF.Abs(m_app.Find(Main + "/Cake/Toppings/Cherries").Rect.AnchoredPosition.X - m_app.Find(Main + "/Cake/Toppings/Candy").Rect.AnchoredPosition.X), 0.01f);
        Assert.NotNull(m_app.Host.Find(Main + "/Cake/CandleSpot/Candle"));

        m_app.Tap("/Canvas/Home");
        m_app.Step(3);
        // Loading the scene anew makes every check below depend on what was kept when the child
        // went home, not on nodes still standing.
        m_app.Host.LoadScene("Bakery");
        m_app.Step(2);

        Assert.Equal("bakery/cake_tall_chocolate", Sprite(Main + "/Cake/CakeImage"));
        Assert.Equal(["Cherries", "Candy"], m_app.Find(Main + "/Cake/Toppings").Children.Select(n => n.Name));
        Assert.NotNull(m_app.Host.Find(Main + "/Cake/CandleSpot/Candle"));
        // A tap on the candle on the cake sends it back, so its old path under the cup's holder
        // must exist again.
        m_app.Tap(Main + "/Cake/CandleSpot/Candle");
        Assert.NotNull(m_app.Host.Find(Main + "/CandleCup/Holder/Candle"));
    }

    [Fact]
    public void The_cutters_stamp_cookies_onto_the_tray_in_a_row_and_the_undo_takes_the_latest_back()
    {
        m_app.Wait(0.5f);
        m_app.Tap(Main + "/CutterStar");
        m_app.Tap(Main + "/CutterHeart");
        m_app.Tap(Main + "/CutterRound");
        m_app.Tap(Main + "/Undo");

        // Three stamps less one undo leave two, and the round one, stamped last, is the one
        // missing.
        Assert.Equal(["bakery/cookie_star", "bakery/cookie_heart"], Cookies());
        Assert.Equal(["Cookie5", "Cookie4"], m_app.Find(Main + "/Tray/CookieRow").Children.Where(n => n.ActiveSelf).Select(n => n.Name));
        // The first cookie of the row stands at -250 and the next 100 further right, at -150.
        Assert.Equal(new Vector2(-250, 0), m_app.Find(Main + "/Tray/CookieRow/Cookie5").Rect.AnchoredPosition);
        Assert.Equal(new Vector2(-150, 0), m_app.Find(Main + "/Tray/CookieRow/Cookie4").Rect.AnchoredPosition);
    }

    [Fact]
    public void The_oven_bakes_its_bakes_in_turn_the_box_takes_them_and_the_oven_bakes_them_again()
    {
        m_app.Tap(Main + "/Oven");

        Assert.True(m_app.Find(Main + "/Croissant").ActiveSelf);
        Assert.False(m_app.Find(Main + "/Bread").ActiveSelf);
        Assert.Equal("grocery/croissant", Sprite(Main + "/Chalkboard/Special"));

        DragOnto(Main + "/Croissant", Main + "/Box");

        Assert.False(m_app.Find(Main + "/Croissant").ActiveSelf);
        // The position is read while the croissant is inactive: boxing it must also have put it at
        // this place, ready for the next bake.
        Assert.Equal(new Vector2(370, -350), m_app.Find(Main + "/Croissant").Rect.AnchoredPosition);
        m_app.Tap(Main + "/Oven");
        Assert.True(m_app.Find(Main + "/Croissant").ActiveSelf);
        // The sound counts whether it is still playing or is only found in the record of played
        // clips, so its length doesn't matter.
        Assert.True(m_app.IsPlaying("bag_insert") || m_app.Backend.TimedAudio.Played.Any(p => p.Clip == "bag_insert"));
    }

    [Fact]
    public void A_treat_from_the_turning_stand_boxed_away_pops_back_on_the_stand()
    {
        DragOnto(Main + "/Carousel/Cupcake", Main + "/Box");

        // The object counts as destroyed while its node can still be found under the same path, so
        // only IsDestroyed tells the two states apart here.
        Assert.True(Object("Cupcake").IsDestroyed);
        Assert.Equal(Main + "/Carousel/Cupcake", m_app.Find(Main + "/Carousel/Cupcake").Path);
        m_app.Wait(2.5f);

        Assert.False(Object("Cupcake").IsDestroyed);
        Assert.Equal(1, m_app.Find(Main + "/Carousel/Cupcake").Rect.LocalScale.X);
        // Three children mean that the returning cupcake neither left a gap on the stand nor came
        // back as an extra copy.
        Assert.Equal(3, m_app.Find(Main + "/Carousel").Children.Count);
    }

    [Fact]
    public void The_store_sign_goes_back_to_the_lobby()
    {
        m_app.Tap("/Canvas/Main/ToStore");
        m_app.Step();

        Assert.Equal("Store", m_app.Host.CurrentScene.Name);
    }
}
