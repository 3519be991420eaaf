using Stage;

namespace Korvath;

/// <summary>Creating child nodes and walking a node's children.</summary>
public static class SceneNodeExt
{
    /// <summary>Creates a child node named <paramref name="name"/> (local placement) carrying a new <typeparamref name="T"/>, and returns the behaviour.</summary>
    public static T AddChildComponent<T>(this Node node, string name) where T : Behaviour, new()
    {
        var child = new Node(name);
        child.SetParent(node, keepWorldPlacement: false);
        return child.AddBehaviour<T>();
    }

    /// <summary>Visits the direct children in order; where <paramref name="shouldRecursive"/> says so, descends into a child before its next sibling.</summary>
    public static void IterateChildren(this Node node, ShouldRecursive shouldRecursive)
    {
        var children = node.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            if (shouldRecursive(child))
                child.IterateChildren(shouldRecursive);
        }
    }
}
