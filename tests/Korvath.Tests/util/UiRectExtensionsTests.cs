/*
 * Checks the layout helpers that read and write a rectangle's position, size, scale and rotation,
 * and those that convert between screen, canvas and parent coordinates. The tests share one
 * arrangement built by the constructor: a canvas, a panel at (100, 50) in it and a box at (20, 10)
 * in the panel. Most expected numbers follow from these positions, the box's size of 200 x 100 and
 * a canvas scale of 0.5, so changing the arrangement changes them.
 */
using System.Numerics;
using Stage;

namespace Korvath.Tests.Util;

public sealed class UiRectExtensionsTests : IDisposable
{
    /// <summary>
    /// The screen is half as wide and high as the canvas's 1920 x 1080 units, so one pixel is two
    /// units.
    /// </summary>
    readonly TestHost m_stage = new TestHost(new Vector2(960, 540)).WithFramework();
    readonly Node m_canvas;
    readonly Node m_panel;
    readonly Node m_box;

    public UiRectExtensionsTests()
    {
        m_canvas = m_stage.AddCanvas();
        m_panel = m_stage.AddImage(m_canvas, "Panel", new Vector2(100, 50), new Vector2(600, 400));
        m_box = m_stage.AddImage(m_panel, "Box", new Vector2(20, 10), new Vector2(200, 100));
        // Lets the canvas take its scale and size from the screen before a test converts anything.
        m_stage.Host.Step();
    }

    public void Dispose() => m_stage.Dispose();

    LayoutRect Box => m_box.Rect;

    [Fact]
    public void Positions_are_read_written_moved_and_clamped()
    {
        // Only the first two values count. From (5, 6) the moves lead to (6, 4) and then to (16,
        // 14).
        Box.SetPos(new[] { 5f, 6f, 7f });
        Box.AddPosX(1);
        Box.AddPosY(-2);
        Box.AddPos(new Vector2(10, 10));
        Assert.Equal(new Vector2(16, 14), Box.Pos());

        Box.SetX(-50);
        Box.SetY(500);
        // Each axis is limited separately: -50 rises to -20 and 500 falls to 20.
        Box.Clamp(new Vector2(-20, -20), new Vector2(20, 20));
        Assert.Equal((-20f, 20f), (Box.X(), Box.Y()));

        Box.SetPos(new List<float> { 1, 2 });
        Assert.Equal(new Vector2(1, 2), Box.Pos());
    }

    /// <summary>
    /// The longer side is held to the limit and the other follows: at 50 the factor is 50 / 200, so
    /// 100 becomes 25. A limit equal to or above 200 leaves the box alone.
    /// </summary>
    [Theory]
    [InlineData(50f, 50f, 25f)]
    [InlineData(300f, 200f, 100f)]
    [InlineData(200f, 200f, 100f)]
    public void SetMaxSize_shrinks_keeping_the_aspect_and_never_enlarges(float max, float width, float height)
    {
        Box.SetMaxSize(max);

        Assert.Equal(new Vector2(width, height), Box.Size());
    }

    [Fact]
    public void SetSize_keeps_the_pivot_point_in_place()
    {
        Box.Pivot = new Vector2(0, 1);
        // With pivot (0, 1) the pivot point is the upper left corner: the lower left corner plus
        // the full height.
        var corner = Box.OffsetMin + Box.SizeDelta * new Vector2(0, 1);

        Box.SetSize(new Vector2(50, 30));

        Assert.Equal(new Vector2(50, 30), Box.Size());
        Assert.Equal(corner, Box.OffsetMin + Box.SizeDelta * new Vector2(0, 1));
        Assert.Equal(new Vector2(20, 10), Box.Pos());
    }

