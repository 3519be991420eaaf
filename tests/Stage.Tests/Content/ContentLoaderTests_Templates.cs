/*
 * Loads small scenes that use templates and checks the resulting node trees, references and error
 * texts. A test writes template JSON into a ContentFolder, loads a scene through it and compares
 * the nodes that come back. The folder's Loader is then asked for the same templates directly,
 * which shows whether a scene load or a failed load disturbed what the loader holds. Template
 * files must be written before the scene that names them is loaded.
 */
namespace Stage.Tests.Content;

public sealed partial class ContentLoaderTests
{
    /// <summary>
    /// The root refers to its own subtree once by id and once by a path that begins with the
    /// template root's name, so instances can be checked for both kinds of reference. Label starts
    /// inactive with the text "?" so that an override of either value shows up.
    /// </summary>
    const string ButtonTemplate = """
        { "name": "Button", "id": "root",
          "components": [ { "type": "Image", "Color": "#FF0000" }, { "type": "LoaderLinks", "Target": "#label", "Area": "/Button/Panel/Icon" } ],
          "children": [
            { "name": "Label", "id": "label", "active": false, "components": [ { "type": "Text", "Value": "?" } ] },
            { "name": "Panel", "children": [ { "name": "Icon", "components": [ { "type": "Image" } ] } ] } ] }
        """;

    [Fact]
    public void A_template_instance_merges_components_applies_overrides_and_appends_children()
    {
        // The file's place under templates, without its extension, is the name scenes use:
        // templates/ui/button.json is "ui/button".
        using var folder = new ContentFolder().Write("templates/ui/button.json", ButtonTemplate);
        var canvas = folder.Scene("""
            { "nodes": [ { "name": "Canvas", "children": [
              { "template": "ui/button", "name": "Play", "id": "play", "rect": { "position": [0, -40] },
                "components": [ { "type": "Image", "Color": "#00FF00" }, { "type": "LoaderCounter" } ],
                "overrides": {
                  "Label": { "active": true, "components": [ { "type": "Text", "Value": "Play" } ] },
                  "Panel/Icon": { "id": "icon", "rect": { "size": [10, 10] }, "children": [ { "name": "Badge" } ] } },
                "children": [ { "name": "Extra" } ] },
              { "template": "ui/button", "name": "Quit" },
              { "name": "Probe", "components": [ { "type": "LoaderLinks", "Target": "#icon", "Poked": "#play", "Area": "/Canvas/Quit/Label" } ] } ] } ] }
            """)[0];
        var play = canvas.Find("Play")!;
        var quit = canvas.Find("Quit")!;

        // Image occurs once because the instance's Image entry merges into the template's
        // component. LoaderCounter has no counterpart in the template, so it is appended after the
        // template's own components.
        Assert.Equal(["Image", "LoaderLinks", "LoaderCounter"], play.Behaviours.Select(b => b.GetType().Name));
        Assert.Equal(new Color(0, 1, 0), play.GetBehaviour<Image>()!.Color);
        // Quit stays red although Play was turned green, so overriding one instance must not write
        // to data shared with another.
        Assert.Equal(new Color(1, 0, 0), quit.GetBehaviour<Image>()!.Color);
        Assert.Equal(new System.Numerics.Vector2(0, -40), play.Rect.AnchoredPosition);
        // Template children come first and the instance's own children follow.
        Assert.Equal(["Label", "Panel", "Extra"], play.Children.Select(c => c.Name));
        Assert.True(play.Find("Label")!.ActiveSelf);
        Assert.Equal("Play", play.Find("Label")!.GetBehaviour<Text>()!.Value);
        Assert.False(quit.Find("Label")!.ActiveSelf);
        Assert.Equal("?", quit.Find("Label")!.GetBehaviour<Text>()!.Value);
        Assert.Equal(new System.Numerics.Vector2(10, 10), play.Find("Panel/Icon")!.Rect.SizeDelta);
        Assert.NotNull(play.Find("Panel/Icon/Badge"));
        // An id on the instance replaces the template root's id. Quit gives none, so it keeps
        // "root".
        Assert.Equal(("play", "root"), (play.ContentId, quit.ContentId));

        // The template's own references point into each instance, and the scene may reach inside an instance.
        var links = play.GetBehaviour<LoaderLinks>()!;
        Assert.Same(play.Find("Label"), links.Target);
        // The template wrote this path as /Button/Panel/Icon, yet it must still find the icon
        // under an instance renamed to Play.
        Assert.Same(play.Find("Panel/Icon")!.Rect, links.Area);
        Assert.Same(quit.Find("Label"), quit.GetBehaviour<LoaderLinks>()!.Target);
        var probe = canvas.Find("Probe")!.GetBehaviour<LoaderLinks>()!;
        // The id "icon" exists only because Play's override assigned it, so scene references have
        // to be matched after overrides are applied.
        Assert.Same(play.Find("Panel/Icon"), probe.Target);
        // Poked is typed as ILoaderTarget, so "#play" yields the component on that node which
        // implements the interface.
        Assert.Same(play.GetBehaviour<LoaderCounter>(), probe.Poked);
        Assert.Same(quit.Find("Label")!.Rect, probe.Area);

        // The prototype must come through the scene load unchanged: still "?", still two
        // components without the added LoaderCounter, and links that point at its own nodes.
        var prototype = folder.Loader.TryLoadTemplate("ui/button")!.Prototype;
        Assert.Equal("?", prototype.Find("Label")!.GetBehaviour<Text>()!.Value);
        Assert.Equal(2, prototype.Behaviours.Count);
        Assert.Same(prototype.Find("Label"), prototype.GetBehaviour<LoaderLinks>()!.Target);
    }

