using Stage;

namespace Supermarket.Tests;

/// <summary>
/// Scene, template and aisle files and the build list mutated from the shipped ones, read as the game reads them (with the game's
/// behaviours and the shipped templates and pictures): each reads into prototypes or is refused with a content
/// error naming the file, the program's exit 2 at start, and nothing else is ever thrown.
/// </summary>
[Trait("Category", Reliability.Category)]
public sealed class ShippedContentFuzzTests : IDisposable
{
    readonly TestHost m_stage = new TestHost().WithShippedGame();

    public void Dispose() => m_stage.Dispose();

    public static TheoryData<string, string, bool> Kinds => new()
    {
        { "scene", "scenes", true },
        { "template", "templates", false },
        { "aisle data", "aisledata", false },
    };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_mutated_content_file_reads_into_prototypes_or_is_refused_with_a_content_error(string kind, string folder, bool scene)
    {
        var seeds = Mutations.Files(Path.Combine(Repository.Content, folder), "*.json");
        var host = m_stage.Host;
        var file = folder + "/fuzzed.json";

        Fuzz.Run($"{kind} files", Mutations.Of(seeds), bytes => Read(host, file, bytes, scene), shortRuns: 1000, Fuzz.Print);
    }

    [Fact]
    public void A_mutated_build_list_reads_into_scene_names_or_is_refused_with_a_content_error()
    {
        var root = Directory.CreateDirectory(Path.Combine(SaveFiles.QuickFolder(), "build-list-" + Guid.NewGuid().ToString("N"))).FullName;
        var file = Path.Combine(Directory.CreateDirectory(Path.Combine(root, "scenes")).FullName, "build.json");
        try
        {
            Fuzz.Run("the build list", Mutations.Of([File.ReadAllBytes(Path.Combine(Repository.Content, SceneCatalog.FileName))]), bytes =>
            {
                File.WriteAllBytes(file, bytes);
                try
                {
                    Assert.All(SceneCatalog.Read(root).Names, Assert.NotNull);
                }
                catch (ContentException e)
                {
                    Assert.StartsWith(SceneCatalog.FileName + ": ", e.Message);
                }
            }, shortRuns: 1000, Fuzz.Print);
        }
        finally
        {
            Directory.Delete(root, recursive: true);
        }
    }

    static void Read(StageHost host, string file, byte[] bytes, bool scene)
    {
        try
        {
            using var document = ContentJson.Parse(file, bytes);
            var reader = new NodeFileReader(file, document.RootElement, host.Content, host.Assets, host.Types);
            if (scene)
                reader.ReadScene();
            else
                reader.ReadTree();
        }
        catch (ContentException e)
        {
            Assert.StartsWith(file + ": ", e.Message);
        }
    }
}
