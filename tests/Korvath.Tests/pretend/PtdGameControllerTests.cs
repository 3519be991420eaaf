/*
 * Starts a play scene in a test host and checks how PtdGameController builds, runs and saves its
 * objects. The constructor clears the static Journal and writes the system templates; StartAisle
 * then writes the scene, starts the host, lets controllers join and runs the first frame, in that
 * order. Probe components and controllers add a line to Journal when they are called, so comparing
 * the whole list checks the order of calls as well as the calls. Tests about something later clear
 * Journal once the scene is up.
 */
using System.Numerics;
using Korvath.Pretend;
using Korvath.Tests.Fixtures.Pretend;
using Stage;

namespace Korvath.Tests.Pretend;

public sealed partial class PtdGameControllerTests : IDisposable
{
    readonly TestHost m_stage = new TestHost().WithFramework();

    public PtdGameControllerTests()
    {
        // Journal is static, so lines left by an earlier test would otherwise show up in this
        // one's comparison.
        Journal.Clear();
        m_stage.Scenes("Aisle", "Cashier");
        PlayContent.WriteSystems(m_stage);
    }

    public void Dispose() => m_stage.Dispose();

    /// <summary>Loads the aisle scene with these objects, joins the controllers before it starts, and runs its first frame.</summary>
    PtdGameController StartAisle(string objects, params IComponentController[] controllers)
    {
        PlayContent.WriteScene(m_stage, "Aisle", "aisle", objects);
        m_stage.Host.Start();
        // Starting the host makes the controller findable, but its own start comes with the first
        // step. Controllers have to join in this gap, because AddComponentController throws once
        // the scene has started.
        var game = m_stage.Host.FindBehaviour<PtdGameController>()!;
        foreach (var controller in controllers)
            game.AddComponentController(controller);
        m_stage.Host.Step();
        return game;
    }

    /// <summary>
    /// An unknown id makes GetObjectById return null, so a misspelt name fails here and not in a
    /// later assertion.
    /// </summary>
    static T Component<T>(PtdGameController game, string objectId) where T : class =>
        game.GetObjectById(objectId)!.ComponentSystem.GetComponent<T>()!;

    /// <summary>
    /// Shelf covers the two nodes without a PtdObject, Board and Label. Apple lies below Board but
    /// is an object of its own, whose parent is Shelf. Apple and Cart are saveable and Shelf is
    /// not; Cart is also inactive in the scene.
    /// </summary>
    const string BuildOrderScene = """
        { "name": "Shelf", "components": [ { "type": "PtdObject" }, { "type": "LifecycleProbe", "Label": "shelf" }, { "type": "PlainProbe", "Label": "shelf.plain" } ],
          "children": [
            { "name": "Board", "components": [ { "type": "LifecycleProbe", "Label": "board" } ],
              "children": [ { "name": "Apple", "components": [ { "type": "PtdObject", "m_isSaveable": true }, { "type": "LifecycleProbe", "Label": "apple" } ] } ] },
            { "name": "Label", "components": [ { "type": "PlainProbe", "Label": "label" } ] } ] },
        { "name": "Cart", "active": false, "components": [ { "type": "PtdObject", "m_isSaveable": true }, { "type": "LifecycleProbe", "Label": "cart" } ] }
        """;

    [Fact]
    public void Objects_are_set_up_and_awakened_parents_first_then_all_initialised_then_saved_ones_loaded_then_all_started()
    {
        StartAisle(BuildOrderScene, new ProbeComponentController("ctl"));

        // Awake reaches components on an object's own node, so board and label have no such line,
        // while init, retain and start cover them too. Shelf's components are numbered 0 to 3
        // through its claimed nodes, and Apple begins again at 0. The loaded lines belong to the
        // two saveable objects, and Cart is active by then although the scene has it inactive.
        Assert.Equal(
            ["shelf:awake", "shelf.plain:awake", "apple:awake", "cart:awake",
             "shelf:init 0", "ctl:retain Shelf/0", "shelf.plain:init 1", "ctl:retain Shelf/1",
             "board:init 2", "ctl:retain Shelf/2", "label:init 3", "ctl:retain Shelf/3",
             "apple:init 0", "ctl:retain Apple/0", "cart:init 0", "ctl:retain Cart/0",
             "apple:loaded parent=Shelf at (0, 0) active=True", "cart:loaded parent=none at (0, 0) active=True",
             "shelf:start", "shelf.plain:start", "board:start", "label:start", "apple:start", "cart:start",
             "ctl:start game"],
            Journal.Entries);
        Assert.Empty(m_stage.Lines(LogLevel.Error));
    }

