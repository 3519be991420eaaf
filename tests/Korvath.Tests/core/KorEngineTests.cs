/*
 * Checks KorEngine: how it creates systems from templates, in which order it calls them, how they
 * are looked up, and how long the engine lives. The constructor writes two scenes, Menu with the
 * engine and Aisle without one, plus the system templates; tests may overwrite these before they
 * start the host. The journalling systems and controllers write each call to the shared Journal,
 * so call order is checked by comparing its entries. Start brings up the engine and its systems,
 * while each Step adds a round of updates.
 */
using Korvath.Core;
using Korvath.Tests.Core.Probes;
using Stage;

namespace Korvath.Tests.Core;

public sealed class KorEngineTests : IDisposable
{
    readonly TestHost m_stage = new TestHost().WithFramework();

    public KorEngineTests()
    {
        Journal.Clear();
        // The order matters: the systems are told the scene's index, so Menu is 0 and Aisle is 1
        // in the expected entries.
        m_stage.Scenes("Menu", "Aisle");
        WriteSystem("systems/first", "JournalSystem", "first");
        WriteSystem("systems/second", "JournalSystem", "second");
        m_stage.Write("templates/systems/plain.json", """{ "name": "PlainSystem", "components": [ { "type": "Plain" } ] }""");
        WriteMenu("systems/first", "systems/second");
        m_stage.Write("scenes/Aisle.json", """
            { "nodes": [
                { "name": "Starter", "components": [ { "type": "SceneStarter", "m_sceneControllerObjs": ["#aisle"] } ] },
                { "name": "AisleController", "id": "aisle", "components": [ { "type": "JournalController", "Label": "aisle" } ] }
            ] }
            """);
    }

    public void Dispose() => m_stage.Dispose();

    [Fact]
    public void Systems_are_all_initialised_then_all_started_and_hear_their_own_scene_before_its_controllers_start()
    {
        m_stage.Host.Start();
        m_stage.Host.Step();

        // Two full passes, init and then start, run over the systems, followed by the scene call;
        // the menu controller comes after all of them. Updates are filtered out and compared
        // separately below.
        Assert.Equal(
            ["first:init", "second:init", "first:start", "second:start", "first:scene 0", "second:scene 0",
             "menu:init", "menu:start"],
            Journal.Entries.Where(e => !e.EndsWith(":update", StringComparison.Ordinal)));
        // One Step gives one update each, systems ahead of scene controllers.
        Assert.Equal(["first:update", "second:update", "menu:update"], Journal.Entries.Where(e => e.EndsWith(":update", StringComparison.Ordinal)));
    }

    [Fact]
    public void Every_later_scene_load_reaches_every_system_before_that_scene_starts_its_controllers()
    {
        m_stage.Host.Start();
        m_stage.Host.Step();
        // Drops the entries of the Menu scene, so that only calls caused by the load remain.
        Journal.Clear();

        m_stage.Host.LoadScene("Aisle");
        m_stage.Host.Step();
        m_stage.Host.Step();

        var calls = Journal.Entries.Where(e => !e.EndsWith(":update", StringComparison.Ordinal)).ToList();
        Assert.Equal(["first:scene 1", "second:scene 1", "aisle:init", "aisle:start"], calls);
        // Updates are checked for presence only, so the test does not fix in which of the two
        // steps the scene changes.
        Assert.Contains("first:update", Journal.Entries);
        Assert.Contains("aisle:update", Journal.Entries);
    }

    [Fact]
    public void The_engine_node_and_its_systems_survive_scene_loads()
    {
        m_stage.Host.Start();
        var engine = KorEngine.Instance!;
        var first = engine.GetSystem<JournalSystem>()!;

        m_stage.Host.LoadScene("Aisle");
        m_stage.Host.Step();
        m_stage.Host.Step();

        Assert.Same(engine, KorEngine.Instance);
        Assert.True(engine.Node.IsLive);
        Assert.Same(engine.Node, ((Behaviour)first).Node.Parent);
        // MenuController is gone, which shows that the old scene was really unloaded while the
        // engine's node stayed.
        Assert.Equal(["Engine", "Starter", "AisleController"], m_stage.Host.Roots.Select(r => r.Name));
    }

