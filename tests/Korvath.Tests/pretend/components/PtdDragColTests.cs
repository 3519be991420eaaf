/*
 * Tests a sponge that reports the first target it touches while being dragged, then stays locked
 * there until an event sends it home. StartBins sets the targets in a chosen order, the drags play
 * pointer input, and the bell both hears the reports and sends "Home". The reports are read from
 * Journal, which is static and is emptied before each test.
 */
using System.Numerics;
using Korvath.Pretend;
using Korvath.Tests.Fixtures.Drag;
using static Korvath.Tests.Fixtures.Drag.DragContent;
using static Korvath.Tests.Fixtures.Drag.RubContent;

namespace Korvath.Tests.Pretend;

public sealed class PtdDragColTests : IDisposable
{
    readonly DragScene m_scene = new();

    public PtdDragColTests() => Journal.Clear();

    public void Dispose() => m_scene.Dispose();

    /// <summary>The sponge drops on the spots, in the order given, sends "In" and the spot's name from "sponge", and goes home at "Home" from "bell".</summary>
    void StartBins(string targets) => m_scene.Start(Scene("PtdDragCol",
        $$""", "m_snapBackDuration": 0.25, "m_dropTargets": {{targets}}, "m_successDropEv": {{Sender("sponge", "In")}}, "m_snapBackEv": {{Receiver("Global", "Home", "bell")}}""", "", ""));

    PtdObject SpongeObject => m_scene.Object("Sponge");

    [Theory]
    [InlineData("""["#spota", "#spotb"]""", "Bell <- InSpotA Global")]
    [InlineData("""["#spotb", "#spota"]""", "Bell <- InSpotB Global")]
    public void Touching_overlapping_targets_reports_only_the_first_in_list_order_once_and_ends_the_drag_there(string targets, string heard)
    {
        StartBins(targets);

        // The first step begins the drag, the second starts the swipe, the third lands the sponge on both spots at once.
        m_scene.Drag(Sponge, new Vector2(900, 0), steps: 3).Run();

        // The whole journal is compared, so a report for the second spot, or a repeated one, would
        // fail the test.
        Assert.Equal([heard], Journal.Entries);
        var col = m_scene.Component<PtdDragCol>("Sponge");
        Assert.True(col.IsLocked);
        Assert.False(col.IsGoingHome);
        Assert.False(col.HasDragged);
        // A third of the 900 brings the sponge to the centre, where it stays after the hit.
        Assert.Equal(Vector2.Zero, SpongeObject.RootTransform.AnchoredPosition);
    }

    [Fact]
    public void After_a_hit_swipes_do_nothing_until_the_snap_back_event_has_sent_the_object_home()
    {
        StartBins("""["#spota"]""");
        m_scene.Drag(Sponge, new Vector2(600, 0), steps: 12).Run();
        var hit = SpongeObject.RootTransform.AnchoredPosition;

        // Starts on the sponge where it now stands, so the lock, not a missed grab, is what keeps
        // it in place.
        m_scene.Drag(hit, new Vector2(-300, 300), steps: 10).Run();
        Assert.Equal(hit, SpongeObject.RootTransform.AnchoredPosition);
        m_scene.Component<ContactProbe>("Bell").BroadcastEvent(new BaseSenderEv("bell", "Home"));
        // The way home takes 0.25 s, 15 frames at 60 a second; 20 see it through.
        m_scene.Step(20);
        Assert.Equal(Sponge, SpongeObject.RootTransform.AnchoredPosition);
        // Leads straight up, away from the spot, so it adds no report and leaves the sponge on its
        // way home.
        m_scene.Drag(Sponge, new Vector2(0, 300), steps: 10).Run();

        Assert.Equal(["Bell <- InSpotA Global", "Bell <- Home Internal"], Journal.Entries);
        Assert.True(m_scene.Component<PtdDragCol>("Sponge").IsGoingHome);
    }
}
