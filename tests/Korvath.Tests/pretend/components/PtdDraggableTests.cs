/*
 * Drives PtdDraggable through scripted finger input in a DragScene and checks where the object
 * ends up, which parent it has, which events and sounds it sends and what is logged. A test builds
 * its scene from JSON content with StartShelf, StartPuck or StartTapArea, or inline, queues a
 * gesture with Drag or Backend, and advances it with Step or Run before it asserts. Probes on the
 * objects write the events they hear to the static Journal, which is cleared before each test.
 * Expected distances are shorter than the gesture, because the first two moves only start the drag
 * and the swipe.
 */
using System.Numerics;
using Korvath.Pretend;
using Korvath.Tests.Fixtures.Drag;
using static Korvath.Tests.Fixtures.Drag.DragContent;

namespace Korvath.Tests.Pretend;

public sealed class PtdDraggableTests : IDisposable
{
    /// <summary>
    /// The apple's centre on screen: its local (−300, 200) plus the shelf's (0, −200). It serves
    /// both as the point to press and as the expected position once the apple hangs directly under
    /// Main.
    /// </summary>
    static readonly Vector2 s_apple = new(-300, 0);

    /// <summary>
    /// Not readonly, because the canvas scale test replaces it with a scene of another size.
    /// </summary>
    DragScene m_scene = new();

    /// <summary>
    /// xUnit builds a new instance for each test case, so this empties the static Journal of
    /// entries left by the case before.
    /// </summary>
    public PtdDraggableTests() => Journal.Clear();

    public void Dispose() => m_scene.Dispose();

    /// <summary>
    /// A shelf object at (0, −200) holding the apple at (−300, 0) on screen and a label after it, and a basket that
    /// hears events. The apple's drag sends "Picked" and "Dropped" from "apple" and plays "pick" and "drop".
    /// </summary>
    DragScene StartShelf(string dragFields = "", bool audio = true, string beginSound = PickSound)
    {
        // The dragFields text is pasted after the last field of the JSON object, so a caller that
        // passes any must start it with a comma.
        var drag = $$"""
            { "type": "PtdDraggable", "m_hasBeginEv": true, "m_beginEv": {{Sender("apple", "Picked")}}, "m_hasEndEv": true, "m_endEv": {{Sender("apple", "Dropped")}},
              "m_beginDragSfx": { "m_sfxName": "{{beginSound}}" }, "m_endDragSfx": { "m_sfxName": "drop" } {{dragFields}} }
            """;
        // The local y of 200 cancels the shelf's −200. A change of parent therefore shows in the
        // anchored position, while the place on screen stays the same.
        var apple = Item("Apple", new Vector2(-300, 200), new Vector2(100, 100), $"{drag}, {Probe()}");
        var label = DragContent.Node("Label", new Vector2(0, 0), new Vector2(50, 20));
        return m_scene.Start($"""
            {Item("Shelf", new Vector2(0, -200), new Vector2(800, 100), children: $"{apple}, {label}")},
            {Item("Basket", new Vector2(300, 0), new Vector2(200, 200), Probe())}
            """, audio: audio);
    }

    [Fact]
    public void A_drag_follows_the_finger_from_the_swipe_start_in_front_of_everything_under_the_main_root()
    {
        StartShelf();
        var apple = m_scene.Object("Apple");
        var drag = m_scene.Component<PtdDraggable>("Apple");

        // Steps of (40, 20) pixels: the host begins its drag at the first, the swipe starts at the second and does not move.
        m_scene.Drag(s_apple, new Vector2(400, 200), steps: 10);
        // Three steps play the press and the first two moves. The apple has already left the shelf
        // by then, but has not moved on screen.
        m_scene.Step(3);
        Assert.True(drag.HasDragged);
        Assert.True(apple.IsInAction);
        Assert.Equal(s_apple, apple.RootTransform.AnchoredPosition);
        Assert.Equal("/Canvas/Main/Apple", apple.Node.Path);
        Assert.Null(apple.Parent);
        m_scene.Run();

        // Eight of the ten steps count: 8 × (40, 20) = (320, 160).
        Assert.Equal(s_apple + new Vector2(320, 160), apple.RootTransform.AnchoredPosition);
        // The last child is drawn last, which puts the apple in front of its siblings.
        Assert.Equal(apple.Node, m_scene.Node("/Canvas/Main").Children[^1]);
        Assert.False(apple.IsInAction);
        Assert.False(drag.HasDragged);
        // The sender's own probe hears each event first, as Internal, and the other object hears
        // it after that as Global.
        Assert.Equal(["Apple <- Picked Internal", "Basket <- Picked Global", "Apple <- Dropped Internal", "Basket <- Dropped Global"], Journal.Entries);
        Assert.Equal([PickSound, DropSound], m_scene.Played);
        Assert.Empty(m_scene.Warnings);
    }