    [Fact]
    public void A_second_engine_destroys_its_own_node_and_leaves_the_running_systems_alone()
    {
        // Aisle now holds nothing but a second engine that lists the same system, so any extra
        // work by it would show up as doubled entries.
        m_stage.Write("scenes/Aisle.json", """
            { "nodes": [ { "name": "Engine", "components": [ { "type": "KorEngine", "m_systemTemplates": ["systems/first"] } ] } ] }
            """);
        m_stage.Host.Start();
        var engine = KorEngine.Instance!;
        var first = engine.GetSystem<JournalSystem>()!;
        m_stage.Host.Step();
        var updates = first.Updates;

        m_stage.Host.LoadScene("Aisle");
        m_stage.Host.Step();
        m_stage.Host.Step();

        Assert.Same(engine, KorEngine.Instance);
        Assert.Single(m_stage.Host.Roots);
        Assert.Same(engine.Node, m_stage.Host.Roots[0]);
        // The journal has not been cleared since the constructor, so a count of 1 covers the whole
        // run, including the second engine's short life.
        Assert.Equal(1, Journal.Entries.Count(e => e == "first:init"));
        Assert.Equal(1, Journal.Entries.Count(e => e == "first:start"));
        Assert.Equal(1, Journal.Entries.Count(e => e == "first:scene 1"));
        // Two steps, two updates: with a second copy driving the system the number would be
        // higher.
        Assert.Equal(updates + 2, first.Updates);
    }

    [Fact]
    public void A_system_template_whose_root_has_no_system_is_reported_by_name_and_the_rest_still_run()
    {
        WriteMenu("systems/first", "systems/plain", "systems/second");

        m_stage.Host.Start();

        Assert.Equal(["system template systems/plain has no behaviour implementing ISystem on its root; skipped"], m_stage.Lines(LogLevel.Error));
        // No step has run yet, so the journal holds no updates and no controller calls and can be
        // compared unfiltered.
        Assert.Equal(["first:init", "second:init", "first:start", "second:start", "first:scene 0", "second:scene 0"], Journal.Entries);
        m_stage.Host.Step();
        // After a step only the two real systems are left under the engine; the node of the
        // skipped template is not among them.
        Assert.Equal(["First", "Second"], KorEngine.Instance!.Node.Children.Select(c => c.Name));
    }

    [Fact]
    public void Systems_find_one_another_by_type_from_their_start_even_when_listed_later()
    {
        WriteSystem("systems/lookup", "LookupSystem", "lookup");
        WriteSystem("systems/a", "DerivedSystemA", "a");
        WriteSystem("systems/b", "DerivedSystemB", "b");
        // The lookup system stands between the two it searches for. It finds b, which is listed
        // after it, because all systems are known before the first one starts.
        WriteMenu("systems/a", "systems/lookup", "systems/b");

        m_stage.Host.Start();
        var engine = KorEngine.Instance!;

        Assert.Contains("lookup:found b", Journal.Entries);
        Assert.Contains("lookup:base a", Journal.Entries);
        // All three systems derive from JournalSystem, so a lookup by the base type gives the
        // first one listed.
        Assert.Equal("a", engine.GetSystem<JournalSystem>()!.Label);
        Assert.Equal("b", engine.GetSystem<DerivedSystemB>()!.Label);
        Assert.Null(engine.GetSystem<PeerController>());
        // LookupSystem overrides StartSystem but calls the base first, which is what sets
        // StartedBy.
        Assert.All(new[] { "a", "lookup", "b" }, label => Assert.Same(engine, System(engine, label).StartedBy));
    }

    [Fact]
    public void Systems_are_created_under_the_engine_keeping_their_local_placement()
    {
        m_stage.Write("templates/systems/first.json", """
            { "name": "First", "rect": { "position": [30, 40] }, "components": [ { "type": "JournalSystem", "Label": "first" } ] }
            """);
        // The engine is moved 500 to the side so that a placement kept in world terms would give a
        // different result from the local (30, 40).
        m_stage.Write("scenes/Menu.json", """
            { "nodes": [ { "name": "Engine", "rect": { "position": [500, 0] }, "components": [ { "type": "KorEngine", "m_systemTemplates": ["systems/first"] } ] } ] }
            """);

        m_stage.Host.Start();

        var system = (Behaviour)KorEngine.Instance!.GetSystem<JournalSystem>()!;
        Assert.Equal(new System.Numerics.Vector2(30, 40), system.Rect.AnchoredPosition);
    }