    [Fact]
    public void Size_operations_scale_and_round()
    {
        Box.MultiplySize(1.5f);
        Assert.Equal(new Vector2(300, 150), Box.Size());
        // 300 x 150 becomes 100 x 50, and the next two calls then replace width and height one at
        // a time.
        Box.DivideSize(3);
        Box.SetWidth(10.125f);
        Box.SetHeight(7);
        // Rounding to two decimals takes the tie 10.125 to the even digit, 10.12. It affects only
        // the value returned; the width itself stays 10.125.
        Assert.Equal(new Vector2(10.12f, 7), Box.Size(shouldRound: true));
        Assert.Equal((10.125f, 7f), (Box.Width(), Box.Height()));
        Box.SetSize(new Rect(3, 4, 60, 70), ignorePos: false);
        Assert.Equal((new Vector2(3, 4), new Vector2(60, 70)), (Box.Pos(), Box.Size()));
        // Only the 10 x 10 is taken over here, so the position from the previous call remains.
        Box.SetSize(new Rect(9, 9, 10, 10), ignorePos: true);
        Assert.Equal(new Vector2(3, 4), Box.Pos());
    }

    [Fact]
    public void Scale_is_set_on_x_and_y_and_a_flat_depth()
    {
        Box.SetScale(new Vector2(2, 3));
        Assert.Equal(new Vector2(2, 3), Box.Scale());
        // Depth stays at 1 when x and y are scaled, so it is not taken from either of them.
        Assert.Equal(1f, Box.LocalScale.Z);
        Box.SetScale([0.5f, 0.25f]);
        Assert.Equal(new Vector2(0.5f, 0.25f), Box.Scale());
        Box.SetDefaultScale();
        Assert.Equal(Vector3.One, Box.LocalScale);
    }

    [Fact]
    public void A_scaled_parent_still_lets_children_keep_their_world_placement_when_moved_in()
    {
        m_panel.Rect.SetScale(new Vector2(0.5f, 0.5f));
        var free = m_stage.AddImage(m_canvas, "Free", new Vector2(-200, 0), new Vector2(10, 10));
        // Recorded before the move. Under a parent scaled by half, SetParent has to change the
        // local placement for this point to stay the same.
        var world = free.Rect.WorldPosition;

        free.GetBehaviour<Image>()!.SetParent(m_panel);

        Assert.Equal(world.X, free.Rect.WorldPosition.X, 3);
        Assert.Equal(world.Y, free.Rect.WorldPosition.Y, 3);
    }

    /// <summary>
    /// The parent's and the box's angles are added, rounded to whole degrees and wrapped: 200 + 170
    /// = 370 gives 10, and -90 gives 270. Ties go to the even number, so 0.5 gives 0 and 1.5 gives
    /// 2.
    /// </summary>
    [Theory]
    [InlineData(30f, 15f, 45f)]
    [InlineData(0f, -90f, 270f)]
    [InlineData(0f, 0.5f, 0f)]
    [InlineData(0f, 1.5f, 2f)]
    [InlineData(200f, 170f, 10f)]
    public void Rotation_is_the_world_angle_rounded_in_zero_to_360(float parent, float own, float expected)
    {
        m_panel.Rect.LocalRotation = new Vector3(0, 0, parent);
        Box.LocalRotation = new Vector3(0, 0, own);

        Assert.Equal(expected, Box.Rotation());
    }

    [Fact]
    public void SetRotation_sets_the_world_angle_under_a_rotated_parent()
    {
        m_panel.Rect.LocalRotation = new Vector3(0, 0, 30);

        Box.SetRotation(100);
        Assert.Equal(100f, Box.Rotation());
        // The parent already contributes 30, so the local angle has to be 100 - 30.
        Assert.Equal(70f, Box.LocalRotation.Z, 3);
        Box.SetRotation([10f]);
        Assert.Equal(10f, Box.Rotation());
    }

