/*
 * Compares files and object references before and after calls on TestHost, to show that a test's
 * writes stay in its own folders. Tests that restart or dispose a host make a local one and leave
 * the field to Dispose. In the last test the field's content folder also serves as the source for
 * the local host.
 */
namespace Stage.Tests;

/// <summary>The test host every test project runs on: its copies of content, its restarts and its clean-up.</summary>
public sealed class TestHostTests : IDisposable
{
    readonly TestHost m_stage = new();

    public void Dispose() => m_stage.Dispose();

    [Fact]
    public void Writing_over_a_shipped_file_changes_the_tests_copy_and_not_the_checkout()
    {
        var shipped = Path.Combine(Repository.Content, "scenes", "build.json");
        var before = File.ReadAllText(shipped);

        m_stage.WithShippedContent().Scenes("Mine");

        Assert.Equal(before, File.ReadAllText(shipped));
        Assert.Equal("""{ "scenes": ["Mine"] }""", File.ReadAllText(Path.Combine(m_stage.ContentDir, "scenes", "build.json")));
    }

    [Fact]
    public void A_write_into_the_linked_art_pack_is_refused()
    {
        // A write through the link would land in the shared package folder itself, so the path is
        // refused with an exception that names it.
        var error = Assert.Throws<InvalidOperationException>(() => m_stage.Write("node_modules/pack/x.png", ""));

        Assert.Equal("tests write their own content, not into the linked art pack (node_modules/pack/x.png)", error.Message);
    }

    [Fact]
    public void A_restart_is_a_new_host_on_a_new_backend_of_the_same_size_over_the_same_data()
    {
        var stage = new TestHost(new System.Numerics.Vector2(800, 600));
        var first = stage.Host;
        // Kept before the restart, because afterwards the properties return the new host and
        // backend.
        var backend = stage.Backend;
        stage.WriteData("kept.txt", "kept");

        stage.Restart();

        Assert.NotSame(first, stage.Host);
        Assert.NotSame(backend, stage.Backend);
        Assert.Equal(backend.ScreenSize, stage.Backend.ScreenSize);
        Assert.Equal("kept", stage.ReadData("kept.txt"));
        stage.Dispose();
        // Data outlives a restart but not the disposal of the test host.
        Assert.False(Directory.Exists(stage.DataDir));
    }

    [Fact]
    public void Disposing_removes_the_folders_and_leaves_the_linked_art_pack_alone()
    {
        var pack = Path.Combine(m_stage.ContentDir, "source", "node_modules");
        Directory.CreateDirectory(pack);
        File.WriteAllText(Path.Combine(pack, "kept.txt"), "kept");
        var stage = new TestHost().WithContent(Path.Combine(m_stage.ContentDir, "source"));
        // Proves that the folder is a link. Had it been copied, the file surviving below would say
        // nothing about deletion stopping at links.
        Assert.Equal(pack, new DirectoryInfo(Path.Combine(stage.ContentDir, "node_modules")).LinkTarget);

        stage.Dispose();

        Assert.False(Directory.Exists(stage.ContentDir));
        Assert.Equal("kept", File.ReadAllText(Path.Combine(pack, "kept.txt")));
    }
}
