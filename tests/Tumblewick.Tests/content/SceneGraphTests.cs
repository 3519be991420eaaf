using System.Text.Json;

namespace Tumblewick.Tests.Content;

/// <summary>
/// The shipped scene graph read from the content files: where each scene's buttons, doors and finished modes lead,
/// templates they instance included. Every way out names a built scene, every scene is reached from the menu, and
/// every scene but the menu has the home button, so no scene is a dead end.
/// </summary>
public sealed class SceneGraphTests
{
    const string Menu = "Menu";
    const string HomeTemplate = "supermarket/home";

    // The authored fields whose value is the name of the scene they open.
    static readonly string[] s_sceneFields = ["m_sceneId", "m_toSceneOnDone", "m_defaultPlayScene", "m_postGroceryMode"];

    static readonly List<string> s_scenes = ContentJson.ShippedScenes();

    public static TheoryData<string> Scenes => [.. s_scenes];

    public static TheoryData<string> ScenesButTheMenu => [.. s_scenes.Where(s => s != Menu)];

    /// <summary>The scene names a scene leads to, and the templates it instances, each file read once.</summary>
    static (HashSet<string> Exits, HashSet<string> Templates) Read(string scene)
    {
        var exits = new HashSet<string>(StringComparer.Ordinal);
        var templates = new HashSet<string>(StringComparer.Ordinal);
        var pending = new Stack<string>([Path.Combine("scenes", scene + ".json")]);
        var seen = new HashSet<string>(StringComparer.Ordinal);
        while (pending.Count > 0)
        {
            var file = pending.Pop();
            if (!seen.Add(file))
                continue;
            using var document = ContentJson.Read(file);
            foreach (var node in ContentJson.Objects(document.RootElement))
                Collect(node, exits, templates, pending);
        }
        return (exits, templates);
    }

    static void Collect(JsonElement node, HashSet<string> exits, HashSet<string> templates, Stack<string> pending)
    {
        foreach (var field in node.EnumerateObject())
        {
            if (field.Value.ValueKind != JsonValueKind.String)
                continue;
            if (field.Name == "template")
            {
                templates.Add(field.Value.GetString()!);
                pending.Push(Path.Combine("templates", field.Value.GetString() + ".json"));
            }
            else if (s_sceneFields.Contains(field.Name) && field.Value.GetString() is { Length: > 0 } target)
            {
                exits.Add(target);
            }
        }
    }

    [Theory]
    [MemberData(nameof(Scenes))]
    public void Every_way_out_of_a_scene_names_a_scene_of_the_build_list(string scene)
    {
        var (exits, _) = Read(scene);

        Assert.All(exits, exit => Assert.True(s_scenes.Contains(exit), $"{scene} leads to {exit}, which is not in the build list"));
    }

    [Theory]
    [MemberData(nameof(ScenesButTheMenu))]
    public void Every_scene_but_the_menu_has_the_home_button(string scene)
    {
        var (_, templates) = Read(scene);

        Assert.True(templates.Contains(HomeTemplate), $"{scene} has no home button");
    }

    [Fact]
    public void Every_scene_of_the_build_list_is_reached_from_the_menu()
    {
        var reached = new HashSet<string>(StringComparer.Ordinal) { Menu };
        var pending = new Queue<string>([Menu]);
        while (pending.Count > 0)
        {
            foreach (var exit in Read(pending.Dequeue()).Exits)
            {
                if (s_scenes.Contains(exit) && reached.Add(exit))
                    pending.Enqueue(exit);
            }
        }

        Assert.Equal(s_scenes.Order(StringComparer.Ordinal), reached.Order(StringComparer.Ordinal));
    }
}