    [Fact]
    public void Rectangles_hold_the_position_summed_as_asked_and_the_size()
    {
        var inner = m_stage.AddImage(m_box, "Inner", new Vector2(1, 2), new Vector2(4, 4));

        Assert.Equal(new Rect(20, 10, 200, 100), Box.Rect());
        // Positions are summed up to the root: 1 + 20 + 100 = 121 and 2 + 10 + 50 = 62. The size
        // is not changed.
        Assert.Equal(new Rect(121, 62, 4, 4), inner.Rect.RectAgainstRoot());
        // Sums the parents' positions only, leaving out the node's own (1, 2).
        Assert.Equal(new Vector2(120, 60), inner.Rect.OffsetToRoot());
        // The sum stops below the panel, so the panel's own position is not included: 1 + 20 and 2
        // + 10.
        Assert.Equal(new Rect(21, 12, 4, 4), inner.Rect.RectAgainstOther(m_panel.Rect));
        Assert.Equal(new Rect(21, 12, 4, 4), inner.Rect.RectWithOffset(Box));
        // Passing the rectangle itself as the offset adds nothing, so its position is not counted
        // twice.
        Assert.Equal(inner.Rect.Rect(), inner.Rect.RectWithOffset(inner.Rect));
        Assert.Equal(m_box.Rect.WorldPosition, Box.RectWorldPos().Min);
        // The other rectangle must be an ancestor. The panel is the box's parent, not its
        // descendant, so the walk upwards never meets it.
        Assert.Throws<InvalidOperationException>(() => m_panel.Rect.RectAgainstOther(Box));
    }

    [Fact]
    public void Overlap_tests_use_the_positions_as_centres()
    {
        var other = m_stage.AddImage(m_panel, "Other", new Vector2(220, 10), new Vector2(200, 100));

        // The centres are 200 apart, exactly half of both widths together, so touching edges count
        // as overlap.
        Assert.True(Box.Intersects(other.Rect));
        // The vector stands in for the box's own position: at x = 19.9 the distance grows to 200.1
        // and the rectangles part.
        Assert.False(Box.Intersects(other.Rect, new Vector2(19.9f, 10)));
        // 200 apart in x and 100 in y: the two meet at a corner only, which still counts.
        Assert.True(Box.Intersects(other.Rect, new Vector2(420, 110)));
    }

    [Fact]
    public void Screen_conversions_divide_by_the_root_scale()
    {
        Assert.Equal(new Vector2(20, 40), Box.GetScaledPos(new Vector2(10, 20)));
        Assert.Equal(new Vector2(960, 540), Box.CenterRootPoint());
        Assert.Equal(new Vector2(-960, -540), m_canvas.Rect.ScreenToAnchoredPos(Vector2.Zero));
        // Measured from the screen's centre and divided by the scale: (0, 135) / 0.5 = (0, 270).
        Assert.Equal(new Vector2(0, 270), m_canvas.Rect.ScreenToAnchoredPos(new Vector2(480, 405)));

        Box.SetScaledPos(new Vector2(5, 5));
        // The pixels are converted and added to the present position: (20, 10) + (10, 10).
        Assert.Equal(new Vector2(30, 20), Box.Pos());
        Box.SetFromScreenPos(m_canvas.Rect, new Vector2(960, 540));
        // The upper right pixel lies half a canvas from the centre, which is the origin of these
        // positions.
        Assert.Equal(new Vector2(960, 540), Box.Pos());
    }

    [Fact]
    public void Screen_conversions_of_a_letterboxed_canvas_measure_from_its_safe_area()
    {
        // A 3:1 area of the 960 x 540 screen: 320 pixels high from y = 110, holding 3240 x 1080 canvas units.
        var scaler = m_canvas.GetBehaviour<ScreenScaler>()!;
        scaler.Mode = ScaleMode.Expand;
        scaler.MinAspect = 3;
        // The new mode and aspect take effect on the canvas only when a frame runs.
        m_stage.Host.Step();

        AssertNear(new Vector2(1620, 540), Box.CenterRootPoint());
        // This pixel is the lower left corner of the area, so it maps to minus half the canvas
        // size; the 110 pixels below it must not be counted.
        AssertNear(new Vector2(-1620, -540), m_canvas.Rect.ScreenToAnchoredPos(new Vector2(0, 110)));
        AssertNear(Vector2.Zero, m_canvas.Rect.ScreenToAnchoredPos(new Vector2(480, 270)));
    }

    /// <summary>
    /// The scale here is 960 / 3240, which has no exact binary form, so results are compared within
    /// a small distance.
    /// </summary>
    static void AssertNear(Vector2 expected, Vector2 actual) => Assert.True(Vector2.Distance(expected, actual) < 0.05f, $"{actual} is not {expected}");

