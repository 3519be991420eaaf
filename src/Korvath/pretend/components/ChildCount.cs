using Stage;

namespace Korvath.Pretend;

/// <summary>How the arranging components notice that their node gained or lost a child, and take the children's rectangles.</summary>
static class ChildCount
{
    /// <summary>Whether the node's number of children differs from <paramref name="count"/>, which then takes the new number.</summary>
    public static bool Changed(Node node, ref int count)
    {
        var now = node.Children.Count;
        if (now == count)
            return false;
        count = now;
        return true;
    }

    /// <summary>The rectangles of the node's children, in child order.</summary>
    public static List<LayoutRect> Rects(Node node)
    {
        var rects = new List<LayoutRect>(node.Children.Count);
        foreach (var child in node.Children)
            rects.Add(child.Rect);
        return rects;
    }
}
