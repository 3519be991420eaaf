/*
 * Decides which node gets a pointer notification and delivers it. The Find methods climb from the
 * hit node through its parents and stop at the first node that Handles accepts. Invoke then calls
 * that one node without climbing further, so a handler on a child hides those of its ancestors.
 * Handles and Invoke must agree on what counts as a handler: a new kind needs a case in Implements
 * and in Invoke.
 */
namespace Stage;

/// <summary>Finds and calls a node's handlers for a pointer notification: its hooks, and its behaviours implementing a handler interface.</summary>
static class NodeHandlers
{
    /// <summary>The nearest node, from the hit node upwards, that handles the kind.</summary>
    public static Node? FindHandler(Node? hit, PointerKind kind)
    {
        for (var node = hit; node != null; node = node.Parent)
        {
            if (Handles(node, kind))
                return node;
        }
        return null;
    }

    /// <summary>The nearest node, from the hit node upwards, that handles any drag notification.</summary>
    public static Node? FindDragHandler(Node? hit)
    {
        for (var node = hit; node != null; node = node.Parent)
        {
            // One node receives the whole drag, so handling just one of the three kinds is enough
            // to claim it.
            if (Handles(node, PointerKind.BeginDrag) || Handles(node, PointerKind.Drag) || Handles(node, PointerKind.EndDrag))
                return node;
        }
        return null;
    }

    public static bool Handles(Node node, PointerKind kind)
    {
        var behaviours = node.Behaviours;
        for (var i = 0; i < behaviours.Count; i++)
        {
            var behaviour = behaviours[i];
            if (!behaviour.Enabled)
                continue;
            // Hooks count only when they hold a callback for this kind; without one, the search
            // can go on to the parent.
            if (behaviour is PointerHooks hooks ? hooks.Handles(kind) : Implements(behaviour, kind))
                return true;
        }
        return false;
    }

    /// <summary>
    /// Calls every enabled behaviour on the node that handles the kind, in list order. An exception
    /// from one leaves the rest uncalled and passes to the caller.
    /// </summary>
    public static void Invoke(Node node, PointerKind kind, PointerData data)
    {
        var behaviours = node.Behaviours;
        for (var i = 0; i < behaviours.Count; i++)
        {
            var behaviour = behaviours[i];
            // Checked again at delivery, since a behaviour may have been disabled after the node
            // was chosen at press time.
            if (!behaviour.Enabled)
                continue;
            if (behaviour is PointerHooks hooks)
            {
                hooks.Invoke(kind, data);
                continue;
            }
            // A kind the behaviour does not implement matches no case and is skipped. This is
            // normal for drags: a node with only IDragHandler is still sent BeginDrag and EndDrag.
            switch (kind)
            {
                case PointerKind.Click when behaviour is IPointerClickHandler h:
                    h.OnPointerClick(data);
                    break;
                case PointerKind.Down when behaviour is IPointerDownHandler h:
                    h.OnPointerDown(data);
                    break;
                case PointerKind.Up when behaviour is IPointerUpHandler h:
                    h.OnPointerUp(data);
                    break;
                case PointerKind.BeginDrag when behaviour is IBeginDragHandler h:
                    h.OnBeginDrag(data);
                    break;
                case PointerKind.Drag when behaviour is IDragHandler h:
                    h.OnDrag(data);
                    break;
                case PointerKind.EndDrag when behaviour is IEndDragHandler h:
                    h.OnEndDrag(data);
                    break;
            }
        }
    }

    static bool Implements(Behaviour behaviour, PointerKind kind) => kind switch
    {
        PointerKind.Click => behaviour is IPointerClickHandler,
        PointerKind.Down => behaviour is IPointerDownHandler,
        PointerKind.Up => behaviour is IPointerUpHandler,
        PointerKind.BeginDrag => behaviour is IBeginDragHandler,
        PointerKind.Drag => behaviour is IDragHandler,
        _ => behaviour is IEndDragHandler,
    };
}
