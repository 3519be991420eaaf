/*
 * Checks the GamePersisters system together with the persisters in its node tree: load order,
 * default files, saving, broken files and reset. The constructor writes two system templates, the
 * persisters and a reader, and a scene whose engine lists them in that order. Most tests place
 * files in the data folder, start the host, which loads or creates the save files, and then look
 * at the files, the log lines or the shared Journal.
 */
using System.Text;
using Korvath.Core;
using Korvath.Serialization;
using Korvath.Tests.Core.Probes;
using Stage;

namespace Korvath.Tests.Core;

public sealed class GamePersistersTests : IDisposable
{
    const string Defaults = """{"m_language":"en","m_count":0,"m_names":[]}""";

    readonly TestHost m_stage = new TestHost().WithFramework();

    public GamePersistersTests()
    {
        // Journal is static and outlives a test, so entries of an earlier one would break the
        // exact comparisons below.
        Journal.Clear();
        m_stage.Scenes("Menu");
        // The tree covers the cases a walk could miss: a persister on the system's own node, one
        // on an inactive child, one below that child, and one on a later sibling. File names are
        // numbered in the expected depth-first order.
        m_stage.Write("templates/systems/persisters.json", """
            { "name": "Persisters", "components": [ { "type": "GamePersisters" }, { "type": "ProbePersister", "FileName": "first.txt" } ],
              "children": [
                { "name": "Sleeping", "active": false, "components": [ { "type": "ProbePersister", "FileName": "second.txt" } ],
                  "children": [ { "name": "Deep", "components": [ { "type": "ProbePersister", "FileName": "third.txt" } ] } ] },
                { "name": "Last", "components": [ { "type": "ProbePersister", "FileName": "fourth.txt" } ] }
              ] }
            """);
        m_stage.Write("templates/systems/reader.json", """{ "name": "Reader", "components": [ { "type": "SavedValueReader", "Label": "reader" } ] }""");
        m_stage.Write("scenes/Menu.json", """
            { "nodes": [ { "name": "Engine", "components": [ { "type": "KorEngine", "m_systemTemplates": ["systems/persisters", "systems/reader"] } ] } ] }
            """);
    }

    public void Dispose() => m_stage.Dispose();

    GamePersisters Persisters => KorEngine.Instance!.GetSystem<GamePersisters>()!;

    [Fact]
    public void A_first_run_creates_every_save_file_with_its_defaults()
    {
        m_stage.Host.Start();

        foreach (var file in new[] { "first.txt", "second.txt", "third.txt", "fourth.txt" })
            Assert.Equal(Defaults, File.ReadAllText(m_stage.DataPath(file)));
        // One line for each of the four files, including those of the inactive branch.
        Assert.Equal(4, m_stage.Lines(LogLevel.Info).Count(l => l == "ptd data doesnt exist, create new"));
        Assert.Empty(m_stage.Lines(LogLevel.Error));
    }

    [Fact]
    public void Persisters_below_the_system_are_all_loaded_depth_first_then_all_started_before_any_system_starts()
    {
        File.WriteAllText(m_stage.DataPath("first.txt"), """{"m_language":"de","m_count":7,"m_names":["a"]}""");

        m_stage.Host.Start();

        // Loading finishes for all four before the first start, and both come before reader:init,
        // so the persisters are ready while later systems are still being initialised.
        // SavedValueReader does not call the base StartSystem, so its count line stands where
        // "reader:start" would be. The filter drops the scene notifications.
        Assert.Equal(
            ["first.txt:init", "second.txt:init", "third.txt:init", "fourth.txt:init",
             "first.txt:start", "second.txt:start", "third.txt:start", "fourth.txt:start",
             "reader:init", "reader:saved count 7"],
            Journal.Entries.Where(e => !e.Contains("scene", StringComparison.Ordinal)));
    }

