/*
 * Calls the program's entry point inside the test process, with string writers in place of the
 * console, and checks the exit code and the printed text. Run, Data, the writers and the temp
 * folder are shared by the class's other tests. xUnit makes one instance per test, so each has
 * empty writers and a folder name with its own GUID, and Dispose deletes that folder afterwards.
 */
namespace Supermarket.Tests;

public sealed partial class ProgramTests : IDisposable
{
    readonly string m_temp = Path.Combine(Path.GetTempPath(), "supermarket-tests-" + Guid.NewGuid().ToString("N"));
    readonly StringWriter m_out = new();
    readonly StringWriter m_errors = new();

    public void Dispose()
    {
        // The field is just a path until something is created under it, and Directory.Delete
        // throws on a missing folder.
        if (Directory.Exists(m_temp))
            Directory.Delete(m_temp, recursive: true);
    }

    [Fact]
    public void A_headless_run_prints_one_summary_line()
    {
        var code = Run("--content", TestContent.Root, "--data", Data, "--headless", "--frames", "5", "--scene", "Sample");

        Assert.Equal(0, code);
        // Split leaves an empty string after the final newline, hence the last line with any
        // length; TrimEnd drops the carriage return of a Windows line end.
        Assert.Equal("ran 5 frames: scene Sample, 6 nodes", m_out.ToString().Split('\n').Last(l => l.Length > 0).TrimEnd('\r'));
    }

    [Fact]
    public void The_scene_at_build_index_0_opens_when_none_is_named()
    {
        var code = Run("--content", Repository.Content, "--data", Data, "--headless", "--frames", "1");

        Assert.Equal(0, code);
        Assert.Contains("scene Menu,", m_out.ToString());
    }

    [Fact]
    public void Bad_content_exits_non_zero_with_a_message_naming_file_node_and_field()
    {
        var content = Path.Combine(m_temp, "content");
        Directory.CreateDirectory(Path.Combine(content, "scenes"));
        File.WriteAllText(Path.Combine(content, "scenes", "build.json"), """{ "scenes": ["Broken"] }""");
        File.WriteAllText(Path.Combine(content, "scenes", "Broken.json"), """{ "nodes": [ { "name": "Root", "components": [ { "type": "Text", "Colour": "#FFFFFFFF" } ] } ] }""");

        var code = Run("--content", content, "--data", Data, "--headless", "--frames", "1");

        Assert.Equal(Program.ExitContent, code);
        Assert.Equal("content error: scenes/Broken.json: /Root: Text.Colour: unknown field", m_errors.ToString().Trim());
    }

    [Fact]
    public void Bad_arguments_print_the_usage_and_exit_with_1()
    {
        // Nothing follows --frames, so its value is missing.
        var code = Run("--frames");

        Assert.Equal(Program.ExitUsage, code);
        Assert.StartsWith("error: --frames needs a value", m_errors.ToString());
        Assert.Contains("usage: Supermarket", m_errors.ToString());
    }

    string Data => Path.Combine(m_temp, "data");

    int Run(params string[] args) => Program.Run(args, m_out, m_errors);
}
