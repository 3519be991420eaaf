using System.Reflection;

namespace Testing;

/// <summary>Finds the checkout the tests run in, for its shipped content and the tests' own.</summary>
static class Repository
{
    public static string Root { get; } = FindRoot();

    public static string Content => Path.Combine(Root, "content");

    /// <summary>The tests' own scenes, templates and pictures, which the game does not ship; <see cref="TestContent"/> lays them over the shipped content.</summary>
    public static string TestContent => Path.Combine(Root, "tests", "Shared", "content");

    /// <summary>The installed art pack and fonts; the tests that need them say how to get them when they are missing.</summary>
    public static string NodeModules
    {
        get
        {
            var path = Path.Combine(Content, "node_modules");
            Assert.True(Directory.Exists(path), $"{path} is missing: run tools/setup.sh (or ./test) to install the art pack and fonts");
            return path;
        }
    }

    static string FindRoot()
    {
        var built = typeof(Repository).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>()
            .FirstOrDefault(a => a.Key == "RepositoryRoot")?.Value;
        if (built != null && File.Exists(Path.Combine(built, "Supermarket.slnx")))
            return Path.GetFullPath(built);
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Supermarket.slnx")))
                return dir.FullName;
        }
        throw new InvalidOperationException("the tests must run inside the checkout (no Supermarket.slnx above " + AppContext.BaseDirectory + ")");
    }
}