    [Fact]
    public void Saved_values_survive_a_restart_and_every_file_is_written_whole()
    {
        m_stage.Host.Start();
        var probe = Persisters.GetPersister<ProbePersister>()!;
        probe.Data.m_language = "ar";
        probe.Data.m_count = 3;
        // Arabic letters and quotes test the escaping: the letters must reach the file as they
        // are, the quotes as \".
        probe.Data.m_names.Add("سلة \"cart\"");
        Persisters.SaveAll();
        m_stage.Host.Quit();

        m_stage.Restart().Host.Start();
        // GetPersister gives the first match, the persister on the system's root node, which is
        // the one that writes first.txt.
        var loaded = KorEngine.Of(m_stage.Host)!.GetSystem<GamePersisters>()!.GetPersister<ProbePersister>()!.Data;

        Assert.Equal("ar", loaded.m_language);
        Assert.Equal(3, loaded.m_count);
        Assert.Equal(["سلة \"cart\""], loaded.m_names);
        Assert.DoesNotContain("ptd data doesnt exist, create new", m_stage.Lines(LogLevel.Info));
        var bytes = File.ReadAllBytes(m_stage.DataPath("first.txt"));
        // 0xEF is the first byte of a UTF-8 byte order mark. Raw bytes are read because
        // File.ReadAllText would drop the mark unnoticed.
        Assert.NotEqual(0xEF, bytes[0]);
        Assert.Equal("""{"m_language":"ar","m_count":3,"m_names":["سلة \"cart\""]}""", Encoding.UTF8.GetString(bytes));
        Assert.DoesNotContain(Directory.GetFiles(m_stage.DataDir), f => f.EndsWith(".tmp", StringComparison.Ordinal));
    }

    [Fact]
    public void Hosts_side_by_side_each_load_and_write_the_save_files_of_their_own_data_folder()
    {
        using var other = new TestHost().WithFramework();
        CopyContent(other);
        File.WriteAllText(m_stage.DataPath("first.txt"), """{"m_language":"de","m_count":7,"m_names":[]}""");
        var mine = m_stage.Host;
        var theirs = other.Host;

        mine.Start();
        theirs.Start();

        // Two engines are alive here, so each is fetched by its host and not through Instance.
        Assert.Equal(7, KorEngine.Of(mine)!.GetSystem<GamePersisters>()!.GetPersister<ProbePersister>()!.Data.m_count);
        Assert.Equal(0, KorEngine.Of(theirs)!.GetSystem<GamePersisters>()!.GetPersister<ProbePersister>()!.Data.m_count);
        Assert.Equal("""{"m_language":"de","m_count":7,"m_names":[]}""", File.ReadAllText(m_stage.DataPath("first.txt")));
        Assert.Equal(Defaults, File.ReadAllText(other.DataPath("first.txt")));
        // This host already had first.txt, so it creates three files; the other one starts with
        // none and creates four.
        Assert.Equal(3, m_stage.Lines(LogLevel.Info).Count(l => l == "ptd data doesnt exist, create new"));
        Assert.Equal(4, other.Lines(LogLevel.Info).Count(l => l == "ptd data doesnt exist, create new"));
    }

    /// <summary>
    /// The cases include text cut off midway, a string where a number belongs, an array in place of
    /// an object, and null, which is valid JSON but holds no record. They all have to end the same
    /// way.
    /// </summary>
    [Theory]
    [InlineData("""{"m_language":"de","m_cou""")]
    [InlineData("""{"m_language":"de","m_count":"many"}""")]
    [InlineData("""[1, 2]""")]
    [InlineData("")]
    [InlineData("null")]
    public void A_save_file_that_does_not_parse_is_kept_aside_with_an_error_and_defaults_are_used(string broken)
    {
        File.WriteAllText(m_stage.DataPath("first.txt"), broken);
        // The reason is taken from the same parser, so the expected message below does not
        // hard-code its wording.
        RecordJson.TryDeserialize<ProbeRecord>(broken, out _, out var reason);

        m_stage.Host.Start();

        Assert.Equal([$"save file first.txt is not a valid ProbeRecord ({reason}); kept aside as first.txt.bad-1, using defaults"], m_stage.Lines(LogLevel.Error));
        Assert.Contains("data file first.txt kept aside as first.txt.bad-1", m_stage.Lines(LogLevel.Warning));
        Assert.Equal(broken, File.ReadAllText(m_stage.DataPath("first.txt.bad-1")));
        // Once the broken file has been moved aside, a fresh one with the defaults takes its name
        // in the same start.
        Assert.Equal(Defaults, File.ReadAllText(m_stage.DataPath("first.txt")));
        Assert.Equal(0, Persisters.GetPersister<ProbePersister>()!.Data.m_count);
    }

