using Korvath.Core;
using Stage;

namespace Korvath.Pretend;

/// <summary>
/// The base of components that write app-wide records on events: every matching entry writes each of its record
/// ids, in the saved record or the one kept only while the app runs, then sends its recorded event.
/// </summary>
public abstract class PtdRecorderBase : PtdComponentActive
{
    [Authored] protected RecordEv[] m_recordEvs = [];
    protected PtdPersister? m_persister;

    /// <summary>Runs once after every object of the scene has been set up: takes the play-scene persister.</summary>
    public override void InitComponent(ISceneStarter sceneStarter, IGameController gameController)
    {
        base.InitComponent(sceneStarter, gameController);
        m_persister = FindPersister(sceneStarter, "recorder", "nothing is recorded");
    }

    /// <summary>Runs for every event routed to the owner: the activators first; then, while active, every matching entry records.</summary>
    public override bool OnReceiveEvent(BaseSenderEv ev, EventScope scope)
    {
        base.OnReceiveEvent(ev, scope);
        if (!IsActive || m_persister == null)
            return false;
        var matched = false;
        foreach (var entry in m_recordEvs)
        {
            if (entry.m_recordIds.Length == 0 || !entry.Matches(ev, scope, ignoreScope: false))
                continue;
            var record = entry.m_isTemporary ? m_persister.GetTemp() : m_persister.GetRecord();
            foreach (var recordId in entry.m_recordIds)
                Record(recordId, record, ev);
            BroadcastEvent(entry.m_onRecordedEv);
            matched = true;
        }
        return matched;
    }

    /// <summary>Runs once, when the scene learns its receivers: the patterns <see cref="OnReceiveEvent"/> tests.</summary>
    protected override void ListReceivers(ReceiverList receivers) => receivers.Add(m_recordEvs);

    /// <summary>Writes one record id into <paramref name="saveObjectData"/> for the event <paramref name="ev"/>; runs once per id of a matching entry, in order.</summary>
    protected abstract void Record(string recordId, SaveObjectData saveObjectData, BaseSenderEv ev);
}