    [Theory]
    [InlineData(1920, 1080, 240)]
    [InlineData(960, 540, 480)]
    [InlineData(3840, 2160, 120)]
    public void The_finger_movement_is_divided_by_the_root_canvas_scale(int width, int height, float moved)
    {
        // Dispose at the end of the test reaches only the scene the field holds then, so the first
        // one has to be released before it is replaced.
        m_scene.Dispose();
        m_scene = new DragScene(new Vector2(width, height));
        StartShelf();
        var start = m_scene.Screen(s_apple);

        // 300 pixels in ten steps; the last eight move the apple.
        m_scene.Backend.Drag(start, start + new Vector2(300, 0), steps: 10);
        m_scene.Run();

        // Eight steps of 30 pixels are 240 pixels. At 960 x 540 the scale is 0.5, which gives 240
        // / 0.5 = 480 units; at 3840 x 2160 it is 2, which gives 120.
        Assert.Equal(s_apple + new Vector2(moved, 0), m_scene.Object("Apple").RootTransform.AnchoredPosition);
    }

    [Fact]
    public void Only_horizontal_movement_never_changes_y()
    {
        StartShelf(""", "m_onlyHorizontalMove": true""");
        var apple = m_scene.Object("Apple");
        var heights = new List<float>();

        m_scene.Drag(s_apple, new Vector2(300, 250), steps: 6);
        // The height is sampled after every step, so a vertical jump in the middle of the drag is
        // caught even if the end position is right. It is measured against the root because the
        // local y goes from 200 to 0 when the apple leaves the shelf.
        while (m_scene.Backend.PendingSteps > 0)
        {
            m_scene.Step();
            heights.Add(apple.RootTransform.RectAgainstRoot().Y);
        }

        Assert.All(heights, y => Assert.Equal(0, y));
        // Six steps of 50, of which four count: 200.
        Assert.Equal(s_apple.X + 200, apple.RootTransform.AnchoredPosition.X);
    }

    // A puck of 100 x 100 at the centre inside a border of 300 x 300: its position stays within ±100 on each axis.
    [Theory]
    [InlineData(230, 0, 100, 0)]
    [InlineData(-230, 0, -100, 0)]
    [InlineData(0, 260, 0, 100)]
    [InlineData(0, -260, 0, -100)]
    [InlineData(100, -100, 100, -100)]
    [InlineData(60, 40, 60, 40)]
    public void The_border_pulls_the_object_back_inside_with_touching_edges_left_alone(float dx, float dy, float x, float y)
    {
        // The limit of 100 is half the difference of the sizes, (300 − 100) / 2. With (230, 0) the
        // puck would stand at x 230 and is brought back to 100; with (100, −100) its edges just
        // touch the border and nothing is corrected.
        StartPuck();
        var centre = m_scene.Screen(Vector2.Zero);

        // The host's drag begins 20 pixels right, the swipe starts 20 pixels on, and the third move is the step tested.
        m_scene.Backend.Press(centre).Move(centre + new Vector2(20, 0)).Move(centre + new Vector2(40, 0))
            .Move(centre + new Vector2(40 + dx, dy)).Release();
        m_scene.Run();

        Assert.Equal(new Vector2(x, y), m_scene.Object("Puck").RootTransform.AnchoredPosition);
    }

