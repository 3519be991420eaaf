using Korvath.Core;
using Stage;

namespace Korvath.Pretend;

/// <summary>Plays the next of its tweens on the owner at each matching event, going round to the first after the last.</summary>
public sealed class PtdCounterTween : PtdComponentActive
{
    [Authored] CounterTweenEv[] m_tweenEvs = [];
    [Authored] string[] m_tweenIds = [];
    readonly string[] m_playing = [""];
    int m_cur;

    /// <summary>The index of the tween id the next event plays.</summary>
    public int Next => m_cur;

    /// <summary>Runs once after every object of the scene has been set up: a list without tween ids is logged, and its events play nothing.</summary>
    public override void InitComponent(ISceneStarter sceneStarter, IGameController gameController)
    {
        base.InitComponent(sceneStarter, gameController);
        if (m_tweenIds.Length == 0)
            Stage.Log.Warning($"counter tween {Node.Path} of ptd object {Owner.ObjectId} has no tween ids; its events play nothing");
    }

    /// <summary>Runs for every event routed to the owner: the activators first; then, while active, the first tween event that matches plays the next tween.</summary>
    public override bool OnReceiveEvent(BaseSenderEv ev, EventScope scope)
    {
        base.OnReceiveEvent(ev, scope);
        if (!IsActive)
            return false;
        if (FirstMatch(m_tweenEvs, ev, scope) == null)
            return false;
        PlayNext();
        return true;
    }

    /// <summary>Runs once, when the scene learns its receivers: the patterns <see cref="OnReceiveEvent"/> tests.</summary>
    protected override void ListReceivers(ReceiverList receivers) => receivers.Add(m_tweenEvs);

    void PlayNext()
    {
        if (m_tweenIds.Length == 0)
            return;
        m_playing[0] = m_tweenIds[m_cur];
        Owner.Tweener.PlayExistingTween(m_playing, null);
        m_cur = (m_cur + 1) % m_tweenIds.Length;
    }
}
