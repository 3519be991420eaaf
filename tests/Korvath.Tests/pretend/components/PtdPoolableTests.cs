/*
 * Has an oven with a PtdPoolable hand out two loaves on the kid's "bake" event, and checks the
 * order, the events, the return of a loaf and what is saved. StartOven builds the scene and Bake
 * sends the requests; Shown reads which loaves are visible, Saved reads the oven's stored list and
 * OvenHeard reads the journal. Journal is static, so the constructor clears it before each test.
 */
using System.Numerics;
using Korvath.Pretend;
using Korvath.Tests.Fixtures.Drag;
using static Korvath.Tests.Fixtures.Drag.DragContent;
using static Korvath.Tests.Fixtures.Pretend.BinContent;

namespace Korvath.Tests.Pretend;

public sealed class PtdPoolableTests : IDisposable
{
    static readonly Vector2 s_first = new(-300, 0);

    readonly DragScene m_scene = new();

    public PtdPoolableTests()
    {
        Journal.Clear();
        m_scene.Backend.FrameTime = 0.05f;
    }

    public void Dispose() => m_scene.Dispose();

    /// <summary>
    /// A saved oven whose pool hands out, on "bake" from "kid", the loaves Bun (at (−300, 0), rotated 10°) and Roll (at
    /// (−300, 300)), sending "bun" or "roll", "back" when one comes back and "empty" when none is left.
    /// </summary>
    void StartOven(bool showOnStart = false)
    {
        // The order of m_items is the order of handing out: Bun goes first, then Roll, each with
        // its own release event.
        var pool = $$"""
            { "type": "PtdPoolable", "m_showOnStart": {{(showOnStart ? "true" : "false")}}, "m_poolEvs": [ { "m_type": "Global", "m_eventId": "bake", "m_senderId": "kid" } ],
              "m_items": [ { "m_item": "/Canvas/Main/Bun", "m_onReleaseEv": {{Sender("oven", "bun")}} }, { "m_item": "/Canvas/Main/Roll", "m_onReleaseEv": {{Sender("oven", "roll")}} } ],
              "m_hasRetainEv": true, "m_retainEv": {{Sender("oven", "back")}}, "m_hasRunOutEv": true, "m_runOutEv": {{Sender("oven", "empty")}} }
            """;
        var oven = Item("Oven", new Vector2(0, -400), new Vector2(100, 100), $"{pool}, {Probe()}", saveable: true);
        var kid = Item("Kid", new Vector2(0, 400), new Vector2(10, 10), Probe());
        m_scene.Start($"{oven}, {Loaf("Bun", s_first)}, {Loaf("Roll", new Vector2(-300, 300))}, {Bin()}, {kid}");
    }

    void Bake(int times = 1)
    {
        for (var i = 0; i < times; i++)
            m_scene.Component<ContactProbe>("Kid").BroadcastEvent(new BaseSenderEv("kid", "bake"));
    }

    /// <summary>
    /// Keeps what the oven heard from itself; entries of other objects and events that reached the
    /// oven as Global are left out.
    /// </summary>
    List<string> OvenHeard => [.. Journal.Entries.Where(e => e.StartsWith("Oven <-", StringComparison.Ordinal) && e.EndsWith("Internal", StringComparison.Ordinal))];

    /// <summary>
    /// Lists the loaves in this fixed order, whatever order they were handed out in.
    /// </summary>
    string Shown() => string.Join(" ", new[] { "Bun", "Roll" }.Where(id => m_scene.Object(id).Node.ActiveSelf));

    /// <summary>
    /// The oven keeps the ids of the loaves that are out under this key; an id leaves the list when
    /// its loaf comes back.
    /// </summary>
    string Saved() => string.Join(" ", m_scene.Object("Oven").ObjectData.GetStrings("pool_release0"));

    [Theory]
    [InlineData(1, "Bun", "Bun", new[] { "Oven <- bun Internal" })]
    [InlineData(2, "Bun Roll", "Bun Roll", new[] { "Oven <- bun Internal", "Oven <- roll Internal" })]
    [InlineData(3, "Bun Roll", "Bun Roll", new[] { "Oven <- bun Internal", "Oven <- roll Internal", "Oven <- empty Internal" })]
    public void Each_hand_out_shows_the_next_loaf_in_the_pool_s_order_and_saves_it_and_none_left_sends_the_run_out_event(int bakes, string shown, string saved, string[] heard)
    {
        StartOven();
        Assert.Equal("", Shown());

        Bake(bakes);

        // A third bake finds both loaves out, so the visible and saved loaves stay the same and
        // only "empty" is added to the events.
        Assert.Equal((shown, saved), (Shown(), Saved()));
        Assert.Equal(heard, OvenHeard);
    }

    [Fact]
    public void A_swallowed_loaf_comes_back_hidden_to_its_start_and_is_handed_out_again()
    {
        StartOven();
        Bake(2);
        var bun = m_scene.Object("Bun");
        // Turned away from 0 first, so that a return which left the rotation alone would fail the
        // check below.
        bun.RootTransform.SetRotation(10.4f);

        m_scene.Drag(s_first, DropOnBin, steps: 10);
        m_scene.RunScript();
        // The loaf is not back at the moment of the drop; the wait lets the bin finish swallowing
        // it.
        m_scene.Stage.Wait(0.5f);

        Assert.Equal(("Roll", "Roll"), (Shown(), Saved()));
        // The loaf must be the same living object under its old parent, not a copy and not left
        // inside the bin.
        Assert.Equal("/Canvas/Main/Bun", bun.Node.Path);
        Assert.False(bun.IsDestroyed);
        Assert.Equal((s_first, Vector3.One, 0f), (bun.RootTransform.AnchoredPosition, bun.RootTransform.LocalScale, bun.RootTransform.Rotation()));
        Assert.Contains("Oven <- back Internal", OvenHeard);

        // Roll is still out, so the only loaf this bake can hand out is the returned Bun.
        Bake();

        Assert.Equal("Bun Roll", Shown());
    }

    [Fact]
    public void Leaving_the_scene_and_coming_back_keeps_the_handed_out_loaves_shown()
    {
        StartOven();
        Bake();

        m_scene.Game.ToScene("Play");
        m_scene.Step(2);
        // Removes the "bun" event of the first hand-out, so that the last check sees only what
        // coming back sends.
        Journal.Clear();

        // The scene was loaded anew, so its objects are looked up through the controller now in
        // the host.
        var game = m_scene.Host.FindBehaviour<PtdGameController>()!;
        Assert.True(game.GetObjectById("Bun")!.Node.ActiveSelf);
        Assert.False(game.GetObjectById("Roll")!.Node.ActiveSelf);
        // Item 0 is Bun: the pool itself must know it is out, or the next bake would hand it out a
        // second time.
        Assert.True(game.GetObjectById("Oven")!.ComponentSystem.GetComponent<PtdPoolable>()!.Items[0].IsReleased);
        // Restoring a loaf from the save shows it without sending its release event again.
        Assert.DoesNotContain("Oven <- bun Internal", Journal.Entries);
    }
}