    [Fact]
    public void Objects_are_kept_in_scene_order_and_found_by_id()
    {
        var game = StartAisle(BuildOrderScene);

        Assert.Equal(["Shelf", "Apple", "Cart"], game.Objects.Select(o => o.ObjectId));
        Assert.Same(game.Objects[1], game.GetObjectById("Apple"));
        // Ids are compared with regard to case, and Board has no id to be found by, since it
        // carries no PtdObject.
        Assert.Null(game.GetObjectById("apple"));
        Assert.Null(game.GetObjectById("Board"));
        Assert.Same(game, game.GetObjectById("Apple")!.GameController);
        Assert.NotNull(Component<LifecycleProbe>(game, "Apple").Starter);
    }

    [Fact]
    public void An_object_whose_id_is_taken_is_logged_and_only_set_up_and_awakened_but_still_claims_its_children()
    {
        // The top-level Apple comes first in scene order and keeps the id; the one inside Basket
        // is the duplicate.
        var game = StartAisle("""
            { "name": "Apple", "components": [ { "type": "PtdObject", "m_isSaveable": true }, { "type": "EventProbe", "Label": "first" } ] },
            { "name": "Basket", "components": [ { "type": "PtdObject" } ], "children": [
                { "name": "Apple", "components": [ { "type": "PtdObject", "m_isSaveable": true }, { "type": "LifecycleProbe", "Label": "second" }, { "type": "EventProbe", "Label": "second" } ],
                  "children": [ { "name": "Seed", "components": [ { "type": "PtdObject" }, { "type": "LifecycleProbe", "Label": "seed" } ] } ] } ] }
            """, new ProbeComponentController("ctl"));
        var second = m_stage.Host.Find("/Canvas/Main/Basket/Apple")!.GetBehaviour<PtdObject>()!;

        Assert.Equal(["ptd object with game object name = Apple already exists"], m_stage.Lines(LogLevel.Error));
        Assert.Equal(["Apple", "Basket", "Seed"], game.Objects.Select(o => o.ObjectId));
        // The duplicate gets its awake line and nothing more: no init, no load although it is
        // saveable, and no start. The retained Apple/0 is the EventProbe of the first Apple. Seed
        // goes through every phase but loading, for it is not saveable.
        Assert.Equal(
            ["second:awake", "seed:awake", "ctl:retain Apple/0", "seed:init 0", "ctl:retain Seed/0", "seed:start", "ctl:start game"],
            Journal.Entries);
        // The refused object stays a link in the parent chain, from Seed to the second Apple to
        // Basket, though the controller does not list it.
        Assert.Same(second, game.GetObjectById("Seed")!.Parent);
        Assert.Same(game.GetObjectById("Basket"), second.Parent);

        Journal.Clear();
        Component<EventProbe>(game, "Apple").BroadcastEvent(new BaseSenderEv("apple", "Ring"));
        m_stage.Host.Step();
        // Both Apples carry an EventProbe, so a second line here would mean that the refused
        // object still receives events.
        Assert.Equal(["Apple.first <- Ring Internal"], Journal.Entries);

        game.Save();
        var saved = File.ReadAllText(m_stage.DataPath("ptddata.txt"));
        // Both Apples are saveable, yet the file holds one record under that id, with an empty
        // parent because the first Apple stands at the top.
        Assert.Contains("""{"m_sceneId":"aisle","m_saveables":[{"id":"Apple","kv":[{"k":"x","v":"0"},{"k":"y","v":"0"},{"k":"parent","v":""}]}]}""", saved);
    }

    [Fact]
    public void Component_controllers_hear_interactions_and_a_processed_component_reaches_every_controller_but_its_processor()
    {
        var first = new ProbeComponentController("first");
        var second = new ProbeComponentController("second");
        var third = new ProbeComponentController("third");
        var game = StartAisle("""{ "name": "Apple", "components": [ { "type": "PtdObject" }, { "type": "PlainProbe", "Label": "apple" } ] }""", first, second, third);
        var apple = game.GetObjectById("Apple")!;
        Journal.Clear();

        game.BeginComponentInteraction(apple);
        game.ProcessComponentInteraction(apple);
        // The controller passed as the processor is left out of the round, so second has no
        // processed line, while begin and process reach all three.
        game.OnComponentProcessed(second, apple.ComponentSystem.Components[0]);

        Assert.Equal(
            ["first:begin Apple", "second:begin Apple", "third:begin Apple",
             "first:process Apple", "second:process Apple", "third:process Apple",
             "first:processed Apple/0", "third:processed Apple/0"],
            Journal.Entries);
    }

