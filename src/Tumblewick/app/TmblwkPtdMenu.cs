using Korvath.Audio;
using Korvath.Core;
using Stage;

namespace Tumblewick.Pretend;

/// <summary>
/// The menu scene's controller: plays the greeting, shows which of the sound and music switches are off, flips
/// them, starts the game and asks the parental gate to open the more-games link. The menu's buttons call it.
/// </summary>
public sealed class TmblwkPtdMenu : Behaviour, ISceneController
{
    [Authored] Node? m_soundOffBtn;
    [Authored] Node? m_BGMOffBtn;
    [Authored] MenuStartSfx[]? m_onStartSfx;
    [Authored] string m_defaultPlayScene = "";
    [Authored] string m_buttonSfx = "pop";
    TmblwkPtdSystem? m_ptdSystem;
    SfxManager? m_sfxManager;
    TmblwkPtdParentalGate? m_gate;

    public void InitSceneController(ISceneStarter sceneStarter)
    {
    }

    /// <summary>Runs once when the menu starts, after every controller was initialised: shows both switches and starts the greeting.</summary>
    public void StartSceneController(ISceneStarter sceneStarter)
    {
        var engine = sceneStarter.Engine;
        m_ptdSystem = engine?.GetSystem<TmblwkPtdSystem>();
        m_sfxManager = engine?.GetSystem<AudioSystem>()?.GetManager<SfxManager>();
        m_gate = engine?.GetSystem<TmblwkPtdParentalGate>();
        if (m_ptdSystem == null || m_sfxManager == null)
            Stage.Log.Error($"menu {Node.Path}: the app system or the sound-effect manager is missing; the switches do nothing");
        RenderSoundBtn();
        RenderBGMBtn();
        PlayOnStartSfx();
    }

    public void UpdateSceneController(float dt)
    {
    }

    /// <summary>The play button: the greeting stops and the default play scene loads.</summary>
    public void ToGame()
    {
        StopOnStartSfx();
        Stage.LoadScene(m_defaultPlayScene);
    }

    /// <summary>The more-games button: the parental gate asks before the app system's more-games link opens.</summary>
    public void OnMoreGames1()
    {
        if (m_ptdSystem == null)
            return;
        if (m_gate != null)
            m_gate.Open(m_ptdSystem.MoreGameLink);
        else
            Stage.Log.Error($"menu {Node.Path}: there is no parental gate; the more-games link is not opened");
    }

    public void ToggleSound()
    {
        if (m_ptdSystem != null)
            m_ptdSystem.IsSoundOn = !m_ptdSystem.IsSoundOn;
        RenderSoundBtn();
    }

    public void ToggleBGM()
    {
        if (m_ptdSystem != null)
            m_ptdSystem.IsBGMOn = !m_ptdSystem.IsBGMOn;
        RenderBGMBtn();
    }

    /// <summary>The tap sound of the menu's buttons, bound before each button's own action.</summary>
    public void PlayButtonSfx() => m_sfxManager?.PlaySound(m_buttonSfx, 1);

    public void PlayOnStartSfx()
    {
        if (m_onStartSfx == null || m_sfxManager == null)
            return;
        foreach (var entry in m_onStartSfx)
            m_sfxManager.PlaySound(entry?.m_sfxName ?? "", 1, entry?.m_delay ?? 0);
    }

    public void StopOnStartSfx()
    {
        if (m_onStartSfx == null || m_sfxManager == null)
            return;
        foreach (var entry in m_onStartSfx)
            m_sfxManager.StopAudioByName(entry?.m_sfxName ?? "");
    }

    /// <summary>The sound-off mark shows exactly while the effects volume is not above 0.</summary>
    public void RenderSoundBtn() => m_soundOffBtn?.SetActive(!(m_sfxManager?.Volume > 0));

    /// <summary>The music-off mark shows exactly while the music volume is not above 0.</summary>
    public void RenderBGMBtn() => m_BGMOffBtn?.SetActive(!(m_sfxManager?.BGMVolume > 0));
}
