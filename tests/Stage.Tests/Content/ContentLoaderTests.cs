/*
 * Checks how a ContentLoader turns JSON files into node prototypes, and what it says when a file
 * is wrong. Most tests write files into a ContentFolder, whose loader is made on first use, then
 * load them and look at the nodes or the error message. The loader hands out the same objects on
 * each load, so its prototypes must stay untouched; the last test here goes through a TestHost to
 * show that a running scene works on copies. The other half of the class covers field values and
 * references, and shares the label template.
 */
namespace Stage.Tests.Content;

public sealed partial class ContentLoaderTests
{
    /// <summary>
    /// Written as templates/ui/label.json by the tests that need a template. The instance takes the
    /// name Label when it gives none of its own, which is why errors speak of /Label, and overrides
    /// reach the child by its path, Icon.
    /// </summary>
    const string LabelTemplate = """
        { "name": "Label", "components": [ { "type": "Text", "Value": "?" } ],
          "children": [ { "name": "Icon", "components": [ { "type": "Image" } ] } ] }
        """;

    /// <summary>
    /// The place in a message grows more exact as more is known. A node without a usable name is
    /// given by its index, as in nodes[0].name, or by its parent's path and children[0]; once
    /// named, it is given by its path, as in /Canvas/Title. A component is components[1] until its
    /// type is known, then fields read as Text.Size or LoaderValues.Records[1].Count. Lone
    /// surrogates are the exception: they are reported by JSON position even under a named node.
    /// Lines and positions in bad JSON count from 1, so the stray brace in the first case is
    /// character 24.
    /// </summary>
    [Theory]
    [InlineData("""{ "nodes": [ { "name": } ] }""", "bad JSON at line 1, position 24: '}' is an invalid start of a value.")]
    [InlineData("{ \"nodes\": [\n  { \"name\": \"A\" }\n  { \"name\": \"B\" }\n] }", "bad JSON at line 3, position 3: '{' is invalid after a value. Expected either ',', '}', or ']'.")]
    [InlineData("""[]""", "expected an object with a nodes array")]
    [InlineData("""{ "nodes": [ { "name": "Canvas", "components": [ { "type": "Text", "Value": "apple \ud83c" } ] } ] }""", "nodes[0].components[0].Value: holds a lone surrogate escape (such as \\ud800), which is no character; write the character itself or a whole pair")]
    [InlineData("""{ "nodes": [ { "name": "Canvas", "children": [ { "name": "\udc00x" } ] } ] }""", "nodes[0].children[0].name: holds a lone surrogate escape (such as \\ud800), which is no character; write the character itself or a whole pair")]
    [InlineData("""{ "nodes": [], "extra": 1 }""", "extra: unknown key")]
    [InlineData("""{ "nodes": {} }""", "nodes: expected an array of nodes")]
    [InlineData("""{ "nodes": [ 3 ] }""", "nodes[0]: expected a node object")]
    [InlineData("""{ "nodes": [ { "name": "A/B" } ] }""", "nodes[0].name: expected a non-empty name without /")]
    [InlineData("""{ "nodes": [ { "name": "Canvas", "children": [ { "name": "" } ] } ] }""", "/Canvas: children[0].name: expected a non-empty name without /")]
    [InlineData("""{ "nodes": [ { "name": "Canvas", "colour": 1 } ] }""", "/Canvas: colour: unknown key")]
    [InlineData("""{ "nodes": [ { "name": "Canvas", "active": 1 } ] }""", "/Canvas: active: expected true or false")]
    [InlineData("""{ "nodes": [ { "name": "Canvas", "active": true, "active": false } ] }""", "/Canvas: active: duplicate key")]
    [InlineData("""{ "nodes": [ { "name": "Canvas", "children": {} } ] }""", "/Canvas: children: expected an array of nodes")]
    [InlineData("""{ "nodes": [ { "name": "Canvas", "children": [ { "name": "A", "id": "title" }, { "name": "B", "id": "title" } ] } ] }""", "/Canvas/B: id: duplicate id #title")]
    [InlineData("""{ "nodes": [ { "name": "Canvas", "id": 4 } ] }""", "/Canvas: id: expected a non-empty id")]
    [InlineData("""{ "nodes": [ { "name": "Canvas", "rect": [] } ] }""", "/Canvas: rect: expected an object")]
    [InlineData("""{ "nodes": [ { "name": "Canvas", "rect": { "pivt": [0, 0] } } ] }""", "/Canvas: rect.pivt: unknown key")]
    [InlineData("""{ "nodes": [ { "name": "Canvas", "rect": { "pivot": [1] } } ] }""", "/Canvas: rect.pivot: expected [x, y]")]
    [InlineData("""{ "nodes": [ { "name": "Canvas", "rect": { "size": [1, "2"] } } ] }""", "/Canvas: rect.size: expected [x, y]")]
    [InlineData("""{ "nodes": [ { "name": "Canvas", "rect": { "scale": "big" } } ] }""", "/Canvas: rect.scale: expected [x, y] or [x, y, z]")]
    [InlineData("""{ "nodes": [ { "name": "Canvas", "rect": { "rotation": [1, 2] } } ] }""", "/Canvas: rect.rotation: expected degrees or [x, y, z]")]
    [InlineData("""{ "nodes": [ { "name": "Canvas", "components": {} } ] }""", "/Canvas: components: expected an array of components")]
    [InlineData("""{ "nodes": [ { "name": "Canvas", "components": [ "Text" ] } ] }""", "/Canvas: components[0]: expected a component object")]
    [InlineData("""{ "nodes": [ { "name": "Canvas", "components": [ { "Value": "x" } ] } ] }""", "/Canvas: components[0].type: missing")]
    [InlineData("""{ "nodes": [ { "name": "Canvas", "components": [ { "type": 3 } ] } ] }""", "/Canvas: components[0].type: expected a class name")]
    [InlineData("""{ "nodes": [ { "name": "Canvas", "components": [ { "type": "Text" }, { "type": "Foo" } ] } ] }""", "/Canvas: components[1].type: unknown type Foo")]
    [InlineData("""{ "nodes": [ { "name": "Canvas", "children": [ { "name": "Title", "components": [ { "type": "Text", "Colour": "#FFFFFF" } ] } ] } ] }""", "/Canvas/Title: Text.Colour: unknown field")]
    [InlineData("""{ "nodes": [ { "name": "Canvas", "components": [ { "type": "Text", "Value": "a", "Value": "b" } ] } ] }""", "/Canvas: Text.Value: duplicate key")]
    [InlineData("""{ "nodes": [ { "name": "Canvas", "components": [ { "type": "Text", "Size": "big" } ] } ] }""", "/Canvas: Text.Size: expected a number")]
    [InlineData("""{ "nodes": [ { "name": "Canvas", "components": [ { "type": "Text", "Value": 3 } ] } ] }""", "/Canvas: Text.Value: expected a string")]
    [InlineData("""{ "nodes": [ { "name": "Canvas", "components": [ { "type": "Text", "Wrap": "yes" } ] } ] }""", "/Canvas: Text.Wrap: expected true or false")]
    [InlineData("""{ "nodes": [ { "name": "Canvas", "components": [ { "type": "Text", "Alignment": "Middle" } ] } ] }""", "/Canvas: Text.Alignment: unknown TextAlignment Middle")]
    [InlineData("""{ "nodes": [ { "name": "Canvas", "components": [ { "type": "Text", "Alignment": 4 } ] } ] }""", "/Canvas: Text.Alignment: expected a TextAlignment name")]
    [InlineData("""{ "nodes": [ { "name": "Canvas", "components": [ { "type": "Image", "Color": "red" } ] } ] }""", "/Canvas: Image.Color: expected #RRGGBB or #RRGGBBAA")]
    [InlineData("""{ "nodes": [ { "name": "Canvas", "components": [ { "type": "Image", "Sprite": "grocery/applee" } ] } ] }""", "/Canvas: Image.Sprite: unknown sprite grocery/applee")]
    [InlineData("""{ "nodes": [ { "name": "Canvas", "components": [ { "type": "Image", "Sprite": 1 } ] } ] }""", "/Canvas: Image.Sprite: expected a sprite name")]
    [InlineData("""{ "nodes": [ { "name": "Canvas", "components": [ { "type": "LoaderValues", "Int": 1.5 } ] } ] }""", "/Canvas: LoaderValues.Int: expected a whole number")]
    [InlineData("""{ "nodes": [ { "name": "Canvas", "components": [ { "type": "LoaderValues", "Byte": 300 } ] } ] }""", "/Canvas: LoaderValues.Byte: expected a whole number from 0 to 255")]
    [InlineData("""{ "nodes": [ { "name": "Canvas", "components": [ { "type": "LoaderValues", "UInt": -1 } ] } ] }""", "/Canvas: LoaderValues.UInt: expected a whole number from 0 to 4294967295")]
    [InlineData("""{ "nodes": [ { "name": "Canvas", "components": [ { "type": "LoaderValues", "Single": 1e39 } ] } ] }""", "/Canvas: LoaderValues.Single: expected a number")]
    [InlineData("""{ "nodes": [ { "name": "Canvas", "components": [ { "type": "LoaderValues", "Optional": "x" } ] } ] }""", "/Canvas: LoaderValues.Optional: expected a number")]
    [InlineData("""{ "nodes": [ { "name": "Canvas", "components": [ { "type": "LoaderValues", "Label": null } ] } ] }""", "/Canvas: LoaderValues.Label: expected a string")]
    [InlineData("""{ "nodes": [ { "name": "Canvas", "components": [ { "type": "LoaderValues", "Point3": [1, 2] } ] } ] }""", "/Canvas: LoaderValues.Point3: expected [x, y, z]")]
    [InlineData("""{ "nodes": [ { "name": "Canvas", "components": [ { "type": "LoaderValues", "Numbers": 1 } ] } ] }""", "/Canvas: LoaderValues.Numbers: expected an array")]
    [InlineData("""{ "nodes": [ { "name": "Canvas", "components": [ { "type": "LoaderValues", "Numbers": [1, "2"] } ] } ] }""", "/Canvas: LoaderValues.Numbers[1]: expected a number")]
    [InlineData("""{ "nodes": [ { "name": "Canvas", "components": [ { "type": "LoaderValues", "Record": [] } ] } ] }""", "/Canvas: LoaderValues.Record: expected an object")]
    [InlineData("""{ "nodes": [ { "name": "Canvas", "components": [ { "type": "LoaderValues", "Record": { "Nmae": "x" } } ] } ] }""", "/Canvas: LoaderValues.Record.Nmae: unknown field")]
    [InlineData("""{ "nodes": [ { "name": "Canvas", "components": [ { "type": "LoaderValues", "Records": [ {}, { "Count": "x" } ] } ] } ] }""", "/Canvas: LoaderValues.Records[1].Count: expected a whole number")]
    [InlineData("""{ "nodes": [ { "name": "Canvas", "components": [ { "type": "LoaderValues", "Callback": null } ] } ] }""", "/Canvas: LoaderValues.Callback: unsupported field type Action")]
    [InlineData("""{ "nodes": [ { "name": "Canvas", "components": [ { "type": "LoaderValues", "Template": "nope" } ] } ] }""", "/Canvas: LoaderValues.Template: unknown template nope")]
    [InlineData("""{ "nodes": [ { "name": "Canvas", "components": [ { "type": "LoaderValues", "TextFile": "locale/nope" } ] } ] }""", "/Canvas: LoaderValues.TextFile: unknown text locale/nope")]
    [InlineData("""{ "nodes": [ { "name": "Canvas", "components": [ { "type": "LoaderValues", "Font": "nope" } ] } ] }""", "/Canvas: LoaderValues.Font: unknown font nope")]
    [InlineData("""{ "nodes": [ { "name": "Canvas", "components": [ { "type": "LoaderValues", "Clip": "nope" } ] } ] }""", "/Canvas: LoaderValues.Clip: unknown audio clip nope")]
    [InlineData("""{ "nodes": [ { "name": "Canvas", "components": [ { "type": "LoaderLinks", "Target": "#nope" } ] } ] }""", "/Canvas: LoaderLinks.Target: no node with id #nope")]
    [InlineData("""{ "nodes": [ { "name": "Canvas", "components": [ { "type": "LoaderLinks", "Target": "/Canvas/Nope" } ] } ] }""", "/Canvas: LoaderLinks.Target: no node at /Canvas/Nope")]
    [InlineData("""{ "nodes": [ { "name": "Canvas", "components": [ { "type": "LoaderLinks", "Target": "Canvas" } ] } ] }""", "/Canvas: LoaderLinks.Target: expected #id or /path")]
    [InlineData("""{ "nodes": [ { "name": "Canvas", "id": "title", "components": [ { "type": "LoaderLinks", "Picture": "#title" } ] } ] }""", "/Canvas: LoaderLinks.Picture: #title has no Image")]
    [InlineData("""{ "nodes": [ { "name": "Canvas", "components": [ { "type": "LoaderLinks", "Poked": "/Canvas" } ] } ] }""", "/Canvas: LoaderLinks.Poked: /Canvas has no ILoaderTarget")]
    [InlineData("""{ "nodes": [ { "name": "Canvas", "components": [ { "type": "LoaderLinks", "Targets": [ "/Canvas", "#gone" ] } ] } ] }""", "/Canvas: LoaderLinks.Targets[1]: no node with id #gone")]
    [InlineData("""{ "nodes": [ { "name": "Play", "components": [ { "type": "Button", "Bindings": [ { "Tagret": "/Play" } ] } ] } ] }""", "/Play: Button.Bindings[0].Tagret: unknown field")]
    [InlineData("""{ "nodes": [ { "name": "Play", "components": [ { "type": "Button", "Bindings": [ { "Method": "Play" } ] } ] } ] }""", "/Play: Button.Bindings[0].Target: no target node")]
    [InlineData("""{ "nodes": [ { "name": "Play", "components": [ { "type": "LoaderCounter" }, { "type": "Button", "Bindings": [ { "Target": "/Play", "Behaviour": "LoaderCounter", "Method": "Play" }, { "Target": "/Play", "Behaviour": "LoaderCounter", "Method": "Nope" } ] } ] } ] }""", "/Play: Button.Bindings[1].Method: LoaderCounter has no public method Nope with at most one parameter")]
    [InlineData("""{ "nodes": [ { "name": "Play", "components": [ { "type": "Button", "Bindings": [ { "Target": "/Play", "Behaviour": "LoaderCounter", "Method": "Play" } ] } ] } ] }""", "/Play: Button.Bindings[0].Behaviour: node /Play has no behaviour LoaderCounter")]
    [InlineData("""{ "nodes": [ { "name": "Play", "components": [ { "type": "LoaderCounter" }, { "type": "Button", "Bindings": [ { "Target": "/Play", "Behaviour": "LoaderCounter", "Method": "Skip", "Argument": "two" } ] } ] } ] }""", "/Play: Button.Bindings[0].Argument: \"two\" is not a Int32 for Skip")]
    [InlineData("""{ "nodes": [ { "name": "Canvas", "overrides": {} } ] }""", "/Canvas: overrides: only a template instance has overrides")]
    [InlineData("""{ "nodes": [ { "template": "ui/nope" } ] }""", "nodes[0].template: unknown template ui/nope")]
    [InlineData("""{ "nodes": [ { "name": "Canvas", "children": [ { "template": 5 } ] } ] }""", "/Canvas: children[0].template: expected a template name")]
    [InlineData("""{ "nodes": [ { "template": "ui/label", "overrides": { "Nope": {} } } ] }""", "/Label: overrides.Nope: no node at Nope")]
    [InlineData("""{ "nodes": [ { "template": "ui/label", "overrides": { "Icon": [] } } ] }""", "/Label: overrides.Icon: expected a node object")]
    [InlineData("""{ "nodes": [ { "template": "ui/label", "overrides": { "Icon": { "name": "Renamed" } } } ] }""", "/Label/Icon: name: unknown key")]
    [InlineData("""{ "nodes": [ { "template": "ui/label", "overrides": { "Icon": { "components": [ { "type": "Image", "Colour": "#FFFFFF" } ] } } } ] }""", "/Label/Icon: Image.Colour: unknown field")]
    [InlineData("""{ "nodes": [ { "template": "ui/label", "name": "Title", "components": [ { "type": "Text", "Size": true } ] } ] }""", "/Title: Text.Size: expected a number")]
    public void Bad_content_throws_one_error_naming_file_node_and_field(string scene, string expected)
    {
        // The sprite and the template must be on disk before Scene makes the loader, since the
        // asset store indexes sprites when it is built. Their presence also makes a case such as
        // grocery/applee a wrong name among real ones and not a lookup in an empty store.
        using var folder = new ContentFolder().WriteSprite("grocery/apple").Write("templates/ui/label.json", LabelTemplate);

        // Scene writes the text to scenes/Test.json and loads it at once. Nothing here starts a
        // host, so even a missing binding target or method has to be found while loading, not at
        // the first click.
        var error = Assert.Throws<ContentException>(() => folder.Scene(scene));

        // The whole message is compared, so a case fails if the wording, the place or the file
        // prefix changes, or if a second error is joined to the first.
        Assert.Equal("scenes/Test.json: " + expected, error.Message);
    }

