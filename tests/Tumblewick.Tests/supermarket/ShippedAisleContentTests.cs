/*
 * Checks the shipped supermarket content against itself: aisle data, aisle scenes, pictures and
 * sound names. Static properties list the aisles and scenes from the repository's content folder,
 * and xUnit runs a theory once per name. The tests then load those names through a host built by
 * WithAisles, so the engine's own loaders read the data. Aisle and AssertDrawable turn a missing
 * asset into a message that names it, and CollectSounds gathers clip names from raw JSON without
 * loading any scene.
 */
using System.Reflection;
using System.Text.Json;
using Korvath.Core;
using Stage;
using Tumblewick.Supermarket;

namespace Tumblewick.Tests.Supermarket;

/// <summary>
/// The shipped aisle data and aisle scenes load strictly and agree with one another, and every picture and sound
/// they and the supermarket name is there.
/// </summary>
public sealed class ShippedAisleContentTests : IDisposable
{
    // Keys under which content names a clip for the sound manager.
    static readonly HashSet<string> s_soundKeys = ["m_sfxName", "sfxName", "m_startSound", "m_customFinishSound", "m_bgmMenu", "m_bgmGame", "m_buttonSfx"];

    readonly TestHost m_stage = new TestHost().WithAisles();
    readonly StageHost m_host;

    public ShippedAisleContentTests() => m_host = m_stage.Host;

    public void Dispose() => m_stage.Dispose();

    public static TheoryData<string> Aisles => Names("aisledata");

    /// <summary>
    /// Scenes are chosen by searching their text for a quoted component type, so a new aisle scene
    /// joins the theory without being listed here. The quotes keep longer type names that merely
    /// contain one of these from matching.
    /// </summary>
    public static TheoryData<string> AisleScenes
    {
        get
        {
            var data = new TheoryData<string>();
            foreach (var file in Directory.EnumerateFiles(Path.Combine(Repository.Content, "scenes"), "*.json").Order(StringComparer.Ordinal))
            {
                var text = File.ReadAllText(file);
                if (text.Contains("\"TSMGroceryMode\"", StringComparison.Ordinal) || text.Contains("\"TSMListShop\"", StringComparison.Ordinal))
                    data.Add(Path.GetFileNameWithoutExtension(file));
            }
            return data;
        }
    }

    /// <summary>
    /// Guards the two data sources: a moved folder or a renamed component type would otherwise
    /// shrink the theories unnoticed.
    /// </summary>
    [Fact]
    public void The_store_has_at_least_six_aisles_and_two_aisle_scenes()
    {
        Assert.True(Aisles.Count >= 6, $"{Aisles.Count} aisles");
        Assert.True(AisleScenes.Count >= 2, $"{AisleScenes.Count} aisle scenes");
    }

    [Theory]
    [MemberData(nameof(Aisles))]
    public void Every_aisle_names_itself_and_holds_eight_or_more_distinct_priced_groceries_whose_pictures_are_there(string id)
    {
        var aisle = Aisle(id);

        Assert.Equal(id, aisle.Id);
        Assert.True(aisle.GroceryItems.Length >= 8, $"{aisle.GroceryItems.Length} groceries");
        // The data is initialised before the lookups by id below, and the scene test keeps the
        // same order.
        aisle.InitData();
        Assert.All(aisle.GroceryItems, item =>
        {
            // Looking an item up by its own id must return that very object. If two groceries
            // shared an id, the lookup could return only one of them and the other would fail
            // here.
            Assert.Same(item, aisle.GetGroceryItem(item.Id));
            Assert.InRange(item.Price, 1, 5000);
            AssertDrawable(item.Sprite, $"{id}/{item.Id}");
        });
        AssertDrawable(aisle.BgSprite, $"{id} checkout");
        AssertDrawable(aisle.CustomerSprite, $"{id} customer");
    }

