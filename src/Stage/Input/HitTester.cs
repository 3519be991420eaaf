using System.Numerics;

namespace Stage;

/// <summary>
/// Finds the node under a screen point: canvases from the highest sort order down, inside a canvas from the
/// last drawn node to the first. A node is hit when it is active, has a graphic that is a pointer target,
/// contains the point, is not clipped away, and no group above it lets pointers pass. A letterboxed canvas takes no
/// hits on its bars.
/// </summary>
sealed class HitTester(StageHost host)
{
    readonly CanvasOrder m_order = new();

    public Node? HitTest(Vector2 point)
    {
        var canvases = m_order.Sort(host.RootCanvases);
        for (var i = canvases.Count - 1; i >= 0; i--)
        {
            var canvas = canvases[i];
            if (!canvas.Enabled || !canvas.Node.ActiveInHierarchy || canvas.IsLetterboxed && !canvas.Viewport.Contains(point))
                continue;
            var hit = Visit(canvas.Node, point);
            if (hit != null)
                return hit;
        }
        return null;
    }

    static Node? Visit(Node node, Vector2 point)
    {
        if (!node.ActiveSelf)
            return null;
        var behaviours = node.Behaviours;
        var clipped = false;
        var target = false;
        for (var i = 0; i < behaviours.Count; i++)
        {
            switch (behaviours[i])
            {
                case GroupAlpha { Enabled: true, BlocksPointer: false }:
                    return null;
                case ClipMask { Enabled: true }:
                    clipped = !node.Rect.ContainsWorldPoint(point);
                    break;
                case Graphic { Enabled: true, PointerTarget: true }:
                    target = true;
                    break;
            }
        }
        if (!clipped)
        {
            var children = node.Children;
            for (var i = children.Count - 1; i >= 0; i--)
            {
                var hit = Visit(children[i], point);
                if (hit != null)
                    return hit;
            }
        }
        return target && node.Rect.ContainsWorldPoint(point) ? node : null;
    }
}