    /// <summary>
    /// Both kinds have to be refused by looking at the file before reading it. Opening a pipe for
    /// reading waits until somebody opens it for writing, and nobody does here, so a loader that
    /// simply opened the path would never come back.
    /// </summary>
    [Theory]
    [InlineData("pipe", "cannot be read: it is a pipe")]
    [InlineData("17 MB", "cannot be read: it holds 17825792 bytes, more than the 16 MB a file of this kind may hold")]
    public void A_content_file_that_is_no_file_to_read_is_a_content_error_not_a_hang(string kind, string expected)
    {
        using var folder = new ContentFolder();
        var path = Path.Combine(folder.Root, "scenes", "Test.json");
        // The folder is made by hand because ContentFolder.Write, which would normally do it, also
        // writes a text file at the path.
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        if (kind == "pipe")
        {
            // Runs the Unix mkfifo command, so this case needs a system that has it on its path.
            using var mkfifo = System.Diagnostics.Process.Start("mkfifo", [path])!;
            // The pipe must exist before the load, or the error would be about a missing file.
            mkfifo.WaitForExit();
        }
        else
        {
            // 17 * 1024 * 1024 is the 17825792 bytes named in the expected message, one megabyte
            // over the limit. The zero bytes are not JSON either, so the size has to be checked
            // before the text is parsed.
            File.WriteAllBytes(path, new byte[17 * 1024 * 1024]);
        }

        // Loads directly, because Scene would first write its own text to the same path.
        var error = Assert.Throws<ContentException>(() => folder.Loader.LoadScene("Test"));

        Assert.Equal("scenes/Test.json: " + expected, error.Message);
    }

