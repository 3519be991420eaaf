namespace Stage.Raylib.Tests;

/// <summary>
/// Lets a pointer drag its node around: the rectangle follows the pointer from where it took hold. The drag tests put
/// it on the showcase's fruit to see pointer drags arrive in canvas units at every window size.
/// </summary>
public sealed class Draggable : Behaviour, IBeginDragHandler, IDragHandler
{
    /// <summary>Whether the node moves in front of its siblings when a drag begins.</summary>
    public bool BringToFront = true;

    /// <summary>Runs once a pointer that went down on the node has moved past the drag threshold, just before the first <see cref="OnDrag"/>.</summary>
    public void OnBeginDrag(PointerData data)
    {
        if (BringToFront)
            Node.SetAsLastSibling();
    }

    /// <summary>Runs on every frame the dragging pointer moves, after <see cref="OnBeginDrag"/>; the delta is in screen pixels.</summary>
    public void OnDrag(PointerData data) => Rect.AnchoredPosition += data.Delta / RootCanvasScale();

    /// <summary>The scale factor of the outermost canvas above the node, which turns canvas units into screen pixels.</summary>
    float RootCanvasScale()
    {
        Canvas? root = null;
        for (var node = Node; node != null; node = node.Parent)
            root = node.GetBehaviour<Canvas>() ?? root;
        return root is { ScaleFactor: > 0 } ? root.ScaleFactor : 1;
    }
}
