using Korvath.Audio;
using Korvath.Core;
using Korvath.Pretend;
using Korvath.Serialization;
using Korvath.Tween;
using Stage;
using Tumblewick.Pretend;

namespace RateGameSystem;

/// <summary>
/// The rate-this-game panel: shown once the child has changed scenes often enough, until it is answered. "ok"
/// (yes) and "no" stop it for good, "ok" then asks the parental gate before the store page opens; the close button
/// only hides it until the counter is due again.
/// </summary>
public sealed class RateGameManager : Behaviour, ISystem
{
    const string PressSound = "pop";
    const string YesButton = "ok";
    const string NoButton = "no";
    static readonly string[] s_show = ["tw_show"];
    static readonly string[] s_hide = ["tw_hide"];

    [Authored] Node? m_viewObj;
    [Authored] Node? m_buttonClose;
    [Authored] Node? m_buttonYes;
    [Authored] Node? m_buttonNo;
    [Authored] int m_showCounter = 5;
    [Authored] bool m_checkCounterOnChangeScene = true;
    [Authored] string m_rateGameUrlIOS = "";
    [Authored] string m_rateGameUrlAndroid = "";
    [Authored] string m_rateGameUrlAmazon = "";
    readonly CTweenChainer m_buttonPressTweener = new();
    readonly CTweenChainer m_visibilityTweener = new();
    SfxManager? m_sfxManager;
    GamePersisters? m_gamePersisters;
    RatePersister? m_persister;
    PtdSystem? m_system;
    TmblwkPtdParentalGate? m_gate;
    string m_url = "";

    // Set from a button press until its tween has finished, so a second press cannot answer twice.
    bool m_isAnswering;

    /// <summary>Whether the app system counts scene changes and shows the panel by itself.</summary>
    public bool CheckCounterOnChangeScene => m_checkCounterOnChangeScene;

    /// <summary>The counter value at which the panel is due.</summary>
    public int ShowCounter => m_showCounter;

    /// <summary>Whether the panel is showing.</summary>
    public bool IsShown => m_viewObj?.ActiveSelf ?? false;

    /// <summary>The store page the yes button leads to.</summary>
    public string Url => m_url;

    /// <summary>The store page of the other mobile platform; kept as configuration, not opened by this app.</summary>
    public string RateGameUrlIOS => m_rateGameUrlIOS;

    public void InitSystem()
    {
    }

    /// <summary>Runs once after every system was initialised: finds its helpers, gathers the panel's tweens and picks the store page.</summary>
    public void StartSystem(KorEngine gameEngine)
    {
        m_system = gameEngine.GetSystem<PtdSystem>();
        m_sfxManager = gameEngine.GetSystem<AudioSystem>()?.GetManager<SfxManager>();
        m_gamePersisters = gameEngine.GetSystem<GamePersisters>();
        m_persister = m_gamePersisters?.GetPersister<RatePersister>();
        m_gate = gameEngine.GetSystem<TmblwkPtdParentalGate>();
        if (m_persister == null)
            Stage.Log.Error("rate prompt: there is no rate persister; the prompt never shows");
        foreach (var button in new[] { m_buttonClose, m_buttonYes, m_buttonNo })
        {
            if (button != null)
                m_buttonPressTweener.Add(button, includeChildren: true);
        }
        if (m_viewObj != null)
            m_visibilityTweener.Add(m_viewObj, includeChildren: true);
        m_url = m_system?.IsAmazon == true ? m_rateGameUrlAmazon : m_rateGameUrlAndroid;
    }

    /// <summary>Every frame: advances the press and visibility tweens.</summary>
    public void UpdateSystem(float dt)
    {
        m_buttonPressTweener.Update(dt);
        m_visibilityTweener.Update(dt);
    }

    public void OnChangeScene(int index)
    {
    }

    public bool IsExceedCounter() => m_persister != null && m_persister.RateGameCount >= m_showCounter;

    public bool IsStopShowRate() => m_persister?.StopRateGame ?? true;

    /// <summary>Counts one scene change; the count is written with the next save.</summary>
    public void AddCount()
    {
        if (m_persister != null)
            m_persister.RateGameCount++;
    }

    /// <summary>Shows the panel unless it was answered for good or, when asked to check, the counter is not due; the counter restarts and everything is saved.</summary>
    public void Show(bool checkCounter)
    {
        if (m_persister == null || m_persister.StopRateGame)
            return;
        if (checkCounter && m_persister.RateGameCount < m_showCounter)
            return;
        m_persister.RateGameCount = 0;
        m_gamePersisters?.SaveAll();
        if (m_viewObj == null)
            return;
        m_isAnswering = false;
        m_viewObj.SetActive(true);
        m_visibilityTweener.PlayExistingTween(s_show, null);
    }

    public void Hide()
    {
        m_viewObj?.SetActive(false);
        m_visibilityTweener.PlayExistingTween(s_hide, null);
    }

    /// <summary>
    /// A panel button, by name ("ok", "no" or the close button's): pops, plays the button's press tween, then hides
    /// the panel; "ok" and "no" stop the prompt for good, and "ok" asks the parental gate to open the store page.
    /// </summary>
    public void OnButtonPress(string buttonName)
    {
        if (m_isAnswering || !IsShown)
            return;
        m_isAnswering = true;
        m_sfxManager?.PlaySound(PressSound, 1);
        if (!m_buttonPressTweener.PlayExistingTween(["onpress" + buttonName], () => Answer(buttonName)))
            Answer(buttonName);
    }

    void Answer(string buttonName)
    {
        m_isAnswering = false;
        Hide();
        var yes = buttonName == YesButton;
        if (!yes && buttonName != NoButton)
            return;
        if (m_persister != null)
            m_persister.StopRateGame = true;
        m_gamePersisters?.SaveAll();
        if (!yes)
            return;
        if (m_gate != null)
            m_gate.Open(m_url);
        else
            Stage.Log.Error("rate prompt: there is no parental gate; the store page is not opened");
    }
}
