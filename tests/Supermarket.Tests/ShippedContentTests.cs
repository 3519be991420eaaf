/*
 * Turns the JSON files in the shipped scenes and templates folders into test rows and loads each
 * through a host over the shipped content. A separate test checks that the names in the build list
 * have a scene behind them.
 */
using Stage;

namespace Supermarket.Tests;

/// <summary>Every content file the game ships loads strictly, so a broken file fails here and not in a child's hands.</summary>
public sealed class ShippedContentTests : IDisposable
{
    readonly TestHost m_stage = new();
    readonly StageHost m_host;

    public ShippedContentTests() => m_host = m_stage.WithShippedGame().Host;

    public void Dispose() => m_stage.Dispose();

    /// <summary>
    /// The build list lies among the scenes but is not one, so it is left out.
    /// </summary>
    public static TheoryData<string> Scenes => Files("scenes", except: "build");

    public static TheoryData<string> Templates => Files("templates");

    [Theory]
    [MemberData(nameof(Scenes))]
    public void Every_scene_loads_strictly(string name) => Assert.NotEmpty(m_host.Content.LoadScene(name));

    [Theory]
    [MemberData(nameof(Templates))]
    public void Every_template_loads_strictly(string name) => Assert.NotNull(m_host.Content.TryLoadTemplate(name));

    [Fact]
    public void Every_scene_of_the_build_list_exists()
    {
        Assert.NotEmpty(m_host.Scenes.Names);
        Assert.All(m_host.Scenes.Names, name => Assert.True(m_host.Content.SceneExists(name), name));
    }

    static TheoryData<string> Files(string folder, string? except = null)
    {
        var data = new TheoryData<string>();
        var root = Path.Combine(Repository.Content, folder);
        // Without the folder there are no rows, where enumerating it would throw.
        if (!Directory.Exists(root))
            return data;
        foreach (var file in Directory.EnumerateFiles(root, "*.json", SearchOption.AllDirectories).Order(StringComparer.Ordinal))
        {
            // The path below the folder without its ending, with forward slashes on every
            // platform: a\b.json becomes a/b.
            var name = Path.GetRelativePath(root, file).Replace('\\', '/')[..^".json".Length];
            if (name != except)
                data.Add(name);
        }
        return data;
    }
}
