/*
 * Checks what a play scene brings back from ptddata.txt and what it writes when it is saved or
 * left. Where a test needs saved records, it writes the file before the scene starts, because the
 * records are applied during that start. It then drags an object, leaves through ToScene or
 * presses S, and compares positions or the text of the file. SavedScene and Record build that
 * text, so one notation serves both as input and as expected output.
 */
using System.Numerics;
using System.Text;
using Korvath.Pretend;
using Korvath.Tests.Fixtures.Drag;
using Korvath.Tests.Fixtures.Pretend;
using Stage;

namespace Korvath.Tests.Pretend;

public sealed partial class PtdGameControllerTests
{
    [Theory]
    [InlineData("OnAwakeGame")]
    [InlineData("InitComponent")]
    [InlineData("OnLoaded")]
    [InlineData("OnStartGame")]
    public void A_component_failing_in_a_start_hook_is_logged_and_skipped_and_the_scene_still_restores_and_saves_its_objects(string hook)
    {
        using var scene = new DragScene();
        File.WriteAllText(scene.Stage.DataPath("ptddata.txt"), SavedScene("play", Record("Apple", 123, 45, """{"k":"tap_idx","v":"4"}""")));
        var probe = $$"""{ "type": "LifecycleProbe", "Label": "apple", "FailsIn": "{{hook}}" }""";
        // The probe stands before PtdDraggable in the component list, so the drag below works only
        // if the failing hook did not stop the components after it.
        scene.Start(DragContent.Item("Apple", new Vector2(10, 10), new Vector2(100, 100), $$"""{{probe}}, { "type": "PtdDraggable" }""", saveable: true), audio: false);
        var apple = scene.Object("Apple");
        Assert.Equal(new Vector2(123, 45), apple.RootTransform.AnchoredPosition);

        // Steps of (40, 20) pixels: the drag begins at the first, the swipe starts at the second, the other eight move it.
        scene.Drag(new Vector2(123, 45), new Vector2(400, 200), steps: 10).Run();
        scene.Game.ToScene("Play");

        // Eight moving steps of (40, 20) add (320, 160) to the restored (123, 45), which gives
        // (443, 205).
        Assert.Equal(new Vector2(443, 205), apple.RootTransform.AnchoredPosition);
        // The tap_idx pair survives in its old place, because a save writes over x, y and parent
        // and leaves the other pairs in the record.
        Assert.Contains(Record("Apple", 443, 205, """{"k":"tap_idx","v":"4"}"""), File.ReadAllText(scene.Stage.DataPath("ptddata.txt")));
        var error = Assert.Single(scene.Errors);
        Assert.StartsWith($"Apple (LifecycleProbe) of ptd object Apple failed in {hook}: System.InvalidOperationException: apple fails in {hook}", error, StringComparison.Ordinal);
    }

    /// <summary>
    /// Saving a half-started scene would replace good records with whatever state its objects had
    /// reached, so both triggers, leaving and the S key, have to skip the save. Comparing bytes
    /// also shows that the file was not rewritten in another form.
    /// </summary>
    [Theory]
    [InlineData("to scene")]
    [InlineData("S key")]
    public void A_scene_whose_start_did_not_finish_leaves_its_saved_records_byte_for_byte(string leaving)
    {
        var saved = Encoding.UTF8.GetBytes(SavedScene("aisle", Record("Apple", 123, 45, """{"k":"tap_idx","v":"4"}""")));
        File.WriteAllBytes(m_stage.DataPath("ptddata.txt"), saved);
        PlayContent.WriteScene(m_stage, "Cashier", "cashier", CashierObjects, engine: false);
        var game = StartAisle(AisleObjects, new ProbeComponentController("broken", failsToStart: true));

        if (leaving == "to scene")
        {
            game.ToScene("Cashier");
        }
        else
        {
            m_stage.Backend.PressKey(Key.S);
            m_stage.Host.Step();
        }
        m_stage.Host.Step();

        Assert.Equal(saved, File.ReadAllBytes(m_stage.DataPath("ptddata.txt")));
        Assert.Equal(["play scene aisle did not start; its saved records are kept as they were"], m_stage.Lines(LogLevel.Warning));
        Assert.DoesNotContain("play scene aisle started", m_stage.Lines(LogLevel.Info));
        Assert.StartsWith("scene controller PtdGameController failed in StartSceneController: System.InvalidOperationException: broken fails to start",
            Assert.Single(m_stage.Lines(LogLevel.Error)), StringComparison.Ordinal);
    }

