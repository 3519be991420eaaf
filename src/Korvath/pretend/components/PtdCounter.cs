using Stage;

namespace Korvath.Pretend;

/// <summary>
/// Counts events: a delta event changes the count, optionally from 0, and every change that leaves the count at or
/// above the limit sends the limit event; a limit event sets a new limit. The count is not clamped.
/// </summary>
public sealed class PtdCounter : PtdComponentActive
{
    [Authored] CounterDeltaEv[] m_deltaEvs = [];
    [Authored] CounterMaxEv[] m_maxEvs = [];
    [Authored] bool m_hasMaxEv;
    [Authored] int m_maxCounter;
    [Authored] BaseSenderEv m_onExceedMaxEv = new();
    int m_cur;

    /// <summary>The count; it starts at 0.</summary>
    public int Count => m_cur;

    /// <summary>The limit; a scene controller may set it before the scene starts, from what it laid out.</summary>
    public int Max { get => m_maxCounter; set => m_maxCounter = value; }

    /// <summary>Runs for every event routed to the owner: the activators first; then, while active, the first delta event that matches, else the first limit event.</summary>
    public override bool OnReceiveEvent(BaseSenderEv ev, EventScope scope)
    {
        base.OnReceiveEvent(ev, scope);
        if (!IsActive)
            return false;
        if (FirstMatch(m_deltaEvs, ev, scope) is { } delta)
        {
            Add(delta);
            return true;
        }
        if (FirstMatch(m_maxEvs, ev, scope) is not { } max)
            return false;
        m_maxCounter = max.m_max;
        return true;
    }

    /// <summary>Runs once, when the scene learns its receivers: the patterns <see cref="OnReceiveEvent"/> tests.</summary>
    protected override void ListReceivers(ReceiverList receivers) => receivers.Add(m_deltaEvs).Add(m_maxEvs);

    void Add(CounterDeltaEv delta)
    {
        if (delta.m_resetFirst)
            m_cur = 0;
        m_cur += delta.m_delta;
        if (m_hasMaxEv && m_cur >= m_maxCounter)
            BroadcastEvent(m_onExceedMaxEv);
    }
}
