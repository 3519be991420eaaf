using Korvath.Core;
using Stage;

namespace Korvath.Pretend;

/// <summary>
/// The base of components that read app-wide records and send events from what they find: when the game starts,
/// and again whenever one of the track events arrives while active.
/// </summary>
public abstract class PtdTrackerBase : PtdComponentActive
{
    [Authored] protected BaseReceiverEv[] m_shouldTrackEvs = [];
    protected PtdPersister? m_persister;

    /// <summary>Runs once after every object of the scene has been set up: takes the play-scene persister.</summary>
    public override void InitComponent(ISceneStarter sceneStarter, IGameController gameController)
    {
        base.InitComponent(sceneStarter, gameController);
        m_persister = FindPersister(sceneStarter, "tracker", "nothing is tracked");
    }

    /// <summary>Runs once after every object of the scene has loaded its saved state: tracks the records.</summary>
    public override void OnStartGame()
    {
        base.OnStartGame();
        Track();
    }

    /// <summary>Runs for every event routed to the owner: the activators first; then, while active, a matching track event tracks the records.</summary>
    public override bool OnReceiveEvent(BaseSenderEv ev, EventScope scope)
    {
        base.OnReceiveEvent(ev, scope);
        if (!IsActive || FirstMatch(m_shouldTrackEvs, ev, scope) == null)
            return false;
        Track();
        return true;
    }

    /// <summary>Runs once, when the scene learns its receivers: the patterns <see cref="OnReceiveEvent"/> tests.</summary>
    protected override void ListReceivers(ReceiverList receivers) => receivers.Add(m_shouldTrackEvs);

    /// <summary>Reads the records and sends what they call for; runs at game start and on each track event.</summary>
    public void Track()
    {
        if (m_persister != null)
            Track(m_persister);
    }

    protected abstract void Track(PtdPersister persister);

    /// <summary>The record an entry reads: the one kept while the app runs, or the saved one.</summary>
    protected static SaveObjectData RecordOf(TrackerEv entry, PtdPersister persister) =>
        entry.m_isTemporary ? persister.GetTemp() : persister.GetRecord();

    public void BroadcastNotFound(BaseSenderEv ev) => BroadcastEvent(ev);
}
