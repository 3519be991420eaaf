namespace Testing;

/// <summary>
/// The shipped content with the tests' own files laid over it, in one folder made once for the test run and removed
/// when it ends, so a host or a run of the real program can open the tests' scenes beside the shipped ones.
/// </summary>
static class TestContent
{
    static readonly Lazy<string> s_root = new(Create);

    public static string Root => s_root.Value;

    static string Create()
    {
        var root = Path.Combine(Path.GetTempPath(), "test-content-" + Guid.NewGuid().ToString("N"));
        Copy(Repository.Content, root);
        Copy(Repository.TestContent, root);
        // The installed art pack is far too big to copy, and only ever read.
        var modules = Path.Combine(Repository.Content, "node_modules");
        if (Directory.Exists(modules))
            Directory.CreateSymbolicLink(Path.Combine(root, "node_modules"), modules);
        AppDomain.CurrentDomain.ProcessExit += (_, _) => Delete(root);
        return root;
    }

    static void Delete(string root)
    {
        if (Directory.Exists(root))
            Directory.Delete(root, recursive: true);
    }

    /// <summary>Copies every file but the art pack; a test file never replaces a shipped one, so the tests see the game's own.</summary>
    static void Copy(string from, string to)
    {
        foreach (var entry in Directory.EnumerateFileSystemEntries(from))
        {
            if (Path.GetFileName(entry) == "node_modules")
                continue;
            var files = Directory.Exists(entry) ? Directory.EnumerateFiles(entry, "*", SearchOption.AllDirectories) : [entry];
            foreach (var file in files)
                CopyFile(file, Path.Combine(to, Path.GetRelativePath(from, file)));
        }
    }

    static void CopyFile(string file, string copy)
    {
        if (File.Exists(copy))
            throw new InvalidOperationException($"{file} has the name of a shipped file: give the test file a name of its own");
        Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
        File.Copy(file, copy);
    }
}
