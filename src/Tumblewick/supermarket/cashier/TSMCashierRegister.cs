using System.Globalization;
using Korvath.Audio;
using Stage;

namespace Tumblewick.Supermarket;

/// <summary>
/// The register: its keys type up to three digits, read as cents, onto its display, and its total key hands the
/// amount to the mode and adds it up. It is pretend play: any amount is taken, none is compared with a price.
/// </summary>
public sealed class TSMCashierRegister : Behaviour
{
    const int m_maxText = 3;

    [Authored] Text? m_txtDisplay;

    SfxManager? m_sfxManager;
    TSMCashierMode? m_controller;
    readonly List<TSMCashierRegisterKey> m_registerKeys = [];
    string m_text = "";

    /// <summary>The sum of every amount rung up in the scene, in cents.</summary>
    public int Total { get; private set; }

    /// <summary>The keys accept input: a bag lies on the register.</summary>
    public bool IsTappable { get; set; }

    /// <summary>The digits typed so far.</summary>
    public string Typed => m_text;

    public IReadOnlyList<TSMCashierRegisterKey> Keys => m_registerKeys;

    /// <summary>The display's text.</summary>
    public string Display => m_txtDisplay?.Value ?? "";

    /// <summary>Runs once, by the mode, at the scene's start: every key below the register, inactive ones too, is set up.</summary>
    public void InitCashierRegister(SfxManager? sfxManager, TSMCashierMode controller)
    {
        m_sfxManager = sfxManager;
        m_controller = controller;
        m_registerKeys.Clear();
        Node.GetBehavioursInDescendants(m_registerKeys, includeInactive: true);
        foreach (var key in m_registerKeys)
            key.InitKey(this);
    }

    /// <summary>Every frame, from the mode: each key's tweens.</summary>
    public void UpdateCashierRegister(float dt)
    {
        for (var i = 0; i < m_registerKeys.Count; i++)
            m_registerKeys[i].UpdateKey(dt);
    }

    /// <summary>A digit key: typed when the register takes input, fewer than three digits are typed, and it is no leading zero.</summary>
    public void OnTapKeyNumber(int number)
    {
        if (!IsTappable || HasMaxed() || (m_text.Length == 0 && number == 0))
            return;
        m_text += number.ToString(CultureInfo.InvariantCulture);
        RenderDisplay();
        m_sfxManager?.PlaySound(Constants.SfxCashierButton);
    }

    /// <summary>The total key: with a digit typed, it stops blinking, the mode takes the amount shown, and the register adds it up.</summary>
    public void OnTapKeyTotal(TSMCashierRegisterKey key)
    {
        if (!IsTappable || !HasRegistered())
            return;
        key.SetBlink(false);
        m_controller?.OnBagRegistered(Display);
        SetTotal();
        m_sfxManager?.PlaySound(Constants.SfxSubmitButtonCorrect);
    }

    /// <summary>Adds the typed amount to the total, then clears the digits and the display and stops taking input.</summary>
    public void SetTotal()
    {
        if (int.TryParse(m_text, NumberStyles.None, CultureInfo.InvariantCulture, out var amount))
            Total += amount;
        m_text = "";
        if (m_txtDisplay != null)
            m_txtDisplay.Value = "";
        IsTappable = false;
    }

    /// <summary>Shows the digits as money; with three typed, the first total key starts blinking.</summary>
    public void RenderDisplay()
    {
        if (m_txtDisplay != null)
            m_txtDisplay.Value = Util.GetDisplayTotal(m_text, m_maxText);
        if (HasMaxed())
            FirstTotalKey()?.SetBlink(true);
    }

    /// <summary>At least one digit is typed.</summary>
    public bool HasRegistered() => m_text.Length > 0;

    /// <summary>Three digits are typed.</summary>
    public bool HasMaxed() => m_text.Length >= m_maxText;

    TSMCashierRegisterKey? FirstTotalKey()
    {
        foreach (var key in m_registerKeys)
        {
            if (key.IsTotal)
                return key;
        }
        return null;
    }
}
