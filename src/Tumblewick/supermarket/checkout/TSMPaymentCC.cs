using System.Numerics;
using Korvath;
using Korvath.Audio;
using Korvath.Chrono;
using Korvath.Core;
using Korvath.Locale;
using Korvath.Tween;
using Stage;

namespace Tumblewick.Supermarket;

/// <summary>
/// The card reader: the child drags the card into the slot, the reader swallows it and asks for the total, the child
/// types it on the keypad and presses enter. A right amount shows "THANKS" and, after a pause, empties the cart and
/// returns to the store; a wrong one turns the display red until the next key. Hidden until the scanner opens it.
/// </summary>
public sealed partial class TSMPaymentCC : Behaviour
{
    public const string m_sceneLobby = "Store";
    const string m_tweenInsertCC = "insertCC";
    const string m_tweenInsertCCFinish = "insertCCFinish";
    const string m_tweenLoop = "loop";

    /// <summary>The reader's display with nothing typed.</summary>
    public const string BlankDisplay = "$0000.00";

    /// <summary>What the display shows once the amount was right, in English; the language files give the others.</summary>
    public const string ThanksDisplay = "THANKS";

    /// <summary>The language-file id of that word.</summary>
    public const string ThanksTextId = "checkout_thanks";

    // The swipe sound follows the card into the slot by this long.
    const float SwipeSoundDelay = 0.7f;

    static readonly string[] s_insert = [m_tweenInsertCC];
    static readonly string[] s_insertFinish = [m_tweenInsertCCFinish];
    static readonly string[] s_loop = [m_tweenLoop];

    [Authored] TSMCCCard? m_card;
    [Authored] LayoutRect? m_machine;
    [Authored] LayoutRect? m_cardPlace;
    [Authored] Text? m_txtDisplay;
    [Authored] bool m_isForceCorrect;
    [Authored] float m_durationThanks = 2;

    TSMSystem? m_system;
    TSMPaymentKey[] m_keys = [];
    SfxManager? m_sfxManager;
    LocalizationManager? m_localeManager;
    CTweenChainer m_tweener = new();
    string m_total = "";
    Timer? m_timerDuration;
    bool m_isSelected;
    bool m_isAbleToPress;
    OnCompleteCallback? m_afterInsert;
    OnCompleteCallback? m_afterInsertFinish;

    /// <summary>The amount due in cents, as decimal digits.</summary>
    public string DueTotal => m_total;

    /// <summary>The reader is shown and running.</summary>
    public bool IsSelected => m_isSelected;

    /// <summary>The keypad accepts input.</summary>
    public bool IsAbleToPress => m_isAbleToPress;

    /// <summary>The pause after a right amount runs.</summary>
    public bool IsThanking => m_timerDuration != null;

    public TSMCCCard? Card => m_card;

    public LayoutRect? Machine => m_machine;

    public Text? Display => m_txtDisplay;

    /// <summary>Runs once, by the scanner mode at its start: readies the keys and the card, blanks the display, starts the card's beckoning loop, and hides the panel.</summary>
    public void Init(TSMSystem? system, SfxManager? sfxManager)
    {
        m_system = system;
        m_sfxManager = sfxManager;
        m_localeManager = KorEngine.Of(Stage)?.GetSystem<LocalizationManager>();
        m_keys = [.. Node.GetBehavioursInDescendants<TSMPaymentKey>(includeInactive: true)];
        foreach (var key in m_keys)
            key.InitPaymentKey(this);
        m_card?.Init(this);
        SetDisplay(BlankDisplay);
        m_tweener = new CTweenChainer().Add(Node, includeChildren: true);
        m_tweener.PlayExistingTween(s_loop, null);
        Node.SetActive(false);
    }

    /// <summary>Opens the reader for an amount due, in cents as decimal digits.</summary>
    public void Show(string total)
    {
        m_sfxManager?.StopAudioByName(Constants.SfxVoiceCashCard);
        m_sfxManager?.PlaySound(Constants.SfxSwipeCreditCard);
        Node.SetActive(true);
        m_total = total ?? "";
        m_isSelected = true;
    }

    /// <summary>Every frame while the reader is open, from the scanner mode: its tweens, the card's move, and the pause before the store.</summary>
    public void UpdatePayment(float dt)
    {
        if (!m_isSelected)
            return;
        m_tweener.Update(dt);
        m_card?.UpdateCard(dt);
        if (m_timerDuration == null || m_timerDuration.UpdateTimer(dt))
            return;
        m_timerDuration = null;
        m_system?.ClearCurrentGroceries();
        Stage.LoadScene(m_sceneLobby);
    }

    /// <summary>The card was touched: it stops beckoning and stands at its own size.</summary>
    public void OnStartSwipe()
    {
        m_tweener.StopTween(m_tweenLoop);
        if (m_card != null)
            m_card.Rect.LocalScale = Vector3.One;
    }

    /// <summary>
    /// The card was let go: when it lies over the slot, the reader swallows it (the swipe sound, the insert tweens,
    /// the card moved into its place) and then asks for the total and opens the keypad.
    /// </summary>
    public bool IsCardInMachine(TSMCCCard card)
    {
        if (m_machine == null || !RectExt.Intersects(card.HitRect, m_machine.RectWorldPos()))
            return false;
        m_sfxManager?.PlaySound(Constants.SfxSwipe, delay: SwipeSoundDelay);
        m_afterInsertFinish ??= () =>
        {
            m_sfxManager?.PlaySound(Constants.SfxVoiceEnterTotal);
            m_isAbleToPress = true;
        };
        m_afterInsert ??= () =>
        {
            if (m_cardPlace != null)
                card.Node.SetParent(m_cardPlace.Node, keepWorldPlacement: true);
            m_tweener.PlayThen(s_insertFinish, m_afterInsertFinish);
        };
        m_tweener.PlayThen(s_insert, m_afterInsert);
        return true;
    }

    /// <summary>"THANKS" in the current language, or in English without one.</summary>
    string ThanksText()
    {
        var text = m_localeManager?.GetLocalizedText(ThanksTextId);
        return text is null or LocaleConstant.NotFoundLocaleText ? ThanksDisplay : m_localeManager!.ToShown(text);
    }

    void SetDisplay(string text)
    {
        if (m_txtDisplay != null)
            m_txtDisplay.Value = text;
    }
}
