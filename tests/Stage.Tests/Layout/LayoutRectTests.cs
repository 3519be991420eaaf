/*
 * Checks how anchors, pivot, position, size, scale and rotation of a LayoutRect turn into screen
 * coordinates, and that later changes reach rectangles already read. The constructor builds a
 * fixed parent under a canvas; Child adds a rectangle to it, and AssertNear compares the results
 * in pixels. Several tests read a placement, change an ancestor or the screen, and read again, so
 * that first read is part of the test and must stay. Coordinates run from the lower-left corner
 * with y pointing up, and rotations are in degrees, counter-clockwise.
 */
using System.Numerics;

namespace Stage.Tests.Layout;

public sealed class LayoutRectTests : IDisposable
{
    readonly TestHost m_stage = new();
    readonly Node m_parent;

    public LayoutRectTests()
    {
        // A 1000 x 500 parent centred on the 1920 x 1080 screen at scale 1: its lower-left corner is (460, 290).
        var canvas = m_stage.AddCanvas();
        m_parent = m_stage.Host.CreateNode("Parent", canvas);
        m_parent.Rect.SizeDelta = new Vector2(1000, 500);
    }

    public void Dispose() => m_stage.Dispose();

    /// <summary>
    /// Taking the last row: anchors at 0.25 and 0.75 of the parent's width span x 710 to 1210, a
    /// zero size delta keeps that width of 500, and the position of -10 shifts it to 700 and 1200.
    /// Vertically it fills the parent, 290 to 790.
    /// </summary>
    public static TheoryData<float[], float[], float[], float[], float[], float[], float[]> Placements => new()
    {
        // anchorMin, anchorMax, pivot, position, size delta -> world lower-left, world upper-right
        { [0, 0], [0, 0], [0, 0], [10, 20], [100, 50], [470, 310], [570, 360] },
        { [0.5f, 0.5f], [0.5f, 0.5f], [0.5f, 0.5f], [0, 0], [100, 50], [910, 515], [1010, 565] },
        { [1, 1], [1, 1], [1, 1], [0, 0], [100, 50], [1360, 740], [1460, 790] },
        { [0, 0], [1, 1], [0.5f, 0.5f], [0, 0], [-20, -20], [470, 300], [1450, 780] },
        { [0, 0], [1, 0], [0, 0], [0, 5], [0, 40], [460, 295], [1460, 335] },
        { [0.25f, 0], [0.75f, 1], [1, 0], [-10, 0], [0, 0], [700, 290], [1200, 790] },
    };

    [Theory]
    [MemberData(nameof(Placements))]
    public void Anchors_pivot_position_and_size_place_the_corners(float[] anchorMin, float[] anchorMax, float[] pivot, float[] position, float[] size, float[] lowerLeft, float[] upperRight)
    {
        var rect = Child(anchorMin, anchorMax, pivot, position, size);

        var corners = rect.GetWorldCorners();

        // The corners come in a fixed order: lower-left, upper-left, upper-right, lower-right. The
        // two mixed ones are put together from the coordinates of the given pair.
        AssertNear(V(lowerLeft), corners[0]);
        AssertNear(new Vector2(lowerLeft[0], upperRight[1]), corners[1]);
        AssertNear(V(upperRight), corners[2]);
        AssertNear(new Vector2(upperRight[0], lowerLeft[1]), corners[3]);
    }

    [Fact]
    public void Offsets_are_the_corners_relative_to_the_anchor_corners()
    {
        var rect = Child([0, 0], [1, 1], [0.5f, 0.5f], [0, 0], [0, 0]);

        rect.OffsetMin = new Vector2(10, 20);
        rect.OffsetMax = new Vector2(-30, -40);

        AssertNear(new Vector2(10, 20), rect.OffsetMin);
        AssertNear(new Vector2(-30, -40), rect.OffsetMax);
        // With the anchors on the parent's corners, the offsets act as margins: 1000 - 10 - 30 =
        // 960 wide and 500 - 20 - 40 = 440 high.
        AssertNear(new Vector2(960, 440), rect.Size);
        var corners = rect.GetWorldCorners();
        AssertNear(new Vector2(470, 310), corners[0]);
        AssertNear(new Vector2(1430, 750), corners[2]);
    }

    [Theory]
    [InlineData(0.5f, 0.5f)]
    [InlineData(0f, 0f)]
    [InlineData(1f, 0.25f)]
    public void Setting_the_size_keeps_the_pivot_point_where_it_is(float pivotX, float pivotY)
    {
        // Stretched across the parent's width, this starts as 1000 - 200 = 800 by 60. SetSize
        // takes a real size, so the anchor span has to be taken off again: a width of 300 needs a
        // size delta of -700.
        var rect = Child([0, 0], [1, 0], [pivotX, pivotY], [30, 40], [-200, 60]);
        var before = rect.WorldPosition;

        rect.SetSize(new Vector2(300, 90));

        AssertNear(new Vector2(300, 90), rect.Size);
        AssertNear(before, rect.WorldPosition);
    }

