/*
 * Holds the fruit aisle's arrows down through the host's pointer backend and checks where the
 * shelves, back wall and customer end up. xUnit builds a new instance for each test, so no
 * position carries over from one test to the next. Holding forward scrolls the aisle to its limit
 * and then walks the customer; holding back first undoes the walk, then the scroll. The expected
 * places are therefore per-frame steps times the frames held.
 */
using System.Numerics;
using Korvath;
using Stage;

namespace Tumblewick.Tests.Supermarket;

/// <summary>The fruit aisle's arrows held down through the pointer dispatch: the aisle scrolls, then the customer walks.</summary>
public sealed class TSMGroceryArrowTests : IDisposable
{
    const string Forward = "/Canvas/Main/Aisle/ArrowForward/Press";
    const string Back = "/Canvas/Main/Aisle/ArrowBack/Press";

    // Per frame at 60 frames a second: the background's step and the customer's.
    const float BgStep = 250f / 60;
    const float WalkStep = 300f / 60;

    readonly TestHost m_aisle = new TestHost().WithAisles();

    public void Dispose() => m_aisle.Dispose();

    LayoutRect Shelves => m_aisle.Find("/Canvas/Main/Aisle/Shelves").Rect;

    LayoutRect BackWall => m_aisle.Find("/Canvas/Main/Aisle/Back").Rect;

    LayoutRect Shopper => m_aisle.Find("/Canvas/Main/Aisle/Shopper").Rect;

    [Fact]
    public void The_aisle_opens_near_its_left_end_with_its_back_wall_at_the_same_place()
    {
        m_aisle.Start("FruitAisle");

        // The aisle is 4200 wide and the screen 1920, so it can move (4200 - 1920) / 2 = 1140
        // either way from the centre. Opening 75 short of that puts the shelves at 1065.
        Assert.Equal((4200 - 1920) / 2f, m_aisle.Mode.MoveLimitX);
        Assert.Equal(1140 - 75, Shelves.X());
        Assert.Equal(1140 - 75, BackWall.X());
        Assert.Equal(Vector3.One, Shelves.LocalScale);
    }

    [Fact]
    public void On_a_screen_more_than_twice_as_wide_as_high_the_aisle_is_drawn_at_nine_tenths_of_its_height()
    {
        using var wide = new TestHost(new Vector2(2376, 1080)).WithAisles();
        wide.Start("FruitAisle");

        var shelves = wide.Find("/Canvas/Main/Aisle/Shelves").Rect;
        Assert.Equal(new Vector3(1, 0.9f, 1), shelves.LocalScale);
        Assert.Equal(new Vector3(1, 0.9f, 1), wide.Find("/Canvas/Main/Aisle/Back").Rect.LocalScale);
        // A wider screen leaves less to scroll: (4200 - 2376) / 2 = 912, and the same inset of 75
        // opens the shelves at 837.
        Assert.Equal((4200 - 2376) / 2f, wide.Mode.MoveLimitX);
        Assert.Equal(912 - 75, shelves.X());
    }

    [Fact]
    public void Holding_the_forward_arrow_scrolls_the_aisle_and_its_back_wall_slower_tints_the_plate_and_walks_the_customer()
    {
        m_aisle.Start("FruitAisle");
        var plate = m_aisle.Find("/Canvas/Main/Aisle/ArrowForward").GetBehaviour<Image>()!;
        var tweener = m_aisle.Mode.Owner.Tweener;

        m_aisle.Backend.Press(m_aisle.Find(Forward).Rect.WorldPosition);
        m_aisle.Step(m_aisle.Frames(0.5f));

        Assert.Equal(new Color(1, 1, 0.5f, 1), plate.Color);
        Assert.True(tweener.IsTweenPlaying("move"), "the customer does not walk");
        Assert.False(tweener.IsTweenPlaying("idle"), "the customer still stands");
        Assert.Equal(1065 - 30 * BgStep, Shelves.X(), 2);
        // The wall takes six tenths of the shelves' step: in 30 frames the shelves go 125 units to
        // 940 and the wall 75 to 990.
        Assert.Equal(1065 - 30 * BgStep * 0.6f, BackWall.X(), 2);

        m_aisle.Backend.Release();
        m_aisle.Step(m_aisle.Frames(0.5f));

        Assert.Equal(Color.White, plate.Color);
        Assert.False(tweener.IsTweenPlaying("move"), "the customer still walks");
        Assert.True(tweener.IsTweenPlaying("idle"), "the customer does not stand");
        Assert.Equal(1065 - 30 * BgStep, Shelves.X(), 2);
    }

    [Fact]
    public void At_the_right_end_the_customer_walks_to_200_short_of_the_edge_and_walks_back_before_the_aisle_scrolls_back()
    {
        m_aisle.Start("FruitAisle");
        var startX = Shopper.X();

        m_aisle.Hold(Forward, 14);

        // From 1065 to -1140 is 2205 units, or 529.2 background steps, so the shelves may rest a
        // fraction of a step short of the limit. The 14 seconds give 840 steps, which leaves about
        // 310 for the customer's walk.
        Assert.InRange(Shelves.X(), -1140, -1140 + BgStep);
        Assert.Equal(1920 - 200, Shopper.X());
        var endX = Shelves.X();

        m_aisle.Hold(Back, 2);

        // Two seconds are 120 steps of 5 units, so the customer comes back 600, from 1720 to 1120,
        // while the shelves stay put.
        Assert.Equal(1720 - 120 * WalkStep, Shopper.X(), 2);
        Assert.Equal(endX, Shelves.X());

        // Back to the start takes 212 steps; the background takes the steps after that.
        m_aisle.Hold(Back, 2);

        Assert.Equal(startX, Shopper.X());
        Assert.Equal(endX + (240 - 212) * BgStep, Shelves.X(), 1);
    }

    [Fact]
    public void At_the_left_end_holding_the_back_arrow_moves_nothing()
    {
        m_aisle.Start("FruitAisle");

        m_aisle.Hold(Back, 1);

        // The opening inset of 75 is 18 steps, so one second is plenty to reach the end; the range
        // lets the shelves stop up to a step short of it.
        Assert.InRange(Shelves.X(), 1140 - BgStep, 1140);
        var end = Shelves.X();
        var shopper = Shopper.X();
        m_aisle.Hold(Back, 1);
        Assert.Equal(end, Shelves.X());
        Assert.Equal(shopper, Shopper.X());
    }

    [Fact]
    public void While_the_customer_reaches_into_the_cart_the_arrows_are_ignored()
    {
        m_aisle.Start("FruitAisle");
        var tweener = m_aisle.Mode.Owner.Tweener;

        m_aisle.Cart("Apple2");
        Assert.True(m_aisle.Mode.IsPicking);
        Assert.True(tweener.IsTweenPlaying("tw_get"), "the customer does not reach into the cart");
        // This hold falls inside the reach, so its 18 frames must not move the shelves; the same
        // hold after the reach moves them 75.
        m_aisle.Hold(Forward, 0.3f);

        Assert.Equal(1065, Shelves.X());
        m_aisle.Step(m_aisle.Frames(1));
        Assert.False(m_aisle.Mode.IsPicking);
        Assert.True(tweener.IsTweenPlaying("idle"), "the customer does not stand after reaching");

        m_aisle.Hold(Forward, 0.3f);

        Assert.Equal(1065 - 18 * BgStep, Shelves.X(), 2);
    }
}