    /// <summary>
    /// Such members get the same message as a misspelt name, so an author cannot tell that they
    /// exist. A private-looking name is not what rules a field out: the values test sets m_hidden
    /// and m_secret, while m_runTime is refused here.
    /// </summary>
    [Theory]
    [InlineData("Fixed")]
    [InlineData("Property")]
    [InlineData("Shared")]
    [InlineData("m_runTime")]
    [InlineData("Enabled")]
    [InlineData("Node")]
    public void Readonly_static_run_time_fields_and_properties_are_not_authored(string field)
    {
        using var folder = new ContentFolder();

        // With two dollar signs only the doubled braces around field are filled in; the single
        // ones stay as JSON.
        var error = Assert.Throws<ContentException>(() => folder.Scene($$"""{ "nodes": [ { "name": "N", "components": [ { "type": "LoaderValues", "{{field}}": 1 } ] } ] }"""));

        Assert.Equal($"scenes/Test.json: /N: LoaderValues.{field}: unknown field", error.Message);
    }

    /// <summary>
    /// The three ways of asking differ on a missing name: SceneExists answers false, the TryLoad
    /// methods return null, and LoadScene throws.
    /// </summary>
    [Fact]
    public void A_missing_scene_is_an_error_and_unsafe_names_do_not_exist()
    {
        // outside.json really exists, directly under the root. The names below that lead to it
        // with .. are therefore turned down for their form, not because there is no file at the
        // end of them.
        using var folder = new ContentFolder().Write("scenes/Menu.json", """{ "nodes": [] }""").Write("outside.json", "{}");

        Assert.True(folder.Loader.SceneExists("Menu"));
        Assert.False(folder.Loader.SceneExists("Nope"));
        Assert.False(folder.Loader.SceneExists("../outside"));
        Assert.Null(folder.Loader.TryLoadTemplate("../outside"));
        // Tree names are relative to the content root, with no folder of their own, so here it is
        // the leading slash that rules the name out.
        Assert.Null(folder.Loader.TryLoadTree("/outside"));
        Assert.Null(folder.Loader.TryLoadTree("scenes/../outside"));
        // The message names the file that was looked for, relative to the root, in the same form
        // as the errors about content.
        Assert.Equal("scenes/Nope.json: no such file", Assert.Throws<ContentException>(() => folder.Loader.LoadScene("Nope")).Message);
    }

