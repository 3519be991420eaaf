/*
 * Checks that a bagel swallowed by the bin comes back after its respawn time. StartCounter drops
 * the bagel on the bin and lets it be swallowed, so a test begins with the bagel gone and the
 * delay running. From there the tests move time with Stage.Wait and read scale, position and
 * state.
 */
using System.Numerics;
using Korvath.Pretend;
using Korvath.Tests.Fixtures.Drag;
using Korvath.Tests.Fixtures.Pretend;
using static Korvath.Tests.Fixtures.Pretend.BinContent;

namespace Korvath.Tests.Pretend;

public sealed class PtdRespawnableTests : IDisposable
{
    static readonly Vector2 s_loaf = new(-300, 0);

    readonly DragScene m_scene = new();

    public PtdRespawnableTests()
    {
        Journal.Clear();
        // Small fixed frames let the waits come close to the 1.5 s limit: 1.4 s is 28 frames of
        // 0.05 s.
        m_scene.Backend.FrameTime = 0.05f;
    }

    public void Dispose() => m_scene.Dispose();

    PtdObject Bagel => m_scene.Object("Bagel");

    /// <summary>A bagel that respawns 1.5 s after it was swallowed by the bin, with the fields given, and a journalling controller.</summary>
    void StartCounter(string fields = "")
    {
        var respawn = $$""", { "type": "PtdRespawnable", "m_respawnTime": 1.5 {{fields}} }""";
        m_scene.JoiningControllers.Add(new ProbeComponentController("ctl"));
        m_scene.Start($"{Loaf("Bagel", s_loaf, respawn)}, {Bin()}");
        m_scene.Drag(s_loaf, DropOnBin, steps: 10);
        m_scene.RunScript();
        m_scene.Stage.Wait(0.4f);
        // Entries from the drag and the swallowing are dropped, so the test sees what the respawn
        // writes.
        Journal.Clear();
    }

    float Scale => Bagel.RootTransform.LocalScale.X;

    [Fact]
    public void A_swallowed_bagel_waits_invisible_at_its_start_for_1_5_s_and_pops_back_within_the_next_0_5_s()
    {
        StartCounter();

        Assert.Equal(("/Canvas/Main/Bagel", s_loaf, 0f), (Bagel.Node.Path, Bagel.RootTransform.AnchoredPosition, Scale));
        Assert.Equal(0, Bagel.Node.SiblingIndex);
        m_scene.Stage.Wait(1.4f);
        Assert.Equal(0f, Scale);
        Assert.True(Bagel.IsDestroyed);

        // 1.4 + 0.65 = 2.05 s, just past the delay of 1.5 s and the 0.5 s of popping back.
        m_scene.Stage.Wait(0.65f);

        Assert.Equal(1f, Scale);
        Assert.False(Bagel.IsDestroyed);
        Assert.Equal(["ctl:processed Bagel/2"], Journal.Entries.Where(e => e.StartsWith("ctl:processed", StringComparison.Ordinal)));
    }

    [Fact]
    public void With_a_respawn_position_the_bagel_comes_back_there()
    {
        StartCounter(""", "m_hasRespawnPos": true, "m_respawnPos": [-500, 100]""");

        // No further wait comes first, so the bagel must already stand there before it becomes
        // visible.
        Assert.Equal(new Vector2(-500, 100), Bagel.RootTransform.AnchoredPosition);
    }
}
