using System.Numerics;
using System.Runtime.CompilerServices;
using System.Text.Json;
using Stage;

namespace Supermarket.Tests;

/// <summary>
/// The shipped scenes, changed one after the other as a child would: nothing of a scene that is gone stays reachable,
/// and walking the scenes again and again leaves no routines or nodes behind. A finger is held down across every scene
/// change, so what the pointer dispatch remembers of a press is covered too.
/// </summary>
public sealed class ShippedSceneChangeTests : IDisposable
{
    const int FramesPerScene = 30;

    readonly TestHost m_stage = new TestHost().WithShippedGame();
    readonly HeadlessBackend m_backend;
    readonly StageHost m_host;

    public ShippedSceneChangeTests()
    {
        // The first start's privacy consent would cover every scene.
        m_stage.WriteData("privacypolicy.txt", """{"m_firstStart":false}""");
        m_backend = m_stage.Backend;
        m_host = m_stage.Host;
        m_host.Start(Scenes[0]);
        m_host.RunFrames(FramesPerScene);
    }

    public static string[] Scenes { get; } = ReadBuildList();

    public static TheoryData<string> EveryScene => [.. Scenes];

    public void Dispose() => m_stage.Dispose();

    [Theory]
    [MemberData(nameof(EveryScene))]
    public void Once_the_next_scene_has_loaded_no_node_or_behaviour_of_the_scene_before_is_reachable(string scene)
    {
        Walk(Scenes.Length);
        Visit(scene);

        var left = Track(m_host.Roots.Where(r => !r.KeptAcrossLoads));
        Visit(Scenes[(Array.IndexOf(Scenes, scene) + 1) % Scenes.Length]);
        m_host.RunFrames(FramesPerScene);
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();

        Assert.Empty(left.Where(w => w.Reference.IsAlive).Select(w => w.Path));
    }

    [Fact]
    public void Walking_the_scenes_again_and_again_leaves_no_routines_or_nodes_behind()
    {
        Walk(Scenes.Length);
        var routines = m_host.Routines.Count;
        var nodes = Program.CountNodes(m_host.Roots);

        Walk(Scenes.Length * 10);

        Assert.Equal(Scenes[0], m_host.CurrentScene.Name);
        Assert.Equal(routines, m_host.Routines.Count);
        Assert.Equal(nodes, Program.CountNodes(m_host.Roots));
    }

    /// <summary>Loads the next scenes round the build list, a finger down in the middle of the screen while each one changes.</summary>
    void Walk(int changes)
    {
        for (var i = 0; i < changes; i++)
            Visit(Scenes[(Array.IndexOf(Scenes, m_host.CurrentScene.Name) + 1) % Scenes.Length]);
    }

    void Visit(string scene)
    {
        var middle = m_backend.ScreenSize / 2;
        m_backend.Press(middle).Move(middle + new Vector2(40, 30));
        m_host.RunFrames(2);
        m_host.LoadScene(scene);
        m_host.RunFrames(2);
        m_backend.Release();
        m_host.RunFrames(FramesPerScene);
        Assert.Equal(scene, m_host.CurrentScene.Name);
    }

    /// <summary>Weak references to every node and behaviour under the roots, made where no local keeps them alive.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    static List<(string Path, WeakReference Reference)> Track(IEnumerable<Node> roots)
    {
        var tracked = new List<(string, WeakReference)>();
        foreach (var root in roots)
            Track(root, tracked);
        return tracked;
    }

    static void Track(Node node, List<(string, WeakReference)> tracked)
    {
        tracked.Add((node.Path, new WeakReference(node)));
        foreach (var behaviour in node.Behaviours)
            tracked.Add(($"{node.Path} {behaviour.GetType().Name}", new WeakReference(behaviour)));
        foreach (var child in node.Children)
            Track(child, tracked);
    }

    static string[] ReadBuildList()
    {
        using var build = JsonDocument.Parse(File.ReadAllText(Path.Combine(Repository.Content, "scenes", "build.json")),
            new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
        return [.. build.RootElement.GetProperty("scenes").EnumerateArray().Select(e => e.GetString()!)];
    }
}
