namespace Tumblewick.Tests;

/// <summary>
/// A test's own content folder made of links to the shipped content and the tests' own, without the build list, so a
/// test can write its own build list and scenes and still use every shipped file.
/// </summary>
static class LinkedContent
{
    public static void Create(string contentDir)
    {
        Directory.CreateDirectory(contentDir);
        foreach (var entry in Directory.EnumerateFileSystemEntries(TestContent.Root))
        {
            var name = Path.GetFileName(entry);
            if (name != "scenes")
                Link(entry, Path.Combine(contentDir, name));
        }
        var scenes = Path.Combine(contentDir, "scenes");
        Directory.CreateDirectory(scenes);
        foreach (var file in Directory.EnumerateFiles(Path.Combine(TestContent.Root, "scenes"), "*.json"))
        {
            if (Path.GetFileName(file) != "build.json")
                Link(file, Path.Combine(scenes, Path.GetFileName(file)));
        }
    }

    public static void Link(string target, string link)
    {
        if (Directory.Exists(target))
            Directory.CreateSymbolicLink(link, target);
        else
            File.CreateSymbolicLink(link, target);
    }
}