    /// <summary>
    /// Merging matches against the template's components, not against entries added earlier from
    /// the same instance. If it did the latter, the second LoaderCounter would fold into the first
    /// and a single counter with Plays 2 would remain.
    /// </summary>
    [Fact]
    public void Instance_components_of_a_type_the_template_lacks_are_each_added()
    {
        using var folder = new ContentFolder().Write("templates/ui/button.json", ButtonTemplate);

        var play = folder.Scene("""
            { "nodes": [ { "template": "ui/button", "components": [ { "type": "LoaderCounter", "Plays": 1 }, { "type": "LoaderCounter", "Plays": 2 } ] } ] }
            """)[0];

        Assert.Equal([1, 2], play.GetBehaviours<LoaderCounter>().Select(c => c.Plays));
    }

    [Fact]
    public void Errors_inside_a_template_name_the_template_file()
    {
        using var folder = new ContentFolder()
            .Write("templates/ui/bad.json", """{ "name": "Bad", "children": [ { "name": "Title", "components": [ { "type": "Text", "Colour": "#FFFFFF" } ] } ] }""");

        var error = Assert.Throws<ContentException>(() => folder.Scene("""{ "nodes": [ { "template": "ui/bad" } ] }"""));

        // The message joins file, node path, field and problem with ": ". The path starts at the
        // template's root, /Bad, and not at the scene node that used it.
        Assert.Equal("templates/ui/bad.json: /Bad/Title: Text.Colour: unknown field", error.Message);
        Assert.Equal(("templates/ui/bad.json", "/Bad/Title", "Text.Colour", "unknown field"), (error.File, error.NodePath, error.Field, error.Problem));
    }

    /// <summary>
    /// The first case closes the loop through child nodes: a needs b, and b's first child needs a
    /// again, so the error names b.json. The second closes it through a component field of type
    /// Template, which therefore counts as a dependency too.
    /// </summary>
    [Theory]
    [InlineData("a", "templates/b.json: /B: children[0].template: template cycle: a -> b -> a")]
    [InlineData("self", "templates/self.json: /Self: LoaderValues.Template: template cycle: self -> self")]
    public void A_template_cycle_is_an_error_and_leaves_the_loader_usable(string start, string expected)
    {
        using var folder = new ContentFolder()
            .Write("templates/a.json", """{ "name": "A", "children": [ { "template": "b" } ] }""")
            .Write("templates/b.json", """{ "name": "B", "children": [ { "template": "a" } ] }""")
            .Write("templates/self.json", """{ "name": "Self", "components": [ { "type": "LoaderValues", "Template": "self" } ] }""")
            .Write("templates/fine.json", """{ "name": "Fine", "children": [ { "template": "leaf" } ] }""")
            .Write("templates/leaf.json", """{ "name": "Leaf" }""");

        // With two dollar signs only double braces interpolate, so the JSON's single braces stay
        // literal.
        var error = Assert.Throws<ContentException>(() => folder.Scene($$"""{ "nodes": [ { "template": "{{start}}" } ] }"""));

        Assert.Equal(expected, error.Message);
        // The same loader must still resolve a nested template after the failure, so names noted
        // during the failed load may not linger as being in progress. The child takes the name
        // Leaf from its template because its entry gives none.
        Assert.Equal(["Leaf"], folder.Loader.TryLoadTemplate("fine")!.Prototype.Children.Select(c => c.Name));
    }
}
