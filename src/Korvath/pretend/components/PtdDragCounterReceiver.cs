using Korvath.Core;
using Korvath.Tween;
using Stage;

namespace Korvath.Pretend;

/// <summary>
/// The counted side of a drag counter: each rub of the counter's object over this one counts one, with a tween on
/// this object, up to its maximum, when it says it is full. A reset event empties it. The count is saved, so a
/// spot rubbed clean stays clean on the next visit.
/// </summary>
public sealed class PtdDragCounterReceiver : PtdComponentActive
{
    [Authored] BaseSenderEv m_evExceedCounter = new();
    [Authored] List<BaseReceiverEv> m_evResetCount = [];
    [Authored] int m_maxCounter;
    PtdDragCounter? m_dragCounter;
    LayoutRect m_rect = null!;
    int m_counter;
    bool m_isPlaying;
    readonly string[] m_tweenIds = [""];
    readonly OnCompleteCallback m_onCounted;

    public PtdDragCounterReceiver() => m_onCounted = OnCounted;

    /// <summary>The rectangle of the node this receiver sits on.</summary>
    public LayoutRect UiRect => m_rect;

    public int Counter => m_counter;

    public int MaxCounter => m_maxCounter;

    /// <summary>The count tween is playing; the receiver does not count meanwhile.</summary>
    public bool IsPlaying => m_isPlaying;

    /// <summary>Runs once after every object of the scene has been set up: takes its own rectangle and starts empty.</summary>
    public override void InitComponent(ISceneStarter sceneStarter, IGameController gameController)
    {
        base.InitComponent(sceneStarter, gameController);
        m_rect = Rect;
        m_counter = 0;
    }

    /// <summary>
    /// Runs for saved objects after the parent is restored: the saved active state, then the saved count, with the
    /// count tween played and fast-forwarded once per count so the object shows how far it was rubbed. A saved count
    /// outside the maximum (a save from a larger one) is dropped with a warning and the receiver starts empty.
    /// </summary>
    public override void OnLoaded()
    {
        base.OnLoaded();
        if (!Owner.ObjectData.TryGetInt(CountKey, out var saved))
            return;
        if (saved < 0 || saved > m_maxCounter)
        {
            Stage.Log.Warning($"drag counter receiver {Node.Path} of ptd object {Owner.ObjectId}: saved count {saved} is outside 0 to {m_maxCounter}; it starts empty");
            return;
        }
        m_counter = saved;
        Owner.ObjectData.TryGetString(TweenKey, out var tweenName);
        if (saved == 0 || tweenName.Length == 0)
            return;
        m_tweenIds[0] = tweenName;
        var tweener = Owner.Tweener;
        for (var i = 0; i < saved; i++)
        {
            tweener.PlayExistingTween(m_tweenIds, null);
            foreach (var tween in tweener.GetExistingTweens(tweenName))
                tween.FastForward();
        }
    }

    /// <summary>Runs for every event routed to the owner: the activators first; then, while active, a reset event empties it and wakes its counter.</summary>
    public override bool OnReceiveEvent(BaseSenderEv ev, EventScope scope)
    {
        base.OnReceiveEvent(ev, scope);
        if (!IsActive)
            return false;
        for (var i = 0; i < m_evResetCount.Count; i++)
        {
            if (!m_evResetCount[i].Matches(ev, scope, ignoreScope: false))
                continue;
            m_counter = 0;
            SaveCount();
            m_dragCounter?.OnCounterReset();
            return true;
        }
        return false;
    }

    /// <summary>Runs once, when the scene learns its receivers: the patterns <see cref="OnReceiveEvent"/> tests.</summary>
    protected override void ListReceivers(ReceiverList receivers) => receivers.Add(m_evResetCount);

    public void SetDragCounter(PtdDragCounter dragCounter) => m_dragCounter = dragCounter;

    public bool IsDone() => m_counter == m_maxCounter;

    /// <summary>
    /// Counts one, unless inactive, full or still playing its count tween, and plays the tween on its object; true
    /// when it counted. An object without an idle tween of that id has nothing to wait for, so the count is
    /// finished at once.
    /// </summary>
    public bool IncCounter(string tweenName, out bool isPlayCountSfx)
    {
        isPlayCountSfx = false;
        if (!IsActive || IsDone() || m_isPlaying)
            return false;
        m_counter++;
        m_isPlaying = true;
        isPlayCountSfx = true;
        m_tweenIds[0] = tweenName;
        SaveCount();
        Owner.ObjectData.InsertPair(new KVData(TweenKey, tweenName));
        if (!Owner.Tweener.PlayExistingTween(m_tweenIds, m_onCounted))
            OnCounted();
        return true;
    }

    void SaveCount() => Owner.ObjectData.InsertPair(new KVData(CountKey, m_counter));

    string CountKey => SaveKeys.DragCount + ComponentId;

    string TweenKey => SaveKeys.DragCountTween + ComponentId;

    /// <summary>Runs when a count's tween ends: the receiver may count again; once full it says so and asks its counter whether all are.</summary>
    void OnCounted()
    {
        m_isPlaying = false;
        if (!IsDone())
            return;
        BroadcastEvent(m_evExceedCounter);
        m_dragCounter?.OnCounterDone();
    }
}
