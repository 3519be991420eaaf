using System.Globalization;
using Stage;

namespace Tumblewick.Pretend;

public sealed partial class TmblwkPtdParentalGate
{
    // The largest sum of two two-digit numbers has three digits; more cannot be the answer.
    const int MaxDigits = 3;

    readonly char[] m_typed = new char[MaxDigits];
    int m_typedCount;

    /// <summary>The digits typed so far.</summary>
    public string Typed => new(m_typed, 0, m_typedCount);

    /// <summary>A digit key: adds the digit to the answer, up to three digits.</summary>
    public void Digit(int digit)
    {
        Verify.That(digit is >= 0 and <= 9, $"a keypad key types one digit from 0 to 9, not {digit}");
        if (!IsAsking || m_typedCount == MaxDigits)
            return;
        PlayKeySound();
        m_typed[m_typedCount++] = (char)('0' + digit);
        ShowEntry();
    }

    /// <summary>The undo key: takes back the last digit typed.</summary>
    public void Undo()
    {
        if (!IsAsking || m_typedCount == 0)
            return;
        PlayKeySound();
        m_typedCount--;
        ShowEntry();
    }

    /// <summary>
    /// The OK key: with nothing typed it does nothing; the right answer opens the guarded link, a wrong one closes the
    /// gate, and the next link asks a new sum.
    /// </summary>
    public void Submit()
    {
        if (!IsAsking || m_typedCount == 0)
            return;
        PlayKeySound();
        if (int.Parse(m_typed.AsSpan(0, m_typedCount), NumberStyles.None, CultureInfo.InvariantCulture) == Expected)
        {
            OpenGuardedLink();
            return;
        }
        Close();
        Stage.Log.Info("parental gate: wrong answer; the link stays closed");
    }

    void ReadKeyboard()
    {
        var keyboard = Stage.Keyboard;
        for (var digit = 0; digit <= 9; digit++)
        {
            if (keyboard.WentDown(Key.Digit0 + digit))
                Digit(digit);
        }
        if (keyboard.WentDown(Key.Backspace))
            Undo();
        if (keyboard.WentDown(Key.Enter))
            Submit();
        else if (keyboard.WentDown(Key.Escape))
            Close();
    }

    void ClearEntry()
    {
        m_typedCount = 0;
        if (m_entry != null)
            m_entry.Value = "";
    }

    void ShowEntry() => m_entry!.Value = Typed;

    void PlayKeySound() => m_sfxManager?.PlaySound(m_keySfx);
}