    [Fact]
    public void Nested_scale_and_rotation_carry_into_world_position_and_corners()
    {
        m_parent.Rect.LocalScale = new Vector3(2, 2, 1);
        m_parent.Rect.LocalRotation = new Vector3(0, 0, 90);
        // The lower-left corner lies at (0, -5) from the parent's pivot. Doubled that is (0, -10),
        // and the quarter turn makes it (10, 0), hence (970, 540) on screen.
        var rect = Child([0.5f, 0.5f], [0.5f, 0.5f], [0.5f, 0.5f], [10, 0], [20, 10]);

        // Parent pivot at the screen centre; +x of the child points up after the quarter turn, doubled.
        AssertNear(new Vector2(960, 560), rect.WorldPosition);
        AssertNear(new Vector2(2, 2), rect.WorldScale);
        Assert.Equal(90, rect.WorldRotation, 3);
        var corners = rect.GetWorldCorners();
        AssertNear(new Vector2(970, 540), corners[0]);
        AssertNear(new Vector2(950, 580), corners[2]);
    }

    [Fact]
    public void Setting_the_world_position_under_a_transformed_parent_lands_there()
    {
        m_parent.Rect.LocalScale = new Vector3(0.5f, 3, 1);
        m_parent.Rect.LocalRotation = new Vector3(0, 0, 30);
        // The uneven scale, the 30 degree turn, the corner anchor and the off-centre pivot all
        // enter the conversion from world to anchored position, so leaving out any of them misses
        // the target.
        var rect = Child([0, 1], [0, 1], [0.2f, 0.7f], [0, 0], [40, 40]);

        rect.WorldPosition = new Vector2(123, 456);

        AssertNear(new Vector2(123, 456), rect.WorldPosition);
    }

    [Fact]
    public void Reparenting_keeps_the_world_placement_unless_asked_to_keep_the_local_one()
    {
        var other = m_stage.Host.CreateNode("Other", m_parent.Parent);
        other.Rect.AnchoredPosition = new Vector2(-300, 100);
        other.Rect.LocalScale = new Vector3(2, 2, 1);
        other.Rect.LocalRotation = new Vector3(0, 0, 45);
        var rect = Child([0, 0], [0, 0], [0.5f, 0.5f], [100, 100], [50, 50]);
        var world = rect.WorldPosition;

        // By default the world placement is kept, so the child's local values must cancel the new
        // parent's: half the scale and a turn back by 45 degrees.
        rect.Node.SetParent(other);

        AssertNear(world, rect.WorldPosition);
        AssertNear(Vector2.One, rect.WorldScale);
        Assert.Equal(0, rect.WorldRotation, 3);

        // Taken while under Other, because these local values are what the second move must carry
        // over unchanged, together with the halved scale.
        var local = rect.AnchoredPosition;
        rect.Node.SetParent(m_parent, keepWorldPlacement: false);
        AssertNear(local, rect.AnchoredPosition);
        Assert.Equal(new Vector3(0.5f, 0.5f, 1), rect.LocalScale, new Vector3Comparer());
    }

    [Fact]
    public void A_parent_with_no_depth_scale_still_keeps_a_child_in_place_when_it_moves_in()
    {
        // A depth scale of zero has no inverse, yet x and y can still be undone. The final check
        // compares only those two and leaves the child's depth scale open.
        m_parent.Rect.LocalScale = new Vector3(2, 2, 0);
        var other = m_stage.Host.CreateNode("Other", m_parent.Parent);
        var rect = m_stage.Host.CreateNode("Child", other).Rect;
        rect.AnchoredPosition = new Vector2(100, 50);
        var world = rect.WorldPosition;

        rect.Node.SetParent(m_parent);

        AssertNear(world, rect.WorldPosition);
        AssertNear(new Vector2(0.5f, 0.5f), new Vector2(rect.LocalScale.X, rect.LocalScale.Y));
    }

    [Fact]
    public void Moving_turning_or_re_pivoting_an_ancestor_moves_a_grandchild_whose_placement_was_read()
    {
        var child = Child([0, 0], [0, 0], [0, 0], [10, 20], [100, 50]);
        var grandchild = m_stage.Host.CreateNode("Grandchild", child.Node).Rect;
        // The grandchild sits at the child's centre, (470 + 50, 310 + 25). Reading it here
        // matters: a placement remembered from this read would be out of date after the changes
        // below.
        AssertNear(new Vector2(520, 335), grandchild.WorldPosition);

        m_parent.Rect.AnchoredPosition = new Vector2(100, 0);
        var moved = grandchild.WorldPosition;
        m_parent.Rect.LocalRotation = new Vector3(0, 0, 90);
        var turned = grandchild.WorldPosition;
        m_parent.Rect.Pivot = Vector2.Zero;
        var repivoted = grandchild.WorldPosition;

        AssertNear(new Vector2(620, 335), moved);
        // The parent turns about its pivot at (1060, 540). The grandchild was at (-440, -205) from
        // there, and a quarter turn makes that (205, -440).
        AssertNear(new Vector2(1265, 100), turned);
        // Changing the pivot leaves the pivot point at (1060, 540) and brings the parent's
        // lower-left corner to it. The grandchild is (60, 45) from that corner, which turns into
        // (-45, 60).
        AssertNear(new Vector2(1015, 600), repivoted);
    }