    [Fact]
    public void A_second_broken_file_is_kept_aside_under_the_next_free_name()
    {
        File.WriteAllText(m_stage.DataPath("first.txt"), "{");
        File.WriteAllText(m_stage.DataPath("first.txt.bad-1"), "older");

        m_stage.Host.Start();

        Assert.Equal("older", File.ReadAllText(m_stage.DataPath("first.txt.bad-1")));
        // With bad-1 taken, the number goes up to bad-2 and the older copy keeps its content.
        Assert.Equal("{", File.ReadAllText(m_stage.DataPath("first.txt.bad-2")));
    }

    [Fact]
    public void Keys_a_record_does_not_declare_are_ignored_and_missing_ones_keep_their_defaults()
    {
        File.WriteAllText(m_stage.DataPath("first.txt"), """{"m_count":5,"m_future":true}""");

        m_stage.Host.Start();

        var data = Persisters.GetPersister<ProbePersister>()!.Data;
        Assert.Equal(5, data.m_count);
        // The file has no m_language, so the value set by the field initialiser of ProbeRecord
        // remains.
        Assert.Equal("en", data.m_language);
        Assert.Empty(m_stage.Lines(LogLevel.Error));
    }

    [Fact]
    public void Lookups_of_a_type_no_persister_has_give_none_and_reset_reaches_every_persister()
    {
        m_stage.Host.Start();

        Assert.Null(Persisters.GetPersister<SceneStarter>());
        Persisters.ResetPersisters();
        // Four again: reset also reaches the two persisters under the inactive node.
        Assert.Equal(4, Journal.Entries.Count(e => e.EndsWith(":reset", StringComparison.Ordinal)));
    }

    [Fact]
    public void The_serializer_reads_none_for_a_missing_file_and_deletes_only_what_exists()
    {
        m_stage.Host.Start();
        var serializer = new JsonDataSerializer();
        var missing = PersistentData.PathOf("missing.txt");

        Assert.Null(serializer.Load<ProbeRecord>(missing));
        Assert.False(serializer.Exists(missing));
        // Deleting a file that is not there must neither throw nor log an error, as the check of
        // the error lines below confirms.
        serializer.Delete(missing);
        serializer.Delete(PersistentData.PathOf("first.txt"));
        Assert.False(File.Exists(m_stage.DataPath("first.txt")));
        Assert.Empty(m_stage.Lines(LogLevel.Error));
        // The temp folder lies outside the host's data folder, and a save to it is refused with an
        // exception, not a log line.
        var outside = Assert.Throws<InvalidOperationException>(() => serializer.Save(new ProbeRecord(), Path.Combine(Path.GetTempPath(), "elsewhere.txt")));
        Assert.StartsWith("save file ", outside.Message);
    }

    /// <summary>
    /// Copies the JSON content under the same relative paths, so both hosts run the same scene. It
    /// must be called before the other host starts.
    /// </summary>
    void CopyContent(TestHost next)
    {
        foreach (var file in Directory.GetFiles(m_stage.ContentDir, "*.json", SearchOption.AllDirectories))
            next.Write(Path.GetRelativePath(m_stage.ContentDir, file), File.ReadAllText(file));
    }
}