    [Fact]
    public void A_file_saved_with_a_byte_order_mark_loads()
    {
        // This first write is there to create the scenes folder; its empty text is replaced on the
        // next line.
        using var folder = new ContentFolder().Write("scenes/Menu.json", "");
        // UTF8Encoding(true) puts the three-byte mark in front of the text. ContentFolder.Write
        // cannot be used for this, as File.WriteAllText without an encoding writes UTF-8 with no
        // mark.
        File.WriteAllText(Path.Combine(folder.Root, "scenes", "Menu.json"), """{ "nodes": [ { "name": "A" } ] }""", new System.Text.UTF8Encoding(true));

        Assert.Equal("A", Assert.Single(folder.Loader.LoadScene("Menu")).Name);
    }

    [Fact]
    public void Each_file_is_read_once_and_its_prototypes_stay_inert()
    {
        using var folder = new ContentFolder()
            .Write("templates/ui/label.json", LabelTemplate)
            .Write("aisledata/fruit.json", """{ "name": "Fruit", "components": [ { "type": "LoaderCounter" } ] }""");
        // All three kinds are loaded once here, while their files are still good. This also
        // creates the folder's asset store, which stays null until the loader is first asked for.
        var roots = folder.Scene("""{ "nodes": [ { "name": "A", "components": [ { "type": "LoaderCounter" } ] }, { "name": "B" } ] }""", "Menu");
        var template = folder.Loader.TryLoadTemplate("ui/label");
        var tree = folder.Loader.TryLoadTree("aisledata/fruit");

        // The files now hold text that does not parse, so a second read would throw instead of
        // quietly giving an equal object.
        folder.Write("scenes/Menu.json", "broken").Write("templates/ui/label.json", "broken").Write("aisledata/fruit.json", "broken");

        // Same compares references: callers share one list and one set of nodes, and a change made
        // to them would show up in each later load.
        Assert.Same(roots, folder.Loader.LoadScene("Menu"));
        Assert.Same(template, folder.Loader.TryLoadTemplate("ui/label"));
        Assert.Same(tree, folder.Loader.TryLoadTree("aisledata/fruit"));
        Assert.Equal(["A", "B"], roots.Select(r => r.Name));
        // A template or tree is known by its content path, whereas the root nodes inside these
        // files are called Label and Fruit.
        Assert.Equal("ui/label", template!.Name);
        Assert.Equal("aisledata/fruit", tree!.Name);
        // The asset store finds trees through the loader that ContentFolder gave it, so both ways
        // lead to one prototype.
        Assert.Same(tree.Prototype, folder.Assets.FindTree("aisledata/fruit"));
        Assert.All(new[] { roots[0], tree.Prototype }, node => Assert.Null(node.Host));
        // A count of 0 means that the creation hook has not run, although the counter itself was
        // built and can be read.
        Assert.Equal(0, roots[0].GetBehaviour<LoaderCounter>()!.CreatedCount);
        Assert.Equal(0, tree.Prototype.GetBehaviour<LoaderCounter>()!.CreatedCount);
        Assert.Null(folder.Loader.TryLoadTemplate("ui/nope"));
    }