    [Theory]
    [MemberData(nameof(AisleScenes))]
    public void Every_aisle_scene_holds_the_engine_first_and_stocks_only_its_aisles_groceries_at_their_pictures_and_prices(string scene)
    {
        var roots = m_host.Content.LoadScene(scene);
        // Single throws unless the scene has exactly one such mode, inactive nodes included; its
        // AisleId decides which data the racks are checked against.
        var mode = roots.SelectMany(r => r.GetBehavioursInDescendants<TSMGroceryMode>(includeInactive: true)).Single();
        var aisle = Aisle(mode.AisleId);
        aisle.InitData();
        var racks = mode.Node.GetBehavioursInDescendants<TSMGroceryRack>(includeInactive: true);

        Assert.NotNull(roots[0].GetBehaviour<KorEngine>());
        Assert.NotEmpty(racks);
        Assert.All(racks, rack =>
        {
            var grocery = aisle.GetGroceryItem(rack.Id);
            Assert.True(grocery != null, $"{rack.Node.Path}: {rack.Id} is not a grocery of aisle {aisle.Id}");
            // The same Sprite object is required, not just an equal name, so scene and aisle data
            // have to be loaded through the same host.
            Assert.Same(grocery.Sprite, rack.Node.GetChild("Item")!.GetBehaviour<Image>()!.Sprite);
            var digits = grocery.Price.ToString(System.Globalization.CultureInfo.InvariantCulture);
            // The tag shows at least three digits: a price of 5 asks for a width of 3, and 1250
            // asks for 4.
            Assert.Equal(Util.GetDisplayTotal(digits, Math.Max(3, digits.Length)), rack.Node.Find("Tag/Price")!.GetBehaviour<Text>()!.Value);
        });
        // An image may have no sprite, but a sprite that is named must have its file, also on
        // inactive nodes.
        Assert.All(roots.SelectMany(r => r.GetBehavioursInDescendants<Image>(includeInactive: true)), image =>
        {
            if (image.Sprite != null)
                AssertDrawable(image.Sprite, image.Node.Path);
        });
    }

    [Fact]
    public void Every_sound_the_supermarket_and_the_content_name_is_a_clip()
    {
        // Reflection picks up a new public Sfx constant without a change here; it has to be a
        // string, or the cast throws.
        var names = typeof(Constants).GetFields(BindingFlags.Public | BindingFlags.Static)
            .Where(f => f.Name.StartsWith("Sfx", StringComparison.Ordinal)).Select(f => (string)f.GetValue(null)!).ToHashSet();
        foreach (var file in Directory.EnumerateFiles(Repository.Content, "*.json", SearchOption.AllDirectories))
        {
            // Installed packages bring JSON of their own, which does not name this game's sounds.
            if (file.Contains("node_modules", StringComparison.Ordinal))
                continue;
            using var json = JsonDocument.Parse(File.ReadAllText(file), new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
            CollectSounds(json.RootElement, names);
        }

        // Two known names show that the gathering worked, since Assert.All would pass on an empty
        // set.
        Assert.Contains("customer_excellentshop", names);
        Assert.Contains("ambience_store", names);
        Assert.All(names.Where(n => n.Length > 0), name => Assert.True(m_host.Assets.FindClip(name) != null, $"no clip {name} in content/audio"));
    }

    TSMAisleData Aisle(string id)
    {
        var tree = m_host.Assets.FindTree(TSMSystem.AisleDataFolder + id);
        Assert.True(tree != null, $"no aisle data asset for {id}");
        return tree.GetBehaviour<TSMAisleData>() ?? throw new InvalidOperationException($"aisle {id} has no TSMAisleData on its root");
    }

    /// <summary>
    /// A null sprite and a sprite whose file is absent are separate failures: the second still
    /// exists as an object and is told apart by IsMissing.
    /// </summary>
    static void AssertDrawable(Sprite? sprite, string what)
    {
        Assert.True(sprite != null, $"{what} has no picture");
        Assert.False(sprite.IsMissing, $"{what}: the file of {sprite.Name} is missing (run tools/setup.sh to install the art pack)");
    }

    /// <summary>
    /// Walks arrays and objects to any depth and adds the string found under a sound key. With
    /// "m_bgmGame": "tune" it adds tune; if the value under such a key is an object or array, the
    /// walk goes on into it instead. Other plain values end the walk.
    /// </summary>
    static void CollectSounds(JsonElement element, HashSet<string> names)
    {
        if (element.ValueKind == JsonValueKind.Array)
        {
            foreach (var item in element.EnumerateArray())
                CollectSounds(item, names);
            return;
        }
        if (element.ValueKind != JsonValueKind.Object)
            return;
        foreach (var property in element.EnumerateObject())
        {
            if (s_soundKeys.Contains(property.Name) && property.Value.ValueKind == JsonValueKind.String)
                names.Add(property.Value.GetString()!);
            else
                CollectSounds(property.Value, names);
        }
    }

    /// <summary>
    /// Ordinal sorting gives the cases the same order on every machine, whatever order the file
    /// system lists them in.
    /// </summary>
    static TheoryData<string> Names(string folder)
    {
        var data = new TheoryData<string>();
        foreach (var file in Directory.EnumerateFiles(Path.Combine(Repository.Content, folder), "*.json").Order(StringComparer.Ordinal))
            data.Add(Path.GetFileNameWithoutExtension(file));
        return data;
    }
}
