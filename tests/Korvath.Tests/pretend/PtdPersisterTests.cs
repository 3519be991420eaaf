/*
 * Checks how the app-wide save data is read at start, held in memory and written back to
 * ptddata.txt. Start optionally puts a file on disk, runs the Menu scene, whose engine loads the
 * persister, and hands that persister to the test. Object records belong to the scene picked by
 * SetSceneData, while settings, achievements and the app-wide records do not depend on a scene.
 * The tests work on the persister directly and then compare its values or the file's exact text.
 */
using Korvath.Core;
using Korvath.Pretend;
using Korvath.Serialization;
using Korvath.Tests.Fixtures.Pretend;
using Stage;

namespace Korvath.Tests.Pretend;

public sealed class PtdPersisterTests : IDisposable
{
    /// <summary>
    /// The complete file of a first run, compared character by character, so a new setting or a
    /// changed default has to be entered here as well.
    /// </summary>
    const string Defaults = """{"m_language":"en","m_soundVolume":1,"m_bgmVolume":1,"m_sceneData":[],"m_records":{"id":"rec","kv":[]},"m_processedRecords":{"id":"processed_rec","kv":[]},"m_achievements":{"Achieved":[],"Gifts":[],"Heart":0}}""";

    readonly TestHost m_stage = new TestHost().WithFramework();

    public PtdPersisterTests()
    {
        m_stage.Scenes("Menu", "Aisle");
        PlayContent.WriteSystems(m_stage);
        // Menu holds just the engine with its systems, so no play scene selects scene data behind
        // the test's back.
        m_stage.Write("scenes/Menu.json", """
            { "nodes": [ { "name": "Engine", "components": [ { "type": "KorEngine", "m_systemTemplates": ["systems/persisters", "systems/ptd"] } ] } ] }
            """);
    }

    public void Dispose() => m_stage.Dispose();

    string SavedFile => File.ReadAllText(m_stage.DataPath("ptddata.txt"));

    /// <summary>
    /// With null no file is written and the persister meets a first run. A given text has to be on
    /// disk before Host.Start, because loading happens there.
    /// </summary>
    PtdPersister Start(string? saved = null)
    {
        if (saved != null)
            File.WriteAllText(m_stage.DataPath("ptddata.txt"), saved);
        m_stage.Host.Start();
        return KorEngine.Instance!.GetSystem<GamePersisters>()!.GetPersister<PtdPersister>()!;
    }

    static List<string> SceneIds(string json) =>
        [.. System.Text.Json.JsonDocument.Parse(json).RootElement.GetProperty("m_sceneData").EnumerateArray().Select(s => s.GetProperty("m_sceneId").GetString()!)];

    /// <summary>
    /// No save is called here; loading itself writes the defaults when there is no file.
    /// </summary>
    [Fact]
    public void A_first_run_writes_the_defaults_at_once()
    {
        Start();

        Assert.Equal(Defaults, SavedFile);
        Assert.Equal(PersistentData.PathOf("ptddata.txt"), PtdPersister.GetPath());
        Assert.Contains("ptd data doesnt exist, create new", m_stage.Lines(LogLevel.Info));
    }

    /// <summary>
    /// Keys missing from the file take their defaults, and the unknown key is read over and gone
    /// after the next save. A volume of 0 is a real value and must not turn into the default of 1.
    /// </summary>
    [Fact]
    public void Saved_settings_and_records_are_read_back_and_written_whole()
    {
        var persister = Start("""
            {"m_language":"ar","m_soundVolume":0.25,"m_bgmVolume":0,"m_unknown":[1,2],
             "m_records":{"id":"rec","kv":[{"k":"apples","v":"3"}]},"m_achievements":{"Achieved":["first"],"Gifts":[],"Heart":4}}
            """);

        Assert.Equal(("ar", 0.25f, 0f, 4), (persister.Language, persister.SoundVolume, persister.BGMVolume, persister.AchievementHeart));
        Assert.Equal(["first"], persister.Achievements);
        Assert.True(persister.GetRecord().TryGetInt("apples", out var apples));
        Assert.Equal(3, apples);
        Assert.Equal("processed_rec", persister.GetProcessedRecord().id);

        persister.Language = "de";
        persister.Gifts.Add("sticker");
        KorEngine.Instance!.GetSystem<GamePersisters>()!.SaveAll();
        Assert.Equal(
            """{"m_language":"de","m_soundVolume":0.25,"m_bgmVolume":0,"m_sceneData":[],"m_records":{"id":"rec","kv":[{"k":"apples","v":"3"}]},"m_processedRecords":{"id":"processed_rec","kv":[]},"m_achievements":{"Achieved":["first"],"Gifts":["sticker"],"Heart":4}}""",
            SavedFile);
    }

