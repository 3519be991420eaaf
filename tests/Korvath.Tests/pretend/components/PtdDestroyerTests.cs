/*
 * Tests a bin that destroys what is dropped on it, either by drawing the object in and shrinking
 * it or by playing the object's own tweens. Each drop test starts a scene with a loaf and a bin,
 * calls DropBread, waits, and checks the loaf's place, scale and flags. The destroyed loaf can
 * still be read through the scene, which the final checks rely on.
 */
using System.Numerics;
using Korvath.Pretend;
using Korvath.Tests.Fixtures.Drag;
using static Korvath.Tests.Fixtures.Pretend.BinContent;

namespace Korvath.Tests.Pretend;

public sealed class PtdDestroyerTests : IDisposable
{
    static readonly Vector2 s_loaf = new(-300, 0);

    readonly DragScene m_scene = new();

    public PtdDestroyerTests()
    {
        Journal.Clear();
        // At 0.05 s a frame the 0.3 s shrink takes six frames.
        m_scene.Backend.FrameTime = 0.05f;
    }

    public void Dispose() => m_scene.Dispose();

    PtdObject Bread => m_scene.Object("Bread");

    void DropBread()
    {
        m_scene.Drag(s_loaf, DropOnBin, steps: 10);
        m_scene.RunScript();
        m_scene.Step();
    }

    [Fact]
    public void A_loaf_dropped_on_the_bin_moves_to_its_point_and_shrinks_to_nothing_in_0_3_s_then_is_destroyed()
    {
        m_scene.Start($"{Loaf("Bread", s_loaf)}, {Bin()}");

        DropBread();
        // Halfway through the shrink: the loaf already hangs under the bin's node and counts as in
        // action, but is not yet destroyed.
        m_scene.Stage.Wait(0.15f);

        Assert.Equal("/Canvas/Main/Bin/Bread", Bread.Node.Path);
        Assert.True(Bread.IsInAction);
        Assert.False(Bread.IsDestroyed);
        Assert.InRange(Bread.RootTransform.LocalScale.X, 0.01f, 0.99f);

        m_scene.Stage.Wait(0.3f);

        Assert.Equal((new Vector2(0, 50), Vector2.Zero), (Bread.RootTransform.AnchoredPosition, new Vector2(Bread.RootTransform.LocalScale.X, Bread.RootTransform.LocalScale.Y)));
        Assert.True(Bread.IsDestroyed);
        Assert.False(Bread.IsInAction);
        Assert.Equal(["Bin <- gone Internal"], Journal.Entries.Where(e => e.Contains("gone", StringComparison.Ordinal)));
    }

    [Fact]
    public void With_a_destroy_tween_id_the_loaf_plays_its_own_tweens_where_it_was_dropped()
    {
        m_scene.Start($"{Loaf("Bread", s_loaf, Poof)}, {Bin("poof")}");

        DropBread();
        m_scene.Stage.Wait(0.5f);

        Assert.True(Bread.IsDestroyed);
        // The loaf has grown to twice its size and lies outside the bin's point at (0, 50), so the
        // bin's own move and shrink did not run.
        Assert.Equal(2, Bread.RootTransform.LocalScale.X);
        DragScene.AssertNear(new Vector2(-120, 0), Bread.RootTransform.AnchoredPosition);
    }

    [Fact]
    public void Events_that_are_no_contacts_are_ignored()
    {
        m_scene.Start($"{Loaf("Bread", s_loaf)}, {Bin()}");

        // A plain sender event carries no contact, so there is no object for the bin to destroy.
        m_scene.Component<ContactProbe>("Bin").BroadcastEvent(new BaseSenderEv("bin", "swallow"));
        // Ten frames make 0.5 s, more than a destruction would need.
        m_scene.Step(10);

        Assert.False(m_scene.Component<PtdDestroyer>("Bin").IsDestroying);
        Assert.Equal("/Canvas/Main/Bread", Bread.Node.Path);
    }
}
