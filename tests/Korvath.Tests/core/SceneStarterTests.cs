/*
 * Checks SceneStarter, which takes a list of node references, picks a controller from each node
 * and drives it through init, start and update. WriteScene writes a scene with a fixed set of
 * nodes and puts in the list under test; Run then starts the host and plays some frames. The
 * controllers write their calls to the shared Journal, whose entries are compared in exact order.
 */
using Korvath.Core;
using Korvath.Tests.Core.Probes;
using Stage;

namespace Korvath.Tests.Core;

public sealed class SceneStarterTests : IDisposable
{
    readonly TestHost m_stage = new TestHost().WithFramework();

    public SceneStarterTests()
    {
        // The static Journal still holds the entries of the test before, and the comparisons below
        // are exact.
        Journal.Clear();
        m_stage.Scenes("Menu");
    }

    public void Dispose() => m_stage.Dispose();

    [Fact]
    public void A_node_named_twice_has_its_controller_initialised_started_and_updated_once()
    {
        WriteScene("""["#a", "#a"]""");

        Run(frames: 2);

        // Two frames give two updates, while the doubled reference adds no calls of its own.
        Assert.Equal(["a:init", "a:start", "a:update", "a:update"], Journal.Entries);
    }

    [Fact]
    public void Only_the_first_controller_of_a_node_is_used()
    {
        WriteScene("""["#two"]""");

        Run(frames: 1);

        // The node also carries a PeerController, which would have written "peer:init" had it been
        // used.
        Assert.Equal(["two-first:init", "two-first:start", "two-first:update"], Journal.Entries);
    }

    [Fact]
    public void A_node_without_a_controller_is_logged_and_the_other_controllers_still_run()
    {
        WriteScene("""["#plain", "#a"]""");

        Run(frames: 1);

        Assert.Equal(["scene controller objects Plain is not a scene controller"], m_stage.Lines(LogLevel.Error));
        Assert.Equal(["a:init", "a:start", "a:update"], Journal.Entries);
    }

    [Fact]
    public void Every_controller_is_initialised_before_any_is_started()
    {
        WriteScene("""["#peer", "#a"]""");

        Run(frames: 1);

        // The peer is listed first and so starts first, yet it sees a as initialised; that holds
        // only if init is finished for all before any start. Its own update writes nothing, so
        // just a's appears.
        Assert.Equal(["peer:init", "a:init", "peer:start, a initialised True", "a:start", "a:update"], Journal.Entries);
    }

    [Fact]
    public void Controllers_reach_the_engine_and_one_another_through_the_starter()
    {
        m_stage.Write("scenes/Menu.json", """
            { "nodes": [
                { "name": "Engine", "components": [ { "type": "KorEngine" } ] },
                { "name": "Starter", "components": [ { "type": "SceneStarter", "m_sceneControllerObjs": ["#a", "#peer"] } ] },
                { "name": "A", "id": "a", "components": [ { "type": "JournalController", "Label": "a" } ] },
                { "name": "Peer", "id": "peer", "components": [ { "type": "PeerController" } ] }
            ] }
            """);

        Run(frames: 1);

        var starter = m_stage.Host.Find("/Starter")!.GetBehaviour<SceneStarter>()!;
        var a = m_stage.Host.Find("/A")!.GetBehaviour<JournalController>()!;
        Assert.Same(KorEngine.Instance, starter.Engine);
        // Needed beside the line above, which would also pass if both sides were null.
        Assert.NotNull(starter.Engine);
        Assert.Same(starter, a.Starter);
        Assert.Same(a, starter.GetController<JournalController>());
        Assert.Same(m_stage.Host.Find("/Peer")!.GetBehaviour<PeerController>(), starter.GetController<PeerController>());
        // The starter's own type is on a live node but is not among its controllers, so the lookup
        // finds none.
        Assert.Null(starter.GetController<SceneStarter>());
    }

    void Run(int frames)
    {
        m_stage.Host.Start();
        m_stage.Host.RunFrames(frames);
    }

    /// <summary>
    /// Takes the list as raw JSON, brackets and quotes included, and inserts it unquoted. Nodes
    /// that the list does not name still exist in the scene, but their controllers are not called.
    /// </summary>
    void WriteScene(string controllerObjs) =>
        m_stage.Write("scenes/Menu.json", $$"""
            { "nodes": [
                { "name": "Starter", "components": [ { "type": "SceneStarter", "m_sceneControllerObjs": {{controllerObjs}} } ] },
                { "name": "A", "id": "a", "components": [ { "type": "JournalController", "Label": "a" } ] },
                { "name": "Two", "id": "two", "components": [
                    { "type": "JournalController", "Label": "two-first" },
                    { "type": "PeerController" } ] },
                { "name": "Plain", "id": "plain", "components": [ { "type": "Plain" } ] },
                { "name": "Peer", "id": "peer", "components": [ { "type": "PeerController" } ] }
            ] }
            """);
}
