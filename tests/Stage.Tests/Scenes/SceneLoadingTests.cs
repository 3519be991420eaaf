/*
 * Writes two small scenes into a test host and checks when they load, what survives a load and
 * which notifications are sent. Recording components in the scenes write their hooks to the shared
 * journal, so most tests compare one ordered list. Start loads a scene at once, while LoadScene
 * only asks for one and the next Step carries it out at the end of its frame.
 */
namespace Stage.Tests.Scenes;

public sealed class SceneLoadingTests : IDisposable
{
    /// <summary>
    /// The scene files have to exist before a test calls Start, so they are written while the host
    /// is being created.
    /// </summary>
    readonly TestHost m_stage = WriteScenes(new TestHost());

    public SceneLoadingTests() => Journal.Clear();

    public void Dispose() => m_stage.Dispose();

    /// <summary>
    /// The order given to Scenes sets the build index: First is 0 and Second is 1. The JSON keys
    /// Label and KeepAcrossLoads must match the component's field names.
    /// </summary>
    static TestHost WriteScenes(TestHost stage) => stage
        .Scenes("First", "Second")
        .Write("scenes/First.json", """
            { "nodes": [
                { "name": "Keeper", "components": [ { "type": "SceneJournal", "Label": "keeper", "KeepAcrossLoads": true } ] },
                { "name": "One", "components": [ { "type": "HookRecorder", "Label": "one" } ],
                  "children": [ { "name": "Sleeping", "active": false, "components": [ { "type": "HookRecorder", "Label": "sleeping" } ] } ] }
            ] }
            """)
        .Write("scenes/Second.json", """
            { "nodes": [
                { "name": "Two", "components": [ { "type": "HookRecorder", "Label": "two" } ],
                  "children": [ { "name": "Three", "components": [ { "type": "HookRecorder", "Label": "three" } ] } ] }
            ] }
            """);

    [Fact]
    public void The_first_scene_is_reported_after_its_creation_hooks_and_before_its_first_frames()
    {
        m_stage.Host.Start();
        m_stage.Host.Step();

        // Nothing is written for "sleeping", whose node is inactive. Creation hooks of the whole
        // scene come before the loaded notification, and first-frame hooks before frame hooks.
        Assert.Equal(["keeper:created", "one:created", "keeper:loaded First 0", "keeper:first", "one:first", "one:frame"], Journal.Entries);
    }

    [Fact]
    public void A_load_happens_at_the_end_of_the_frame_and_keeps_the_roots_kept_across_loads()
    {
        m_stage.Host.Start("First");
        m_stage.Host.Step();
        var keeper = m_stage.Host.Roots[0];
        var one = m_stage.Host.Roots[1];
        Journal.Clear();

        // Only a request: the current scene is still First right after it. The first Step runs a
        // last frame of One and then swaps the scenes; the second gives the new nodes their first
        // frame.
        m_stage.Host.LoadScene("Second");
        Assert.Equal("First", m_stage.Host.CurrentScene.Name);
        m_stage.Host.Step();
        m_stage.Host.Step();

        Assert.Equal(["one:frame", "two:created", "three:created", "keeper:loaded Second 1", "two:first", "three:first", "two:frame", "three:frame"], Journal.Entries);
        Assert.Equal(new SceneInfo("Second", 1), m_stage.Host.CurrentScene);
        Assert.Equal([keeper, m_stage.Host.Find("/Two")!], m_stage.Host.Roots);
        Assert.True(one.IsDestroyed);
        Assert.False(keeper.IsDestroyed);
    }

    [Theory]
    [InlineData("scene-loaded")]
    [InlineData("quit")]
    public void A_listener_that_fails_is_logged_and_the_listeners_after_it_still_hear_the_notification(string notification)
    {
        var heard = new List<string>();
        // The failing listeners subscribe first, so the later ones are heard only if the exception
        // is caught for each listener separately.
        m_stage.Host.SceneLoaded += _ => throw new InvalidOperationException("first refuses");
        m_stage.Host.SceneLoaded += scene => heard.Add(scene.Name);
        m_stage.Host.Quitting += () => throw new InvalidOperationException("first refuses");
        m_stage.Host.Quitting += () => heard.Add("quit");

        if (notification == "quit")
            m_stage.Host.Quit();
        else
            m_stage.Host.Start();

        Assert.Equal([notification == "quit" ? "quit" : "First"], heard);
        var error = Assert.Single(m_stage.Log, l => l.Level == LogLevel.Error).Message;
        Assert.Contains($" failed in the {notification} notification: System.InvalidOperationException: first refuses", error, StringComparison.Ordinal);
    }

    [Fact]
    public void A_scene_can_be_loaded_by_build_index()
    {
        m_stage.Host.Start();
        m_stage.Host.LoadScene(1);
        m_stage.Host.Step();

        Assert.Equal("Second", m_stage.Host.CurrentScene.Name);
    }

    [Fact]
    public void Loading_the_same_scene_again_builds_fresh_nodes()
    {
        m_stage.Host.Start("Second");
        // Held across the reload so that the node found afterwards under the same path can be told
        // apart from it.
        var before = m_stage.Host.Find("/Two");
        m_stage.Host.LoadScene("Second");
        m_stage.Host.Step();

        Assert.NotSame(before, m_stage.Host.Find("/Two"));
        Assert.Equal(2, Journal.Entries.Count(e => e == "two:created"));
    }

    /// <summary>
    /// The second row would lead to a path outside the scenes folder; it is answered just like any
    /// unknown name.
    /// </summary>
    [Theory]
    [InlineData("Nowhere", "scene Nowhere does not exist")]
    [InlineData("../First", "scene ../First does not exist")]
    public void An_unknown_scene_is_logged_and_the_current_one_stays(string name, string message)
    {
        m_stage.Host.Start("First");
        m_stage.Host.LoadScene(name);
        m_stage.Host.Step();

        Assert.Equal("First", m_stage.Host.CurrentScene.Name);
        Assert.Contains(new LogLine(LogLevel.Error, message), m_stage.Log);
    }
}

/// <summary>Writes its hooks and every scene-loaded notification to the journal; can keep its root across loads.</summary>
sealed class SceneJournal : Behaviour
{
    public string Label = "";
    public bool KeepAcrossLoads;

    protected override void OnCreated()
    {
        Journal.Write($"{Label}:created");
        // Subscribing while being created is early enough to hear the load of the component's own
        // scene, because that notification follows all the creation hooks.
        Stage.SceneLoaded += scene => Journal.Write($"{Label}:loaded {scene.Name} {scene.BuildIndex}");
        if (KeepAcrossLoads)
            Node.KeepAcrossLoads();
    }

    protected override void OnFirstFrame() => Journal.Write($"{Label}:first");
}
