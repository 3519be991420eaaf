using Korvath.Audio;
using Korvath.Core;
using Stage;

namespace Korvath.Pretend;

/// <summary>
/// Calls up one of the scene's shared particle effects on events: the first one that is not running moves to this
/// component's area and starts, with a sound. When every shared effect is running, the call is dropped.
/// </summary>
public sealed class PtdShowGameParticle : PtdComponentActive
{
    [Authored] List<BaseReceiverEv> m_onShowGameParticleEvs = [];
    [Authored] LayoutRect? m_particleArea;
    [Authored] string m_particleSfx = "";
    IGameController m_gameController = null!;
    SfxManager? m_sfxManager;
    IReadOnlyList<PtdParticleController> m_gameParticles = [];

    /// <summary>Runs once after every object of the scene has been set up: finds the sound manager and the scene's shared effects.</summary>
    public override void InitComponent(ISceneStarter sceneStarter, IGameController gameController)
    {
        base.InitComponent(sceneStarter, gameController);
        m_gameController = gameController;
        m_sfxManager = sceneStarter.Engine?.GetSystem<AudioSystem>()?.GetManager<SfxManager>();
        m_gameParticles = m_gameController.GetGameParticles();
    }

    /// <summary>Runs once after every object has loaded its saved state: without an authored area the effects start on this component's node.</summary>
    public override void OnStartGame() => m_particleArea ??= Rect;

    /// <summary>Runs for every event routed to the owner: the activators first; then, while active, the first show event that matches calls up an effect.</summary>
    public override bool OnReceiveEvent(BaseSenderEv ev, EventScope scope)
    {
        base.OnReceiveEvent(ev, scope);
        if (!IsActive)
            return false;
        for (var i = 0; i < m_onShowGameParticleEvs.Count; i++)
        {
            if (!m_onShowGameParticleEvs[i].Matches(ev, scope, ignoreScope: false))
                continue;
            ShowParticle();
            return true;
        }
        return false;
    }

    /// <summary>Runs once, when the scene learns its receivers: the patterns <see cref="OnReceiveEvent"/> tests.</summary>
    protected override void ListReceivers(ReceiverList receivers) => receivers.Add(m_onShowGameParticleEvs);

    void ShowParticle()
    {
        for (var i = 0; i < m_gameParticles.Count; i++)
        {
            var effect = m_gameParticles[i];
            if (effect.Node.ActiveSelf)
                continue;
            effect.Rect.WorldPosition = (m_particleArea ?? Rect).WorldPosition;
            effect.OnParticleStart();
            if (m_particleSfx.Length > 0)
                m_sfxManager?.PlaySound(m_particleSfx);
            return;
        }
    }
}
