using Korvath.Audio;
using Korvath.Core;
using Korvath.UI;
using Stage;

namespace Korvath.Pretend;

/// <summary>
/// A snap-back drag that rubs: each step over its receivers counts each of them up, with their tweens and its
/// sounds, and once every receiver is full it says so and freezes the drag until a receiver is reset.
/// </summary>
public sealed class PtdDragCounter : PtdDragSnapBack
{
    [Authored] BaseSenderEv m_onAllCounterDoneEv = new();
    [Authored] List<PtdDragCounterReceiver> m_targets = [];
    [Authored] string m_tweenCount = "";
    [Authored] SfxData[] m_sfxs = [];
    bool m_done;

    /// <summary>Every receiver is full; the drag is frozen.</summary>
    public bool IsDone => m_done;

    /// <summary>Runs once after every object of the scene has been set up: the snap-back's own set-up, then every receiver learns it is counted by this drag.</summary>
    public override void InitComponent(ISceneStarter sceneStarter, IGameController gameController)
    {
        base.InitComponent(sceneStarter, gameController);
        for (var i = 0; i < m_targets.Count; i++)
            m_targets[i].SetDragCounter(this);
        m_done = false;
        foreach (var sfx in m_sfxs)
            WarnIfSilent(sfx);
    }

    /// <summary>Called by the gesture handler for each move of the finger: unless locked or done, the object follows and counts the receivers it is over.</summary>
    public override void OnSwiping(SwipeEventData ev)
    {
        if (m_lockSwipe || m_done)
            return;
        base.OnSwiping(ev);
        // Only a drag under way rubs: an object that merely rests on a receiver does not count it.
        if (!m_hasDragged)
            return;
        var area = CheckArea.RectAgainstRoot();
        var counted = false;
        for (var i = 0; i < m_targets.Count; i++)
        {
            var target = m_targets[i];
            if (RectExt.Intersects(target.UiRect.RectAgainstRoot(), area) && target.IncCounter(m_tweenCount, out _))
                counted = true;
        }
        if (counted)
            m_sfxManager?.PlaySound(m_sfxs);
    }

    /// <summary>Called by the gesture handler when the finger lets go: unless locked or done, the drag ends and the object goes home.</summary>
    public override void OnEndSwipe(SwipeEventData ev)
    {
        if (!m_lockSwipe && !m_done)
            base.OnEndSwipe(ev);
    }

    /// <summary>
    /// Called by a receiver whose last count has ended: once every receiver is full and none still plays its count
    /// tween, the drag freezes and says so, once. Receivers rubbed together fill up together, so the last tween to
    /// end is the one that completes the set.
    /// </summary>
    public void OnCounterDone()
    {
        if (m_done)
            return;
        for (var i = 0; i < m_targets.Count; i++)
        {
            if (!m_targets[i].IsDone() || m_targets[i].IsPlaying)
                return;
        }
        m_done = true;
        BroadcastEvent(m_onAllCounterDoneEv);
    }

    /// <summary>Called by a receiver that was emptied: the drag is no longer frozen.</summary>
    public void OnCounterReset() => m_done = false;
}
