/*
 * Checks when a play scene is saved and exactly what lands in ptddata.txt. The tests change
 * objects at run time, trigger a save through Save, the S key, ToScene or Quit, and compare the
 * file's text with literal JSON. Timing matters throughout: ToScene saves at once, the next host
 * step swaps the scene, and the step after that starts the new one. Several tests stop between
 * these stages to show which scene may write, or clear the shared Journal there so that it holds
 * just the entries they compare.
 */
using System.Numerics;
using Korvath.Core;
using Korvath.Pretend;
using Korvath.Tests.Fixtures.Pretend;
using Stage;

namespace Korvath.Tests.Pretend;

public sealed partial class PtdGameControllerTests
{
    /// <summary>
    /// This text and Tail are compared character by character with the file, so key order, spacing
    /// and number format must match what the serializer writes.
    /// </summary>
    const string Defaults = """{"m_language":"en","m_soundVolume":1,"m_bgmVolume":1,"m_sceneData":""";
    const string Tail = ""","m_records":{"id":"rec","kv":[]},"m_processedRecords":{"id":"processed_rec","kv":[]},"m_achievements":{"Achieved":[],"Gifts":[],"Heart":0}}""";

    // A basket whose inside area holds restored children, an apple on the floor that counts taps, and a cashier scene to go to.
    const string AisleObjects = """
        { "name": "Basket", "rect": { "position": [300, -100], "size": [200, 150] },
          "components": [ { "type": "PtdObject", "m_isSaveable": true }, { "type": "AreaProvider", "Areas": ["#inside"] } ],
          "children": [ { "name": "Inside", "id": "inside", "rect": { "position": [0, 20], "size": [180, 100] } } ] },
        { "name": "Apple", "rect": { "position": [-200, 50], "size": [80, 80] },
          "components": [ { "type": "PtdObject", "m_isSaveable": true }, { "type": "LifecycleProbe", "Label": "apple" },
                          { "type": "CountKeeper", "Counted": { "m_type": "Global", "m_eventId": "Tap", "m_senderId": "child" } } ] },
        { "name": "Poster", "components": [ { "type": "PtdObject" } ] }
        """;

    /// <summary>
    /// The till has no rect of its own and is saved at x 0 and y 0.
    /// </summary>
    const string CashierObjects = """
        { "name": "Till", "components": [ { "type": "PtdObject", "m_isSaveable": true } ] }
        """;

    PtdGameController StartAisleWithCashier()
    {
        PlayContent.WriteScene(m_stage, "Cashier", "cashier", CashierObjects, engine: false);
        return StartAisle(AisleObjects);
    }

    string SavedFile => File.ReadAllText(m_stage.DataPath("ptddata.txt"));

    /// <summary>
    /// Poster acts as the sender because BroadcastEvent needs an object of the scene. It is not
    /// saveable, so it leaves no record in the expected files.
    /// </summary>
    static void Tap(PtdGameController game, int times)
    {
        var sender = game.GetObjectById("Poster")!;
        for (var i = 0; i < times; i++)
            game.BroadcastEvent(sender, new BaseSenderEv("child", "Tap"));
    }

    /// <summary>Drops the apple into the basket at run time, as a drag onto its collider would.</summary>
    void PutAppleInBasket(PtdGameController game, Vector2 position)
    {
        var apple = game.GetObjectById("Apple")!;
        apple.SetParent(game.GetObjectById("Basket"));
        // The object's parent and its node's place in the tree are separate, so both are set. The
        // position follows afterwards, because it is relative to the Inside node.
        apple.Node.SetParent(m_stage.Host.Find("/Canvas/Main/Basket/Inside"), keepWorldPlacement: false);
        apple.RootTransform.AnchoredPosition = position;
        // The record needs the area as well as the parent: on restore, the parent pair finds
        // Basket and this pair finds the node inside it.
        apple.ObjectData.InsertPair(new KVData(SaveKeys.ColliderArea, "Inside"));
    }

