using Korvath.Audio;
using Korvath.Core;
using Stage;

namespace Korvath.Pretend;

/// <summary>
/// Makes its object react to events with a tween of its own and sounds, and says when the tween is done. The last
/// tween it played is remembered, so on the next visit the object shows that tween's end state from the start.
/// </summary>
public sealed class PtdAudioVisual : PtdComponentActive
{
    [Authored] AudioVisualEv[] m_audioVisualEvs = [];
    [Authored] string[] m_onStartTweenIds = [];
    SfxManager? m_sfxManager;

    /// <summary>
    /// Runs once after every object of the scene has been set up: takes the sound manager and plays the start tweens,
    /// without a callback. Tween ids that name no tween of the object are logged here once.
    /// </summary>
    public override void InitComponent(ISceneStarter sceneStarter, IGameController gameController)
    {
        base.InitComponent(sceneStarter, gameController);
        m_sfxManager = sceneStarter.Engine?.GetSystem<AudioSystem>()?.GetManager<SfxManager>();
        foreach (var id in m_onStartTweenIds)
            WarnIfMissing(id);
        foreach (var ev in m_audioVisualEvs)
            WarnIfMissing(ev.m_tween.m_tweenId);
        if (m_onStartTweenIds.Length > 0)
            Owner.Tweener.PlayExistingTween(m_onStartTweenIds, null);
    }

    /// <summary>
    /// Runs for saved objects after the parent is restored: the remembered tween plays and jumps to its end at once.
    /// Only that tween is fast-forwarded, so the start tweens and other groups of the object run on untouched.
    /// </summary>
    public override void OnLoaded()
    {
        base.OnLoaded();
        if (!Owner.ObjectData.TryGetString(LastTweenKey, out var id) || id.Length == 0)
            return;
        var tweener = Owner.Tweener;
        tweener.PlayExistingTween([id], null);
        foreach (var tween in tweener.GetExistingTweens(id))
            tween.FastForward();
    }

    /// <summary>Runs for every event routed to the owner: the activators first; then, while active, the first matching entry is played.</summary>
    public override bool OnReceiveEvent(BaseSenderEv ev, EventScope scope)
    {
        base.OnReceiveEvent(ev, scope);
        if (!IsActive || FirstMatch(m_audioVisualEvs, ev, scope) is not { } entry)
            return false;
        PlayAudioVisual(entry);
        return true;
    }

    /// <summary>Runs once, when the scene learns its receivers: the patterns <see cref="OnReceiveEvent"/> tests.</summary>
    protected override void ListReceivers(ReceiverList receivers) => receivers.Add(m_audioVisualEvs);

    /// <summary>
    /// Stops the entry's tween wherever it plays on the object and sends the done event at once, or plays it,
    /// remembers it and sends the done event when it ends; then plays the entry's sounds.
    /// </summary>
    public void PlayAudioVisual(AudioVisualEv ev)
    {
        var id = ev.m_tween.m_tweenId;
        string[] ids = [];
        if (!string.IsNullOrEmpty(id))
        {
            if (ev.m_tween.m_shouldStop)
            {
                Owner.Tweener.StopTween(id);
                BroadcastEvent(ev.m_onDoneTweenEv);
            }
            else
            {
                ids = [id];
                Owner.ObjectData.InsertPair(new KVData(LastTweenKey, id));
            }
        }
        Owner.Tweener.PlayExistingTween(ids, () => BroadcastEvent(ev.m_onDoneTweenEv));
        m_sfxManager?.PlaySound(ev.m_sfxs);
    }

    string LastTweenKey => SaveKeys.LastPlayedTween + ComponentId;

    /// <summary>A tween id the object does not have never plays, so its done event never comes: worth a line for the scene's author.</summary>
    void WarnIfMissing(string? id)
    {
        if (!string.IsNullOrEmpty(id) && Owner.Tweener.GetExistingTween(id) == null)
            Stage.Log.Warning($"audio-visual {Node.Path} of ptd object {Owner.ObjectId}: tween {id} is not a tween of the object; it does not play");
    }
}