    [Fact]
    public void The_scene_s_own_controllers_run_collision_ground_destruction_then_layering_and_joined_ones_after_all_of_them()
    {
        var game = StartAisle("", new ProbeComponentController("joined"));

        // The position in this list is the order of running, so the test pins the first four types
        // exactly. The joined controller is looked up from the end, which leaves room for further
        // controllers in between.
        Assert.Equal(
            [typeof(PtdCollisionController), typeof(PtdGroundController), typeof(PtdDestructionController), typeof(PtdLayerController)],
            game.Controllers.Take(4).Select(c => c.GetType()));
        Assert.IsType<ProbeComponentController>(game.Controllers[^1]);
        Assert.Single(game.Controllers, c => c is PtdDestructionController);
    }

    [Fact]
    public void A_component_controller_may_not_join_once_the_scene_has_started()
    {
        var game = StartAisle("");

        // StartAisle has already run the first frame, so this call comes too late. The message
        // names the scene by its m_screenId, aisle, and not by the scene file's name.
        var error = Assert.Throws<InvalidOperationException>(() => game.AddComponentController(new ProbeComponentController("late")));

        Assert.Equal("component controller ProbeComponentController joins play scene aisle after it started", error.Message);
    }

    [Fact]
    public void Provider_data_is_the_first_answer_that_is_not_none_in_registration_order()
    {
        var game = StartAisle("""
            { "name": "Basket", "components": [ { "type": "PtdObject" }, { "type": "AreaProvider", "Areas": ["#front"] }, { "type": "AreaProvider", "Areas": ["#back", "#inside"] } ],
              "children": [ { "name": "Front", "id": "front" }, { "name": "Back", "id": "back" }, { "name": "Inside", "id": "inside" } ] },
            { "name": "Shelf", "components": [ { "type": "PtdObject" }, { "type": "AreaProvider", "Areas": ["#shelfInside"] } ],
              "children": [ { "name": "Inside", "id": "shelfInside" } ] }
            """);
        var basket = m_stage.Host.Find("/Canvas/Main/Basket")!;

        // Builds the saved record of an object that is not in the scene: the lookup works from the
        // parent and collider_area values alone.
        SaveObjectData Record(string parent, string area) => new("Apple") { kv = [new KVData("parent", parent), new KVData("collider_area", area)] };

        // Basket's first provider offers just Front and has no answer for inside, so the question
        // goes on to the second provider, which offers Back and Inside.
        Assert.Same(basket.Find("Inside")!.Rect, game.GetProviderData<ParentAreaData>(Record("Basket", "inside"))!.m_area);
        // Parent and area are both matched without regard to case, unlike the ids given to
        // GetObjectById.
        Assert.Same(basket.Find("Front")!.Rect, game.GetProviderData<ParentAreaData>(Record("basket", "FRONT"))!.m_area);
        // Both objects have a node named Inside, so the parent decides which is meant. This one is
        // found by its name, as its id is shelfInside.
        Assert.Same(m_stage.Host.Find("/Canvas/Main/Shelf/Inside")!.Rect, game.GetProviderData<ParentAreaData>(Record("Shelf", "Inside"))!.m_area);
        // An area that no provider offers gives null, and so does a data type that none of them
        // supplies.
        Assert.Null(game.GetProviderData<ParentAreaData>(Record("Basket", "Lid")));
        Assert.Null(game.GetProviderData<string>(Record("Basket", "Inside")));
    }

    [Fact]
    public void Each_frame_runs_the_component_controllers_then_each_object_with_its_components_then_tweens_then_gestures()
    {
        StartAisle("""
            { "name": "Apple", "rect": { "size": [100, 100] },
              "components": [ { "type": "PtdObject" }, { "type": "Image" }, { "type": "JournalTween", "Id": "wobble" },
                              { "type": "PressProbe", "Label": "apple" }, { "type": "LifecycleProbe", "Label": "apple", "JournalUpdates": true, "PlayOnStart": "wobble" } ] },
            { "name": "Pear", "rect": { "position": [400, 0], "size": [100, 100] },
              "components": [ { "type": "PtdObject" }, { "type": "LifecycleProbe", "Label": "pear", "JournalUpdates": true } ],
              "children": [ { "name": "Stalk", "components": [ { "type": "JournalTween", "Id": "sway" }, { "type": "LifecycleProbe", "Label": "stalk", "JournalUpdates": true, "PlayOnStart": "sway" } ] } ] }
            """, new ProbeComponentController("collision", journalUpdates: true), new ProbeComponentController("layers", journalUpdates: true));
        // The point lies on Apple, which has the Image and the PressProbe. Pressing before the
        // clear keeps the lines of the first frame out of the comparison.
        m_stage.Backend.Press(new Vector2(960, 540));
        Journal.Clear();

        m_stage.Host.Step();

        // One object is finished, with its updates, tweens and gestures, before the next begins:
        // apple:pressing comes ahead of pear:update. Stalk has no PtdObject, so its probe and
        // tween run as part of Pear.
        Assert.Equal(
            ["collision:update", "layers:update",
             "apple:update", "wobble:tween", "apple:pressing",
             "pear:update", "stalk:update", "sway:tween"],
            Journal.Entries);
    }

