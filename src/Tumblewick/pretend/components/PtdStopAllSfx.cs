using Korvath.Audio;
using Korvath.Core;
using Korvath.Pretend;
using Stage;

namespace Tumblewick.Pretend;

/// <summary>
/// Silences the sound effects on an event, at once. The app's music plays on: both of its music tracks are spared,
/// whichever is playing now, and so are the sounds named in the filter when the filter is on.
/// </summary>
public sealed class PtdStopAllSfx : PtdComponentActive
{
    [Authored] BaseReceiverEv m_onStopAllSfx = new();
    [Authored] bool m_isFiltered;
    [Authored] string[] m_filteredSounds = [];
    SfxManager? m_sfxManager;
    TmblwkPtdSystem? m_ptdSystem;

    /// <summary>Runs once after every object of the scene has been set up: takes the app system and the sound manager; without the app system every sound stops.</summary>
    public override void InitComponent(ISceneStarter sceneStarter, IGameController gameController)
    {
        base.InitComponent(sceneStarter, gameController);
        m_ptdSystem = sceneStarter.Engine?.GetSystem<TmblwkPtdSystem>();
        m_sfxManager = sceneStarter.Engine?.GetSystem<AudioSystem>()?.GetManager<SfxManager>();
        if (m_ptdSystem == null)
            Stage.Log.Warning($"stop-all-sounds {Node.Path} of ptd object {Owner.ObjectId}: there is no app system to name the music; the music stops too");
    }

    /// <summary>Runs for every event routed to the owner: the activators first; then, while active, the stop event silences the sounds.</summary>
    public override bool OnReceiveEvent(BaseSenderEv ev, EventScope scope)
    {
        base.OnReceiveEvent(ev, scope);
        if (!IsActive || !m_onStopAllSfx.Matches(ev, scope, ignoreScope: false))
            return false;
        StopAllSound();
        return true;
    }

    /// <summary>Runs once, when the scene learns its receivers: the patterns <see cref="OnReceiveEvent"/> tests.</summary>
    protected override void ListReceivers(ReceiverList receivers) => receivers.Add(m_onStopAllSfx);

    /// <summary>Stops every voice at once but the music's and, with the filter on, those playing a filtered name (compared exactly).</summary>
    public void StopAllSound()
    {
        if (m_sfxManager == null)
            return;
        foreach (var voice in m_sfxManager.Sources)
        {
            var name = voice.GetAudioName();
            if (m_ptdSystem?.IsMusic(name) == true)
                continue;
            if (m_isFiltered && Array.IndexOf(m_filteredSounds, name) >= 0)
                continue;
            voice.StopSoundImmediate();
        }
    }
}
