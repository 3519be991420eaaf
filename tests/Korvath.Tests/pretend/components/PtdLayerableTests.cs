/*
 * Checks how PtdLayerable objects are ordered in depth: the lower the bottom edge of an object's
 * layer area, its Pivot, the later it is drawn. Scenes are built with Layered, mostly with a layer
 * group, and the Layers property reads the resulting order back from the node tree. The tests
 * follow the order from the sort at the start, through a drag and a fall, to the re-sort once a
 * processed object is no longer in action. The remaining cases cover a missing layer group and a
 * missing layer area.
 */
using System.Numerics;
using Korvath.Pretend;
using Korvath.Tests.Fixtures.Drag;
using Korvath.Tests.Fixtures.Pretend;
using static Korvath.Tests.Fixtures.Drag.DragContent;

namespace Korvath.Tests.Pretend;

public sealed class PtdLayerableTests : IDisposable
{
    readonly DragScene m_scene = new();

    public PtdLayerableTests() => Journal.Clear();

    public void Dispose() => m_scene.Dispose();

    /// <summary>
    /// Without an area the reference is the object's own name in lower case, such as #jar for Jar.
    /// The extra text follows the closing brace of the layerable component, so further components
    /// in it must start with a comma.
    /// </summary>
    static string Layered(string name, Vector2 at, string extra = "", string children = "", string area = "") =>
        Item(name, at, new Vector2(100, 100), $$"""{ "type": "PtdLayerable", "m_layerableArea": "#{{(area.Length > 0 ? area : name.ToLowerInvariant())}}" }{{extra}}""", children);

    /// <summary>
    /// Child order is drawing order, so the first name is furthest back. The nodes are read anew on
    /// each access, which lets a test compare the order before and after a step.
    /// </summary>
    List<string> Layers => [.. m_scene.Node("/Canvas/Main/Layers").Children.Select(c => c.Name)];

    // Pivots: the jar's 50, the cup's −50 and the pan's −250, unless the cup's shadow is taller than its own rectangle.
    [Theory]
    [InlineData(100, new[] { "Jar", "Cup", "Pan" })]
    [InlineData(600, new[] { "Jar", "Pan", "Cup" })]
    public void At_the_start_free_objects_join_the_layer_group_and_the_lowest_pivot_is_drawn_last(float shadow, string[] order)
    {
        var shadowNode = DragContent.Node("Shadow", Vector2.Zero, new Vector2(100, shadow), id: "shadow");
        // The content lists Pan, Jar, Cup, an order neither case expects, so the result can only
        // come from sorting.
        m_scene.Start($"""
            {Layered("Pan", new Vector2(200, -200))}, {Layered("Jar", new Vector2(-200, 100))}, {Layered("Cup", Vector2.Zero, children: shadowNode, area: "shadow")}
            """, layerGroup: true);

        Assert.Equal(order, Layers);
        Assert.Equal(new Vector2(200, -200), m_scene.Object("Pan").RootTransform.AnchoredPosition);
        // The shadow is centred on the cup at y 0, so its bottom lies at half its height below:
        // −50 for 100, and −300 for 600, which is lower than the pan's −250.
        Assert.Equal(0 - shadow / 2, m_scene.Component<PtdLayerable>("Cup").Pivot);
    }

    [Fact]
    public void An_object_that_belongs_to_a_parent_keeps_its_place_inside_it()
    {
        var egg = Layered("Egg", new Vector2(0, -300));
        m_scene.Start($"{Layered("Crate", new Vector2(0, 200), children: egg)}, {Layered("Jar", Vector2.Zero)}", layerGroup: true);

        // On screen the egg is at 200 − 300 = −100, lower than the jar, yet it takes no part in
        // the sort because the crate owns it.
        Assert.Equal(["Crate", "Jar"], Layers);
        Assert.Equal("/Canvas/Main/Layers/Crate/Egg", m_scene.Object("Egg").Node.Path);
        Assert.Equal(new Vector2(0, -300), m_scene.Object("Egg").RootTransform.AnchoredPosition);
    }

    [Fact]
    public void A_dropped_object_that_lands_joins_the_layer_group_again_in_its_new_depth()
    {
        var floor = Item("Floor", new Vector2(0, -420), new Vector2(1920, 40), """{ "type": "PtdGroundable", "m_groundArea": "#floor" }""");
        m_scene.Start($$"""
            {{Layered("Jar", new Vector2(-200, -100))}}, {{Layered("Cup", new Vector2(200, -300))}},
            {{Layered("Apple", new Vector2(-400, 200), extra: """, { "type": "PtdDraggable" }, { "type": "PtdGravityable" }""")}}, {{floor}}
            """, layerGroup: true);
        // Pivots at the start: the apple's 150, the jar's −150, the cup's −350.
        Assert.Equal(["Apple", "Jar", "Cup"], Layers);

        m_scene.Drag(new Vector2(-400, 200), new Vector2(500, 0), steps: 10);
        m_scene.RunScript();
        // While it falls the apple is outside the layer group, since the drag moved it directly
        // under Main.
        Assert.Equal("/Canvas/Main/Apple", m_scene.Object("Apple").Node.Path);
        while (m_scene.Component<PtdGravityable>("Apple").ShouldFall)
            m_scene.Step();
        // One frame more after the fall ends, for the re-sort to run.
        m_scene.Step();

        // The floor's top is at −400, so the landed apple's bottom edge lies below the cup's −350
        // and it is drawn last.
        Assert.Equal(["Jar", "Cup", "Apple"], Layers);
    }

    [Fact]
    public void The_re_sort_waits_until_the_processed_object_is_no_longer_in_action()
    {
        m_scene.Start($"{Layered("Jar", Vector2.Zero)}, {Layered("Cup", new Vector2(0, 100))}", layerGroup: true);
        var jar = m_scene.Object("Jar");
        jar.RootTransform.AnchoredPosition = new Vector2(0, 200);
        jar.IsInAction = true;

        // Reports a processed component to the game directly, which asks for the re-sort without
        // playing a gesture.
        m_scene.Game.OnComponentProcessed(new ProbeComponentController("probe"), jar.ComponentSystem.Components[0]);
        m_scene.Step(3);
        // By position the jar, now at 200, belongs behind the cup at 100, but three frames change
        // nothing while it is in action.
        Assert.Equal(["Cup", "Jar"], Layers);
        jar.IsInAction = false;
        m_scene.Step();

        Assert.Equal(["Jar", "Cup"], Layers);
    }

    [Fact]
    public void Without_a_layer_group_the_objects_are_logged_and_sorted_where_they_stand()
    {
        m_scene.Start($"{Layered("Jar", new Vector2(0, -100))}, {Layered("Cup", new Vector2(0, 100))}");

        Assert.Equal(["play scene has layerable objects but no layer group; they are sorted where they stand"], m_scene.Warnings);
        Assert.Equal(["Cup", "Jar"], m_scene.Node("/Canvas/Main").Children.Select(c => c.Name));
    }

    [Fact]
    public void A_layerable_without_an_area_uses_the_objects_own_rectangle()
    {
        m_scene.Start(Item("Jar", new Vector2(0, 40), new Vector2(100, 60), """{ "type": "PtdLayerable" }"""), layerGroup: true);

        Assert.Equal(["layerable /Canvas/Main/Jar of ptd object Jar has no layer area; the object's own rectangle is used"], m_scene.Warnings);
        // The bottom edge of the object's own rectangle: 40 − 60 / 2 = 10.
        Assert.Equal(10, m_scene.Component<PtdLayerable>("Jar").Pivot);
    }
}
