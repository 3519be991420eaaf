using System.Numerics;
using Korvath.Audio;
using Korvath.Chrono;
using Korvath.Core;
using Stage;

namespace Korvath.Pretend;

/// <summary>
/// Steps through a ring of events as the child taps its object: each tap plays the next entry's sounds and sends
/// it, optionally blocking taps for a while after. The entry played last is saved, so a visit resumes after it.
/// </summary>
public class PtdTappable : PtdComponentActive, IUpdateableComponent, IPuzzleSolveCondition
{
    [Authored] protected TapSenderEv[] m_tapData = [];
    [Authored] protected int m_startIdx;
    [Authored] protected bool m_isPuzzleable;
    [Authored] protected int m_puzzleableIdx;
    [Authored] protected bool m_hasNextTapDelay;
    [Authored] protected float m_delayTapTime;
    [Authored] protected ResizeableImage m_tapArea = new();
    protected int m_idx;
    protected SfxManager? m_sfxManager;
    protected Timer? m_tapDelayTimer;

    /// <summary>The index of the entry played last.</summary>
    public int Index => m_idx;

    /// <summary>This tappable takes part in a puzzle and its entry played last is the solution.</summary>
    public bool HasSolved => m_isPuzzleable && m_idx == m_puzzleableIdx;

    /// <summary>
    /// Runs once after every object of the scene has been set up: sizes the touch area, takes the start entry as
    /// played and listens for taps on the owner. A start index outside the ring counts as its last entry, so the
    /// first tap plays entry 0; a ring without entries is logged here once.
    /// </summary>
    public override void InitComponent(ISceneStarter sceneStarter, IGameController gameController)
    {
        base.InitComponent(sceneStarter, gameController);
        m_tapArea?.Resize();
        m_idx = StartIndex();
        if (m_tapData.Length == 0)
            Stage.Log.Error($"tap component {Node.Path} of ptd object {Owner.ObjectId} has no taps; tapping it does nothing");
        Owner.InitGestureHandler();
        var gestures = Owner.Gestures!;
        gestures.SetTappable();
        gestures.OnTapListeners += OnTap;
        m_sfxManager = sceneStarter.Engine?.GetSystem<AudioSystem>()?.GetManager<SfxManager>();
    }

    /// <summary>
    /// Runs for saved objects after the parent is restored: the saved active state, then the saved entry played
    /// last. A saved entry outside the ring (a save from a longer ring) is dropped with a warning and the ring starts again.
    /// </summary>
    public override void OnLoaded()
    {
        base.OnLoaded();
        if (!Owner.ObjectData.TryGetInt(IndexKey, out var saved))
            return;
        if (saved >= 0 && saved < m_tapData.Length)
        {
            m_idx = saved;
            return;
        }
        Stage.Log.Warning($"tap component {Node.Path} of ptd object {Owner.ObjectId}: saved tap {saved} is outside its {m_tapData.Length} taps; the taps start again");
    }

    /// <summary>Runs every frame: counts the tap block down and ends it once its time has passed.</summary>
    public virtual void UpdateComponent(float dt)
    {
        if (m_tapDelayTimer != null && !m_tapDelayTimer.UpdateTimer(dt))
            m_tapDelayTimer = null;
    }

    /// <summary>Whether a tap would be taken now: the component is active and no tap block runs.</summary>
    public bool IsTappable() => IsActive && m_tapDelayTimer == null;

    /// <summary>
    /// Called by the gesture handler on a tap: unless blocked, plays the next entry of the ring (its sounds, then its
    /// event), starts the tap block if there is one and saves the entry in the owner's record.
    /// </summary>
    public void OnTap(Vector2 pos)
    {
        if (!IsTappable() || m_tapData.Length == 0)
            return;
        m_idx = m_idx + 1 >= m_tapData.Length ? 0 : m_idx + 1;
        var entry = m_tapData[m_idx];
        m_sfxManager?.PlaySound(entry.m_sfxs);
        BroadcastEvent(entry);
        if (m_hasNextTapDelay)
            m_tapDelayTimer = new Timer(m_delayTapTime);
        Owner.ObjectData.InsertPair(new KVData(IndexKey, m_idx));
    }

    int StartIndex() => m_startIdx >= 0 && m_startIdx < m_tapData.Length ? m_startIdx : m_tapData.Length - 1;

    string IndexKey => SaveKeys.TappableIndex + ComponentId;

    /// <summary>Runs once, when the scene learns its receivers: this component reacts through its activators alone.</summary>
    protected override void ListReceivers(ReceiverList receivers)
    {
    }
}
