/*
 * Checks how a file persister creates, reads and writes its save file when it runs inside a
 * started host. The constructor writes a scene whose engine loads one system template, and that
 * template puts GamePersisters and both file probes on the same node. Tests prepare files in the
 * data folder first, because loading happens during Host.Start, and then compare the file text or
 * the probe's record.
 */
using Korvath.Core;
using Korvath.Serialization;
using Korvath.Tests.Core.Probes;
using Stage;

namespace Korvath.Tests.Core;

public sealed class FilePersisterTests : IDisposable
{
    const string Defaults = """{"m_language":"en","m_count":0,"m_names":[]}""";

    readonly TestHost m_stage = new TestHost().WithFramework();

    public FilePersisterTests()
    {
        m_stage.Scenes("Menu");
        m_stage.Write("templates/systems/persisters.json", """
            { "name": "Persisters", "components": [ { "type": "GamePersisters" }, { "type": "FileProbe" }, { "type": "QuietFileProbe" } ] }
            """);
        m_stage.Write("scenes/Menu.json", """
            { "nodes": [ { "name": "Engine", "components": [ { "type": "KorEngine", "m_systemTemplates": ["systems/persisters"] } ] } ] }
            """);
    }

    public void Dispose() => m_stage.Dispose();

    GamePersisters Persisters => KorEngine.Instance!.GetSystem<GamePersisters>()!;

    /// <summary>
    /// Usable only after Host.Start; before that there is no engine to ask.
    /// </summary>
    FileProbe Probe => Persisters.GetPersister<FileProbe>()!;

    [Fact]
    public void A_missing_file_is_created_with_the_defaults_at_once_and_only_a_persister_given_a_message_says_so()
    {
        m_stage.Host.Start();

        Assert.Equal(Defaults, File.ReadAllText(m_stage.DataPath("probe.txt")));
        Assert.Equal(Defaults, File.ReadAllText(m_stage.DataPath("quiet.txt")));
        // Both files were missing, but QuietFileProbe passes no message to its base, so one line
        // is expected, not two.
        Assert.Equal(["probe data doesnt exist, create new"], m_stage.Lines(LogLevel.Info).Where(l => l.Contains("doesnt exist", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_file_that_exists_is_read_without_a_word_and_left_as_it_is_until_every_persister_is_saved()
    {
        const string Saved = """{"m_language":"de","m_count":7,"m_names":["a"]}""";
        File.WriteAllText(m_stage.DataPath("probe.txt"), Saved);

        m_stage.Host.Start();
        Assert.Equal(("de", 7), (Probe.Record.m_language, Probe.Record.m_count));
        // Loading must not rewrite the file: the changed count of 8 reaches the disk only through
        // SaveAll.
        Assert.Equal(Saved, File.ReadAllText(m_stage.DataPath("probe.txt")));
        Probe.Record.m_count = 8;
        Persisters.SaveAll();

        Assert.Equal("""{"m_language":"de","m_count":8,"m_names":["a"]}""", File.ReadAllText(m_stage.DataPath("probe.txt")));
        Assert.DoesNotContain(m_stage.Lines(LogLevel.Info), l => l.Contains("doesnt exist", StringComparison.Ordinal));
    }

    [Fact]
    public void The_serializer_given_at_start_up_is_kept_for_writing_on_other_occasions()
    {
        // A probe built by hand has not been through start-up, so it holds no serializer yet.
        Assert.Null(new FileProbe().KeptSerializer);

        m_stage.Host.Start();

        Assert.NotNull(Probe.KeptSerializer);
    }
}