    [Fact]
    public void The_engine_is_gone_once_its_host_has_quit_or_its_node_is_destroyed()
    {
        m_stage.Host.Start();
        var engine = KorEngine.Instance!;
        engine.Node.Destroy();
        m_stage.Host.Step();
        // Checked after a step, once the destroyed node has been dealt with.
        Assert.Null(KorEngine.Instance);

        using var other = new TestHost().WithFramework();
        other.Scenes("Menu");
        // This engine lists no templates at all and still has to come up.
        other.Write("scenes/Menu.json", """{ "nodes": [ { "name": "Engine", "components": [ { "type": "KorEngine" } ] } ] }""");
        other.Host.Start();
        Assert.NotNull(KorEngine.Instance);
        other.Host.Quit();
        Assert.Null(KorEngine.Instance);
    }

    [Fact]
    public void Hosts_side_by_side_each_run_their_own_engine_and_each_finds_its_own_while_it_works()
    {
        using var other = new TestHost().WithFramework();
        foreach (var file in Directory.GetFiles(m_stage.ContentDir, "*.json", SearchOption.AllDirectories))
            other.Write(Path.GetRelativePath(m_stage.ContentDir, file), File.ReadAllText(file));
        m_stage.Host.Start();
        other.Host.Start();

        m_stage.Host.Step();
        other.Host.Step();

        var mine = KorEngine.Of(m_stage.Host)!;
        var theirs = KorEngine.Of(other.Host)!;
        Assert.NotSame(mine, theirs);
        Assert.True(theirs.Node.IsLive);
        // The value was recorded inside the update, so it shows that Instance pointed to this
        // host's engine during its own step, although the other host had started later.
        Assert.Same(mine, mine.GetSystem<JournalSystem>()!.RunningWhileUpdated);
        Assert.Same(theirs, theirs.GetSystem<JournalSystem>()!.RunningWhileUpdated);
        // Outside a step Instance gives the engine of the host that ran last, here the other one.
        Assert.Same(theirs, KorEngine.Instance);
    }

    [Fact]
    public void Global_observers_receive_broadcasts_through_the_engine()
    {
        m_stage.Host.Start();
        var engine = KorEngine.Instance!;
        var observer = new TextObserver();

        engine.AddGlobalObserver(observer);
        engine.BroadcastGlobalEvent("hello");
        engine.RemoveGlobalObserver(observer);
        // Sent after the observer was removed, so "gone" must not arrive.
        engine.BroadcastGlobalEvent("gone");

        Assert.Equal(["hello"], observer.Received);
    }

    /// <summary>
    /// Finds systems by label, since a lookup by type cannot tell several JournalSystems apart.
    /// Each child of the engine must carry one, and an unknown label throws.
    /// </summary>
    static JournalSystem System(KorEngine engine, string label) =>
        engine.Node.Children.Select(c => c.GetBehaviour<JournalSystem>()!).First(s => s.Label == label);

    /// <summary>
    /// The node name is the label with its first letter in upper case, "first" giving "First", so
    /// the label must not be empty.
    /// </summary>
    void WriteSystem(string template, string type, string label) =>
        m_stage.Write($"templates/{template}.json", $$"""
            { "name": "{{char.ToUpperInvariant(label[0]) + label[1..]}}", "components": [ { "type": "{{type}}", "Label": "{{label}}" } ] }
            """);

    /// <summary>
    /// Replaces the whole Menu scene, so a test has to call it before Host.Start. The order of the
    /// templates is the order in which the systems are initialised and started.
    /// </summary>
    void WriteMenu(params string[] templates) =>
        m_stage.Write("scenes/Menu.json", $$"""
            { "nodes": [
                { "name": "Engine", "components": [ { "type": "KorEngine", "m_systemTemplates": [{{string.Join(", ", templates.Select(t => $"\"{t}\""))}}] } ] },
                { "name": "Starter", "components": [ { "type": "SceneStarter", "m_sceneControllerObjs": ["#menu"] } ] },
                { "name": "MenuController", "id": "menu", "components": [ { "type": "JournalController", "Label": "menu" } ] }
            ] }
            """);
}
