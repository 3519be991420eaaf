/*
 * Starts the built program on shipped content with one broken id, once headless and once on a
 * virtual display, and expects the same exit code and closing message from both.
 * ContentWithBrokenAisle builds that content under the test's temp folder, mostly from symbolic
 * links, so that just fruit.json has to be written anew.
 */
namespace Supermarket.Tests;

/// <summary>The real program on shipped content with one aisle file broken, in both backends.</summary>
public sealed partial class ProgramTests
{
    const string LoneSurrogateError = "content error: aisledata/fruit.json: components[0].Id: holds a lone surrogate escape (such as \\ud800), which is no character; write the character itself or a whole pair\n";

    [Fact]
    public void A_lone_surrogate_in_an_aisle_file_exits_with_2_naming_file_and_field_headless()
    {
        var run = ProgramRun.Start(null, "--content", ContentWithBrokenAisle(), "--data", Data, "--headless", "--frames", "3", "--scene", "FruitAisle");

        Assert.True(run.ExitCode == Program.ExitContent, run.ToString());
        // EndsWith leaves room for log lines before the error, which must still be the last thing
        // printed.
        Assert.EndsWith(LoneSurrogateError, run.Errors);
    }

    [WindowFact]
    public void A_lone_surrogate_in_an_aisle_file_exits_with_2_naming_file_and_field_in_a_window()
    {
        using var display = VirtualDisplay.Start();

        var run = ProgramRun.Start(display.Name, "--content", ContentWithBrokenAisle(), "--data", Data, "--frames", "3", "--scene", "FruitAisle");

        Assert.True(run.ExitCode == Program.ExitContent, run.ToString());
        Assert.EndsWith(LoneSurrogateError, run.Errors);
    }

    /// <summary>The shipped content, linked, with the fruit aisle's id holding a lone surrogate escape.</summary>
    string ContentWithBrokenAisle()
    {
        var content = Path.Combine(m_temp, "content");
        Directory.CreateDirectory(Path.Combine(content, "aisledata"));
        foreach (var entry in Directory.EnumerateFileSystemEntries(Repository.Content))
        {
            var name = Path.GetFileName(entry);
            // This folder has to be a real one: through a link to it, writing fruit.json would
            // change the shipped file.
            if (name == "aisledata")
                continue;
            if (Directory.Exists(entry))
                Directory.CreateSymbolicLink(Path.Combine(content, name), entry);
            else
                File.CreateSymbolicLink(Path.Combine(content, name), entry);
        }
        foreach (var file in Directory.EnumerateFiles(Path.Combine(Repository.Content, "aisledata")))
        {
            var target = Path.Combine(content, "aisledata", Path.GetFileName(file));
            // The replacement works on the raw text and puts a six-character JSON escape between
            // fr and uit. Replace returns the text unchanged when it finds no match, so the
            // shipped file must spell the id with exactly this spacing.
            if (Path.GetFileName(file) == "fruit.json")
                File.WriteAllText(target, File.ReadAllText(file).Replace("\"Id\": \"fruit\"", "\"Id\": \"fr\\ud800uit\"", StringComparison.Ordinal));
            else
                File.CreateSymbolicLink(target, file);
        }
        return content;
    }
}