    [Fact]
    public void Leaving_writes_every_record_before_the_next_scene_loads_and_returning_restores_parent_area_position_and_component_keys()
    {
        var game = StartAisleWithCashier();
        Tap(game, 2);
        PutAppleInBasket(game, new Vector2(12.7f, -40.2f));

        game.ToScene("Cashier");

        // No step has run since ToScene, so the old scene is still current while the file already
        // holds its records.
        Assert.Equal("Aisle", m_stage.Host.CurrentScene.Name);
        // Pairs stand in the order in which they were first added: the count from the taps, the
        // area, then x, y and parent from the save. The position (12.7, -40.2) is cut to 12 and
        // -40.
        Assert.Equal(
            Defaults + """[{"m_sceneId":"aisle","m_saveables":[""" +
            """{"id":"Basket","kv":[{"k":"x","v":"300"},{"k":"y","v":"-100"},{"k":"parent","v":""}]},""" +
            """{"id":"Apple","kv":[{"k":"count1","v":"2"},{"k":"collider_area","v":"Inside"},{"k":"x","v":"12"},{"k":"y","v":"-40"},{"k":"parent","v":"Basket"}]}]}]""" + Tail,
            SavedFile);

        m_stage.Host.Step();
        Assert.Equal("Cashier", m_stage.Host.CurrentScene.Name);
        m_stage.Host.Step();
        m_stage.Host.FindBehaviour<PtdGameController>()!.ToScene("Aisle");
        m_stage.Host.Step();
        // The scene is loaded but not started here, so the entries that follow come from the step
        // that restores it.
        Journal.Clear();
        m_stage.Host.Step();

        var back = m_stage.Host.FindBehaviour<PtdGameController>()!;
        var apple = back.GetObjectById("Apple")!;
        Assert.NotSame(game, back);
        Assert.Same(back.GetObjectById("Basket"), apple.Parent);
        Assert.Equal("/Canvas/Main/Basket/Inside/Apple", apple.Node.Path);
        Assert.Equal(new Vector2(12, -40), apple.RootTransform.AnchoredPosition);
        Assert.Equal(2, apple.ComponentSystem.GetComponent<CountKeeper>()!.Count);
        // The loaded hook runs after the move into the area but before the saved position is set.
        // Inside lies at (300, -80), so the authored place (-200, 50) reads as (-500, 130) from
        // there.
        Assert.Contains("apple:loaded parent=Basket at (-500, 130) active=True", Journal.Entries);
        // Leaving the cashier added its entry behind that of the aisle and did not replace it.
        Assert.Equal(["aisle", "cashier"], SceneIds(SavedFile));
        Assert.Empty(m_stage.Lines(LogLevel.Error));
        Assert.Empty(m_stage.Lines(LogLevel.Warning));
    }

    /// <summary>
    /// Covers the way through the file alone: the second run shares no objects with the first. Its
    /// first scene is the aisle, so the cashier's entry must survive a save made while the cashier
    /// is not running.
    /// </summary>
    [Fact]
    public void A_new_run_restores_the_scene_from_the_file_and_keeps_the_records_of_scenes_not_running()
    {
        var game = StartAisleWithCashier();
        Tap(game, 3);
        PutAppleInBasket(game, new Vector2(-5.9f, 3.9f));
        game.ToScene("Cashier");
        m_stage.Host.Step();
        // This second step starts the cashier; without it, quitting would write no record for the
        // till.
        m_stage.Host.Step();
        // The program ends, saving the running scene as it goes, before the next run starts on its file.
        m_stage.Host.Quit();

        var next = m_stage.Restart();
        next.Host.Start();
        next.Host.Step();

        var restored = next.Host.FindBehaviour<PtdGameController>()!;
        var apple = restored.GetObjectById("Apple")!;
        Assert.Equal("/Canvas/Main/Basket/Inside/Apple", apple.Node.Path);
        // Truncation goes toward zero, so (-5.9, 3.9) comes back as (-5, 3).
        Assert.Equal(new Vector2(-5, 3), apple.RootTransform.AnchoredPosition);
        Assert.Equal(3, apple.ComponentSystem.GetComponent<CountKeeper>()!.Count);
        // That line is logged when there is no usable file, so its absence shows that the saved
        // one was read.
        Assert.DoesNotContain("ptd data doesnt exist, create new", next.Lines(LogLevel.Info));

        restored.Save();
        var saved = File.ReadAllText(next.DataPath("ptddata.txt"));
        Assert.Equal(["aisle", "cashier"], SceneIds(saved));
        Assert.Contains("""{"m_sceneId":"cashier","m_saveables":[{"id":"Till","kv":[{"k":"x","v":"0"},{"k":"y","v":"0"},{"k":"parent","v":""}]}]}""", saved);
    }