    [Fact]
    public void A_scene_loaded_by_the_host_builds_live_copies_whose_creation_hooks_ran()
    {
        // The counter and the button sit on one node, and the binding names that node by its path.
        // Hidden has a counter too but is inactive, to show when hooks run.
        using var stage = new TestHost().Write("scenes/Main.json", """
                { "nodes": [ { "name": "Canvas", "components": [ { "type": "Canvas" } ],
                    "children": [
                      { "name": "Play", "components": [ { "type": "LoaderCounter" },
                        { "type": "Button", "Bindings": [ { "Target": "/Canvas/Play", "Behaviour": "LoaderCounter", "Method": "Skip", "Argument": "3" } ] } ] },
                      { "name": "Hidden", "active": false, "components": [ { "type": "LoaderCounter" } ] } ] } ] }
                """);

        stage.Host.Start("Main");

        var play = stage.Host.Find("/Canvas/Play")!;
        var counter = play.GetBehaviour<LoaderCounter>()!;
        // LoadScene returns the cached prototype, so this is the counter that the live one was
        // copied from and not a fresh read of the file.
        var prototype = stage.Host.Content.LoadScene("Main")[0].Find("Play")!.GetBehaviour<LoaderCounter>()!;
        Assert.Same(stage.Host, play.Host);
        Assert.Equal(1, counter.CreatedCount);
        // Being found shows that the inactive node was copied as well; only its creation hook has
        // not run.
        Assert.Equal(0, stage.Host.Find("/Canvas/Hidden")!.GetBehaviour<LoaderCounter>()!.CreatedCount);
        Assert.NotSame(prototype, counter);
        Assert.Equal(0, prototype.CreatedCount);
        // The binding calls Skip with the text "3" turned into a number, which brings Plays to 3.
        play.GetBehaviour<Button>()!.Click();
        Assert.Equal(3, counter.Plays);
        // Had the copied binding still pointed at the prototype's node, the click would have been
        // counted here and not on the live counter.
        Assert.Equal(0, prototype.Plays);
    }
}
