using Korvath.Core;
using Stage;

namespace Korvath.Pretend;

/// <summary>
/// Sends one event picked at random from its list at each random event, the same one possibly many times; a remove
/// event takes an entry out for the rest of the visit, and taking out the last one sends the empty-list event.
/// </summary>
public sealed class PtdRandomEventList : PtdComponentActive
{
    [Authored] BaseReceiverEv[] m_onRandomEvs = [];
    [Authored] List<BaseSenderEv> m_eventList = [];
    [Authored] RemoveListEv[] m_onRemoveList = [];
    [Authored] BaseSenderEv m_onEmptyList = new();
    Random m_rand = null!;

    /// <summary>The entries left.</summary>
    public IReadOnlyList<BaseSenderEv> Entries => m_eventList;

    /// <summary>Runs once after every object of the scene has been set up: makes the generator the picks come from.</summary>
    public override void InitComponent(ISceneStarter sceneStarter, IGameController gameController)
    {
        base.InitComponent(sceneStarter, gameController);
        m_rand = MathExtensions.GetRandom();
    }

    /// <summary>Runs for every event routed to the owner: the activators first; then, while active, the first random event that matches, else the first remove event.</summary>
    public override bool OnReceiveEvent(BaseSenderEv ev, EventScope scope)
    {
        base.OnReceiveEvent(ev, scope);
        if (!IsActive)
            return false;
        if (FirstMatch(m_onRandomEvs, ev, scope) != null)
        {
            SendRandom();
            return true;
        }
        if (FirstMatch(m_onRemoveList, ev, scope) is not { } remove)
            return false;
        Remove(remove.m_evToRemove);
        return true;
    }

    /// <summary>Runs once, when the scene learns its receivers: the patterns <see cref="OnReceiveEvent"/> tests.</summary>
    protected override void ListReceivers(ReceiverList receivers) => receivers.Add(m_onRandomEvs).Add(m_onRemoveList);

    void SendRandom()
    {
        if (m_eventList.Count > 0)
            BroadcastEvent(m_eventList[m_rand.Next(m_eventList.Count)]);
    }

    void Remove(string eventId)
    {
        var index = m_eventList.FindIndex(entry => string.Equals(entry.m_eventId, eventId, StringComparison.Ordinal));
        if (index < 0)
            return;
        m_eventList.RemoveAt(index);
        if (m_eventList.Count == 0)
            BroadcastEvent(m_onEmptyList);
    }

    /// <summary>A pattern that takes the first entry with exactly this event id out of the list.</summary>
    public sealed class RemoveListEv : BaseReceiverEv
    {
        public string m_evToRemove = "";
    }
}