    /// <summary>
    /// The area and stick pairs describe a place within a parent, so they have to go once the
    /// parent is gone. The first save proves that they were in the record before.
    /// </summary>
    [Fact]
    public void An_object_taken_out_of_its_parent_is_saved_without_parent_area_or_stick_pairs()
    {
        var game = StartAisleWithCashier();
        PutAppleInBasket(game, new Vector2(1, 2));
        var apple = game.GetObjectById("Apple")!;
        apple.ObjectData.InsertPair(new KVData(SaveKeys.StickToOther, "stick"));
        game.Save();
        Assert.Contains("""{"k":"collider_area","v":"Inside"},{"k":"stick_to_other","v":"stick"}""", SavedFile);

        apple.SetParent(null);
        game.Save();

        // The record is matched up to its closing brackets, so a leftover pair would make this
        // fail.
        Assert.Contains("""{"id":"Apple","kv":[{"k":"x","v":"1"},{"k":"y","v":"2"},{"k":"parent","v":""}]}""", SavedFile);
    }

    /// <summary>
    /// A save builds the scene's list of records afresh. If it merged into the old list, the basket
    /// from the first save would stay in the file.
    /// </summary>
    [Fact]
    public void An_object_no_longer_saveable_is_dropped_from_the_next_save()
    {
        var game = StartAisleWithCashier();
        game.Save();
        Assert.Contains("""{"id":"Basket",""", SavedFile);

        game.GetObjectById("Basket")!.IsSaveable = false;
        game.Save();

        Assert.DoesNotContain("Basket", SavedFile);
        Assert.Contains("""{"id":"Apple",""", SavedFile);
    }

    [Fact]
    public void The_S_key_saves_the_scene()
    {
        var game = StartAisleWithCashier();
        var before = SavedFile;
        game.GetObjectById("Apple")!.RootTransform.AnchoredPosition = new Vector2(7, 8);

        // A step without the key must leave the file alone; otherwise the check after the key
        // press would prove nothing.
        m_stage.Host.Step();
        Assert.Equal(before, SavedFile);
        m_stage.Backend.PressKey(Key.S);
        m_stage.Host.Step();

        Assert.Contains("""{"id":"Apple","kv":[{"k":"x","v":"7"},{"k":"y","v":"8"},{"k":"parent","v":""}]}""", SavedFile);
    }

    /// <summary>
    /// The condition is asked before anything else happens, so a refusal has no side effects: no
    /// save, no exit call to the controllers and no load.
    /// </summary>
    [Fact]
    public void A_scene_that_may_not_be_opened_leaves_this_one_running_unsaved_and_its_controllers_untold()
    {
        var controller = new ProbeComponentController("ctl");
        PlayContent.WriteScene(m_stage, "Cashier", "cashier", CashierObjects, engine: false);
        var game = StartAisle(AisleObjects, controller);
        // The condition receives the scene name, Cashier, and not the screen id, cashier.
        KorEngine.Instance!.GetSystem<PtdSystem>()!.OpenSceneConditions = id => id != "Cashier";
        var before = SavedFile;
        Journal.Clear();

        game.ToScene("Cashier");
        m_stage.Host.Step();

        Assert.Equal("Aisle", m_stage.Host.CurrentScene.Name);
        Assert.Equal(before, SavedFile);
        Assert.Empty(Journal.Entries);
    }

    [Fact]
    public void Leaving_saves_then_tells_the_component_controllers_then_loads_the_scene()
    {
        PlayContent.WriteScene(m_stage, "Cashier", "cashier", CashierObjects, engine: false);
        var game = StartAisle(AisleObjects, new ProbeComponentController("first"), new ProbeComponentController("second"));
        Journal.Clear();
        // Reading the file inside the handler captures its state at the moment of loading, which a
        // check after the step could not tell apart from a later save.
        m_stage.Host.SceneLoaded += scene => Journal.Write($"loaded {scene.Name}, saved {SavedFile.Contains("\"aisle\"", StringComparison.Ordinal)}");

        game.ToScene("Cashier");
        m_stage.Host.Step();

