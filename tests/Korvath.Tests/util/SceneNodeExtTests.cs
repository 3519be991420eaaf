/*
 * Checks two helpers on scene nodes: one that creates a child node carrying a component, and one
 * that walks a node's descendants. The first needs a running host, while the walk works on nodes
 * that were never added to one.
 */
using Stage;

namespace Korvath.Tests.Util;

public sealed class SceneNodeExtTests : IDisposable
{
    readonly TestHost m_stage = new TestHost().WithFramework();

    public void Dispose() => m_stage.Dispose();

    [Fact]
    public void A_child_component_gets_a_new_live_child_node()
    {
        var parent = m_stage.Host.CreateNode("Parent");
        // Moved off the origin so that a child keeping its world position would not end up at
        // zero.
        parent.Rect.AnchoredPosition = new System.Numerics.Vector2(50, 0);

        var image = parent.AddChildComponent<Image>("Picture");

        Assert.Same(parent, image.Node.Parent);
        Assert.Equal("Picture", image.Node.Name);
        Assert.True(image.Node.IsLive);
        Assert.Equal(System.Numerics.Vector2.Zero, image.Rect.AnchoredPosition);
    }

    [Fact]
    public void Iterating_children_descends_only_where_asked_depth_first()
    {
        var root = new Node("Root");
        foreach (var name in new[] { "A", "B" })
        {
            var child = new Node(name);
            child.SetParent(root);
            new Node(name + "1").SetParent(child);
        }
        var visited = new List<string>();

        root.IterateChildren(node =>
        {
            visited.Add(node.Name);
            // The return value decides only whether to descend: B itself is still visited, but B1
            // is not.
            return node.Name != "B";
        });

        Assert.Equal(["A", "A1", "B"], visited);
    }
}