    /// <summary>
    /// Scene ids are compared without regard to case. Both aisle and AISLE match Aisle, and the
    /// later one wins, so x is 2 and not 1. The duplicates are neither merged nor removed by the
    /// save.
    /// </summary>
    [Fact]
    public void Selecting_a_scene_takes_the_last_entry_with_an_equal_id_and_adds_none()
    {
        var persister = Start("""
            {"m_sceneData":[{"m_sceneId":"aisle","m_saveables":[{"id":"apple","kv":[{"k":"x","v":"1"}]}]},
                            {"m_sceneId":"AISLE","m_saveables":[{"id":"apple","kv":[{"k":"x","v":"2"}]}]},
                            {"m_sceneId":"map","m_saveables":[]}]}
            """);

        persister.SetSceneData("Aisle");

        Assert.True(persister.GetObjectData("APPLE")!.TryGetInt("x", out var x));
        Assert.Equal(2, x);
        Assert.Null(persister.GetObjectData("pear"));
        persister.Save(new JsonDataSerializer());
        Assert.Equal(["aisle", "AISLE", "map"], SceneIds(SavedFile));
    }

    /// <summary>
    /// Five steps give three entries: the two calls for aisle share one, while an empty id matches
    /// nothing, not even an earlier empty one.
    /// </summary>
    [Fact]
    public void A_scene_without_an_entry_gets_a_new_one_and_an_empty_id_gets_a_new_one_every_time()
    {
        var persister = Start();

        persister.SetSceneData("aisle");
        persister.SetSceneData("aisle");
        persister.SetSceneData("");
        persister.SetSceneData("");
        persister.Save(new JsonDataSerializer());

        Assert.Equal(["aisle", "", ""], SceneIds(SavedFile));
    }

    [Fact]
    public void Records_go_to_the_selected_scene_and_nowhere_when_none_is_selected()
    {
        var persister = Start();
        // With no scene selected, the record is dropped without an exception, and the lookup gives
        // null.
        persister.SetObjectData(new SaveObjectData("lost"));
        Assert.Null(persister.GetObjectData("lost"));

        persister.SetSceneData("aisle");
        persister.SetObjectData(new SaveObjectData("apple"));
        persister.SetObjectData(new SaveObjectData("Apple") { kv = [new KVData("x", 1)] });
        // APPLE equals neither id exactly, so the lookup falls back to the first one that matches
        // apart from case, the record without pairs.
        Assert.Equal(0, persister.GetObjectData("APPLE")!.Count());

        persister.ClearSaveables();
        Assert.Null(persister.GetObjectData("apple"));
    }

    /// <summary>
    /// Flushing also drops the selected scene, so a lookup gives null although SetSceneData was
    /// called before. The two app-wide records lose their pairs but keep their ids, and language
    /// and achievements stay.
    /// </summary>
    [Fact]
    public void Flushing_forgets_the_scenes_and_app_wide_records_but_keeps_the_settings()
    {
        var persister = Start("""
            {"m_language":"fr","m_sceneData":[{"m_sceneId":"aisle","m_saveables":[{"id":"apple","kv":[]}]}],
             "m_records":{"id":"rec","kv":[{"k":"a","v":"1"}]},"m_processedRecords":{"id":"processed_rec","kv":[{"k":"a","v":"1"}]},
             "m_achievements":{"Achieved":["first"],"Gifts":[],"Heart":2}}
            """);
        persister.SetSceneData("aisle");

        persister.FlushSaveObjects();

        Assert.Null(persister.GetObjectData("apple"));
        Assert.Equal(0, persister.GetRecord().Count());
        Assert.Equal(0, persister.GetProcessedRecord().Count());
        persister.Save(new JsonDataSerializer());
        Assert.Equal(
            """{"m_language":"fr","m_soundVolume":1,"m_bgmVolume":1,"m_sceneData":[],"m_records":{"id":"rec","kv":[]},"m_processedRecords":{"id":"processed_rec","kv":[]},"m_achievements":{"Achieved":["first"],"Gifts":[],"Heart":2}}""",
            SavedFile);
    }