    [Fact]
    public void A_step_out_of_the_border_on_the_right_and_the_top_is_pulled_in_horizontally_then_vertically_at_the_next_step()
    {
        StartPuck();
        var puck = m_scene.Object("Puck").RootTransform;
        var centre = m_scene.Screen(Vector2.Zero);

        m_scene.Backend.Press(centre).Move(centre + new Vector2(20, 0)).Move(centre + new Vector2(40, 0))
            .Move(centre + new Vector2(240, 240)).Move(centre + new Vector2(240, 250)).Release();
        // Press and three moves. The third move adds (200, 240): x is pulled from 200 to 100 in
        // that step, while y stays at 240.
        m_scene.Step(4);
        Assert.Equal(new Vector2(100, 240), puck.AnchoredPosition);
        // The next move adds 10 to y and leaves x inside the border, so now the vertical
        // correction runs and brings 250 back to 100.
        m_scene.Run();

        Assert.Equal(new Vector2(100, 100), puck.AnchoredPosition);
    }

    /// <summary>
    /// The doubled dollar sign makes single braces literal JSON and double braces the insertions.
    /// The border is a plain node that the puck finds by its id.
    /// </summary>
    void StartPuck() => m_scene.Start($$"""
        {{DragContent.Node("Border", Vector2.Zero, new Vector2(300, 300), id: "border")}},
        {{Item("Puck", Vector2.Zero, new Vector2(100, 100), """{ "type": "PtdDraggable", "m_isUsingBorder": true, "m_border": "#border" }""")}}
        """);

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void A_swipe_on_an_inactive_component_or_an_object_in_action_moves_nothing_and_sends_nothing(bool inactive, bool inAction)
    {
        StartShelf($""", "m_isInactive": {(inactive ? "true" : "false")}""");
        var apple = m_scene.Object("Apple");
        // Set before the gesture, since the object must already be in action when the swipe
        // starts.
        apple.IsInAction = inAction;

        m_scene.Drag(s_apple, new Vector2(400, 200), steps: 10).Run();

        // These are still shelf coordinates, which shows that the apple was neither moved nor
        // given a new parent.
        Assert.Equal(new Vector2(-300, 200), apple.RootTransform.AnchoredPosition);
        Assert.Equal("/Canvas/Main/Shelf/Apple", apple.Node.Path);
        Assert.Same(m_scene.Object("Shelf"), apple.Parent);
        Assert.Empty(Journal.Entries);
        Assert.Empty(m_scene.Played);
        Assert.False(m_scene.Component<PtdDraggable>("Apple").HasDragged);
    }

    /// <summary>
    /// A null index stands for the last place under whatever parent the apple ends up with. The
    /// start is given in that parent's coordinates: y is 0 under Main and 200 under the shelf.
    /// </summary>
    [Theory]
    [InlineData(false, false, "/Canvas/Main/Apple", null, new[] { -300f, 0 })]
    [InlineData(true, false, "/Canvas/Main/Shelf/Apple", 1, new[] { -300f, 200 })]
    [InlineData(true, true, "/Canvas/Main/Shelf/Apple", 0, new[] { -300f, 200 })]
    public void An_object_may_keep_its_parent_and_its_place_among_its_siblings(bool parentRemains, bool siblingRemains, string path, int? index, float[] start)
    {
        StartShelf($""", "m_parentRemains": {(parentRemains ? "true" : "false")}, "m_siblingRemains": {(siblingRemains ? "true" : "false")}""");
        var apple = m_scene.Object("Apple");

        m_scene.Drag(s_apple, new Vector2(100, 0), steps: 5).Run();

        Assert.Equal(path, apple.Node.Path);
        // The shelf has two children, apple and label. Moving the apple to the end gives index 1,
        // and keeping its place gives 0.
        Assert.Equal(index ?? apple.Node.Parent!.Children.Count - 1, apple.Node.SiblingIndex);
        Assert.Equal(parentRemains ? m_scene.Object("Shelf") : null, apple.Parent);
        // Five steps of 20, of which three count: 60.
        Assert.Equal(new Vector2(start[0] + 60, start[1]), apple.RootTransform.AnchoredPosition);
    }

    /// <summary>
    /// Each axis is raised to 50 on its own, so an 80 x 40 picture gets a tap area of 80 x 50.
    /// </summary>
    [Theory]
    [InlineData(30, 30, 50, 50)]
    [InlineData(80, 40, 80, 50)]
    [InlineData(40, 70, 50, 70)]
    [InlineData(120, 90, 120, 90)]
    public void The_tap_area_takes_the_pictures_size_but_at_least_50_by_50(float width, float height, float tapWidth, float tapHeight)
    {
        StartTapArea(new Vector2(width, height), """ "m_reference": "#pic", "m_target": "#tap" """);

        Assert.Equal(new Vector2(tapWidth, tapHeight), m_scene.Node("/Canvas/Main/Cherry/Tap").Rect.Size);
    }

