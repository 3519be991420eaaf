using System.Numerics;
using Korvath;
using Korvath.Core;
using Korvath.Pretend;
using Korvath.Serialization;
using Korvath.Tween;
using Stage;
using Tumblewick.Pretend;
using Timer = Korvath.Chrono.Timer;

namespace PrivacyPolicy;

/// <summary>
/// The first-start consent panel for the privacy policy and the terms of service. It fades in after a delay, and
/// once accepted it fades out and never shows again. Its buttons ignore presses while it fades; the policy pages
/// open only behind the parental gate.
/// </summary>
public sealed class PrivacyPolicyManager : Behaviour, ISystem
{
    static readonly string[] s_appear = ["tw_appear"];
    static readonly string[] s_disappear = ["tw_disappear"];
    static readonly Vector2 s_pressedScale = new(0.95f, 0.95f);

    [Authored] string m_privacyPolicyURL = "";
    [Authored] string m_termsOfServiceURL = "";
    [Authored] float m_appearDelay = 1;
    [Authored] GroupAlpha? m_content;
    PtdSystem? m_system;
    GamePersisters? m_gamePersisters;
    PrivacyPolicyPersister? m_persister;
    TmblwkPtdParentalGate? m_gate;
    Timer? m_appearTimer;
    CTweenChainer? m_tweener;
    bool m_lockButton;

    public string PrivacyPolicyURL => m_privacyPolicyURL;

    public string TermsOfServiceURL => m_termsOfServiceURL;

    /// <summary>Whether the buttons ignore presses: while the panel waits, fades in or fades out.</summary>
    public bool IsLocked => m_lockButton;

    public void InitSystem()
    {
    }

    /// <summary>
    /// Runs once after every system was initialised: the panel waits for its delay, hidden and locked, when the
    /// consent was never accepted and the app uses it; otherwise its node goes inactive for the rest of the run.
    /// </summary>
    public void StartSystem(KorEngine gameEngine)
    {
        m_system = gameEngine.GetSystem<PtdSystem>();
        m_gamePersisters = gameEngine.GetSystem<GamePersisters>();
        m_persister = m_gamePersisters?.GetPersister<PrivacyPolicyPersister>();
        m_gate = gameEngine.GetSystem<TmblwkPtdParentalGate>();
        if (m_persister == null)
            Stage.Log.Error("privacy consent: there is no privacy persister; the panel is not shown");
        if (m_persister is not { FirstStart: true } || m_system is not { PPTosActive: true })
        {
            Node.SetActive(false);
            return;
        }
        Node.SetActive(true);
        if (m_content != null)
        {
            // Below full opacity the panel lets pointers through, as the fade it waits for will.
            m_content.Alpha = 0;
            m_content.Interactable = false;
            m_content.BlocksPointer = false;
        }
        m_appearTimer = new Timer(m_appearDelay);
        m_lockButton = true;
    }

    /// <summary>Every frame: counts the delay, then starts the fade-in; advances the running fade.</summary>
    public void UpdateSystem(float dt)
    {
        if (m_appearTimer != null && !m_appearTimer.UpdateTimer(dt))
        {
            m_appearTimer = null;
            Fade(s_appear, OnAppeared);
        }
        m_tweener?.Update(dt);
    }

    public void OnChangeScene(int index)
    {
    }

    public void OnButtonPressed(LayoutRect image)
    {
        if (!m_lockButton)
            image.SetScale(s_pressedScale);
    }

    public void OnButtonUnpressed(LayoutRect image)
    {
        if (!m_lockButton)
            image.SetDefaultScale();
    }

    /// <summary>The privacy-policy button: the parental gate asks before the page opens.</summary>
    public void PPClick(LayoutRect image) => OpenPage(m_privacyPolicyURL, image);

    /// <summary>The terms-of-service button: the parental gate asks before the page opens.</summary>
    public void TOSClick(LayoutRect image) => OpenPage(m_termsOfServiceURL, image);

    /// <summary>The accept button: the consent is saved at once, then the panel fades out and goes inactive for good.</summary>
    public void AcceptClick(LayoutRect image)
    {
        if (m_lockButton)
            return;
        image.SetDefaultScale();
        m_lockButton = true;
        if (m_persister != null)
        {
            m_persister.FirstStart = false;
            m_persister.Save();
        }
        Fade(s_disappear, OnDisappeared);
    }

    void OpenPage(string address, LayoutRect image)
    {
        if (m_lockButton)
            return;
        if (m_gate != null)
            m_gate.Open(address);
        else
            Stage.Log.Error("privacy consent: there is no parental gate; the page is not opened");
        image.SetDefaultScale();
    }

    /// <summary>Plays a named fade over the panel; a panel without that tween finishes it at once.</summary>
    void Fade(string[] tween, OnCompleteCallback done)
    {
        m_tweener = new CTweenChainer().Add(Node, includeChildren: true);
        if (m_tweener.PlayExistingTween(tween, done))
            return;
        Stage.Log.Warning($"privacy consent: the panel has no {tween[0]} tween; it is skipped");
        done();
    }

    void OnAppeared()
    {
        m_tweener = null;
        if (m_content != null)
        {
            m_content.Alpha = 1;
            m_content.Interactable = true;
            m_content.BlocksPointer = true;
        }
        m_lockButton = false;
    }

    void OnDisappeared()
    {
        m_tweener = null;
        m_lockButton = false;
        Node.SetActive(false);
    }
}