    /// <summary>
    /// The temporary record lives in memory alone. The saved file equals the defaults even though
    /// the record holds a pair.
    /// </summary>
    [Fact]
    public void The_temporary_record_starts_empty_and_is_never_saved()
    {
        var persister = Start();

        persister.GetTemp().AddPair(new KVData("seen", "apple"));
        persister.Save(new JsonDataSerializer());

        Assert.Equal("temporary", persister.GetTemp().id);
        Assert.Equal(Defaults, SavedFile);
    }

    /// <summary>
    /// A null must not cost the player the rest of the file. Null list entries are passed over, a
    /// null pair value becomes an empty string, and a null record or list becomes an empty one,
    /// while neighbours such as y and the gift g are kept.
    /// </summary>
    [Fact]
    public void Nulls_in_a_saved_file_become_defaults_and_the_rest_is_kept()
    {
        var persister = Start("""
            {"m_language":null,"m_sceneData":[null,{"m_sceneId":"aisle","m_saveables":[null,{"id":"apple","kv":[null,{"k":"x","v":null},{"k":"y","v":"4"}]}]},{"m_sceneId":null,"m_saveables":null}],
             "m_records":null,"m_processedRecords":{"id":"processed_rec","kv":null},"m_achievements":{"Achieved":null,"Gifts":["g"],"Heart":1}}
            """);

        persister.SetSceneData("aisle");

        var apple = persister.GetObjectData("apple")!;
        Assert.Equal([("x", ""), ("y", "4")], apple.kv.Select(p => (p.k, p.v)));
        Assert.Equal("en", persister.Language);
        Assert.Equal("rec", persister.GetRecord().id);
        Assert.Equal(0, persister.GetProcessedRecord().Count());
        Assert.Empty(persister.Achievements);
        Assert.Equal(["g"], persister.Gifts);
        Assert.Empty(m_stage.Lines(LogLevel.Error));
    }

    /// <summary>
    /// The warning gives the length instead of the text, which keeps 100000 characters out of the
    /// log.
    /// </summary>
    [Fact]
    public void A_saved_language_far_longer_than_a_code_becomes_en_with_a_warning()
    {
        var persister = Start($$"""{"m_language":"{{new string('x', 100_000)}}"}""");

        Assert.Equal("en", persister.Language);
        Assert.Contains("ptd data: the saved language is 100000 characters long, not a language code; en is used", m_stage.Lines(LogLevel.Warning));
    }

    /// <summary>
    /// The text breaks off inside the scene list. The unreadable file is moved to a .bad-1 name
    /// before the defaults take its place, so its content is not lost, and from there on loading
    /// behaves like a first run.
    /// </summary>
    [Fact]
    public void A_file_that_does_not_parse_is_kept_aside_and_replaced_by_the_defaults()
    {
        Start("""{"m_language":"en","m_sceneData":[{"m_sceneId":""");

        Assert.Equal(Defaults, SavedFile);
        Assert.True(File.Exists(m_stage.DataPath("ptddata.txt.bad-1")));
        Assert.Contains("ptd data doesnt exist, create new", m_stage.Lines(LogLevel.Info));
        Assert.Single(m_stage.Lines(LogLevel.Error));
    }

    [Fact]
    public void Visiting_a_play_scene_with_an_empty_screen_id_adds_an_entry_on_every_visit()
    {
        // The scene is written without an engine, since the one from Menu is already running when
        // it loads.
        PlayContent.WriteScene(m_stage, "Aisle", "", """{ "name": "Apple", "components": [ { "type": "PtdObject", "m_isSaveable": true } ] }""", engine: false);
        Start();
        m_stage.Host.LoadScene("Aisle");
        m_stage.Host.Step();

        for (var visit = 0; visit < 2; visit++)
        {
            // This step starts the loaded scene, ToScene saves it, and the last step loads it
            // again. When the loop ends the third load has not started, so two visits leave two
            // entries.
            m_stage.Host.Step();
            m_stage.Host.FindBehaviour<PtdGameController>()!.ToScene("Aisle");
            m_stage.Host.Step();
        }

        Assert.Equal(["", ""], SceneIds(SavedFile));
    }
}