        Assert.Equal(["first:exit game", "second:exit game", "loaded Cashier, saved True"], Journal.Entries);
    }

    /// <summary>
    /// The extra step would bring out a second line if the message were logged per frame.
    /// </summary>
    [Fact]
    public void A_scene_that_finished_its_start_logs_that_it_started_once()
    {
        StartAisle(AisleObjects);
        m_stage.Host.Step();

        Assert.Single(m_stage.Lines(LogLevel.Info), line => line == "play scene aisle started");
    }

    /// <summary>
    /// The target is checked before the save, so a wrong name costs an error line and nothing more.
    /// The message gives the running scene by its screen id and the target by its scene name.
    /// </summary>
    [Fact]
    public void Going_to_a_scene_that_does_not_exist_is_logged_and_leaves_this_one_running_unsaved()
    {
        var game = StartAisle(AisleObjects);
        var before = SavedFile;

        game.ToScene("Bakery");
        m_stage.Host.Step();

        Assert.Equal(["play scene aisle cannot go to scene Bakery: it does not exist"], m_stage.Lines(LogLevel.Error));
        Assert.Equal("Aisle", m_stage.Host.CurrentScene.Name);
        Assert.Equal(before, SavedFile);
    }

    [Fact]
    public void Quitting_saves_the_running_scene_exactly_as_a_save_does()
    {
        var game = StartAisleWithCashier();
        Tap(game, 1);
        PutAppleInBasket(game, new Vector2(33, 44));
        game.Save();
        var saved = SavedFile;
        // Overwriting the file forces Quit to write everything again from memory; with the earlier
        // save still in place, a Quit that did nothing would pass.
        File.WriteAllText(m_stage.DataPath("ptddata.txt"), "{}");

        m_stage.Host.Quit();

        Assert.Equal(saved, SavedFile);
        Assert.Contains("""{"id":"Apple","kv":[{"k":"count1","v":"1"},{"k":"collider_area","v":"Inside"},{"k":"x","v":"33"},{"k":"y","v":"44"},{"k":"parent","v":"Basket"}]}""", saved);
    }

    /// <summary>
    /// The controller of a scene that was left must not save on quit. The old apple is moved far
    /// away so that such a save would show in the aisle's entry, and the till is moved to show that
    /// the running scene was saved.
    /// </summary>
    [Fact]
    public void After_leaving_a_scene_quitting_saves_only_the_scene_that_runs_then()
    {
        var game = StartAisleWithCashier();
        var oldApple = game.GetObjectById("Apple")!;
        game.ToScene("Cashier");
        m_stage.Host.Step();
        m_stage.Host.Step();
        var aisleRecord = SceneRecord(SavedFile, "aisle");
        oldApple.RootTransform.AnchoredPosition = new Vector2(999, 999);
        m_stage.Host.FindBehaviour<PtdGameController>()!.GetObjectById("Till")!.RootTransform.AnchoredPosition = new Vector2(5, 6);

        m_stage.Host.Quit();

        Assert.Equal(aisleRecord, SceneRecord(SavedFile, "aisle"));
        Assert.Equal("""{"m_sceneId":"cashier","m_saveables":[{"id":"Till","kv":[{"k":"x","v":"5"},{"k":"y","v":"6"},{"k":"parent","v":""}]}]}""", SceneRecord(SavedFile, "cashier"));
    }

    /// <summary>
    /// After one step the cashier is current but has not started, so neither scene may write: the
    /// aisle is gone and the cashier has no restored state yet. The moved apple would expose a late
    /// save of the aisle.
    /// </summary>
    [Fact]
    public void Quitting_before_the_next_scene_has_started_leaves_the_saved_records_as_they_were()
    {
        var game = StartAisleWithCashier();
        game.ToScene("Cashier");
        m_stage.Host.Step();
        var saved = SavedFile;
        game.GetObjectById("Apple")!.RootTransform.AnchoredPosition = new Vector2(999, 999);

        m_stage.Host.Quit();

        Assert.Equal("Cashier", m_stage.Host.CurrentScene.Name);
        Assert.Equal(saved, SavedFile);
    }

    /// <summary>
    /// Ids come in file order with duplicates kept, so a comparison also catches an added or
    /// reordered entry.
    /// </summary>
    static List<string> SceneIds(string json) =>
        [.. System.Text.Json.JsonDocument.Parse(json).RootElement.GetProperty("m_sceneData").EnumerateArray().Select(s => s.GetProperty("m_sceneId").GetString()!)];

    /// <summary>
    /// Single throws when the id is missing or occurs twice. GetRawText keeps the text as written,
    /// so pair order and number format are compared too.
    /// </summary>
    static string SceneRecord(string json, string sceneId) =>
        System.Text.Json.JsonDocument.Parse(json).RootElement.GetProperty("m_sceneData").EnumerateArray()
            .Single(s => s.GetProperty("m_sceneId").GetString() == sceneId).GetRawText();
}
