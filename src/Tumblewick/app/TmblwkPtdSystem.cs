using CrossPromo;
using Korvath.Audio;
using Korvath.Core;
using Korvath.Locale;
using Korvath.Pretend;
using Korvath.Serialization;
using RateGameSystem;
using Stage;

namespace Tumblewick.Pretend;

/// <summary>
/// The app-wide system of the game, and its play-scene system: applies the saved language and volumes at start,
/// plays the menu music in the menu and the game music elsewhere, turns the menu's switches into volumes (kept in
/// the save data), feeds the rate prompt's scene counter and says where the more-games button leads. It shows no ads.
/// </summary>
public sealed class TmblwkPtdSystem : PtdSystem
{
    /// <summary>The more-games link of ordinary Android builds.</summary>
    public string MoreAndroid1 = "";

    /// <summary>The more-games link of the other mobile platform; kept as configuration, not read.</summary>
    public string MoreIOS1 = "";

    /// <summary>The more-games link of Amazon-store builds.</summary>
    public string MoreAmazon = "";

    [Authored] bool m_isUsingOneBGM;
    SfxManager? m_sfxManager;
    BgmManager? m_bgmManager;
    GamePersisters? m_persisters;
    PtdPersister? m_ptdPersister;
    RateGameManager? m_rategameManager;
    int m_indexScene;
    [Authored] string m_bgmMenu = "bg_kids_menu";
    [Authored] string m_bgmGame = "bg_kids_gameplay";

    public string MoreGameLink => IsAmazon ? MoreAmazon : MoreAndroid1;

    /// <summary>The build index of the scene loaded last.</summary>
    public int IndexScene => m_indexScene;

    /// <summary>Whether sound effects sound; setting it turns their volume fully on or off and keeps the choice in the save data.</summary>
    public bool IsSoundOn
    {
        get => m_sfxManager?.Volume > 0;
        set
        {
            if (m_sfxManager == null)
                return;
            m_sfxManager.Volume = value ? 1 : 0;
            Remember(p => p.SoundVolume = m_sfxManager.Volume);
        }
    }

    /// <summary>Whether music sounds; setting it turns its volume fully on or off and keeps the choice in the save data.</summary>
    public bool IsBGMOn
    {
        get => m_sfxManager?.BGMVolume > 0;
        set
        {
            if (m_sfxManager == null)
                return;
            SetMusicVolume(value ? 1 : 0);
            Remember(p => p.BGMVolume = m_sfxManager.BGMVolume);
        }
    }

    /// <summary>
    /// Runs once after every system was initialised: applies the saved language (the default one when the saved
    /// language has no texts) and volumes, names the two music clips so the music volume applies to them, and turns
    /// the promotion's ads flag off.
    /// </summary>
    public override void StartSystem(KorEngine gameEngine)
    {
        base.StartSystem(gameEngine);
        m_persisters = gameEngine.GetSystem<GamePersisters>();
        m_ptdPersister = m_persisters?.GetPersister<PtdPersister>();
        var audio = gameEngine.GetSystem<AudioSystem>();
        m_sfxManager = audio?.GetManager<SfxManager>();
        m_bgmManager = audio?.GetManager<BgmManager>();
        // The popup of the promotion counts as an ad, and this app shows none.
        gameEngine.GetSystem<CrossPromoManager>()?.SetAdsStatus(ShouldShowAds());
        m_rategameManager = gameEngine.GetSystem<RateGameManager>();
        if (m_ptdPersister == null)
            Stage.Log.Error("app system: there is no play-scene save data; language and volumes start at their defaults");
        if (m_sfxManager == null)
            Stage.Log.Error("app system: there is no sound-effect manager; the music and the sound switches do nothing");
        ApplySavedLanguage(gameEngine.GetSystem<LocalizationManager>());
        if (m_sfxManager != null)
        {
            m_sfxManager.Volume = Audible(m_ptdPersister?.SoundVolume);
            SetMusicVolume(Audible(m_ptdPersister?.BGMVolume));
            m_sfxManager.SetBGMName(m_bgmMenu, m_bgmGame);
        }
    }