    [Fact]
    public void Tweens_on_the_object_and_its_claimed_nodes_are_set_up_once_each_and_three_gesture_users_share_one_handler()
    {
        var game = StartAisle("""
            { "name": "Apple", "components": [ { "type": "PtdObject" }, { "type": "JournalTween", "Id": "wobble" },
                { "type": "PressProbe", "Label": "a" }, { "type": "PressProbe", "Label": "b" } ],
              "children": [ { "name": "Leaf", "components": [ { "type": "JournalTween", "Id": "flutter" }, { "type": "PressProbe", "Label": "c" } ] },
                            { "name": "Worm", "components": [ { "type": "PtdObject" }, { "type": "JournalTween", "Id": "wriggle" } ] } ] }
            """);
        var apple = game.GetObjectById("Apple")!;
        var node = apple.Node;

        Assert.NotNull(apple.Gestures);
        // Probes a and b sit on Apple's node and c on Leaf, yet the one handler is on Apple's node
        // and Leaf gets none.
        Assert.Single(node.GetBehaviours<PointerHooks>());
        Assert.Empty(node.Find("Leaf")!.GetBehaviours<PointerHooks>());
        Assert.NotNull(apple.Tweener.GetExistingTween("wobble"));
        Assert.NotNull(apple.Tweener.GetExistingTween("flutter"));
        // Worm lies below Apple but is an object of its own, so its tween belongs to Worm's
        // tweener and must be missing from Apple's.
        Assert.Null(apple.Tweener.GetExistingTween("wriggle"));
        Assert.NotNull(game.GetObjectById("Worm")!.Tweener.GetExistingTween("wriggle"));
        Assert.All(node.GetBehavioursInDescendants<JournalTween>(), t => Assert.Equal(1, t.SetupCount));
    }

    [Fact]
    public void A_scene_whose_engine_has_no_play_scene_persister_runs_its_objects_but_saves_nothing()
    {
        // This replaces the template the constructor wrote, so it has to come before StartAisle
        // starts the engine that reads it.
        m_stage.Write("templates/systems/persisters.json", """{ "name": "Persisters", "components": [ { "type": "GamePersisters" } ] }""");

        var game = StartAisle("""{ "name": "Apple", "components": [ { "type": "PtdObject", "m_isSaveable": true }, { "type": "LifecycleProbe", "Label": "apple" } ] }""");
        game.Save();
        m_stage.Host.Quit();

        // One line for the whole run: neither Save nor Quit logs the missing persister again.
        // Apple still gets its loaded call, with the values it has in the scene.
        Assert.Equal(["play scene aisle has no ptd persister; its objects are neither restored nor saved"], m_stage.Lines(LogLevel.Error));
        Assert.Equal(["apple:awake", "apple:init 0", "apple:loaded parent=none at (0, 0) active=True", "apple:start"], Journal.Entries);
        Assert.False(File.Exists(m_stage.DataPath("ptddata.txt")));
    }

    [Fact]
    public void A_scene_without_a_main_screen_is_logged_and_has_no_objects()
    {
        // Written by hand and not through StartAisle, because the scenes made there have the
        // /Canvas/Main node that must be absent here.
        m_stage.Write("scenes/Aisle.json", """
            { "nodes": [
                { "name": "Engine", "components": [ { "type": "KorEngine", "m_systemTemplates": ["systems/persisters", "systems/ptd"] } ] },
                { "name": "Starter", "components": [ { "type": "SceneStarter", "m_sceneControllerObjs": ["#game"] } ] },
                { "name": "Game", "id": "game", "components": [ { "type": "PtdGameController", "m_screenId": "aisle" } ] } ] }
            """);
        m_stage.Host.Start();
        m_stage.Host.Step();

        var game = m_stage.Host.FindBehaviour<PtdGameController>()!;
        Assert.Equal(["play scene aisle has no main screen; it has no objects"], m_stage.Lines(LogLevel.Error));
        Assert.Empty(game.Objects);
        // Without a main screen the controller's own rect serves as the root, so MainRoot is not
        // null even in this case.
        Assert.Same(game.Rect, game.MainRoot);
    }
}