    [Fact]
    public void A_change_to_one_rectangle_leaves_a_sibling_subtree_where_it_was()
    {
        var left = Child([0, 0], [0, 0], [0, 0], [10, 20], [100, 50]);
        var right = Child([1, 1], [1, 1], [1, 1], [0, 0], [100, 50]);
        var inner = m_stage.Host.CreateNode("Inner", right.Node).Rect;
        var before = inner.WorldPosition;

        left.AnchoredPosition = new Vector2(300, 300);

        AssertNear(before, inner.WorldPosition);
        // Shows that the change did take effect on the moved rectangle itself: 460 + 300 and 290 +
        // 300.
        AssertNear(new Vector2(760, 590), left.GetWorldCorners()[0]);
    }

    [Fact]
    public void A_root_outside_any_canvas_follows_the_screen_when_the_window_is_resized()
    {
        var root = m_stage.Host.CreateNode("Loose").Rect;
        root.SetAnchors(Vector2.Zero, Vector2.One);
        root.SizeDelta = Vector2.Zero;
        // A second stretched level shows that the new screen size travels down from the root. Its
        // size is read before the resize, so a remembered value would fail the last check.
        var inside = m_stage.Host.CreateNode("Inside", root.Node).Rect;
        inside.SetAnchors(Vector2.Zero, Vector2.One);
        inside.SizeDelta = Vector2.Zero;
        AssertNear(new Vector2(1920, 1080), inside.Size);

        m_stage.Backend.ScreenSize = new Vector2(1280, 720);
        m_stage.Host.Step();

        AssertNear(new Vector2(1280, 720), inside.Size);
    }

    [Fact]
    public void A_stretched_child_follows_its_parents_new_size_after_its_own_was_read()
    {
        var child = Child([0, 0], [1, 1], [0.5f, 0.5f], [0, 0], [-20, -20]);
        AssertNear(new Vector2(980, 480), child.Size);

        m_parent.Rect.SizeDelta = new Vector2(600, 300);

        AssertNear(new Vector2(580, 280), child.Size);
        // The parent now starts at (660, 390), and the size delta of -20 leaves a 10 pixel margin
        // on each side.
        AssertNear(new Vector2(670, 400), child.GetWorldCorners()[0]);
    }

    /// <summary>
    /// The scale is the screen width over 1920, for example 1280 / 1920 = 0.6667. All rows are
    /// 16:9, so width and height give the same factor.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, 1)]
    [InlineData(1280, 720, 0.6666667f)]
    [InlineData(3840, 2160, 2)]
    public void A_root_canvas_covers_the_screen_in_canvas_units(int width, int height, float scale)
    {
        m_stage.Backend.ScreenSize = new Vector2(width, height);
        m_stage.Host.Step();
        var canvas = m_parent.Parent!.Rect;

        AssertNear(new Vector2(1920, 1080), canvas.Size);
        // The canvas's position is its pivot in the middle of the screen, in real pixels, while
        // its size stays in canvas units.
        AssertNear(new Vector2(width / 2f, height / 2f), canvas.WorldPosition);
        Assert.Equal(scale, canvas.LocalScale.X, 4);
        var corners = canvas.GetWorldCorners();
        AssertNear(Vector2.Zero, corners[0]);
        AssertNear(new Vector2(width, height), corners[2]);
    }

    /// <summary>
    /// Adds a rectangle to the fixed parent. Position and size delta are written after the anchors
    /// and pivot they are relative to, so the given numbers are the final ones.
    /// </summary>
    LayoutRect Child(float[] anchorMin, float[] anchorMax, float[] pivot, float[] position, float[] size)
    {
        var rect = m_stage.Host.CreateNode("Child", m_parent).Rect;
        rect.SetAnchors(V(anchorMin), V(anchorMax));
        rect.Pivot = V(pivot);
        rect.AnchoredPosition = V(position);
        rect.SizeDelta = V(size);
        return rect;
    }

    static Vector2 V(float[] xy) => new(xy[0], xy[1]);

    /// <summary>
    /// Compares the distance, not each axis, and allows a hundredth of a pixel for float rounding.
    /// A NaN result fails too, since no comparison with NaN is true.
    /// </summary>
    static void AssertNear(Vector2 expected, Vector2 actual)
    {
        Assert.True(Vector2.Distance(expected, actual) < 0.01f, $"expected {expected}, got {actual}");
    }

    sealed class Vector3Comparer : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) < 1e-4f;

        /// <summary>
        /// Values that count as equal within the tolerance must share a hash code, and a constant
        /// is a simple way to guarantee that.
        /// </summary>
        public int GetHashCode(Vector3 v) => 0;
    }
}