    [Fact]
    public void A_tap_area_without_its_reference_keeps_its_size()
    {
        StartTapArea(new Vector2(30, 30), """ "m_target": "#tap" """);

        Assert.Equal(new Vector2(10, 10), m_scene.Node("/Canvas/Main/Cherry/Tap").Rect.Size);
    }

    [Fact]
    public void A_press_on_the_enlarged_tap_area_beside_a_small_picture_drags_the_object()
    {
        StartTapArea(new Vector2(30, 30), """ "m_reference": "#pic", "m_target": "#tap" """);
        var cherry = m_scene.Object("Cherry");

        // 22 units right of the centre: outside the 30 x 30 picture, inside the 50 x 50 tap area.
        m_scene.Drag(new Vector2(22, 0), new Vector2(0, 150), steps: 5).Run();

        // Three of five steps of 30 give 90. The x stays 0 although the press was 22 to the right:
        // the object follows the finger's movement and does not jump to its position.
        DragScene.AssertNear(new Vector2(0, 90), cherry.RootTransform.AnchoredPosition);
    }

    /// <summary>
    /// The tap node starts at 10 x 10, smaller than any size the tests expect after resizing, so an
    /// area left untouched is easy to tell apart. The tapArea text holds only the fields, without
    /// braces.
    /// </summary>
    void StartTapArea(Vector2 picture, string tapArea) => m_scene.Start($$"""
        { "name": "Cherry", "components": [ { "type": "PtdObject" }, { "type": "PtdDraggable", "m_tapArea": { {{tapArea}} } } ], "children": [
            { "name": "Picture", "id": "pic", "rect": { "size": {{Vec(picture)}} }, "components": [ { "type": "Image" } ] },
            { "name": "Tap", "id": "tap", "rect": { "size": [10, 10] }, "components": [ { "type": "Image" } ] } ] }
        """);

    [Fact]
    public void A_sound_that_is_not_a_clip_is_logged_at_the_start_and_not_played_while_the_drag_works()
    {
        StartShelf(beginSound: "squeak");

        m_scene.Drag(s_apple, new Vector2(400, 0), steps: 10).Run();

        // The path still names the shelf, as the check runs before the drag moves the apple under
        // Main.
        Assert.Equal(["drag component /Canvas/Main/Shelf/Apple of ptd object Apple: sound squeak is not a clip of the content; it is not played"], m_scene.Warnings);
        Assert.Equal([DropSound], m_scene.Played);
        Assert.Equal(s_apple + new Vector2(320, 0), m_scene.Object("Apple").RootTransform.AnchoredPosition);
    }

    [Fact]
    public void Without_a_sound_manager_the_drag_is_silent_and_says_so_once_per_sound()
    {
        StartShelf(audio: false);

        m_scene.Drag(s_apple, new Vector2(400, 0), steps: 10).Run();

        Assert.Equal(
            ["drag component /Canvas/Main/Shelf/Apple of ptd object Apple: no sound manager plays pick",
             "drag component /Canvas/Main/Shelf/Apple of ptd object Apple: no sound manager plays drop"],
            m_scene.Warnings);
        Assert.Empty(m_scene.Played);
        Assert.Equal(s_apple + new Vector2(320, 0), m_scene.Object("Apple").RootTransform.AnchoredPosition);
    }

    [Fact]
    public void A_border_that_is_not_set_is_logged_and_the_object_moves_freely()
    {
        m_scene.Start(Item("Puck", Vector2.Zero, new Vector2(100, 100), """{ "type": "PtdDraggable", "m_isUsingBorder": true }"""));

        m_scene.Drag(Vector2.Zero, new Vector2(500, 0), steps: 5).Run();

        // A missing border counts as an error, unlike the sound problems, which are warnings. The
        // drag still works: three of five steps of 100 give 300.
        Assert.Equal(["drag component /Canvas/Main/Puck of ptd object Puck uses a border but has none; it moves freely"], m_scene.Errors);
        Assert.Equal(new Vector2(300, 0), m_scene.Object("Puck").RootTransform.AnchoredPosition);
    }
}