    /// <summary>After every scene load, the first included: logs the scene, feeds the rate prompt and switches the music.</summary>
    public override void OnChangeScene(int index)
    {
        base.OnChangeScene(index);
        Stage.Log.Info(Path.GetFileNameWithoutExtension(Stage.CurrentScene.Name ?? "").ToLowerInvariant());
        m_indexScene = index;
        CountForRatePrompt();
        SwitchMusic(index);
    }

    /// <summary>Whether a clip is one of the app's two music tracks, either of which may be the one playing now.</summary>
    public bool IsMusic(string clipName) => clipName.Length > 0 && (clipName == m_bgmMenu || clipName == m_bgmGame);

    /// <summary>Every scene may open in this app.</summary>
    public override bool CanOpenScene(string sceneId) => true;

    /// <summary>This app never shows ads.</summary>
    public bool ShouldShowAds() => false;

    /// <summary>The app has no ad banner; the request is only logged.</summary>
    public void ShowBanner(bool flag) => Stage.Log.Info(flag ? "show banner" : "hide banner");

    void ApplySavedLanguage(LocalizationManager? locale)
    {
        if (locale == null)
        {
            Stage.Log.Error("app system: there is no localisation system; texts keep their authored values");
            return;
        }
        var saved = m_ptdPersister?.Language ?? nameof(LocaleCode.en);
        if (!locale.HasLanguage(saved) && locale.HasLanguage(nameof(LocaleCode.en)))
        {
            Stage.Log.Warning($"app system: the saved language {saved} has no texts; {nameof(LocaleCode.en)} is used");
            saved = nameof(LocaleCode.en);
        }
        locale.Lang = saved;
    }

    /// <summary>A saved volume within 0 and 1; a missing or unreadable one (a file edited by hand) is full volume.</summary>
    static float Audible(float? saved) => saved is { } volume && float.IsFinite(volume) ? Math.Clamp(volume, 0, 1) : 1;

    /// <summary>
    /// Sets the volume of both kinds of music: the two music clips of the sound-effect manager and the playlists of
    /// the music manager, whose voice stays silent until it is given one.
    /// </summary>
    void SetMusicVolume(float volume)
    {
        m_sfxManager!.BGMVolume = volume;
        if (m_bgmManager != null)
            m_bgmManager.Volume = volume;
    }

    /// <summary>Shows the rate prompt when its counter is due, else counts the scene change, while the prompt still asks.</summary>
    void CountForRatePrompt()
    {
        var rate = m_rategameManager;
        if (rate == null || !rate.CheckCounterOnChangeScene)
            return;
        if (rate.IsExceedCounter())
            rate.Show(false);
        else if (!rate.IsStopShowRate())
            rate.AddCount();
    }

    /// <summary>Menu music in the menu (build index 0), game music in every other scene, or the menu music everywhere when one track is used.</summary>
    void SwitchMusic(int index)
    {
        if (m_sfxManager == null)
            return;
        if (m_isUsingOneBGM)
        {
            PlayMusic(m_bgmMenu);
            return;
        }
        var (stop, play) = index != 0 ? (m_bgmMenu, m_bgmGame) : (m_bgmGame, m_bgmMenu);
        m_sfxManager.StopAudioByName(stop);
        PlayMusic(play);
    }

    /// <summary>Starts a music clip looping without end, unless it already plays: a second copy would double it.</summary>
    void PlayMusic(string clip)
    {
        if (!m_sfxManager!.IsSoundPlaying(clip))
            m_sfxManager.PlaySound(clip, -1, 0, false);
    }

    /// <summary>Writes a switch's volume into the save data and saves, so the next start comes back to it.</summary>
    void Remember(Action<PtdPersister> change)
    {
        if (m_ptdPersister == null)
            return;
        change(m_ptdPersister);
        m_persisters?.SaveAll();
    }
}
