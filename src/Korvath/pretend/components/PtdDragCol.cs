using Korvath.UI;
using Stage;

namespace Korvath.Pretend;

/// <summary>
/// A snap-back drag that ends the moment its check area touches one of its drop targets: it sends the success
/// event with the target's node name added to its id and stays where it touched, locked, until a snap-back event
/// sends it home.
/// </summary>
public sealed class PtdDragCol : PtdDragSnapBack
{
    [Authored] List<LayoutRect> m_dropTargets = [];

    /// <summary>Called by the gesture handler for each move of the finger: unless locked, the object follows, then it looks for a drop target.</summary>
    public override void OnSwiping(SwipeEventData ev)
    {
        if (m_lockSwipe)
            return;
        base.OnSwiping(ev);
        // Only a drag under way may hit: an object that merely rests on a target is not dropped on it.
        if (m_hasDragged)
            CheckDragCollision(ev);
    }

    /// <summary>The first drop target, in list order, that the check area touches locks the object, is reported and ends the drag where it is.</summary>
    public void CheckDragCollision(SwipeEventData ev)
    {
        var area = CheckArea.RectAgainstRoot();
        for (var i = 0; i < m_dropTargets.Count; i++)
        {
            var target = m_dropTargets[i];
            if (!RectExt.Intersects(area, target.RectAgainstRoot()))
                continue;
            m_lockSwipe = true;
            BroadcastEvent(new BaseSenderEv(m_successDropEv.m_senderId, m_successDropEv.m_eventId + target.Node.Name));
            OnEndSwipe(ev);
            return;
        }
    }
}
