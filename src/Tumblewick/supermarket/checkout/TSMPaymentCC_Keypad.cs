using System.Globalization;
using Korvath.Chrono;
using Stage;

namespace Tumblewick.Supermarket;

public sealed partial class TSMPaymentCC
{
    /// <summary>Digits the keypad takes and the display shows, for totals of up to six digits.</summary>
    public const int m_maxText = 6;

    static readonly Color s_normal = new(0, 0, 0, 1);
    static readonly Color s_wrong = new(1, 0, 0, 1);

    string m_cur = "";

    /// <summary>The digits typed so far.</summary>
    public string Typed => m_cur;

    /// <summary>
    /// How many digits the keypad takes: six, or as many as the total has when it has more, so that every total the
    /// scanner can add up can also be typed.
    /// </summary>
    public int MaxDigits => Math.Max(m_maxText, m_total.Length);

    /// <summary>A digit key: taken while the keypad is open and not full; a 0 is never the first digit.</summary>
    public void OnTapKeyNumber(int number)
    {
        if (!m_isAbleToPress || m_cur.Length >= MaxDigits || (number == 0 && m_cur.Length == 0) || number is < 0 or > 9)
            return;
        m_cur += (char)('0' + number);
        RenderDisplay();
        PlaySfxButton();
    }

    /// <summary>The undo button: drops the last digit typed.</summary>
    public void OnUndo()
    {
        if (!m_isAbleToPress || m_cur.Length == 0)
            return;
        m_cur = m_cur[..^1];
        RenderDisplay();
        PlaySfxUndoButton();
    }

    /// <summary>The clear button: the display goes blank and the digits go; a red display stays red.</summary>
    public void OnClean()
    {
        if (!m_isAbleToPress)
            return;
        SetDisplay(Util.GetDisplayTotal("", MaxDigits));
        m_cur = "";
        PlaySfxUndoButton();
    }

    /// <summary>
    /// The enter button: a right amount shows "THANKS", praises the child, closes the keypad for good and starts the
    /// pause before the store; a wrong one turns the display red. Nothing typed reads as 0, so a total of 0 can be paid.
    /// </summary>
    public void OnSubmit()
    {
        if (!m_isAbleToPress)
            return;
        if (!IsRightAmount())
        {
            if (m_txtDisplay != null)
                m_txtDisplay.Color = s_wrong;
            PlaySfxSubmitButton(isCorrectSound: false);
            return;
        }
        m_timerDuration = new Timer(m_durationThanks);
        SetDisplay(ThanksText());
        m_sfxManager?.PlaySound(Constants.SfxVoiceGreatJob);
        m_isAbleToPress = false;
        PlaySfxSubmitButton(isCorrectSound: true);
    }

    /// <summary>Sets the amount due to a number of cents.</summary>
    public void SetTotal(int number) => m_total = number.ToString(CultureInfo.InvariantCulture);

    /// <summary>The display in black with the digits typed, as money.</summary>
    public void RenderDisplay()
    {
        if (m_txtDisplay != null)
            m_txtDisplay.Color = s_normal;
        SetDisplay(Util.GetDisplayTotal(m_cur, MaxDigits));
    }

    public void PlaySfxButton() => m_sfxManager?.PlaySound(Constants.SfxButton);

    public void PlaySfxUndoButton() => m_sfxManager?.PlaySound(Constants.SfxUndoButton);

    public void PlaySfxSubmitButton(bool isCorrectSound) =>
        m_sfxManager?.PlaySound(isCorrectSound ? Constants.SfxSubmitButtonCorrect : Constants.SfxSubmitButtonWrong);

    bool IsRightAmount()
    {
        if (m_isForceCorrect)
            return true;
        var typed = m_cur.Length == 0 ? "0" : m_cur;
        return TryRead(m_total, out var due) && TryRead(typed, out var paid) && due == paid;
    }

    static bool TryRead(string digits, out long value) =>
        long.TryParse(digits, NumberStyles.None, CultureInfo.InvariantCulture, out value);
}
