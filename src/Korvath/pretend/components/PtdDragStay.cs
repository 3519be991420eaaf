using System.Globalization;
using Korvath.UI;
using Stage;

namespace Korvath.Pretend;

/// <summary>
/// A drag that, at every step its object overlaps one target object, plays a tween on the target and counts each
/// play, up to a maximum, with events for each count, a numbered one, and the maximum. A reset event counts again from 0.
/// </summary>
public sealed class PtdDragStay : PtdDraggable
{
    [Authored] PtdObject? m_target;
    [Authored] string m_onCollidingTweenId = "";
    [Authored] int m_maxCount;
    [Authored] bool m_hasExceedMaxEv;
    [Authored] BaseSenderEv m_onExceedMaxEv = new();
    [Authored] bool m_hasCounterEv;
    [Authored] BaseSenderEv m_onIncrementedEv = new();
    [Authored] BaseReceiverEv[] m_onResetEv = [];
    [Authored] bool m_hasCounterWithNumberEv;
    [Authored] BaseSenderEv m_onIncrementedWithNumberEv = new();
    int m_counter;
    readonly string[] m_tweenIds = [""];

    public int Counter => m_counter;

    /// <summary>Runs for every event routed to the owner: the activators first; then, while active, a reset event counts again from 0.</summary>
    public override bool OnReceiveEvent(BaseSenderEv ev, EventScope scope)
    {
        base.OnReceiveEvent(ev, scope);
        if (!IsActive)
            return false;
        if (FirstMatch(m_onResetEv, ev, scope) == null)
            return false;
        m_counter = 0;
        return true;
    }

    /// <summary>Runs once, when the scene learns its receivers: the patterns <see cref="OnReceiveEvent"/> tests.</summary>
    protected override void ListReceivers(ReceiverList receivers) => receivers.Add(m_onResetEv);

    /// <summary>
    /// Called by the gesture handler for each move of the finger: the drag step, then, below the maximum, a count
    /// whenever the object overlaps its target and the target is not playing the tween already.
    /// </summary>
    public override void OnSwiping(SwipeEventData ev)
    {
        base.OnSwiping(ev);
        if (m_counter >= m_maxCount || m_target == null)
            return;
        if (!RectExt.Intersects(Owner.RootTransform.RectAgainstRoot(), m_target.RootTransform.RectAgainstRoot()))
            return;
        if (m_target.Tweener.IsTweenPlaying(m_onCollidingTweenId))
            return;
        m_tweenIds[0] = m_onCollidingTweenId;
        m_target.Tweener.PlayExistingTween(m_tweenIds, null);
        m_counter++;
        if (m_hasCounterEv)
            BroadcastEvent(m_onIncrementedEv);
        if (m_hasCounterWithNumberEv)
            BroadcastEvent(new BaseSenderEv(m_onIncrementedWithNumberEv.m_senderId, m_onIncrementedWithNumberEv.m_eventId + m_counter.ToString(CultureInfo.InvariantCulture)));
        if (m_hasExceedMaxEv && m_counter >= m_maxCount)
            BroadcastEvent(m_onExceedMaxEv);
    }
}