    [Fact]
    public void Edge_placement_puts_the_rectangle_against_the_screen_sides()
    {
        // Half the canvas width less half the box's, 960 - 100, puts its edge on the side; the
        // offset of 5 is then added.
        Assert.Equal(new Vector2(860, 5), Box.AnchoredPosFromRoot(new Vector2(1, 0), new Vector2(0, 5)));
        Assert.Equal(new Vector2(-860, 0), Box.AnchoredPosFromRoot(new Vector2(-1, 0), Vector2.Zero));
        Assert.Equal(new Vector2(0, 490), Box.AnchoredPosFromRoot(new Vector2(0, 1), Vector2.Zero));
        // A share of the box's own size: half of 200 x 100.
        Assert.Equal(new Vector2(100, 50), Box.AnchorFromSize(new Vector2(0.5f, 0.5f)));
        Assert.Equal(new Vector2(-1, -1), Box.PivotAgainstOther(m_panel.Rect));
    }

    /// <summary>
    /// The upper edge is 10 + offset + 50, so 470 reaches 530 and 480.01 just passes 540. At -500
    /// the lower edge sits exactly on -540, which still counts as inside. The panel's y of 50 is
    /// not part of the sum.
    /// </summary>
    [Theory]
    [InlineData(0f, 470f, false)]
    [InlineData(0f, 480.01f, true)]
    [InlineData(0f, -500f, false)]
    [InlineData(0f, -501f, true)]
    public void IsOutOfHeight_compares_the_moved_extent_with_half_the_canvas(float x, float offsetY, bool expected)
    {
        Box.SetPos(new Vector2(x, 10));

        Assert.Equal(expected, Box.IsOutOfHeight(new Vector2(0, offsetY)));
    }

    /// <summary>
    /// Here the panel's x does count: 760 + 100 + half the width is exactly 960 and still inside,
    /// and half a unit more is out.
    /// </summary>
    [Theory]
    [InlineData(760f, false)]
    [InlineData(760.5f, true)]
    public void IsOutOfWidth_places_the_rectangle_against_the_root(float x, bool expected)
    {
        Box.SetX(x);

        Assert.Equal(expected, Box.IsOutOfWidth());
    }

    /// <summary>
    /// The measured value is negative while the rectangle is inside and positive by the amount it
    /// sticks out. The offset shifts it one for one: -430 + 480 = 50 on axis 1 and -640 + 700 = 60
    /// on axis 0.
    /// </summary>
    [Theory]
    [InlineData(1, 0f, false, -430f)]
    [InlineData(1, 480f, true, 50f)]
    [InlineData(0, 0f, false, -640f)]
    [InlineData(0, 700f, true, 60f)]
    public void IsOutOfScreen_reports_the_extent_past_half_the_root(int axis, float offset, bool expected, float diff)
    {
        Assert.Equal(expected, Box.IsOutOfScreen(axis, offset, out var measured));
        Assert.Equal(diff, measured, 3);
    }

    /// <summary>
    /// Axis 0 is x and 1 is y; any other number throws and does not fall back to one of them.
    /// </summary>
    [Fact]
    public void Axes_other_than_x_and_y_are_misuse() =>
        Assert.Throws<InvalidOperationException>(() => Box.IsOutOfScreen(2, 0, out _));

    [Fact]
    public void The_root_scaler_is_found_on_the_root_or_below_it_when_asked()
    {
        Assert.Same(m_canvas.GetBehaviour<ScreenScaler>(), Box.GetRootScaler());
        Assert.Same(m_canvas.Rect, Box.GetRootScalerRect());

        // A root without a scaler, with one on the node below it, so the plain lookup and the
        // search in children give different answers.
        var bare = m_stage.Host.CreateNode("Bare");
        var holder = m_stage.Host.CreateNode("Holder", bare);
        var scaler = holder.AddBehaviour<ScreenScaler>();
        var leaf = m_stage.Host.CreateNode("Leaf", holder);

        // Null even though the leaf's direct parent has a scaler, because the plain lookup checks
        // the root only.
        Assert.Null(leaf.Rect.GetRootScaler());
        Assert.Same(scaler, leaf.Rect.GetRootScaler(shouldFindInChildren: true));
    }
}
