/*
 * Checks that hosts living side by side in one process stay apart: services, the current host and
 * the layout version each follow their own host. The field holds the host under test; a test that
 * needs a neighbour makes a second TestHost, which is disposed at the end of the method, before
 * the field. The last test covers a node that moves from no host into one.
 */
using System.Numerics;

namespace Stage.Tests;

public sealed class StageHostTests : IDisposable
{
    readonly TestHost m_stage = new();

    public void Dispose() => m_stage.Dispose();

    [Fact]
    public void A_service_is_found_under_the_type_it_was_kept_under_and_none_removes_it()
    {
        var service = new List<string> { "kept" };

        m_stage.Host.SetService(service);

        Assert.Same(service, m_stage.Host.GetService<List<string>>());
        Assert.Null(m_stage.Host.GetService<List<int>>());
        using var other = new TestHost();
        Assert.Null(other.Host.GetService<List<string>>());
        m_stage.Host.SetService<List<string>>(null);
        Assert.Null(m_stage.Host.GetService<List<string>>());
    }

    [Fact]
    public void The_host_at_work_is_current_in_its_hooks_even_after_another_host_was_made()
    {
        var recorder = m_stage.Host.CreateNode("Recorder").AddBehaviour<CurrentRecorder>();
        using var other = new TestHost();

        Assert.Same(other.Host, StageHost.Current);
        m_stage.Host.Step();

        // One entry from OnCreated and one from OnFirstFrame. The step makes its own host current
        // while hooks run and puts the previous one back afterwards, as the next line checks.
        Assert.Equal([m_stage.Host, m_stage.Host], recorder.Seen);
        Assert.Same(other.Host, StageHost.Current);
    }

    [Fact]
    public void A_layout_change_in_one_host_leaves_the_placements_cached_by_another_host_alone()
    {
        var canvas = m_stage.AddCanvas();
        var box = m_stage.AddImage(canvas, "Box", new Vector2(10, 20), new Vector2(50, 50));
        using var other = new TestHost();
        var otherBox = other.AddImage(other.AddCanvas(), "Box", Vector2.Zero, new Vector2(50, 50));
        // Taken after both hosts are laid out, so only the two changes to the other host's box
        // could move it.
        var mine = m_stage.Host.LayoutClock.Version;

        otherBox.Rect.AnchoredPosition = new Vector2(300, 0);
        otherBox.SetParent(null);

        Assert.Equal(mine, m_stage.Host.LayoutClock.Version);
        Assert.Equal(new Vector2(970, 560), box.Rect.WorldPosition);
    }

    [Fact]
    public void A_node_placed_from_no_host_into_a_host_takes_its_place_there_and_not_the_one_it_had_outside()
    {
        var canvas = m_stage.AddCanvas();
        var detached = new Node("Loose");
        detached.Rect.AnchoredPosition = new Vector2(10, 20);
        // Reading the position while the node is outside gives it a chance to be cached; after the
        // move, a stale value would still be (10, 20) instead of that plus the canvas's (960,
        // 540).
        Assert.Equal(new Vector2(10, 20), detached.Rect.WorldPosition);

        detached.SetParent(canvas, keepWorldPlacement: false);

        Assert.Equal(new Vector2(970, 560), detached.Rect.WorldPosition);
    }
}

/// <summary>Notes the current host in its creation and first-frame hooks.</summary>
sealed class CurrentRecorder : Behaviour
{
    public List<StageHost?> Seen { get; } = [];

    protected override void OnCreated() => Seen.Add(StageHost.Current);

    protected override void OnFirstFrame() => Seen.Add(StageHost.Current);
}
