using Korvath.Chrono;
using Korvath.Core;
using Stage;

namespace Korvath.Pretend;

/// <summary>
/// Tells the scene when the child's finger goes down on its object, each time it has been held long enough, and
/// when it lifts. An additive hold adds up over several presses and fires once, unless it is renewed after firing.
/// </summary>
public sealed class PtdPressable : PtdComponentActive
{
    [Authored] float m_duration;
    [Authored] bool m_hasStartPressEv;
    [Authored] BaseSenderEv m_startPressEv = new();
    [Authored] bool m_hasReleaseEv;
    [Authored] BaseSenderEv m_releaseEv = new();
    [Authored] bool m_hasExceedEv;
    [Authored] bool m_isResetCounter;
    [Authored] BaseSenderEv m_exceedDurationEv = new();
    [Authored] ResizeableImage m_tapArea = new();
    [Authored] bool m_isAdditive;
    Timer? m_timer;

    // The one hold timer, kept while m_timer drops it, so renewing a hold every few seconds allocates nothing.
    Timer m_holdTimer = null!;

    /// <summary>Runs once after every object of the scene has been set up: sizes the touch area, listens for presses on the owner and starts the hold timer.</summary>
    public override void InitComponent(ISceneStarter sceneStarter, IGameController gameController)
    {
        base.InitComponent(sceneStarter, gameController);
        m_tapArea?.Resize();
        Owner.InitGestureHandler();
        var gestures = Owner.Gestures!;
        gestures.SetPressable();
        gestures.OnStartPressListeners += OnStartPress;
        gestures.OnPressingListeners += OnPress;
        gestures.OnEndPressListeners += OnReleasePress;
        m_holdTimer = new Timer(m_duration);
        m_timer = m_holdTimer;
    }

    /// <summary>Called by the gesture handler when the finger goes down on the owner: sends the start event.</summary>
    public void OnStartPress()
    {
        if (IsActive && m_hasStartPressEv)
            BroadcastEvent(m_startPressEv);
    }

    /// <summary>
    /// Called by the gesture handler every frame the finger is down, after the owner's components: counts the hold,
    /// also while inactive, and once it has run out starts it again (or, when additive, drops it) and sends the hold event.
    /// </summary>
    public void OnPress(float dt)
    {
        if (m_timer == null || m_timer.UpdateTimer(dt))
            return;
        if (m_isAdditive)
            m_timer = null;
        else
            m_timer.Reset();
        if (!IsActive || !m_hasExceedEv)
            return;
        BroadcastEvent(m_exceedDurationEv);
        if (m_isResetCounter)
            RenewTimer();
    }

    /// <summary>Called by the gesture handler when the finger lifts, with the time it was down (unused): a hold that does not add up starts again; sends the release event.</summary>
    public void OnReleasePress(float dt)
    {
        if (!m_isAdditive)
            m_timer?.Reset();
        if (IsActive && m_hasReleaseEv)
            BroadcastEvent(m_releaseEv);
    }

    void RenewTimer()
    {
        m_holdTimer.Reset();
        m_timer = m_holdTimer;
    }

    /// <summary>Runs once, when the scene learns its receivers: this component reacts through its activators alone.</summary>
    protected override void ListReceivers(ReceiverList receivers)
    {
    }
}