    [Fact]
    public void An_object_dragged_out_of_the_object_it_was_placed_in_comes_back_at_the_object_root_where_it_was_left()
    {
        using var scene = new DragScene();
        var apple = DragContent.Item("Apple", new Vector2(-300, 200), new Vector2(100, 100), """{ "type": "PtdDraggable" }""", saveable: true);
        var shelf = DragContent.Item("Shelf", new Vector2(0, -200), new Vector2(800, 100), children: apple, saveable: true);
        scene.Start(shelf, audio: false);

        // The shelf lies at (0, -200) and the apple at (-300, 200) inside it, so it is grabbed at
        // (-300, 0). Eight of the ten steps of (40, 20) move it, ending at (20, 160).
        scene.Drag(new Vector2(-300, 0), new Vector2(400, 200), steps: 10).Run();
        scene.Game.ToScene("Play");
        // One step loads the scene again, the next starts it and applies the records.
        scene.Step(2);

        var restored = scene.Host.FindBehaviour<PtdGameController>()!.GetObjectById("Apple")!;
        // scene.Object still gives the apple from before the reload, so the restored one is looked
        // up through the controller that runs now.
        Assert.NotSame(scene.Object("Apple"), restored);
        Assert.Equal("/Canvas/Main/Apple", restored.Node.Path);
        Assert.Null(restored.Parent);
        Assert.Equal(new Vector2(20, 160), restored.RootTransform.AnchoredPosition);
        Assert.Equal(scene.Screen(new Vector2(20, 160)), restored.RootTransform.WorldPosition);
        Assert.Empty(scene.Warnings);
    }

    [Fact]
    public void Objects_whose_ids_differ_only_in_case_each_keep_their_own_record_the_very_same_id_first()
    {
        using var scene = new DragScene();
        // With the lower-case record first, a lookup that took the first id equal apart from case
        // would give Apple the x of -200 instead of 200.
        File.WriteAllText(scene.Stage.DataPath("ptddata.txt"), SavedScene("play", Record("apple", -200, 0), Record("Apple", 200, 0)));
        scene.Start($"""
            {Saved("Apple", "big", new Vector2(-500, 300))},
            {Saved("apple", "small", new Vector2(500, 300))}
            """, audio: false);
        var big = scene.Object("Apple");
        var small = scene.Object("apple");
        Assert.Equal(new Vector2(200, 0), big.RootTransform.AnchoredPosition);
        Assert.Equal(new Vector2(-200, 0), small.RootTransform.AnchoredPosition);

        scene.Drag(new Vector2(-200, 0), new Vector2(0, -250), steps: 10).Run();
        scene.Game.ToScene("Play");

        var file = File.ReadAllText(scene.Stage.DataPath("ptddata.txt"));
        // Eight steps of (0, -25) bring y from 0 to -200. The square brackets pin the list to
        // these two records, in the order of the scene's nodes and not of the loaded file.
        Assert.Contains($"[{Record("Apple", 200, 0)},{Record("apple", -200, -200)}]", file);
    }

    static string Saved(string name, string id, Vector2 position) =>
        DragContent.Node(name, position, new Vector2(100, 100), """{ "type": "PtdObject", "m_isSaveable": true }, { "type": "Image" }, { "type": "PtdDraggable" }""", id: id);

    /// <summary>
    /// Defaults stops right after the m_sceneData key and Tail begins with the comma after its
    /// value, so the array has to sit between them to give valid JSON.
    /// </summary>
    static string SavedScene(string sceneId, params string[] records) =>
        Defaults + $$"""[{"m_sceneId":"{{sceneId}}","m_saveables":[{{string.Join(",", records)}}]}]""" + Tail;

    /// <summary>
    /// The extra pairs are given as JSON objects without a leading comma and land after parent. An
    /// empty parent value means that the object has none.
    /// </summary>
    static string Record(string id, int x, int y, string extra = "")
    {
        var more = extra.Length > 0 ? "," + extra : "";
        return $$"""{"id":"{{id}}","kv":[{"k":"x","v":"{{x}}"},{"k":"y","v":"{{y}}"},{"k":"parent","v":""}{{more}}]}""";
    }
}
