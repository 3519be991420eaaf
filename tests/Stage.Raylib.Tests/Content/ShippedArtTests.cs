/*
 * Compares what the content folder names with what is really on disk. The sprite and font tests go
 * through AssetStore and need the installed packages, while the notices test only reads
 * package.json and the notices text.
 */
using System.Text.Json;

namespace Stage.Raylib.Tests;

/// <summary>The art pack and fonts the content names are installed, and each package is named in the notices.</summary>
public sealed class ShippedArtTests
{
    readonly Log m_log = new();

    [Fact]
    public void Every_catalogue_sprite_is_a_picture_of_the_installed_art_pack()
    {
        // Read only for its assertion, which stops the test with a setup hint when the packages
        // are not installed.
        _ = Repository.NodeModules;
        var store = new AssetStore(Repository.Content, m_log);
        // Our own pictures live under sprites/; everything else comes from the art pack.
        var ours = Path.Combine(store.Root, "sprites") + Path.DirectorySeparatorChar;
        var catalogue = store.SpriteNames.Where(name => !store.FindSprite(name)!.File!.StartsWith(ours, StringComparison.Ordinal)).ToArray();

        // Assert.All passes on an empty list, so these known names also prove that the catalogue
        // was loaded.
        Assert.Contains("grocery/apple", catalogue);
        Assert.Contains("prop/cart", catalogue);
        Assert.Contains("ui/arrow_left", catalogue);
        Assert.All(catalogue, name =>
        {
            var sprite = store.FindSprite(name)!;
            // The size is read from the picture file itself, so a missing or damaged file fails
            // here under its sprite name.
            Assert.True(ImageCodec.TryReadSize(sprite.File!, out var width, out var height), $"{name}: {sprite.File} is missing or unreadable");
            Assert.Equal((256, 256), (width, height));
        });
    }

    [Fact]
    public void Every_font_file_is_installed()
    {
        _ = Repository.NodeModules;
        var store = new AssetStore(Repository.Content, m_log);

        Assert.Contains("default", store.FontNames);
        Assert.All(store.FontNames.SelectMany(name => store.FindFont(name)!.Files), file => Assert.True(File.Exists(file), file));
    }

    [Fact]
    public void Every_installed_package_is_named_in_the_notices_with_its_version()
    {
        using var package = JsonDocument.Parse(File.ReadAllText(Path.Combine(Repository.Content, "package.json")));
        var notices = File.ReadAllText(Path.Combine(Repository.Root, "THIRD_PARTY_NOTICES.md"));

        var dependencies = package.RootElement.GetProperty("dependencies").EnumerateObject().ToArray();

        // Without this an empty dependency list would pass the check below.
        Assert.NotEmpty(dependencies);
        // The name and version must stand together in one table row, with the version written
        // exactly as in package.json.
        Assert.All(dependencies, dependency => Assert.Contains($"| `{dependency.Name}` | {dependency.Value.GetString()} |", notices));
    }
}
