using Stage;

namespace Korvath.Pretend;

/// <summary>Shows or hides a node on a matching event: another node, or its own object's. A hidden object still hears events, so it can be shown again.</summary>
public sealed class PtdActivator : PtdComponentActive
{
    [Authored] VisibilityEv[] m_visibilityEv = [];

    /// <summary>Runs for every event routed to the owner: the activators first; then, while active, the first visibility event that matches shows or hides its node.</summary>
    public override bool OnReceiveEvent(BaseSenderEv ev, EventScope scope)
    {
        base.OnReceiveEvent(ev, scope);
        if (!IsActive)
            return false;
        if (FirstMatch(m_visibilityEv, ev, scope) is not { } visibility)
            return false;
        (visibility.m_otherObject ?? Owner.Node).SetActive(visibility.m_flag);
        return true;
    }

    /// <summary>Runs once, when the scene learns its receivers: the patterns <see cref="OnReceiveEvent"/> tests.</summary>
    protected override void ListReceivers(ReceiverList receivers) => receivers.Add(m_visibilityEv);
}
